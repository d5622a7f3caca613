using Zorvane.Platform.Art;

namespace Zorvane.Desktop.Art;

/// <summary>
/// The generated world textures. Grass is light detail that the models' own colours tint; the road
/// (<see cref="RoadTexture"/>) and the sky carry their own colours. Each tiles seamlessly so a
/// scrolling offset never shows a seam.
/// </summary>
public static class SurfaceTextures
{
    public const string Road = "road", Grass = "grass", Sky = "sky";

    public static IReadOnlyList<string> Names { get; } = new[] { Road, Grass, Sky };

    public static PixelCanvas? Generate(string name) => name switch
    {
        Road => RoadTexture.Paint(512, 256),
        Grass => Speckled(128, 128, new Rgba(255, 255, 240), new Rgba(196, 214, 170), 11),
        Sky => SkyWithClouds(768, 512),
        _ => null,
    };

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

    /// <summary>
    /// A midday sky: deep blue overhead fading to a pale, slightly warm haze where the land meets it (the lower
    /// third of the picture is behind the ground), with soft fair-weather clouds, flat-bottomed and lit from
    /// above, that wrap around the sides so the backdrop's repeats never show a seam.
    /// </summary>
    static PixelCanvas SkyWithClouds(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        var top = new Rgba(62, 128, 214); var middle = new Rgba(132, 184, 240); var haze = new Rgba(232, 232, 226);
        const float Horizon = 0.68f;
        for (int y = 0; y < h; y++)
        {
            float v = y / (float)(h - 1);
            var sky = v < 0.45f ? SpriteRasterizer.Lerp(top, middle, v / 0.45f)
                : SpriteRasterizer.Lerp(middle, haze, MathF.Pow(Math.Clamp((v - 0.45f) / (Horizon - 0.45f), 0f, 1f), 1.6f));
            for (int x = 0; x < w; x++) c.Blend(x, y, sky, 1f);
        }
        for (int k = 0; k < 11; k++)
        {
            float cx = Hash(k, 1) * w, cy = h * (0.22f + 0.34f * Hash(k, 2)), size = 0.7f + 0.8f * Hash(k, 3);
            for (int p = 0; p < 7; p++)
            {
                float px = cx + (p - 3f) * 16f * size + (Hash(k * 7 + p, 4) - 0.5f) * 10f;
                float py = cy - Hash(k * 7 + p, 5) * 6f * size;
                float r = (12f + 14f * Hash(k * 7 + p, 6)) * size;
                Puff(c, px, py, r, cy + 2f * size);
            }
        }
        return c;
    }

    // One puff of a cloud, cut flat at its base, shaded a little darker underneath; x wraps. The backdrop
    // stretches the picture's rows about half as much again as its columns, so a puff is drawn that much flatter.
    static void Puff(PixelCanvas c, float cx, float cy, float r, float baseY)
    {
        int w = c.Width;
        float ry = r * 0.5f;
        for (int y = (int)(cy - ry) - 1; y <= (int)MathF.Min(cy + ry, baseY) + 1; y++)
        {
            if (y < 0 || y >= c.Height) continue;
            for (int dx = -(int)r - 1; dx <= (int)r + 1; dx++)
            {
                float dy = (y - cy) / ry, d = MathF.Sqrt(dx * dx / (r * r) + dy * dy);
                float edge = Math.Clamp((1f - d) * 3f, 0f, 1f) * Math.Clamp(baseY - y, 0f, 1f);
                if (edge <= 0f) continue;
                float shade = Math.Clamp((y - (cy - ry)) / (2f * ry), 0f, 1f);
                var colour = SpriteRasterizer.Lerp(new Rgba(255, 255, 255), new Rgba(214, 224, 238), shade);
                c.Blend(((int)cx + dx) % w + (((int)cx + dx) % w < 0 ? w : 0), y, colour, edge * 0.92f);
            }
        }
    }

    static float Hash(int i, int salt)
    {
        uint x = (uint)(i * 374761393 + salt * 668265263);
        x = (x ^ (x >> 13)) * 1274126177u;
        return ((x ^ (x >> 16)) & 0xFFFF) / 65535f;
    }
}
