/*
 * Checks the second ad network, whose events belong to the network and carry a unit id, unlike
 * events held by a single ad object. A test subscribes, sets a key, initialises, loads and shows,
 * and waits for the network's events between steps, because they arrive on another thread. What
 * arrived is compared as one string, so order counts as well as content.
 */
using Zorvane.Platform;
using Zorvane.Platform.Services.Ads;

namespace Zorvane.Tests.Platform.Services;

public sealed class AdNetworkBTests
{
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);
    /// <summary>
    /// Built to the accepted form: the prefix and 82 more characters, drawn from letters, digits,
    /// dash and underscore, 86 in all.
    /// </summary>
    static readonly string GoodKey = "zvk-" + new string('a', 40) + new string('Z', 20) + "0123456789-_" + new string('9', 10);
    const string Unit = "0123456789abcdef";

    readonly Runtime rt = new();
    readonly List<string> events = new();
    readonly int mainThread = Environment.CurrentManagedThreadId;
    readonly List<int> threads = new();

    /// <summary>
    /// Adds handlers on each call, so a test calls it once; a second call would note each event
    /// twice. It subscribes before the key is set, so that the initialised event is not missed.
    /// </summary>
    AdNetworkB Network(float watch = 1f)
    {
        var net = rt.Services.NetworkB;
        net.Simulation.LoadLatency = 0f;
        net.Simulation.WatchToEndRate = watch;
        // The lock guards both lists, which are filled from the network's thread.
        void Note(string e) { lock (events) { events.Add(e); threads.Add(Environment.CurrentManagedThreadId); } }
        net.OnInitialized += _ => Note("initialized");
        var r = net.Rewarded;
        r.OnLoaded += (u, _) => Note("loaded " + u);
        r.OnLoadFailed += (u, e) => Note("loadFailed " + e.Message);
        r.OnDisplayed += (u, _) => Note("displayed");
        r.OnRevenuePaid += (u, _) => Note("revenue");
        r.OnRewardReceived += (u, _, _) => Note("reward");
        r.OnHidden += (u, _) => Note("hidden");
        r.OnDisplayFailed += (u, e, _) => Note("displayFailed");
        return net;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void SdkKey_DecidesWhetherTheNetworkInitialises(bool goodKey, bool initialises)
    {
        var net = Network();
        // Dropping the first character spoils both the prefix and the length.
        net.SetSdkKey(goodKey ? GoodKey : GoodKey.Substring(1));
        net.InitializeSdk();
        Assert.True(net.WaitForEvents(Wait));
        Assert.Equal(initialises, net.IsInitialized);
        Assert.Equal(initialises, events.Contains("initialized"));
    }

    /// <summary>
    /// The refused ids are one with capital letters, one with 15 digits and one ending in "g",
    /// which is not a hex digit.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef", true)]
    [InlineData("0123456789ABCDEF", false)]
    [InlineData("0123456789abcde", false)]
    [InlineData("0123456789abcdeg", false)]
    public void UnitIds_AreSixteenLowerCaseHexDigits(string unitId, bool valid) => Assert.Equal(valid, AdNetworkB.IsValidUnitId(unitId));

    /// <summary>
    /// Revenue is reported in both cases and comes before the reward; leaving the ad early loses
    /// the reward alone.
    /// </summary>
    [Theory]
    [InlineData(1f, "initialized,loaded 0123456789abcdef,displayed,revenue,reward,hidden")]
    [InlineData(0f, "initialized,loaded 0123456789abcdef,displayed,revenue,hidden")]
    public void RewardedUnit_ReportsThroughProcessWideEvents_OffTheMainThread(float watch, string expected)
    {
        var net = Network(watch);
        net.SetSdkKey(GoodKey);
        net.InitializeSdk();
        Assert.True(net.WaitForEvents(Wait));
        net.LoadRewardedAd(Unit);
        Assert.True(net.WaitForEvents(Wait));
        Assert.True(net.IsRewardedAdReady(Unit));
        net.ShowRewardedAd(Unit);
        // The loaded ad is used up as soon as Show returns, before its events have been waited
        // for, so it cannot be shown twice.
        Assert.False(net.IsRewardedAdReady(Unit));
        Assert.True(net.WaitForEvents(Wait));
        Assert.Equal(expected, string.Join(",", events));
        Assert.DoesNotContain(mainThread, threads);
    }

    [Fact]
    public void BeforeInitialisation_NothingLoads_AndAnEmptyUnitIsNeverReady()
    {
        var net = Network();
        // Loading too early does not throw. It comes back as a failure event, which is why the
        // test waits for events here too.
        net.LoadRewardedAd(Unit);
        Assert.True(net.WaitForEvents(Wait));
        Assert.False(net.IsRewardedAdReady(Unit));
        Assert.False(net.IsRewardedAdReady(""));
        Assert.Equal("loadFailed the SDK is not initialised", Assert.Single(events));
    }
}
