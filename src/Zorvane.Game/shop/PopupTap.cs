using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Shop;

/// <summary>What the twin popups share: the tap's 2D ray through the main camera, their badge edits and their fades.</summary>
internal static class PopupTap
{
    /// <summary>
    /// The name of the 2D collider under the pointer as the main camera sees it, or null on a miss. The ray
    /// starts at the world point and points along that same vector, with no length limit, so the box that
    /// holds the point is hit at distance 0.
    /// </summary>
    public static string? HitName()
    {
        var rt = Runtime.Current;
        var camera = Camera.Main;
        if (camera == null) return null;
        var world = camera.ScreenToWorldPoint(new Vector3(rt.Input.PointerScreen, 0f));
        var point = new Vector2(world.X, world.Y);
        var hit = rt.Physics.Raycast2D(point, point);
        return hit.collider?.SceneObject.Name;
    }

    /// <summary>Gives a badge another look, only while the badge still exists.</summary>
    public static void SetSprite(SceneObject? badge, string spriteName)
    {
        if (!SceneObject.Alive(badge)) return;
        var sprite = badge!.Get<Sprite>();
        if (sprite != null) sprite.spriteName = spriteName;
    }

    /// <summary>Removes a badge that still exists; one already gone is left alone.</summary>
    public static void Remove(SceneObject? badge)
    {
        if (SceneObject.Alive(badge)) Behaviour.Destroy(badge);
    }

    public static void Show(SceneObject? o, bool shown)
    {
        if (SceneObject.Alive(o)) o!.SetActive(shown);
    }

    /// <summary>The popup's list goes at once and the screen behind fades back; the popup itself is hidden by its own delayed "PopupClose".</summary>
    public static void FadeOut(SceneObject? scrollBox, AlphaGroup? popUpAlpha, AlphaGroup? behindAlpha)
    {
        Show(scrollBox, false);
        if (behindAlpha != null) Tween.AlphaTo(behindAlpha, 1f, 1f, Ease.EaseInOutCubic);
        if (popUpAlpha != null) Tween.AlphaTo(popUpAlpha, 0f, 0.5f, Ease.EaseInOutCubic);
    }

    public static void FadeIn(SceneObject? scrollBox, SceneObject? popup, AlphaGroup? popUpAlpha, AlphaGroup? behindAlpha)
    {
        Show(scrollBox, true);
        Show(popup, true);
        if (popUpAlpha != null) Tween.AlphaTo(popUpAlpha, 1f, 0.8f, Ease.EaseInOutCubic);
        if (behindAlpha != null) Tween.AlphaTo(behindAlpha, 0f, 0.6f, Ease.EaseInOutCubic);
    }
}
