using System.Numerics;

namespace Zorvane.Platform.Physics;

/// <summary>The nearest 2D collider a 2D ray cast met; <see cref="collider"/> is null on a miss.</summary>
public struct RaycastHit2D
{
    public BoxCollider2D? collider;
    public Vector2 point;
    public float distance;

    public readonly bool Hit => collider != null;
}
