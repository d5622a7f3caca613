using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Audio;

/// <summary>
/// Audio sources, clips by name and the master volume, heard through a sink. Positions of playing sources
/// advance at the end of every frame on unscaled time (sound goes on while the game is frozen); volume
/// changes reach the sink then too, so a value set from any hook is heard within the frame.
/// </summary>
public sealed class AudioSystem
{
    readonly Runtime rt;
    readonly List<AudioSource> sources = new();
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    int nextVoice;

    internal AudioSystem(Runtime runtime)
    {
        rt = runtime;
    }

    /// <summary>
    /// Where voices are heard; the null sink until the desktop opens a device. Voices already sounding move
    /// to a new sink at the point they have reached, so a device opened after the first scene still plays them.
    /// </summary>
    public IAudioSink Sink
    {
        get;
        set
        {
            var next = value ?? NullAudioSink.Instance;
            if (next == field) return;
            var previous = field;
            field = next;
            for (int i = 0; i < sources.Count; i++)
                if (sources[i].IsLive) sources[i].MoveVoices(previous, next);
        }
    } = NullAudioSink.Instance;

    /// <summary>Volume of everything, 0..1 (the ad layer silences the game with 0 while an ad shows).</summary>
    public float masterVolume
    {
        get;
        set => field = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    } = 1f;

    /// <summary>
    /// Silences every source that is not marked as music (the sound switch): effects, loops and one-shots
    /// alike, whichever object carries them, while their own volumes stay as set.
    /// </summary>
    public bool effectsMuted { get; set; }

    /// <summary>Silences the sources marked as music (the music switch).</summary>
    public bool musicMuted { get; set; }

    /// <summary>
    /// The player's speed over the road in metres a second, which the game publishes every frame of a ride and sets
    /// to 0 when no ride runs; a host pitches the engine's loop by it.
    /// </summary>
    public float EngineSpeed
    {
        get;
        set => field = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Sources that are live or were live at the last frame end.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Adds a clip to the registry, replacing one of the same name.</summary>
    public AudioClip RegisterClip(string name, float length)
    {
        var clip = new AudioClip(name, length);
        clips[clip.name] = clip;
        return clip;
    }

    /// <summary>The registered clip of this name; logs one line and returns none for an unknown name.</summary>
    public AudioClip? GetClip(string name)
    {
        if (clips.TryGetValue(name ?? "", out var clip)) return clip;
        Log.Write("No audio clip named \"" + name + "\".");
        return null;
    }

    internal int NewVoice() => ++nextVoice;

    internal int Frame => rt.Clock.frameCount;

    internal void Register(AudioSource source)
    {
        if (source.registered) return;
        source.registered = true;
        sources.Add(source);
    }

    internal void Advance()
    {
        float dt = rt.Clock.unscaledDeltaTime;
        int kept = 0;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (!s.IsLive) { s.registered = false; continue; }
            sources[kept++] = s;
            s.Advance(dt);
        }
        sources.RemoveRange(kept, sources.Count - kept);
    }
}
