/*
 * Gives a ride its theme's surroundings: two road blocks that refer to each other, an own sky
 * where the theme lists one, and changes to the traffic, bikes and coins the run controller
 * already holds. The dressing methods edit the controller's objects in place, so the controller
 * must be built first and each method run once per build. Night lighting hangs on theme.Lights,
 * which RoadBlock and DressTraffic test themselves, while Build tests it before calling DressBikes
 * and DressCoins. Everything luminous goes through Glow.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

public static partial class ThemedRide
{
    public const string TailLightsName = "TailLights", HeadBeamName = "HeadBeam", BikeBeamName = "BikeBeam";

    /// <summary>Where each block's scenery goes; the blocks leapfrog as the Game scene's do, with its gate and spacing.</summary>
    static void BuildRoad(RideTheme theme)
    {
        // Both blocks must exist before either can be given its partner, so the links are set
        // after the two calls. The second starts exactly one block length on, leaving no gap or
        // overlap.
        var first = RoadBlock(GameWorld.FirstBlockName, GameWorld.FirstBlockStart, theme);
        var second = RoadBlock(GameWorld.SecondBlockName, GameWorld.FirstBlockStart + RoadLayout.BlockLength, theme);
        first.Get<RoadGenerator>()!.otherRoadBlock = second;
        second.Get<RoadGenerator>()!.otherRoadBlock = first;
    }

    static SceneObject RoadBlock(string name, float startZ, RideTheme theme)
    {
        var block = new SceneObject(name);
        block.Transform.position = new Vector3(0f, 0f, startZ);
        // The trigger spans the rails plus 2 units of width; 4 high and centred at y 2, it reaches
        // from the road up to 4, and it covers 1 unit either side of GateDepth.
        var gate = new Vector3(RoadLayout.RailRight - RoadLayout.RailLeft + 2f, 4f, 2f);
        block.Add(new BoxCollider { isTrigger = true, center = new Vector3(RoadLayout.RoadCenter, 2f, GameWorld.GateDepth), size = gate });
        block.Add(new RoadGenerator { BlockDistance = GameWorld.BlockDistance });
        var surface = GameWorld.Model(new SceneObject("RoadSurface", block), MeshBook.RoadSurface, "road", new Vector2(1f, RoadLayout.BlockLength / RoadLayout.SurfaceRepeat));
        if (theme.Lights) surface.materials[0].color = new Color(0.55f, 0.58f, 0.7f);
        foreach (var mesh in theme.BlockMeshes) GameWorld.Model(new SceneObject("Scenery", block), mesh);
        foreach (var mesh in theme.GlowMeshes) Glow(new SceneObject("Glow", block), mesh);
        if (theme.Lights)
            foreach (var (x, z) in MeshBook.NightLampSpots())
            {
                // Spots are in the block's own space, so the pools travel with the block when it
                // moves.
                var pool = new SceneObject("LightPool", block);
                pool.Transform.localPosition = new Vector3(x, 0f, z);
                Glow(pool, MeshBook.NightPools);
            }
        return block;
    }

    static void BuildOwnSky(string[] meshes, Transform follow)
    {
        var sky = new SceneObject(GameWorld.SkyName);
        // Takes the followed object's x and z but stays at height 0, whatever the camera's height.
        sky.Transform.position = new Vector3(follow.position.X, 0f, follow.position.Z);
        foreach (var mesh in meshes) Glow(new SceneObject(mesh, sky), mesh);
        sky.Add(new skyFollow { targetTrans = follow, offset = new Vector3(0f, 0f, 0f) });
    }

    /// <summary>Slower or faster traffic for the theme; at night every vehicle shows its tail lights and throws its beam ahead.</summary>
    static void DressTraffic(GamePlayController controller, RideTheme theme)
    {
        foreach (var template in controller.trafficCars)
        {
            var car = template.Get<trafficCar>()!;
            // Scales the existing speed, so a second pass would compound: a pace of 0.75 applied
            // twice gives 0.5625. The wheels take the same factor to keep their turning in step
            // with the road speed.
            car.speed *= theme.TrafficPace;
            car.wheelTurnSpeed *= theme.TrafficPace;
            if (!theme.Lights) continue;
            var box = template.Get<BoxCollider>()!;
            var tail = new SceneObject(TailLightsName, template);
            // Lamp height is 45% of the collider's height, capped at 1: a box 1.6 high gives 0.72,
            // one 3 high gives 1. The extra 0.03 sets the lamps just beyond half the length, so a
            // 4 long box puts them at z -2.03.
            tail.Transform.localPosition = new Vector3(box.center.X, MathF.Min(1f, box.size.Y * 0.45f), -box.size.Z * 0.5f - 0.03f);
            tail.Transform.localScale = new Vector3(box.size.X, 1f, 1f);
            Glow(tail, MeshBook.TailLightPair);
            var beam = new SceneObject(HeadBeamName, template);
            beam.Transform.localPosition = new Vector3(box.center.X, 0.03f, box.size.Z * 0.5f);
            beam.Transform.localScale = new Vector3(box.size.X, 1f, 1f);
            Glow(beam, MeshBook.CarBeam);
        }
    }

    /// <summary>At night the coins glow, so they read against the dark road as well as they do by day.</summary>
    static void DressCoins(GamePlayController controller)
    {
        // Visits the direct children of each group and skips those without a renderer.
        foreach (var group in controller.coinsParent)
            foreach (var child in group.Transform.Children)
                if (child.SceneObject.Get<Renderer>() is { } r) r.materials[0].emissive = true;
    }

    /// <summary>The bike's own headlight: a glowing lamp and a pale beam on the road ahead.</summary>
    static void DressBikes(GamePlayController controller)
    {
        foreach (var template in controller.playerBIKEs)
        {
            var box = template.Get<BoxCollider>()!;
            var beam = new SceneObject(BikeBeamName, template);
            // The collider's front face: a centre of 0.2 and a length of 2 put the beam at z 1.2.
            beam.Transform.localPosition = new Vector3(box.center.X, 0f, box.center.Z + box.size.Z * 0.5f);
            Glow(beam, MeshBook.BikeBeam);
        }
    }

    /// <summary>A model that glows in its own colours, untouched by the theme's light and fog.</summary>
    static Renderer Glow(SceneObject o, string mesh)
    {
        // Only the first material is made emissive, so a glowing mesh should keep its luminous
        // parts there.
        var r = GameWorld.Model(o, mesh);
        r.materials[0].emissive = true;
        return r;
    }
}
