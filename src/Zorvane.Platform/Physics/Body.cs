using System.Numerics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Physics;

/// <summary>
/// A physics body: the physics step moves its object by its velocity and turns it by its angular velocity
/// (radians per second about world axes), unless it is kinematic. Colliders on its object and on
/// descendants without a body of their own belong to it. Bodies do not push each other: touching solids
/// are reported through the contact hook and left where they are.
/// </summary>
public sealed class Body : Component
{
    public Vector3 velocity;
    public Vector3 angularVelocity;
    public float mass = 1f;
    /// <summary>A kinematic body is moved only by the game (transform, tweens); it still takes part in triggers and contacts.</summary>
    public bool isKinematic;
    public bool useGravity;
    public BodyConstraints constraints;

    internal Vector3 pendingAcceleration;
    internal Vector3 stepDisplacement;
    internal bool registered;

    public Vector3 position { get => Transform.position; set => Transform.position = value; }
    public Quaternion rotation { get => Transform.rotation; set => Transform.rotation = value; }

    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force)
    {
        float inverseMass = mass > 0f ? 1f / mass : 0f;
        switch (kind)
        {
            case ForceKind.Force: pendingAcceleration += force * inverseMass; break;
            case ForceKind.Acceleration: pendingAcceleration += force; break;
            case ForceKind.Impulse: velocity += force * inverseMass; break;
            default: velocity += force; break;
        }
    }

    protected internal override void BecameLive() => Runtime.Current.Physics.Register(this);

    protected internal override void WasCopied(Component source, CloneMap map)
    {
        registered = false;
        pendingAcceleration = Vector3.Zero;
        stepDisplacement = Vector3.Zero;
    }

    protected internal override void BecameDormant()
    {
        pendingAcceleration = Vector3.Zero;
        stepDisplacement = Vector3.Zero;
    }

    /// <summary>The body a collider on this object belongs to: the nearest live body on it or an ancestor.</summary>
    internal static Body? Owning(SceneObject start)
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Body { live: true } b) return b;
        }
        return null;
    }
}
