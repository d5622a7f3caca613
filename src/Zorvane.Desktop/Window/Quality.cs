namespace Zorvane.Desktop.Window;

public enum QualityLevel { Low, High }

/// <summary>
/// What the quality switch changes. Low draws the 3D view straight into the window at its own
/// resolution (software rendering pays for every pixel pass). High draws it off-screen at 1.5× the
/// canvas and filters it down (off-screen targets are not multisampled, so this is its antialiasing),
/// with window multisampling for the UI and finer blob shadows.
/// </summary>
public sealed record QualityProfile(QualityLevel Level, bool Msaa, int ShadowSegments, float RenderScale)
{
    public static readonly QualityProfile Low = new(QualityLevel.Low, false, 10, 1f);
    public static readonly QualityProfile High = new(QualityLevel.High, true, 28, 1.5f);

    public static QualityProfile For(QualityLevel level) => level == QualityLevel.High ? High : Low;

    /// <summary>Whether the 3D view goes through its own target (any render scale but the window's).</summary>
    public bool SceneTarget => RenderScale != 1f;

    /// <summary>Pixel size of the off-screen 3D view for the 720×1280 canvas.</summary>
    public (int Width, int Height) SceneSize =>
        ((int)MathF.Round(Letterbox.CanvasWidth * RenderScale), (int)MathF.Round(Letterbox.CanvasHeight * RenderScale));
}
