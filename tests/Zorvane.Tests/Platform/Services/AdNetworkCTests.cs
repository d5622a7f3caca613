/*
 * Checks the third ad network, which reports to listener objects; the test class implements the
 * three interfaces and passes itself. Calls such as Load return before there is an outcome, and
 * the reports come while the runtime runs its frames, on the thread that runs them. A test
 * therefore makes its calls, runs the game for a while and then compares the noted events in
 * order.
 */
using Zorvane.Platform;
using Zorvane.Platform.Services.Ads;

namespace Zorvane.Tests.Platform.Services;

public sealed class AdNetworkCTests : IInitializationListenerC, ILoadListenerC, IShowListenerC
{
    readonly Runtime rt = new();
    readonly List<string> events = new();
    readonly int mainThread = Environment.CurrentManagedThreadId;
    bool offMainThread;

    AdNetworkC Network(float watch = 1f)
    {
        var net = rt.Services.NetworkC;
        // Short enough for initialising and loading to finish within the half second that the
        // tests run.
        net.Simulation.LoadLatency = 0.1f;
        net.Simulation.WatchToEndRate = watch;
        return net;
    }

    /// <summary>
    /// Takes no lock, because the reports are expected on the test's own thread. The flag is only
    /// ever set, so one call from another thread is remembered to the end.
    /// </summary>
    void Note(string e) { offMainThread |= Environment.CurrentManagedThreadId != mainThread; events.Add(e); }
    void IInitializationListenerC.OnInitializationComplete() => Note("initialized");
    void IInitializationListenerC.OnInitializationFailed(InitializationErrorC error, string message) => Note("initFailed " + error);
    void ILoadListenerC.OnAdLoaded(string adUnitId) => Note("loaded " + adUnitId);
    void ILoadListenerC.OnAdFailedToLoad(string adUnitId, LoadErrorC error, string message) => Note("loadFailed " + error);
    void IShowListenerC.OnAdShowFailure(string adUnitId, ShowErrorC error, string message) => Note("showFailed " + error);
    void IShowListenerC.OnAdShowStart(string adUnitId) => Note("start");
    void IShowListenerC.OnAdShowClick(string adUnitId) => Note("click");
    void IShowListenerC.OnAdShowComplete(string adUnitId, ShowCompletionStateC state) => Note("complete " + state);

    /// <summary>
    /// A game id is seven digits; six, eight or a letter among them are refused. The load is asked
    /// for before the outcome is known, so it follows it: loaded after success, NotInitialised
    /// after failure.
    /// </summary>
    [Theory]
    [InlineData("1234567", "initialized,loaded Android_Rewarded")]
    [InlineData("123456", "initFailed BadGameId,loadFailed NotInitialised")]
    [InlineData("12345678", "initFailed BadGameId,loadFailed NotInitialised")]
    [InlineData("12a4567", "initFailed BadGameId,loadFailed NotInitialised")]
    public void LoadsAskedBeforeInitialisation_WaitForItsOutcome(string gameId, string expected)
    {
        var net = Network();
        net.Initialize(gameId, false, this);
        net.Load("Android_Rewarded", this);
        // Neither call may report from inside itself; the outcome waits for the frames that
        // follow.
        Assert.Empty(events);
        rt.Run(0.5f);
        Assert.Equal(expected, string.Join(",", events));
        Assert.False(offMainThread);
    }

    /// <summary>
    /// With a watch rate of 0 the rewarded placement is reported as skipped, but the interstitial
    /// still as completed.
    /// </summary>
    [Theory]
    [InlineData("Android_Rewarded", 1f, "start,complete Completed")]
    [InlineData("Android_Rewarded", 0f, "start,complete Skipped")]
    [InlineData("Android_Interstitial", 0f, "start,complete Completed")]
    public void Show_ReportsTheCompletionState(string placement, float watch, string expected)
    {
        var net = Network(watch);
        net.Initialize("1234567", false, this);
        net.Load(placement, this);
        rt.Run(0.5f);
        // Drops the reports of initialising and loading, so what is compared starts with the show.
        events.Clear();
        net.Show(placement, this);
        // The first call has used up the loaded ad, so the second fails with NotLoaded. Its report
        // comes after the first show's start and completion.
        net.Show(placement, this);
        rt.Run(0.1f);
        Assert.Equal(expected + ",showFailed NotLoaded", string.Join(",", events));
    }

    [Fact]
    public void UnknownPlacement_FailsToLoad()
    {
        var net = Network();
        net.Initialize("1234567", false, this);
        // Initialising is finished before the load is asked for, so the failure can only be about
        // the placement's name.
        rt.Run(0.5f);
        net.Load("Banner", this);
        rt.Run(0.5f);
        Assert.Equal("initialized,loadFailed UnknownPlacement", string.Join(",", events));
    }
}
