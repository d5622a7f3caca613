/*
 * Mutable record that Material creates on a slot's first write and changes through internal
 * setters.
 */
using System.Numerics;

namespace Zorvane.Platform.Rendering;

/// <summary>One named texture slot of a material.</summary>
public sealed class TextureSlot
{
    internal TextureSlot(string name) => this.name = name;

    public string name { get; }
    public string? texture { get; internal set; }
    public Vector2 offset { get; internal set; }
    /// <summary>
    /// Matches what Material.GetTextureScale returns for a missing slot.
    /// </summary>
    public Vector2 scale { get; internal set; } = Vector2.One;
}
