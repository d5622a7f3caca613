/*
 * Plays a two-step tilt: a key press tweens gb to -30 degrees about X, and the end of that tween
 * calls back by name to turn it level again.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;

#pragma warning disable CS8981 // the game's own lower-case name, kept as written

namespace Zorvane.Game.Ride;

/// <summary>Tips an object forward on the up-arrow key and back again, like a rider leaning into the brake.</summary>
public sealed class test : Behaviour
{
    public SceneObject? gb;

    protected override void FrameTick()
    {
        if (Runtime.Current.Input.GetKeyDown("Up")) Brake_rotation();
    }

    public void Brake_rotation()
    {
        if (gb == null) return;
        // The callback is looked up by its text name on this object rather than on gb, so renaming
        // normalPosition means changing the string too.
        Tween.RotateTo(gb, new TweenArgs
        {
            { "rotation", new Vector3(-30f, 0f, 0f) }, { "time", 0.5f },
            { "oncomplete", "normalPosition" }, { "oncompletetarget", SceneObject },
        });
    }

    public void normalPosition()
    {
        if (gb == null) return;
        Tween.RotateTo(gb, new TweenArgs { { "rotation", Vector3.Zero }, { "time", 0.5f }, { "oncomplete", "StateChange" } });
    }
}
