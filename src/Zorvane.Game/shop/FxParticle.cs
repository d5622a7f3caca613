using Zorvane.Platform;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;

namespace Zorvane.Game.Shop;

/// <summary>Grows an end-of-run popup and its light effect into place, and keeps the effect turning clockwise.</summary>
public sealed class FxParticle : Behaviour
{
    public SceneObject? endPopup, fxEffect;
    /// <summary>Degrees per second.</summary>
    public float fxSpeed = 50f;

    protected override void Started()
    {
        if (fxEffect != null) Tween.ScaleTo(fxEffect, TweenArgs.Of("x", 1f, "y", 1f, "z", 1f, "time", 3f));
        if (endPopup != null) Tween.ScaleTo(endPopup, TweenArgs.Of("x", 1f, "y", 1f, "z", 1f, "time", 0.4f, "easetype", "easeOutBack"));
    }

    protected override void FrameTick()
    {
        if (SceneObject.Alive(fxEffect)) fxEffect!.Transform.Rotate(0f, 0f, -(Runtime.Current.Clock.deltaTime * fxSpeed));
    }
}
