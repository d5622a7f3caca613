/*
 * Runs a bash driver under a virtual display that starts the game, sends it a click and three key
 * taps with xdotool, and stops it. The driver waits for the game's log to say "Start Done" before
 * sending anything, for up to 600 * 0.1 = 60 seconds. The test then counts the traces left behind:
 * click lines in the log, screenshot files, and the lines reporting them. Log and pictures go into
 * the test's own folder, so the counts start from zero.
 */
using System.Diagnostics;

namespace Zorvane.Tests.Desktop.Input;

/// <summary>
/// Clicks and key taps sent by a real X client (xdotool) whose press and release arrive together, as a
/// touchpad tap or desktop automation sends them, reach the game in the real window.
/// </summary>
[Trait("Category", "Window")]
public sealed class QuickInputWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-quick-input-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // The start button sits at canvas (0, -230): in the 540×960 window (scale 0.75) at (270, 652).
    // G (a developer key) saves one numbered screenshot per press, which makes each key tap countable.
    const string Driver = """
        set -u
        "$DOTNET" "$GAME" --seed 7 --quality low --lang English --prefs "$DIR/prefs.json" --log "$DIR/game.log" --no-game-services --developer &
        pid=$!
        for i in $(seq 1 600); do grep -q '^Start Done' "$DIR/game.log" 2>/dev/null && break; sleep 0.1; done
        win=$(xdotool search --sync --pid $pid --name Zorvane | head -1)
        xdotool mousemove --window "$win" 270 652
        sleep 1
        xdotool mousedown 1 mouseup 1
        sleep 1
        for i in 1 2 3; do xdotool keydown --delay 0 g keyup --delay 0 g; sleep 0.5; done
        sleep 1
        kill -TERM $pid
        wait $pid
        """;

    [WindowFact]
    public void InstantClickAndKeyTaps_FromAnXClient_EachReachTheGame()
    {
        // A missing tool fails the test with a hint instead of skipping it, so the gap is noticed.
        if (FindOnPath("xdotool") == null) { Assert.Fail("xdotool is not installed (it is in tests/system-packages.txt; ./test.sh installs it)"); }
        var driver = Path.Combine(dir, "driver.sh");
        File.WriteAllText(driver, Driver);
        var pictures = Path.Combine(dir, "Pictures");
        var info = new ProcessStartInfo(WindowFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "bash", driver }) info.ArgumentList.Add(a);
        // The driver runs with set -u, so bash stops at an unset variable; DOTNET, GAME and DIR
        // must all be given here.
        info.Environment["DOTNET"] = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        info.Environment["GAME"] = Path.Combine(AppContext.BaseDirectory, "zorvane.dll");
        info.Environment["DIR"] = dir;
        // Sends the screenshots to a fresh folder, away from the user's own pictures, which would
        // spoil the count.
        info.Environment["XDG_PICTURES_DIR"] = pictures;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        // The limit has to exceed the driver's 60-second wait for the start plus its own pauses of
        // a few seconds.
        if (!p.WaitForExit(180_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the window did not finish"); }

        var log = File.ReadAllLines(Path.Combine(dir, "game.log"));
        string all = string.Join("\n", log) + "\n" + output.Result + "\n" + error.Result;
        // Exactly one is required: none means the press was lost between frames, two that it was
        // handled twice.
        Assert.True(log.Count(l => l == "Start Click") == 1, "one instant click on the start button should start once:\n" + all);
        // The folder may not exist if no screenshot was saved; that counts as zero, so the failure
        // shows the log instead of a missing-directory error.
        int shots = Directory.Exists(pictures) ? Directory.GetFiles(pictures, "ScreenShot-*.png").Length : 0;
        Assert.True(shots == 3, "three quick taps of G should save three screenshots, not " + shots + ":\n" + all);
        // Files and log lines are counted separately, so a picture reported twice or not at all
        // fails even when three files exist.
        int saved = log.Count(l => l.StartsWith("Screenshot saved: ", StringComparison.Ordinal) && l.Contains("ScreenShot-", StringComparison.Ordinal));
        Assert.True(saved == 3, "each screenshot should be reported once, not " + saved + " lines for three:\n" + all);
    }

    /// <summary>
    /// Returns the first match in PATH order, or null when no folder has the file or PATH is unset.
    /// Splitting at a colon assumes a Unix system.
    /// </summary>
    static string? FindOnPath(string name)
    {
        foreach (var d in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(d, name))) return Path.Combine(d, name);
        return null;
    }
}
