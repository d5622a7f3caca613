namespace Zorvane.Tests.Desktop.Window;

/// <summary>The render probe in the real window: its empty and game frames taking turns, timed once the script has run.</summary>
public sealed class FrameProbeWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-probe-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [WindowFact]
    [Trait("Category", "Window")]
    public void TheProbe_TimesAsManyFramesOfEachKind_AndTheGameOnlyOnceTheRideIsUp()
    {
        var script = Path.Combine(dir, "ride.txt");
        File.WriteAllLines(script, new[] { "5 tap btn_start", "5.1 autopilot on" });
        // Not a whole number of blocks, so the last block of each kind stops short.
        var lines = CachedWindowRun.Run(dir, "probe", "frame probe", "--bench-frames", "47", "--script", script, "--window", "540x960");
        Assert.Contains(lines, l => l.StartsWith("Frame probe empty: 47 frames", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("Frame probe game: 47 frames", StringComparison.Ordinal));
        var summary = Assert.Single(lines, l => l.StartsWith("Frame probe: game/empty p50 ratio", StringComparison.Ordinal));
        // The ride's road, traffic and scenery, not the title's few plates: the script ran before the timing.
        int calls = int.Parse(summary.Split("world draw calls ")[1].Split(',')[0]);
        Assert.True(calls > 20, summary);
    }
}
