/*
 * Steps a runtime by hand through three simulated seconds and reads the statistics published after
 * each one. A behaviour whose allocation size the test can switch on gives the allocation figure a
 * known cause.
 */
using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Diagnostics;

public sealed class RunStatsTests
{
    const float Frame = 1f / 60f;

    sealed class Garbage : Behaviour
    {
        /// <summary>
        /// Static because the scene creates the behaviour itself and the test holds no reference to
        /// it.
        /// </summary>
        public static int Bytes;
        /// <summary>
        /// Keeping the array in a field makes it a real heap allocation.
        /// </summary>
        public object? last;
        protected internal override void FrameTick() { if (Bytes > 0) last = new byte[Bytes]; }
    }

    [Fact]
    public void LastSecond_CountsTheFramesOfTheSecond_TheLiveObjects_AndWhatTheFramesAllocated()
    {
        var rt = new Runtime(1);
        rt.Scenes.Register("s", _ =>
        {
            for (int i = 0; i < 4; i++) new SceneObject("thing " + i);
            new SceneObject("garbage").Add<Garbage>();
        });
        rt.Scenes.LoadNow("s");
        Garbage.Bytes = 0;
        for (int i = 0; i < 60; i++) rt.Step(Frame);
        // Kept as a copy and checked later: checking it here would allocate inside the next second.
        var first = rt.Stats.LastSecond;

        for (int i = 0; i < 60; i++) rt.Step(Frame);
        Assert.Equal(60, first.Frames);
        Assert.Equal(5, first.Objects);
        // Frames is a running total, so the second window reads 120, not 60.
        Assert.Equal(120, rt.Stats.LastSecond.Frames);
        Assert.Equal(0, rt.Stats.LastSecond.AllocatedPerFrame);
        Assert.True(rt.Stats.LastSecond.P50 > 0 && rt.Stats.LastSecond.P50 <= rt.Stats.LastSecond.P99 && rt.Stats.LastSecond.P99 <= rt.Stats.LastSecond.Max);

        Garbage.Bytes = 1000;
        for (int i = 0; i < 60; i++) rt.Step(Frame);
        // Each frame allocates 1000 bytes of data plus a small array header, hence the margin
        // above 1000.
        Assert.InRange(rt.Stats.LastSecond.AllocatedPerFrame, 1000, 1100);
        Assert.False(rt.Stats.LastSecond.HasDrawing);
    }
}
