using System.Numerics;

namespace Zorvane.Platform.Mathx;

/// <summary>The world's unit axes: x right, y up, z forward along the road.</summary>
public static class Axes
{
    public static readonly Vector3 Right = new(1f, 0f, 0f), Up = new(0f, 1f, 0f), Forward = new(0f, 0f, 1f);
    public static readonly Vector2 Up2 = new(0f, 1f);
}
