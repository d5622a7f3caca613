/*
 * Starts the game's executable under a virtual 1280x1024 display, asks for a far larger window,
 * and judges the result by the exit code and the log. The log and the preferences live in a
 * temporary directory made for the test and deleted by Dispose.
 */
using System.Diagnostics;

namespace Zorvane.Tests.Desktop.Window;

[Trait("Category", "Window")]
public sealed class WindowSizeTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-winsize-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [WindowFact]
    public void WindowLargerThanTheScreen_OpensAtTheScreensSize_WithOneLine()
    {
        var log = Path.Combine(dir, "run.log");
        // XvfbRun can't be null here, because WindowFact skips the test when it is.
        var info = new ProcessStartInfo(WindowFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zorvane.dll"));
        foreach (var a in new[] { "--window", "16384x16384", "--quit-after", "0.5", "--quality", "low", "--seed", "7",
                     "--prefs", Path.Combine(dir, "prefs.json"), "--log", log, "--no-game-services" })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both pipes are read while the process runs; a full, unread pipe would block the child
        // and it would never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the window did not close"); }
        Assert.True(p.ExitCode == 0, "exit code " + p.ExitCode + "\n" + output.Result + "\n" + error.Result);

        var lines = File.ReadAllLines(log);
        // The requested size may open just one line, so neither a repeated notice nor a status
        // line with the unclamped size passes.
        Assert.Single(lines, l => l.StartsWith("Window 16384x16384"));
        Assert.Contains("Window 16384x16384 is larger than the screen (1280x1024); using 1280x1024", lines);
        Assert.Contains(lines, l => l.StartsWith("Window 1280x1024, quality Low"));
    }
}
