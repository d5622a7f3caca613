using Zorvane.Platform.Mathx;
using System.Numerics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Physics;

/// <summary>
/// A flat box in the x/y plane (canvas coordinates for UI objects), found only by 2D ray casts. Size and
/// offset are local; the box turns about z and scales with its object.
/// </summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 size = Vector2.One;
    public Vector2 offset;

    internal bool registered;

    protected internal override void BecameLive() => Runtime.Current.Physics.Register(this);

    protected internal override void WasCopied(Component source, CloneMap map) => registered = false;

    internal void WorldBox(out Vector2 center, out Vector2 axisX, out Vector2 axisY, out Vector2 half)
    {
        var t = Transform;
        var c = t.TransformPoint(new Vector3(offset, 0f));
        var right = t.right;
        var up = t.up;
        var scale = t.lossyScale;
        center = new Vector2(c.X, c.Y);
        axisX = Flat(new Vector2(right.X, right.Y), Vector2.UnitX);
        axisY = Flat(new Vector2(up.X, up.Y), Axes.Up2);
        half = Vector2.Abs(size * new Vector2(scale.X, scale.Y)) * 0.5f;
    }

    static Vector2 Flat(Vector2 v, Vector2 fallback) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : fallback;
}
