using System.Reflection;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Timing;

/// <summary>
/// Delayed and repeating calls of methods by name, on scaled game time. A name is resolved once per class
/// into a compiled call, so a due call costs no reflection and no allocation.
/// </summary>
public sealed class Scheduler
{
    sealed class Entry
    {
        public Behaviour target = null!;
        public string method = null!;
        public Action<Behaviour> call = null!;
        public float due, rate;
        public bool cancelled;
    }

    static readonly Dictionary<(Type, string), Action<Behaviour>?> resolved = new();
    readonly List<Entry> entries = new();
    readonly Stack<Entry> pool = new();
    readonly GameClock clock;
    readonly FrameLoop loop;

    internal Scheduler(GameClock clock, FrameLoop loop) { this.clock = clock; this.loop = loop; }

    public int PendingCount { get { int n = 0; foreach (var e in entries) if (!e.cancelled) n++; return n; } }

    internal void Schedule(Behaviour target, string method, float delay, float rate)
    {
        var call = Resolve(target.GetType(), method);
        if (call == null) return;
        if (target.IsDestroyed) return;
        var e = pool.Count > 0 ? pool.Pop() : new Entry();
        e.target = target; e.method = method; e.call = call;
        e.due = clock.time + MathF.Max(0f, delay);
        e.rate = rate;
        e.cancelled = false;
        entries.Add(e);
    }

    static Action<Behaviour>? Resolve(Type type, string method)
    {
        lock (resolved)
        {
            if (resolved.TryGetValue((type, method), out var call)) return call;
            MethodInfo? mi = null;
            for (var t = type; t != null && mi == null; t = t.BaseType)
                mi = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (mi == null)
            {
                Log.Write("Call by name: " + type.Name + " has no method \"" + method + "\"");
                resolved[(type, method)] = null;
                return null;
            }
            call = BehaviourCalls.Plain(type, mi);
            resolved[(type, method)] = call;
            return call;
        }
    }

    internal void Cancel(Behaviour target, string method)
    {
        foreach (var e in entries) if (e.target == target && e.method == method) e.cancelled = true;
    }

    internal void CancelAll(Behaviour target)
    {
        foreach (var e in entries) if (e.target == target) e.cancelled = true;
    }

    internal bool IsPending(Behaviour target, string method)
    {
        foreach (var e in entries) if (!e.cancelled && e.target == target && e.method == method) return true;
        return false;
    }

    internal bool IsAnyPending(Behaviour target)
    {
        foreach (var e in entries) if (!e.cancelled && e.target == target) return true;
        return false;
    }

    /// <summary>Runs every call that is due; calls scheduled while running wait for a later frame; none run while time stands still.</summary>
    internal void RunDue()
    {
        if (clock.timeScale == 0f) return;
        float now = clock.time;
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.cancelled || e.due > now + 1e-6f) continue; // summed frame deltas fall a hair short of round times
            // A call keeps running while its object is merely inactive, as the game expects; only destroy cancels.
            if (e.target.IsDestroyed) { e.cancelled = true; continue; }
            if (e.rate > 0f) e.due += e.rate;
            else e.cancelled = true;
            loop.Guard(e.target, e.method, e.call);
        }
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (!entries[i].cancelled) continue;
            var dead = entries[i];
            dead.target = null!; dead.call = null!;
            pool.Push(dead);
            entries.RemoveAt(i);
        }
    }
}
