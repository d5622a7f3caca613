using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Scripting;
using Zorvane.Platform.Services;
using Zorvane.Platform.Storage;

namespace Zorvane.Platform.Hosting;

/// <summary>
/// Turns a command line into a running runtime: options, script, log file, seed, preferences, settings,
/// scenes and the start scene. Everything the user can get wrong is checked here, before the game starts,
/// and reported as one line (with the usage for option mistakes) and exit code 2.
/// </summary>
public static class Launcher
{
    /// <summary>The launch, or null with the exit code to end the process with (0 after --help).</summary>
    public static Launch? Prepare(IReadOnlyList<string> args, Action<SceneManager> registerScenes, string startScene,
        TextWriter output, TextWriter error, out int exitCode)
    {
        exitCode = 0;
        var parsed = CommandLine.Parse(args);
        if (parsed.HelpRequested) { output.Write(CommandLine.Usage); return null; }
        if (parsed.Options == null) return Refuse(error, parsed.Error!, withUsage: true, out exitCode);
        var options = parsed.Options;

        List<ScriptCommand>? commands = null;
        string? startingPrefs = null;
        var overrideLines = new List<string>();
        if (options.ReplayPath != null)
        {
            if (options.ScriptPath != null) return Refuse(error, "options --replay and --script do not go together: a recording is the script", true, out exitCode);
            if (!TryReadReplay(options.ReplayPath, args, out var merged, out commands, out startingPrefs, out overrideLines, out var replayError))
                return Refuse(error, replayError, withUsage: false, out exitCode, prefixed: !replayError.StartsWith(options.ReplayPath + ":", StringComparison.Ordinal));
            options = merged;
        }
        if (!options.LanguageGiven) options = options with { Language = DeviceLanguage.FromEnvironment() };
        // Resolved here so a recording's header can name the seed the session really ran with.
        options = options with { Seed = options.Seed ?? Environment.TickCount };

        if (options.ScriptPath != null)
        {
            string text;
            try { text = File.ReadAllText(options.ScriptPath); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            { return Refuse(error, "option --script: cannot read \"" + options.ScriptPath + "\": " + ex.Message, false, out exitCode); }
            if (!ScriptParser.TryParse(options.ScriptPath, text, out commands, out var scriptError))
                return Refuse(error, scriptError, withUsage: false, out exitCode, prefixed: false);
        }

        if (options.LogPath != null)
        {
            try { Log.OpenFile(options.LogPath); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            { return Refuse(error, "option --log: cannot write \"" + options.LogPath + "\": " + ex.Message, false, out exitCode); }
        }

        foreach (var line in overrideLines) Log.Write(line);

        var rt = new Runtime(options.Seed.Value) { Options = options };
        registerScenes(rt.Scenes);
        if (options.Scene != null && !rt.Scenes.IsRegistered(options.Scene))
        {
            Log.CloseFile();
            return Refuse(error, "option --scene: unknown scene \"" + options.Scene + "\" (scenes: " + string.Join(", ", rt.Scenes.RegisteredNames) + ")", true, out exitCode);
        }

        var prefsPath = options.PrefsPath ?? PreferencesStore.DefaultPath();
        if (startingPrefs != null)
        {
            // A replay starts from the preferences its recording started from, and never touches the player's
            // own save unless --prefs says where to write; nor does it read a settings file it was not given.
            rt.Prefs = PreferencesStore.FromSnapshot(options.PrefsPath, startingPrefs, out _)!;
            rt.Settings = Storage.Settings.Load(options.SettingsPath, options.SettingOverrides);
        }
        else
        {
            rt.Prefs = PreferencesStore.Open(prefsPath);
            rt.Settings = Storage.Settings.Load(options.SettingsPath ?? Storage.Settings.PathBeside(prefsPath), options.SettingOverrides);
        }
        if (options.Autopilot) rt.Input.AutopilotRequested = true;

        InputRecorder? recorder = null;
        bool window = !options.Headless && options.BenchFrames == null;
        if (options.RecordPath != null || window)
        {
            TextWriter? file = null;
            if (options.RecordPath != null)
            {
                try { file = new StreamWriter(options.RecordPath, append: false, new System.Text.UTF8Encoding(false)); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    Log.CloseFile();
                    return Refuse(error, "option --record: cannot write \"" + options.RecordPath + "\": " + ex.Message, false, out exitCode);
                }
            }
            recorder = new InputRecorder(rt.Clock, rt.Input, ReplayHeader.Write(options, rt.Settings, rt.Prefs.Snapshot()), file, keepSession: window);
            rt.Input.Observer = recorder;
        }

        var scene = options.Scene ?? (rt.Scenes.IsRegistered(startScene) ? startScene : null);
        if (scene != null) rt.Scenes.LoadNow(scene);
        var player = commands == null ? null : new ScriptPlayer(rt, commands) { EndsWhenPlayedOut = options.ReplayPath != null };
        return new Launch(options, rt, player, recorder);
    }

    // The recording's header options come first, so any the command line gives as well win (the last value counts).
    static bool TryReadReplay(string path, IReadOnlyList<string> args, out HostOptions options, out List<ScriptCommand> commands,
        out string startingPrefs, out List<string> overrideLines, out string error)
    {
        options = new HostOptions();
        commands = new List<ScriptCommand>();
        overrideLines = new List<string>();
        startingPrefs = "{}";
        string text;
        try { text = ReplayHeader.WholeLines(File.ReadAllText(path)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        { error = "option --replay: cannot read \"" + path + "\": " + ex.Message; return false; }
        if (!ReplayHeader.TryRead(path, text, out var headerArgs, out startingPrefs, out error)) return false;
        if (!ScriptParser.TryParse(path, text, out commands, out error)) return false;
        var all = new List<string>(headerArgs);
        all.AddRange(args);
        var merged = CommandLine.Parse(all);
        if (merged.Options == null) { error = merged.Error ?? "bad options"; return false; }
        options = merged.Options;
        overrideLines = ReplayHeader.Overrides(headerArgs, args);
        return true;
    }

    static Launch? Refuse(TextWriter error, string message, bool withUsage, out int exitCode, bool prefixed = true)
    {
        error.WriteLine(prefixed ? "zorvane: " + message : message);
        if (withUsage) error.Write(CommandLine.Usage);
        exitCode = CommandLine.BadUsageExitCode;
        return null;
    }
}
