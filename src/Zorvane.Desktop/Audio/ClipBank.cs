using Raylib_cs;
using Zorvane.Game.Art;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Audio;

/// <summary>
/// The synthesised clips on the audio device: one-shots as a few voices each (so quick repeats overlap
/// instead of restarting), loops as streams that wrap seamlessly and take a pitch.
/// </summary>
public sealed class ClipBank : IDisposable
{
    const int VoicesPerClip = 4;

    readonly Dictionary<string, Sound[]> shots = new(StringComparer.Ordinal);
    readonly Dictionary<string, byte[]> loopData = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> nextVoice = new(StringComparer.Ordinal);
    readonly List<Sound> bases = new();

    public ClipBank(IEnumerable<SoundRecipe> recipes)
    {
        foreach (var r in recipes)
        {
            var wav = WavEncoder.Encode(SoundSynth.Render(r), SoundSynth.SampleRate);
            if (r.Loop) { loopData[r.Name] = wav; continue; }
            var wave = Raylib.LoadWaveFromMemory(".wav", wav);
            var sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            if (!Raylib.IsSoundValid(sound)) { Log.Warn("clip \"" + r.Name + "\" could not be loaded"); continue; }
            bases.Add(sound);
            var voices = new Sound[VoicesPerClip];
            voices[0] = sound;
            for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
            shots[r.Name] = voices;
        }
    }

    public bool Has(string clip) => shots.ContainsKey(clip) || loopData.ContainsKey(clip);
    public bool IsLoop(string clip) => loopData.ContainsKey(clip);

    /// <summary>Plays a one-shot on its next free voice (or the oldest); returns the voice.</summary>
    public Sound? PlayOnce(string clip, float volume, float pitch, float pan = 0.5f)
    {
        if (!shots.TryGetValue(clip, out var voices)) return null;
        nextVoice.TryGetValue(clip, out int n);
        var voice = voices[n];
        for (int i = 0; i < voices.Length; i++)
            if (!Raylib.IsSoundPlaying(voices[(n + i) % voices.Length])) { voice = voices[(n + i) % voices.Length]; n = (n + i) % voices.Length; break; }
        nextVoice[clip] = (n + 1) % voices.Length;
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.SetSoundPan(voice, pan);
        Raylib.PlaySound(voice);
        return voice;
    }

    /// <summary>A fresh looping stream of a loop clip; the caller updates, steers and unloads it.</summary>
    public Music? OpenLoop(string clip)
    {
        if (!loopData.TryGetValue(clip, out var data)) return null;
        var music = Raylib.LoadMusicStreamFromMemory(".wav", data);
        if (!Raylib.IsMusicValid(music)) return null;
        music.Looping = true;
        return music;
    }

    public void Dispose()
    {
        foreach (var voices in shots.Values)
            for (int i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
        foreach (var s in bases) Raylib.UnloadSound(s);
        shots.Clear();
    }
}
