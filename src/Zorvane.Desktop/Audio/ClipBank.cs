using System.Runtime.InteropServices;
using Raylib_cs;
using Zorvane.Platform.Art;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Audio;

/// <summary>
/// The synthesised clips on the audio device: one-shots as a few voices each (so quick repeats overlap
/// instead of cutting each other off), and every clip's file kept in native memory so any clip can also
/// play as a seamlessly looping stream that takes a pitch.
/// </summary>
public sealed unsafe class ClipBank : IDisposable
{
    const int VoicesPerClip = 4;

    readonly Dictionary<string, Sound[]> shots = new(StringComparer.Ordinal);
    readonly Dictionary<string, (nint Data, int Length)> files = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> nextVoice = new(StringComparer.Ordinal);
    readonly HashSet<string> engines = new(StringComparer.Ordinal);

    /// <summary>A clip synthesised and encoded as a WAV file: pure data, so it is made on a worker before any device is open.</summary>
    public sealed record RenderedClip(string Name, SoundKind Kind, byte[] Wav);

    /// <summary>Synthesises every clip (a tenth of a second or more of work, which is why it runs beside the window's opening).</summary>
    public static IReadOnlyList<RenderedClip> Render(IEnumerable<SoundRecipe> recipes)
    {
        var clips = new List<RenderedClip>();
        foreach (var r in recipes) clips.Add(new RenderedClip(r.Name, r.Kind, WavEncoder.Encode(SoundSynth.Render(r), SoundSynth.SampleRate)));
        return clips;
    }

    /// <summary>Loads rendered clips onto the open device.</summary>
    public ClipBank(IEnumerable<RenderedClip> clips)
    {
        foreach (var r in clips)
        {
            if (r.Kind == SoundKind.EngineLoop) engines.Add(r.Name);
            var wav = r.Wav;
            // Streams read their file while playing, so it lives outside the moving heap until disposal.
            var native = (nint)NativeMemory.Alloc((nuint)wav.Length);
            wav.AsSpan().CopyTo(new Span<byte>((void*)native, wav.Length));
            files[r.Name] = (native, wav.Length);
            var wave = Raylib.LoadWaveFromMemory(".wav", wav);
            var sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            if (!Raylib.IsSoundValid(sound)) { Log.Warn("clip \"" + r.Name + "\" could not be loaded"); continue; }
            var voices = new Sound[VoicesPerClip];
            voices[0] = sound;
            for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
            shots[r.Name] = voices;
        }
    }

    public bool Has(string clip) => files.ContainsKey(clip);

    /// <summary>True for the engine's loop, whose pitch follows the ride's speed.</summary>
    public bool IsEngine(string clip) => engines.Contains(clip);

    /// <summary>Plays a clip once on a voice that is free (or the one used longest ago).</summary>
    public Sound? PlayOnce(string clip, float volume, float pitch)
    {
        if (!shots.TryGetValue(clip, out var voices)) return null;
        nextVoice.TryGetValue(clip, out int n);
        for (int i = 0; i < voices.Length; i++)
        {
            int k = (n + i) % voices.Length;
            if (!Raylib.IsSoundPlaying(voices[k])) { n = k; break; }
        }
        var voice = voices[n];
        nextVoice[clip] = (n + 1) % voices.Length;
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.PlaySound(voice);
        return voice;
    }

    /// <summary>A new looping stream of the clip; the caller feeds, steers and unloads it.</summary>
    public Music? OpenLoop(string clip)
    {
        if (!files.TryGetValue(clip, out var f)) return null;
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(type, (byte*)f.Data, f.Length);
        if (!Raylib.IsMusicValid(music)) return null;
        music.Looping = true;
        return music;
    }

    public void Dispose()
    {
        foreach (var voices in shots.Values)
        {
            for (int i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        shots.Clear();
        foreach (var f in files.Values) NativeMemory.Free((void*)f.Data);
        files.Clear();
    }
}
