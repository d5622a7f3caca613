using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Audio;

/// <summary>A sound by name and length; the desktop synthesises the samples from the game's recipe of that name.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length)
    {
        this.name = name ?? "";
        if (!(length >= 0f) || float.IsInfinity(length))
        {
            Log.Write("Audio clip \"" + this.name + "\" has an invalid length " + Fmt.Float(length) + "; using 0.");
            length = 0f;
        }
        this.length = length;
    }

    public string name { get; }

    /// <summary>Seconds of playback at pitch 1.</summary>
    public float length { get; }

    public override string ToString() => name;
}
