/*
 * Burns down a nitrous reserve held in a static field that the bar, the pickup announcer and the
 * ride controls also read. Activation loads the reserve from the prefs, and RideControls starts a
 * burn by setting isNitrousOn through Static. While the flag is up, each frame raises the
 * vehicle's speed factor, drains the reserve and redraws the counter. The redraw also ends the
 * burn, so a change to UpdateNitrousDisplay affects the ride as well as the text.
 */
using System.Globalization;
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Game.Art;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>The nitrous reserve: a three-digit counter, drained while nitrous burns, which raises the vehicle's speed.</summary>
public sealed class NitrousIndicator : Behaviour
{
    public static NitrousIndicator? Static;
    public static float NitrousCount;

    // The counter changes every frame while nitrous burns; its 0..999 texts are made once.
    static readonly string[] paddedTexts = BuildPaddedTexts();

    public Material? progress;
    public Text3D? countDown;
    public Text3D? tittleText;
    public Rgba startColor;
    public Rgba endColor;
    public SceneObject? scaler;
    public float nitrousDecrementSpeed;
    public bool isNitrousOn;
    public Transform? barScaler;

    protected override void Activated()
    {
        NitrousCount = Runtime.Current.Prefs.GetInt(PrefKeys.NitrousCount, 0);
        Static = this;
        UpdateNitrousDisplay();
    }

    protected override void Deactivated() { }

    protected override void FrameTick()
    {
        if (!isNitrousOn) return;
        // Set before the display update, so on the burn's last frame the reset to 1 in
        // UpdateNitrousDisplay has the final word.
        playerBIKEControl.isDoubleSpeed = 1.8f;
        // The drain is in units per second; the clamp also cuts a larger reserve, so 130 drops to
        // 100 on the first burning frame.
        NitrousCount = Math.Clamp(NitrousCount - nitrousDecrementSpeed * Runtime.Current.Clock.deltaTime, 0f, 100f);
        UpdateNitrousDisplay();
    }

    public void UpdateNitrousDisplay()
    {
        // The floor is 1, not 0: a burn that ends at 0.98 keeps that remainder and the counter
        // reads "001".
        if (NitrousCount <= 1f)
        {
            isNitrousOn = false;
            playerBIKEControl.isDoubleSpeed = 1f;
        }
        if (countDown != null) countDown.text = Padded(NitrousCount);
    }

    public void ChangeTextValue(float value)
    {
        if (countDown != null) countDown.text = MathF.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
    }

    void destroyTimer(object? sender, EventArgs args) => Destroy(SceneObject);

    public void timerDone()
    {
        if (scaler != null) Tween.RotateTo(scaler, new Vector3(0f, 0f, 180f), 0.3f);
        Tween.MoveTo(SceneObject, new Vector3(-20f, 0f, 0f), 1f, Ease.EaseInOutBack);
    }

    static string Padded(float value)
    {
        // Halves go to the even number, so 2.5 gives "002" and 3.5 gives "004"; results outside
        // the table are formatted on the spot.
        float rounded = MathF.Round(value, MidpointRounding.ToEven);
        if (rounded >= 0f && rounded < paddedTexts.Length) return paddedTexts[(int)rounded];
        return rounded.ToString("000", CultureInfo.InvariantCulture);
    }

    static string[] BuildPaddedTexts()
    {
        var texts = new string[1000];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString("000", CultureInfo.InvariantCulture);
        return texts;
    }
}
