using Raylib_cs;
using Zorvane.Platform.Art;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Audio;

/// <summary>
/// Voices of the audio model on the sound device: one-shots on pooled voices, loops (engine, music) as
/// streams whose pitch can follow the game. A clip with no recipe is logged once and stays silent.
/// </summary>
public sealed class DeviceAudioSink : IAudioSink, IDisposable
{
    readonly ClipBank bank;
    readonly Dictionary<int, Music> loops = new();
    readonly Dictionary<int, Sound> shots = new();
    readonly HashSet<string> unknown = new(StringComparer.Ordinal);
    readonly List<int> ended = new();
    readonly Dictionary<int, float> enginePitch = new();

    /// <summary>How much faster than its own pitch the engine turns (1 idle); the desktop sets it from the ride's speed.</summary>
    public float EngineRevs { get; set; } = 1f;

    public DeviceAudioSink(ClipBank bank) => this.bank = bank;

    public void Start(int voice, string clipName, float volume, float pitch, bool loop, float offset)
    {
        Stop(voice);
        if (!bank.Has(clipName))
        {
            if (unknown.Add(clipName)) Log.Warn("no sound recipe for clip \"" + clipName + "\"; it plays silent");
            return;
        }
        if (loop || offset > 0f)
        {
            if (bank.OpenLoop(clipName) is not { } music) return;
            music.Looping = loop;
            Raylib.PlayMusicStream(music);
            if (offset > 0f) Raylib.SeekMusicStream(music, offset);
            Raylib.SetMusicVolume(music, volume);
            if (bank.IsEngine(clipName)) enginePitch[voice] = pitch;
            Raylib.SetMusicPitch(music, Pitch(Revved(voice, pitch)));
            loops[voice] = music;
            return;
        }
        if (bank.PlayOnce(clipName, volume, Pitch(pitch)) is { } sound) shots[voice] = sound;
    }

    public void Update(int voice, float volume, float pitch, bool loop)
    {
        if (loops.TryGetValue(voice, out var music))
        {
            if (enginePitch.ContainsKey(voice)) enginePitch[voice] = pitch;
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, Pitch(Revved(voice, pitch)));
            if (music.Looping != loop) { music.Looping = loop; loops[voice] = music; }
        }
        else if (shots.TryGetValue(voice, out var sound))
        {
            Raylib.SetSoundVolume(sound, volume);
            Raylib.SetSoundPitch(sound, Pitch(pitch));
        }
    }

    public void Stop(int voice)
    {
        enginePitch.Remove(voice);
        if (loops.Remove(voice, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        if (shots.Remove(voice, out var sound)) Raylib.StopSound(sound);
    }

    /// <summary>Feeds the streams; once a frame. Streams that ran out without looping are closed.</summary>
    public void Pump()
    {
        foreach (var (voice, pitch) in enginePitch)
            if (loops.TryGetValue(voice, out var engine)) Raylib.SetMusicPitch(engine, Pitch(pitch * EngineRevs));
        foreach (var (voice, music) in loops)
        {
            Raylib.UpdateMusicStream(music);
            if (!music.Looping && !Raylib.IsMusicStreamPlaying(music)) ended.Add(voice);
        }
        foreach (var (voice, sound) in shots)
            if (!Raylib.IsSoundPlaying(sound)) ended.Add(voice);
        foreach (var v in ended)
        {
            if (loops.ContainsKey(v)) Stop(v);
            else shots.Remove(v);
        }
        ended.Clear();
    }

    float Revved(int voice, float pitch) => enginePitch.ContainsKey(voice) ? pitch * EngineRevs : pitch;

    // The device refuses a pitch of zero or below; a frozen engine just sounds very low.
    static float Pitch(float p) => float.IsFinite(p) ? Math.Clamp(p, 0.05f, 4f) : 1f;

    public void Dispose()
    {
        foreach (var voice in new List<int>(loops.Keys)) Stop(voice);
        shots.Clear();
    }
}
