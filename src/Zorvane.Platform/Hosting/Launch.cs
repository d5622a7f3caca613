using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scripting;
using Zorvane.Platform.Storage;

namespace Zorvane.Platform.Hosting;

/// <summary>A runtime set up from the command line, its start scene loaded, ready for a host loop.</summary>
public sealed class Launch
{
    readonly PreferencesLock saveLock;

    internal Launch(HostOptions options, Runtime runtime, ScriptPlayer? script, PreferencesLock saveLock)
    {
        this.saveLock = saveLock;
        Options = options;
        Runtime = runtime;
        Script = script;
    }

    public HostOptions Options { get; }
    public Runtime Runtime { get; }
    public ScriptPlayer? Script { get; }

    /// <summary>Saves what is unsaved, closes the log file and lets go of the save; the host calls it once its loop has ended.</summary>
    public void Shutdown()
    {
        Runtime.Prefs.FlushNow();
        Log.CloseFile();
        saveLock.Dispose();
    }
}
