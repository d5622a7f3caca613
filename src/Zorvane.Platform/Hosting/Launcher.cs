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
        exitCode = 0;
        var parsed = CommandLine.Parse(args);
        if (parsed.HelpRequested) { output.Write(CommandLine.Usage); return null; }
        if (parsed.Options == null) return Refuse(error, parsed.Error!, withUsage: true, out exitCode);
        var options = parsed.Options;
        if (!options.LanguageGiven) options = options with { Language = DeviceLanguage.FromEnvironment() };

        List<ScriptCommand>? commands = null;
        if (options.ScriptPath != null)
        {
            var bytes = LimitedFile.Read(options.ScriptPath, LimitedFile.ScriptLimit, out var unreadable);
            if (bytes == null) return Refuse(error, "option --script: cannot use \"" + options.ScriptPath + "\": " + unreadable, false, out exitCode);
            if (!ScriptParser.TryParse(options.ScriptPath, Encoding.UTF8.GetString(bytes), out commands, out var scriptError))
                return Refuse(error, scriptError, withUsage: false, out exitCode, prefixed: false);
        }

        var prefsPath = Path.GetFullPath(options.PrefsPath ?? PreferencesStore.DefaultPath());
        var settingsPath = options.SettingsPath ?? Storage.Settings.PathBeside(prefsPath);
        if (options.LogPath != null && LoggedOver(options.LogPath, prefsPath, settingsPath) is string kept)
            return Refuse(error, "option --log: \"" + options.LogPath + "\" is the " + kept + ", which the log would write into", false, out exitCode);

        // Before anything is written, so a second game on the same save touches nothing.
        var saveLock = PreferencesLock.TryTake(prefsPath);
        if (saveLock == null)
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
                saveLock.Dispose();
                return Refuse(error, "option --log: cannot write \"" + options.LogPath + "\": " + ex.Message, false, out exitCode);
            }
        }

        var rt = new Runtime(options.Seed ?? Environment.TickCount) { Options = options };
        registerScenes(rt.Scenes);
        if (options.Scene != null && !rt.Scenes.IsRegistered(options.Scene))
        {
            Log.CloseFile();
            saveLock.Dispose();
            return Refuse(error, "option --scene: unknown scene \"" + options.Scene + "\" (scenes: " + string.Join(", ", rt.Scenes.RegisteredNames) + ")", true, out exitCode);
        }

        rt.Prefs = PreferencesStore.Open(prefsPath);
        rt.Settings = Storage.Settings.Load(settingsPath, options.SettingOverrides);
        if (options.Autopilot) rt.Input.AutopilotRequested = true;
        if (options.StatsInterval is { } every) rt.Stats.LogInterval = every;

        var scene = options.Scene ?? (rt.Scenes.IsRegistered(startScene) ? startScene : null);
        if (scene != null) rt.Scenes.LoadNow(scene);
        return new Launch(options, rt, commands == null ? null : new ScriptPlayer(rt, commands), saveLock);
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

    static Launch? Refuse(TextWriter error, string message, bool withUsage, out int exitCode, bool prefixed = true)
    {
        error.WriteLine(prefixed ? "zorvane: " + message : message);
        if (withUsage) error.Write(CommandLine.Usage);
        exitCode = CommandLine.BadUsageExitCode;
        return null;
    }
}
