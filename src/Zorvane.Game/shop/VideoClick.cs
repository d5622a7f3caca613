using System.Globalization;
using Zorvane.Game.Ride;
using Zorvane.Game.Services;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Shop;

/// <summary>
/// The free-coins button: asks the rotation for a rewarded video and grants 50 coins when the ad layer
/// reports the reward. The flags may be set from another thread, so each is taken with an atomic exchange.
/// </summary>
public sealed class VideoClick : Behaviour
{
    public const int RewardCoins = 50;

    public MainManager m_MainManager = null!;

    protected override void Started() => m_MainManager = MainManager.Instance;

    protected override void Clicked()
    {
        Log.Write("Video Click");
        OxAdManager.Instance.ShowNextRewardedAd();
    }

    protected override void FrameTick()
    {
        if (m_MainManager.TakeVideoFailed()) Log.Write("Reward Failed!");
        if (m_MainManager.TakeVideoCompleted()) AddCoin();
    }

    void AddCoin()
    {
        m_MainManager.btnVideo?.SetActive(false);
        m_MainManager.iTotalCoin += RewardCoins;
        Runtime.Current.Prefs.SetInt(PrefKeys.TOTAL_COIN, m_MainManager.iTotalCoin);
        if (FindByName("Label - Coin2")?.Get<Label>() is { } label)
            label.text = m_MainManager.iTotalCoin.ToString(CultureInfo.InvariantCulture);
    }
}
