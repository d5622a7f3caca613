using Zorvane.Platform.Art;

namespace Zorvane.Desktop.Art;

/// <summary>
/// The generated world textures. Surfaces are light detail (grain, patches, wheel tracks) that the
/// models' own colours tint; the sky is a gradient of its own colours. Each tiles seamlessly so a
/// scrolling offset never shows a seam.
/// </summary>
public static class SurfaceTextures
{
    public const string Road = "road", Grass = "grass", Sky = "sky";

    public static IReadOnlyList<string> Names { get; } = new[] { Road, Grass, Sky };

    public static PixelCanvas? Generate(string name) => name switch
    {
        Road => RoadSurface(256, 256, 4),
        Grass => Speckled(128, 128, new Rgba(255, 255, 240), new Rgba(196, 214, 170), 11),
        Sky => SkyGradient(16, 256),
        _ => null,
    };

    /// <summary>
    /// Asphalt, repeating both ways: fine grain, faint patches and darker wheel tracks in each lane
    /// (u runs across the road). The lane paint is geometry of its own, so none is painted here.
    /// </summary>
    public static PixelCanvas RoadSurface(int width, int height, int lanes)
    {
        var c = new PixelCanvas(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float grain = Audio.SoundSynth.Noise(x * 7919 + y * 104729) * 9f;
                float patch = MathF.Sin(x * MathF.Tau / width * 2f + 1.3f) * MathF.Sin(y * MathF.Tau / height * 3f) * 5f;
                float lane = x * lanes / (float)width % 1f;
                float track = MathF.Exp(-MathF.Pow((lane - 0.3f) / 0.07f, 2f)) + MathF.Exp(-MathF.Pow((lane - 0.7f) / 0.07f, 2f));
                byte v = (byte)Math.Clamp(222 + grain * 2f + patch * 2f - track * 26f, 0, 255);
                c.Blend(x, y, new Rgba(v, v, v), 1f);
            }
        return c;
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
