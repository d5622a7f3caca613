using System.ComponentModel;
using System.Diagnostics;

namespace Zorvane.Platform.Services;

/// <summary>
/// Asks a small system tool (fc-match, xdg-user-dir) for its answer. A tool that is missing, fails or is
/// still running when its wait is over counts as absent; a hung one is killed, so it cannot hold the game.
/// </summary>
public static class HelperTool
{
    static readonly TimeSpan DrainTime = TimeSpan.FromMilliseconds(500);

    /// <summary>What the tool wrote to stdout when it exited with 0 within the wait; otherwise null.</summary>
    public static string? Ask(string tool, IEnumerable<string> arguments, TimeSpan wait)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        Process? process;
        try { process = Process.Start(start); }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException) { return null; }
        if (process == null) return null;
        using (process)
        {
            process.StandardInput.Close();
            // Both pipes are read while waiting: a tool that fills one would otherwise never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            var deadline = Stopwatch.StartNew();
            if (!process.WaitForExit(wait))
            {
                Stop(process);
                return null;
            }
            // The exit code exists only once the tool has exited; something it left behind may still hold its output.
            if (process.ExitCode != 0) return null;
            var left = wait - deadline.Elapsed;
            return output.Wait(left > DrainTime ? left : DrainTime) ? output.Result : null;
        }
    }

    static void Stop(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(1000);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or NotSupportedException) { }
    }
}
