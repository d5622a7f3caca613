using Zorvane.Game.Scenes;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game;

/// <summary>Every scene of the game, registered by name; the host starts in <see cref="StartScene"/>.</summary>
public static class GameScenes
{
    public const string StartScene = LoadingScene.Name;
    public const string Game = "Game";

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(LoadingScene.Name, LoadingScene.Build);
        scenes.Register(LoadingScene.GameLoadingName, LoadingScene.BuildGameLoading);
        GameScene.Register(scenes);
        FixedScenes.Register(scenes);
        ThemedRide.Register(scenes);
        SplashScene.Register(scenes);
        MenuScene.Register(scenes);
    }
}
