namespace Zorvane.Platform.Physics;

/// <summary>The physics world (bodies, box colliders, triggers, contacts and ray casts), stepped on the fixed step.</summary>
public sealed class PhysicsWorld
{
    readonly Runtime rt;

    internal PhysicsWorld(Runtime runtime) => rt = runtime;

    internal void Step(float fixedDelta) { }
}
