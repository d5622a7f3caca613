/*
 * Checks the life of a rewarded ad on the first ad network, from loading to closing, through the
 * events it raises. A test sets the simulation's rates, subscribes to the ad, then loads and shows
 * it, and compares the noted events as one string. The events come on a thread of the network's
 * own, so a test waits for them after loading and before it reads the list. Two tests put in a
 * presenter that keeps the ad on screen, to choose when it closes.
 */
using Zorvane.Platform;
using Zorvane.Platform.Services.Ads;

namespace Zorvane.Tests.Platform.Services;

public sealed class AdNetworkATests
{
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);
    const string GoodUnit = "zorvane-ad-1234567890123456/1234567890";

    readonly Runtime rt = new();
    readonly List<string> events = new();
    /// <summary>
    /// Taken when the test object is built, to compare with the threads on which the events arrive.
    /// </summary>
    int mainThread = Environment.CurrentManagedThreadId;
    readonly List<int> eventThreads = new();

    /// <summary>
    /// Rates of 0 or 1 make an outcome certain, so the expected events do not depend on chance. The
    /// latency of 0 keeps the waits short.
    /// </summary>
    AdNetworkA Network(float fill = 1f, float showFailure = 0f, float watch = 1f)
    {
        var net = rt.Services.NetworkA;
        net.Simulation.LoadLatency = 0f;
        net.Simulation.FillRate = fill;
        net.Simulation.ShowFailureRate = showFailure;
        net.Simulation.WatchToEndRate = watch;
        return net;
    }

    /// <summary>
    /// Must be called before LoadAd, or the first events could be missed.
    /// </summary>
    RewardedAdA Watch(RewardedAdA ad)
    {
        // The lock keeps the two lists in step, since this runs on the network's thread and not on
        // the test's.
        void Note(string e) { lock (events) { events.Add(e); eventThreads.Add(Environment.CurrentManagedThreadId); } }
        ad.OnLoaded += (_, _) => Note("loaded");
        ad.OnFailedToLoad += (_, a) => Note("failedToLoad " + a.LoadError.Message);
        ad.OnOpening += (_, _) => Note("opening");
        ad.OnFailedToShow += (_, a) => Note("failedToShow");
        ad.OnUserEarnedReward += (_, r) => Note("reward " + r.Amount);
        ad.OnClosed += (_, _) => Note("closed");
        return ad;
    }

    /// <summary>
    /// The wrong ids differ from the form in one way at a time: a dash for the slash, 15 and 11
    /// digits where 16 and 10 belong, a letter among the digits, another prefix, and nothing at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(GoodUnit, true)]
    [InlineData("zorvane-ad-1234567890123456-1234567890", false)]
    [InlineData("zorvane-ad-123456789012345/12345678901", false)]
    [InlineData("zorvane-ad-12345678901234x6/1234567890", false)]
    [InlineData("other-prfx-1234567890123456/1234567890", false)]
    [InlineData("", false)]
    public void UnitIds_MustHaveTheNetworksForm(string unitId, bool valid) => Assert.Equal(valid, AdNetworkA.IsValidUnitId(unitId));

    /// <summary>
    /// The cases are an ad watched to its end, one closed early without a reward, and one that was
    /// not filled. Showing the last still reports a failure, so the caller gets an answer.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, "loaded,opening,reward 50,closed")]
    [InlineData(1f, 0f, "loaded,opening,closed")]
    [InlineData(0f, 1f, "failedToLoad No fill,failedToShow")]
    public void RewardedAd_ReportsItsLifeOnTheNetworksThread(float fill, float watch, string expected)
    {
        var ad = Watch(Network(fill: fill, watch: watch).CreateRewardedAd(GoodUnit));
        ad.LoadAd(new AdRequestA.Builder().Build());
        // The ad has to be loaded before Show, or Show would report a failure instead of opening.
        Assert.True(rt.Services.NetworkA.WaitForEvents(Wait));
        ad.Show();
        Assert.True(rt.Services.NetworkA.WaitForEvents(Wait));
        Assert.Equal(expected, string.Join(",", events));
        Assert.DoesNotContain(mainThread, eventThreads);
    }

    [Fact]
    public void InvalidUnitId_FailsToLoad_AndIsNeverLoaded()
    {
        var ad = Watch(Network().CreateRewardedAd("not-a-unit"));
        ad.LoadAd(new AdRequestA.Builder().Build());
        Assert.True(rt.Services.NetworkA.WaitForEvents(Wait));
        Assert.False(ad.IsLoaded());
        // Single also checks that no "loaded" event came alongside the failure.
        Assert.StartsWith("failedToLoad Invalid ad unit id", Assert.Single(events));
    }

    [Fact]
    public void FailedShow_ReportsFailure_WithoutOpening()
    {
        var ad = Watch(Network(showFailure: 1f).CreateRewardedAd(GoodUnit));
        ad.LoadAd(new AdRequestA.Builder().Build());
        Assert.True(rt.Services.NetworkA.WaitForEvents(Wait));
        ad.Show();
        Assert.True(rt.Services.NetworkA.WaitForEvents(Wait));
        Assert.Equal("loaded,failedToShow", string.Join(",", events));
    }

    [Fact]
    public void DestroyedWhileOnScreen_StillReportsTheClose_ButLoadsNoMore()
    {
        var presenter = new HeldPresenter();
        rt.Services.AdPresenter = presenter;
        var ad = Watch(Network().CreateRewardedAd(GoodUnit));
        ad.LoadAd(new AdRequestA.Builder().Build());
        Assert.True(rt.Services.NetworkA.WaitForEvents(Wait));
        ad.Show();
        // Destroyed between opening and closing, while the held presenter keeps the ad on screen.
        ad.Destroy();
        presenter.Shown!.Close();
        // This load must raise nothing, neither "loaded" nor "failedToLoad"; the comparison below
        // would show either one.
        ad.LoadAd(new AdRequestA.Builder().Build());
        Assert.True(rt.Services.NetworkA.WaitForEvents(Wait));
        Assert.Equal("loaded,opening,closed", string.Join(",", events));
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void RewardAfterClose_DoesNotCount()
    {
        var presenter = new HeldPresenter();
        rt.Services.AdPresenter = presenter;
        var ad = Watch(Network().CreateRewardedAd(GoodUnit));
        ad.LoadAd(new AdRequestA.Builder().Build());
        Assert.True(rt.Services.NetworkA.WaitForEvents(Wait));
        ad.Show();
        // The ad closes first, so the reward that follows is dropped, and so is the second close:
        // "closed" appears once.
        presenter.Shown!.Close();
        presenter.Shown.EarnReward();
        presenter.Shown.Close();
        Assert.True(rt.Services.NetworkA.WaitForEvents(Wait));
        Assert.Equal("loaded,opening,closed", string.Join(",", events));
    }

    /// <summary>
    /// Takes the show and leaves it open, so a test can close it or earn its reward by hand. Shown
    /// is null until an ad is presented; the tests use it straight after Show, so Present has to be
    /// called before Show returns.
    /// </summary>
    internal sealed class HeldPresenter : IAdPresenter
    {
        public AdShow? Shown;
        public void Present(AdShow show) => Shown = show;
    }
}
