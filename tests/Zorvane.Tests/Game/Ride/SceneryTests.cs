/*
 * Checks four pieces of road scenery inside a running RideWorld: the gate that leapfrogs road
 * blocks, the rocks' random heading, the canal's scrolling texture and the sky that trails the
 * camera. Each test builds its own world, reads a starting state, runs the clock and compares.
 * Tests that need motion without starting a run set timeScale to 1 themselves.
 */
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Game.Ride;

/// <summary>The road's leapfrog rule and the small scenery behaviours.</summary>
public sealed class SceneryTests
{
    /// <summary>
    /// Creating the object puts it in the world, so callers can ignore the result. The tag is what
    /// the gate tells movers apart by.
    /// </summary>
    static SceneObject Mover(string tag, Vector3 at, float speed)
    {
        var o = new SceneObject("mover") { Tag = tag };
        o.Transform.position = at;
        o.Add(new BoxCollider());
        o.Add(new Body { velocity = new Vector3(0f, 0f, speed) });
        return o;
    }

    [Fact]
    public void RoadGate_MovesThePartnerOnlyForThePlayer_AndOncePerHalfSecond()
    {
        using var w = new RideWorld();
        w.Rt.Clock.timeScale = 1f;
        var block = w.FindAny(GameWorld.SecondBlockName);
        var partner = block.Get<RoadGenerator>()!.otherRoadBlock!;
        float gateZ = block.Transform.position.Z + GameWorld.GateDepth;
        float partnerZ = partner.Transform.position.Z;
        int before = w.LogCount("TRIGGERR!!!!");

        // From 3 units short of the gate at 20 units a second, the car arrives after about 0.15 s,
        // well inside the run.
        Mover("trafficCar", new Vector3(3f, 1f, gateZ - 3f), 20f);
        w.Run(0.5f);
        Assert.Equal(before + 1, w.LogCount("TRIGGERR!!!!"));
        Assert.Equal(partnerZ, partner.Transform.position.Z);

        int count = RoadGenerator.roadBlockCount;
        Mover("Player", new Vector3(3f, 1f, gateZ - 3f), 20f);
        // The second player reaches the gate about 0.05 s after the first, so a gate without its
        // half-second lock would move the partner by two block distances.
        Mover("Player", new Vector3(5f, 1f, gateZ - 4f), 20f);
        w.Run(0.4f);
        Assert.Equal(partnerZ + GameWorld.BlockDistance, partner.Transform.position.Z);
        Assert.Equal("road" + count, partner.Name);
        Assert.Equal(count + 1, RoadGenerator.roadBlockCount);
    }

    [Fact]
    public void Rock_TurnsOnceByAMultipleOf10Degrees_AndDropsItsBehaviour()
    {
        using var w = new RideWorld();
        var rocks = w.Rt.Scenes.ActiveScene.Objects.Where(o => o.Name == "Rock").ToList();
        Assert.NotEmpty(rocks);
        foreach (var rock in rocks)
        {
            Assert.Null(rock.Get<rockRotate>());
            float heading = rock.Transform.localEulerAngles.Y;
            // Rounding first absorbs the small float error of converting a rotation back to Euler
            // angles.
            Assert.Equal(0f, MathF.Round(heading) % 10f);
            Assert.InRange(heading, 0f, 350.01f);
        }
    }

    [Fact]
    public void WaterScroll_KeepsAdvancingWhileHidden_AndJumpsToItWhenShownAgain()
    {
        using var w = new RideWorld();
        w.Rt.Clock.timeScale = 1f;
        var canal = w.FindAny("Canal");
        var scroll = canal.Get<uvscro>()!;
        var renderer = canal.Get<Renderer>()!;
        renderer.Enabled = false;
        var shownBefore = renderer.material.GetTextureOffset(scroll.textureName2);
        w.Run(1f);
        Assert.Equal(shownBefore, renderer.material.GetTextureOffset(scroll.textureName2));
        renderer.Enabled = true;
        w.Step();
        Assert.Equal(scroll.uvOffset2, renderer.material.GetTextureOffset(scroll.textureName2));
        // Without this, a scroll stuck at zero would also pass the equality above.
        Assert.True(MathF.Abs(scroll.uvOffset2.Y) > 0.1f);
    }

    [Fact]
    public void Sky_FollowsTheCamera_UntilTheCrash()
    {
        using var w = new RideWorld();
        w.StartRun();
        // Stops the controller's timed calls, so later spawns do not disturb the ride.
        w.Controller.CancelAllCalls();
        var sky = w.FindAny(GameWorld.SkyName).Transform;
        var camera = w.FindAny(GameWorld.CameraName).Transform;
        w.Run(1f);
        Assert.Equal(camera.position.Z + GameWorld.SkyOffset.Z, sky.position.Z, 2);
        Assert.Equal(GameWorld.SkyOffset.Y, sky.position.Y);
        GamePlayController.isGameEnded = true;
        float stopped = sky.position.Z;
        w.Run(1f);
        Assert.Equal(stopped, sky.position.Z);
    }
}
