using System.Numerics;

namespace Zorvane.Platform.Physics;

/// <summary>A box in world space: centre, three unit axes and the half extents along them.</summary>
public struct OrientedBox
{
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;

    /// <summary>Half extents of the axis-aligned box that encloses this one.</summary>
    public readonly Vector3 AlignedHalf => new(
        MathF.Abs(AxisX.X) * Half.X + MathF.Abs(AxisY.X) * Half.Y + MathF.Abs(AxisZ.X) * Half.Z,
        MathF.Abs(AxisX.Y) * Half.X + MathF.Abs(AxisY.Y) * Half.Y + MathF.Abs(AxisZ.Y) * Half.Z,
        MathF.Abs(AxisX.Z) * Half.X + MathF.Abs(AxisY.Z) * Half.Y + MathF.Abs(AxisZ.Z) * Half.Z);

    /// <summary>Radius of the box projected on a direction.</summary>
    public readonly float Radius(Vector3 direction) =>
        MathF.Abs(Vector3.Dot(direction, AxisX)) * Half.X
        + MathF.Abs(Vector3.Dot(direction, AxisY)) * Half.Y
        + MathF.Abs(Vector3.Dot(direction, AxisZ)) * Half.Z;

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public readonly Vector3 ClosestPoint(Vector3 point)
    {
        var d = point - Center;
        var result = Center;
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            float h = i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;
            result += axis * Math.Clamp(Vector3.Dot(d, axis), -h, h);
        }
        return result;
    }
}
