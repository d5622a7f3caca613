using System.Net;
using System.Net.NetworkInformation;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Timing;

namespace Zorvane.Platform.Services;

/// <summary>
/// A real echo request through the system's ping facility. Only loopback addresses are pinged: the game
/// sends nothing beyond this machine, so any other address is refused with one line and the ping simply ends.
/// </summary>
public sealed class IcmpPing : PingFacility
{
    const int TimeoutMs = 1000;
    readonly GameClock clock;

    internal IcmpPing(GameClock clock) => this.clock = clock;

    public override PingHandle Start(string address)
    {
        if (!TryDottedIPv4(address, out var ip))
        {
            Log.Write("Ping address \"" + address + "\" is not a dotted IPv4 address");
            return new Ended(clock);
        }
        if (!IPAddress.IsLoopback(ip))
        {
            Log.Write("Ping to " + address + " refused: only loopback addresses are pinged");
            return new Ended(clock);
        }
        return new Echo(clock, ip);
    }

    public static bool TryDottedIPv4(string? text, out IPAddress address)
    {
        address = IPAddress.None;
        if (string.IsNullOrEmpty(text)) return false;
        var parts = text.Split('.');
        if (parts.Length != 4) return false;
        var bytes = new byte[4];
        for (int i = 0; i < 4; i++)
        {
            var p = parts[i];
            if (p.Length is 0 or > 3) return false;
            int value = 0;
            foreach (char c in p)
            {
                if (c < '0' || c > '9') return false;
                value = value * 10 + (c - '0');
            }
            if (value > 255) return false;
            bytes[i] = (byte)value;
        }
        address = new IPAddress(bytes);
        return true;
    }

    /// <summary>Done only from the frame after its start, however fast the reply, as pollers rely on.</summary>
    abstract class FramedHandle(GameClock clock) : PingHandle
    {
        readonly int startFrame = clock.frameCount;
        protected bool LaterFrame => clock.frameCount > startFrame;
    }

    sealed class Ended(GameClock clock) : FramedHandle(clock)
    {
        public override bool IsDone => LaterFrame;
    }

    sealed class Echo : FramedHandle
    {
        readonly Task finished;

        public Echo(GameClock clock, IPAddress ip) : base(clock)
        {
            var ping = new Ping();
            finished = SendAsync(ping, ip);
        }

        static async Task SendAsync(Ping ping, IPAddress ip)
        {
            try { await ping.SendPingAsync(ip, TimeoutMs).ConfigureAwait(false); }
            catch (Exception ex) when (ex is PingException or InvalidOperationException or System.Net.Sockets.SocketException) { }
            finally { ping.Dispose(); }
        }

        public override bool IsDone => LaterFrame && finished.IsCompleted;
    }
}
