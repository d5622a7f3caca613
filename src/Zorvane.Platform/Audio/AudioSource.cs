using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Audio;

/// <summary>
/// Plays its clip (once or looping) and any number of overlapping one-shots. A clip that does not loop
/// stops by itself after its length (divided by the pitch) in unscaled time. Deactivating, disabling or
/// destroying the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    struct Voice
    {
        public int id;
        public AudioClip clip;
        public float time, scale, sentVolume, sentPitch;
        public bool sentLoop;
        public int startFrame;
    }

    public AudioClip? clip;
    public bool loop;
    public bool mute;
    /// <summary>Follows the audio system's music mute instead of its effects mute.</summary>
    public bool isMusic;
    /// <summary>Plays the clip each time the source goes live.</summary>
    public bool playOnStart;

    internal bool registered;
    Voice main;
    bool hasMain, paused;
    List<Voice> oneShots = new();

    public float volume
    {
        get;
        set => field = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    } = 1f;

    /// <summary>Playback speed, 0..3; it also raises or lowers the sound.</summary>
    public float pitch
    {
        get;
        set => field = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 3f);
    } = 1f;

    /// <summary>The clip or a one-shot is sounding (a paused source is not playing).</summary>
    public bool isPlaying => !paused && (hasMain || oneShots.Count > 0);

    /// <summary>Seconds into the clip played by <see cref="Play"/>; 0 when it is not playing.</summary>
    public float time => hasMain ? main.time : 0f;

    /// <summary>Plays the clip from its beginning, cutting off the clip (not the one-shots) if it was playing.</summary>
    public void Play()
    {
        if (!CanPlay(clip, "Play")) return;
        StopMain();
        Resume();
        main = StartVoice(clip!, 1f, loop);
        hasMain = true;
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanPlay(oneShot, "PlayOneShot")) return;
        Resume();
        oneShots.Add(StartVoice(oneShot!, Math.Clamp(float.IsNaN(volumeScale) ? 0f : volumeScale, 0f, 1f), false));
    }

    public void Stop()
    {
        paused = false;
        StopMain();
        var sink = Runtime.Current.Audio.Sink;
        for (int i = 0; i < oneShots.Count; i++) sink.Stop(oneShots[i].id);
        oneShots.Clear();
    }

    /// <summary>Holds everything the source plays where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (paused || !isPlaying) return;
        paused = true;
        var sink = Runtime.Current.Audio.Sink;
        if (hasMain) sink.Stop(main.id);
        for (int i = 0; i < oneShots.Count; i++) sink.Stop(oneShots[i].id);
    }

    public void UnPause() => Resume();

    protected internal override void BecameLive()
    {
        var audio = Runtime.Current.Audio;
        audio.Register(this);
        if (playOnStart && clip != null) Play();
    }

    protected internal override void BecameDormant() => Stop();

    protected internal override void WasCopied(Component source, CloneMap map)
    {
        oneShots = new List<Voice>();
        hasMain = paused = false;
    }

    bool CanPlay(AudioClip? c, string call)
    {
        if (!IsLive)
        {
            Log.Write("AudioSource." + call + " on \"" + SceneObject?.Name + "\" ignored: the source is inactive or disabled.");
            return false;
        }
        if (c == null)
        {
            Log.Write("AudioSource." + call + " on \"" + SceneObject.Name + "\" ignored: no clip.");
            return false;
        }
        return true;
    }

    Voice StartVoice(AudioClip c, float scale, bool loops)
    {
        var audio = Runtime.Current.Audio;
        var v = new Voice { id = audio.NewVoice(), clip = c, scale = scale, startFrame = audio.Frame };
        v.sentVolume = VolumeOf(v);
        v.sentPitch = pitch;
        v.sentLoop = loops;
        audio.Sink.Start(v.id, c.name, v.sentVolume, pitch, loops, 0f);
        return v;
    }

    void Resume()
    {
        if (!paused) return;
        paused = false;
        var sink = Runtime.Current.Audio.Sink;
        if (hasMain) sink.Start(main.id, main.clip.name, main.sentVolume, main.sentPitch, main.sentLoop, main.time);
        for (int i = 0; i < oneShots.Count; i++)
        {
            var v = oneShots[i];
            sink.Start(v.id, v.clip.name, v.sentVolume, v.sentPitch, false, v.time);
        }
    }

    internal void MoveVoices(IAudioSink from, IAudioSink to)
    {
        if (paused) return;
        if (hasMain)
        {
            from.Stop(main.id);
            to.Start(main.id, main.clip.name, main.sentVolume, main.sentPitch, main.sentLoop, main.time);
        }
        for (int i = 0; i < oneShots.Count; i++)
        {
            var v = oneShots[i];
            from.Stop(v.id);
            to.Start(v.id, v.clip.name, v.sentVolume, v.sentPitch, false, v.time);
        }
    }

    void StopMain()
    {
        if (!hasMain) return;
        hasMain = false;
        Runtime.Current.Audio.Sink.Stop(main.id);
    }

    float VolumeOf(in Voice v)
    {
        var audio = Runtime.Current.Audio;
        return mute || (isMusic ? audio.musicMuted : audio.effectsMuted) ? 0f : volume * v.scale * audio.masterVolume;
    }

    internal void Advance(float dt)
    {
        if (paused) return;
        if (hasMain && !Step(ref main, dt, loop)) StopMain();
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var v = oneShots[i];
            if (Step(ref v, dt, false)) { oneShots[i] = v; continue; }
            Runtime.Current.Audio.Sink.Stop(v.id);
            oneShots.RemoveAt(i);
        }
    }

    // Moves a voice on by one frame and brings the sink up to date; false once a voice that does not loop has ended.
    bool Step(ref Voice v, float dt, bool loops)
    {
        var audio = Runtime.Current.Audio;
        if (v.startFrame != audio.Frame)
        {
            v.time += dt * pitch;
            float length = v.clip.length;
            if (!loops && v.time >= length) return false;
            if (loops) v.time = length > 0f ? v.time % length : 0f;
        }
        float vol = VolumeOf(v);
        if (vol != v.sentVolume || pitch != v.sentPitch || loops != v.sentLoop)
        {
            v.sentVolume = vol; v.sentPitch = pitch; v.sentLoop = loops;
            audio.Sink.Update(v.id, vol, pitch, loops);
        }
        return true;
    }
}
