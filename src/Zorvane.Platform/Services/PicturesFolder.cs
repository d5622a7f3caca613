using System.Diagnostics;

namespace Zorvane.Platform.Services;

/// <summary>The user's pictures folder as the desktop names it: $XDG_PICTURES_DIR, else xdg-user-dir, else ~/Pictures.</summary>
public static class PicturesFolder
{
    public static string Resolve()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var fromEnvironment = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrEmpty(fromEnvironment) && Path.IsPathFullyQualified(fromEnvironment)) return fromEnvironment;
        var fromTool = AskUserDirTool();
        // The tool answers the home folder itself when no pictures folder is configured; that is not one.
        if (fromTool != null && Path.IsPathFullyQualified(fromTool) && !SamePath(fromTool, home)) return fromTool;
        return Path.Combine(home, "Pictures");
    }

    static string? AskUserDirTool()
    {
        try
        {
            var start = new ProcessStartInfo("xdg-user-dir")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("PICTURES");
            using var tool = Process.Start(start);
            if (tool == null) return null;
            var answer = tool.StandardOutput.ReadLine();
            if (!tool.WaitForExit(2000)) { tool.Kill(); return null; }
            return tool.ExitCode == 0 && !string.IsNullOrWhiteSpace(answer) ? answer.Trim() : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    static bool SamePath(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b), StringComparison.Ordinal);
}
