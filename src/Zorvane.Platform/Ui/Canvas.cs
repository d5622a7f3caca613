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
    /// <summary>The canvas size in units, the one place it is written; hosts draw it at one pixel a unit.</summary>
    public const float Width = 720f, Height = 1280f;

    public int sortOrder;

    internal bool registered;

    protected internal override void BecameLive() => Runtime.Current.Ui.Register(this);

    /// <summary>Appends this canvas's live widgets in drawing order, refreshing their placements.</summary>
    internal void Collect(List<Widget> into, ref WidgetSlot[] sortScratch)
    {
        int start = into.Count;
        Visit(SceneObject, new Frame(Vector2.Zero, Vector2.One, 0f, 1f, 0f, 1f, Color.white), into, true);
        SortByDepth(into, start, ref sortScratch);
    }

    // What an object passes down to its children: where its origin lands, its scale and turn (with the
    // turn's cosine and sine, so only objects that turn pay for trigonometry), alpha and press tint.
    readonly record struct Frame(Vector2 position, Vector2 scale, float rotation, float cos, float sin, float alpha, Color tint);

    static void Visit(SceneObject o, Frame f, List<Widget> into, bool root)
    {
        if (!o.ActiveSelf) return;
        var comps = o.components;
        if (!root)
        {
            var t = o.Transform;
            var local = new Vector2(t.localPosition.X * f.scale.X, t.localPosition.Y * f.scale.Y);
            var position = f.position + new Vector2(local.X * f.cos - local.Y * f.sin, local.X * f.sin + local.Y * f.cos);
            var scale = f.scale * new Vector2(t.localScale.X, t.localScale.Y);
            f = t.localRotation.IsIdentity
                ? f with { position = position, scale = scale }
                : Turned(f with { position = position, scale = scale }, f.rotation + TurnOf(t.localRotation));
        }
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas when !root: return;
                case AlphaGroup { live: true } g: f = f with { alpha = f.alpha * g.alpha }; break;
                case Button { live: true, IsPressed: true } b:
                    var pc = b.pressedColor;
                    f = f with { scale = f.scale * b.pressedScale, tint = new Color(f.tint.r * pc.r, f.tint.g * pc.g, f.tint.b * pc.b, f.tint.a * pc.a) };
                    break;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Widget { live: true } w) continue;
            var c = w.color;
            var drawn = new Color(c.r * f.tint.r, c.g * f.tint.g, c.b * f.tint.b, c.a * f.tint.a * f.alpha);
            w.Placement = new WidgetPlacement(f.position, f.scale, f.rotation, drawn, 0);
            into.Add(w);
        }
        var children = o.Transform.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].SceneObject, f, into, false);
    }

    static Frame Turned(Frame f, float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        return f with { rotation = degrees, cos = MathF.Cos(rad), sin = MathF.Sin(rad) };
    }

    // The canvas is flat: only the turn about the view axis shows.
    static float TurnOf(Quaternion q)
    {
        var x = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(x.Y, x.X) * (180f / MathF.PI);
    }

    const int CountingRange = 64;

    // Stable by construction: a counting sort for the usual few nearby depths (and none at all when every
    // depth is equal), else a comparison sort with hierarchy order as the tie-break.
    static void SortByDepth(List<Widget> list, int start, ref WidgetSlot[] scratch)
    {
        int n = list.Count - start;
        if (n < 2) return;
        int min = int.MaxValue, max = int.MinValue;
        for (int i = start; i < list.Count; i++)
        {
            int d = list[i].depth;
            if (d < min) min = d;
            if (d > max) max = d;
        }
        if (min == max) return;
        if ((long)max - min >= CountingRange)
        {
            for (int i = start; i < list.Count; i++) list[i].sequence = i;
            list.Sort(start, n, ByDepth.Instance);
            return;
        }
        Span<int> next = stackalloc int[CountingRange + 1];
        next.Clear();
        for (int i = start; i < list.Count; i++) next[list[i].depth - min + 1]++;
        for (int d = 1; d <= CountingRange; d++) next[d] += next[d - 1];
        if (scratch.Length < n) scratch = new WidgetSlot[Math.Max(n, scratch.Length * 2)];
        for (int i = start; i < list.Count; i++) scratch[next[list[i].depth - min]++].widget = list[i];
        for (int i = 0; i < n; i++) list[start + i] = scratch[i].widget!;
        Array.Clear(scratch, 0, n);
    }

    // A struct around the reference: stores into it skip the covariance check a Widget[] store pays.
    internal struct WidgetSlot { public Widget? widget; }

    sealed class ByDepth : IComparer<Widget>
    {
        public static readonly ByDepth Instance = new();
        public int Compare(Widget? x, Widget? y) =>
            x!.depth != y!.depth ? x.depth.CompareTo(y.depth) : x.sequence.CompareTo(y.sequence);
    }
}
