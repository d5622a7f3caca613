using System.Numerics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;

namespace Zorvane.Platform.Ui;

/// <summary>
/// Something drawn on a canvas: a box of <see cref="size"/> canvas units centred on its object, placed by
/// the local positions, turns and scales of the objects between it and the canvas. Within a canvas widgets
/// are drawn by increasing <see cref="depth"/>, and in hierarchy order (later siblings on top) at equal depth.
/// </summary>
public abstract class Widget : Component, IAlphaTarget, IColorTarget
{
    Vector2 explicitSize;
    bool sizeSet;
    internal int sequence;

    public Color color = Color.white;
    public int depth;

    /// <summary>The box in canvas units; until set, the widget's natural size (a sprite's native size).</summary>
    public Vector2 size
    {
        get => sizeSet ? explicitSize : NaturalSize;
        set { explicitSize = value; sizeSet = true; }
    }

    /// <summary>The size used until one is set.</summary>
    protected virtual Vector2 NaturalSize => Vector2.Zero;

    float IAlphaTarget.Alpha
    {
        get => color.a;
        set => color.a = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    Color IColorTarget.TweenColor { get => color; set => color = value; }

    /// <summary>Placement as of the last walk of the canvases (<see cref="UiSystem.CollectDrawList"/>).</summary>
    public WidgetPlacement Placement { get; internal set; }

    /// <summary>The canvas this widget is drawn on: the nearest ancestor (or own object) with a canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t.SceneObject.Get<Canvas>() is { } c) return c;
            return null;
        }
    }

    /// <summary>True when the canvas point lies inside the box as placed by the last walk.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var p = Placement;
        var d = canvasPoint - p.position;
        if (p.rotation != 0f)
        {
            float rad = -p.rotation * (MathF.PI / 180f), cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            d = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        var half = Vector2.Abs(size * p.scale) * 0.5f;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

    protected internal override void BecameDormant() => Placement = default;
}
