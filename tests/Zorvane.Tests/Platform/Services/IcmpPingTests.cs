/*
 * Starts pings through the runtime's services and steps frames until they end. Refused and
 * malformed addresses follow the same path as a good one: not done at first, done later, with the
 * reason in the log.
 */
using System.Diagnostics;
using Zorvane.Platform;

namespace Zorvane.Tests.Platform.Services;

public sealed class IcmpPingTests
{
    readonly Runtime rt = new();

    [Theory]
    [InlineData("127.0.0.1", "")]
    [InlineData("8.8.8.8", "Ping to 8.8.8.8 refused: only loopback addresses are pinged")]
    [InlineData("127.1", "Ping address \"127.1\" is not a dotted IPv4 address")]
    [InlineData("localhost -c 1", "Ping address \"localhost -c 1\" is not a dotted IPv4 address")]
    public void Ping_IsNotDoneAtItsStart_AndEndsLater(string address, string logLine)
    {
        using var log = new LogCapture();
        var ping = rt.Services.Ping.Start(address);
        Assert.False(ping.IsDone);
        var clock = Stopwatch.StartNew();
        while (!ping.IsDone && clock.Elapsed < TimeSpan.FromSeconds(5)) rt.Step(1f / 60f);
        Assert.True(ping.IsDone);
        // An empty expectation means nothing was logged; joining with a bar makes any extra line
        // fail the comparison.
        Assert.Equal(logLine, string.Join("|", log.Lines));
    }
}
