/*
 * Measures how soon traffic reaches the bike after a run starts and how long the gaps between
 * vehicles are. AlongsideTimes samples the world during the run and returns first-contact times in
 * ascending order, which the theory then checks. Manual rides are checked for the first arrival
 * only, autopilot rides for the whole 45 seconds.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Game.Ride;

/// <summary>The road has traffic on it from the first seconds of a run, and keeps having it.</summary>
public sealed class TrafficArrivalTests
{
    /// <summary>Seconds after the start at which each traffic vehicle first came within reach of the bike's z.</summary>
    static List<float> AlongsideTimes(RideWorld w, float seconds, float reach)
    {
        var times = new List<float>();
        var seen = new HashSet<SceneObject>();
        float start = w.Rt.Clock.time;
        w.Run(seconds, () =>
        {
            if (GamePlayController.isGameEnded) return;
            float bikeZ = w.Player.Transform.position.Z;
            // The distance test comes before seen.Add, so a car is marked only once it is within
            // reach, and it adds one time however long it stays there.
            foreach (var car in w.With<trafficCar>())
                if (MathF.Abs(car.Transform.position.Z - bikeZ) <= reach && seen.Add(car)) times.Add(w.Rt.Clock.time - start);
        });
        return times;
    }

    [Theory]
    [InlineData(7, true, false)]
    [InlineData(11, true, true)]
    [InlineData(13, false, false)]
    [InlineData(29, false, true)]
    public void FirstVehicle_ComesAlongsideWithin8Seconds_AndTheRoadNeverStaysEmpty(int seed, bool skipTutorial, bool autopilot)
    {
        using var w = new RideWorld(seed, skipTutorial: skipTutorial);
        w.Rt.Input.AutopilotRequested = autopilot;
        w.StartRun();
        var times = AlongsideTimes(w, autopilot ? 45f : 8f, reach: 10f);

        Assert.NotEmpty(times);
        Assert.True(times[0] <= 8f, "first vehicle alongside after " + times[0] + " s");
        if (!autopilot) return;
        Assert.False(GamePlayController.isGameEnded, "the autopilot crashed");
        for (int i = 1; i < times.Count; i++)
            Assert.True(times[i] - times[i - 1] <= 6f, "no vehicle alongside from " + times[i - 1] + " s to " + times[i] + " s");
        // The loop compares neighbouring arrivals only; this covers the stretch from the last
        // arrival to the end.
        Assert.True(45f - times[^1] <= 6f, "the road was empty from " + times[^1] + " s on");
    }
}
