/*
 * Runs the bike browser by casting a ray from uiCamera on pointer press and release: a press only
 * changes a button's look, the release carries out the action. Each step through the bikes changes
 * the static BIKEIndex, then ShowModel and showBIKEINFO redraw model, texts and buttons from it.
 * Buying only passes the cost to the popup and opens it; no coins are taken here. Play, a
 * permitted purchase and Escape each switch this object off after showing what comes next.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Shop;

/// <summary>The menu scene's bike browser: next and previous with wrap-around, buy through the popup, or play.</summary>
public sealed class BIKESelection : Behaviour
{
    public const string next = "next", previous = "previous", play = "play", buyBIKE = "buyBIKE", wwq = "wwq";
    /// <summary>
    /// A name's position here is also its button's position in buttonRenders, so play, at 2, lights
    /// buttonRenders[2]; the two orders must stay in step.
    /// </summary>
    static readonly string[] buttonNames = { next, previous, play, buyBIKE, wwq };

    /// <summary>The bike shown and chosen, 0..5; read by the level scenes to pick the ride's bike.</summary>
    public static int BIKEIndex;

    public Camera? uiCamera;
    public Renderer?[] buttonRenders = new Renderer?[5];
    public string[] buttonTexture = Array.Empty<string>();
    public RaycastHit hit;
    public SceneObject? buyButton;
    public SceneObject? playButton;
    public SceneObject? buyPopUp;
    public SceneObject? loadingLevelObj;
    public SceneObject? menuObj;
    public SceneObject?[] BIKEMeshObjs = Array.Empty<SceneObject?>();
    public Text3D? BIKESpeedDisplayText;
    public Text3D? BIKEPriceDisplayText;
    public Text3D? headingText;

    // The index outlives scene loads while the models and texts come back as built, so the bike shown
    // (and charged for) is set from the index on every activation.
    protected override void Activated()
    {
        // The unsigned comparison rejects a negative index as well as one past the end, since -1
        // becomes a very large number.
        if ((uint)BIKEIndex >= (uint)BIKEMeshObjs.Length) return;
        ShowModel();
        showBIKEINFO();
    }

    protected override void FrameTick()
    {
        var rt = Runtime.Current;
        if (rt.Input.PointerDown) MouseDown();
        if (rt.Input.PointerUp) MouseUp();
        if (rt.Input.GetKeyUp("Escape"))
        {
            menuObj?.SetActive(true);
            SceneObject.SetActive(false);
        }
        // Both keys hand out or wipe progress, so they belong to developer builds only.
        if (!rt.Options.Developer) return;
        if (rt.Input.GetKeyUp("P")) TotalCoins.staticInstance?.AddCoins(999999);
        if (rt.Input.GetKeyUp("Q")) TotalCoins.staticInstance?.ClearCoins();
    }

    void MouseDown()
    {
        if (!PanelRay.Cast(uiCamera, PanelRay.Length, out hit)) return;
        PanelRay.ClickSound();
        var name = PanelRay.NameOf(hit);
        Log.Write("mouse hit on " + name);
        // A hit on anything that isn't a button gives -1 and changes no look, though the click
        // sound has already played.
        int index = Array.IndexOf(buttonNames, name);
        if (index >= 0 && index < buttonRenders.Length) PanelRay.Look(buttonRenders[index], buttonTexture, 1);
    }

    void MouseUp()
    {
        // All buttons return to their normal look before the ray is cast, so letting go away from
        // a button can't leave it pressed.
        for (int i = 0; i < buttonRenders.Length; i++) PanelRay.Look(buttonRenders[i], buttonTexture, 0);
        if (!PanelRay.Cast(uiCamera, PanelRay.Length, out hit)) return;
        switch (PanelRay.NameOf(hit))
        {
            case next: showNextBIKE(); break;
            case previous: showPreviousBIKE(); break;
            case play:
                loadingLevelObj?.SetActive(true);
                SceneObject.SetActive(false);
                break;
            case buyBIKE: purchaseBIKEs(); break;
        }
    }

    void showNextBIKE()
    {
        BIKEIndex++;
        // With six models, going on from 5 gives 6, which wraps to 0.
        if (BIKEIndex > BIKEMeshObjs.Length - 1) BIKEIndex = 0;
        ShowModel();
        showBIKEINFO();
    }

    void showPreviousBIKE()
    {
        BIKEIndex--;
        // With six models, going back from 0 gives -1, which wraps to 5. With no models it stays
        // -1, which the range checks in ShowModel and showBIKEINFO turn away.
        if (BIKEIndex < 0) BIKEIndex = BIKEMeshObjs.Length - 1;
        ShowModel();
        showBIKEINFO();
    }

    void ShowModel()
    {
        for (int i = 0; i < BIKEMeshObjs.Length; i++) BIKEMeshObjs[i]?.SetActive(false);
        if ((uint)BIKEIndex < (uint)BIKEMeshObjs.Length) BIKEMeshObjs[BIKEIndex]?.SetActive(true);
    }

    void showBIKEINFO()
    {
        int i = BIKEIndex;
        if ((uint)i >= (uint)BIKETable.Count) return;
        if (headingText != null) headingText.text = BIKETable.Heading[i];
        if (BIKESpeedDisplayText != null) BIKESpeedDisplayText.text = BIKETable.Speed[i];
        if (BIKEPriceDisplayText != null) BIKEPriceDisplayText.text = BIKETable.Price[i];
        // Bike 0 needs no saved purchase; the others count as owned only when their preference is
        // 1. Play and buy are then switched as opposites.
        bool owned = i == 0 || Runtime.Current.Prefs.GetInt(PrefKeys.isBIKEPurchased(i), 0) == 1;
        playButton?.SetActive(owned);
        buyButton?.SetActive(!owned);
    }

    void purchaseBIKEs()
    {
        int i = BIKEIndex;
        if (i < 1 || i >= BIKETable.Count) return;
        int cost = BIKETable.Cost[i];
        var coins = TotalCoins.staticInstance;
        // Having exactly the price is enough: 3000 coins open the popup for bike 2. With fewer,
        // the click does nothing.
        if (coins == null || coins.totalCoins < cost) return;
        // The cost goes into the static field before the popup is activated, so it is already
        // there when the popup starts up.
        buyPopUP.BIKECost = cost;
        buyPopUp?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
