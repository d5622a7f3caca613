/*
 * Paints recipes and icons into memory and inspects the resulting pixels. Two tests sweep the
 * game's whole sprite book and icon list, so a new entry is covered without an edit here; the
 * other two probe one panel and one blended pixel against exact expectations. OpaqueFraction
 * supplies the blankness measure for the sprite sweep.
 */
using System.Reflection;
using Zorvane.Desktop.Art;
using Zorvane.Game.Art;

namespace Zorvane.Tests.Desktop.Art;

public class SpriteRasterizerTests
{
    [Fact]
    public void EverySpriteOfTheGame_PaintsAtItsNativeSize_AndIsNotBlank()
    {
        foreach (var name in SpriteBook.StaticNames)
        {
            var recipe = SpriteBook.Find(name)!;
            var captions = new List<TextLayer>();
            var unknownIcons = new List<string>();
            var canvas = SpriteRasterizer.Paint(recipe, captions, unknownIcons.Add);
            Assert.Equal((recipe.Width, recipe.Height), (canvas.Width, canvas.Height));
            Assert.Empty(unknownIcons);
            // A sprite made of nothing but text is excused from the blankness check; its layers
            // are still counted through captions below.
            bool hasShape = recipe.Layers.Any(l => l is not TextLayer);
            if (hasShape) Assert.True(OpaqueFraction(canvas) > 0.01, name + " painted almost nothing");
            Assert.Equal(recipe.Layers.OfType<TextLayer>().Count(), captions.Count);
        }
    }

    [Fact]
    public void EveryIconName_HasAPictogram_ThatStaysInsideItsBox()
    {
        // Reflection reads the public static fields, constants included; the cast makes a field of
        // another type fail the test.
        var names = typeof(Icons).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!).ToList();
        Assert.NotEmpty(names);
        foreach (var icon in names)
        {
            var canvas = new PixelCanvas(100, 100);
            Assert.True(IconPainter.Paint(canvas, icon, 50, 50, 50, new Rgba(255, 255, 255)), icon);
            double inside = 0, outside = 0;
            for (int y = 0; y < 100; y++)
                for (int x = 0; x < 100; x++)
                {
                    // The box covers pixels 24 to 75, which is a 50-pixel icon centred on 50 with
                    // one pixel to spare on each side.
                    bool box = x >= 24 && x < 76 && y >= 24 && y < 76;
                    if (canvas[x, y].A > 0) { if (box) inside++; else outside++; }
                }
            Assert.True(inside > 100, icon + " is nearly empty");
            Assert.Equal(0, outside);
        }
    }

    [Fact]
    public void Panel_FillsWithItsGradient_AndLeavesRoundedCornersClear()
    {
        var recipe = new SpriteRecipe("probe", 100, 50,
            new PanelLayer(0, 0, 1, 1, new Rgba(255, 0, 0), new Rgba(0, 0, 255), 0.4f));
        var c = SpriteRasterizer.Paint(recipe);
        Assert.Equal(0, c[0, 0].A);
        Assert.Equal(255, c[50, 25].A);
        // Column 50 is clear of the rounded corners, and rows 2 and 47 lie just inside the edges,
        // where the gradient is close to its end colours.
        Assert.True(c[50, 2].R > 200 && c[50, 2].B < 50, "top is the top colour");
        Assert.True(c[50, 47].B > 200 && c[50, 47].R < 50, "bottom is the bottom colour");
    }

    [Fact]
    public void BlendingOverTransparent_KeepsTheSourceColour()
    {
        var c = new PixelCanvas(1, 1);
        c.Blend(0, 0, new Rgba(200, 100, 50), 0.5f);
        // Half coverage goes into alpha, 255 * 0.5 rounded to 128, while red stays 200 instead of
        // sinking towards the empty pixel's black.
        Assert.Equal(new Rgba(200, 100, 50, 128), c[0, 0]);
    }

    static double OpaqueFraction(PixelCanvas c)
    {
        int n = 0;
        // Pixels take four bytes with alpha last, so the walk starts at 3; a faintly covered pixel
        // counts too.
        for (int i = 3; i < c.Pixels.Length; i += 4) if (c.Pixels[i] > 0) n++;
        return n / (double)(c.Width * c.Height);
    }
}
