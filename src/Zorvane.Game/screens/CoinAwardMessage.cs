using System.Numerics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;

namespace Zorvane.Game.Screens;

/// <summary>The close-call "+ 10": pops when shown and hides itself again, so the next close call can award.</summary>
public sealed class CoinAwardMessage : Behaviour
{
    public const float ShowSeconds = 1.2f;

    protected override void Activated()
    {
        Tween.PunchScale(SceneObject, new Vector3(0.5f, 0.5f, 0f), 0.5f);
        CallLater("HideMessage", ShowSeconds);
    }

    void HideMessage() => SceneObject.SetActive(false);
}
