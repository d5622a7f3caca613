using System.Collections;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Timing;

/// <summary>Yield this from a timed routine to wait for seconds of game time (or unscaled time).</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds, bool unscaled = false) { Seconds = seconds; Unscaled = unscaled; }
    public float Seconds { get; }
    public bool Unscaled { get; }
}

/// <summary>A running timed routine; stop it through its behaviour.</summary>
public sealed class Routine
{
    internal Behaviour owner = null!;
    internal readonly Stack<IEnumerator> stack = new();
    internal float resumeAt;
    internal int waitingSinceFrame;
    internal bool waitUnscaled;
    internal bool unscaled;
    internal bool stopped;
    public bool IsRunning => !stopped;
}

/// <summary>
/// Timed routines. A routine runs its first step at once, then resumes after each wait: <c>null</c> waits
/// one frame, <see cref="WaitSeconds"/> waits that long, another enumerator runs nested to its end.
/// Scaled routines stand still while the time scale is 0; a destroyed owner ends them.
/// </summary>
public sealed class Routines
{
    readonly List<Routine> running = new();
    readonly GameClock clock;
    readonly FrameLoop loop;

    internal Routines(GameClock clock, FrameLoop loop) { this.clock = clock; this.loop = loop; }

    public int RunningCount => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body, bool unscaled)
    {
        var r = new Routine { owner = owner, unscaled = unscaled };
        r.stack.Push(body);
        if (owner.IsDestroyed) { r.stopped = true; return r; }
        if (!owner.SceneObject.ActiveInHierarchy || owner.SceneObject.IsTemplate)
        {
            Diagnostics.Log.Write("StartRoutine: \"" + owner.SceneObject.Name + "\" is not active; the routine does not run");
            r.stopped = true;
            return r;
        }
        running.Add(r);
        Step(r);
        return r;
    }

    internal void Stop(Routine r) => r.stopped = true;

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in running) if (r.owner == owner) r.stopped = true;
    }

    internal void Resume()
    {
        bool frozen = clock.timeScale == 0f;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.stopped) continue;
            if (r.owner.IsDestroyed) { r.stopped = true; continue; }
            if (frozen && !r.unscaled && !r.waitUnscaled) continue;
            // A wait begun during this frame (a routine started in a frame tick) ends at the earliest next frame.
            if (r.waitingSinceFrame == clock.frameCount) continue;
            float now = r.waitUnscaled ? clock.unscaledTime : clock.time;
            if (now + 1e-6f < r.resumeAt) continue;
            Step(r);
        }
        running.RemoveAll(static r => r.stopped);
    }

    void Step(Routine r)
    {
        while (!r.stopped && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex) { loop.Report(r.owner, "routine", ex); r.stopped = true; return; }
            if (r.stopped) return;
            if (!moved) { r.stack.Pop(); continue; }
            r.waitingSinceFrame = clock.frameCount;
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                case WaitSeconds w:
                    r.waitUnscaled = w.Unscaled;
                    r.resumeAt = (w.Unscaled ? clock.unscaledTime : clock.time) + w.Seconds;
                    return;
                default:
                    r.waitUnscaled = r.unscaled;
                    r.resumeAt = 0f;
                    return;
            }
        }
        r.stopped = true;
    }
}
