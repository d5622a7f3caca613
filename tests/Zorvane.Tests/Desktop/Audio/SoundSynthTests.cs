/*
 * Renders the sound book's clips and checks their samples, then checks the helpers for loop pitch
 * and WAV encoding. Clips hands xUnit the names, and Recipe looks each one up again, so each clip
 * is reported as its own case. The other tests use fixed inputs.
 */
using Zorvane.Desktop.Audio;
using Zorvane.Game.Art;

namespace Zorvane.Tests.Desktop.Audio;

public class SoundSynthTests
{
    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        foreach (var r in SoundBook.All) data.Add(r.Name);
        return data;
    }

    /// <summary>
    /// Single also fails when two recipes share a name.
    /// </summary>
    static SoundRecipe Recipe(string name) => SoundBook.All.Single(r => r.Name == name);

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClip_HasItsLength_IsAudible_AndNeverClips(string name)
    {
        var r = Recipe(name);
        var s = SoundSynth.Render(r);
        Assert.Equal((int)(r.Seconds * SoundSynth.SampleRate), s.Length);
        Assert.All(s, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f));
        double rms = Math.Sqrt(s.Average(v => (double)v * v));
        Assert.True(rms > 0.01, name + " is nearly silent");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void OneShots_StartAndEndSilent_LoopsJoinWithoutAClick(string name)
    {
        var r = Recipe(name);
        var s = SoundSynth.Render(r);
        // A loop plays its last sample straight into its first, so the step between them is what
        // counts; a one-shot must meet silence at both ends.
        if (r.Loop) Assert.True(MathF.Abs(s[^1] - s[0]) < 0.12f, "seam jump " + MathF.Abs(s[^1] - s[0]));
        else Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f);
    }

    [Fact]
    public void Rendering_IsTheSameEveryTime()
    {
        var r = Recipe(SoundBook.Crash);
        Assert.Equal(SoundSynth.Render(r), SoundSynth.Render(r));
    }

    /// <summary>
    /// At 44100 samples a second, 90.4 Hz over 44100 samples is 90.4 cycles, cut to 90 and so 90
    /// Hz. A loop holds at least one cycle, which lifts 0.1 Hz to 1 Hz.
    /// </summary>
    [Theory]
    [InlineData(90f, 44100, 90f)]
    [InlineData(90.4f, 44100, 90f)]
    [InlineData(100f, 22050, 100f)]
    [InlineData(0.1f, 44100, 1f)]
    public void LoopSafe_FitsWholeCycles(float hz, int samples, float expected)
    {
        Assert.Equal(expected, SoundSynth.LoopSafe(hz, samples), 3);
    }

    [Fact]
    public void Wav_HasARiffHeader_AndSixteenBitSamples()
    {
        var wav = WavEncoder.Encode(new[] { 0f, 1f, -1f, 2f }, 44100);
        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        Assert.Equal("WAVE"u8.ToArray(), wav[8..12]);
        // A 44-byte header is followed by four samples of two bytes, so the samples start at 44,
        // 46, 48 and 50.
        Assert.Equal(44 + 8, wav.Length);
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(wav, 46));
        // Scaling is symmetric: -1 becomes -32767, not -32768, and the out-of-range 2 below is
        // held at 32767.
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(wav, 48));
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(wav, 50));
    }
}
