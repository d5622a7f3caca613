using System.Numerics;
using Zorvane.Platform.Art;

namespace Zorvane.Desktop.Art;

/// <summary>Distance from a pixel centre to a shape's edge, in pixels: negative inside.</summary>
public delegate float SignedDistance(Vector2 pixel);

/// <summary>
/// An RGBA image in memory that shapes are painted onto with antialiased edges (coverage from a signed
/// distance), composited "over" in straight alpha. Used at start only, so clarity wins over speed.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new byte[Width * Height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows top to bottom, 4 bytes a pixel (R, G, B, A).</summary>
    public byte[] Pixels { get; }

    public Rgba this[int x, int y]
    {
        get { int i = (y * Width + x) * 4; return new Rgba(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]); }
    }

    public void Clear(Rgba color)
    {
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = color.R; Pixels[i + 1] = color.G; Pixels[i + 2] = color.B; Pixels[i + 3] = color.A;
        }
    }

    /// <summary>Paints the shape inside the pixel box, colour chosen per pixel row fraction (0 top, 1 bottom of the box).</summary>
    public void Fill(float left, float top, float right, float bottom, SignedDistance shape, Func<float, Rgba> colorAt)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(left) - 1), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(right) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(top) - 1), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(bottom) + 1);
        float h = MathF.Max(1f, bottom - top);
        for (int y = y0; y <= y1; y++)
        {
            var c = colorAt(Math.Clamp((y + 0.5f - top) / h, 0f, 1f));
            for (int x = x0; x <= x1; x++)
            {
                float coverage = Math.Clamp(0.5f - shape(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0f) Blend(x, y, c, coverage);
            }
        }
    }

    public void Fill(float left, float top, float right, float bottom, SignedDistance shape, Rgba color) =>
        Fill(left, top, right, bottom, shape, _ => color);

    public void Blend(int x, int y, Rgba c, float coverage)
    {
        int i = (y * Width + x) * 4;
        float sa = c.A / 255f * coverage;
        if (sa <= 0f) return;
        float da = Pixels[i + 3] / 255f;
        float oa = sa + da * (1f - sa);
        Pixels[i] = Mix(c.R, Pixels[i], sa, da, oa);
        Pixels[i + 1] = Mix(c.G, Pixels[i + 1], sa, da, oa);
        Pixels[i + 2] = Mix(c.B, Pixels[i + 2], sa, da, oa);
        Pixels[i + 3] = (byte)MathF.Round(oa * 255f);
    }

    static byte Mix(byte src, byte dst, float sa, float da, float oa) =>
        (byte)MathF.Round((src * sa + dst * da * (1f - sa)) / oa);
}
