using Raylib_cs;
using Zorvane.Platform.Art;

namespace Zorvane.Desktop.Art;

/// <summary>
/// A sprite whose every column is the same (full-width, square-cornered, borderless panels: the full-screen
/// gradients) is kept as a strip a few pixels wide and stretched when drawn. Its columns are painted exactly as
/// in the full sprite, and its source rectangle keeps to the strip's inner columns, so bilinear filtering only
/// ever mixes equal columns and the picture is the same; the full-screen backdrops shrink from 3.7 MB each to
/// a few kilobytes. A sprite drawn wider than it was painted takes a faint edge from the transparent pixels
/// around it in the atlas, which a strip would lose; the small ones are the ones stretched (a 16-pixel
/// backdrop over the whole screen), and they save nothing, so only wide sprites become strips.
/// </summary>
public static class SpriteStrip
{
    /// <summary>The strip's width: one column each side of the two that are sampled.</summary>
    public const int Width = 4;

    /// <summary>The narrowest sprite kept as a strip.</summary>
    public const int MinWidth = 256;

    /// <summary>Whether every column of the recipe's sprite is the same, so a strip can stand for it.</summary>
    public static bool Fits(SpriteRecipe recipe)
    {
        if (recipe.Width < MinWidth || recipe.Layers.Count == 0) return false;
        foreach (var layer in recipe.Layers)
            if (layer is not PanelLayer p || p.X > 0f || p.X + p.W < 1f || p.Radius != 0f || (p.Border != null && p.BorderWidth > 0f))
                return false;
        return true;
    }

    /// <summary>The recipe painted at the strip's width: the same layers, so each column comes out as the full sprite's.</summary>
    public static SpriteRecipe Narrow(SpriteRecipe recipe) => new(recipe.Name, Width, recipe.Height, [.. recipe.Layers]);

    /// <summary>The part of a strip's slot that is sampled: its inner columns, the whole height.</summary>
    public static Rectangle Source(ShelfPacker.Slot slot) => new(slot.X + 1, slot.Y, Width - 2, slot.Height);
}
