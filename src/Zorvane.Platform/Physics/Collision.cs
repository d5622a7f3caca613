using System.Numerics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Physics;

/// <summary>A contact between a body and a solid collider, as passed to the contact hook: what was touched, where and how fast.</summary>
public sealed class Collision
{
    public Collision(Collider collider) => this.collider = collider;

    public Collision(Collider collider, Body? body, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        this.collider = collider;
        this.body = body;
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }
    /// <summary>The body the other collider belongs to, if any.</summary>
    public Body? body { get; }
    /// <summary>Where the two boxes first touched, in world space.</summary>
    public Vector3 point { get; }
    /// <summary>Unit direction from the other collider towards the receiver at the touch.</summary>
    public Vector3 normal { get; }
    /// <summary>Velocity of the other side relative to the receiver.</summary>
    public Vector3 relativeVelocity { get; }

    public SceneObject SceneObject => collider.SceneObject;
    public Transform Transform => collider.Transform;
}
