/*
 * Runs the built game on a virtual X display with a script of timed taps, then judges the run by
 * its exit code, log and screenshots. The test writes the script, Run starts the process and waits
 * for it, and the log is searched before the pictures are read, so an exception or a missing asset
 * is reported ahead of a vague picture difference. Script, log, save and pictures share one
 * temporary directory, which Dispose deletes.
 */
using System.Diagnostics;

namespace Zorvane.Tests.Desktop;

/// <summary>The menu path in the real window: its 3D plates drawn lit and textured, driven by taps on their colliders.</summary>
public sealed class MenuWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-menu-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // Picture point (720×1280, y down) on the face of the main menu's PLAY plate, left of its caption.
    const int PlayFaceX = 200, PlayFaceY = 537;

    [WindowFact]
    [Trait("Category", "Window")]
    public void MenuPath_DrawsItsPlatesLit_AndTapsReachThem()
    {
        string Shot(string name) => Path.Combine(dir, name + ".png");
        var script = Path.Combine(dir, "menu.txt");
        // Times are in ascending order, and each screenshot comes before the tap that changes the
        // screen, so the three pictures show three successive states.
        File.WriteAllLines(script, new[]
        {
            "1.5 press 0 560",
            "1.6 release 0 560",
            "2.4 screenshot " + Shot("menu"),
            "2.5 tap Play",
            "3.2 screenshot " + Shot("bikes"),
            "3.3 tap next",
            "4.0 screenshot " + Shot("next"),
            "4.2 quit",
        });
        var log = Path.Combine(dir, "menu.log");
        var (code, output, error) = Run(script, log);
        Assert.True(code == 0, "exit code " + code + "\n" + output + "\n" + error);
        var lines = File.ReadAllLines(log);
        Assert.DoesNotContain(lines, l => l.StartsWith("Exception in ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("no texture named") || l.Contains("no mesh named") || l.Contains("no sprite named"));
        Assert.Contains("mouse hit on next", lines);

        var menu = PngImage.Read(Shot("menu"));
        // Rgb has three bytes a pixel, row after row. At a width of 720 the point (200, 537) gives
        // (537 * 720 + 200) * 3 = 1160520, the index of its red byte.
        int i = (PlayFaceY * menu.Width + PlayFaceX) * 3;
        var (r, g, b) = (menu.Rgb[i], menu.Rgb[i + 1], menu.Rgb[i + 2]);
        Assert.True(r > 170 && g is > 60 and < 170 && b < 90, "the PLAY plate is not its lit orange: " + r + "," + g + "," + b);
        var bikes = PngImage.Read(Shot("bikes"));
        var next = PngImage.Read(Shot("next"));
        Assert.True(bikes.DifferenceFrom(menu) > 4, "the bike selection hardly differs from the main menu");
        Assert.True(next.DifferenceFrom(bikes) > 0.5, "the next bike hardly differs from the first");
    }

    (int code, string output, string error) Run(string script, string log)
    {
        var info = new ProcessStartInfo(WindowFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // xvfb-run picks a free display number with -a, so parallel runs don't collide, and hands
        // the string after -s to the X server.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zorvane.dll"));
        foreach (var a in new[] { "--scene", "Splash", "--script", script, "--seed", "7", "--quality", "low", "--lang", "English",
                     "--prefs", Path.Combine(dir, "prefs.json"), "--log", log, "--no-game-services" })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both pipes are drained while the game runs. If they were read after the wait, a child
        // that filled one would block on its write and never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        // The started process is the xvfb-run wrapper, so the whole tree is killed; otherwise the
        // game and the X server could outlive the test.
        if (!p.WaitForExit(120_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the menu path did not finish"); }
        return (p.ExitCode, output.Result, error.Result);
    }
}
