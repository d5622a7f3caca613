using System.Globalization;
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Services;

namespace Zorvane.Game.Shop;

/// <summary>The share button of the end popup: the score message and a screenshot go to the share sheet.</summary>
public sealed class ShareClick : Behaviour
{
    public MainManager m_MainManager = null!;

    protected override void Started() => m_MainManager = MainManager.Instance;

    protected override void Clicked()
    {
        Log.Write("Share Click");
        ShareScreenShotOnSocialNetwork();
    }

    void ShareScreenShotOnSocialNetwork()
    {
        var rt = Runtime.Current;
        var message = m_MainManager.strShare
            .Replace("[POINT]", m_MainManager.iScore.ToString(CultureInfo.InvariantCulture))
            .Replace("[LINK]", rt.Settings.StoreLink);
        rt.Services.Share.Show(message, PopoverAnchor(rt), FinishedSharing);
    }

    // The last pointer position; a device that has seen no pointer yet anchors at the screen's centre.
    static Vector2 PopoverAnchor(Runtime rt)
    {
        var pointer = rt.Input.PointerScreen;
        if (pointer != Vector2.Zero) return pointer;
        var device = rt.Services.Device;
        return new Vector2(device.ScreenWidth * 0.5f, device.ScreenHeight * 0.5f);
    }

    void FinishedSharing(ShareResult result)
    {
        Log.Write("Finished sharing");
        Log.Write("Share Result = " + result);
    }
}
