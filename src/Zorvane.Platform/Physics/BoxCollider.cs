using System.Numerics;

namespace Zorvane.Platform.Physics;

/// <summary>A box of the given size around a centre, both in the object's local space; turns and scales with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;
    public Vector3 center;

    internal override void ComputeWorldBox(out OrientedBox worldBox)
    {
        var t = Transform;
        var rotation = t.rotation;
        var scale = t.lossyScale;
        worldBox.Center = t.TransformPoint(center);
        worldBox.AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        worldBox.AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        worldBox.AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        worldBox.Half = Vector3.Abs(size * scale) * 0.5f;
    }
}
