using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scripting;

namespace Zorvane.Platform.Hosting;

/// <summary>A runtime set up from the command line, its start scene loaded, ready for a host loop.</summary>
public sealed class Launch
{
    internal Launch(HostOptions options, Runtime runtime, ScriptPlayer? script)
    {
        Options = options;
        Runtime = runtime;
        Script = script;
    }

    public HostOptions Options { get; }
    public Runtime Runtime { get; }
    public ScriptPlayer? Script { get; }

    /// <summary>Saves what is unsaved and closes the log file; the host calls it once its loop has ended.</summary>
    public void Shutdown()
    {
        Runtime.Prefs.Flush();
        Log.CloseFile();
    }
}
