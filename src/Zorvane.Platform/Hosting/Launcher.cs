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
        if (!options.LanguageGiven) options = options with { Language = DeviceLanguage.FromEnvironment() };

        List<ScriptCommand>? commands = null;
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

        var rt = new Runtime(options.Seed ?? Environment.TickCount) { Options = options };
        registerScenes(rt.Scenes);
        if (options.Scene != null && !rt.Scenes.IsRegistered(options.Scene))
        {
            Log.CloseFile();
            return Refuse(error, "option --scene: unknown scene \"" + options.Scene + "\" (scenes: " + string.Join(", ", rt.Scenes.RegisteredNames) + ")", true, out exitCode);
        }

        var prefsPath = options.PrefsPath ?? PreferencesStore.DefaultPath();
        rt.Prefs = PreferencesStore.Open(prefsPath);
        rt.Settings = Storage.Settings.Load(options.SettingsPath ?? Storage.Settings.PathBeside(prefsPath), options.SettingOverrides);
        if (options.Autopilot) rt.Input.AutopilotRequested = true;
        if (options.StatsInterval is { } every) rt.Stats.LogInterval = every;

        var scene = options.Scene ?? (rt.Scenes.IsRegistered(startScene) ? startScene : null);
        if (scene != null) rt.Scenes.LoadNow(scene);
        return new Launch(options, rt, commands == null ? null : new ScriptPlayer(rt, commands));
    }

    static Launch? Refuse(TextWriter error, string message, bool withUsage, out int exitCode, bool prefixed = true)
    {
        error.WriteLine(prefixed ? "zorvane: " + message : message);
        if (withUsage) error.Write(CommandLine.Usage);
        exitCode = CommandLine.BadUsageExitCode;
        return null;
    }
}
