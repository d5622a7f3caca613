/*
 * Shared helpers for the physics tests: a world, named boxes and a probe that logs hooks. A test
 * usually calls NewWorld first, then Box to place objects, then Steps to advance time, and finally
 * Log to read what an object's HitProbe recorded. Runtime must exist before the boxes, which are
 * created without being handed one.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Mathx;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Physics;

/// <summary>Records every trigger and contact hook of its object as "enter:other", "exit:other", "contact:other".</summary>
internal sealed class HitProbe : Behaviour
{
    public readonly List<string> log = new();
    public Action<Collider>? onEnter;
    public Action<Collision>? onContact;

    /// <summary>
    /// The entry is logged before the callback runs, so it stays in the list even if the callback
    /// throws or destroys an object.
    /// </summary>
    protected internal override void TriggerEntered(Collider other) { log.Add("enter:" + other.Name); onEnter?.Invoke(other); }
    protected internal override void TriggerExited(Collider other) => log.Add("exit:" + other.Name);
    protected internal override void Contact(Collision collision) { log.Add("contact:" + collision.collider.Name); onContact?.Invoke(collision); }
}

internal static class PhysicsFixture
{
    /// <summary>
    /// Length of one fixed step in seconds; tests multiply it by speed to get the distance per
    /// step, for example 10 m/s x 0.02 = 0.2 m.
    /// </summary>
    public const float Step = 0.02f;

    public static Runtime NewWorld()
    {
        var rt = new Runtime();
        // Lets an exception from a hook reach the test and fail it instead of only being logged.
        rt.Loop.RethrowHookExceptions = true;
        return rt;
    }

    public static SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, bool body = false, float yaw = 0f)
    {
        var o = new SceneObject(name);
        o.Transform.position = position;
        o.Transform.rotation = Euler.ToQuaternion(new Vector3(0f, yaw, 0f));
        if (body) o.Add<Body>();
        o.Add(new BoxCollider { size = size, isTrigger = trigger });
        o.Add<HitProbe>();
        return o;
    }

    /// <summary>
    /// Hands out the probe's own list, not a copy, so a reference taken early keeps growing. The
    /// object must carry a HitProbe.
    /// </summary>
    public static List<string> Log(this SceneObject o) => o.Get<HitProbe>()!.log;

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public static void Steps(this Runtime rt, int count)
    {
        for (int i = 0; i < count; i++) rt.Step(Step);
    }
}
