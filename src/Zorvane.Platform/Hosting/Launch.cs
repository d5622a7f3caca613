using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scripting;
using Zorvane.Platform.Storage;

namespace Zorvane.Platform.Hosting;

/// <summary>A runtime set up from the command line, its start scene loaded, ready for a host loop.</summary>
public sealed class Launch
{
    // None for a replay that keeps its preferences in memory: it has no save to guard.
    readonly PreferencesLock? saveLock;

    internal Launch(HostOptions options, Runtime runtime, ScriptPlayer? script, InputRecorder? recorder, PreferencesLock? saveLock)
    {
        this.saveLock = saveLock;
        Options = options;
        Runtime = runtime;
        Script = script;
        Recorder = recorder;
    }

    public HostOptions Options { get; }
    public Runtime Runtime { get; }
    public ScriptPlayer? Script { get; }

    /// <summary>The session's input as it is recorded (--record, and always in the window for F9); null for none.</summary>
    public InputRecorder? Recorder { get; }

    /// <summary>Whether this session plays a recording back; the host then leaves the real devices out of it.</summary>
    public bool Replaying => Options.ReplayPath != null;

    /// <summary>
    /// Ends the recording, saves what is unsaved, closes the log file and lets go of the save; the host calls
    /// it once its loop has ended.
    /// </summary>
    public void Shutdown()
    {
        Recorder?.Finish();
        Runtime.Prefs.FlushNow();
        Log.CloseFile();
        saveLock?.Dispose();
    }
}
