using Zorvane.Game.Screens;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

/// <summary>The Game scene: the world to ride through, the run HUD, the screens over them and the service wiring.</summary>
public static class GameScene
{
    public const string Name = "Game";
    public const string CanvasName = "UI Root";

    /// <summary>Steps of the build, each one frame of the loading screen: the world's, then the HUD, the screens, the services.</summary>
    public const int BuildSteps = GameWorld.InSteps.Count + 3;

    public static void Register(SceneManager scenes) => scenes.RegisterInSteps(Name, BuildSteps, Build);

    static IEnumerable<string> Build(Scene scene)
    {
        SoundSwitches.ApplyStored();
        var world = new GameWorld.InSteps();
        foreach (var step in world.Run()) yield return step;
        var canvas = new SceneObject(CanvasName);
        canvas.Add(new Canvas());
        GameHud.Build(canvas, world.Objects);
        yield return "hud";
        GameScreens.Build(canvas);
        yield return "screens";
        GameServicesWiring.Build(scene);
        yield return "services";
    }
}
