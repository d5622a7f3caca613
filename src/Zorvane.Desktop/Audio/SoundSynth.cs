/*
 * Renders each sound recipe to a finished sample buffer by arithmetic alone. `Render` sizes the
 * buffer and picks one generator by kind; the generator overwrites the samples in place, and the
 * shared stages then set the level and, for one-shots, soften the ends. Nothing is kept between
 * calls, so rendering can run on a worker thread, as `ClipBank` does before encoding the result as
 * WAV. The hash behind the noise also serves the speckled textures in `SurfaceTextures`.
 */
using Zorvane.Platform.Art;

namespace Zorvane.Desktop.Audio;

/// <summary>
/// Turns sound recipes into mono samples (−1..1). Noise comes from a hash of the sample index, so the
/// same recipe always gives the same clip and the game's seeded random sequence is left alone.
/// Looping clips hold a whole number of cycles of their base tone so the seam is silent.
/// </summary>
public static class SoundSynth
{
    /// <summary>
    /// The filter coefficients below are per sample, not in hertz, so another rate would change the
    /// timbre as well as the clip sizes.
    /// </summary>
    public const int SampleRate = 44100;

    public static float[] Render(SoundRecipe recipe)
    {
        // At least one sample, so a zero or negative length still gives a buffer that the later
        // divisions by its length can use.
        int n = Math.Max(1, (int)(recipe.Seconds * SampleRate));
        var s = new float[n];
        switch (recipe.Kind)
        {
            // The pitch is fitted to the truncated sample count `n`, the length that really loops,
            // rather than to the recipe's seconds.
            case SoundKind.EngineLoop: Engine(s, LoopSafe(recipe.BaseHz, n)); break;
            case SoundKind.Chime: Chime(s, recipe.BaseHz); break;
            case SoundKind.Pickup: Pickup(s, recipe.BaseHz); break;
            case SoundKind.Whoosh: Whoosh(s, recipe.BaseHz); break;
            case SoundKind.Crash: Crash(s, recipe.BaseHz); break;
            case SoundKind.Click: Click(s, recipe.BaseHz); break;
            case SoundKind.MusicLoop: Music(s, recipe.BaseHz); break;
            case SoundKind.Fanfare: Fanfare(s, recipe.BaseHz); break;
        }
        // Saturation comes before the final levelling because it leaves its own peak near 0.98;
        // the next call brings that to 0.8.
        if (recipe.Kind == SoundKind.MusicLoop) Saturate(s);
        Normalise(s, 0.8f);
        // A looping clip skips the fade, which would be heard as a dip at every repeat.
        if (!recipe.Loop) FadeEdges(s);
        return s;
    }

    /// <summary>The nearest frequency that fits a whole number of cycles into the clip.</summary>
    public static float LoopSafe(float hz, int samples)
    {
        float seconds = samples / (float)SampleRate;
        // For example, 90 Hz over 11025 samples (0.25 s) is 22.5 cycles, which rounds to the even
        // 22 and gives 88 Hz. The floor of one cycle keeps very low tones from becoming 0 Hz.
        return MathF.Max(1f, MathF.Round(hz * seconds)) / seconds;
    }

    static void Engine(float[] s, float hz)
    {
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)SampleRate, ph = hz * t;
            // A sawtooth in −1..1 that crosses zero at whole cycles and jumps at half cycles, so
            // the loop's seam falls on the ramp and not on the jump: phase 0.25 gives 0.5, phase
            // 0.75 gives −0.5.
            float saw = (float)(2 * (ph - Math.Floor(ph + 0.5)));
            float firing = MathF.Pow(0.5f + 0.5f * (float)Math.Sin(2 * Math.PI * ph * 0.5), 3f);
            s[i] = 0.45f * saw + 0.35f * (float)Math.Sin(2 * Math.PI * ph * 2) + 0.4f * firing * (float)Math.Sin(2 * Math.PI * ph);
        }
        LowPass(s, 0.25f);
    }

    static void Chime(float[] s, float hz)
    {
        int split = s.Length / 3;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            // The first third sounds a fourth below the base (660 Hz before 880 Hz), and `local`
            // restarts the decay for the second note.
            float f = i < split ? hz * 0.75f : hz;
            float local = i < split ? t : (i - split) / (float)SampleRate;
            float env = MathF.Exp(-local * 14f);
            s[i] = env * (MathF.Sin(2 * MathF.PI * f * t) + 0.3f * MathF.Sin(4 * MathF.PI * f * t));
        }
    }

    static void Pickup(float[] s, float hz)
    {
        float[] steps = { 1f, 1.25f, 1.5f, 2f };
        int each = s.Length / steps.Length;
        for (int i = 0; i < s.Length; i++)
        {
            // The clamp gives the samples left over by the division to the last note: with 10
            // samples `each` is 2, and index 9 would otherwise pick step 4. The inner maximum
            // avoids dividing by zero in clips under four samples.
            int k = Math.Min(steps.Length - 1, i / Math.Max(1, each));
            float t = i / (float)SampleRate, local = (i - k * each) / (float)SampleRate;
            float f = hz * steps[k];
            float sq = MathF.Sign(MathF.Sin(2 * MathF.PI * f * t));
            s[i] = MathF.Exp(-local * 10f) * (0.6f * MathF.Sin(2 * MathF.PI * f * t) + 0.25f * sq);
        }
    }

    static void Whoosh(float[] s, float hz)
    {
        float low = 0f, band = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float x = i / (float)s.Length;
            // The filter opens from 0.5 to 3.5 times the base pitch; at 800 Hz the coefficient
            // climbs from about 0.05 to 0.38. The clamp bounds the feedback steps below.
            float cutoff = Math.Clamp(hz * (0.5f + 3f * x) / SampleRate * 6f, 0.01f, 0.9f);
            float n = Noise(i);
            low += cutoff * (n - low - band * 0.5f);
            band += cutoff * (low - band);
            // The power moves the swell's peak forward to about 31% of the clip, leaving a longer
            // tail.
            float env = MathF.Sin(MathF.PI * MathF.Pow(x, 0.6f));
            s[i] = env * band;
        }
    }

    static void Crash(float[] s, float hz)
    {
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            low += 0.2f * (Noise(i) - low);
            float thump = MathF.Sin(2 * MathF.PI * hz * t * (1f - 0.4f * t)) * MathF.Exp(-t * 6f);
            float crunch = (Noise(i) * 0.5f + low) * MathF.Exp(-t * 4.5f);
            // The gate holds one noise value for 300 samples (about 7 ms), and roughly three
            // blocks in ten exceed 0.4, which makes scattered bursts.
            float rattle = Noise(i / 300) > 0.4f ? Noise(i * 7) * 0.3f * MathF.Exp(-t * 3f) : 0f;
            s[i] = thump * 0.9f + crunch + rattle;
        }
    }

    static void Click(float[] s, float hz)
    {
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            s[i] = MathF.Exp(-t * 90f) * (MathF.Sin(2 * MathF.PI * hz * t) + 0.3f * Noise(i) * MathF.Exp(-t * 400f));
        }
    }

    static readonly int[] ChordRoots = { 0, 8, 3, 10 };   // i - VI - III - VII in a minor key
    /// <summary>
    /// Eight eighth notes fill one four-beat bar, so the pattern restarts with each chord.
    /// </summary>
    static readonly int[] Arpeggio = { 0, 7, 12, 15, 12, 7, 3, 7 };

    static void Music(float[] s, float hz)
    {
        float seconds = s.Length / (float)SampleRate;
        // Integer division drops a partial bar: 15 s gives 30, then 28 beats, each stretched to
        // about 0.536 s so they fill the clip exactly.
        int beats = Math.Max(4, (int)MathF.Round(seconds * 2f) / 4 * 4);   // about 120 beats a minute, whole bars
        float beat = seconds / beats;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            int b = Math.Min(beats - 1, (int)(t / beat));
            float inBeat = t - b * beat;
            int root = ChordRoots[(b / 4) % ChordRoots.Length];
            float bassHz = hz * Semis(root) * 0.5f;
            float bass = MathF.Sin(2 * MathF.PI * bassHz * t) * MathF.Exp(-inBeat * 3f) * 0.7f;
            float eighth = beat / 2f;
            int step = (int)(t / eighth);
            float inStep = t - step * eighth;
            float leadHz = hz * 2f * Semis(root + Arpeggio[step % Arpeggio.Length]);
            float ph = leadHz * t;
            float lead = (float)(2 * (ph - Math.Floor(ph + 0.5))) * MathF.Exp(-inStep * 9f) * 0.25f;
            float pad = 0.12f * (MathF.Sin(2 * MathF.PI * hz * Semis(root) * t) + MathF.Sin(2 * MathF.PI * hz * Semis(root + 3) * t) + MathF.Sin(2 * MathF.PI * hz * Semis(root + 7) * t));
            float kick = b % 2 == 0 ? MathF.Sin(2 * MathF.PI * 55f * inBeat * (1f - inBeat)) * MathF.Exp(-inBeat * 18f) : 0f;
            float hat = Noise(i) * MathF.Exp(-inStep * 60f) * 0.12f;
            s[i] = bass + lead + pad + kick * 0.8f + hat;
        }
        LowPass(s, 0.6f);
    }

    static void Fanfare(float[] s, float hz)
    {
        int[] notes = { 0, 4, 7, 12 };
        // Four notes share five parts, so the last one rings for two, helped by its slower decay.
        int each = s.Length / (notes.Length + 1);
        for (int i = 0; i < s.Length; i++)
        {
            int k = Math.Min(notes.Length - 1, i / Math.Max(1, each));
            float t = i / (float)SampleRate, local = (i - k * each) / (float)SampleRate;
            float f = hz * Semis(notes[k]);
            float decay = k == notes.Length - 1 ? 2f : 6f;
            s[i] = MathF.Exp(-local * decay) * (MathF.Sin(2 * MathF.PI * f * t) + 0.4f * MathF.Sin(4 * MathF.PI * f * t) + 0.2f * MathF.Sin(6 * MathF.PI * f * t));
        }
    }

    static float Semis(int n) => MathF.Pow(2f, n / 12f);

    /// <summary>Deterministic white noise in −1..1 from an integer hash.</summary>
    public static float Noise(int i)
    {
        // Unsigned arithmetic wraps on overflow, so negative indices work too. Index 0 stays zero
        // through the mixing and gives exactly −1.
        uint x = (uint)i * 0x9E3779B1u;
        x ^= x >> 15; x *= 0x85EBCA77u; x ^= x >> 13; x *= 0xC2B2AE3Du; x ^= x >> 16;
        return x / (float)uint.MaxValue * 2f - 1f;
    }

    static void LowPass(float[] s, float k)
    {
        // Two passes round the loop so the filter state at the seam matches the start.
        float y = 0f;
        // The first pass only warms up `y` and leaves the samples alone; writing in both would
        // filter the sound twice.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < s.Length; i++) { y += k * (s[i] - y); if (pass == 1) s[i] = y; }
    }

    static void Normalise(float[] s, float peak)
    {
        float max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        // A silent buffer is left as it is, since the gain would be a division by zero.
        if (max < 1e-6f) return;
        float g = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= g;
    }

    /// <summary>Rounds off the kick's peaks so the track can sit louder under the same ceiling.</summary>
    static void Saturate(float[] s)
    {
        const float Drive = 2.2f;
        // Levelling to 1 first makes the drive act alike on any mix: 0.5 becomes about 0.80, while
        // a full peak only reaches 0.98.
        Normalise(s, 1f);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(Drive * s[i]);
    }

    static void FadeEdges(float[] s)
    {
        // 88 samples, about 2 ms, capped at half the clip so the two ramps never overlap. The
        // outermost samples become zero, which prevents clicks.
        int fade = Math.Min(s.Length / 2, SampleRate / 500);
        for (int i = 0; i < fade; i++)
        {
            float g = i / (float)fade;
            s[i] *= g;
            s[s.Length - 1 - i] *= g;
        }
    }
}
