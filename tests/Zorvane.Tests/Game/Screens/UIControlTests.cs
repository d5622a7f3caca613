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
        Assert.Equal(w.Player.Get<Zorvane.Platform.Physics.Body>()!.velocity.Z, w.Rt.Audio.EngineSpeed, 3);

        w.Rt.Scenes.LoadNow("Empty");
        w.Step();
        Assert.Equal(0f, w.Rt.Audio.EngineSpeed);
    }
}
