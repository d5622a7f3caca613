/*
 * Checks when tweens start, pause, repeat and end, measured in whole frames of 1/60 s. Tests
 * change the clock's time scale between runs to separate scaled time from real time, and choose
 * linear easing where a partway position has to be predictable. Positions read in mid-flight are
 * compared loosely, but end values must match exactly.
 */
using System.Numerics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Tweens;

namespace Zorvane.Tests.Platform.Tweens;

public sealed class TweenTimingTests
{
    public static TheoryData<string> EasingNames()
    {
        var data = new TheoryData<string>();
        // Ten families in three modes, plus linear and spring, give 32 names. They stay strings so
        // that each also passes through the reading of the "easetype" option.
        foreach (var family in new[] { "Quad", "Cubic", "Quart", "Quint", "Sine", "Expo", "Circ", "Back", "Elastic", "Bounce" })
            foreach (var mode in new[] { "easeIn", "easeOut", "easeInOut" })
                data.Add(mode + family);
        data.Add("linear");
        data.Add("spring");
        return data;
    }

    [Theory, MemberData(nameof(EasingNames))]
    public void MoveTo_StandsStillWhileFrozen_ThenEndsExactlyOnTarget_WithOneCompletion(string easing)
    {
        using var f = new TweenFixture();
        var o = f.Make();
        var probe = o.Add<CallbackProbe>();
        Tween.MoveTo(o, new TweenArgs
        {
            { "position", new Vector3(4f, -2f, 10f) }, { "time", 1 }, { "easetype", easing }, { "oncomplete", "Done" },
        });
        f.Run(0.5f);
        f.Rt.Clock.timeScale = 0f;
        var held = o.Transform.position;
        // Two seconds of real frames pass with no scaled time, more than enough to finish the
        // tween if it ignored the freeze.
        f.Run(2f);
        Assert.Equal(held, o.Transform.position);
        Assert.Empty(probe.calls);

        f.Rt.Clock.timeScale = 1f;
        f.Run(0.6f);
        Assert.Equal(new Vector3(4f, -2f, 10f), o.Transform.position);
        // Stamped in game time: 0.5 s before the freeze and 0.5 s after it, with the frozen
        // seconds left out.
        Assert.Equal(new[] { "Done@1.00" }, probe.calls);
        // Runs on after the end to show that the completion does not come twice.
        f.Run(1f);
        Assert.Single(probe.calls);
        Assert.Equal(0, Tween.RunningOn(o));
        Assert.Empty(f.Log);
    }

    [Fact]
    public void IgnoringTheTimeScale_RunsWhileTheWorldIsFrozen()
    {
        using var f = new TweenFixture();
        f.Rt.Clock.timeScale = 0f;
        var o = f.Make();
        Tween.ScaleTo(o, new TweenArgs { { "scale", new Vector3(2f, 2f, 2f) }, { "time", 0.5f }, { "ignoretimescale", true } });
        // Serves as the contrast: without the option, the same world and duration must leave the
        // object where it was.
        Tween.MoveTo(o, new TweenArgs { { "x", 3f }, { "time", 0.5f } });
        f.Run(0.6f);
        Assert.Equal(new Vector3(2f, 2f, 2f), o.Transform.localScale);
        Assert.Equal(Vector3.Zero, o.Transform.position);
    }

    [Fact]
    public void Delay_HoldsTheTween_AndItStartsFromWhereTheObjectIsWhenTheDelayEnds()
    {
        using var f = new TweenFixture();
        var o = f.Make();
        Tween.MoveTo(o, new TweenArgs { { "x", 10f }, { "time", 1f }, { "delay", 1.2f }, { "easetype", "linear" } });
        f.Run(1f);
        Assert.Equal(Vector3.Zero, o.Transform.position);
        // Moves the object at 1 s, still inside the delay. A start captured at the call would pull
        // X back to 0, but it is read at 1.2 s, so the tween runs from 6 to 10 and stands at 8
        // half a second later.
        o.Transform.position = new Vector3(6f, 1f, 0f);
        f.Run(0.7f);
        Assert.Equal(8f, o.Transform.position.X, 1);
        // The tween was given X alone, so the Y set by hand survives.
        Assert.Equal(1f, o.Transform.position.Y);
        f.Run(0.6f);
        Assert.Equal(new Vector3(10f, 1f, 0f), o.Transform.position);
    }

    [Fact]
    public void PopupFade_CompletesInTheFrameThatFreezesTime()
    {
        using var f = new TweenFixture();
        var o = f.Make("fadeImage");
        var tint = o.Add(new TintProbe { TweenColor = Color.clear });
        Tween.ColorTo(tint, Color.white, 0.2f, Ease.EaseOutQuad);
        // Exactly the tween's length, 12 frames. The last of them must reach full white, because
        // after the freeze no scaled time is left to finish the fade.
        f.Run(0.2f);
        f.Rt.Clock.timeScale = 0f;
        f.Run(0.1f);
        Assert.Equal(Color.white, tint.TweenColor);
    }

    /// <summary>
    /// A loop at 1.75 is three quarters through its second pass, so X is 7.5. A pingPong at 1.25 is
    /// a quarter of the way back, 10 - 2.5 = 7.5, and at 2.5 it is halfway forwards again.
    /// </summary>
    [Theory]
    [InlineData("loop", 0.25f, 2.5f)]
    [InlineData("loop", 1.75f, 7.5f)]
    [InlineData("pingPong", 0.25f, 2.5f)]
    [InlineData("pingPong", 1.25f, 7.5f)]
    [InlineData("pingPong", 2.5f, 5f)]
    public void Loops_FollowTheirCycle_FromAbsoluteTimes(string loop, float at, float expectedX)
    {
        using var f = new TweenFixture();
        var o = f.Make();
        Tween.MoveTo(o, new TweenArgs { { "x", 10f }, { "time", 1f }, { "easetype", "linear" }, { "looptype", loop } });
        f.Run(at);
        Assert.Equal(expectedX, o.Transform.position.X, 1);
        Assert.Equal(1, Tween.RunningOn(o));
    }

    [Fact]
    public void Loop_CallsCompletionAtEveryCycleEnd()
    {
        using var f = new TweenFixture();
        var o = f.Make();
        var probe = o.Add<CallbackProbe>();
        Tween.ValueTo(o, new TweenArgs { { "from", 0f }, { "to", 1f }, { "time", 0.5f }, { "looptype", TweenLoop.PingPong }, { "oncomplete", "Done" } });
        f.Run(1.6f);
        // Each pass counts as a cycle, forwards or back, so completions come at 0.5, 1.0 and 1.5
        // s.
        Assert.Equal(3, probe.calls.Count);
    }

    [Fact]
    public void Speed_SetsTheDurationFromTheDistance()
    {
        using var f = new TweenFixture();
        var o = f.Make();
        // A distance of 6 at 3 units per second gives 2 s, so X stays untouched and Z is at 3
        // after one second.
        Tween.MoveTo(o, new TweenArgs { { "z", 6f }, { "speed", 3f }, { "easetype", "linear" } });
        f.Run(1f);
        Assert.Equal(3f, o.Transform.position.Z, 1);
        f.Run(1.05f);
        Assert.Equal(6f, o.Transform.position.Z);
    }
}
