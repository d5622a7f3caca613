using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Ui;

namespace Zorvane.Platform.Rendering;

/// <summary>
/// The screen the game draws to, in pixels; the host sets the size. Screen points have their origin at the
/// top-left corner with y down, like the pointer's.
/// </summary>
public sealed class Screen
{
    readonly Runtime rt;

    internal Screen(Runtime runtime)
    {
        rt = runtime;
        rt.Input.SetScreenSize(width, height);
    }

    /// <summary>Value of <see cref="sleepTimeout"/> that keeps the display on.</summary>
    public const int NeverSleep = -1;
    /// <summary>Value of <see cref="sleepTimeout"/> that leaves the device's own setting.</summary>
    public const int SystemSetting = -2;

    public int width { get; private set; } = (int)Canvas.Width;
    public int height { get; private set; } = (int)Canvas.Height;
    public bool fullScreen { get; private set; }
    public int sleepTimeout = SystemSetting;

    /// <summary>Raised after the game asked for a new resolution, so the host can resize its window.</summary>
    public event Action? ResolutionRequested;

    /// <summary>Sets the size the host actually draws at (window resizes); the pointer's canvas mapping follows.</summary>
    public void SetSize(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0) return;
        width = pixelWidth;
        height = pixelHeight;
        rt.Input.SetScreenSize(pixelWidth, pixelHeight);
    }

    /// <summary>The game's request for a resolution; takes effect at once so the game reads it back right away.</summary>
    public void SetResolution(int pixelWidth, int pixelHeight, bool full)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
        {
            Log.Write("Screen resolution " + Fmt.Int(pixelWidth) + "x" + Fmt.Int(pixelHeight) + " ignored: both sides must be positive.");
            return;
        }
        SetSize(pixelWidth, pixelHeight);
        fullScreen = full;
        ResolutionRequested?.Invoke();
    }
}
