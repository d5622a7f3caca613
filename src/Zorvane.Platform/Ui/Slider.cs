using System.Numerics;

namespace Zorvane.Platform.Ui;

/// <summary>A bar the player can also drag: pressing on it and moving sets the value from the pointer.</summary>
public sealed class Slider : ProgressBar
{
    public bool interactable = true;

    /// <summary>Sets the value from a canvas point: its place along the bar's direction, as last placed.</summary>
    public void SetValueFromCanvasPoint(Vector2 canvasPoint)
    {
        var p = Placement;
        var d = canvasPoint - p.position;
        if (p.rotation != 0f)
        {
            float rad = -p.rotation * (MathF.PI / 180f), cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            d = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        var extent = size * p.scale;
        bool horizontal = direction is FillDirection.LeftToRight or FillDirection.RightToLeft;
        float length = horizontal ? extent.X : extent.Y;
        if (length == 0f) return;
        float along = (horizontal ? d.X : d.Y) / length + 0.5f;
        value = direction is FillDirection.RightToLeft or FillDirection.TopToBottom ? 1f - along : along;
    }
}
