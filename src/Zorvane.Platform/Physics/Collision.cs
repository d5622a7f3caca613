namespace Zorvane.Platform.Physics;

/// <summary>A contact between a body and a solid collider, as passed to the contact hook.</summary>
public sealed class Collision
{
    public Collision(Collider collider) => this.collider = collider;
    public Collider collider { get; }
}
