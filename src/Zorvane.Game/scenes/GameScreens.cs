using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

/// <summary>The Game scene's screens (title, settings, vehicle screen, popups) over the run HUD.</summary>
public static partial class GameScreens
{
    public static void Build(SceneObject canvas) { }
}
