using System.Diagnostics;

namespace Zorvane.Tests.Desktop;

/// <summary>A test that needs a virtual display; skipped, saying why, on a machine without xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XvfbRun == null) Skip = "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri fonts-noto-cjk fonts-dejavu-core)";
    }

    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}

/// <summary>The real executable in a real (virtual) window: a seeded, scripted ride from the title to the crash.</summary>
[Trait("Category", "Window")]
public sealed class WindowEndToEndTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-window-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // Starts with a press and a release on the start button by canvas coordinates, which the real mouse
    // resting on the window must not undo; rides on autopilot through the three camera presets, then steers
    // by hand across the lanes into a truck; with the seed and the fixed frame delta of scripted runs the
    // crash comes at the same moment.
    static readonly (float Time, string Shot)[] shots =
    {
        (4.8f, "title"), (6.3f, "ride-camera1"), (7.3f, "ride-camera2"), (8.3f, "ride-camera3"), (35f, "crash"),
    };

    const string Steering = """
        5 press 0 -230
        5.05 release 0 -230
        5.1 autopilot on
        6.5 tap btn_camera
        7.5 tap btn_camera
        8.5 tap btn_camera
        9 autopilot off
        9.1 tilt 1
        12 tilt -1
        15 tilt 1
        18 tilt -1
        21 tilt 1
        24 tilt -1
        27 tilt 1
        27.5 tilt 0
        35.5 quit
        """;

    [WindowFact]
    public void ScriptedRide_ShowsTheTitle_EachCameraPreset_AndTheCrash_InCanvasSizedPictures()
    {
        var lines = new List<string>(Steering.Split('\n'));
        foreach (var (time, shot) in shots) lines.Add(time.ToString(System.Globalization.CultureInfo.InvariantCulture) + " screenshot " + Path.Combine(dir, shot + ".png"));
        lines.Sort((a, b) => float.Parse(a.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture).CompareTo(float.Parse(b.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)));
        var script = Path.Combine(dir, "ride.txt");
        File.WriteAllLines(script, lines);
        var log = Path.Combine(dir, "ride.log");

        var (code, output, error) = Run(script, log);
        Assert.True(code == 0, "exit code " + code + "\n" + output + "\n" + error);

        var logLines = File.ReadAllLines(log);
        Assert.Contains(logLines, l => l.StartsWith("Window 540x960, quality Low, scene \"Loading\""));
        Assert.Contains("Start Done", logLines);
        Assert.Contains("Start Click", logLines);
        Assert.Contains(logLines, l => l.StartsWith("NEW road  Generated "));
        Assert.DoesNotContain(logLines, l => l.StartsWith("Exception in "));
        Assert.DoesNotContain(logLines, l => l.Contains("no sprite named") || l.Contains("no mesh named"));

        // The crash ended the run: its score became the best score and its coins joined the total, on disk.
        using (var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json"))))
        {
            Assert.True(prefs.RootElement.GetProperty("HIGHSCORE").GetInt64() > 0);
            Assert.True(prefs.RootElement.GetProperty("TOTAL_COIN").GetInt64() > 0);
        }

        PngImage? previous = null;
        foreach (var (_, shot) in shots)
        {
            var path = Path.Combine(dir, shot + ".png");
            Assert.Contains("Screenshot saved: " + path, logLines);
            var image = PngImage.Read(path);
            Assert.Equal((720, 1280), (image.Width, image.Height));
            Assert.True(image.BrightnessSpread() > 20, shot + " is nearly uniform (spread " + image.BrightnessSpread() + ")");
            if (previous != null) Assert.True(image.DifferenceFrom(previous) > 4, shot + " hardly differs from the picture before it");
            previous = image;
        }
    }

    (int code, string output, string error) Run(string script, string log)
    {
        var info = new ProcessStartInfo(WindowFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zorvane.dll"));
        foreach (var a in new[] { "--script", script, "--seed", "7", "--quality", "low", "--lang", "English",
                     "--prefs", Path.Combine(dir, "prefs.json"), "--log", log, "--no-game-services" })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(240_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the windowed ride did not finish"); }
        return (p.ExitCode, output.Result, error.Result);
    }
}
