using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

/// <summary>What the Game scene needs of the ad and game services.</summary>
public static class GameServicesWiring
{
    public static void Build(Scene scene) { }
}
