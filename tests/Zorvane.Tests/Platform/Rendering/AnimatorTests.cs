/*
 * Checks that Animator plays named states by writing keyframed values into scene objects over
 * time. LogoPanel builds the shared scene: a panel with the animator, a child "Logo" that its
 * tracks address by name, and two states that open and close the panel. The tests call Play,
 * advance the runtime with Run, and read scale, alpha and position back from the objects.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Rendering;

public sealed class AnimatorTests
{
    sealed class Fade : Behaviour, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }

    /// <summary>
    /// A second alpha target on the same object, there to show that the animator drives Fade and
    /// leaves this one alone.
    /// </summary>
    sealed class OwnAlpha : Behaviour, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }

    static (Runtime rt, Animator animator, SceneObject logo, Fade fade) LogoPanel(bool unscaled)
    {
        var rt = new Runtime();
        rt.Loop.RethrowHookExceptions = true;
        var panel = new SceneObject("LogoPanel");
        var logo = new SceneObject("Logo", panel);
        // Added before Fade, so taking the first alpha target on the object would pick the wrong
        // one.
        logo.Add<OwnAlpha>();
        var fade = logo.Add<Fade>();
        var open = new AnimationClip()
            .Add(new AnimationTrack("Logo", AnimatedProperty.LocalScale, new Keyframe(0f, Vector3.Zero), new Keyframe(0.5f, Vector3.One)))
            .Add(new AnimationTrack("Logo", AnimatedProperty.Alpha, Keyframe.Alpha(0f, 0f), Keyframe.Alpha(0.5f, 1f)));
        // This clip has no scale track, and its empty path addresses the animator's own object,
        // the panel, rather than a child.
        var close = new AnimationClip()
            .Add(new AnimationTrack("Logo", AnimatedProperty.Alpha, Keyframe.Alpha(0f, 1f), Keyframe.Alpha(0.2f, 0f)))
            .Add(new AnimationTrack("", AnimatedProperty.LocalPosition, new Keyframe(0f, Vector3.Zero), new Keyframe(0.2f, new Vector3(0f, 100f, 0f))));
        var animator = panel.Add(new Animator { unscaledTime = unscaled }).AddState("Panel Open", open).AddState("Panel Close", close);
        return (rt, animator, logo, fade);
    }

    [Fact]
    public void PlayingStatesByName_DrivesScaleAlphaAndPosition_AndHoldsTheLastPose()
    {
        var (rt, animator, logo, fade) = LogoPanel(unscaled: false);

        animator.Play("Panel Open");
        // No frame has run yet, so Play itself must apply the first pose; Fade starts at 1.
        Assert.Equal(0f, fade.Alpha);
        rt.Run(0.25f);
        Assert.Equal("Panel Open", animator.currentStateName);
        // A quarter second into a clip of half a second is 0.5; the range leaves room for frame
        // rounding.
        Assert.InRange(animator.normalizedTime, 0.45f, 0.55f);
        Assert.InRange(logo.Transform.localScale.X, 0.45f, 0.55f);
        // Set in mid-play, so any later write by the animator would replace the 0.5 checked below.
        logo.Get<OwnAlpha>()!.Alpha = 0.5f;
        rt.Run(1f);
        Assert.Equal(Vector3.One, logo.Transform.localScale);
        Assert.Equal(1f, fade.Alpha);
        Assert.Equal(0.5f, logo.Get<OwnAlpha>()!.Alpha);
        Assert.False(animator.IsPlaying);

        animator.Play("Panel Close");
        rt.Run(0.5f);
        Assert.Equal(0f, fade.Alpha);
        Assert.Equal(new Vector3(0f, 100f, 0f), animator.Transform.localPosition);
        // The closing state does not touch scale, so the value left by the opening state must
        // survive the change.
        Assert.Equal(Vector3.One, logo.Transform.localScale);
    }

    /// <summary>
    /// With the clock frozen, a scaled animator stays on the first pose that Play applied, alpha 0,
    /// while an unscaled one reaches the end, alpha 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void WhileTimeIsFrozen_OnlyUnscaledAnimatorsMove(bool unscaled, float alphaAfter)
    {
        var (rt, animator, _, fade) = LogoPanel(unscaled);
        rt.Clock.timeScale = 0f;

        animator.Play("Panel Open");
        rt.Run(1f);

        Assert.Equal(alphaAfter, fade.Alpha);
    }

    [Fact]
    public void UnknownState_LogsOneLine_AndKeepsTheCurrentState()
    {
        var (rt, animator, _, _) = LogoPanel(unscaled: false);
        var lines = new List<string>();
        Action<string> listen = lines.Add;
        Log.AddListener(listen);
        try
        {
            animator.Play("Panel Open");
            // The misspelt name is deliberate. The run that follows would reveal a message
            // repeated every frame or a state lost after the failed call.
            animator.Play("Panel Opne");
            rt.Run(0.1f);
        }
        finally { Log.RemoveListener(listen); }

        Assert.Single(lines);
        Assert.Contains("Panel Opne", lines[0]);
        Assert.Equal("Panel Open", animator.currentStateName);
    }
}
