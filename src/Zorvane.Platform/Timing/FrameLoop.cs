using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Timing;

/// <summary>
/// One frame, in this order (behaviours rely on it):
/// <list type="number">
/// <item>An asynchronous scene load advances (progress every frame; swap when built and allowed).</item>
/// <item>Start hooks of behaviours that went live since the last frame (creation and activation hooks ran
/// already, at the moment the object was created or activated).</item>
/// <item>Fixed steps on scaled time (none while the time scale is 0): physics ticks, the physics step, then
/// trigger-enter/exit and contact hooks.</item>
/// <item>Input is sampled; click hooks of tapped buttons, for the mouse's presses and releases and a
/// script's taps alike, in the order they came (never between frames, so a tap on a scene that has just
/// been loaded finds its start hooks run).</item>
/// <item>Frame ticks.</item>
/// <item>Delayed and repeating calls that are due, then timed routines whose waits are over.</item>
/// <item>Tweens advance, then animators.</item>
/// <item>Late frame ticks.</item>
/// <item>Left-view hooks.</item>
/// <item>GUI pass, then the frame is drawn from the scene model.</item>
/// <item>Destroys requested during the frame happen. Then the end of the frame, in this order: work posted
/// from other threads (the main-thread queue) runs, a synchronous scene load swaps in (so a load asked for by
/// that work lands in the same frame), input forgets this frame's taps, audio advances, and preferences are
/// flushed last, so a value written by any of the steps before reaches the disk in the frame it was written.</item>
/// </list>
/// Behaviours that go live during a walk join it on the next frame; those that stop being live are skipped at once.
/// </summary>
public sealed class FrameLoop
{
    readonly Runtime rt;
    readonly List<Behaviour> ticks = new(), lateTicks = new(), physicsTicks = new(), guiPasses = new();
    readonly List<Behaviour> startQueue = new();
    readonly List<Behaviour> startBatch = new();

    internal FrameLoop(Runtime runtime) => rt = runtime;

    /// <summary>When set, an exception in a hook is rethrown instead of logged (tests use it to fail loudly).</summary>
    public bool RethrowHookExceptions { get; set; }

    /// <summary>Called by the host at step 10 to draw the frame.</summary>
    public Action? Render { get; set; }

    /// <summary>Raised after a scene has been swapped in and its objects activated.</summary>
    public event Action<Scene>? SceneLoaded;

    public int FrameTickCount => ticks.Count;

    /// <summary>Runs one frame of the given real duration in seconds.</summary>
    public void Step(float realDelta)
    {
        var clock = rt.Clock;
        rt.Stats.FrameBegan();
        float frameStart = clock.unscaledTime;
        int fixedSteps = clock.BeginFrame(realDelta);

        rt.Scenes.AdvanceAsyncLoad();
        RunStarts();

        for (int s = 0; s < fixedSteps; s++)
        {
            Walk(physicsTicks, Hook.PhysicsTick);
            rt.Physics.Step(clock.FixedDelta);
        }

        rt.Input.BeginFrame(frameStart, clock.unscaledDeltaTime);
        rt.Ui.DispatchClicks();

        Walk(ticks, Hook.FrameTick);

        rt.Scheduler.RunDue();
        rt.Routines.Resume();

        rt.Tweens.Advance();
        rt.Views.AdvanceAnimators();

        Walk(lateTicks, Hook.LateFrameTick);

        rt.Views.DispatchLeftView();

        Walk(guiPasses, Hook.GuiPass);
        rt.Stats.DrawBegan();
        Render?.Invoke();
        rt.Stats.DrawEnded();

        rt.RunDestroys();
        rt.DrainMainThread();
        rt.Scenes.ApplySyncLoad();
        rt.Input.EndFrame();
        rt.Audio.Advance();
        rt.Prefs.Flush();
        rt.Stats.FrameEnded();
    }

    enum Hook { FrameTick, LateFrameTick, PhysicsTick, GuiPass }

    void Walk(List<Behaviour> list, Hook hook)
    {
        int count = list.Count;
        bool holes = false;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.live || !b.started) { holes |= !b.live; continue; }
            try
            {
                switch (hook)
                {
                    case Hook.FrameTick: b.FrameTick(); break;
                    case Hook.LateFrameTick: b.LateFrameTick(); break;
                    case Hook.PhysicsTick: b.PhysicsTick(); break;
                    default: b.GuiPass(); break;
                }
            }
            catch (Exception ex) { Report(b, hook.ToString(), ex); }
        }
        if (holes) list.RemoveAll(static b => !b.live);
    }

    void RunStarts()
    {
        if (startQueue.Count == 0) return;
        startBatch.AddRange(startQueue);
        startQueue.Clear();
        foreach (var b in startBatch)
        {
            b.startQueued = false;
            if (b.started || !b.live) continue;
            try { b.RunStarted(); }
            catch (Exception ex) { Report(b, "Started", ex); }
        }
        startBatch.Clear();
    }

    internal void QueueStart(Behaviour b)
    {
        b.startQueued = true;
        startQueue.Add(b);
    }

    // Dormant behaviours stay in the lists until a walk passes them and sweeps them out, never mid-walk.
    internal void Register(Behaviour b)
    {
        var m = b.hooks;
        if ((m & HookMask.FrameTick) != 0 && !ticks.Contains(b)) ticks.Add(b);
        if ((m & HookMask.LateFrameTick) != 0 && !lateTicks.Contains(b)) lateTicks.Add(b);
        if ((m & HookMask.PhysicsTick) != 0 && !physicsTicks.Contains(b)) physicsTicks.Add(b);
        if ((m & HookMask.GuiPass) != 0 && !guiPasses.Contains(b)) guiPasses.Add(b);
    }

    internal void NotifySceneLoaded(Scene scene) => SceneLoaded?.Invoke(scene);

    /// <summary>Runs a hook, logging (or rethrowing) what it throws so one faulty behaviour never stops the frame.</summary>
    public void Guard(Behaviour b, string hook, Action body)
    {
        try { body(); }
        catch (Exception ex) { Report(b, hook, ex); }
    }

    internal void Guard(Behaviour b, string hook, Action<Behaviour> body)
    {
        try { body(b); }
        catch (Exception ex) { Report(b, hook, ex); }
    }

    internal void Report(Behaviour b, string hook, Exception ex)
    {
        if (ex is System.Reflection.TargetInvocationException { InnerException: { } inner }) ex = inner;
        Log.Write("Exception in " + b.GetType().Name + "." + hook + " on \"" + b.SceneObject?.Name + "\": " + ex.GetType().Name + ": " + ex.Message);
        if (RethrowHookExceptions) throw new HookException(b.GetType().Name + "." + hook, ex);
    }
}

public sealed class HookException(string hook, Exception inner) : Exception("Hook " + hook + " threw: " + inner.Message, inner);
