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
    readonly int stride, offset, clipWidth, clipHeight;
    readonly bool region;

    public PixelCanvas(int width, int height) : this(null, width, height) { }

    PixelCanvas(byte[]? buffer, int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = buffer ?? new byte[Width * Height * 4];
        if (Pixels.Length < Width * Height * 4) throw new ArgumentException("the buffer is smaller than the canvas", nameof(buffer));
        stride = clipWidth = Width;
        clipHeight = Height;
    }

    PixelCanvas(PixelCanvas whole, ShelfPacker.Slot slot, int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = whole.Pixels;
        stride = whole.stride;
        offset = whole.offset + (slot.Y * whole.stride + slot.X) * 4;
        clipWidth = Math.Min(Width, slot.Width);
        clipHeight = Math.Min(Height, slot.Height);
        region = true;
    }

    /// <summary>A canvas over a buffer that may be longer than it (a page painted into a buffer used again for the next page); the buffer is used as it is, not cleared.</summary>
    public static PixelCanvas Over(byte[] buffer, int width, int height) => new(buffer, width, height);

    /// <summary>
    /// A sprite of the given size painted straight into a slot of this canvas, cut to the slot as a copy of it into
    /// the slot would be cut: what it paints is what a canvas of its own would hold there, without that canvas.
    /// </summary>
    public PixelCanvas Region(ShelfPacker.Slot slot, int width, int height) => new(this, slot, width, height);

    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows top to bottom, 4 bytes a pixel (R, G, B, A); a region's are its whole canvas's, and a buffer may run past the canvas.</summary>
    public byte[] Pixels { get; }

    /// <summary>The canvas's own bytes, rows top to bottom (of a whole canvas, not a region).</summary>
    public ReadOnlySpan<byte> Bytes => region ? throw new InvalidOperationException("a region's rows are not contiguous") : Pixels.AsSpan(0, Width * Height * 4);

    int Index(int x, int y) => offset + (y * stride + x) * 4;

    public Rgba this[int x, int y]
    {
        get { int i = Index(x, y); return new Rgba(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]); }
    }

    public void Clear(Rgba color)
    {
        for (int y = 0; y < clipHeight; y++)
            for (int i = Index(0, y), end = i + clipWidth * 4; i < end; i += 4)
            {
                Pixels[i] = color.R; Pixels[i + 1] = color.G; Pixels[i + 2] = color.B; Pixels[i + 3] = color.A;
            }
    }

    /// <summary>Paints the shape inside the pixel box, colour chosen per pixel row fraction (0 top, 1 bottom of the box).</summary>
    public void Fill(float left, float top, float right, float bottom, SignedDistance shape, Func<float, Rgba> colorAt)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(left) - 1), x1 = Math.Min(clipWidth - 1, (int)MathF.Ceiling(right) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(top) - 1), y1 = Math.Min(clipHeight - 1, (int)MathF.Ceiling(bottom) + 1);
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
        int i = Index(x, y);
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
