using Zorvane.Game.Ride;

namespace Zorvane.Tests.Game.Ride;

/// <summary>The autopilot is what demos, soak runs and the frame probe ride on, so it must last.</summary>
public sealed class AutopilotTests
{
    [Theory]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(16)]
    public void Autopilot_RidesThreeMinutesOfTraffic_WithoutACrash(int seed)
    {
        using var w = new RideWorld(seed);
        w.Rt.Input.AutopilotRequested = true;
        w.StartRun();
        float endedAt = float.NaN;
        w.Run(180f, () => { if (GamePlayController.isGameEnded && float.IsNaN(endedAt)) endedAt = w.Rt.Clock.time; });
        Assert.True(float.IsNaN(endedAt), "crashed at " + endedAt + " s after " + GamePlayController.collectedCoinsCounts + " coins");
        Assert.True(GamePlayController.collectedCoinsCounts > 50);
        Assert.True(GamePlayController.distanceTravelled > 4000);
    }
}
