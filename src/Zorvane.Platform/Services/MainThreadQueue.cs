using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Timing;

namespace Zorvane.Platform.Services;

/// <summary>
/// Work posted from any thread to run on the main thread. The frame drains it once, at its end; an item runs
/// once its delay (unscaled seconds) is over, items run in the order they were posted, and work posted while
/// the queue drains waits for the next frame, so a chain of posts cannot stall a frame.
/// </summary>
public sealed class MainThreadQueue
{
    readonly GameClock clock;
    readonly object gate = new();
    readonly List<Entry> pending = new();
    readonly List<Entry> due = new();
    long sequence;

    internal MainThreadQueue(GameClock clock) => this.clock = clock;

    readonly record struct Entry(long Seq, float DueAt, Action Work);

    public void Post(Action work) => PostAfter(0f, work);

    public void PostAfter(float unscaledSeconds, Action work)
    {
        lock (gate) pending.Add(new Entry(sequence++, clock.unscaledTime + MathF.Max(0f, unscaledSeconds), work));
    }

    /// <summary>The unscaled time that delays count from.</summary>
    public float Now => clock.unscaledTime;

    public int Count { get { lock (gate) return pending.Count; } }

    internal void Drain()
    {
        float now = clock.unscaledTime;
        lock (gate)
        {
            if (pending.Count == 0) return;
            for (int i = 0; i < pending.Count; i++)
                if (pending[i].DueAt <= now + 1e-6f) due.Add(pending[i]);
            if (due.Count == 0) return;
            // A capturing lambda here would allocate its closure on every drain, even an empty one.
            int kept = 0;
            for (int i = 0; i < pending.Count; i++)
                if (pending[i].DueAt > now + 1e-6f) pending[kept++] = pending[i];
            pending.RemoveRange(kept, pending.Count - kept);
        }
        due.Sort(static (a, b) => a.Seq.CompareTo(b.Seq));
        foreach (var entry in due)
        {
            try { entry.Work(); }
            catch (Exception ex) { Log.Write("Exception in main-thread work: " + ex.GetType().Name + ": " + ex.Message); }
        }
        due.Clear();
    }
}
