using System.Diagnostics;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Services.Ads;

/// <summary>
/// The thread on which a simulated network delivers its events, as its real counterpart would: events run in
/// the order they were posted, each after its delay, off the main thread. The thread ends when idle for a
/// while and starts again with the next event.
/// </summary>
internal sealed class SdkEventThread
{
    const int IdleExitMs = 2000;
    readonly string name;
    readonly object gate = new();
    readonly PriorityQueue<Action, (long due, long seq)> queue = new();
    long sequence, lastDue;
    bool busy;
    Thread? worker;

    public SdkEventThread(string name) => this.name = name;

    public void Post(Action work, float delaySeconds)
    {
        lock (gate)
        {
            long due = Stopwatch.GetTimestamp() + (long)(MathF.Max(0f, delaySeconds) * Stopwatch.Frequency);
            // Never before an earlier event: delays must not reorder what the network reports.
            if (due < lastDue) due = lastDue;
            lastDue = due;
            queue.Enqueue(work, (due, sequence++));
            if (worker == null)
            {
                worker = new Thread(Run) { IsBackground = true, Name = name };
                worker.Start();
            }
            else Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until every posted event has been delivered; false if that took longer than the timeout.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        lock (gate)
        {
            while (queue.Count > 0 || busy)
            {
                long left = deadline - Stopwatch.GetTimestamp();
                if (left <= 0) return false;
                Monitor.Wait(gate, Milliseconds(left));
            }
            return true;
        }
    }

    void Run()
    {
        while (true)
        {
            Action work;
            lock (gate)
            {
                while (true)
                {
                    if (queue.Count == 0)
                    {
                        Monitor.PulseAll(gate);
                        Monitor.Wait(gate, IdleExitMs);
                        if (queue.Count == 0) { worker = null; return; }
                        continue;
                    }
                    queue.TryPeek(out _, out var key);
                    long wait = key.due - Stopwatch.GetTimestamp();
                    // Waits under a millisecond only give the lock up for a moment: the timer would round them up.
                    if (wait > 0) { Monitor.Wait(gate, wait * 1000 < Stopwatch.Frequency ? 0 : Milliseconds(wait)); continue; }
                    work = queue.Dequeue();
                    busy = true;
                    break;
                }
            }
            try { work(); }
            catch (Exception ex) { Log.Write("Exception in " + name + ": " + ex.GetType().Name + ": " + ex.Message); }
            lock (gate)
            {
                busy = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    static int Milliseconds(long ticks) => (int)Math.Clamp(ticks * 1000 / Stopwatch.Frequency + 1, 1, int.MaxValue);
}
