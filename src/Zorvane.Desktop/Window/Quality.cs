using Zorvane.Desktop.Rendering;

namespace Zorvane.Desktop.Window;

public enum QualityLevel { Low, High }

/// <summary>
/// What the quality switch changes. Both draw the 3D view straight into the window at its own resolution
/// (software rendering pays for every pixel pass). High multisamples the window, which smooths the 3D view
/// and the UI alike, and cuts blob shadows finer; on a capture's frame, whose canvas is not multisampled, it
/// draws the 3D view off-screen at 1.5× the canvas and filters it down instead. Low sees three fifths as
/// far into the fog and draws scenery and small round models as their variants for afar from nearer on, since
/// what the driver shades and sets up on the main thread is much of its frame;
/// and it rings the texts drawn over the view with four copies instead of eight, which halves the blending
/// of the HUD's captions.
/// </summary>
public sealed record QualityProfile(QualityLevel Level, bool Msaa, WorldDetail World, float RenderScale, int TextOutlineCopies)
{
    public static readonly QualityProfile Low = new(QualityLevel.Low, false, new WorldDetail(8, 60f, 50f, 0.6f), 1f, 4);
    public static readonly QualityProfile High = new(QualityLevel.High, true, new WorldDetail(28, 150f, 60f, 1f), 1.5f, 8);

    public static QualityProfile For(QualityLevel level) => level == QualityLevel.High ? High : Low;

    /// <summary>
    /// Whether a frame's 3D view goes through its own larger target: only on a capture's frame, and only with a
    /// render scale. Drawing the window's frames off-screen as well cost a ride frame more than the whole
    /// world's geometry under software rendering (1.5× the pixels shaded, then filtered into a multisampled
    /// window that antialiases by itself).
    /// </summary>
    public bool SceneTargetFor(bool capture) => capture && RenderScale != 1f;

    /// <summary>Pixel size of the off-screen 3D view for the 720×1280 capture canvas.</summary>
    public (int Width, int Height) SceneSize =>
        ((int)MathF.Round(Letterbox.CanvasWidth * RenderScale), (int)MathF.Round(Letterbox.CanvasHeight * RenderScale));
}
