namespace Zorvane.Platform.Services;

/// <summary>The user's pictures folder as the desktop names it: $XDG_PICTURES_DIR, else xdg-user-dir, else ~/Pictures.</summary>
public static class PicturesFolder
{
    public static string Resolve() => UserFolder("XDG_PICTURES_DIR", "PICTURES", "Pictures");

    /// <summary>One of the user's folders by its XDG name: the variable, else xdg-user-dir, else the usual name in the home folder.</summary>
    internal static string UserFolder(string variable, string toolName, string usualName)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var fromEnvironment = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(fromEnvironment) && Path.IsPathFullyQualified(fromEnvironment)) return fromEnvironment;
        var fromTool = AskUserDirTool(toolName);
        // The tool answers the home folder itself when no such folder is configured; that is not one.
        if (fromTool != null && Path.IsPathFullyQualified(fromTool) && !SamePath(fromTool, home)) return fromTool;
        return Path.Combine(home, usualName);
    }

    static string? AskUserDirTool(string toolName)
    {
        var answer = HelperTool.Ask("xdg-user-dir", [toolName], TimeSpan.FromSeconds(2));
        if (answer == null) return null;
        var line = answer.Split('\n', 2)[0].Trim();
        return line.Length > 0 ? line : null;
    }

    static bool SamePath(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b), StringComparison.Ordinal);
}
