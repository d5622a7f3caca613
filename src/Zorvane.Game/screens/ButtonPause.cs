using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>A popup that fades its backdrop in and freezes the world once the fade is done; closing unfreezes it.</summary>
public sealed class ButtonPause : Behaviour
{
    public const float FadeTime = 0.2f;

    public SceneObject? popUp;
    public SceneObject? fadeImage;
    Sprite? _sprite;

    protected override void Created() => _sprite = fadeImage?.Get<Sprite>();

    public void PopupOpen()
    {
        popUp?.SetActive(true);
        if (_sprite != null) Tween.ColorTo(_sprite.SceneObject, Color.white, FadeTime, Ease.EaseOutQuad);
        CallLater("TimeStop", FadeTime);
    }

    void TimeStop() => Runtime.Current.Clock.timeScale = 0f;

    public void PopupClose()
    {
        // A close within the fade would otherwise be followed by the pending freeze, stopping a world the player just resumed.
        CancelCall("TimeStop");
        Runtime.Current.Clock.timeScale = 1f;
        popUp?.SetActive(false);
        if (_sprite != null) Tween.ColorTo(_sprite.SceneObject, Color.clear, FadeTime, Ease.EaseOutQuad);
    }
}
