/*
 * Builds the Game scene through RideWorld and checks its contents without riding. Objects are
 * looked up by name and tested for their components, and the vehicle, traffic and coin templates
 * held by the controller are examined part by part. The remaining tests compare tables that must
 * agree with each other: lanes against steering limits, camera offsets against rotations, and clip
 * and mesh names against SoundBook and MeshBook.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Game.Screens;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Game.Ride;

/// <summary>Everything the ride reaches by name or table exists in the Game scene, so a missing piece fails here, not mid-ride.</summary>
public sealed class GameSceneContentTests
{
    /// <summary>
    /// An object that must carry several components has a row for each, so a failure names the
    /// missing one.
    /// </summary>
    [Theory]
    [InlineData("GameController", typeof(GamePlayController))]
    [InlineData("Main Camera", typeof(BIKECamera))]
    [InlineData("Main Camera", typeof(Camera))]
    [InlineData("SoundController", typeof(SoundController))]
    [InlineData("SoundController", typeof(AudioSource))]
    [InlineData("MusicSource", typeof(AudioSource))]
    [InlineData("Sky", typeof(skyFollow))]
    [InlineData("Sky", typeof(scrollUv))]
    [InlineData("road", typeof(RoadGenerator))]
    [InlineData("road0", typeof(RoadGenerator))]
    [InlineData("HUD", typeof(UIControl))]
    [InlineData("HUD", typeof(RideControls))]
    [InlineData("NitrousIndicator", typeof(NitrousIndicator))]
    [InlineData("Label - Score", typeof(Label))]
    [InlineData("money", typeof(Sprite))]
    [InlineData("Label - Coin", typeof(Label))]
    [InlineData("pause", typeof(Button))]
    [InlineData("btn_brake", typeof(Button))]
    [InlineData("btn_nitrous", typeof(Button))]
    [InlineData("btn_camera", typeof(Button))]
    [InlineData("speedometer_needle", typeof(Sprite))]
    public void NamedObject_ExistsAndCarriesItsComponent(string name, Type component)
    {
        using var w = new RideWorld();
        var o = w.FindAny(name);
        // A component of a derived type counts as well.
        Assert.Contains(o.Components, c => component.IsInstanceOfType(c));
    }

    [Fact]
    public void Templates_CarryWhatTheRideNeeds()
    {
        using var w = new RideWorld();
        var c = w.Controller;

        // The number of vehicle templates is tied to the count in PrefKeys, so adding a vehicle
        // means changing both.
        Assert.Equal(PrefKeys.VehicleCount, c.playerBIKEs.Length);
        var bodies = new HashSet<string>();
        foreach (var bike in c.playerBIKEs)
        {
            Assert.Contains("Player", bike.Tag);
            Assert.NotNull(bike.Get<Body>());
            Assert.False(bike.Get<BoxCollider>()!.isTrigger);
            var control = bike.Get<playerBIKEControl>()!;
            Assert.True(control.wheelObjs.Length >= 2);
            Assert.All(control.wheelObjs, wheel => Assert.NotNull(wheel!.SceneObject.Get<Renderer>()));
            Assert.Equal(2, control.limits.Length);
            // Add returns false for a mesh name already in the set, so two vehicles sharing a mesh
            // fail here.
            Assert.True(bodies.Add(bike.GetInChildren<Renderer>()!.meshName), "each vehicle looks different");
        }

        Assert.True(c.trafficCars.Length >= 8);
        int heavy = 0;
        foreach (var car in c.trafficCars)
        {
            Assert.Contains("trafficCar", car.Tag);
            Assert.NotNull(car.Get<Renderer>());
            // Traffic and vehicles have solid colliders, while the coins further down must be
            // triggers.
            Assert.False(car.Get<BoxCollider>()!.isTrigger);
            Assert.All(car.Get<trafficCar>()!.wheelObjs, Assert.NotNull);
            var closeCalls = new List<CloseCall>();
            car.GetAllInChildren(closeCalls, includeInactive: true);
            Assert.Equal(2, closeCalls.Count);
            if (car.Get<JustOneHeavyVechileOnScene>() != null) heavy++;
        }
        // Exactly two templates carry the heavy marker; adding or removing a heavy vehicle means
        // updating this number.
        Assert.Equal(2, heavy);

        bool magnet = false, nitrous = false;
        foreach (var group in c.coinsParent)
        {
            var coins = new List<coinControl>();
            group.GetAllInChildren(coins, includeInactive: true);
            Assert.NotEmpty(coins);
            Assert.All(coins, coin => Assert.Contains("coin", coin.Tag));
            Assert.All(coins, coin => Assert.True(coin.Get<BoxCollider>()!.isTrigger));
            foreach (var child in group.Transform.Children)
            {
                // The flags add up over all groups, so the magnet and the nitrous pickup may sit
                // in different ones.
                magnet |= child.SceneObject.Name.Contains("Magnet");
                nitrous |= child.SceneObject.Name.Contains("InstantNitrous");
            }
        }
        Assert.True(magnet && nitrous);
    }

    [Fact]
    public void Lanes_CoinBand_AndSteeringBand_Agree()
    {
        using var w = new RideWorld();
        var lanes = w.Controller.trafficPositions;
        float[] limits = w.Vehicle.limits;
        // Every drawn lane (all but the last entry) is inside the road and reachable by the vehicle.
        for (int k = 0; k < lanes.Length - 1; k++)
        {
            // The steering limits bound the centre of the vehicle, so a lane outside them could
            // not be ridden along its middle.
            Assert.InRange(lanes[k], limits[0], limits[1]);
            Assert.InRange(lanes[k], RoadLayout.RoadLeft + 1f, RoadLayout.RoadRight - 1f);
        }
        // Every coin of every group, placed anywhere in the band from −8 to 5, can be touched.
        float reach = w.Player.Get<BoxCollider>()!.size.X * 0.5f + GameWorld.CoinColliderSize.X * 0.5f;
        foreach (var group in w.Controller.coinsParent)
            foreach (var child in group.Transform.Children)
            {
                float x = child.localPosition.X;
                // Testing the two ends of the band is enough, as each place between them gives an
                // X between these two. A coin with a local X of 2 lands from -6 to 7, and both
                // must be within the steering limits widened by half the vehicle and half the
                // coin.
                Assert.InRange(-8f + x, limits[0] - reach, limits[1] + reach);
                Assert.InRange(5f + x, limits[0] - reach, limits[1] + reach);
            }
    }

    [Fact]
    public void Camera_Sound_Road_AndArt_Tables_AreComplete()
    {
        using var w = new RideWorld();
        var cam = w.Find("Main Camera").Get<BIKECamera>()!;
        Assert.True(cam.OffectTypes.Length >= 3);
        // Spare rotations do no harm, but with fewer rotations than offsets some camera preset
        // would have none.
        Assert.True(cam.camRotations.Length >= cam.OffectTypes.Length);

        var sounds = w.Find("SoundController").Get<SoundController>()!;
        Assert.True(sounds.audioSources.Length >= 2);
        var clipNames = new HashSet<string>();
        // Clips are compared by name, so a sound renamed in SoundBook but not in the scene fails
        // below.
        foreach (var r in SoundBook.All) clipNames.Add(r.Name);
        foreach (var clip in new[] { sounds.clickSound, sounds.BIKECrashSound, sounds.coinHitSound, sounds.pickUpSound })
            Assert.Contains(clip!.name, clipNames);
        Assert.Contains(w.Find("MusicSource").Get<AudioSource>()!.clip!.name, clipNames);
        Assert.NotNull(sounds.BgSoundsObj);

        var a = w.Find("road").Get<RoadGenerator>()!;
        var b = w.Find("road0").Get<RoadGenerator>()!;
        // The two blocks must point at each other; a block linked to itself or to nothing would
        // break the pair.
        Assert.Same(b.SceneObject, a.otherRoadBlock);
        Assert.Same(a.SceneObject, b.otherRoadBlock);
        // Two lengths carry a block just past its partner: with blocks of 100 at Z 0 and 100, the
        // first moves to 200, where the second ends.
        Assert.Equal(2f * RoadLayout.BlockLength, a.BlockDistance);
        Assert.Equal(a.BlockDistance, b.BlockDistance);
        Assert.True(a.Get<BoxCollider>()!.isTrigger);

        // One list collects the renderers of the scene's objects and of the templates, which are
        // walked with their inactive children so that hidden parts are checked too.
        var renderers = new List<Renderer>();
        foreach (var o in w.Rt.Scenes.ActiveScene.Objects) o.GetAll(renderers);
        foreach (var t in w.Controller.trafficCars) t.GetAllInChildren(renderers, includeInactive: true);
        foreach (var t in w.Controller.playerBIKEs) t.GetAllInChildren(renderers, includeInactive: true);
        foreach (var t in w.Controller.coinsParent) t.GetAllInChildren(renderers, includeInactive: true);
        // A mesh name that MeshBook can't resolve fails here, whichever object or template uses
        // it.
        Assert.All(renderers, r => Assert.NotNull(MeshBook.Find(r.meshName)));
    }
}
