/*
 * Steps one GameClock by hand through a hundred million half-speed frames, then checks both
 * accumulated totals and the gain from one further frame.
 */
using Zorvane.Platform.Timing;

namespace Zorvane.Tests.Platform.Timing;

public sealed class GameClockTests
{
    // 10^8 frames of 0.1 s: about 116 days, well past where a float sum of 0.1 stops moving (2^21 s, 24 days).
    [Fact]
    public void PastTenMillionSeconds_EveryFrameStillAdvancesBothTimes_WithoutDrift()
    {
        var clock = new GameClock();
        clock.timeScale = 0.5f;
        const int frames = 100_000_000;
        for (int i = 0; i < frames; i++) clock.BeginFrame(0.1f);

        // Widens the float the clock receives, since 0.1f is slightly above 0.1. Over all these
        // frames the difference grows to about 0.149 s, far beyond the 1e-3 tolerance.
        double expected = frames * (double)0.1f;
        Assert.True(expected > 1e7);
        Assert.Equal(expected, clock.UnscaledTimeAsDouble, 1e-3);
        Assert.Equal(expected * 0.5, clock.TimeAsDouble, 1e-3);
        Assert.Equal((float)expected, clock.unscaledTime);

        double before = clock.UnscaledTimeAsDouble, scaledBefore = clock.TimeAsDouble;
        clock.BeginFrame(0.1f);
        Assert.Equal(0.1, clock.UnscaledTimeAsDouble - before, 1e-6);
        Assert.Equal(0.05, clock.TimeAsDouble - scaledBefore, 1e-6);
    }
}
