/*
 * Checks which callbacks a tween makes, when, and on whom, and what happens when an owner or
 * target disappears or throws. Tests attach probe behaviours to objects from a TweenFixture, start
 * tweens that name probe methods as strings, run frames and read what the probes recorded. The
 * fixture rethrows hook exceptions, so an unexpected throw fails the test unless that setting is
 * turned off. The last test covers colour and alpha targets in place of callbacks.
 */
using System.Numerics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;

namespace Zorvane.Tests.Platform.Tweens;

public sealed class TweenCallbackTests
{
    [Fact]
    public void ValueTween_ReportsEveryStep_ThenCompletes_AndTheCompletionCanChainTheNext()
    {
        using var f = new TweenFixture();
        var o = f.Make("EndScore");
        var probe = o.Add<CallbackProbe>();
        Tween.ValueTo(o, new TweenArgs
        {
            { "from", 0f }, { "to", 37 }, { "time", 1 }, { "easetype", "easeInOutCubic" },
            { "onupdate", "Step" }, { "delay", 1.2f }, { "oncomplete", "Done" },
        });
        // Stops short of the 1.2 s delay, so not even the starting value may have been reported.
        f.Run(1.15f);
        Assert.Empty(probe.values);
        f.Run(1.1f);
        Assert.Equal(0f, probe.values[0], 3);
        // The last report must be exactly 37, without a tolerance, so listeners can rely on the
        // end value.
        Assert.Equal(37f, probe.values[^1]);
        // EaseInOutCubic never turns back, so the reported values may not either.
        for (int i = 1; i < probe.values.Count; i++) Assert.True(probe.values[i] >= probe.values[i - 1]);
        // The 1.2 s delay plus the 1 s duration puts the completion at 2.20 s of game time.
        Assert.Equal(new[] { "Done@2.20" }, probe.calls);
    }

    [Fact]
    public void ZeroRangeValueTween_StillLastsItsTime_AndCompletes()
    {
        using var f = new TweenFixture();
        var o = f.Make();
        var probe = o.Add<CallbackProbe>();
        Tween.ValueTo(o, new TweenArgs { { "from", 0 }, { "to", 0 }, { "time", 1 }, { "onupdate", "Step" }, { "oncomplete", "Done" } });
        // With no distance to cover, the tween must still not complete early, since the completion
        // may serve as a timer.
        f.Run(0.9f);
        Assert.Empty(probe.calls);
        f.Run(0.2f);
        Assert.All(probe.values, v => Assert.Equal(0f, v));
        Assert.Single(probe.calls);
    }

    [Fact]
    public void VectorValueTween_HandsOverVectors()
    {
        using var f = new TweenFixture();
        var o = f.Make();
        var probe = o.Add<CallbackProbe>();
        Tween.ValueTo(o, new TweenArgs { { "from", Vector3.Zero }, { "to", new Vector3(1f, 2f, 3f) }, { "time", 0.2f }, { "onupdate", "Moved" } });
        f.Run(0.3f);
        Assert.Equal(new Vector3(1f, 2f, 3f), probe.vectors[^1]);
    }

    [Fact]
    public void Callbacks_GoToTheirTargets_ToEveryBehaviourThatAnswers_WithTheirParameter()
    {
        using var f = new TweenFixture();
        var gb = f.Make("gb");
        var carrier = f.Make("carrier");
        var first = carrier.Add<CallbackProbe>();
        var second = carrier.Add<SecondProbe>();
        // The target here is a whole object, so both behaviours on it that have a Done method are
        // called, whereas the next tween names a single behaviour as its target.
        Tween.RotateTo(gb, new TweenArgs { { "rotation", new Vector3(-30f, 0f, 0f) }, { "time", 0.5f }, { "oncomplete", "Done" }, { "oncompletetarget", carrier } });
        Tween.ScaleTo(gb, new TweenArgs { { "x", 2f }, { "time", 0.1f }, { "oncomplete", "WithParam" }, { "oncompleteparams", "hello" }, { "oncompletetarget", first } });
        Tween.MoveTo(gb, new TweenArgs { { "y", 1f }, { "time", 0.1f }, { "onupdate", "Tick" }, { "onupdatetarget", carrier } });
        f.Run(0.6f);
        Assert.Equal("hello", first.param);
        Assert.Contains(first.calls, c => c.StartsWith("Done@"));
        Assert.Equal(1, second.done);
        Assert.Contains("Tick", first.calls);
        // Tick and WithParam exist on just one of the two behaviours; one answer is enough to keep
        // the log empty.
        Assert.Empty(f.Log);
    }

    [Fact]
    public void DestroyedObject_EndsItsTweens_WithoutCallbacksOrErrors()
    {
        using var f = new TweenFixture();
        var o = f.Make("car");
        var watcher = f.Make("watcher");
        var probe = watcher.Add<CallbackProbe>();
        Tween.MoveTo(o, new TweenArgs { { "x", 3f }, { "time", 0.5f }, { "oncomplete", "Done" }, { "oncompletetarget", watcher }, { "onupdate", "Tick" }, { "onupdatetarget", watcher } });
        Tween.ShakeRotation(o, new Vector3(5f, 5f, 5f), 1f);
        f.Run(0.2f);
        // Drops the ticks gathered while the car was alive, so that anything found later came
        // after its destruction.
        probe.calls.Clear();
        // The watcher stays alive, so the silence that follows comes from the loss of the tween's
        // owner, not of its callback target.
        f.Rt.DestroyImmediate(o);
        f.Run(1f);
        Assert.Empty(probe.calls);
        Assert.Equal(0, f.Rt.Tweens.RunningCount);
        Assert.Empty(f.Log);
    }

    [Fact]
    public void ObjectDestroyedByAnEarlierCallbackInTheSameFrame_GetsNoFurtherStep()
    {
        using var f = new TweenFixture();
        var first = f.Make("first");
        var second = f.Make("second");
        // The victim is set on the instance before it is attached, so Kill has its target by the
        // time it is called.
        first.Add(new Destroyer { victim = second });
        var probe = second.Add<CallbackProbe>();
        // Both tweens end in the same frame, and this one is started first so that Kill runs
        // before the second tween's turn. Swapping the two would let Done fire before the
        // destruction.
        Tween.MoveTo(first, new TweenArgs { { "x", 1f }, { "time", 0.1f }, { "oncomplete", "Kill" } });
        Tween.MoveTo(second, new TweenArgs { { "x", 1f }, { "time", 0.1f }, { "oncomplete", "Done" } });
        f.Run(0.2f);
        Assert.True(second.IsDestroyed);
        Assert.Empty(probe.calls);
        Assert.Empty(f.Log);
    }

    [Fact]
    public void DestroyedCallbackTarget_IsSkippedQuietly()
    {
        using var f = new TweenFixture();
        var o = f.Make();
        var listener = f.Make("listener");
        var probe = listener.Add<CallbackProbe>();
        Tween.MoveTo(o, new TweenArgs { { "x", 3f }, { "time", 0.3f }, { "oncomplete", "Done" }, { "oncompletetarget", listener } });
        // Only the listener goes; the moved object lives on, so its tween must still reach 3 and
        // simply drop the completion.
        f.Rt.DestroyImmediate(listener);
        f.Run(0.5f);
        Assert.Equal(3f, o.Transform.position.X);
        Assert.Empty(probe.calls);
        Assert.Empty(f.Log);
    }

    [Fact]
    public void InactiveObject_KeepsItsTweensRunning()
    {
        using var f = new TweenFixture();
        var box = f.Make("containBox");
        var popUp = new SceneObject("popUp", box);
        // The duration of 0.01 s is shorter than one frame of 1/60 s, so the first step already
        // finishes it.
        Tween.ScaleTo(popUp, new TweenArgs { { "x", 0f }, { "y", 0f }, { "z", 0f }, { "time", 0.01f }, { "easetype", "linear" } });
        // Deactivates the parent before any frame has run, so all of the tween's work happens
        // while popUp is inactive in the hierarchy.
        box.SetActive(false);
        f.Run(0.1f);
        Assert.Equal(Vector3.Zero, popUp.Transform.localScale);
    }

    [Fact]
    public void ThrowingCallback_IsLogged_AndOtherTweensGoOn()
    {
        using var f = new TweenFixture();
        // The fixture turns rethrowing on, which would carry the exception out of Run. Here it has
        // to be caught and logged for the other tween to go on.
        f.Rt.Loop.RethrowHookExceptions = false;
        var o = f.Make("thrower");
        o.Add<CallbackProbe>();
        var other = f.Make("other");
        Tween.MoveTo(o, new TweenArgs { { "x", 1f }, { "time", 0.1f }, { "oncomplete", "Throws" } });
        Tween.MoveTo(other, new Vector3(2f, 0f, 0f), 0.5f);
        f.Run(0.6f);
        Assert.Single(f.Log, l => l.Contains("Throws") && l.Contains("boom"));
        Assert.Equal(2f, other.Transform.position.X);
    }

    [Fact]
    public void ColourAndAlphaTweens_DriveWhatTheObjectCarries()
    {
        using var f = new TweenFixture();
        var text = f.Make("coinsText");
        var tint = text.Add<TintProbe>();
        var panel = f.Make("onoffPaner");
        var fade = panel.Add<FadeProbe>();
        var sprite = f.Make("sprite");
        var spriteTint = sprite.Add<TintProbe>();
        Tween.ColorTo(text, new TweenArgs { { "color", new Color(1f, 0f, 0f, 1f) }, { "time", 1.0f }, { "delay", 1.2f } });
        // Passes the component itself, while the next call passes the object and leaves the tween
        // to find the colour target on it.
        Tween.AlphaTo(fade, 0f, 0.6f, Ease.EaseInOutCubic);
        Tween.AlphaTo(sprite, new TweenArgs { { "alpha", 0.25f }, { "time", 0.2f } });
        f.Run(1f);
        // At 1 s the delayed text colour has not begun, while both fades are over.
        Assert.Equal(Color.white, tint.TweenColor);
        Assert.Equal(0f, fade.Alpha);
        // An alpha tween on a colour target changes the alpha alone and keeps red, green and blue.
        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), spriteTint.TweenColor);
        // Brings the total to 2.3 s, past the 1.2 s delay plus 1 s of colour change.
        f.Run(1.3f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), tint.TweenColor);
    }
}
