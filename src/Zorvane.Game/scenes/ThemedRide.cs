using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

/// <summary>
/// The four rides the menu's level selection names: the Game scene's ride (run controller, vehicles,
/// traffic, coins and magnet, camera, sounds, run HUD) in a world of each theme's own, opened by a
/// countdown and closed by the count-up end screen, paying into the menu's purse.
/// </summary>
public static partial class ThemedRide
{
    public const string Highway = "highWayGameplay", City = "cityGameplay", Night = "NightGameplay", Urban = "UrbanGameplay";
    public const string CanvasName = "UI Root", CameraRigName = "CameraRig";

    public static readonly RideTheme[] Themes =
    {
        new(Highway, new Color(0.6f, 0.78f, 0.95f), new Color(0.95f, 0.9f, 0.8f), new Color(0.48f, 0.52f, 0.6f), 170f, 520f,
            new[] { MeshBook.HighwayBlock }, Array.Empty<string>(), Array.Empty<string>(), 1.15f, 0f, false),
        new(City, new Color(0.78f, 0.8f, 0.84f), new Color(0.85f, 0.82f, 0.76f), new Color(0.5f, 0.5f, 0.55f), 120f, 380f,
            new[] { MeshBook.CityBlock }, new[] { MeshBook.CityGlow }, Array.Empty<string>(), 0.75f, 2f, false),
        new(Night, new Color(0.03f, 0.04f, 0.1f), new Color(0.16f, 0.18f, 0.3f), new Color(0.2f, 0.22f, 0.32f), 90f, 330f,
            new[] { MeshBook.NightBlock }, new[] { MeshBook.NightGlow }, new[] { MeshBook.NightSky, MeshBook.NightMoon }, 1f, 0f, true),
        new(Urban, new Color(0.86f, 0.72f, 0.55f), new Color(1f, 0.82f, 0.62f), new Color(0.45f, 0.43f, 0.48f), 140f, 460f,
            new[] { MeshBook.UrbanBlock }, new[] { MeshBook.UrbanGlow }, Array.Empty<string>(), 1.05f, 5f, false),
    };

    public static void Register(SceneManager scenes)
    {
        foreach (var theme in Themes) scenes.Register(theme.SceneName, scene => Build(theme));
    }

    public static RideTheme? Find(string sceneName)
    {
        foreach (var theme in Themes) if (theme.SceneName == sceneName) return theme;
        return null;
    }

    static void Build(RideTheme theme)
    {
        var camera = BuildCamera(theme);
        var sounds = GameWorld.BuildSounds();
        GameWorld.BuildMusic();
        var controller = GameWorld.BuildController(camera);
        controller.menuBike = true;
        DressTraffic(controller, theme);
        if (theme.Lights)
        {
            DressBikes(controller);
            DressCoins(controller);
        }
        BuildRoad(theme);
        if (theme.SkyMeshes.Length > 0) BuildOwnSky(theme.SkyMeshes, camera.Transform);
        else GameWorld.BuildSky(camera.Transform);

        var canvas = new SceneObject(CanvasName);
        canvas.Add(new Canvas());
        var world = new GameWorldObjects(controller, camera, sounds);
        GameHud.Build(canvas, world);
        controller.endScreen = BuildEndScreen(camera.SceneObject);
        BuildScreens(canvas, controller, theme);
    }

    /// <summary>
    /// The Game scene's camera, hung under a rig that the chase behaviour steers, so the camera's own
    /// object is free for the end screen's shake.
    /// </summary>
    static BIKECamera BuildCamera(RideTheme theme)
    {
        var camera = GameWorld.BuildCamera();
        var o = camera.SceneObject;
        var rig = new SceneObject(CameraRigName);
        rig.Transform.position = o.Transform.position;
        rig.Transform.rotation = o.Transform.rotation;
        o.Transform.SetParent(rig.Transform, keepWorld: false);
        o.Transform.localPosition = Vector3.Zero;
        o.Transform.localRotation = Quaternion.Identity;
        camera.thisTransform = rig.Transform;
        o.Get<Camera>()!.backgroundColor = theme.Sky;
        o.Add(new WorldLighting { sunColor = theme.Sun, ambientColor = theme.Ambient, fogStart = theme.FogStart, fogEnd = theme.FogEnd });
        return camera;
    }
}
