using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>
/// A popup that pops its panel in with an elastic scale and snaps it away. It fades the backdrop sprite of
/// <see cref="fadeImage"/> when the scene gives it one; without one it still scales and shows or hides.
/// </summary>
public sealed class PopupManager : Behaviour
{
    public const float FadeTime = 0.2f, OpenTime = 0.2f, CloseTime = 0.01f;

    public SceneObject? popUp;
    public SceneObject? containBox;
    public SceneObject? fadeImage;
    Sprite? _sprite;

    protected override void Created() => _sprite = fadeImage?.Get<Sprite>();

    public void PopupOpen()
    {
        containBox?.SetActive(true);
        if (_sprite != null) Tween.ColorTo(_sprite.SceneObject, Color.white, FadeTime, Ease.EaseOutQuad);
        if (popUp != null) Tween.ScaleTo(popUp, TweenArgs.Of("x", 1f, "y", 1f, "z", 1f, "time", OpenTime, "easetype", "easeInElastic"));
    }

    public void PopupClose()
    {
        if (_sprite != null) Tween.ColorTo(_sprite.SceneObject, Color.clear, FadeTime, Ease.EaseOutQuad);
        if (popUp != null) Tween.ScaleTo(popUp, TweenArgs.Of("x", 0f, "y", 0f, "z", 0f, "time", CloseTime, "easetype", "linear"));
        containBox?.SetActive(false);
    }
}
