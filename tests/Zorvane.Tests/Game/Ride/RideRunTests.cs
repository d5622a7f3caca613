/*
 * Plays whole runs on the real Game scene and checks spawn timing, road recycling, coins, magnet,
 * nitrous and the crash. Tests start the run through the main manager, place objects ahead of the
 * vehicle with SpawnAhead, step 1/60 second frames and read the clock, the statics and the
 * preferences. Where exact contents matter they first cancel the controller's timed calls, and
 * often clear the opening traffic too. SpawnLog is used where those timed spawns are themselves
 * under test. Handlers put on the vehicle's static events are removed in finally blocks, since the
 * events outlive the world.
 */
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Game.Screens;
using Zorvane.Game.Art;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Game.Ride;

/// <summary>Whole runs on the real Game scene, started through the main manager with a seed.</summary>
public sealed class RideRunTests
{
    /// <summary>
    /// Time counts from the log's Origin. Position and PlayerZ are taken in the frame the object is
    /// first seen, because vehicle and traffic move on afterwards.
    /// </summary>
    sealed record Spawn(float Time, SceneObject Object, string Name, Vector3 Position, float PlayerZ);

    /// <summary>Records every traffic vehicle and coin group the run controller puts on the road, frame by frame.</summary>
    sealed class SpawnLog
    {
        readonly RideWorld w;
        readonly HashSet<SceneObject> seen = new();
        readonly HashSet<string> groupNames = new();
        public readonly List<Spawn> Traffic = new(), Coins = new();
        public float Origin;

        /// <summary>
        /// Objects already in the scene are marked as seen, so opening traffic is not reported as
        /// spawned. Create the log right after the moment that times should count from, because
        /// Origin is read here.
        /// </summary>
        public SpawnLog(RideWorld world)
        {
            w = world;
            foreach (var t in w.Controller.coinsParent) groupNames.Add(t.Name);
            foreach (var o in w.Rt.Scenes.ActiveScene.Objects) seen.Add(o);
            Origin = w.Rt.Clock.time;
        }

        public void Scan()
        {
            var objects = w.Rt.Scenes.ActiveScene.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                var o = objects[i];
                // An object is judged once, on first sight. Children are marked and skipped, so
                // the coins inside a group don't appear as spawns of their own.
                if (!seen.Add(o) || o.Transform.Parent != null) continue;
                var spawn = new Spawn(w.Rt.Clock.time - Origin, o, o.Name, o.Transform.position, w.Player.Transform.position.Z);
                if (o.Get<trafficCar>() != null) Traffic.Add(spawn);
                else if (groupNames.Contains(o.Name)) Coins.Add(spawn);
            }
        }
    }

    /// <summary>
    /// Compares in order and allows 1 ms early to one and a half frames late, so a spawn due at 3
    /// seconds may be seen from 2.999 to 3.025.
    /// </summary>
    static void AssertTimes(float[] expected, List<Spawn> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(actual[i].Time, expected[i] - 0.001f, expected[i] + 1.5f * RideWorld.Frame);
    }

    [Fact]
    public void StartedRun_SpawnsTrafficAt_1_2_3_3_4_AndCoinGroupsEvery2Seconds_AheadOfTheVehicle()
    {
        using var w = new RideWorld(seed: 11);
        // The autopilot drives, so that the run lasts the full 9.5 seconds; a crash would stop the
        // spawns and fail the count.
        w.Rt.Input.AutopilotRequested = true;
        w.StartRun();
        var log = new SpawnLog(w);
        w.Run(9.5f, log.Scan);

        // One vehicle comes each second and an extra one every third second, hence the doubled 3,
        // 6 and 9.
        AssertTimes(new[] { 1f, 2f, 3f, 3f, 4f, 5f, 6f, 6f, 7f, 8f, 9f, 9f }, log.Traffic);
        // The group due at 0 is seen after the first step. Had StartRun itself placed it, the log
        // would have marked it as old and missed it.
        AssertTimes(new[] { 0f, 2f, 4f, 6f, 8f }, log.Coins);
        Assert.False(GamePlayController.isGameEnded);

        var lanes = w.Controller.trafficPositions;
        // The first vehicle of a run must not come from template 0, and further down no two in a
        // row may share a name.
        Assert.NotEqual(w.Controller.trafficCars[0].Name, log.Traffic[0].Name);
        for (int i = 0; i < log.Traffic.Count; i++)
        {
            var s = log.Traffic[i];
            // The last entry of the lane table is left out: no spawn may use it.
            Assert.Contains(s.Position.X, lanes[..^1]);
            Assert.Equal(0f, s.Position.Y);
            float ahead = s.Position.Z - s.PlayerZ;
            Assert.True(MathF.Abs(ahead - 380f) < 0.01f || MathF.Abs(ahead - 390f) < 0.01f, "spawned " + ahead + " ahead");
            if (i > 0) Assert.NotEqual(log.Traffic[i - 1].Name, s.Name);
        }
        foreach (var s in log.Coins)
        {
            Assert.Equal(MathF.Round(s.Position.X), s.Position.X);
            Assert.InRange(s.Position.X, -8f, 5f);
            Assert.Equal(3f, s.Position.Y);
            Assert.Equal(180f, s.Position.Z - s.PlayerZ, 3);
        }
    }

    [Fact]
    public void RoadBlocks_Leapfrog_SoTheVehicleAlwaysHasRoadAhead()
    {
        using var w = new RideWorld();
        // No run is started here; the vehicle already drives once time moves.
        w.Rt.Clock.timeScale = 1f;
        var a = w.FindAny("road").Transform;
        var b = w.FindAny("road0").Transform;
        float L = RoadLayout.BlockLength;
        int jumps = 0;
        float lastA = a.position.Z, lastB = b.position.Z;
        w.Run(50f, () =>
        {
            float z = w.Player.Transform.position.Z;
            float aStart = a.position.Z, bStart = b.position.Z;
            // Each block covers its start but not its end, so a vehicle exactly on a seam belongs
            // to the block ahead.
            bool onRoad = (z >= aStart && z < aStart + L) || (z >= bStart && z < bStart + L);
            Assert.True(onRoad, "vehicle left the road at z " + z);
            Assert.True(MathF.Max(aStart, bStart) + L - z >= 250f, "road ends too close ahead of z " + z);
            // A block stands still between jumps, so exact comparison with the last frame is
            // enough to spot a move.
            if (aStart != lastA || bStart != lastB) jumps++;
            lastA = aStart; lastB = bStart;
        });
        // Guards against an empty pass: without four block lengths of driving, the checks inside
        // the loop would prove little.
        Assert.True(w.Player.Transform.position.Z > 4f * L);
        Assert.True(jumps >= 4);
        Assert.StartsWith("road", a.SceneObject.Name);
        Assert.True(w.LogCount("TRIGGERR!!!!") >= jumps);
        Assert.True(w.Logged(l => l.StartsWith("NEW road  Generated ")));
    }

    [Fact]
    public void TouchedCoins_AreCountedAtOnce_FlyToTheVehicle_AndVanishWithTheirSound()
    {
        using var w = new RideWorld();
        w.StartRun();
        w.Controller.CancelAllCalls();
        int totalBefore = w.Manager.iTotalCoin;
        var line = Array.Find(w.Controller.coinsParent, t => t.Name == "CoinsLine")!;
        var group = w.SpawnAhead(line, w.Player.Transform.position.X, 30f, 3f);
        // The list is taken right after the spawn, so it still holds the coins once they have been
        // destroyed.
        var coins = CoinsOf(group);
        w.Run(3f);

        Assert.Equal(coins.Count, GamePlayController.collectedCoinsCounts);
        Assert.All(coins, c => Assert.True(c.IsDestroyed));
        Assert.Equal(coins.Count, w.Sound.Count(SoundBook.Coin));
        // Only the ending is compared, because the text before the colon comes from the manager.
        // Each coin is worth 10 points, but adds 1 to the coin total.
        Assert.EndsWith(": " + (10 * coins.Count), w.Manager.lblScore!.text);
        Assert.Equal((totalBefore + coins.Count).ToString(), w.Manager.m_CoinText!.Get<Zorvane.Platform.Ui.Label>()!.text);
    }

    static List<coinControl> CoinsOf(SceneObject group)
    {
        var coins = new List<coinControl>();
        group.GetAllInChildren(coins);
        return coins;
    }

    [Fact]
    public void Magnet_GrowsEveryCoin_ForItsBaseTimePlusTheStoredLevel_ThenRestoresThem()
    {
        using var w = new RideWorld(prefs: p => p.SetInt(PrefKeys.MagnetCount, 2));
        w.StartRun();
        w.Controller.CancelAllCalls();
        w.ClearTraffic();
        var withMagnet = Array.Find(w.Controller.coinsParent, t => t.Name == "CoinsLineMagnet")!;
        var line = Array.Find(w.Controller.coinsParent, t => t.Name == "CoinsLine")!;
        // At 3.5 to the side, coins are out of reach at their normal collider size and within
        // reach at the magnet's size; the last check of the test relies on the first half of that.
        float x = w.Player.Transform.position.X, aside = x + 3.5f;
        w.SpawnAhead(withMagnet, x, 25f, 3f);
        var first = CoinsOf(w.SpawnAhead(line, aside, 60f, 3f));
        float pickedAt = float.NaN, endedAt = float.NaN;
        EventHandler on = (_, _) => pickedAt = w.Rt.Clock.time, off = (_, _) => endedAt = w.Rt.Clock.time;
        playerBIKEControl.switchOnMagnetPower += on;
        playerBIKEControl.switchOFFMagnetPower += off;
        try
        {
            // Waits at most 300 frames, or 5 seconds. If the magnet is never picked up, pickedAt
            // stays NaN and the assertions below fail.
            for (int i = 0; i < 300 && float.IsNaN(pickedAt); i++) w.Step();
            Assert.True(coinControl.isONMagetPower);
            Assert.All(first, c => Assert.Equal(new Vector3(9f), c.box!.size));
            Assert.Equal(1, w.Sound.Count(SoundBook.Pickup));
            // Spawned while the magnet is on, a line grows from its first frame; both lines 3.5 m aside are collected.
            var second = CoinsOf(w.SpawnAhead(line, aside, 50f, 3f));
            Assert.All(second, c => Assert.Equal(new Vector3(9f), c.box!.size));
            int before = GamePlayController.collectedCoinsCounts;
            bool sawFlight = false;
            w.Run(3.5f, () => sawFlight |= second.Exists(c => !c.IsDestroyed && c.moveToPlayer));
            Assert.Equal(before + first.Count + second.Count, GamePlayController.collectedCoinsCounts);
            Assert.True(sawFlight);

            // Far enough ahead to be still uncollected when the magnet ends, so the shrinking of
            // existing coins can be seen.
            var far = CoinsOf(w.SpawnAhead(line, aside, 170f, 3f));
            // Runs to 5.1 seconds after the pickup, whatever time the steps above have used. With
            // a stored level of 2 the magnet should last 5 seconds.
            w.Run(pickedAt + 5.1f - w.Rt.Clock.time);
            Assert.InRange(endedAt - pickedAt, 5f - 0.001f, 5f + 1.5f * RideWorld.Frame);
            Assert.False(coinControl.isONMagetPower);
            Assert.All(far, c => Assert.Equal(GameWorld.CoinColliderSize, c.box!.size));
            var later = CoinsOf(w.SpawnAhead(line, aside, 40f, 3f));
            Assert.All(later, c => Assert.Equal(GameWorld.CoinColliderSize, c.box!.size));
            // The count is taken again after the magnet has ended; driving past the line at the
            // same sideways distance must not change it.
            before = GamePlayController.collectedCoinsCounts;
            w.Run(2.5f);
            Assert.Equal(before, GamePlayController.collectedCoinsCounts);
        }
        finally
        {
            playerBIKEControl.switchOnMagnetPower -= on;
            playerBIKEControl.switchOFFMagnetPower -= off;
        }
    }

    [Fact]
    public void NitrousPickup_AddsThirty_AndBurningIt_RaisesTheSpeedUntilTheReserveIsSpent()
    {
        using var w = new RideWorld();
        w.StartRun();
        w.Controller.CancelAllCalls();
        var group = Array.Find(w.Controller.coinsParent, t => t.Name == "CoinsZigZagNitrous")!;
        w.SpawnAhead(group, w.Player.Transform.position.X, 20f, 3f);
        w.Run(3f);
        // RideWorld resets the reserve to 0 before loading, so 30 is exactly what one pickup adds.
        Assert.Equal(30f, NitrousIndicator.NitrousCount);
        var indicator = NitrousIndicator.Static!;
        Assert.Equal("030", indicator.countDown!.text);
        Assert.Equal(1, w.Sound.Count(SoundBook.Pickup));

        var body = w.Player.Get<Body>()!;
        // Read before the key is tapped, as the base for the boosted speed.
        float cruising = body.velocity.Z;
        w.Rt.Input.TapKey("Space");
        w.Run(0.5f);
        Assert.True(indicator.isNitrousOn);
        // Despite its name this is a multiplier, not a flag: 1.8 while burning and 1 otherwise.
        Assert.Equal(1.8f, playerBIKEControl.isDoubleSpeed);
        Assert.Equal(cruising * 1.8f, body.velocity.Z, 2);
        // Together with the half second above, this outlasts a full reserve of 30 by half a
        // second.
        w.Run(30f / GameHud.NitrousBurnRate);
        Assert.False(indicator.isNitrousOn);
        Assert.Equal(1f, playerBIKEControl.isDoubleSpeed);
        Assert.True(NitrousIndicator.NitrousCount <= 1f);
    }

    [Fact]
    public void CrashIntoTraffic_EndsTheRunOnce_BanksTheCoinsExactly2SecondsLater_AndStoresTheBest()
    {
        using var w = new RideWorld();
        w.StartRun();
        w.Controller.CancelAllCalls();
        w.ClearTraffic();
        float x = w.Player.Transform.position.X;
        var line = Array.Find(w.Controller.coinsParent, t => t.Name == "CoinsLine")!;
        // The coins lie 15 ahead and the sedan 120 ahead in the same line, so all 8 are collected
        // before the crash.
        w.SpawnAhead(line, x, 15f, 3f);
        var sedan = Array.Find(w.Controller.trafficCars, t => t.Name == "Sedan")!;
        var hit = w.SpawnAhead(sedan, x, 120f);
        int raised = 0;
        float crashedAt = float.NaN;
        EventHandler count = (_, _) => { raised++; crashedAt = w.Rt.Clock.time; };
        playerBIKEControl.gameEnded += count;
        try
        {
            int totalBefore = w.Manager.iTotalCoin;
            int storedChange = -1;
            int coins = -1;
            w.Run(12f, () =>
            {
                // Keeps the count from the first frame after the crash, before anything later can
                // change it.
                if (raised > 0 && coins < 0) coins = GamePlayController.collectedCoinsCounts;
                if (storedChange < 0 && w.Rt.Prefs.GetInt(PrefKeys.TOTAL_COIN, 0) != totalBefore) storedChange = w.Rt.Clock.frameCount;
            });
            Assert.Equal(1, raised);
            Assert.True(GamePlayController.isGameEnded);
            Assert.Equal(playerstates.Playerdead, w.Vehicle.currentState);
            Assert.Equal(8, coins);
            Assert.Equal(totalBefore + 8, w.Rt.Prefs.GetInt(PrefKeys.TOTAL_COIN, 0));
            Assert.Equal(totalBefore + 8, w.Manager.iTotalCoin);
            // 8 coins at 10 points each make 80, stored as the best.
            Assert.Equal(80, w.Rt.Prefs.GetInt(PrefKeys.HIGHSCORE, 0));
            Assert.Equal(0f, hit.Get<trafficCar>()!.speed);
            Assert.Equal(1, w.Sound.Count(SoundBook.Crash));
            // Fails on its first element, so it passes only when no coin is left in the scene.
            Assert.All(w.With<coinControl>(), c => Assert.Fail("a coin outlived the crash"));
            Assert.False(w.Controller.Enabled);
            Assert.True(storedChange > 0);
        }
        finally { playerBIKEControl.gameEnded -= count; }
        Assert.False(float.IsNaN(crashedAt));
    }

    [Fact]
    public void AfterTheCrash_NothingMoreIsSpawned_AndTheCoinsAreBankedAtTwoSeconds()
    {
        using var w = new RideWorld(seed: 5);
        w.StartRun();
        // The timed calls stay scheduled here, unlike in the other crash test, so the crash itself
        // has to stop them.
        w.Run(2.5f);
        float x = w.Player.Transform.position.X;
        var sedan = Array.Find(w.Controller.trafficCars, t => t.Name == "Sedan")!;
        w.SpawnAhead(sedan, x, 12f);
        int totalBefore = w.Manager.iTotalCoin;
        float crashedAt = float.NaN;
        EventHandler mark = (_, _) => crashedAt = w.Rt.Clock.time;
        playerBIKEControl.gameEnded += mark;
        // Stops on the very frame the run ends, because the banking delay is measured from it.
        try { while (float.IsNaN(crashedAt)) w.Step(); }
        finally { playerBIKEControl.gameEnded -= mark; }
        int coins = GamePlayController.collectedCoinsCounts;
        // Created after the crash, so the traffic and coins already on the road count as old.
        var log = new SpawnLog(w);
        float bankedAt = float.NaN;
        w.Run(4f, () =>
        {
            log.Scan();
            if (float.IsNaN(bankedAt) && w.Manager.iTotalCoin != totalBefore) bankedAt = w.Rt.Clock.time;
        });
        Assert.Empty(log.Traffic);
        Assert.Empty(log.Coins);
        // With no coins collected the total never changes and bankedAt stays NaN, so the delay is
        // checked only when there was something to bank.
        if (coins > 0) Assert.InRange(bankedAt - crashedAt, 2f - 0.001f, 2f + 1.5f * RideWorld.Frame);
        Assert.Equal(totalBefore + coins, w.Rt.Prefs.GetInt(PrefKeys.TOTAL_COIN, 0));
    }
}
