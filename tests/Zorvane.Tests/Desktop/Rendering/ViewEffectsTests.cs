using System.Diagnostics;

namespace Zorvane.Tests.Desktop.Rendering;

/// <summary>The picture's effects live in the drawing only: the same seeded ride with and without them is the same game.</summary>
[Trait("Category", "Window")]
public sealed class ViewEffectsTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-effects-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // Autopilot through coins and close calls, a nitrous burn, then steering by hand into the traffic.
    const string Ride = """
        5 tap btn_start
        5.1 autopilot on
        9 key Space
        14 autopilot off
        14.1 tilt 1
        15.5 tilt -1
        17 tilt 1
        18.5 tilt -1
        20 tilt 1
        21.5 tilt -1
        23 tilt 1
        24.5 tilt -1
        29 quit
        """;

    [WindowFact]
    public void SeededRide_GivesTheSameLogAndSavedFile_WithTheEffectsOnAndOff()
    {
        var script = Path.Combine(dir, "ride.txt");
        File.WriteAllText(script, Ride);
        var (onLog, onPrefs) = RideOnce("on", script);
        var (offLog, offPrefs) = RideOnce("off", script, "--no-effects");

        Assert.Contains("Start Click", onLog);
        Assert.Contains(onLog, l => l.StartsWith("NEW road  Generated "));
        Assert.Contains("\"HIGHSCORE\"", onPrefs);
        Assert.Equal(Sorted(onLog), Sorted(offLog));
        Assert.Equal(Array.FindAll(onLog, l => !FromAdNetwork(l)), Array.FindAll(offLog, l => !FromAdNetwork(l)));
        Assert.Equal(onPrefs, offPrefs);
    }

    // The simulated ad networks answer from their own threads, so where their lines fall among the game's is
    // up to the scheduler; they are compared as a whole, the game's own lines line by line.
    static readonly string[] adNetworkLines = { "AMBER", "Birch ", "Cedar ", "OnRewardedAdLoadedEvent", "OnAdLoaded" };

    static bool FromAdNetwork(string line) => Array.Exists(adNetworkLines, p => line.StartsWith(p, StringComparison.Ordinal));

    // Wall-clock times (the run's start, a moved-aside file's name) differ between any two runs.
    static string WithoutClock(string line) =>
        System.Text.RegularExpressions.Regex.Replace(line, @"\d{4}-\d\d-\d\d[ T]\d\d:\d\d:\d\d(\.\d+)?( UTC|Z)?", "<time>");

    static string[] Sorted(string[] lines)
    {
        var copy = (string[])lines.Clone();
        Array.Sort(copy, StringComparer.Ordinal);
        return copy;
    }

    (string[] Log, string Prefs) RideOnce(string name, string script, params string[] extra)
    {
        var prefs = Path.Combine(dir, name, "prefs.json");
        var log = Path.Combine(dir, name + ".log");
        Directory.CreateDirectory(Path.GetDirectoryName(prefs)!);
        // Past the tutorial runs, so the steering of the script meets the traffic it was written for.
        File.WriteAllText(prefs, "{\"Tutorial\": 3}");
        var info = new ProcessStartInfo(WindowFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zorvane.dll"));
        foreach (var a in new[] { "--script", script, "--seed", "7", "--quality", "low", "--lang", "English",
                     "--prefs", prefs, "--log", log, "--no-game-services" })
            info.ArgumentList.Add(a);
        foreach (var a in extra) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(240_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the ride with effects " + name + " did not finish"); }
        Assert.True(p.ExitCode == 0, "exit code " + p.ExitCode + "\n" + output.Result + "\n" + error.Result);
        return (Array.ConvertAll(File.ReadAllLines(log), WithoutClock), File.ReadAllText(prefs));
    }
}
