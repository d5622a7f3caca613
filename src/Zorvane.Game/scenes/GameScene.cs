using Zorvane.Game.Screens;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

/// <summary>The Game scene: the world to ride through, the run HUD, the screens over them and the service wiring.</summary>
public static class GameScene
{
    public const string Name = "Game";
    public const string CanvasName = "UI Root";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    static void Build(Scene scene)
    {
        SoundSwitches.ApplyStored();
        var world = GameWorld.Build(scene);
        var canvas = new SceneObject(CanvasName);
        canvas.Add(new Canvas());
        GameHud.Build(canvas, world);
        GameScreens.Build(canvas);
        GameServicesWiring.Build(scene);
    }
}
