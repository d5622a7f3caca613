/*
 * Rides a run and compares the audio model's EngineSpeed with the bike's forward speed, then with
 * its own value during a swerve, and last loads another scene to see it return to 0.
 */
using Zorvane.Tests.Game.Ride;

namespace Zorvane.Tests.Game.Screens;

/// <summary>The ride publishes its speed through the audio model, which a host's engine sound follows.</summary>
public sealed class UIControlTests
{
    [Fact]
    public void EngineSpeed_FollowsTheBikeDuringARun_AndFallsToZeroWhenTheRideScenePasses()
    {
        using var w = new RideWorld();
        w.StartRun();
        w.Run(2f);
        Assert.True(w.Rt.Audio.EngineSpeed > 1f, "engine speed " + w.Rt.Audio.EngineSpeed);
        var body = w.Player.Get<Zorvane.Platform.Physics.Body>()!;
        Assert.Equal(body.velocity.Z, w.Rt.Audio.EngineSpeed, 3);
        // Kept as the baseline for the swerve: 0.2 s of full tilt must raise the value by more
        // than a tenth.
        float straight = w.Rt.Audio.EngineSpeed;
        w.Rt.Input.SetAcceleration(new System.Numerics.Vector3(1f, 0f, -1f));
        w.Run(0.2f);
        Assert.True(w.Rt.Audio.EngineSpeed > straight * 1.1f, "a swerve at " + w.Rt.Audio.EngineSpeed + " against " + straight);

        w.Rt.Scenes.LoadNow("Empty");
        w.Step();
        Assert.Equal(0f, w.Rt.Audio.EngineSpeed);
    }
}
