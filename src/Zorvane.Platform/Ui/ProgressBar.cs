using System.Numerics;

namespace Zorvane.Platform.Ui;

/// <summary>
/// A bar showing <see cref="value"/> (0..1) as the filled part of its <see cref="foreground"/> sprite,
/// growing along <see cref="direction"/>. The bar's own box is its track (the foreground's size until set).
/// </summary>
public class ProgressBar : Widget
{
    public float value
    {
        get;
        set { field = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f); ApplyFill(); }
    }

    public Sprite? foreground
    {
        get;
        set { field = value; ApplyFill(); }
    }

    public FillDirection direction
    {
        get;
        set { field = value; ApplyFill(); }
    }

    protected override Vector2 NaturalSize => foreground?.size ?? Vector2.Zero;

    // Copies keep their remapped foreground; pushing again makes a spawned bar draw its own value.
    protected internal override void BecameLive() => ApplyFill();

    void ApplyFill()
    {
        if (foreground == null) return;
        foreground.fillAmount = value;
        foreground.fillDirection = direction;
    }
}
