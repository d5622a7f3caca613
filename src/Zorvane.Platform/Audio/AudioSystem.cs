namespace Zorvane.Platform.Audio;

/// <summary>Audio sources, clips by name and the master volume, played through a sink.</summary>
public sealed class AudioSystem
{
    readonly Runtime rt;

    internal AudioSystem(Runtime runtime) => rt = runtime;

    
}
