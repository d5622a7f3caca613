using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scripting;

namespace Zorvane.Platform.Hosting;

/// <summary>A runtime set up from the command line, its start scene loaded, ready for a host loop.</summary>
public sealed class Launch
{
    internal Launch(HostOptions options, Runtime runtime, ScriptPlayer? script, InputRecorder? recorder)
    {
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

    /// <summary>Ends the recording, saves what is unsaved and closes the log file; the host calls it once its loop has ended.</summary>
    public void Shutdown()
    {
        Recorder?.Finish();
        Runtime.Prefs.Flush();
        Log.CloseFile();
    }
}
