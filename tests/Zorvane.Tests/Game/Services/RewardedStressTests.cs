using Zorvane.Game.Services;
using Zorvane.Game.Shop;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Services.Ads;

namespace Zorvane.Tests.Game.Services;

/// <summary>
/// Thousands of rewarded videos whose events arrive on the networks' threads at random moments while the
/// frame loop runs and the free-coins button takes the flags: every reward is granted once, no failure is lost.
/// </summary>
public sealed class RewardedStressTests : IDisposable
{
    const int Ads = 2000;
    readonly AdFixture f = new(startNetworks: false);

    public void Dispose() => f.Dispose();

    /// <summary>A viewer on another thread: watches to the end or leaves, at once.</summary>
    sealed class ThreadedViewer(Rng rng) : IAdPresenter
    {
        public readonly List<AdShow> shown = new();
        int finished;

        /// <summary>Every shown ad has been closed and its close handed to its network.</summary>
        public bool AllOver => Volatile.Read(ref finished) == shown.Count;

        public void Present(AdShow show)
        {
            shown.Add(show);
            bool watches = rng.Value < 0.6f;
            ThreadPool.UnsafeQueueUserWorkItem(_ =>
            {
                if (watches) show.EarnReward();
                show.Close();
                Interlocked.Increment(ref finished);
            }, null);
        }
    }

    /// <summary>Asks for the next video once the last one is over, after the button's tick of the frame.</summary>
    sealed class Requester : Behaviour
    {
        public ThreadedViewer viewer = null!;
        public AdFixture fixture = null!;
        public int requests;

        protected internal override void LateFrameTick()
        {
            if (requests >= Ads) return;
            var s = fixture.rt.Services;
            bool lastOver = viewer.AllOver;
            bool quiet = s.MainThread.Count == 0 && s.NetworkA.WaitForEvents(TimeSpan.Zero) && s.NetworkB.WaitForEvents(TimeSpan.Zero)
                && fixture.rt.Routines.RunningCount == 0 && !OxAdManager.Instance.IsPaused
                // A flag written by a network thread after the button's tick is taken next frame; asking now could
                // let the next ad's outcome land on the same flag, and one flag cannot count two outcomes.
                && !fixture.Main.isVideoCompleted && !fixture.Main.isVideoFailed;
            if (requests > 0 && (!lastOver || !quiet)) return;
            requests++;
            OxAdManager.Instance.ShowNextRewardedAd();
        }
    }

    [Fact]
    public void EveryEarnedRewardIsGrantedOnce_AndNoFailureIsLost()
    {
        foreach (var sim in new[] { f.rt.Services.NetworkA.Simulation, f.rt.Services.NetworkB.Simulation, f.rt.Services.NetworkC.Simulation })
        {
            sim.EventJitter = 0.0005f;
            sim.ShowFailureRate = 0.1f;
        }
        f.ping.frames = 1;
        f.Start();
        var viewer = new ThreadedViewer(new Rng(7));
        f.rt.Services.AdPresenter = viewer;
        var button = new SceneObject("btn_video");
        button.Add<VideoClick>();
        var requester = new SceneObject("requester").Add(new Requester { viewer = viewer, fixture = f });
        f.rt.Step(AdFixture.Frame);
        f.Main.btnVideo = null;
        f.log.Clear();

        var guard = System.Diagnostics.Stopwatch.StartNew();
        while ((requester.requests < Ads || !viewer.AllOver || !Quiet()) && guard.Elapsed < TimeSpan.FromMinutes(1))
            f.rt.Step(AdFixture.Frame);
        f.Settle();
        f.rt.Step(AdFixture.Frame);

        var lines = f.log.Lines;
        int earned = viewer.shown.FindAll(s => s.IsRewardEarned).Count;
        int aShown = viewer.shown.FindAll(s => s.Network == "A").Count;
        int cLeft = viewer.shown.FindAll(s => s.Network == "C" && !s.IsRewardEarned).Count;
        int showFailures = lines.FindAll(l => l.StartsWith("AMBER: HandleRewardedAdFailedToShow", StringComparison.Ordinal)
            || l.StartsWith("OnRewardedAdFailedToDisplayEvent: ", StringComparison.Ordinal)
            || l.StartsWith("Error showing Ad Unit ", StringComparison.Ordinal)).Count;

        Assert.True(Ads == requester.requests, "the ads stalled after " + requester.requests + " requests; paused: " + OxAdManager.Instance.IsPaused);
        Assert.True(earned > Ads / 3, "too few rewards earned to mean anything: " + earned);
        Assert.Equal(earned * VideoClick.RewardCoins, f.Main.iTotalCoin);
        Assert.Equal(f.Main.iTotalCoin, f.rt.Prefs.GetInt("TOTAL_COIN"));
        Assert.Equal(aShown + cLeft + showFailures, f.log.Count("Reward Failed!"));
        Assert.False(f.Main.isVideoCompleted);
        Assert.False(f.Main.isVideoFailed);
    }

    bool Quiet()
    {
        var s = f.rt.Services;
        return s.MainThread.Count == 0 && s.NetworkA.WaitForEvents(TimeSpan.Zero) && s.NetworkB.WaitForEvents(TimeSpan.Zero);
    }
}
