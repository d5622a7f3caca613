/*
 * Runs the shop panel by polling the pointer each frame and ray-casting from the shop camera to
 * find the button under it. A press only changes a button's look and, on the two buy buttons,
 * clicks; the purchase or the way back happens on release, decided by what lies under the pointer
 * then. Owned counts live in the stored preferences, read afresh at each purchase, while the coin
 * balance belongs to TotalCoins. The count text and magnet markers are redrawn from the stored
 * values at start and after each sale.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Shop;

/// <summary>
/// The item shop of the menu scene: nitrous charges and magnet levels bought with the menu's coins on
/// release, the buttons pressed on the way down; the stored counts feed the rides.
/// </summary>
public sealed class PurchaseItems : Behaviour
{
    /// <summary>
    /// Matched against the name PanelRay gives for the hit, so a button renamed in the scene
    /// without its constant stops responding.
    /// </summary>
    public const string BuyNitrous = "BuyNitrous", BuyMagnet = "BuyMagnet", BackBtn = "BackBtn", OkayBtn = "OkayBtn";
    public const int MaxNitrous = 100, MaxMagnet = 4;

    public Camera? Cam;
    public int NitrousCost = 200;
    public int MagnetCost = 1000;
    public SceneObject? mainmenu;
    public SceneObject? Storemenu;
    public Text3D? NitrousCountTxt;
    public SceneObject? MagnetPower1;
    public SceneObject? MagnetPower2;
    public SceneObject? MagnetPower3;
    public SceneObject? MagnetPower4;
    public Renderer? BuyNitrousRender;
    public Renderer? BuyMagnetRender;
    public Renderer? BackRender;
    /// <summary>
    /// In each of these arrays index 0 is the look at rest and index 1 the pressed look.
    /// </summary>
    public string[] BuyNitrousTexture = Array.Empty<string>();
    public string[] BuyMagnetTexture = Array.Empty<string>();
    public string[] BackTexture = Array.Empty<string>();

    protected override void Started()
    {
        var prefs = Runtime.Current.Prefs;
        ShowNitrous(prefs.GetInt(PrefKeys.NitrousCount, 0));
        ShowMagnetLevel(prefs.GetInt(PrefKeys.MagnetCount, 0));
    }

    protected override void FrameTick()
    {
        var input = Runtime.Current.Input;
        // Release goes before press: when both fall in one frame, the reset to the resting look
        // must not wipe out the new press.
        if (input.PointerUp && !Released()) return;
        if (input.PointerDown) Pressed();
    }

    /// <summary>False when a refused nitrous purchase ends this frame's handling, the press included.</summary>
    bool Released()
    {
        // All three looks are reset before the cast, so a pointer dragged off its button and let
        // go elsewhere leaves none looking pressed.
        PanelRay.Look(BuyNitrousRender, BuyNitrousTexture, 0);
        PanelRay.Look(BuyMagnetRender, BuyMagnetTexture, 0);
        PanelRay.Look(BackRender, BackTexture, 0);
        if (!PanelRay.Cast(Cam, float.PositiveInfinity, out var hit)) return true;
        var prefs = Runtime.Current.Prefs;
        var coins = TotalCoins.staticInstance;
        switch (PanelRay.NameOf(hit))
        {
            case BuyNitrous:
                // An exact balance is enough: 200 coins buy a charge at a cost of 200 and leave 0.
                if (coins == null || coins.getCoinCount() < NitrousCost) break;
                int nitrous = prefs.GetInt(PrefKeys.NitrousCount, 0);
                // At or past the cap: a hand-edited file may hold more than the shop would ever sell.
                if (nitrous >= MaxNitrous) return false;
                prefs.SetInt(PrefKeys.NitrousCount, nitrous + 1);
                ShowNitrous(nitrous + 1);
                coins.deductCoins(NitrousCost);
                break;
            case BackBtn:
                mainmenu?.SetActive(true);
                Storemenu?.SetActive(false);
                break;
            case BuyMagnet:
                Log.Write("hit Obj");
                int level = prefs.GetInt(PrefKeys.MagnetCount, 0);
                // Level 3 can still be raised to 4; at 4 the sale is refused with no coins taken,
                // and a press in the same frame is still handled.
                if (coins == null || coins.getCoinCount() < MagnetCost || level >= MaxMagnet) break;
                Log.Write("Magnet activated");
                prefs.SetInt(PrefKeys.MagnetCount, level + 1);
                coins.deductCoins(MagnetCost);
                ShowMagnetLevel(prefs.GetInt(PrefKeys.MagnetCount, 0));
                break;
        }
        return true;
    }

    void Pressed()
    {
        if (!PanelRay.Cast(Cam, float.PositiveInfinity, out var hit)) return;
        switch (PanelRay.NameOf(hit))
        {
            case BuyNitrous:
                PanelRay.ClickSound();
                PanelRay.Look(BuyNitrousRender, BuyNitrousTexture, 1);
                break;
            case BackBtn: PanelRay.Look(BackRender, BackTexture, 1); break;
            case BuyMagnet:
                PanelRay.ClickSound();
                PanelRay.Look(BuyMagnetRender, BuyMagnetTexture, 1);
                break;
        }
    }

    void ShowNitrous(int count)
    {
        if (NitrousCountTxt != null) NitrousCountTxt.text = Fmt.Int(count);
    }

    void ShowMagnetLevel(int level)
    {
        // A level outside what the shop sells leaves the markers as the scene has them.
        if (level < 0 || level > MaxMagnet) return;
        // Markers add up: level 2 shows the first two and hides the others, level 0 hides all
        // four.
        MagnetPower1?.SetActive(level >= 1);
        MagnetPower2?.SetActive(level >= 2);
        MagnetPower3?.SetActive(level >= 3);
        MagnetPower4?.SetActive(level >= 4);
    }
}
