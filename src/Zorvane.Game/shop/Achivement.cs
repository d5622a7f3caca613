using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Shop;

/// <summary>
/// The achievement popup: tapping its tile opens it, tapping an entry claims it (the entry dims and the
/// unread badge counts down), the back button fades it out and closes it a second later.
/// </summary>
public sealed class Achivement : Behaviour
{
    public const string BadgeOne = "achivement_alram_01@sprite";

    public SceneObject? heartNormal, heartDim, coinsNormal, conisDim;
    public SceneObject? progress_02, progress_02_dim, progress_03, progress_03_dim;
    public SceneObject? Popup, onoffPaner, alramImageOut, scrollBox;
    public int alramTime = 2;
    public AlphaGroup? popUpAlpha, panneAlpha;

    protected override void FrameTick()
    {
        popUpAlpha = Popup?.Get<AlphaGroup>();
        panneAlpha = onoffPaner?.Get<AlphaGroup>();
        if (!Runtime.Current.Input.PointerDown) return;
        var name = PopupTap.HitName();
        if (name != null) Act(name);
        if (alramTime == 0) PopupTap.Remove(alramImageOut);
        else if (alramTime == 1) PopupTap.SetSprite(alramImageOut, BadgeOne);
    }

    void Act(string name)
    {
        if (name.Contains("heart_btn", StringComparison.Ordinal))
        {
            PopupTap.Show(heartNormal, false);
            PopupTap.Show(heartDim, true);
            PopupTap.Show(progress_02, false);
            PopupTap.Show(progress_02_dim, true);
            alramTime--;
        }
        else if (name.Contains("coins_btn", StringComparison.Ordinal))
        {
            Log.Write("coins");
            PopupTap.Show(conisDim, true);
            PopupTap.Show(coinsNormal, false);
            PopupTap.Show(progress_03, false);
            PopupTap.Show(progress_03_dim, true);
            alramTime--;
        }
        else if (name.Contains("Btn_back", StringComparison.Ordinal)) Close();
        else if (name.Contains("menu04_achivement", StringComparison.Ordinal)) Open();
    }

    void Close()
    {
        PopupTap.FadeOut(scrollBox, popUpAlpha, panneAlpha);
        CallLater("PopupClose", 1f);
    }

    // A close still under way would hide the popup just opened again when its second is up.
    void Open()
    {
        CancelCall("PopupClose");
        PopupTap.FadeIn(scrollBox, Popup, popUpAlpha, panneAlpha);
    }

    void PopupClose() => PopupTap.Show(Popup, false);
}
