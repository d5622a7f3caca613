using System.Numerics;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Timing;

namespace Zorvane.Platform.Tweens;

/// <summary>
/// Running tweens, advanced once per frame. Each keeps absolute start and end times and is evaluated from
/// them, so it never drifts; scaled time drives it unless it ignores the time scale. Tweens on the same
/// property all run (none cancels another): each writes in the order it was started. A tween ends with its
/// object's destruction, silently; it keeps running while its object is merely inactive.
/// </summary>
public sealed class TweenSystem
{
    readonly Runtime rt;
    readonly List<TweenState> running = new();
    readonly Stack<TweenState> pool = new();

    // Frame deltas summed in floats fall a hair short of round figures; a tween due within this is due now.
    const float Slack = 1e-4f;

    internal TweenSystem(Runtime runtime)
    {
        rt = runtime;
        runtime.ObjectDestroyed += Forget;
    }

    /// <summary>Tweens started and not yet ended or stopped.</summary>
    public int RunningCount
    {
        get { int n = 0; foreach (var s in running) if (!s.dead) n++; return n; }
    }

    /// <summary>Tweens running on the object.</summary>
    public int RunningOn(SceneObject target)
    {
        int n = 0;
        foreach (var s in running) if (!s.dead && s.owner == target) n++;
        return n;
    }

    /// <summary>Stops every tween of the object where it stands, without callbacks; shakes and punches take back their offset.</summary>
    public void Stop(SceneObject target)
    {
        foreach (var s in running) if (!s.dead && s.owner == target) Kill(s);
    }

    /// <summary>Stops the tweens started with this "name", wherever they run.</summary>
    public void StopByName(string name)
    {
        foreach (var s in running) if (!s.dead && s.name == name) Kill(s);
    }

    public void StopAll()
    {
        foreach (var s in running) if (!s.dead) Kill(s);
    }

    static void Kill(TweenState s)
    {
        s.Withdraw();
        s.dead = true;
    }

    void Forget(SceneObject destroyed)
    {
        foreach (var s in running) if (s.owner == destroyed) s.dead = true;
    }

    internal TweenState? Rent(TweenKind kind, SceneObject? owner)
    {
        if (owner == null || owner.IsDestroyed)
        {
            Log.Write("Tween: " + TweenOptions.Describe(kind) + " tween on a missing object; not started");
            return null;
        }
        var s = pool.Count > 0 ? pool.Pop() : new TweenState();
        s.kind = kind;
        s.owner = owner;
        s.ease = Easing.Default;
        s.duration = 1f;
        return s;
    }

    internal void Launch(TweenState s)
    {
        s.beginAt = (s.unscaled ? rt.Clock.unscaledTime : rt.Clock.time) + s.delay;
        running.Add(s);
    }

    internal void Discard(TweenState s)
    {
        s.Reset();
        pool.Push(s);
    }

    /// <summary>Advances every tween that was running when the frame's tween step began; tweens started by callbacks join next frame.</summary>
    internal void Advance()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = running[i];
            if (s.dead) continue;
            if (s.TargetGone) { s.dead = true; continue; }
            float now = s.unscaled ? rt.Clock.unscaledTime : rt.Clock.time;
            if (!s.begun)
            {
                if (now + Slack < s.beginAt) continue;
                s.Begin();
            }
            Step(s, now);
        }
        Sweep();
    }

    void Step(TweenState s, float now)
    {
        bool finished = false, cycleEnded = false;
        float t, elapsed = now - s.beginAt;
        if (s.duration <= 0f)
        {
            finished = true;
            t = 1f;
        }
        else if (s.loop == TweenLoop.None)
        {
            finished = elapsed + Slack >= s.duration;
            t = finished ? 1f : MathF.Max(0f, elapsed / s.duration);
        }
        else
        {
            float raw = MathF.Max(0f, elapsed + Slack) / s.duration;
            int cycle = (int)MathF.Floor(raw);
            float phase = MathF.Max(0f, raw - cycle - Slack / s.duration);
            t = s.loop == TweenLoop.PingPong && (cycle & 1) == 1 ? 1f - phase : phase;
            if (cycle > s.cycle) { s.cycle = cycle; cycleEnded = true; }
        }

        s.Apply(t, rt.Random);
        Updated(s);
        if (s.dead || s.TargetGone) return;
        if (finished)
        {
            s.dead = true;
            Completed(s);
        }
        else if (cycleEnded) Completed(s);
    }

    void Updated(TweenState s)
    {
        if (s.updateAction != null)
        {
            try { s.updateAction(s.value.X); }
            catch (Exception ex) { ReportDelegate(s, "update", ex); }
        }
        if (s.onUpdate == null) return;
        var target = s.updateTarget ?? s.owner;
        if (target.IsDestroyed) return;
        bool answered = s.kind != TweenKind.Value ? TweenCallbacks.Send(target, s.onUpdate)
            : s.shape switch
            {
                ValueShape.Number => TweenCallbacks.Send(target, s.onUpdate, s.value.X),
                ValueShape.Vector3 => TweenCallbacks.Send(target, s.onUpdate, new Vector3(s.value.X, s.value.Y, s.value.Z)),
                _ => TweenCallbacks.Send(target, s.onUpdate, s.value),
            };
        if (!answered && !s.updateReported)
        {
            s.updateReported = true;
            ReportMissing(s.onUpdate, target);
        }
    }

    void Completed(TweenState s)
    {
        if (s.completeAction != null)
        {
            try { s.completeAction(); }
            catch (Exception ex) { ReportDelegate(s, "completion", ex); }
        }
        if (s.onComplete == null) return;
        var target = s.completeTarget ?? s.owner;
        if (target.IsDestroyed) return;
        bool answered = s.hasCompleteParams
            ? TweenCallbacks.SendObject(target, s.onComplete, s.completeParams)
            : TweenCallbacks.Send(target, s.onComplete);
        if (!answered && !s.completeReported)
        {
            s.completeReported = true;
            ReportMissing(s.onComplete, target);
        }
    }

    static void ReportMissing(string method, SceneObject target) =>
        Log.Write("Tween callback \"" + method + "\": nothing on \"" + target.Name + "\" answers it; ignored");

    void ReportDelegate(TweenState s, string what, Exception ex)
    {
        Log.Write("Exception in tween " + what + " on \"" + s.owner.Name + "\": " + ex.GetType().Name + ": " + ex.Message);
        if (rt.Loop.RethrowHookExceptions) throw new HookException("tween " + what, ex);
    }

    void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (s.dead) { s.Reset(); pool.Push(s); }
            else running[kept++] = s;
        }
        if (kept < running.Count) running.RemoveRange(kept, running.Count - kept);
    }
}
