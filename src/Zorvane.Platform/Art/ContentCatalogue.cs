using Zorvane.Platform.Input;

namespace Zorvane.Platform.Art;

/// <summary>
/// Everything the game hands a host at start so the host can draw, sound and bind it without knowing the
/// game: the model and sprite recipes, the clips, every caption text (so fonts hold their glyphs before the
/// first frame) and the gamepad bindings.
/// </summary>
public sealed class ContentCatalogue
{
    public required IReadOnlyList<MeshRecipe> Meshes { get; init; }

    /// <summary>The sprites drawn into the atlas at start; any other name is resolved through <see cref="FindSprite"/> when first shown.</summary>
    public required IReadOnlyList<string> SpriteNames { get; init; }

    /// <summary>The recipe of a sprite name, or null when the game has no sprite of that name.</summary>
    public required Func<string, SpriteRecipe?> FindSprite { get; init; }

    public required IReadOnlyList<SoundRecipe> Sounds { get; init; }

    /// <summary>Every text the game draws from its own tables, in every language it has captions for.</summary>
    public required IReadOnlyList<string> Captions { get; init; }

    public required PadBindings Pad { get; init; }
}
