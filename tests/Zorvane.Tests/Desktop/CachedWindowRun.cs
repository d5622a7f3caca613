using System.Diagnostics;

namespace Zorvane.Tests.Desktop;

/// <summary>
/// The real executable in a window under a virtual display, at low quality in English with its own preferences,
/// log and cache folder; throws if it does not finish and checks it ended with exit code 0. Returns its log.
/// </summary>
static class CachedWindowRun
{
    public static List<string> Run(string dir, string name, string what, params string[] options)
    {
        var log = Path.Combine(dir, name + ".log");
        var info = new ProcessStartInfo(WindowFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zorvane.dll"));
        foreach (var a in options) info.ArgumentList.Add(a);
        foreach (var a in new[] { "--seed", "7", "--quality", "low", "--lang", "English",
                     "--prefs", Path.Combine(dir, name, "prefs.json"), "--log", log, "--no-game-services" })
            info.ArgumentList.Add(a);
        info.Environment["XDG_CACHE_HOME"] = Path.Combine(dir, "cache");
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the " + name + " " + what + " did not finish"); }
        Assert.True(p.ExitCode == 0, name + " " + what + ": exit code " + p.ExitCode + "\n" + output.Result + "\n" + error.Result);
        return new List<string>(File.ReadAllLines(log));
    }
}
