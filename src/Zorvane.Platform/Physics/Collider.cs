using System.Numerics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Physics;

/// <summary>
/// A collision volume on a scene object. A trigger reports entering and leaving; a solid reports contacts.
/// Events need a body on at least one side (a collider belongs to the nearest body on its object or an
/// ancestor). Disabling, removing, deactivating or destroying a collider while it overlaps something ends
/// that overlap silently: neither side gets a trigger-exit hook for it.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger;

    internal int id;
    internal int generation;
    internal bool registered;
    internal Body? body;
    internal OrientedBox box;
    internal Vector3 sweep;
    internal Vector3 boundsMin, boundsMax;

    /// <summary>The body this collider belongs to, if any.</summary>
    public Body? attachedBody => live ? Body.Owning(SceneObject) : null;

    /// <summary>The world-space box of this collider as it stands now.</summary>
    public OrientedBox WorldBox { get { ComputeWorldBox(out var b); return b; } }

    internal abstract void ComputeWorldBox(out OrientedBox worldBox);

    protected internal override void BecameLive()
    {
        generation++;
        Runtime.Current.Physics.Register(this);
    }

    // A copy of a live collider is a new collider to the world, not a second entry of the old one.
    protected internal override void WasCopied(Component source, CloneMap map)
    {
        id = 0;
        generation = 0;
        registered = false;
        body = null;
    }
}
