using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>The run HUD's hub: the brake switch the vehicle reads and the close-call coin award.</summary>
public sealed class UIControl : Behaviour
{
    public enum UiState { pause = 0, resume = 1, gameOver = 2, empty = 3 }

    public const string AwardText = "+ 10";

    public static bool isBrakesOn;
    public static UIControl? Static;
    public static float ShieldTime = 10f;
    public static float MagnetTime = 15f;

    public Text3D? coinMessageText;
    public SceneObject? messageParent;
    public SceneObject? Loading;
    public Body? playerRigidBody;
    public SceneObject? speedoMeterNeedle;
    public float[] needleRotations = Array.Empty<float>();
    public int neddleIndex;

    protected override void Activated()
    {
        Static = this;
        playerBIKEControl.gameEnded += onGameEnd;
    }

    protected override void Deactivated()
    {
        playerBIKEControl.gameEnded -= onGameEnd;
        Runtime.Current.Audio.EngineSpeed = 0f;
    }

    // The engine's pitch follows the bike over the road, so a swerve is heard pulling on it as well as nitrous.
    protected override void FrameTick()
    {
        var v = playerRigidBody?.velocity ?? default;
        Runtime.Current.Audio.EngineSpeed = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
    }

    void onGameEnd(object? sender, EventArgs args) { }

    public void showCoinAwardMessage()
    {
        if (messageParent != null && messageParent.ActiveSelf) return;
        if (coinMessageText != null) coinMessageText.text = AwardText;
        GamePlayController.collectedCoinsCounts += 10;
        messageParent?.SetActive(true);
    }

    public void LoadingBg()
    {
        var scenes = Runtime.Current.Scenes;
        scenes.LoadScene(scenes.ActiveSceneName);
        Loading?.SetActive(false);
    }
}
