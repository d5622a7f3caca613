/*
 * Exercises the rotation in which one adIndex picks among three networks that log as Amber (0),
 * Birch (1) and Cedar (2). The index moves on with each request, whether or not an ad was ready.
 * When the chosen network is empty, the manager checks reachability, pings, and hands the request
 * to the next network over several frames. The tests therefore call Settle or Run first and then
 * read the log as the path the request took. The last test covers pausing and resuming of time and
 * sound.
 */
using Zorvane.Game.Services;
using Zorvane.Platform.Services;

namespace Zorvane.Tests.Game.Services;

public sealed class OxAdManagerTests : IDisposable
{
    readonly AdFixture f = new(startNetworks: false);

    public void Dispose() => f.Dispose();

    void Request(char kind)
    {
        if (kind == 'R') OxAdManager.Instance.ShowNextRewardedAd();
        else OxAdManager.Instance.ShowNextInterstitialAd();
    }

    /// <summary>
    /// Both kinds share the index: RIRI goes to Amber, Birch, Cedar and Amber again, and the index
    /// after the requests reads 1, 2, 0, 1.
    /// </summary>
    [Theory]
    [InlineData("RRRR", "Amber ShowRewardedAd: True|Birch ShowRewardedAd: True|Cedar ShowRewardedAd: True|Amber ShowRewardedAd: True", "1,2,0,1")]
    [InlineData("RIRI", "Amber ShowRewardedAd: True|Birch ShowInterstitialAd: True|Cedar ShowRewardedAd: True|Amber ShowInterstitialAd: True", "1,2,0,1")]
    [InlineData("III", "Amber ShowInterstitialAd: True|Birch ShowInterstitialAd: True|Cedar ShowInterstitialAd: True", "1,2,0")]
    public void OneIndexRotatesOverTheThreeNetworks_ForBothKinds(string kinds, string shows, string indices)
    {
        f.Start();
        var seen = new List<int>();
        foreach (char kind in kinds)
        {
            Request(kind);
            // Read before Settle, which shows that the index moves during the request itself and
            // not when the ad ends.
            seen.Add(OxAdManager.Instance.adIndex);
            f.Settle();
        }
        Assert.Equal(shows, string.Join("|", f.ShowLines()));
        Assert.Equal(indices, string.Join(",", seen));
        Assert.Equal(kinds[0] == 'R' ? "ShowNextRewardedAd: 0" : "ShowNextInterstitialAd: 0", f.log.Lines[0]);
    }

    [Fact]
    public void EmptyNetworkA_HandsTheRequestOver_AndNetworkBShowsItAfterThePing()
    {
        // The fill values are for networks A, B and C in that order; 0 leaves A without an ad.
        f.SetFill(0f, 1f, 1f);
        f.Start();
        OxAdManager.Instance.ShowNextRewardedAd();
        Assert.Equal(1, OxAdManager.Instance.adIndex);
        f.Settle();
        var lines = f.log.Lines;
        string[] chain = { "ShowNextRewardedAd: 0", "Amber ShowRewardedAd: False", "CheckInternetForNextRewardedAd",
            "StartPing: 127.0.0.1", "Ping !", "Internet is Available", "ShowNextRewardedAd: 1", "Birch ShowRewardedAd: True" };
        // Only the start of the log is compared, because the events of the shown ad follow the
        // chain.
        Assert.Equal(chain, lines.GetRange(0, chain.Length));
        Assert.Equal(2, OxAdManager.Instance.adIndex);
        Assert.True(f.Main.isVideoCompleted);
    }

    [Theory]
    [InlineData(NetworkReach.NotReachable)]
    public void UnreachableDevice_EndsTheChain_WithoutAFlag(NetworkReach reach)
    {
        f.SetFill(0f, 1f, 1f);
        f.Start();
        f.rt.Services.Reachability.Forced = reach;
        OxAdManager.Instance.ShowNextRewardedAd();
        f.Settle();
        Assert.Equal(new[] { "ShowNextRewardedAd: 0", "Amber ShowRewardedAd: False", "CheckInternetForNextRewardedAd", "Internet is not Available" }, f.log.Lines);
        // The index had moved before the reachability check, so it stays at 1. The chain stops
        // there: no ping starts and neither outcome flag is set.
        Assert.Equal(1, OxAdManager.Instance.adIndex);
        Assert.False(f.Main.isVideoCompleted);
        Assert.False(f.Main.isVideoFailed);
        Assert.Equal(0, f.ping.started);
    }

    [Fact]
    public void FallOverWhileFrozen_PollsOnce_ThenWaitsForGameTime()
    {
        f.SetFill(0f, 1f, 1f);
        f.Start();
        // With time frozen the first ping still completes, but the step after it waits for scaled
        // time, so a whole second of frames adds nothing. Setting the scale back to 1 lets the
        // same chain go on to Birch.
        f.rt.Clock.timeScale = 0f;
        OxAdManager.Instance.ShowNextRewardedAd();
        f.rt.Run(1f);
        Assert.Equal(1, f.log.Count("Ping !"));
        Assert.DoesNotContain("Internet is Available", f.log.Lines);
        f.rt.Clock.timeScale = 1f;
        f.Settle();
        Assert.Contains("Birch ShowRewardedAd: True", f.log.Lines);
    }

    [Fact]
    public void NothingReadyAnywhere_CyclesWithoutEnd_OnePingPerStep()
    {
        f.SetFill(0f, 0f, 0f);
        f.Start();
        OxAdManager.Instance.ShowNextInterstitialAd();
        f.rt.Run(2f);
        // Each hand-over starts one ping, so more than six pings within two seconds mean more than
        // two full rounds of the three networks.
        Assert.True(f.ping.started > 6);
        var shows = f.ShowLines();
        Assert.Equal(new[] { "Amber ShowInterstitialAd: False", "Birch ShowInterstitialAd: False", "Cedar ShowInterstitialAd: False", "Amber ShowInterstitialAd: False" }, shows.GetRange(0, 4));
    }

    [Fact]
    public void LatestKindOfHandBack_DecidesWhatEveryWaitingChainShows()
    {
        f.SetFill(0f, 1f, 1f);
        f.Start();
        OxAdManager.Instance.ShowNextInterstitialAd();
        // Putting the index back to 0 sends the second request to the empty Amber as well, so two
        // chains wait at the same time.
        OxAdManager.Instance.adIndex = 0;
        OxAdManager.Instance.ShowNextRewardedAd();
        f.Settle();
        var shows = f.ShowLines();
        // The rewarded request was handed back last, so both chains go on as rewarded: one shows
        // on Birch, the other on Cedar, and the interstitial that was asked for is not shown.
        Assert.Equal(new[] { "Amber ShowInterstitialAd: False", "Amber ShowRewardedAd: False", "Birch ShowRewardedAd: True", "Cedar ShowRewardedAd: True" }, shows);
    }

    /// <summary>
    /// P pauses and R resumes. In PPR the second pause must not save the zeros set by the first, or
    /// the resume would bring back 0 and 0 instead of 1 and 0.7. In PRR the second resume must
    /// change nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.7f, "R", 1f, 0.7f)]
    [InlineData(1f, 0.7f, "PPR", 1f, 0.7f)]
    [InlineData(1f, 0.7f, "PRR", 1f, 0.7f)]
    [InlineData(0f, 0.4f, "PR", 0f, 0.4f)]
    [InlineData(1f, 0.7f, "P", 0f, 0f)]
    public void PauseSavesOnlyWhenRunning_AndResumeRestoresOnlyWhenPaused(float scale, float volume, string steps, float endScale, float endVolume)
    {
        f.rt.Clock.timeScale = scale;
        f.rt.Audio.masterVolume = volume;
        var ads = OxAdManager.Instance;
        foreach (char step in steps)
            if (step == 'P') ads.PauseGame(); else ads.ResumeGame();
        Assert.Equal(endScale, f.rt.Clock.timeScale);
        Assert.Equal(endVolume, f.rt.Audio.masterVolume);
    }
}
