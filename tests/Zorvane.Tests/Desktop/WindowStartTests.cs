using System.Diagnostics;
using Zorvane.Platform.Storage;

namespace Zorvane.Tests.Desktop;

/// <summary>
/// The window opens while the launch (save, log, runtime, first scene) is made on a worker: what the launch
/// logs and refuses must come out as if it had all happened first.
/// </summary>
[Trait("Category", "Window")]
public sealed class WindowStartTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-window-start-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    (int code, string output, string error) InTheWindow(params string[] args)
    {
        var info = new ProcessStartInfo(WindowFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet",
                     Path.Combine(AppContext.BaseDirectory, "zorvane.dll") })
            info.ArgumentList.Add(a);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["XDG_CACHE_HOME"] = Path.Combine(dir, "cache");
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the window did not finish"); }
        return (p.ExitCode, output.Result, error.Result);
    }

    // The replay's override line is the launch's (on the worker), the screen line the window's (on the main
    // thread): both reach the log file the launch opened, the launch's first.
    [WindowFact]
    public void LaunchLines_ComeBeforeTheWindowsLines_AndAllReachTheLogFile()
    {
        var recording = Path.Combine(dir, "r.txt");
        File.WriteAllText(Path.Combine(dir, "s.txt"), "0.5 quit\n");
        var recorded = ChildProcess.Run("zorvane.dll", new[] { "--headless", "--seed", "4", "--no-game-services", "--script", Path.Combine(dir, "s.txt"),
            "--record", recording, "--prefs", Path.Combine(dir, "a.json") });
        Assert.True(recorded.code == 0, recorded.error);

        var log = Path.Combine(dir, "w.log");
        var (code, output, error) = InTheWindow("--replay", recording, "--seed", "5", "--window", "3000x3000", "--prefs", Path.Combine(dir, "w.json"), "--log", log);

        Assert.True(code == 0, output + error);
        var lines = File.ReadAllLines(log);
        Assert.StartsWith("Run started ", lines[0]);
        Assert.Equal("Replay: --seed 5 from the command line overrides the recording's --seed 4", lines[1]);
        Assert.Equal("Window 3000x3000 is larger than the screen (1280x1024); using 1280x1024", lines[2]);
        Assert.Contains(lines[3..], l => l.StartsWith("Window 1280x1024, quality High, scene \"Loading\"") && l.Contains(", replaying "));
        Assert.Equal(lines[1..], output.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n'));
    }

    // Refused on the worker after the window began to open: the same exit code and line as a headless start,
    // and nothing written (the hidden window just closes).
    [WindowFact]
    public void SaveInUse_InTheWindow_Exits1WithOneLine_AndWritesNothing()
    {
        var save = Directory.CreateDirectory(Path.Combine(dir, "save")).FullName;
        var prefs = Path.Combine(save, "prefs.json");
        using var held = PreferencesLock.TryTake(prefs);
        Assert.NotNull(held);
        var before = Directory.GetFileSystemEntries(save);

        var (code, output, error) = InTheWindow("--prefs", prefs, "--log", Path.Combine(save, "second.log"), "--quit-after", "1");

        Assert.Equal(Zorvane.Platform.Hosting.Launcher.SaveInUseExitCode, code);
        Assert.Equal("", output);
        Assert.Equal("zorvane: the save " + prefs + " is in use by another game; close that one first\n", error.ReplaceLineEndings("\n"));
        Assert.Equal(before, Directory.GetFileSystemEntries(save));
    }
}
