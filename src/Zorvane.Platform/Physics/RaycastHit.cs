using System.Numerics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Physics;

/// <summary>The nearest collider a 3D ray cast met.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;

    public readonly Body? body => collider?.attachedBody;
    public readonly Transform transform => collider.Transform;
}
