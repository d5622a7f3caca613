/*
 * Checks which clock times the ad networks' simulated events: game time once the ad clock follows
 * the frames, real time otherwise. Both tests load one rewarded ad with a set latency and step the
 * runtime as fast as it will go, so the two clocks drift far apart.
 */
using Zorvane.Platform;
using Zorvane.Platform.Services.Ads;

namespace Zorvane.Tests.Platform.Services;

public sealed class AdEventClockTests
{
    const string UnitA = "zorvane-ad-1234567890123456/1234567890";
    const float Frame = 1f / 60f;

    [Fact]
    public void OnFrameTime_AnEventArrivesInTheFrameItFallsDue_OnTheNetworksThread_HoweverFastFramesRun()
    {
        var rt = new Runtime(3);
        rt.Services.AdClock.FollowFrames(rt.Clock.unscaledTime);
        var net = rt.Services.NetworkA;
        net.Simulation.LoadLatency = 0.5f;
        var ad = net.CreateRewardedAd(UnitA);
        // The value -1 stands for "not loaded yet" in both variables.
        int loadedAtFrame = -1, loadedOnThread = -1;
        ad.OnLoaded += (_, _) => { loadedAtFrame = rt.Clock.frameCount; loadedOnThread = Environment.CurrentManagedThreadId; };
        ad.LoadAd(new AdRequestA.Builder().Build());

        // Thirty frames are half a second of game time, stepped far faster than real time.
        for (int i = 0; i < 29; i++)
        {
            rt.Step(Frame);
            // After 29 frames about 0.483 of the 0.5 seconds have passed, so the event must not
            // have come.
            Assert.Equal(-1, loadedAtFrame);
        }
        rt.Step(Frame);
        rt.Step(Frame);
        // Thirty float steps of a sixtieth may add up to slightly less than 0.5, so either frame
        // is accepted. Nothing waits here: the event has to be raised by the time Step returns,
        // although it runs on another thread.
        Assert.InRange(loadedAtFrame, 30, 31);
        Assert.NotEqual(Environment.CurrentManagedThreadId, loadedOnThread);
        Assert.True(ad.IsLoaded());
    }

    [Fact]
    public void OnRealTime_FramesDoNotHurryAnEvent()
    {
        var rt = new Runtime(3);
        var net = rt.Services.NetworkA;
        net.Simulation.LoadLatency = 30f;
        var ad = net.CreateRewardedAd(UnitA);
        bool loaded = false;
        ad.OnLoaded += (_, _) => loaded = true;
        ad.LoadAd(new AdRequestA.Builder().Build());
        // These 3600 frames are 60 seconds of game time, twice the latency, but take far less than
        // 30 seconds to run.
        for (int i = 0; i < 3600; i++) rt.Step(Frame);
        Assert.False(loaded, "a minute of frames is not thirty seconds of real time");
    }
}
