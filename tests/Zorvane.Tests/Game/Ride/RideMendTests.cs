/*
 * Puts the ride into awkward states, such as short tables, bad stored values and doubled contacts,
 * and checks that it carries on and, for bad tables or indices, logs it once. Each test loads the
 * Game scene through RideWorld, bends one part of it, steps frames and inspects objects, statics,
 * sounds or the log. RideWorld rethrows exceptions from frame hooks, so a throw during a step
 * fails a test without any assertion. Most setups call CancelAllCalls after StartRun, so the run's
 * own timed spawns can't disturb what the test places.
 */
using Zorvane.Platform.Mathx;
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Game.Screens;
using Zorvane.Platform;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Hosting;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Game.Ride;

/// <summary>Faults of the ride that are mended rather than kept.</summary>
public sealed class RideMendTests
{
    /// <summary>
    /// A full run spawns at 1, 2, 3, 3 and 4 seconds, so 4.05 seconds should give 5 vehicles. One
    /// template or one lane still gives 5, while none of either gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5)]
    [InlineData(2, 1, 5)]
    [InlineData(1, 1, 5)]
    [InlineData(0, 5, 0)]
    [InlineData(10, 0, 0)]
    public void Traffic_WithFewTemplatesOrLanes_SpawnsWhatItCan_AndSaysSoOnce(int templates, int lanes, int expected)
    {
        using var w = new RideWorld();
        w.ClearTraffic();
        var c = w.Controller;
        c.trafficCars = c.trafficCars[..templates];
        c.trafficPositions = c.trafficPositions[..lanes];
        w.StartRun();
        var spawned = new HashSet<SceneObject>();
        // Collected every frame into a set, so a vehicle that is removed before the end still
        // counts, and counts once.
        w.Run(4.05f, () => { foreach (var o in w.With<trafficCar>()) spawned.Add(o); });
        Assert.Equal(expected, spawned.Count);
        if (lanes == 1) Assert.All(spawned, o => Assert.Equal(c.trafficPositions[0], o.Transform.position.X));
        Assert.Single(w.Log, l => l.StartsWith("GamePlayController: ") && l.Contains("traffic templates"));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    [InlineData(99)]
    public void SelectedCar_OutOfRange_RidesVehicleZero_AndLeavesTheFileAlone(int stored)
    {
        using var w = new RideWorld(prefs: p => p.SetInt(PrefKeys.SELECTED_CAR, stored));
        // The preference already held this index when the scene loaded; the field is set too, so
        // both agree before the run starts.
        w.Manager.iSelectedCar = stored;
        w.StartRun();
        w.Run(0.5f);
        Assert.Equal(w.Controller.playerBIKEs[0].Name, w.Player.Name);
        Assert.Equal(stored, w.Rt.Prefs.GetInt(PrefKeys.SELECTED_CAR, 0));
        Assert.Single(w.Log, l => l.StartsWith("Selected car " + stored + " "));
    }

    [Fact]
    public void TwoTrafficContactsInOneStep_EndTheRunOnce()
    {
        using var w = new RideWorld();
        w.StartRun();
        w.Controller.CancelAllCalls();
        var sedan = Array.Find(w.Controller.trafficCars, t => t.Name == "Sedan")!;
        float x = w.Player.Transform.position.X;
        // Both cars stand 25 ahead and 1.2 to either side of the vehicle, so it meets them in the
        // same step.
        w.SpawnAhead(sedan, x - 1.2f, 25f);
        w.SpawnAhead(sedan, x + 1.2f, 25f);
        int raised = 0;
        EventHandler count = (_, _) => raised++;
        playerBIKEControl.gameEnded += count;
        // The event is static and outlives this world, so the handler has to come off even when
        // the run throws.
        try { w.Run(3f); }
        finally { playerBIKEControl.gameEnded -= count; }
        Assert.Equal(1, raised);
        Assert.Equal(1, w.Sound.Count(Zorvane.Game.Art.SoundBook.Crash));
    }

    [Theory]
    [InlineData("collision")]
    [InlineData("reload")]
    public void HeavyVehicle_HandsBackTheFlag_HoweverItIsRemoved(string how)
    {
        using var w = new RideWorld();
        w.StartRun();
        w.Controller.CancelAllCalls();
        var bus = Array.Find(w.Controller.trafficCars, t => t.Get<JustOneHeavyVechileOnScene>() != null)!;
        var first = w.SpawnAhead(bus, 4.5f, 200f);
        w.Run(0.1f);
        Assert.True(JustOneHeavyVechileOnScene.isHeavyVechileOnScene);
        // The first bus holds the static flag, so this one must remove itself, although it stands
        // in another lane.
        var second = w.SpawnAhead(bus, -7.5f, 200f);
        w.Run(0.1f);
        Assert.True(second.IsDestroyed);

        // Loading a scene does not reset the ride's statics; only RideWorld's constructor and
        // Dispose do. The flag can therefore be clear after the reload only if the bus gave it
        // back as it was removed.
        if (how == "collision")
        {
            var sedan = Array.Find(w.Controller.trafficCars, t => t.Name == "Sedan")!;
            // Placed 4 units beyond the bus, close enough for the two to touch and the bus to be
            // removed.
            w.Rt.Scenes.Spawn(sedan, first.Transform.position + new Vector3(0f, 0f, 4f), Quaternion.Identity, null);
        }
        else { w.Load(); w.StartRun(); w.Controller.CancelAllCalls(); }
        w.Run(0.2f);
        Assert.True(first.IsDestroyed);
        Assert.False(JustOneHeavyVechileOnScene.isHeavyVechileOnScene);
        // A heavy vehicle that survives its first frames proves that the flag can be claimed
        // again.
        var third = w.SpawnAhead(bus, 0.5f, 200f);
        w.Run(0.1f);
        Assert.False(third.IsDestroyed);
    }

    [Fact]
    public void TrafficTemplate_ThatAlreadyHasABody_KeepsThatOne_Frozen()
    {
        using var w = new RideWorld();
        var template = w.Controller.trafficCars[0];
        Assert.NotNull(template.Get<Body>());
        var car = w.SpawnAhead(template, 0.5f, 100f);
        // One frame lets the spawned car's behaviours run before its bodies are counted.
        w.Step();
        var bodies = new List<Body>();
        car.GetAll(bodies);
        Assert.Single(bodies);
        Assert.Equal(BodyConstraints.FreezeAll, bodies[0].constraints);
    }

    [Fact]
    public void ThrownBall_WithCoincidingMarkers_IsAtTheTargetAtOnce()
    {
        using var w = new RideWorld();
        var marker = new SceneObject("marker");
        marker.Transform.position = new Vector3(1f, 2f, 3f);
        // One transform serves as both markers, so the distance between them is zero and progress
        // can't be worked out as a fraction of it.
        var ball = new SceneObject("ball").Add(new moveTopoint { startMarker = marker.Transform, endMarker = marker.Transform });
        w.Step();
        ball.hitPos = new Vector3(4f, 5f, 6f);
        ball.canUpdate = true;
        w.Step();
        Assert.Equal(new Vector3(4f, 5f, 6f), ball.Transform.position);
    }

    [Fact]
    public void TouchedCoin_LevelWithTheVehicle_SoundsAndGoes()
    {
        using var w = new RideWorld();
        // Loading leaves the time scale at 0; the world must be moving, but no run is needed.
        w.Rt.Clock.timeScale = 1f;
        w.Step();
        var coinTemplate = w.Controller.coinsParent[0].Transform.GetChild(0).SceneObject;
        var coin = w.Rt.Scenes.Spawn(coinTemplate, playerBIKEControl.thisPosition + new Vector3(0f, 1f, 0f), Quaternion.Identity, null);
        // Sets the state a touch would leave behind. With the collider removed next, the coin can
        // only be finished off by its own flight to the vehicle, from a point with the same X and
        // Z.
        coin.Get<coinControl>()!.moveToPlayer = true;
        Destroy(coin.Get<BoxCollider>());
        w.Step();
        Assert.True(coin.IsDestroyed);
        Assert.Equal(1, w.Sound.Count(Zorvane.Game.Art.SoundBook.Coin));
    }

    static void Destroy(Component? c) => Behaviour.Destroy(c);

    [Theory]
    [InlineData("expires", true)]
    [InlineData("crash", false)]
    [InlineData("controller gone", false)]
    [InlineData("scene unloads", false)]
    public void TiltTutorial_StartsTheSpawns_OnlyWhenItExpiresDuringALiveRun(string ending, bool spawns)
    {
        using var w = new RideWorld();
        w.StartRun();
        // With the pending calls cleared, a call found pending at the end must come from the
        // tutorial.
        w.Controller.CancelAllCalls();
        var controller = w.Controller;
        var tutorial = new SceneObject("TiltTuto").Add(new TiltTuto { controller = controller });
        w.Step();
        switch (ending)
        {
            case "crash":
                // The sedan stands 20 ahead in the vehicle's own line, and 1.5 seconds is enough
                // to reach it before the tutorial would expire.
                w.SpawnAhead(Array.Find(controller.trafficCars, t => t.Name == "Sedan")!, w.Player.Transform.position.X, 20f);
                w.Run(1.5f);
                Assert.True(GamePlayController.isGameEnded);
                break;
            case "controller gone": w.Rt.DestroyImmediate(controller.SceneObject); break;
            case "scene unloads": w.Rt.Scenes.LoadNow("Empty"); break;
        }
        // Long enough for the tutorial to expire in the live case; it must be gone in the other
        // three as well.
        w.Run(3.2f);
        Assert.True(tutorial.IsDestroyed);
        // IsDestroyed is tested first, so a destroyed controller is not asked about its calls.
        Assert.Equal(spawns, !controller.IsDestroyed && controller.IsAnyCallPending());
    }

    [Fact]
    public void ShortCameraAndSoundTables_AreReportedOnce_AndNeverThrowMidRun()
    {
        using var w = new RideWorld();
        // Three view presets but two rotations leave the preset at index 2 without a partner.
        var camera = new SceneObject("test camera").Add(new BIKECamera
        {
            OffectTypes = new[] { Vector3.Zero, Vector3.One, Axes.Up },
            camRotations = new[] { Vector3.Zero, Vector3.Zero },
        });
        var sounds = new SceneObject("test sounds");
        var only = sounds.Add(new AudioSource());
        var controller = sounds.Add(new SoundController { audioSources = new[] { only }, BIKECrashSound = SceneClips.Clip(Zorvane.Game.Art.SoundBook.Crash) });
        w.Step();
        // Repeated changes move through the presets, and the log must still hold a single line
        // about the mismatch.
        camera.ChangeCamera();
        camera.ChangeCamera();
        controller.PlayBIKECrashSound();
        w.Run(0.2f);
        Assert.Single(w.Log, l => l.StartsWith("BIKECamera: 2 camera rotations for 3 view presets"));
        Assert.Single(w.Log, l => l.StartsWith("SoundController: 1 audio sources"));
    }

    /// <summary>
    /// G adds 1000 to the stored 100 and D leaves 0, but without developer mode both keys leave the
    /// 100 alone.
    /// </summary>
    [Theory]
    [InlineData(false, "G", 100)]
    [InlineData(false, "D", 100)]
    [InlineData(true, "G", 1100)]
    [InlineData(true, "D", 0)]
    public void DeveloperKeys_ActOnlyInDeveloperMode(bool developer, string key, int coinsAfter)
    {
        using var w = new RideWorld(prefs: p => p.SetInt(Zorvane.Game.Ride.PrefKeys.TotalCoins, 100));
        w.Rt.Options = new HostOptions { Developer = developer };
        new SceneObject("coins").Add(new TotalCoins());
        w.Step();
        w.Rt.Input.TapKey(key);
        w.Step();
        Assert.Equal(coinsAfter, w.Rt.Prefs.GetInt(Zorvane.Game.Ride.PrefKeys.TotalCoins, 0));
    }
}
