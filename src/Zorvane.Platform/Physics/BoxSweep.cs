using System.Numerics;

namespace Zorvane.Platform.Physics;

/// <summary>
/// Separating-axis tests between oriented boxes, moving in straight lines over a step. Projections move
/// linearly with time, so on each of the fifteen axes the boxes overlap during one interval; they touch
/// during the step exactly when those intervals share a moment, which no box can skip however fast it moves.
/// </summary>
internal static class BoxSweep
{
    const float Parallel = 1e-10f;

    /// <summary>
    /// True when box a moving by sweepA and box b moving by sweepB overlap at some moment of the step;
    /// both boxes are given at the end of the step. <paramref name="firstTouch"/> is that moment, 0..1.
    /// </summary>
    public static bool Overlap(in OrientedBox a, Vector3 sweepA, in OrientedBox b, Vector3 sweepB, out float firstTouch)
    {
        var motion = sweepB - sweepA;
        var start = b.Center - sweepB - (a.Center - sweepA);
        float enter = 0f, exit = 1f;
        firstTouch = 0f;
        for (int i = 0; i < 3; i++)
        {
            if (!Narrow(a.Axis(i), in a, in b, start, motion, ref enter, ref exit)) return false;
            if (!Narrow(b.Axis(i), in a, in b, start, motion, ref enter, ref exit)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                if (axis.LengthSquared() < 1e-8f) continue;
                if (!Narrow(axis, in a, in b, start, motion, ref enter, ref exit)) return false;
            }
        firstTouch = enter;
        return true;
    }

    static bool Narrow(Vector3 axis, in OrientedBox a, in OrientedBox b, Vector3 start, Vector3 motion, ref float enter, ref float exit)
    {
        float reach = a.Radius(axis) + b.Radius(axis);
        float distance = Vector3.Dot(start, axis);
        float speed = Vector3.Dot(motion, axis);
        if (MathF.Abs(speed) < Parallel) return MathF.Abs(distance) < reach;
        float t1 = (-reach - distance) / speed, t2 = (reach - distance) / speed;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > enter) enter = t1;
        if (t2 < exit) exit = t2;
        return enter < exit;
    }

    /// <summary>Distance along a unit direction at which a ray from outside first enters the box; false when it misses or starts inside.</summary>
    public static bool Ray(in OrientedBox box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var local = origin - box.Center;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            float h = i == 0 ? box.Half.X : i == 1 ? box.Half.Y : box.Half.Z;
            float o = Vector3.Dot(local, axis), d = Vector3.Dot(direction, axis);
            if (MathF.Abs(d) < Parallel)
            {
                if (MathF.Abs(o) > h) return false;
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            var faceNormal = -axis;
            if (t1 > t2) { (t1, t2) = (t2, t1); faceNormal = axis; }
            if (t1 > near) { near = t1; normal = faceNormal; }
            if (t2 < far) far = t2;
            if (near > far) return false;
        }
        if (!(near >= 0f) || near > maxDistance) return false;
        distance = near;
        return true;
    }
}
