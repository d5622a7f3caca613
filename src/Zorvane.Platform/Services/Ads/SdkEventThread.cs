using System.Diagnostics;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Services.Ads;

/// <summary>
/// The thread on which a simulated network delivers its events, as its real counterpart would: events run in
/// the order they were posted, each once its delay is over on the network's clock, off the main thread. The
/// thread ends when idle for a while and starts again with the next event.
/// </summary>
internal sealed class SdkEventThread
{
    const int IdleExitMs = 2000;
    // An event that never returns must not freeze the game: the frame gives up waiting on it after this.
    static readonly TimeSpan DeliveryTimeout = TimeSpan.FromSeconds(5);
    readonly string name;
    readonly AdEventClock clock;
    readonly object gate = new();
    readonly PriorityQueue<Action, (double due, long seq)> queue = new();
    long sequence;
    double lastDue;
    // On frame time the thread runs only what the frame's end has released, never what it sees fall due by
    // itself, so no network runs ahead while another one's events are being delivered.
    double releasedUntil = double.NegativeInfinity;
    bool busy;
    Thread? worker;

    public SdkEventThread(string name, AdEventClock clock)
    {
        this.name = name;
        this.clock = clock;
    }

    public void Post(Action work, float delaySeconds)
    {
        lock (gate)
        {
            double due = clock.Now + MathF.Max(0f, delaySeconds);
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
    public bool WaitIdle(TimeSpan timeout) => WaitWhile(static t => t.queue.Count > 0 || t.busy, timeout);

    /// <summary>
    /// On frame time: wakes the thread and blocks until every event due by now has been delivered, so what the
    /// events do lands in this frame whatever the machine's speed. Logs one line if an event hangs.
    /// </summary>
    public void DeliverDue()
    {
        lock (gate) releasedUntil = clock.Now;
        if (!WaitWhile(static t => t.busy || t.HasDue(), DeliveryTimeout))
            Log.Write(name + ": an event has not returned within " + Fmt.Float((float)DeliveryTimeout.TotalSeconds) + " s; the game goes on without it");
    }

    bool HasDue() => queue.TryPeek(out _, out var key) && key.due <= Now;

    double Now => clock.FollowsFrames ? releasedUntil : clock.Now;

    bool WaitWhile(Func<SdkEventThread, bool> pending, TimeSpan timeout)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        lock (gate)
        {
            Monitor.PulseAll(gate);
            while (pending(this))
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
                    double wait = key.due - Now;
                    if (wait > 0)
                    {
                        // On frame time only the frame's end moves the clock, and it wakes the thread when it does.
                        if (clock.FollowsFrames) Monitor.Wait(gate, IdleExitMs);
                        // Waits under a millisecond only give the lock up for a moment: the timer would round them up.
                        else Monitor.Wait(gate, wait < 0.001 ? 0 : (int)Math.Min(wait * 1000 + 1, int.MaxValue));
                        continue;
                    }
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
