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
        var answer = HelperTool.Ask("xdg-user-dir", ["PICTURES"], TimeSpan.FromSeconds(2));
        if (answer == null) return null;
        var line = answer.Split('\n', 2)[0].Trim();
        return line.Length > 0 ? line : null;
    }

    static bool SamePath(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b), StringComparison.Ordinal);
}
