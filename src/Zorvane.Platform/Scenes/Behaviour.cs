using System.Collections;
using System.Numerics;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Timing;

namespace Zorvane.Platform.Scenes;

/// <summary>
/// Base of the game's behaviours. Hooks are empty virtuals; the frame loop calls only the ones a class
/// overrides. Call order: <see cref="Created"/> once, the first time the behaviour goes live;
/// <see cref="Activated"/> each time it goes live (both at once, inside the call that activated it);
/// <see cref="Started"/> once, at the start of the next frame; then every frame, in the order documented on
/// <see cref="FrameLoop"/>; <see cref="Deactivated"/> each time it stops being live; <see cref="Destroyed"/> last.
/// Timed routines end when the object is deactivated or destroyed; delayed and repeating calls end only with destruction.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool created, started, startQueued;
    internal HookMask hooks;

    protected virtual void Created() { }
    protected virtual void Activated() { }
    protected virtual void Deactivated() { }
    protected virtual void Started() { }
    protected internal virtual void FrameTick() { }
    protected internal virtual void LateFrameTick() { }
    protected internal virtual void PhysicsTick() { }
    protected internal virtual void TriggerEntered(Collider other) { }
    protected internal virtual void TriggerExited(Collider other) { }
    protected internal virtual void Contact(Collision collision) { }
    protected internal virtual void LeftView() { }
    protected internal virtual void GuiPass() { }
    /// <summary>The button on this object was tapped (press and release on it).</summary>
    protected internal virtual void Clicked() { }
    protected virtual void Destroyed() { }

    internal void RunStarted() { started = true; Started(); }

    // Hooks run through static lambdas: a method group would allocate a delegate at every activation.
    protected internal sealed override void BecameLive()
    {
        var loop = Runtime.Current.Loop;
        if (!created)
        {
            created = true;
            hooks = HookMaskOf.Get(GetType());
            loop.Guard(this, nameof(Created), static b => b.Created());
            if (!live) return;
        }
        loop.Register(this);
        loop.Guard(this, nameof(Activated), static b => b.Activated());
        if (live && !started && !startQueued) loop.QueueStart(this);
    }

    protected internal sealed override void BecameDormant()
    {
        var loop = Runtime.Current.Loop;
        // Hiding an object ends its timed routines (a disabled behaviour on a shown object keeps them); calls go on.
        if (!SceneObject.ActiveInHierarchy) Runtime.Current.Routines.StopAll(this);
        loop.Guard(this, nameof(Deactivated), static b => b.Deactivated());
    }

    protected internal sealed override void WasDestroyed()
    {
        var rt = Runtime.Current;
        rt.Scheduler.CancelAll(this);
        rt.Routines.StopAll(this);
        if (created) rt.Loop.Guard(this, nameof(Destroyed), static b => b.Destroyed());
    }

    // ---- calls by name ----
    public void CallLater(string method, float delay) => Runtime.Current.Scheduler.Schedule(this, method, delay, -1f);
    public void CallRepeating(string method, float delay, float rate) => Runtime.Current.Scheduler.Schedule(this, method, delay, rate);
    public void CancelCall(string method) => Runtime.Current.Scheduler.Cancel(this, method);
    public void CancelAllCalls() => Runtime.Current.Scheduler.CancelAll(this);
    public bool IsCallPending(string method) => Runtime.Current.Scheduler.IsPending(this, method);
    public bool IsAnyCallPending() => Runtime.Current.Scheduler.IsAnyPending(this);

    // ---- timed routines ----
    public Routine StartRoutine(IEnumerator routine, bool unscaled = false) => Runtime.Current.Routines.Start(this, routine, unscaled);
    public void StopRoutine(Routine routine) => Runtime.Current.Routines.Stop(routine);
    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    // ---- scene access ----
    public static SceneObject? FindByName(string name) => Runtime.Current.Scenes.FindByName(name);
    public static T? FindFirst<T>() where T : class => Runtime.Current.Scenes.FindFirst<T>();
    public static T FindOrCreate<T>(string objectName) where T : Behaviour, new() => Runtime.Current.Scenes.FindOrCreate<T>(objectName);
    public static SceneObject Spawn(SceneObject template) => Runtime.Current.Scenes.Spawn(template, null, null, null);
    public static SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation) => Runtime.Current.Scenes.Spawn(template, position, rotation, null);
    public static SceneObject Spawn(SceneObject template, Transform parent) => Runtime.Current.Scenes.Spawn(template, null, null, parent);
    public static void Destroy(SceneObject? target, float delay = 0f) { if (target != null) Runtime.Current.Destroy(target, delay); }
    public static void Destroy(Component? target) { if (target != null) Runtime.Current.Destroy(target); }

    public bool IsActiveAndEnabled => live;
}

/// <summary>Which hooks a behaviour class overrides, found once per class so empty hooks are never called.</summary>
[Flags]
internal enum HookMask
{
    None = 0, FrameTick = 1, LateFrameTick = 2, PhysicsTick = 4, GuiPass = 8, Contacts = 16, LeftView = 32,
}
