using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Shop;

/// <summary>The menu scene's level cards; the chosen scene name is handed to the loading spinner.</summary>
public sealed class levelSelection : Behaviour
{
    /// <summary>Name of the level scene to load; empty until a level card is released.</summary>
    public static string levelName = "";
}
