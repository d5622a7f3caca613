using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Mathx;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

/// <summary>What the HUD and the screens need to reach in the world they are built over.</summary>
public sealed record GameWorldObjects(GamePlayController Controller, BIKECamera Camera, SoundController Sounds);

/// <summary>
/// The world of the Game scene: the run controller with its vehicle, traffic and coin templates and lane
/// table, the chase camera and its presets, the two leapfrogging road blocks with their scenery, the sky,
/// the ride sounds and the music.
/// </summary>
public static partial class GameWorld
{
    public const string CameraName = "Main Camera", SkyName = "Sky", MusicSourceName = "MusicSource", BgSoundsName = "BgSounds";
    public const float EngineVolume = 0.09f;

    /// <summary>Chase, low and high views. The camera keeps the road's middle, so each preset must see the whole lane band.</summary>
    public static readonly Vector3[] CameraOffsets =
    {
        new(RoadLayout.RoadCenter, 6.8f, -15.2f),
        new(RoadLayout.RoadCenter, 3.4f, -14.4f),
        new(RoadLayout.RoadCenter, 16f, -12.4f),
    };

    public static readonly Vector3[] CameraRotations =
    {
        new(16f, 0f, 0f),
        new(7f, 0f, 0f),
        new(44f, 0f, 0f),
    };

    public const float CameraFieldOfView = 72f, CameraFarPlane = 1100f;

    public static readonly Vector3 SkyOffset = new(0f, 160f, 950f);

    public static GameWorldObjects Build(Scene scene)
    {
        var build = new InSteps();
        foreach (var _ in build.Run()) { }
        return build.Objects;
    }

    /// <summary>
    /// The world built in steps, each small enough for one frame of a loading screen; the templates come first
    /// because the run controller holds them from its creation.
    /// </summary>
    public sealed class InSteps
    {
        public const int Count = 7;

        public GameWorldObjects Objects { get; private set; } = null!;

        public IEnumerable<string> Run()
        {
            var camera = BuildCamera();
            var sounds = BuildSounds();
            BuildMusic();
            yield return "camera and sounds";
            // The templates read their bounds from the mesh recipes; the first read builds them all, a step of its own.
            _ = MeshBook.All.Count;
            yield return "mesh recipes";
            var traffic = TrafficTemplates();
            yield return "traffic";
            var coins = CoinGroupTemplates();
            yield return "coins";
            var vehicles = PlayerVehicleTemplates();
            yield return "vehicles";
            var controller = BuildController(camera, traffic, coins, vehicles);
            BuildOpeningTraffic(controller.trafficCars);
            yield return "run controller";
            BuildRoad();
            BuildSky(camera.Transform);
            Objects = new GameWorldObjects(controller, camera, sounds);
            yield return "road";
        }
    }

    internal static BIKECamera BuildCamera()
    {
        var o = new SceneObject(CameraName) { Tag = Camera.MainCameraTag };
        o.Transform.position = CameraOffsets[0];
        o.Transform.rotation = Euler.ToQuaternion(CameraRotations[0]);
        o.Add(new Camera { fieldOfView = CameraFieldOfView, farClipPlane = CameraFarPlane, backgroundColor = new Color(0.62f, 0.8f, 0.95f) });
        o.Add(new RideCues());
        return o.Add(new BIKECamera
        {
            thisTransform = o.Transform,
            OffectTypes = (Vector3[])CameraOffsets.Clone(),
            camRotations = (Vector3[])CameraRotations.Clone(),
        });
    }

    internal static SoundController BuildSounds()
    {
        var o = new SceneObject(SoundController.ObjectName);
        var first = o.Add(new AudioSource());
        var second = o.Add(new AudioSource());
        var background = new SceneObject(BgSoundsName, o);
        // The engine is a bed under the music and the effects, not a lead of its own.
        background.Add(new AudioSource { clip = SceneClips.Clip(SoundBook.Engine), loop = true, playOnStart = true, volume = EngineVolume });
        background.Add(new EngineFade());
        return o.Add(new SoundController
        {
            Slider = SceneClips.Clip(SoundBook.Click),
            clickSound = SceneClips.Clip(SoundBook.Click),
            BIKECrashSound = SceneClips.Clip(SoundBook.Crash),
            BrakeSound = SceneClips.Clip(SoundBook.Nitrous),
            coinHitSound = SceneClips.Clip(SoundBook.Coin),
            pickUpSound = SceneClips.Clip(SoundBook.Pickup),
            audioSources = new[] { first, second },
            BgSoundsObj = background,
        });
    }

    internal static void BuildMusic()
    {
        var o = new SceneObject(MusicSourceName);
        o.Add(new AudioSource { clip = SceneClips.Clip(SoundBook.Music), loop = true, playOnStart = true, volume = 0.6f, isMusic = true });
    }

    internal static GamePlayController BuildController(BIKECamera camera) =>
        BuildController(camera, TrafficTemplates(), CoinGroupTemplates(), PlayerVehicleTemplates());

    static GamePlayController BuildController(BIKECamera camera, SceneObject[] traffic, SceneObject[] coins, SceneObject[] vehicles)
    {
        var o = new SceneObject(GamePlayController.ObjectName);
        var controller = o.Add(new GamePlayController
        {
            trafficCars = traffic,
            coinsParent = coins,
            playerBIKEs = vehicles,
            bikeScript = camera,
            trafficPositions = LaneTable(),
        });
        o.Add(new Autopilot());
        return controller;
    }

    /// <summary>The four lane centres, then the hard shoulder, which the draw never reaches.</summary>
    public static float[] LaneTable()
    {
        var lanes = new float[RoadLayout.LaneCount + 1];
        for (int i = 0; i < RoadLayout.LaneCount; i++) lanes[i] = RoadLayout.LaneCenter(i);
        lanes[RoadLayout.LaneCount] = RoadLayout.HardShoulder;
        return lanes;
    }

    /// <summary>A drawn model on its own object: renderer with the recipe's bounds, tinted by an optional texture.</summary>
    internal static Renderer Model(SceneObject o, string mesh, string? texture = null, Vector2? textureScale = null)
    {
        var (center, size) = MeshBounds.Of(mesh);
        var material = new Material(texture) { name = mesh };
        if (textureScale is { } scale) material.mainTextureScale = scale;
        return o.Add(new Renderer { meshName = mesh, materials = { material }, boundsCenter = center, boundsSize = size });
    }
}
