using Zorvane.Platform;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Shop;

/// <summary>
/// The message popup, twin of the achievement one: its tile opens it, reading a message dims it and
/// counts down both unread badges (on the tile and inside the popup), the back button closes it.
/// </summary>
public sealed class Messages : Behaviour
{
    public const string CountOne = "count_01@sprite", BadgeOne = "message_alram_01@sprite";

    public SceneObject? heartDim, conisDim, heartNormal, coinsNormal;
    public SceneObject? list01Dim, list01Normal, list02Dim, list02Normal;
    public SceneObject? Popup, onoffPaner, alramImageIn, alramImageOut, scrollBox;
    public int alramTime = 2;
    public AlphaGroup? popUpAlpha, panneAlpha;

    protected override void FrameTick()
    {
        popUpAlpha = Popup?.Get<AlphaGroup>();
        panneAlpha = onoffPaner?.Get<AlphaGroup>();
        if (!Runtime.Current.Input.PointerDown) return;
        var name = PopupTap.HitName();
        if (name != null) Act(name);
        if (alramTime == 0)
        {
            PopupTap.Remove(alramImageIn);
            PopupTap.Remove(alramImageOut);
        }
        else if (alramTime == 1)
        {
            PopupTap.SetSprite(alramImageIn, CountOne);
            PopupTap.SetSprite(alramImageOut, BadgeOne);
        }
    }

    void Act(string name)
    {
        if (name.Contains("heart_normal", StringComparison.Ordinal))
        {
            PopupTap.Show(heartNormal, false);
            PopupTap.Show(heartDim, true);
            PopupTap.Show(list01Normal, false);
            PopupTap.Show(list01Dim, true);
            alramTime--;
        }
        else if (name.Contains("conis_normal", StringComparison.Ordinal))
        {
            PopupTap.Show(conisDim, true);
            PopupTap.Show(coinsNormal, false);
            PopupTap.Show(list02Dim, true);
            PopupTap.Show(list02Normal, false);
            alramTime--;
        }
        else if (name.Contains("button_back", StringComparison.Ordinal)) Close();
        else if (name.Contains("menu03_message", StringComparison.Ordinal)) Open();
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
