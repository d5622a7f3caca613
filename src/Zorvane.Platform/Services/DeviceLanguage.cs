namespace Zorvane.Platform.Services;

/// <summary>
/// The device's language as a device reports it: an English language name ("German", "Japanese"),
/// taken from the locale (LC_ALL, then LC_MESSAGES, then LANG; "de_DE.UTF-8" is German).
/// The "C" and "POSIX" locales and an unset locale read as English; a language we have no name for as "Unknown".
/// </summary>
public static class DeviceLanguage
{
    public const string English = "English";
    public const string Unknown = "Unknown";

    static readonly Dictionary<string, string> byCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["zh"] = "Chinese", ["hr"] = "Croatian", ["cs"] = "Czech", ["da"] = "Danish",
        ["nl"] = "Dutch", ["en"] = "English", ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish",
        ["fr"] = "French", ["de"] = "German", ["el"] = "Greek", ["he"] = "Hebrew", ["iw"] = "Hebrew",
        ["hi"] = "Hindi", ["hu"] = "Hungarian", ["is"] = "Icelandic", ["id"] = "Indonesian", ["in"] = "Indonesian",
        ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian", ["lt"] = "Lithuanian",
        ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish", ["pt"] = "Portuguese",
        ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "Serbian", ["sk"] = "Slovak", ["sl"] = "Slovenian",
        ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
    };

    static readonly string[] names = BuildNames();
    static readonly char[] localeSeparators = { '_', '-', '.', '@' };

    /// <summary>Every name a device may report, "Unknown" included; what <c>--lang</c> accepts.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The canonical spelling of a language name given in any letter case, or null when it is not one.</summary>
    public static string? Canonical(string name)
    {
        foreach (var n in names) if (string.Equals(n, name, StringComparison.OrdinalIgnoreCase)) return n;
        return null;
    }

    /// <summary>The language of a locale string such as "tr_TR.UTF-8", "ja_JP", "pt-BR" or "sr_RS@latin".</summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return English;
        var code = locale.Trim();
        int cut = code.IndexOfAny(localeSeparators);
        if (cut >= 0) code = code[..cut];
        if (code is "C" or "POSIX" || code.Length == 0) return English;
        return byCode.TryGetValue(code, out var name) ? name : Unknown;
    }

    /// <summary>The language of the first locale variable that is set: LC_ALL, LC_MESSAGES, LANG.</summary>
    public static string FromEnvironment(Func<string, string?> getVariable)
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = getVariable(variable);
            if (!string.IsNullOrEmpty(value)) return FromLocale(value);
        }
        return English;
    }

    public static string FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    static string[] BuildNames()
    {
        var set = new SortedSet<string>(byCode.Values, StringComparer.Ordinal) { Unknown };
        return set.ToArray();
    }
}
