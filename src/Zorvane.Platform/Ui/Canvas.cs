using System.Numerics;
using Zorvane.Platform.Input;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Ui;

/// <summary>
/// The root of a portrait screen of 720×1280 canvas units, origin at its centre, y up. Every widget on an
/// object below it is drawn on it, placed by local positions, turns and scales from the canvas down (the
/// canvas object's own transform is not applied). Canvases draw by increasing <see cref="sortOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = InputState.CanvasWidth, Height = InputState.CanvasHeight;

    public int sortOrder;

    internal bool registered;

    protected internal override void BecameLive() => Runtime.Current.Ui.Register(this);

    /// <summary>Appends this canvas's live widgets in drawing order, refreshing their placements.</summary>
    internal void Collect(List<Widget> into)
    {
        int start = into.Count;
        Visit(SceneObject, Vector2.Zero, Vector2.One, 0f, 1f, Color.white, into, true);
        SortByDepth(into, start);
    }

    static void Visit(SceneObject o, Vector2 position, Vector2 scale, float rotation, float alpha, Color tint, List<Widget> into, bool root)
    {
        if (!o.ActiveSelf) return;
        if (!root)
        {
            var t = o.Transform;
            var local = new Vector2(t.localPosition.X, t.localPosition.Y) * scale;
            if (rotation != 0f) local = Turn(local, rotation);
            position += local;
            rotation += TurnOf(t.localRotation);
            scale *= new Vector2(t.localScale.X, t.localScale.Y);
            if (o.Get<Canvas>() != null) return;
        }
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case AlphaGroup { IsLive: true } g: alpha *= g.alpha; break;
                case Button { IsLive: true, IsPressed: true } b:
                    scale *= b.pressedScale;
                    tint = new Color(tint.r * b.pressedColor.r, tint.g * b.pressedColor.g, tint.b * b.pressedColor.b, tint.a * b.pressedColor.a);
                    break;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Widget { IsLive: true } w) continue;
            var c = w.color;
            var drawn = new Color(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a * alpha);
            w.Placement = new WidgetPlacement(position, scale, rotation, drawn, 0);
            into.Add(w);
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i].SceneObject, position, scale, rotation, alpha, tint, into, false);
    }

    static Vector2 Turn(Vector2 v, float degrees)
    {
        float rad = degrees * (MathF.PI / 180f), cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    // The canvas is flat: only the turn about the view axis shows.
    static float TurnOf(Quaternion q)
    {
        if (q.IsIdentity) return 0f;
        var x = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(x.Y, x.X) * (180f / MathF.PI);
    }

    // Insertion sort: stable (hierarchy order survives at equal depth), allocation-free, and linear on the
    // usual all-equal depths.
    static void SortByDepth(List<Widget> list, int start)
    {
        for (int i = start + 1; i < list.Count; i++)
        {
            var w = list[i];
            int j = i - 1;
            while (j >= start && list[j].depth > w.depth) { list[j + 1] = list[j]; j--; }
            list[j + 1] = w;
        }
    }
}
