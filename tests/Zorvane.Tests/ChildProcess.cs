using System.Diagnostics;

namespace Zorvane.Tests;

/// <summary>Starts one of the built programs beside the tests (the game, the preferences writer) as a child process.</summary>
static class ChildProcess
{
    static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    public static Process Start(string assembly, IEnumerable<string> args, IDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment != null) foreach (var (k, v) in environment) info.Environment[k] = v;
        return Process.Start(info)!;
    }

    /// <summary>Runs to the end and returns the exit code with everything written to stdout and stderr.</summary>
    public static (int code, string output, string error) Run(string assembly, IEnumerable<string> args, IDictionary<string, string>? environment = null)
    {
        using var p = Start(assembly, args, environment);
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000)) { p.Kill(); throw new TimeoutException(assembly + " did not finish"); }
        return (p.ExitCode, output.Result, error.Result);
    }
}
