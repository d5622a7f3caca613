/*
 * Turns an argument list into a HostOptions record, or stops at the first problem with one line of
 * text. Parse walks the arguments from left to right, sorts each name with IsFlag and TakesValue,
 * sets flags itself and hands the other options to Apply, which checks the value and swaps the
 * record for a changed copy. Setting overrides gather in a list of their own and join the record
 * only once the last argument has passed. An option's name stands in several places that must
 * agree: the IsFlag or TakesValue list, the matching switch and the Usage text.
 */
using System.Globalization;
using Zorvane.Platform.Services;
using Zorvane.Platform.Storage;
using Zorvane.Platform.Timing;

namespace Zorvane.Platform.Hosting;

/// <summary>The outcome of reading the command line: options, a request for help, or one line saying what is wrong.</summary>
public sealed record CommandLineResult(HostOptions? Options, bool HelpRequested, string? Error);

/// <summary>
/// The command line tests and tools rely on. Options take their value as the next argument or after "=";
/// a repeated option keeps its last value ("--setting" adds up).
/// </summary>
public static class CommandLine
{
    public const int BadUsageExitCode = 2;

    /// <summary>
    /// Built when the type is initialised, not a constant, because the language and setting names
    /// are joined in from their own lists and so follow them. The defaults and limits in the text
    /// are typed by hand: a change to HostOptions.FixedDelta, for one, has to be repeated here.
    /// </summary>
    public static readonly string Usage =
        "usage: zorvane [--scene NAME] [--lang LANGUAGE] [--prefs PATH] [--settings PATH]\n" +
        "               [--seed N] [--log PATH] [--headless] [--fixed-dt S] [--quit-after S] [--script FILE]\n" +
        "               [--window WxH] [--fullscreen] [--developer] [--autopilot] [--quality low|high]\n" +
        "               [--bench-frames N] [--start-probe] [--stats S] [--no-game-services] [--no-effects]\n" +
        "               [--setting NAME=VALUE] [--record FILE] [--replay FILE] [--help]\n" +
        "  --scene NAME         start in this scene\n" +
        "  --lang LANGUAGE      device language by English name (default: from LC_ALL, LC_MESSAGES, LANG)\n" +
        "                       one of: " + string.Join(", ", DeviceLanguage.Names) + "\n" +
        "  --prefs PATH         preferences file (default: $XDG_DATA_HOME/zorvane/prefs.json)\n" +
        "  --settings PATH      settings file (default: settings.json beside the preferences)\n" +
        "  --seed N             seed of the random source, for a reproducible run\n" +
        "  --log PATH           also append the log to this file (not the preferences or settings file)\n" +
        "  --headless           run the frame loop without a window or audio, as fast as possible\n" +
        "  --fixed-dt S         frame delta of the headless loop in seconds (default 1/60, at most 0.1)\n" +
        "  --quit-after S       quit after S seconds of unscaled game time\n" +
        "  --script FILE        play scripted input: '<seconds> <verb> <args>' a line, '#' comment lines;\n" +
        "                       verbs: tap NAME, press X Y, release X Y (canvas coordinates), key NAME [down|up],\n" +
        "                       tilt VALUE (-1..1), screenshot PATH, autopilot on|off, delta SECONDS, quit\n" +
        "  --record FILE        write the session's input to FILE as it happens, a script that replays it\n" +
        "  --replay FILE        play a recording back with the seed and options of its header (an option\n" +
        "                       given here as well overrides the header's); preferences start as recorded\n" +
        "                       and stay in memory unless --prefs names a file\n" +
        "  --window WxH         window size in pixels\n" +
        "  --fullscreen         start in full screen\n" +
        "  --developer          enable the developer keys (G, D, P, Q; some erase saved progress)\n" +
        "  --autopilot          the ride steers itself\n" +
        "  --quality low|high   rendering quality\n" +
        "  --bench-frames N     run N frames, then quit\n" +
        "  --start-probe        print how long the first frame and the interactive title took, then quit\n" +
        "  --stats S            log frame times, scene objects and memory every S seconds (F3 shows them in the window)\n" +
        "  --no-game-services   do not sign in to game services\n" +
        "  --no-effects         draw the ride without camera sway, boost view, shakes and flashes\n" +
        "  --setting NAME=VALUE override one setting (" + string.Join(", ", Settings.Names) + ")\n" +
        "  --help               print this and exit\n";

    /// <summary>
    /// The result holds options, the help request or an error, never two of them; an empty list
    /// gives the plain defaults. The first decisive argument wins: "--help --bogus" asks for help,
    /// while "--bogus --help" fails.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        var overrides = new List<KeyValuePair<string, string>>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Refuses bare words, single-dash options and a lone "--".
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                return Fail("unexpected argument \"" + arg + "\"");
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Only the first "=" splits, so "--setting=a=b" carries the value "a=b". "--seed="
            // yields an empty value, not null, and therefore does not swallow the next argument.
            if (eq > 0) { name = arg[..eq]; inline = arg[(eq + 1)..]; }

            if (IsFlag(name))
            {
                // Even an empty value, as in "--headless=", is refused.
                if (inline != null) return Fail("option " + name + " takes no value");
                switch (name)
                {
                    case "--help": return new CommandLineResult(null, true, null);
                    case "--headless": o = o with { Headless = true }; break;
                    case "--fullscreen": o = o with { Fullscreen = true }; break;
                    case "--developer": o = o with { Developer = true }; break;
                    case "--autopilot": o = o with { Autopilot = true }; break;
                    case "--no-game-services": o = o with { NoGameServices = true }; break;
                    case "--start-probe": o = o with { StartProbe = true }; break;
                    case "--no-effects": o = o with { NoEffects = true }; break;
                }
                continue;
            }
            // Tested before a value is fetched, so a misspelt option at the end is reported as
            // unknown and not as lacking a value.
            if (!TakesValue(name)) return Fail("unknown option \"" + name + "\"");

            string? value = inline;
            if (value == null)
            {
                if (i + 1 >= args.Count) return Fail("option " + name + " needs a value");
                // Advancing i keeps the loop from reading the value as an option. The argument is
                // taken as it stands, leading dash included, which is what lets "--seed -5" work.
                value = args[++i];
            }
            string? error = Apply(ref o, overrides, name, value);
            if (error != null) return Fail("option " + name + ": " + error);
        }
        return new CommandLineResult(o with { SettingOverrides = overrides }, false, null);
    }

    /// <summary>
    /// Matching is exact and case-sensitive. A name added here also needs a case in Parse's switch,
    /// or it would be accepted and do nothing.
    /// </summary>
    static bool IsFlag(string name) =>
        name is "--help" or "--headless" or "--fullscreen" or "--developer" or "--autopilot" or "--no-game-services" or "--start-probe"
            or "--no-effects";

    /// <summary>
    /// A name added here needs its own case in Apply; without one it would land in the default
    /// branch and be read as a setting override.
    /// </summary>
    static bool TakesValue(string name) =>
        name is "--scene" or "--lang" or "--prefs" or "--settings" or "--seed" or "--log" or "--fixed-dt"
            or "--quit-after" or "--script" or "--window" or "--quality" or "--bench-frames" or "--stats" or "--setting"
            or "--record" or "--replay";

    /// <summary>
    /// Returns null on success, otherwise the reason, which Parse prefixes with the option's name.
    /// Options and overrides change only after the value has passed its checks.
    /// </summary>
    static string? Apply(ref HostOptions o, List<KeyValuePair<string, string>> overrides, string name, string value)
    {
        switch (name)
        {
            case "--scene":
                if (value.Length == 0) return "needs a scene name";
                o = o with { Scene = value };
                return null;
            case "--lang":
                var language = DeviceLanguage.Canonical(value);
                if (language == null) return "\"" + value + "\" is not a language name (see --help)";
                // Stores the form Canonical returned, not the text typed. LanguageGiven marks the
                // choice as explicit, so that the locale does not replace it.
                o = o with { Language = language, LanguageGiven = true };
                return null;
            case "--prefs":
                // The file may be missing, since preferences get saved there; only an empty path
                // or an existing folder is refused.
                if (value.Length == 0 || Directory.Exists(value)) return "\"" + value + "\" is not a file path";
                if (SpecialFile.IsSpecial(value)) return "\"" + value + "\" is a device or a pipe, not a file to save in";
                o = o with { PrefsPath = value };
                return null;
            case "--settings":
                if (NotAFile(value) is string notSettings) return notSettings;
                o = o with { SettingsPath = value };
                return null;
            case "--script":
                if (NotAFile(value) is string notScript) return notScript;
                o = o with { ScriptPath = value };
                return null;
            case "--record":
                if (value.Length == 0 || Directory.Exists(value)) return "\"" + value + "\" is not a file path";
                o = o with { RecordPath = value };
                return null;
            case "--replay":
                // File.Exists is false for folders and empty paths too, so they get this same
                // message.
                if (!File.Exists(value)) return "file \"" + value + "\" does not exist";
                o = o with { ReplayPath = value };
                return null;
            case "--log":
                if (value.Length == 0 || Directory.Exists(value)) return "\"" + value + "\" is not a file path";
                o = o with { LogPath = value };
                return null;
            case "--seed":
                // Digits with an optional sign: "-5" passes, while "5.0", " 5" and numbers beyond
                // the int range fail.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    return "\"" + value + "\" is not a whole number";
                o = o with { Seed = seed };
                return null;
            case "--fixed-dt":
                // TryParseSeconds lets zero through, so it is excluded here; the upper limit
                // itself is allowed.
                if (!TryParseSeconds(value, out float dt) || dt <= 0f || dt > GameClock.LongestFixedDelta) return "\"" + value + "\" is not " + GameClock.FixedDeltaRange;
                o = o with { FixedDelta = dt };
                return null;
            case "--quit-after":
                // Zero is valid: the headless loop then sets its end half a frame below zero and
                // runs no frame.
                if (!TryParseSeconds(value, out float after)) return "\"" + value + "\" is not a number of seconds";
                o = o with { QuitAfter = after };
                return null;
            case "--stats":
                // RunStats takes an interval of 0 as "no lines", but here that is expressed by
                // leaving the option out.
                if (!TryParseSeconds(value, out float every) || every < 0.1f) return "\"" + value + "\" is not a number of seconds (at least 0.1)";
                o = o with { StatsInterval = every };
                return null;
            case "--window":
                if (!TryParseWindow(value, out var size)) return "\"" + value + "\" is not a size like 720x1280";
                o = o with { Window = size };
                return null;
            case "--quality":
                if (value == "low") o = o with { Quality = QualityChoice.Low };
                else if (value == "high") o = o with { Quality = QualityChoice.High };
                else return "\"" + value + "\" is not low or high";
                return null;
            case "--bench-frames":
                // NumberStyles.None admits digits only, so any sign fails in the parse and the
                // comparison is left to catch zero.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                    return "\"" + value + "\" is not a positive whole number";
                o = o with { BenchFrames = frames };
                return null;
            // Only "--setting" arrives here, because Parse has already turned away names outside
            // TakesValue.
            default:
                int eq = value.IndexOf('=');
                // Refuses a missing "=" and an empty name; the value may be empty or contain
                // further "=" signs.
                if (eq <= 0) return "\"" + value + "\" is not NAME=VALUE";
                var (key, setting) = (value[..eq], value[(eq + 1)..]);
                // A throwaway Settings tests the pair by itself, without the overrides before it.
                // The pair is kept as text, in the order given, repeats included.
                if (!new Settings().TrySet(key, setting, out var reason)) return reason;
                overrides.Add(new(key, setting));
                return null;
        }
    }

    /// <summary>
    /// Gives the complaint, or null when the file exists. The folder test comes first because
    /// File.Exists is false for a folder, which would then be reported as missing.
    /// </summary>
    static string? NotAFile(string path) =>
        Directory.Exists(path) ? "\"" + path + "\" is a folder, not a file"
        : !File.Exists(path) ? "file \"" + path + "\" does not exist"
        : null;

    /// <summary>
    /// Accepts exponents, so "1e-1" is 0.1, but the decimal mark is a point in every locale and
    /// "1,5" fails. NaN, infinities and negative numbers are refused.
    /// </summary>
    static bool TryParseSeconds(string text, out float seconds) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && float.IsFinite(seconds) && seconds >= 0f;

    static bool TryParseWindow(string text, out WindowSize size)
    {
        size = default;
        // Splits at the first lower-case "x". In "720x1280x2" the height would be "1280x2", which
        // fails to parse, as does an empty height.
        int x = text.IndexOf('x');
        if (x <= 0) return false;
        if (!int.TryParse(text[..x], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return false;
        if (!int.TryParse(text[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        // Both bounds are inclusive for each side: 100x16384 passes, 99x500 does not. The screen's
        // size plays no part here; WindowSize.FitInto deals with that.
        if (w < 100 || h < 100 || w > 16384 || h > 16384) return false;
        size = new WindowSize(w, h);
        return true;
    }

    static CommandLineResult Fail(string message) => new(null, false, message);
}
