using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Physics;

/// <summary>Placeholder until the physics world lands: a box collider attached to a scene object.</summary>
public class Collider : Component
{
    public bool isTrigger;
}
