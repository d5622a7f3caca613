/*
 * Runs ads on the three networks with a presenter that leaves closing to the test, and checks the
 * pause, the result flags, the log and the moment events take effect. Show starts the networks,
 * sets a known clock and volume, picks the slot, requests the ad and settles. The test then earns
 * the reward or closes through presenter.Last and settles again. Network events reach the game
 * only as frames are stepped, so state is read after Settle or a Step, except where a test looks
 * at the moment before.
 */
using Zorvane.Game.Services;

namespace Zorvane.Tests.Game.Services;

/// <summary>What each network's events do to the game: the pause around an ad and the two result flags.</summary>
public sealed class AdapterContractTests : IDisposable
{
    /// <summary>
    /// Starting is left to each test, which does it once, directly or through Show.
    /// </summary>
    readonly AdFixture f = new(startNetworks: false);
    readonly AdFixture.HeldPresenter presenter = new();

    public void Dispose() => f.Dispose();

    void Show(int slot, bool rewarded, bool failing)
    {
        // The networks load their ads before the failure rate is set, so a failing row fails at
        // showing and not at loading.
        f.Start();
        f.rt.Services.AdPresenter = presenter;
        f.rt.Clock.timeScale = 1f;
        // 0.8 and not 1, so that a volume reset to full after the ad would be told apart from one
        // put back as it was.
        f.rt.Audio.masterVolume = 0.8f;
        foreach (var sim in new[] { f.rt.Services.NetworkA.Simulation, f.rt.Services.NetworkB.Simulation, f.rt.Services.NetworkC.Simulation })
            sim.ShowFailureRate = failing ? 1f : 0f;
        OxAdManager.Instance.adIndex = slot;
        if (rewarded) OxAdManager.Instance.ShowNextRewardedAd();
        else OxAdManager.Instance.ShowNextInterstitialAd();
        f.Settle();
    }

    /// <summary>
    /// The failed flag is not simply the opposite of completed. Slot 0 sets it in every outcome,
    /// even beside an earned reward; slot 1 sets it only when the show fails; slot 2 sets it
    /// whenever no reward was earned. So an early close on slot 1 leaves both flags false.
    /// </summary>
    [Theory]
    [InlineData(0, "reward", true, true)]
    [InlineData(0, "early", false, true)]
    [InlineData(0, "fail", false, true)]
    [InlineData(1, "reward", true, false)]
    [InlineData(1, "early", false, false)]
    [InlineData(1, "fail", false, true)]
    [InlineData(2, "reward", true, false)]
    [InlineData(2, "early", false, true)]
    [InlineData(2, "fail", false, true)]
    public void RewardedAd_SetsTheFlagsOfItsNetwork_AndLeavesTheGameAsItFoundIt(int slot, string outcome, bool completed, bool failed)
    {
        Show(slot, rewarded: true, failing: outcome == "fail");
        // A failed show leaves nothing to close, and Show has already settled, so the flags can be
        // read at once.
        if (outcome != "fail")
        {
            Assert.Equal(0f, f.rt.Clock.timeScale);
            Assert.Equal(0f, f.rt.Audio.masterVolume);
            if (outcome == "reward") presenter.Last.EarnReward();
            presenter.Last.Close();
            f.Settle();
        }
        Assert.Equal(completed, f.Main.isVideoCompleted);
        Assert.Equal(failed, f.Main.isVideoFailed);
        Assert.Equal(1f, f.rt.Clock.timeScale);
        Assert.Equal(0.8f, f.rt.Audio.masterVolume);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void Interstitial_PausesWhileShown_ResumesAfter_AndSetsNoFlag(int slot, bool failing)
    {
        Show(slot, rewarded: false, failing);
        if (!failing)
        {
            Assert.Equal(0f, f.rt.Clock.timeScale);
            Assert.Equal(0f, f.rt.Audio.masterVolume);
            presenter.Last.Close();
            f.Settle();
        }
        Assert.Equal(1f, f.rt.Clock.timeScale);
        Assert.Equal(0.8f, f.rt.Audio.masterVolume);
        // Holds for failing rows too, unlike a failing rewarded ad, which sets isVideoFailed in
        // every slot.
        Assert.False(f.Main.isVideoCompleted);
        Assert.False(f.Main.isVideoFailed);
    }

    [Theory]
    [InlineData(0, "Amber ShowRewardedAd: True")]
    [InlineData(1, "Birch ShowRewardedAd: True")]
    [InlineData(2, "Cedar ShowRewardedAd: True")]
    public void EveryShowLoadsTheNextAd_SoTheNetworkIsReadyAgain(int slot, string ready)
    {
        Show(slot, rewarded: true, failing: false);
        presenter.Last.Close();
        f.Settle();
        // Cleared so that the line found below comes from the second request and not the first.
        f.log.Clear();
        // Set again so that the second request goes to the same network, whatever the first did to
        // the index.
        OxAdManager.Instance.adIndex = slot;
        OxAdManager.Instance.ShowNextRewardedAd();
        Assert.Contains(ready, f.log.Lines);
    }

    [Fact]
    public void NetworkA_HandlerLinesKeepTheirOrder_AndTheLastOfTwoSetUpsIsTheAdThatLoads()
    {
        Show(0, rewarded: true, failing: false);
        presenter.Last.EarnReward();
        presenter.Last.Close();
        f.Settle();
        var handlers = f.log.Lines.FindAll(l => l.StartsWith("AMBER: ", StringComparison.Ordinal));
        Assert.Equal(new[]
        {
            "AMBER: HandleRewardedAdOpening event received",
            "AMBER: HandleRewardedAdRewarded event received for 50 coins",
            "AMBER: HandleRewardedAdClosed event received",
        }, handlers.GetRange(0, 3));
        // One or two load lines may follow the close, so only the first three lines are compared
        // in order and the rest need only be load lines.
        Assert.InRange(handlers.Count - 3, 1, 2);
        Assert.All(handlers.GetRange(3, handlers.Count - 3), l => Assert.Equal("AMBER: HandleRewardedAdLoaded event received", l));
        Assert.True(Zorvane.Game.Services.OxNetworkAManager.Instance.rewardedAd!.IsLoaded());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ThreadedNetworks_PauseTheGameFromTheMainThread_AtTheFramesEnd(int slot)
    {
        // Done by hand instead of through Show, whose Settle would step past the moment being
        // tested.
        f.Start();
        f.rt.Services.AdPresenter = presenter;
        f.rt.Clock.timeScale = 1f;
        OxAdManager.Instance.adIndex = slot;
        OxAdManager.Instance.ShowNextRewardedAd();
        // Waits for the networks' own threads without stepping a frame. Their events have been
        // raised by then, yet the clock still reads 1 until the single step below.
        Assert.True(f.rt.Services.NetworkA.WaitForEvents(TimeSpan.FromSeconds(5)));
        Assert.True(f.rt.Services.NetworkB.WaitForEvents(TimeSpan.FromSeconds(5)));
        Assert.Equal(1f, f.rt.Clock.timeScale);
        Assert.False(OxAdManager.Instance.IsPaused);
        f.rt.Step(AdFixture.Frame);
        Assert.Equal(0f, f.rt.Clock.timeScale);
        Assert.True(OxAdManager.Instance.IsPaused);
    }
}
