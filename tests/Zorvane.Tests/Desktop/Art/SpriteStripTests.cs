/*
 * Compares sprites narrowed to strips with the same sprites painted in full, and checks which
 * recipes SpriteStrip.Fits accepts. The first test selects the game's strips with Fits, narrows
 * each with Narrow and compares pixel by pixel. The others build recipes around a plain full-size
 * panel and change one thing, the width or an added layer, to find where Fits turns them down.
 */
using Zorvane.Desktop.Art;
using Zorvane.Game.Art;
using Zorvane.Platform.Art;

namespace Zorvane.Tests.Desktop.Art;

/// <summary>
/// A sprite kept as a strip must draw as the full sprite did: every column of the full sprite equals the
/// strip's, and only sprites whose columns are all alike are taken for strips.
/// </summary>
public sealed class SpriteStripTests
{
    [Fact]
    public void EveryStripOfTheGame_PaintsTheColumnsOfItsFullSprite()
    {
        var strips = SpriteBook.StaticNames.Select(n => SpriteBook.Find(n)!).Where(SpriteStrip.Fits).ToList();
        // A known strip must be in the list, or an empty list would let the loop below pass
        // without comparing anything.
        Assert.Contains(strips, r => r.Name == "splash_bg");
        foreach (var recipe in strips)
        {
            var full = SpriteRasterizer.Paint(recipe);
            var strip = SpriteRasterizer.Paint(SpriteStrip.Narrow(recipe));
            Assert.Equal((SpriteStrip.Width, recipe.Height), (strip.Width, strip.Height));
            // Columns beyond the strip are compared with its last one, so x = 700 reads column
            // Width - 1, just as stretching that edge would show it.
            for (int y = 0; y < full.Height; y++)
                for (int x = 0; x < full.Width; x++)
                    if (full[x, y] != strip[Math.Min(x, SpriteStrip.Width - 1), y])
                        Assert.Fail(recipe.Name + " differs from its strip at (" + x + ", " + y + ")");
        }
    }

    /// <summary>
    /// Each row pairs a label with a layer that makes some columns differ, such as clear corners, a
    /// bare last tenth or side borders. The label ends up in the recipe's name and the failure
    /// message.
    /// </summary>
    public static TheoryData<string, SpriteLayer> NotStrips() => new()
    {
        { "rounded corners", new PanelLayer(0f, 0f, 1f, 1f, Rgba.Hex(0x102030), Rgba.Hex(0x405060), 0.1f) },
        { "short of the right edge", new PanelLayer(0f, 0f, 0.9f, 1f, Rgba.Hex(0x102030), Rgba.Hex(0x405060), 0f) },
        { "bordered", new PanelLayer(0f, 0f, 1f, 1f, Rgba.Hex(0x102030), Rgba.Hex(0x405060), 0f, Rgba.Hex(0xFFFFFF), 0.02f) },
        { "an ellipse", new EllipseLayer(0f, 0f, 1f, 1f, Rgba.Hex(0x102030)) },
        { "a caption", new TextLayer("GO", 0.5f, 0.5f, 0.3f, Rgba.Hex(0xFFFFFF)) },
    };

    [Fact]
    public void ASmallSprite_WhichIsDrawnStretched_IsNoStrip()
    {
        var backdrop = new PanelLayer(0f, 0f, 1f, 1f, Rgba.Hex(0x05080F, 235), Rgba.Hex(0x0E1A2B, 245), 0f);
        // Both recipes use the same layer, so width alone decides: 16 is refused and exactly
        // MinWidth is accepted.
        Assert.False(SpriteStrip.Fits(new SpriteRecipe("dim", 16, 16, backdrop)));
        Assert.True(SpriteStrip.Fits(new SpriteRecipe("dim", SpriteStrip.MinWidth, 16, backdrop)));
    }

    [Theory]
    [MemberData(nameof(NotStrips))]
    public void ASpriteWithALayerThatVariesAcross_IsNoStrip(string what, SpriteLayer layer)
    {
        var backdrop = new PanelLayer(0f, 0f, 1f, 1f, Rgba.Hex(0x0A1A30), Rgba.Hex(0x050A14), 0f);
        // The backdrop must pass by itself first, which pins the refusal below on the added layer.
        Assert.True(SpriteStrip.Fits(new SpriteRecipe("plain", 720, 1280, backdrop)));
        Assert.False(SpriteStrip.Fits(new SpriteRecipe("with " + what, 720, 1280, backdrop, layer)), what);
    }
}
