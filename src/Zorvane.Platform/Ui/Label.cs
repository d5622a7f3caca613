using System.Numerics;
using Zorvane.Platform.Rendering;

namespace Zorvane.Platform.Ui;

/// <summary>
/// A line of text on a canvas, drawn by the desktop with real fonts at <see cref="fontSize"/> canvas units.
/// With a <see cref="MaxWidth"/> a text too wide for it is drawn smaller until it fits.
/// </summary>
public sealed class Label : Widget
{
    // A rough advance per character for the natural box; the desktop measures the real text.
    const float EstimatedAdvance = 0.55f;

    public TextAlignment alignment = TextAlignment.Center;
    public Color outlineColor = Color.black;
    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth;

    public string text
    {
        get;
        set => field = value ?? "";
    } = "";

    public int fontSize
    {
        get;
        set => field = Math.Max(1, value);
    } = 24;

    /// <summary>Widest the text may be drawn, in canvas units; 0 for no limit.</summary>
    public float MaxWidth
    {
        get;
        set => field = value > 0f ? value : 0f;
    }

    /// <summary>The font size to draw with, given how wide the text measures at <see cref="fontSize"/>.</summary>
    public float FittedFontSize(float measuredWidth)
    {
        if (MaxWidth <= 0f || !(measuredWidth > MaxWidth)) return fontSize;
        return fontSize * (MaxWidth / measuredWidth);
    }

    protected override Vector2 NaturalSize
    {
        get
        {
            float width = text.Length * fontSize * EstimatedAdvance;
            return new Vector2(MaxWidth > 0f ? MathF.Min(width, MaxWidth) : width, fontSize);
        }
    }
}
