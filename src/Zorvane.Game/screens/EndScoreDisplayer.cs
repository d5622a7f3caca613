using System.Globalization;
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>
/// The themed rides' end screen: counts the run's coins up, then its distance, celebrates a new best
/// distance with the sticker and a camera shake, shows the best, then slides its three buttons in. Each
/// step starts the next from its completion callback; everything starts from the activation hook.
/// </summary>
public sealed class EndScoreDisplayer : Behaviour
{
    /// <summary>How far each button is parked off its place along x, in its parent's units: play again, main menu, share.</summary>
    public static readonly float[] ParkOffsets = { 40f, -40f, 40f };

    public Text3D? coinsText;
    public Text3D? distancetext;
    public Text3D? bestDistanceText;
    readonly float coins = 0f;
    public SceneObject? playAgainButton;
    public SceneObject? mainMenuButton;
    public SceneObject? newBestDistance;
    public SceneObject? FbButton;
    public SceneObject? NewSticker;
    public Vector3[] originalPositions = new Vector3[3];

    public static event EventHandler? showFullScreenAd;

    // A second activation of the same screen (one scene load is one run) must neither pay the run again
    // nor take the buttons' parked places, where the first activation left them, for their rest places.
    bool coinsCredited, restPositionsTaken;

    static readonly Color Red = new(1f, 0f, 0f, 1f);

    protected override void Activated()
    {
        var buttons = Buttons();
        if (!restPositionsTaken)
        {
            for (int i = 0; i < buttons.Length; i++) originalPositions[i] = buttons[i].Transform.localPosition;
            restPositionsTaken = true;
        }
        for (int i = 0; i < buttons.Length; i++)
            buttons[i].Transform.localPosition = originalPositions[i] + new Vector3(ParkOffsets[i], 0f, 0f);

        coinsText!.text = "0";
        distancetext!.text = "0";
        Tween.ValueTo(SceneObject, TweenArgs.Of(
            "from", coins,
            "to", GamePlayController.collectedCoinsCounts,
            "time", 1,
            "easetype", Ease.EaseInOutCubic,
            "onupdate", "changeCoinText",
            "delay", 1.2f,
            "oncomplete", "startDistanceCount"));
        Tween.ColorTo(coinsText.SceneObject, TweenArgs.Of("color", Red, "time", 1.0f, "delay", 1.2f));

        if (!coinsCredited)
        {
            coinsCredited = true;
            var prefs = Runtime.Current.Prefs;
            prefs.SetInt(PrefKeys.TotalCoins, unchecked(prefs.GetInt(PrefKeys.TotalCoins, 0) + GamePlayController.collectedCoinsCounts));
        }
        SoundController.Static?.BgSoundsObj?.SetActive(false);
    }

    SceneObject[] Buttons() => new[] { playAgainButton!, mainMenuButton!, FbButton! };

    void changeCoinText(float value)
    {
        coinsText!.text = Rounded(value);
        SoundController.Static?.playCoinHit();
    }

    void startDistanceCount()
    {
        Tween.ValueTo(SceneObject, TweenArgs.Of(
            "from", 0,
            "to", GamePlayController.distanceTravelled,
            "time", 1,
            "easetype", Ease.EaseInOutCubic,
            "onupdate", "changeDistanceText",
            "oncomplete", "BestDistance"));
        SoundController.Static?.PlayPowerPickUp();
        Tween.ColorTo(distancetext!.SceneObject, Red, 1.0f);
    }

    void changeDistanceText(float value)
    {
        SoundController.Static?.playCoinHit();
        distancetext!.text = Rounded(value) + "m";
    }

    void BestDistance()
    {
        var prefs = Runtime.Current.Prefs;
        float best = prefs.GetFloat(PrefKeys.BestDistance, 0f);
        if (best < GamePlayController.distanceTravelled)
        {
            NewSticker!.SetActive(true);
            Tween.ScaleTo(NewSticker, new Vector3(3f, 3f, 3f), 0.5f);
            var cam = Camera.Main;
            if (cam != null) Tween.PunchRotation(cam.SceneObject, TweenArgs.Of("amount", new Vector3(0.3f, 0.3f, 0.3f), "time", 0.5f));
            prefs.SetFloat(PrefKeys.BestDistance, GamePlayController.distanceTravelled);
        }
        bestDistanceText!.text = Rounded(prefs.GetFloat(PrefKeys.BestDistance, 0f)) + "m";
        CallLater("showButtons", 0.5f);
    }

    void showButtons()
    {
        SoundController.Static?.PlaySlider();
        showFullScreenAd?.Invoke(null, EventArgs.Empty);
        Tween.MoveTo(playAgainButton!, TweenArgs.Of("position", originalPositions[0], "time", 0.5f, "easetype", Ease.EaseInOutBounce, "islocal", true));
        Tween.MoveTo(mainMenuButton!, TweenArgs.Of("position", originalPositions[1], "time", 0.5f, "easetype", Ease.EaseInOutBounce, "islocal", true, "delay", 0.6f));
        Tween.MoveTo(FbButton!, TweenArgs.Of("position", originalPositions[2], "time", 0.5f, "easetype", Ease.EaseInOutBounce, "islocal", true, "delay", 1.3f));
    }

    static string Rounded(float value) => MathF.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
}
