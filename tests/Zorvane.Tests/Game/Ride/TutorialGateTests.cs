/*
 * Checks that the tutorial delays the first spawns by three seconds for the first three starts,
 * using a start count kept in the preferences. Both tests detect spawning by looking for coin
 * groups on the road, and reload the scene within one world so that the count carries over.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Game.Ride;

/// <summary>The tutorial overlay holds back the first three runs ever started, restarts included.</summary>
public sealed class TutorialGateTests
{
    /// <summary>
    /// Matches root objects by the names of the controller's coin templates; parented objects are
    /// skipped.
    /// </summary>
    static int CoinGroupsOnRoad(RideWorld w)
    {
        int n = 0;
        var names = new HashSet<string>();
        foreach (var t in w.Controller.coinsParent) names.Add(t.Name);
        foreach (var o in w.Rt.Scenes.ActiveScene.Objects)
            if (!o.IsDestroyed && o.Transform.Parent == null && names.Contains(o.Name)) n++;
        return n;
    }

    [Fact]
    public void FirstThreeStarts_WaitThreeSeconds_TheFourthSpawnsAtOnce()
    {
        using var w = new RideWorld(skipTutorial: false);
        for (int start = 1; start <= 4; start++)
        {
            if (start > 1) w.Load();
            w.StartRun();
            bool gated = start <= 3;
            var tutorial = w.Manager.m_Tutorial;
            if (tutorial != null) Assert.Equal(gated, tutorial.ActiveSelf);
            Assert.Equal(Math.Min(start, 3), w.Rt.Prefs.GetInt(PrefKeys.Tutorial, 0));
            w.Run(2.9f);
            // Groups come two seconds apart, so an ungated start has spawned at about 0 and 2 s by
            // now, while a gated one first spawns at 3 s.
            Assert.Equal(gated ? 0 : 2, CoinGroupsOnRoad(w));
            w.Run(0.2f);
            Assert.True(CoinGroupsOnRoad(w) >= 1);
            if (tutorial != null) Assert.False(tutorial.ActiveSelf);
        }
    }

    [Fact]
    public void RestartDuringTheTutorial_LeavesOneSetOfSpawns()
    {
        using var w = new RideWorld(skipTutorial: false);
        w.StartRun();
        w.Run(1f);
        // A call surviving from the first start would fire about 2 s after the second one, adding
        // times besides 3, 5 and 7.
        w.Load();
        w.StartRun();
        var seen = new HashSet<SceneObject>();
        var times = new List<float>();
        float origin = w.Rt.Clock.time;
        var names = new HashSet<string>();
        foreach (var t in w.Controller.coinsParent) names.Add(t.Name);
        w.Run(7.5f, () =>
        {
            foreach (var o in w.Rt.Scenes.ActiveScene.Objects)
                if (o.Transform.Parent == null && names.Contains(o.Name) && seen.Add(o)) times.Add(w.Rt.Clock.time - origin);
        });
        Assert.Equal(3, times.Count);
        Assert.InRange(times[0], 3f, 3.05f);
        Assert.InRange(times[1], 5f, 5.05f);
        Assert.InRange(times[2], 7f, 7.05f);
    }
}
