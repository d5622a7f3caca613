using System.Numerics;

namespace Zorvane.Platform.Ui;

/// <summary>
/// The sprite names the game's art provides, each with its native size in canvas units. The game fills it
/// from its sprite recipes; sprites take their default size from it.
/// </summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<string, Vector2> sizes = new(StringComparer.Ordinal);

    public int Count => sizes.Count;

    /// <summary>Adds a sprite, or replaces the size of one already known.</summary>
    public void Register(string name, float width, float height) => sizes[name] = new Vector2(width, height);

    public bool Contains(string name) => sizes.ContainsKey(name);

    /// <summary>The native size of the named sprite; zero for a name the atlas does not have.</summary>
    public Vector2 NativeSizeOf(string name) => sizes.TryGetValue(name, out var s) ? s : Vector2.Zero;
}
