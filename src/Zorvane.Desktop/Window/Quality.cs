namespace Zorvane.Desktop.Window;

public enum QualityLevel { Low, High }

/// <summary>
/// What the quality switch changes: antialiasing (window multisampling plus drawing the 3D view larger
/// than the canvas and filtering it down, since off-screen targets are not multisampled), how finely
/// blob shadows are cut, and the size the 3D view is drawn at.
/// </summary>
public sealed record QualityProfile(QualityLevel Level, bool Msaa, int ShadowSegments, float RenderScale)
{
    public static readonly QualityProfile Low = new(QualityLevel.Low, false, 10, 0.75f);
    public static readonly QualityProfile High = new(QualityLevel.High, true, 28, 1.5f);

    public static QualityProfile For(QualityLevel level) => level == QualityLevel.High ? High : Low;

    /// <summary>Pixel size of the 3D view for the 720×1280 canvas.</summary>
    public (int Width, int Height) SceneSize =>
        ((int)MathF.Round(Letterbox.CanvasWidth * RenderScale), (int)MathF.Round(Letterbox.CanvasHeight * RenderScale));
}
