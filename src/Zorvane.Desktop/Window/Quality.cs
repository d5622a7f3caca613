namespace Zorvane.Desktop.Window;

public enum QualityLevel { Low, High }

/// <summary>
/// What the quality switch changes. Low draws the 3D view straight into the window at its own
/// resolution (software rendering pays for every pixel pass). High draws it off-screen at 1.5× the
/// canvas box it is shown in and filters it down (off-screen targets are not multisampled, so this is its
/// antialiasing), with window multisampling for the UI and finer blob shadows.
/// </summary>
public sealed record QualityProfile(QualityLevel Level, bool Msaa, int ShadowSegments, float RenderScale)
{
    public static readonly QualityProfile Low = new(QualityLevel.Low, false, 10, 1f);
    public static readonly QualityProfile High = new(QualityLevel.High, true, 28, 1.5f);

    public static QualityProfile For(QualityLevel level) => level == QualityLevel.High ? High : Low;

    /// <summary>Whether the 3D view goes through its own target (any render scale but the window's).</summary>
    public bool SceneTarget => RenderScale != 1f;

    /// <summary>
    /// Pixel size of the off-screen 3D view: the render scale times the canvas box a window of this size shows
    /// (pixels finer than the box can show only cost fill), never more than for the whole 720×1280 canvas; on
    /// a capture's frame that whole canvas's, so saved pictures do not depend on the window.
    /// </summary>
    public (int Width, int Height) SceneSize(int windowWidth, int windowHeight, bool capture)
    {
        float shown = capture ? 1f : Math.Min(1f, Letterbox.Fit(windowWidth, windowHeight).Scale);
        float scale = RenderScale * shown;
        return (Math.Max(1, (int)MathF.Round(Letterbox.CanvasWidth * scale)), Math.Max(1, (int)MathF.Round(Letterbox.CanvasHeight * scale)));
    }
}
