/*
 * Checks the run HUD together with the ride code that feeds it, including the chase camera. Some
 * tests start a full run and feed it keys or tilt; others set static state or place hand-made
 * objects and step frames. NitrousCount, collectedCoinsCounts, isBrakesOn and isGameEnded are
 * static, so a test sets the values it depends on before it acts. A new RideWorld has its clock
 * stopped, so a test that needs game time either calls StartRun or sets timeScale to 1 itself.
 */
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Game.Screens;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;
using Zorvane.Tests.Game.Ride;

namespace Zorvane.Tests.Game.Screens;

/// <summary>The run HUD on the real Game scene: nitrous counter and burn, close calls, gauge, and the ride controls.</summary>
public sealed class RunHudTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 2.5 shows 002 and 3.5 shows 004. Three digits are the
    /// least width and not a limit: 1000 keeps all four.
    /// </summary>
    [Theory]
    [InlineData(0f, "000")]
    [InlineData(7f, "007")]
    [InlineData(42f, "042")]
    [InlineData(100f, "100")]
    [InlineData(2.5f, "002")]
    [InlineData(3.5f, "004")]
    [InlineData(1000f, "1000")]
    public void NitrousCounter_ShowsThreeDigits_RoundingHalvesToEven(float amount, string shown)
    {
        using var w = new RideWorld();
        NitrousIndicator.NitrousCount = amount;
        // Refreshed by hand, since no frame is stepped between setting the static count and
        // reading the label.
        NitrousIndicator.Static!.UpdateNitrousDisplay();
        Assert.Equal(shown, NitrousIndicator.Static.countDown!.text);
    }

    [Fact]
    public void StoredNitrous_BurnsOnlyWhileTheWorldRuns_ThenSwitchesOff()
    {
        using var w = new RideWorld(prefs: p => p.SetInt(PrefKeys.NitrousCount, 42));
        var indicator = NitrousIndicator.Static!;
        Assert.Equal("042", indicator.countDown!.text);
        indicator.isNitrousOn = true;
        // A second of frames burns nothing, because the clock has not been set running yet.
        w.Run(1f);
        Assert.Equal(42f, NitrousIndicator.NitrousCount);
        w.Rt.Clock.timeScale = 1f;
        w.Step();
        Assert.Equal(1.8f, playerBIKEControl.isDoubleSpeed);
        // The time needed to burn all 42 at the burn rate per second, plus 0.1 s of slack.
        w.Run(42f / GameHud.NitrousBurnRate + 0.1f);
        Assert.False(indicator.isNitrousOn);
        Assert.Equal(1f, playerBIKEControl.isDoubleSpeed);
        // Nitrous may switch off with a small remainder that still rounds to 1, so both readings
        // are accepted.
        Assert.Contains(indicator.countDown.text, new[] { "000", "001" });
    }

    /// <summary>A rider riding straight through a close-call volume of the given length at ride speed.</summary>
    static void RideThrough(RideWorld w, float length)
    {
        var volume = new SceneObject("volume");
        volume.Transform.position = new Vector3(30f, 1f, 1000f);
        volume.Add(new BoxCollider { isTrigger = true, size = new Vector3(2f, 2f, length) });
        volume.Add(new CloseCall());
        var rider = new SceneObject("rider") { Tag = "Player" };
        // Starts 3 units short of the volume's near face. At 30 units a second for (length + 8) /
        // 30 s the rider covers length + 8 units: for a length of 24 that is 3 to reach it, 24
        // through it and 5 beyond. The clock must be running, or the rider stays where it is.
        rider.Transform.position = new Vector3(30f, 1f, 1000f - length * 0.5f - 3f);
        rider.Add(new BoxCollider());
        rider.Add(new Body { velocity = new Vector3(0f, 0f, 30f) });
        w.Run((length + 8f) / 30f);
        // Both objects go before the method returns, because the next call puts its own pair at
        // the same place.
        Behaviour.Destroy(rider);
        Behaviour.Destroy(volume);
        w.Step();
    }

    [Fact]
    public void CloseCall_EntryAddsNitrous_PassingThroughOver20AwardsTenCoinsOnce_WhileTheMessageShows()
    {
        using var w = new RideWorld();
        w.ClearTraffic();
        w.Rt.Clock.timeScale = 1f;
        var message = w.FindAny(GameHud.AwardName);
        NitrousIndicator.NitrousCount = 99.5f;
        GamePlayController.collectedCoinsCounts = 0;

        RideThrough(w, 24f);
        // Entry adds 1 and the count is not capped at 100: 99.5 becomes 100.5, which the label
        // rounds to the even 100.
        Assert.Equal(100.5f, NitrousIndicator.NitrousCount);
        Assert.Equal("100", NitrousIndicator.Static!.countDown!.text);
        Assert.Equal(10, GamePlayController.collectedCoinsCounts);
        Assert.True(message.ActiveSelf);
        Assert.Equal(UIControl.AwardText, message.Get<Text3D>()!.text);

        // The message of the first pass is still up, so a second pass of the same length leaves
        // the total at 10.
        RideThrough(w, 24f);
        Assert.Equal(10, GamePlayController.collectedCoinsCounts);

        w.Run(CoinAwardMessage.ShowSeconds);
        Assert.False(message.ActiveSelf);
        NitrousIndicator.NitrousCount = 10f;
        // A length of 15 is under the limit of 20, so entry still adds its 1, from 10 to 11, but
        // no coins follow.
        RideThrough(w, 15f);
        Assert.Equal(11f, NitrousIndicator.NitrousCount);
        Assert.Equal(10, GamePlayController.collectedCoinsCounts);
        RideThrough(w, 24f);
        Assert.Equal(20, GamePlayController.collectedCoinsCounts);
    }

    /// <summary>
    /// A vertical speed of -5 turns the needle to -5 degrees, which reads back as 355. The forward
    /// speed is 30 in both rows, so a needle driven by it would fail both.
    /// </summary>
    [Theory]
    [InlineData(-5f, 355f)]
    [InlineData(0f, 0f)]
    public void Gauge_TurnsByTheVerticalVelocity_NotTheSpeed(float verticalSpeed, float expectedZ)
    {
        using var w = new RideWorld();
        var needle = w.FindAny(GameHud.NeedleName).Transform;
        var probe = new SceneObject("probe");
        // Kinematic, so that gravity does not change the vertical speed the row asks for.
        probe.Add(new Body { velocity = new Vector3(0f, verticalSpeed, 30f), isKinematic = true });
        probe.Add(new rigidSpeed { needle = needle });
        w.Step();
        w.Step();
        Assert.Equal(expectedZ, needle.eulerAngles.Z, 2);
    }

    [Fact]
    public void RideControls_BrakeWhileHeld_NitrousOnlyWithAReserve_CameraCycles_OnlyDuringALiveRun()
    {
        using var w = new RideWorld();
        var controls = w.FindAny(GameHud.ControlsName);
        var nitrousText = NitrousIndicator.Static!.countDown!;
        var camera = BIKECamera.Static!;
        // The key goes down before the run starts and stays down, so the same held key is first
        // ignored and then brakes once the run is live.
        w.Rt.Input.SetKey("Down", true);
        w.Step();
        Assert.False(UIControl.isBrakesOn);
        Assert.False(controls.ActiveSelf);
        Assert.False(nitrousText.IsLive);

        w.StartRun();
        w.Controller.CancelAllCalls();
        w.Step();
        Assert.True(UIControl.isBrakesOn);
        Assert.True(controls.ActiveSelf);
        Assert.True(nitrousText.IsLive);
        // The flag is up after one step; the vehicle's brake speed is read after one more.
        w.Step();
        Assert.Equal(2f, w.Vehicle.brakeSpeed);
        w.Rt.Input.SetKey("Down", false);
        w.Step();
        Assert.False(UIControl.isBrakesOn);

        // A count of 1 is too little to switch nitrous on, while 20 is enough.
        NitrousIndicator.NitrousCount = 1f;
        w.Rt.Input.TapKey("Space");
        w.Step();
        Assert.False(NitrousIndicator.Static!.isNitrousOn);
        NitrousIndicator.NitrousCount = 20f;
        w.Rt.Input.TapKey("Space");
        w.Step();
        Assert.True(NitrousIndicator.Static.isNitrousOn);

        int before = camera.camIndex;
        w.Rt.Input.TapKey("C");
        w.Step();
        // The remainder wraps the index from the last camera preset back to the first.
        Assert.Equal((before + 1) % camera.OffectTypes.Length, camera.camIndex);
        w.Rt.Ui.TapObject(w.FindAny(GameHud.CameraName));
        w.Step();
        w.Step();
        Assert.Equal((before + 2) % camera.OffectTypes.Length, camera.camIndex);
    }

    [Fact]
    public void ChaseCamera_KeepsThePresetSidewaysPosition_AndDriftsBrieflyAfterTheCrash()
    {
        using var w = new RideWorld();
        var camera = BIKECamera.Static!;
        w.StartRun();
        w.Controller.CancelAllCalls();
        // A second of full sideways tilt pins the rider to limits[1]. The camera follows in Z
        // only, keeping the X of preset 0, so the two X positions part.
        w.Rt.Input.SetAcceleration(new Vector3(1f, 0f, -1f));
        w.Run(1f);
        Assert.Equal(w.Vehicle.limits[1], w.Player.Transform.position.X, 3);
        Assert.Equal(camera.OffectTypes[0].X, camera.Transform.position.X, 3);
        Assert.Equal(w.Player.Transform.position.Z + camera.OffectTypes[0].Z, camera.Transform.position.Z, 3);

        GamePlayController.isGameEnded = true;
        var start = camera.Transform.position;
        // The run lasts longer than the drift, so the distance measured is the whole drift: 24
        // frames of 0.2 make 4.8, within the accepted 4.7 to 5.1.
        w.Run(1f);
        float drift = Vector3.Distance(start, camera.Transform.position);
        // 0.2 per frame for 0.4 s of game time at 60 frames a second: 24 or 25 frames.
        Assert.InRange(drift, 0.2f * 23.5f, 0.2f * 25.5f);
    }
}
