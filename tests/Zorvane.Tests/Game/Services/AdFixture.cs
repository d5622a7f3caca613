using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Services;
using Zorvane.Platform.Services.Ads;
using Zorvane.Tests.Platform.Services;

namespace Zorvane.Tests.Game.Services;

/// <summary>
/// A runtime whose networks answer at once, a device that is reachable, a ping that ends after a set number
/// of frames, and a main manager whose start hook has initialised the three networks.
/// </summary>
public sealed class AdFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    public readonly Runtime rt = new();
    public readonly LogCapture log = new();
    public readonly FramePing ping;

    public AdFixture(bool startNetworks = true)
    {
        rt.Loop.RethrowHookExceptions = true;
        rt.Services.Reachability.Forced = NetworkReach.ViaLocalArea;
        rt.Services.Ping = ping = new FramePing(rt);
        foreach (var sim in new[] { rt.Services.NetworkA.Simulation, rt.Services.NetworkB.Simulation, rt.Services.NetworkC.Simulation })
            sim.LoadLatency = 0f;
        if (startNetworks) Start();
    }

    /// <summary>Creates the main manager, whose start hook initialises the networks, and lets their loads finish.</summary>
    public void Start()
    {
        _ = MainManager.Instance;
        Settle();
        log.Clear();
    }

    public MainManager Main => MainManager.Instance;

    public void Dispose() => log.Dispose();

    /// <summary>Runs frames until both threaded networks are idle and the main-thread queue is empty.</summary>
    public void Settle(int maxFrames = 200)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            Assert.True(rt.Services.NetworkA.WaitForEvents(Wait));
            Assert.True(rt.Services.NetworkB.WaitForEvents(Wait));
            rt.Step(Frame);
            if (rt.Services.MainThread.Count == 0 && rt.Routines.RunningCount == 0 && rt.Services.NetworkA.WaitForEvents(TimeSpan.Zero)
                && rt.Services.NetworkB.WaitForEvents(TimeSpan.Zero) && rt.Services.MainThread.Count == 0)
                return;
        }
    }

    /// <summary>Whether each network's loads fill (set before <see cref="Start"/>).</summary>
    public void SetFill(float a, float b, float c)
    {
        rt.Services.NetworkA.Simulation.FillRate = a;
        rt.Services.NetworkB.Simulation.FillRate = b;
        rt.Services.NetworkC.Simulation.FillRate = c;
    }

    /// <summary>The log lines of the adapters' show operations ("Amber ShowRewardedAd: True"...).</summary>
    public List<string> ShowLines() => log.Lines.FindAll(static l =>
        (l.StartsWith("Amber Show", StringComparison.Ordinal) || l.StartsWith("Birch Show", StringComparison.Ordinal)
         || l.StartsWith("Cedar Show", StringComparison.Ordinal)) && l.Contains("Ad: ", StringComparison.Ordinal));

    /// <summary>Ends after a set number of frames, as a ping to a host that answers would.</summary>
    public sealed class FramePing(Runtime rt) : PingFacility
    {
        public int frames = 2;
        public int started;

        public override PingHandle Start(string address)
        {
            started++;
            return new Handle(rt, rt.Clock.frameCount + frames);
        }

        sealed class Handle(Runtime rt, int doneAt) : PingHandle
        {
            public override bool IsDone => rt.Clock.frameCount >= doneAt;
        }
    }

    /// <summary>Holds each shown ad until the test closes it.</summary>
    public sealed class HeldPresenter : IAdPresenter
    {
        public readonly List<AdShow> shown = new();
        public AdShow Last => shown[^1];
        public void Present(AdShow show) => shown.Add(show);
    }
}
