using System.Text;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Scripting;
using Zorvane.Platform.Services;
using Zorvane.Platform.Storage;

namespace Zorvane.Platform.Hosting;

/// <summary>
/// Turns a command line into a running runtime: options, script, log file, seed, preferences, settings,
/// scenes and the start scene. Everything the user can get wrong is checked here, before the game starts,
/// and reported as one line (with the usage for option mistakes) and exit code 2. A save that another game
/// holds ends the start with one line and exit code 1, before any file is touched.
/// </summary>
public static class Launcher
{
    /// <summary>The exit code of a game started on a save another game is running on.</summary>
    public const int SaveInUseExitCode = 1;

    /// <summary>The launch, or null with the exit code to end the process with (0 after --help).</summary>
    public static Launch? Prepare(IReadOnlyList<string> args, Action<SceneManager> registerScenes, string startScene,
        TextWriter output, TextWriter error, out int exitCode)
    {
        var request = Read(args, output, error, out exitCode);
        return request == null ? null : Start(request, registerScenes, startScene, error, out exitCode);
    }

    /// <summary>
    /// The command line's options, replay and script, read and checked, with nothing written yet: what a host
    /// needs to know before it opens its window. Null with the exit code to end the process with (0 after --help).
    /// </summary>
    public static LaunchRequest? Read(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        exitCode = 0;
        var parsed = CommandLine.Parse(args);
        if (parsed.HelpRequested) { output.Write(CommandLine.Usage); return null; }
        if (parsed.Options == null) return Refuse<LaunchRequest>(error, parsed.Error!, withUsage: true, out exitCode);
        var options = parsed.Options;

        List<ScriptCommand>? commands = null;
        string? startingPrefs = null;
        var overrideLines = new List<string>();
        if (options.ReplayPath != null)
        {
            if (options.ScriptPath != null) return Refuse<LaunchRequest>(error, "options --replay and --script do not go together: a recording is the script", true, out exitCode);
            if (!TryReadReplay(options.ReplayPath, args, out var merged, out commands, out startingPrefs, out overrideLines, out var replayError))
                return Refuse<LaunchRequest>(error, replayError, withUsage: false, out exitCode, prefixed: !replayError.StartsWith(options.ReplayPath + ":", StringComparison.Ordinal));
            options = merged;
        }
        if (!options.LanguageGiven) options = options with { Language = DeviceLanguage.FromEnvironment() };

        if (options.ScriptPath != null)
        {
            var bytes = LimitedFile.Read(options.ScriptPath, LimitedFile.ScriptLimit, out var unreadable);
            if (bytes == null) return Refuse<LaunchRequest>(error, "option --script: cannot use \"" + options.ScriptPath + "\": " + unreadable, false, out exitCode);
            if (!ScriptParser.TryParse(options.ScriptPath, Encoding.UTF8.GetString(bytes), out commands, out var scriptError))
                return Refuse<LaunchRequest>(error, scriptError, withUsage: false, out exitCode, prefixed: false);
        }
        return new LaunchRequest(options, commands, startingPrefs, overrideLines);
    }

    /// <summary>
    /// Takes the save, opens the log, builds the runtime and loads the start scene: the rest of the launch, on any
    /// thread (a window host runs it while its window opens). Null with the exit code to end the process with.
    /// </summary>
    public static Launch? Start(LaunchRequest request, Action<SceneManager> registerScenes, string startScene, TextWriter error, out int exitCode)
    {
        exitCode = 0;
        var (options, commands, startingPrefs, overrideLines) = request;
        // Resolved here so a recording's header can name the seed the session really ran with.
        options = options with { Seed = options.Seed ?? Environment.TickCount };
        var prefsPath = Path.GetFullPath(options.PrefsPath ?? PreferencesStore.DefaultPath());
        // A replay starts from the preferences its recording started from and never touches the player's own
        // save unless --prefs says where to write; nor does it read a settings file it was not given.
        bool replayInMemory = startingPrefs != null && options.PrefsPath == null;
        var settingsPath = startingPrefs != null ? options.SettingsPath : options.SettingsPath ?? Storage.Settings.PathBeside(prefsPath);
        if (options.LogPath != null && LoggedOver(options.LogPath, prefsPath, settingsPath ?? prefsPath) is string kept)
            return Refuse<Launch>(error, "option --log: \"" + options.LogPath + "\" is the " + kept + ", which the log would write into", false, out exitCode);

        // Before anything is written, so a second game on the same save touches nothing.
        var saveLock = replayInMemory ? null : PreferencesLock.TryTake(prefsPath);
        if (saveLock == null && !replayInMemory)
        {
            error.WriteLine("zorvane: the save " + prefsPath + " is in use by another game; close that one first");
            exitCode = SaveInUseExitCode;
            return null;
        }

        if (options.LogPath != null)
        {
            try { Log.OpenFile(options.LogPath); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                saveLock?.Dispose();
                return Refuse<Launch>(error, "option --log: cannot write \"" + options.LogPath + "\": " + ex.Message, false, out exitCode);
            }
        }

        foreach (var line in overrideLines) Log.Write(line);

        var rt = new Runtime(options.Seed.Value) { Options = options };
        registerScenes(rt.Scenes);
        if (options.Scene != null && !rt.Scenes.IsRegistered(options.Scene))
        {
            Log.CloseFile();
            saveLock?.Dispose();
            return Refuse<Launch>(error, "option --scene: unknown scene \"" + options.Scene + "\" (scenes: " + string.Join(", ", rt.Scenes.RegisteredNames) + ")", true, out exitCode);
        }

        rt.Prefs = startingPrefs != null ? PreferencesStore.FromSnapshot(options.PrefsPath, startingPrefs, out _)! : PreferencesStore.Open(prefsPath);
        rt.Settings = Storage.Settings.Load(settingsPath, options.SettingOverrides);
        if (options.Autopilot) rt.Input.AutopilotRequested = true;
        if (options.StatsInterval is { } every) rt.Stats.LogInterval = every;

        InputRecorder? recorder = null;
        bool window = !options.Headless && options.BenchFrames == null;
        if (options.RecordPath != null || window)
        {
            TextWriter? file = null;
            if (options.RecordPath != null)
            {
                try { file = new StreamWriter(options.RecordPath, append: false, new UTF8Encoding(false)); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    Log.CloseFile();
                    saveLock?.Dispose();
                    return Refuse<Launch>(error, "option --record: cannot write \"" + options.RecordPath + "\": " + ex.Message, false, out exitCode);
                }
            }
            recorder = new InputRecorder(rt.Clock, rt.Input, ReplayHeader.Write(options, rt.Settings, rt.Prefs.Snapshot()), file, keepSession: window);
            rt.Input.Observer = recorder;
        }

        var scene = options.Scene ?? (rt.Scenes.IsRegistered(startScene) ? startScene : null);
        if (scene != null) rt.Scenes.LoadNow(scene);
        var player = commands == null ? null : new ScriptPlayer(rt, commands) { EndsWhenPlayedOut = options.ReplayPath != null };
        return new Launch(options, rt, player, recorder, saveLock);
    }

    // The recording's header options come first, so any the command line gives as well win (the last value counts).
    static bool TryReadReplay(string path, IReadOnlyList<string> args, out HostOptions options, out List<ScriptCommand> commands,
        out string startingPrefs, out List<string> overrideLines, out string error)
    {
        options = new HostOptions();
        commands = new List<ScriptCommand>();
        overrideLines = new List<string>();
        startingPrefs = "{}";
        var bytes = LimitedFile.Read(path, LimitedFile.ScriptLimit, out var unreadable);
        if (bytes == null) { error = "option --replay: cannot use \"" + path + "\": " + unreadable; return false; }
        var text = ReplayHeader.WholeLines(Encoding.UTF8.GetString(bytes));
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

    // Which of the game's own files a log path would write into, if any (links followed).
    static string? LoggedOver(string logPath, string prefsPath, string settingsPath)
    {
        var log = FinalPath(logPath);
        if (log == FinalPath(prefsPath)) return "preferences file";
        if (log == FinalPath(settingsPath)) return "settings file";
        if (log == FinalPath(PreferencesLock.PathFor(prefsPath))) return "preferences lock file";
        return null;
    }

    static string FinalPath(string path)
    {
        var full = Path.GetFullPath(path);
        try { return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full; }
        catch (IOException) { return full; }
    }

    static T? Refuse<T>(TextWriter error, string message, bool withUsage, out int exitCode, bool prefixed = true) where T : class
    {
        error.WriteLine(prefixed ? "zorvane: " + message : message);
        if (withUsage) error.Write(CommandLine.Usage);
        exitCode = CommandLine.BadUsageExitCode;
        return null;
    }
}
