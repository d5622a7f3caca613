using System.Globalization;
using Zorvane.Platform.Storage;

namespace Zorvane.Platform.Hosting;

/// <summary>
/// The comment lines that open a recording: a first line that marks it as one, then the options its session
/// ran with (seed and language always, so it replays the same anywhere), one "# option" line each, and the
/// preferences it started from. The rest of the file is an ordinary script.
/// </summary>
public static class ReplayHeader
{
    public const string FirstLine = "# Zorvane recording";
    const string OptionPrefix = "# option ", PrefsPrefix = "# prefs ";

    // Only what shapes the game: where files go and how the window looks are the replaying user's choice.
    static readonly string[] carried = { "--scene", "--lang", "--seed", "--fixed-dt", "--developer", "--autopilot", "--no-game-services", "--setting" };

    public static string Write(HostOptions o, Settings settings, string prefsSnapshot)
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new System.Text.StringBuilder();
        text.Append(FirstLine).Append('\n');
        if (o.Scene != null) Option(text, "--scene", o.Scene);
        Option(text, "--lang", o.Language);
        Option(text, "--seed", (o.Seed ?? 0).ToString(inv));
        Option(text, "--fixed-dt", o.FixedDelta.ToString("R", inv));
        if (o.Developer) Option(text, "--developer", null);
        if (o.Autopilot) Option(text, "--autopilot", null);
        if (o.NoGameServices) Option(text, "--no-game-services", null);
        foreach (var (name, value) in settings.ChangedFromDefaults())
            if (value.IndexOfAny(new[] { '\n', '\r' }) < 0) Option(text, "--setting", name + "=" + value);
        text.Append(PrefsPrefix).Append(prefsSnapshot).Append('\n');
        return text.ToString();
    }

    static void Option(System.Text.StringBuilder text, string name, string? value)
    {
        text.Append(OptionPrefix).Append(name);
        if (value != null) text.Append(' ').Append(value);
        text.Append('\n');
    }

    /// <summary>
    /// Reads the header: the options as command-line arguments, and the starting preferences. A file that does
    /// not begin like a recording, or a header line that is wrong, gives "FILE:LINE: reason".
    /// </summary>
    public static bool TryRead(string fileName, string text, out List<string> args, out string prefsSnapshot, out string error)
    {
        args = new List<string>();
        prefsSnapshot = "{}";
        error = "";
        var lines = text.Split('\n');
        if (lines[0].Trim() != FirstLine)
        {
            error = fileName + ":1: not a recording: it does not begin with \"" + FirstLine + "\"";
            return false;
        }
        for (int n = 1; n < lines.Length; n++)
        {
            var line = lines[n].TrimEnd('\r');
            string where = fileName + ":" + (n + 1).ToString(CultureInfo.InvariantCulture) + ": ";
            if (line.StartsWith(OptionPrefix, StringComparison.Ordinal))
            {
                var rest = line[OptionPrefix.Length..].Trim();
                int space = rest.IndexOf(' ');
                string name = space < 0 ? rest : rest[..space];
                var option = space < 0 ? new[] { name } : new[] { name, rest[(space + 1)..] };
                if (Array.IndexOf(carried, name) < 0) { error = where + "option \"" + name + "\" does not belong in a recording"; return false; }
                var check = CommandLine.Parse(option);
                if (check.Options == null) { error = where + check.Error; return false; }
                args.AddRange(option);
            }
            else if (line.StartsWith(PrefsPrefix, StringComparison.Ordinal))
            {
                prefsSnapshot = line[PrefsPrefix.Length..];
                if (PreferencesStore.FromSnapshot(null, prefsSnapshot, out var reason) == null)
                { error = where + "the starting preferences cannot be read: " + reason; return false; }
            }
        }
        return true;
    }

    /// <summary>The text up to its last newline: a recording cut off by a kill may end in half a line, which is dropped.</summary>
    public static string WholeLines(string text) => text.EndsWith('\n') ? text : text[..(text.LastIndexOf('\n') + 1)];

    /// <summary>One line for each header option that the command line gives another value.</summary>
    public static List<string> Overrides(IReadOnlyList<string> header, IReadOnlyList<string> commandLine)
    {
        var said = new List<string>();
        for (int i = 0; i < header.Count; i++)
        {
            if (!header[i].StartsWith("--", StringComparison.Ordinal)) continue;
            string name = header[i];
            string? value = i + 1 < header.Count && !header[i + 1].StartsWith("--", StringComparison.Ordinal) ? header[i + 1] : null;
            string? given = Given(commandLine, name, value);
            if (given != null && given != value)
                said.Add("Replay: " + name + " " + given + " from the command line overrides the recording's " + name + " " + value);
        }
        return said;
    }

    // The value the command line gives this option (for --setting, the same setting), or null when it gives none.
    static string? Given(IReadOnlyList<string> args, string name, string? headerValue)
    {
        string? found = null;
        string settingName = name == "--setting" && headerValue != null ? headerValue.Split('=')[0] + "=" : "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i], value;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith(name + "=", StringComparison.Ordinal)) value = arg[(name.Length + 1)..];
            else if (arg == name && i + 1 < args.Count && headerValue != null) value = args[++i];
            else continue;
            _ = eq;
            if (settingName.Length > 0 && !value.StartsWith(settingName, StringComparison.Ordinal)) continue;
            found = value;
        }
        return found;
    }
}
