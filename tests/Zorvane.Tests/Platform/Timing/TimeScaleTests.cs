/*
 * Checks how the runtime turns real frame time into scaled time, clamped deltas and fixed physics
 * steps. Each test builds its own Runtime, attaches a counting behaviour where it needs one, steps
 * the frames by hand and compares the counters with the clock.
 */
using System.Collections;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Timing;

namespace Zorvane.Tests.Platform.Timing;

public sealed class TimeScaleTests
{
    sealed class Spinner : Behaviour
    {
        public int calls, repeats, scaledSteps, unscaledSteps, frames;
        protected override void Started()
        {
            // Call and Repeat are named by string, so renaming either method means changing its
            // string too.
            CallLater("Call", 0f);
            CallRepeating("Repeat", 0.1f, 0.1f);
            StartRoutine(Scaled());
            StartRoutine(Unscaled(), unscaled: true);
        }
        protected internal override void FrameTick() => frames++;
        void Call() => calls++;
        void Repeat() => repeats++;
        IEnumerator Scaled() { while (true) { yield return new WaitSeconds(0.1f); scaledSteps++; } }
        IEnumerator Unscaled() { while (true) { yield return new WaitSeconds(0.1f, unscaled: true); unscaledSteps++; } }
    }

    [Fact]
    public void TimeScaleZero_FreezesCallsAndScaledRoutines_WhileUnscaledTimeAndFramesGoOn()
    {
        var rt = new Runtime();
        rt.Clock.timeScale = 0f;
        var s = new SceneObject("spinner").Add<Spinner>();
        rt.Run(1f, 0.01f);

        Assert.Equal(0f, rt.Clock.time);
        Assert.Equal(1f, rt.Clock.unscaledTime, 3);
        Assert.Equal(100, s.frames);
        // Even the call with a delay of 0 stays pending while scaled time stands still.
        Assert.Equal((0, 0, 0), (s.calls, s.repeats, s.scaledSteps));
        // Each wait begins only when a frame resumes the routine, so the tenth may slip past the
        // end of the second. Counts from 8 to 10 pass.
        Assert.Equal(9, s.unscaledSteps, tolerance: 1);

        rt.Clock.timeScale = 1f;
        rt.Run(0.505f, 0.01f);
        // The fifth repeat and the fifth wait fall due at 0.5 s, just inside the run.
        Assert.Equal((1, 5, 5), (s.calls, s.repeats, s.scaledSteps));
    }

    [Theory]
    [InlineData(0.5f, 0.1f, 0.1f)]
    [InlineData(2f, 0.1f, 0.1f)]
    public void FrameDelta_IsClampedAfterAStall(float stall, float clamp, float expected)
    {
        var rt = new Runtime();
        rt.Clock.MaxFrameDelta = clamp;
        rt.Step(stall);
        Assert.Equal(expected, rt.Clock.deltaTime, 4);
        Assert.Equal(expected, rt.Clock.unscaledTime, 4);
    }

    sealed class Stepper : Behaviour
    {
        public int steps;
        protected internal override void PhysicsTick() => steps++;
    }

    [Fact]
    public void FixedSteps_CatchUpAFewAFrame_ThenDropTheBacklog()
    {
        var rt = new Runtime();
        var s = new SceneObject("stepper").Add<Stepper>();
        rt.Step(0.001f);
        // Lets the one-second step through whole, so that the cap on fixed steps is what limits
        // the count.
        rt.Clock.MaxFrameDelta = 1f;
        rt.Step(1f);
        Assert.Equal(rt.Clock.MaxFixedStepsPerFrame, s.steps);
        // A kept backlog would bring several steps here. One step's worth of time yields just one.
        rt.Step(rt.Clock.FixedDelta);
        Assert.Equal(rt.Clock.MaxFixedStepsPerFrame + 1, s.steps);
    }
}
