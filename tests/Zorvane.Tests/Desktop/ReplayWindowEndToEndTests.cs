/*
 * Compares a ride in a window on a virtual X display with the same ride run headless, in both
 * directions. Each test first makes a recording, then replays it in the other kind of host, with
 * separate prefs and log files for the two runs. GameLines cuts each log down to the part the
 * hosts must share, and the saved files are compared byte for byte. The recording has to be
 * finished before the replay starts, since it is the replay's only source of input.
 */
using System.Diagnostics;

namespace Zorvane.Tests.Desktop;

/// <summary>
/// A session played in the real window by a real X client (xdotool), at the machine's own uneven frame
/// rate, recorded, then replayed headless, and a headless recording replayed in the window: the same ride
/// either way, so the same log and the same saved file.
/// </summary>
[Trait("Category", "Window")]
public sealed class ReplayWindowEndToEndTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder and the short file
    /// names can't clash.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-replay-window-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // Start by a click on the start button (canvas (0, -230) is (270, 652) in the 540×960 window), steer
    // with held arrows, tap C and Space, brake, then end the session as a service stop would.
    const string Driver = """
        set -u
        "$DOTNET" "$GAME" --seed 7 --quality low --lang English --prefs "$DIR/w.json" --log "$DIR/w.log" --no-game-services --record "$DIR/w.txt" &
        pid=$!
        for i in $(seq 1 600); do grep -q '^Start Done' "$DIR/w.log" 2>/dev/null && break; sleep 0.1; done
        win=$(xdotool search --sync --pid $pid --name Zorvane | head -1)
        xdotool mousemove --window "$win" 270 652
        sleep 0.5
        xdotool mousedown 1 mouseup 1
        sleep 4
        xdotool keydown Right; sleep 1.2; xdotool keyup Right
        xdotool keydown --delay 0 c keyup --delay 0 c
        xdotool keydown Left; sleep 1.2; xdotool keyup Left
        xdotool keydown space; sleep 0.3; xdotool keyup space
        xdotool keydown Down; sleep 0.5; xdotool keyup Down
        sleep 1
        kill -TERM $pid
        wait $pid
        """;

    [WindowFact]
    public void WindowSession_ReplayedHeadless_GivesTheSameLogAndSavedFile()
    {
        var driver = Path.Combine(dir, "driver.sh");
        File.WriteAllText(driver, Driver);
        var info = new ProcessStartInfo(WindowFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // xvfb-run's -a picks a free display number and -s takes the server's options as one
        // argument, so the screen text must stay a single list entry.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "bash", driver }) info.ArgumentList.Add(a);
        // An unset or empty DOTNET_HOST_PATH falls back to the dotnet found on the PATH.
        info.Environment["DOTNET"] = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        info.Environment["GAME"] = Path.Combine(AppContext.BaseDirectory, "zorvane.dll");
        info.Environment["DIR"] = dir;
        using (var p = Process.Start(info)!)
        {
            // Both pipes are drained while the process runs; a full one would block the child
            // until the wait below timed out.
            var output = p.StandardOutput.ReadToEndAsync();
            var error = p.StandardError.ReadToEndAsync();
            // The limit has to cover the driver's own wait of up to 60 s (600 tries of 0.1 s) for
            // the game to start, plus the ride. The whole tree is killed because the shell, the X
            // server and the game are all descendants of this process.
            if (!p.WaitForExit(180_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the window did not finish"); }
            Assert.True(File.Exists(Path.Combine(dir, "w.txt")), output.Result + error.Result);
        }

        // The replay gets no seed, language or script, so whatever the ride needs of them has to
        // come from the recording.
        var replayed = ChildProcess.Run("zorvane.dll", new[] { "--headless", "--replay", Path.Combine(dir, "w.txt"),
            "--prefs", Path.Combine(dir, "h.json"), "--log", Path.Combine(dir, "h.log") });

        Assert.True(replayed.code == 0, replayed.error);
        var recording = File.ReadAllLines(Path.Combine(dir, "w.txt"));
        // A fixed-step headless recording holds a single delta line, so more than ten show that
        // the replay below has to follow changing frame times.
        Assert.True(recording.Count(l => l.Contains(" delta ")) > 10, "a window session's frames are uneven, so its deltas change often");
        Assert.Contains(recording, l => l.EndsWith(" key Right down"));
        Assert.Contains(recording, l => l.EndsWith(" key C up"));
        // The driver sends only keys and clicks, so a fractional tilt shows that the held arrows
        // were recorded as steering too.
        Assert.Contains(recording, l => l.Contains(" tilt 0."));
        var window = GameLines(Path.Combine(dir, "w.log"));
        Assert.Contains("Start Click", window);
        Assert.Equal(window, GameLines(Path.Combine(dir, "h.log")));
        Assert.Equal(File.ReadAllBytes(Path.Combine(dir, "w.json")), File.ReadAllBytes(Path.Combine(dir, "h.json")));
    }

    [WindowFact]
    public void HeadlessRecording_ReplayedInTheWindow_GivesTheSameLogAndSavedFile()
    {
        var script = Path.Combine(dir, "short.txt");
        // The quit is recorded along with the input, so the replay ends at the same point of the
        // ride.
        File.WriteAllText(script, "4.5 tap btn_start\n5 key C\n5.5 tilt 0.6\n6 key Space down\n6.4 key Space up\n7 tilt -0.4\n8 quit\n");
        var recorded = ChildProcess.Run("zorvane.dll", new[] { "--headless", "--seed", "4", "--lang", "English", "--no-game-services",
            "--script", script, "--record", Path.Combine(dir, "s.txt"), "--prefs", Path.Combine(dir, "s.json"), "--log", Path.Combine(dir, "s.log") });
        Assert.True(recorded.code == 0, recorded.error);

        var info = new ProcessStartInfo(WindowFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Here xvfb-run starts the game itself and not a shell script, so the exit code checked
        // below is the game's.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet",
                     Path.Combine(AppContext.BaseDirectory, "zorvane.dll"), "--quality", "low", "--replay", Path.Combine(dir, "s.txt"),
                     "--prefs", Path.Combine(dir, "v.json"), "--log", Path.Combine(dir, "v.log") })
            info.ArgumentList.Add(a);
        using (var p = Process.Start(info)!)
        {
            var output = p.StandardOutput.ReadToEndAsync();
            var error = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(120_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the window replay did not finish"); }
            Assert.True(p.ExitCode == 0, output.Result + error.Result);
        }

        var headless = GameLines(Path.Combine(dir, "s.log"));
        Assert.Contains("Start Click", headless);
        Assert.Equal(headless, GameLines(Path.Combine(dir, "v.log")));
        Assert.Equal(File.ReadAllBytes(Path.Combine(dir, "s.json")), File.ReadAllBytes(Path.Combine(dir, "v.json")));
    }

    // The game's own lines: everything after the host's line announcing the window or the headless loop
    // (before it, the host sets up its devices, which a window and a headless run do differently).
    static string GameLines(string path)
    {
        var lines = File.ReadAllLines(path);
        int host = Array.FindIndex(lines, l => l.StartsWith("Window ") || l.StartsWith("Headless: "));
        // Without this check a missing host line would give -1, the slice would start at 0 and the
        // setup lines would be compared as the game's.
        Assert.True(host >= 0, path + " has no host line");
        return string.Join("\n", lines[(host + 1)..]);
    }
}
