/*
 * Rides a simulated world to check when a spawned coin group is removed: after its last child is
 * destroyed, or once all of it has fallen far enough behind the vehicle. Two tests cancel the
 * controller's scheduled calls and place a single group themselves. The third leaves spawning on
 * and counts the groups that remain after each minute.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Game.Ride;

public sealed class CoinGroupTests
{
    static SceneObject Template(RideWorld w, string name) => Array.Find(w.Controller.coinsParent, t => t.Name == name)!;

    [Theory]
    [InlineData("CoinsLine")]
    [InlineData("CoinsLineMagnet")]
    public void AGroup_GoesWithItsLastCoinOrPickup(string name)
    {
        using var w = new RideWorld();
        w.StartRun();
        w.Controller.CancelAllCalls();
        // Placed 30 to the side of the vehicle, so that it rides by without collecting anything
        // and only the test removes parts.
        var group = w.SpawnAhead(Template(w, name), w.Player.Transform.position.X + 30f, 150f, 3f);
        w.Run(0.2f);
        // The children are copied first, because destroying them changes the collection being
        // walked.
        var parts = new List<SceneObject>();
        foreach (var child in group.Transform.Children) parts.Add(child.SceneObject);
        for (int i = 0; i < parts.Count; i++)
        {
            // Checked before each removal, so the group has to outlive all but its last part.
            Assert.False(group.IsDestroyed, "the group stays while any of it is left");
            Behaviour.Destroy(parts[i]);
            w.Run(0.05f);
        }
        Assert.True(group.IsDestroyed);
    }

    [Fact]
    public void AGroupTheVehicleRidesPast_GoesOnceAllOfItIsBehind()
    {
        using var w = new RideWorld();
        w.StartRun();
        w.Controller.CancelAllCalls();
        var group = w.SpawnAhead(Template(w, "CoinsZigZagNitrous"), w.Player.Transform.position.X + 30f, 20f, 3f);
        float last = float.MinValue;
        foreach (var child in group.Transform.Children) last = MathF.Max(last, child.position.Z);
        while (!group.IsDestroyed)
        {
            // The extra 1 allows for the distance ridden in a step. If BehindDistance were 10 and
            // the last part at Z 100, the group would have to go with the vehicle between 110 and
            // about 111.
            Assert.True(w.Player.Transform.position.Z - coinGroupSweeper.BehindDistance <= last + 1f, "gone no later than its last part fell behind");
            w.Step();
        }
        Assert.True(w.Player.Transform.position.Z - coinGroupSweeper.BehindDistance >= last, "not before its last part fell behind");
    }

    [Fact]
    public void ALongRide_KeepsOnlyTheGroupsStillAhead()
    {
        using var w = new RideWorld(seed: 5);
        w.Rt.Input.AutopilotRequested = true;
        w.StartRun();
        var groupNames = w.Controller.coinsParent.Select(t => t.Name).ToHashSet();
        var counts = new List<int>();
        for (int minute = 0; minute < 3; minute++)
        {
            w.Run(60f);
            counts.Add(w.Rt.Scenes.ActiveScene.Objects.Count(o => !o.IsDestroyed && groupNames.Contains(o.Name)));
        }
        Assert.False(GamePlayController.isGameEnded, "the autopilot rides the three minutes");
        // A group is spawned every 2 s, 180 m ahead; the ones on screen or just behind are all that is left.
        Assert.All(counts, n => Assert.InRange(n, 1, 12));
    }
}
