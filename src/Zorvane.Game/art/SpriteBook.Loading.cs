/*
 * Provides the pictures of the loading screen: backdrop, logo and spinner, yielded by
 * LoadingSprites, plus a helper for caption plates. The spinner is the only computed one, its dots
 * placed around a circle.
 */
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Art;

public static partial class SpriteBook
{
    public const string SplashBackground = "splash_bg", Logo = "logo", Spinner = "spinner";

    static SpriteRecipe LoadingCaption(string name, string caption) => new(name, 460, 80,
        new PanelLayer(0f, 0f, 1f, 1f, Palette.Panel, Palette.Night, 0.5f, Palette.Teal, 0.03f),
        new TextLayer(caption, 0.5f, 0.5f, CaptionFit.Size(caption, 460, 80, 0.84f, 0.44f), Palette.White));

    static IEnumerable<SpriteRecipe> LoadingSprites()
    {
        // The backdrop takes its size from the canvas; the casts drop any fraction, since a recipe
        // counts whole pixels.
        yield return new SpriteRecipe(SplashBackground, (int)Canvas.Width, (int)Canvas.Height,
            new PanelLayer(0f, 0f, 1f, 1f, Palette.NightLight, Palette.Night, 0f));
        yield return new SpriteRecipe(Logo, 560, 300,
            new PanelLayer(0.02f, 0.04f, 0.96f, 0.94f, Palette.Shadow, Palette.Shadow, 0.15f),
            new PanelLayer(0f, 0f, 0.96f, 0.94f, Palette.PanelLight, Palette.Panel, 0.15f, Palette.Orange, 0.015f),
            new IconLayer(Icons.Bike, 0.5f, 0.3f, 0.3f, Palette.Teal),
            new TextLayer("ZORVANE", 0.48f, 0.68f, 0.3f, Palette.Orange, Palette.Ink));
        var dots = new List<SpriteLayer>();
        for (int i = 0; i < 8; i++)
        {
            // Eight dots sit 45 degrees apart, growing from 0.1 to 0.184 while alpha rises from 60
            // to 228, within a byte. Subtracting half the diameter centres each dot on the circle.
            // The largest reaches 0.36 + 0.092 = 0.452 from the middle, so it is not cut off.
            float a = i * MathF.PI / 4f, d = 0.1f + 0.012f * i;
            dots.Add(new EllipseLayer(0.5f + 0.36f * MathF.Cos(a) - d / 2f, 0.5f + 0.36f * MathF.Sin(a) - d / 2f, d, d,
                Rgba.Hex(0x2ED3BE, (byte)(60 + 24 * i))));
        }
        yield return new SpriteRecipe(Spinner, 96, 96, dots.ToArray());
    }
}
