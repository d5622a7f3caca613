using Zorvane.Game.Art;

namespace Zorvane.Desktop.Art;

/// <summary>
/// The generated world textures: asphalt with lane markings, grass, and a sky gradient. Each tiles
/// seamlessly along its length so a scrolling offset never shows a seam.
/// </summary>
public static class SurfaceTextures
{
    public const string Road = "road", Grass = "grass", Sky = "sky", Dirt = "dirt", Water = "water";

    public static IReadOnlyList<string> Names { get; } = new[] { Road, Grass, Sky, Dirt, Water };

    public static PixelCanvas? Generate(string name) => name switch
    {
        Road => RoadSurface(256, 256, 4),
        Grass => Speckled(128, 128, new Rgba(86, 160, 62), new Rgba(64, 128, 48), 11),
        Dirt => Speckled(128, 128, new Rgba(170, 140, 96), new Rgba(138, 108, 74), 23),
        Water => Speckled(128, 128, new Rgba(58, 132, 196), new Rgba(84, 160, 214), 31),
        Sky => SkyGradient(16, 256),
        _ => null,
    };

    /// <summary>Asphalt across u (0 left edge, 1 right edge), repeating along v, with edge lines and dashed lane lines.</summary>
    public static PixelCanvas RoadSurface(int width, int height, int lanes)
    {
        var c = new PixelCanvas(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float n = Audio.SoundSynth.Noise(x * 7919 + y * 104729) * 10f;
                byte v = (byte)Math.Clamp(72 + n, 0, 255);
                c.Blend(x, y, new Rgba(v, v, (byte)Math.Min(255, v + 4)), 1f);
            }
        int edge = Math.Max(2, width / 48);
        Stripe(c, width / 40, edge, 0, height, new Rgba(235, 235, 235));
        Stripe(c, width - width / 40 - edge, edge, 0, height, new Rgba(235, 235, 235));
        for (int lane = 1; lane < lanes; lane++)
        {
            int x = lane * width / lanes - edge / 2;
            Stripe(c, x, edge, 0, height / 2, new Rgba(250, 250, 250));
        }
        return c;
    }

    static void Stripe(PixelCanvas c, int x, int w, int y0, int y1, Rgba color)
    {
        for (int y = y0; y < y1; y++)
            for (int i = 0; i < w; i++)
                if (x + i >= 0 && x + i < c.Width) c.Blend(x + i, y, color, 0.9f);
    }

    static PixelCanvas Speckled(int w, int h, Rgba a, Rgba b, int seed)
    {
        var c = new PixelCanvas(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float n = 0.5f + 0.5f * Audio.SoundSynth.Noise((x + seed) * 7919 + y * 104729);
                float blotch = 0.5f + 0.5f * MathF.Sin(x * MathF.Tau / w * 3) * MathF.Sin(y * MathF.Tau / h * 2);
                c.Blend(x, y, SpriteRasterizer.Lerp(a, b, Math.Clamp(n * 0.6f + blotch * 0.4f, 0f, 1f)), 1f);
            }
        return c;
    }

    static PixelCanvas SkyGradient(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var top = new Rgba(74, 140, 222); var horizon = new Rgba(196, 226, 250);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) c.Blend(x, y, SpriteRasterizer.Lerp(top, horizon, y / (float)(h - 1)), 1f);
        return c;
    }
}
