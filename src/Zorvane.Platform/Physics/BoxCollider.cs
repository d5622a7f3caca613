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
        var turn = Matrix4x4.CreateFromQuaternion(t.rotation);
        worldBox.Center = t.TransformPoint(center);
        worldBox.AxisX = new Vector3(turn.M11, turn.M12, turn.M13);
        worldBox.AxisY = new Vector3(turn.M21, turn.M22, turn.M23);
        worldBox.AxisZ = new Vector3(turn.M31, turn.M32, turn.M33);
        worldBox.Half = Vector3.Abs(size * t.lossyScale) * 0.5f;
    }
}
