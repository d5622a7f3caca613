using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;

#pragma warning disable CS8981 // the game's own lower-case name, kept as written

namespace Zorvane.Game.Shop;

/// <summary>
/// Slides the object it sits on into place each time the object is shown. Offsets are in the object's own
/// units along its own axes (its scale applies), so scene data chooses how far 20 or 40 units reach.
/// </summary>
public sealed class tweens : Behaviour
{
    public enum Tweenbuttons { inGameEndScroller, slideToLeftSide, slideToRightSide, bringToTop, bringToDown }

    public Tweenbuttons buttonTween;
    public Vector3 startPos;
    public bool canDisableOnComplete;

    /// <summary>Where each kind starts from, relative to its place; the scroller has none, it moves to the origin.</summary>
    public static Vector3 OffsetOf(Tweenbuttons kind) => kind switch
    {
        Tweenbuttons.slideToLeftSide => new Vector3(-20f, 0f, 0f),
        Tweenbuttons.slideToRightSide => new Vector3(20f, 0f, 0f),
        Tweenbuttons.bringToTop => new Vector3(0f, 40f, 0f),
        Tweenbuttons.bringToDown => new Vector3(0f, -40f, 0f),
        _ => Vector3.Zero,
    };

    protected override void Activated()
    {
        var t = Transform;
        startPos = t.localPosition;
        switch (buttonTween)
        {
            case Tweenbuttons.inGameEndScroller:
                Slide(Vector3.Zero);
                break;
            case Tweenbuttons.slideToLeftSide or Tweenbuttons.slideToRightSide or Tweenbuttons.bringToTop or Tweenbuttons.bringToDown:
                t.localPosition += Vector3.Transform(OffsetOf(buttonTween) * t.localScale, t.localRotation);
                Slide(startPos);
                break;
        }
        SoundController.Static?.PlaySlider();
    }

    void Slide(Vector3 to) => Tween.MoveTo(SceneObject, new TweenArgs
    {
        { "position", to }, { "time", 1.0f }, { "isLocal", true }, { "easetype", "easeInOutBack" }, { "oncomplete", "tweenComplete" },
    });

    public void tweenComplete()
    {
        if (canDisableOnComplete) CallLater("lateDisable", 1.5f);
    }

    void lateDisable()
    {
        Transform.localPosition = startPos;
        SceneObject.SetActive(false);
    }

    // A slide cut short must not go on moving the hidden object, or the next entrance would start from wherever it got to.
    protected override void Deactivated()
    {
        Tween.Stop(SceneObject);
        CancelCall("lateDisable");
        Transform.localPosition = startPos;
    }
}
