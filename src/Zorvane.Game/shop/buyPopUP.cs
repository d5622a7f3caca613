using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Shop;

/// <summary>Confirms buying the bike shown: "YES" stores the purchase and charges its cost, "NO" goes back.</summary>
public sealed class buyPopUP : Behaviour
{
    public const string YES = "YES", NO = "NO";

    /// <summary>The price to pay on confirmation, set by the bike selection when it opens this popup.</summary>
    public static int BIKECost;

    public Text3D? costText;
    public SceneObject? BIKESelectionMenu;
    public Camera? uiCamera;

    protected override void Activated()
    {
        if (costText != null) costText.text = " " + Fmt.Int(BIKECost);
    }

    protected override void FrameTick()
    {
        if (Runtime.Current.Input.PointerUp) MouseUp();
    }

    void MouseUp()
    {
        if (!PanelRay.Cast(uiCamera, PanelRay.Length, out var hit)) return;
        var name = PanelRay.NameOf(hit);
        Log.Write(SceneObject.Name + "    " + name);
        switch (name)
        {
            // The coins were checked when the popup opened; nothing between could spend them.
            case YES:
                Runtime.Current.Prefs.SetInt(PrefKeys.isBIKEPurchased(BIKESelection.BIKEIndex), 1);
                Log.Write(Fmt.Int(BIKESelection.BIKEIndex));
                TotalCoins.staticInstance?.deductCoins(BIKECost);
                Back();
                break;
            case NO: Back(); break;
        }
    }

    void Back()
    {
        BIKESelectionMenu?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
