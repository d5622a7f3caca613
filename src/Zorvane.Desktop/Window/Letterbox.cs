using System.Numerics;
using Zorvane.Platform.Ui;

namespace Zorvane.Desktop.Window;

/// <summary>
/// Where the portrait canvas sits inside a window of any size: scaled to fit whole, centred, bars on the
/// two sides that are left over.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public const int CanvasWidth = (int)Canvas.Width, CanvasHeight = (int)Canvas.Height;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / (float)CanvasWidth, windowHeight / (float)CanvasHeight);
        if (scale <= 0f) scale = 1e-3f;
        return new Letterbox(scale, (windowWidth - CanvasWidth * scale) * 0.5f, (windowHeight - CanvasHeight * scale) * 0.5f);
    }

    public float Width => CanvasWidth * Scale;
    public float Height => CanvasHeight * Scale;

    /// <summary>A window pixel (origin top-left, y down) as a canvas pixel (origin top-left, y down, 720×1280).</summary>
    public Vector2 WindowToCanvasPixel(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);
}
