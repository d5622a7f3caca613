/*
 * Loads each themed ride by its scene name and checks what the menu hands to it: the chosen bike,
 * the stored nitrous and the magnet level. A ride begins frozen at timeScale 0 while the countdown
 * runs, so tests that need movement or spawns call PastCountdown first. Later tests cover pause,
 * replay, camera views, night lighting, the end screen and traffic density. Much of the ride's
 * state is static, so tests that subscribe to static events remove their handlers themselves.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Game.Screens;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Game.Scenes;

/// <summary>The menu's four rides, each loaded by name: the bike chosen in the menu, the countdown, the shop's items, pause.</summary>
public sealed class ThemedRideTests
{
    /// <summary>
    /// Pairs each theme with each bike index, so a new theme or bike is covered without editing the
    /// tests.
    /// </summary>
    public static TheoryData<string, int> ScenesAndBikes()
    {
        var data = new TheoryData<string, int>();
        foreach (var theme in ThemedRide.Themes)
            for (int bike = 0; bike < MeshBook.PlayerVehicleArt.Length; bike++) data.Add(theme.SceneName, bike);
        return data;
    }

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var theme in ThemedRide.Themes) data.Add(theme.SceneName);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndBikes))]
    public void EachRide_LoadsByName_AndRidesTheMenusBike_AfterTheCountdown(string scene, int bike)
    {
        using var w = new ThemedRideWorld(scene, bike);
        Assert.Equal(scene, w.Rt.Scenes.ActiveSceneName);
        Assert.Equal(MeshBook.PlayerVehicleArt[bike].Body, BodyMesh(w.Player));

        float startZ = w.Player.Transform.position.Z;
        // Stops 0.3 s before the countdown ends. Game time stands still then, so the countdown
        // must be counting on unscaled time.
        w.Run(RideCountdown.CountSeconds - 0.3f);
        Assert.Equal(0f, w.Rt.Clock.timeScale);
        Assert.Equal(startZ, w.Player.Transform.position.Z);
        // Spawning is not even scheduled yet, so nothing is queued up to appear at the start.
        Assert.False(w.Controller.IsCallPending("generateTrafficBIKEs"));

        // Crosses the end of the countdown by about 0.2 s.
        w.Run(0.5f);
        Assert.Equal(1f, w.Rt.Clock.timeScale);
        Assert.True(w.Controller.IsCallPending("generateTrafficBIKEs"));
        Assert.True(w.Controller.IsCallPending("generateCoins"));
        w.Run(1f);
        Assert.True(w.Player.Transform.position.Z > startZ + 10f);
        Assert.True(GamePlayController.distanceTravelled > 10);
        // The fallback line is written only for an index outside the list, and these are all
        // valid.
        Assert.Equal(0, w.LogCount(l => l.StartsWith("Selected bike", StringComparison.Ordinal)));
    }

    /// <summary>The first model of a bike, its body: what tells the six apart.</summary>
    static string BodyMesh(Zorvane.Platform.Scenes.SceneObject bike) => bike.GetInChildren<Renderer>(includeInactive: true)!.meshName;

    [Fact]
    public void Countdown_CountsThreeTwoOne_ThenGo_ThenLeaves()
    {
        using var w = new ThemedRideWorld(ThemedRide.City);
        var label = w.Find(ThemedRide.CountdownName).Get<Label>()!;
        var seen = new List<string>();
        // Ends when the label's object is gone; the limit of 300 frames keeps a stuck countdown
        // from looping without end.
        for (int i = 0; i < 300 && w.Rt.Scenes.FindByName(ThemedRide.CountdownName) != null; i++)
        {
            // Keeps a text only when it differs from the last one, which reduces many frames to
            // the order of the captions.
            if (seen.Count == 0 || seen[^1] != label.text) seen.Add(label.text);
            w.Step();
        }
        Assert.Equal(new[] { "3", "2", "1", RideCountdown.GoText }, seen);
        Assert.Null(w.Rt.Scenes.FindByName(ThemedRide.CountdownName));
        Assert.NotNull(w.Rt.Scenes.FindByName(GameHud.PauseName));
    }

    /// <summary>
    /// Valid indices are 0 to 5, so -1 and 6 are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(99)]
    public void BikeOutsideTheSix_RidesBikeZero_WithOneLine(int bike)
    {
        using var w = new ThemedRideWorld(ThemedRide.Highway, bike);
        Assert.Equal(MeshBook.PlayerVehicleArt[0].Body, BodyMesh(w.Player));
        w.PastCountdown();
        Assert.Equal(1, w.LogCount(l => l == "Selected bike " + bike + " is not one of the 6 bikes; riding bike 0"));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void StoredNitrous_ShowsAndBurns(string scene)
    {
        using var w = new ThemedRideWorld(scene, prefs: p => p.SetInt(PrefKeys.NitrousCount, 42));
        var indicator = NitrousIndicator.Static!;
        Assert.Equal("042", indicator.countDown!.text);
        w.PastCountdown();
        w.Find(GameHud.RootName).Get<RideControls>()!.NitrousClicked();
        w.Step();
        Assert.Equal(1.8f, playerBIKEControl.isDoubleSpeed);
        w.Run(1f);
        // One second at full burn takes about NitrousBurnRate off the 42; the margin of one allows
        // for frame timing.
        Assert.InRange(NitrousIndicator.NitrousCount, 42f - GameHud.NitrousBurnRate - 1f, 42f - GameHud.NitrousBurnRate + 1f);
        // Burning lowers the running count, while the stored one is still unchanged at this point.
        Assert.Equal(42, w.Rt.Prefs.GetInt(PrefKeys.NitrousCount));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void StoredMagnetLevel_LengthensTheMagnet(string scene)
    {
        using var w = new ThemedRideWorld(scene, prefs: p => p.SetInt(PrefKeys.MagnetCount, 2));
        w.PastCountdown();
        // No more coin groups are spawned, so the magnet placed below is the one that gets
        // measured.
        w.Controller.CancelAllCalls();
        var withMagnet = Array.Find(w.Controller.coinsParent, t => t.Name == "CoinsLineMagnet")!;
        var p = w.Player.Transform.position;
        // Placed 20 units ahead in the bike's own lane, so that it rides into the magnet without
        // steering.
        w.Rt.Scenes.Spawn(withMagnet, new Vector3(p.X, 3f, p.Z + 20f), withMagnet.Transform.rotation, null);
        // NaN marks an event that has not fired, since zero could be a real clock time.
        float on = float.NaN, off = float.NaN;
        EventHandler onMagnet = (_, _) => on = w.Rt.Clock.time, offMagnet = (_, _) => off = w.Rt.Clock.time;
        playerBIKEControl.switchOnMagnetPower += onMagnet;
        playerBIKEControl.switchOFFMagnetPower += offMagnet;
        try
        {
            w.Run(8f);
            Assert.False(float.IsNaN(on));
            // With stored level 2 the power lasts five seconds.
            Assert.Equal(5f, off - on, 0.05f);
        }
        finally
        {
            // The events are static and would otherwise keep these handlers, and the world they
            // capture, alive for later tests.
            playerBIKEControl.switchOnMagnetPower -= onMagnet;
            playerBIKEControl.switchOFFMagnetPower -= offMagnet;
        }
    }

    [Fact]
    public void Pause_FreezesTheRide_ResumeGoesOn_ReplayReloadsTheSameRide()
    {
        using var w = new ThemedRideWorld(ThemedRide.Urban);
        w.PastCountdown();
        w.Rt.Ui.TapObject(w.Find(GameHud.PauseName));
        w.Step();
        Assert.Equal(0f, w.Rt.Clock.timeScale);
        float z = w.Player.Transform.position.Z;
        w.Run(0.5f);
        Assert.Equal(z, w.Player.Transform.position.Z);
        w.Rt.Ui.TapObject(w.Find(ThemedRide.ResumeName));
        w.Step();
        Assert.Equal(1f, w.Rt.Clock.timeScale);
        w.Run(0.2f);
        Assert.True(w.Player.Transform.position.Z > z);

        w.Rt.Ui.TapObject(w.Find(GameHud.PauseName));
        w.Step();
        var before = w.Controller;
        w.Rt.Ui.TapObject(w.Find(ThemedRide.ReplayName));
        // Two frames give the requested reload time to finish before the new scene is checked.
        w.Step();
        w.Step();
        Assert.Equal(ThemedRide.Urban, w.Rt.Scenes.ActiveSceneName);
        // The scene name does not change on a replay, so a different controller is the proof of a
        // reload.
        Assert.NotSame(before, w.Controller);
        // Frozen again because the new ride starts with its own countdown.
        Assert.Equal(0f, w.Rt.Clock.timeScale);
    }

    [Fact]
    public void CameraButton_MovesTheRigToTheNextView_BrakeKeyBrakes()
    {
        using var w = new ThemedRideWorld(ThemedRide.Night);
        w.PastCountdown();
        var rig = w.Find(ThemedRide.CameraRigName).Transform;
        w.Rt.Ui.TapObject(w.Find(GameHud.CameraName));
        w.Step();
        Assert.Equal(1, BIKECamera.Static!.camIndex);
        // The rig takes its height from the second entry of CameraOffsets, and the main camera
        // must sit exactly on the rig.
        Assert.Equal(GameWorld.CameraOffsets[1].Y, rig.position.Y, 0.01f);
        Assert.Equal(Camera.Main!.Transform.position, rig.position);

        w.Rt.Input.SetKey(RideControls.BrakeKey, true);
        w.Run(0.1f);
        Assert.True(UIControl.isBrakesOn);
        Assert.Equal(2f, w.Player.Get<playerBIKEControl>()!.brakeSpeed);
        w.Rt.Input.SetKey(RideControls.BrakeKey, false);
    }

    [Fact]
    public void NightRide_CarsShowTailLights_TheBikeItsBeam_AndTheCoinsGlow()
    {
        using var w = new ThemedRideWorld(ThemedRide.Night);
        // trafficCars holds the templates that traffic is spawned from, so lights found here are
        // on the spawned cars too.
        Assert.All(w.Controller.trafficCars, t => Assert.NotNull(t.Transform.Find(ThemedRide.TailLightsName)));
        Assert.NotNull(w.Player.Transform.Find(ThemedRide.BikeBeamName));
        Assert.True(w.Controller.coinsParent[0].Transform.GetChild(0).SceneObject.Get<Renderer>()!.materials[0].emissive);
        Assert.True(Camera.Main!.SceneObject.Get<WorldLighting>()!.ambientColor.r < 0.3f);
        // A daytime ride for contrast: without it, tail lights added to every theme would pass.
        using var day = new ThemedRideWorld(ThemedRide.Highway);
        Assert.Null(day.Controller.trafficCars[0].Transform.Find(ThemedRide.TailLightsName));
    }

    [Fact]
    public void EndScreen_HoldsTheDrawnViewSquareToTheCamera_ThoughTheBikeCrashedAside()
    {
        using var w = new ThemedRideWorld(ThemedRide.Highway);
        w.PastCountdown();
        // Moves the body itself, since physics sets the transform from it, and puts the crash well
        // off the road's centre.
        w.Player.Get<Zorvane.Platform.Physics.Body>()!.position = w.Player.Transform.position with { X = 5f };
        w.Step();
        w.Crash();
        var cues = w.Rt.Views.Cues;
        // Right after the crash the view is still focused on the bike at the side.
        Assert.Equal(5f, cues.Focus.X, 0.5f);
        // Long enough for the end screen to appear, after which the focus must be on the camera
        // with no follow or steer left.
        w.Run(2.2f);
        Assert.True(w.EndScreen.ActiveSelf);
        Assert.Equal(Camera.Main!.Transform.position, cues.Focus);
        Assert.Equal(0f, cues.Follow);
        Assert.Equal(0f, cues.Steer);
    }

    [Fact]
    public void CityTraffic_IsSlowerAndDenser_ThanTheHighways()
    {
        float city = SpeedOfFirst(ThemedRide.City, out int citySpawns), highway = SpeedOfFirst(ThemedRide.Highway, out int highwaySpawns);
        // The city's speed must be below 80 percent of the highway's, a clear margin and not a
        // rounding difference.
        Assert.True(city < highway * 0.8f);
        Assert.True(citySpawns > highwaySpawns);
    }

    /// <summary>
    /// Rides 12 s past the countdown and counts the traffic objects still alive at the end. The
    /// speed comes from the first traffic template and not from a car on the road.
    /// </summary>
    static float SpeedOfFirst(string scene, out int spawnedIn12s)
    {
        using var w = new ThemedRideWorld(scene);
        w.PastCountdown();
        w.Run(12f);
        spawnedIn12s = 0;
        foreach (var o in w.Rt.Scenes.ActiveScene.Objects)
            if (!o.IsDestroyed && o.Get<trafficCar>() != null) spawnedIn12s++;
        return w.Controller.trafficCars[0].Get<trafficCar>()!.speed;
    }
}
