using Zorvane.Game.Art;

namespace Zorvane.Desktop.Rendering;

/// <summary>Every model recipe of the game, built into meshes at start.</summary>
public static class GameMeshes
{
    public static IEnumerable<MeshRecipe> All() => MeshBook.All;
}
