/*
 * Checks that starting the ad networks again, through scene reloads or a repeated call, leaves
 * neither doubled handlers nor stale ads. The fixture holds the networks back, so each test
 * decides when they start. Doubling is found by counting log lines: a handler attached twice would
 * log one ad's event twice.
 */
using Zorvane.Game.Ride;
using Zorvane.Game.Services;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Game.Services;

public sealed class InitOnceTests : IDisposable
{
    readonly AdFixture f = new(startNetworks: false);

    public void Dispose() => f.Dispose();

    [Fact]
    public void SceneWithItsOwnMainManager_StartsTheNetworksOnce_AcrossReloads()
    {
        f.rt.Scenes.Register("Game", _ => new SceneObject("Main Manager").Add<MainManager>());
        // MainManager's Start runs on all three loads, while Birch must be initialised only on the
        // first.
        for (int load = 0; load < 3; load++)
        {
            f.rt.Scenes.LoadNow("Game");
            f.Settle();
        }
        Assert.Equal(3, f.log.Count("MainManager Start"));
        Assert.Equal(1, f.log.Count("Birch Init"));
        Assert.Equal(1, f.log.Count("Birch Initialized"));
        f.log.Clear();
        // Index 1 selects Birch, the network whose event lines are counted below.
        OxAdManager.Instance.adIndex = 1;
        OxAdManager.Instance.ShowNextInterstitialAd();
        f.Settle();
        Assert.Single(f.log.Lines.FindAll(l => l.StartsWith("Birch OnInterstitialDisplayedEvent: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void SecondInitialisedReport_DoesNotAttachNetworkBsHandlersAgain()
    {
        f.Start();
        // Start has already delivered the first report, so this is the second one.
        OxNetworkBManager.Instance.OnSdkInitialized(new Zorvane.Platform.Services.Ads.SdkConfigurationB("again"));
        f.Settle();
        f.log.Clear();
        OxAdManager.Instance.adIndex = 1;
        OxAdManager.Instance.ShowNextRewardedAd();
        f.Settle();
        Assert.Single(f.log.Lines.FindAll(l => l.StartsWith("OnRewardedAdDisplayedEvent: ", StringComparison.Ordinal)));
        Assert.True(f.Main.isVideoCompleted);
    }

    [Fact]
    public void SecondInitOfNetworkA_DiscardsTheLoadedAd_AndLoadsANewOne()
    {
        f.Start();
        // The reference is kept because Init puts a new ad in the property. The old ad must be
        // unloaded at once, while the new one is ready only after Settle.
        var first = OxNetworkAManager.Instance.rewardedAd;
        Assert.True(first!.IsLoaded());
        OxNetworkAManager.Instance.Init();
        Assert.False(first.IsLoaded());
        f.Settle();
        Assert.True(OxNetworkAManager.Instance.rewardedAd!.IsLoaded());
    }
}
