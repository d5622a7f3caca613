/*
 * Checks the queue that carries work onto the thread stepping the runtime: posting order, work
 * posted during a drain, delayed work and work that throws. The tests post to the queue and then
 * drive frames with Step or Run, which is when the work runs.
 */
using Zorvane.Platform;

namespace Zorvane.Tests.Platform.Services;

public sealed class MainThreadQueueTests
{
    readonly Runtime rt = new();

    [Fact]
    public void WorkFromOtherThreads_RunsOnTheMainThread_InPostingOrder()
    {
        var queue = rt.Services.MainThread;
        var seen = new List<int>();
        int main = Environment.CurrentManagedThreadId;
        bool offMain = false;
        var poster = new Thread(() =>
        {
            for (int i = 0; i < 500; i++)
            {
                // Each closure needs its own copy; capturing i would make them share one variable
                // that the loop keeps changing.
                int n = i;
                queue.Post(() => { offMain |= Environment.CurrentManagedThreadId != main; seen.Add(n); });
            }
        });
        // The queue can be empty for a moment while the poster is still running, so the loop below
        // ends only when the thread is finished and nothing is left.
        poster.Start();
        while (poster.IsAlive || queue.Count > 0) rt.Step(1f / 60f);
        Assert.False(offMain);
        Assert.Equal(Enumerable.Range(0, 500), seen);
    }

    [Fact]
    public void WorkPostedWhileDraining_WaitsForTheNextFrame()
    {
        var queue = rt.Services.MainThread;
        var trace = new List<string>();
        // The inner post happens during the drain. Running it in the same frame would let work
        // that reposts itself hold up the frame for ever.
        queue.Post(() => { trace.Add("first"); queue.Post(() => trace.Add("second")); });
        rt.Step(1f / 60f);
        Assert.Equal(new[] { "first" }, trace);
        rt.Step(1f / 60f);
        Assert.Equal(new[] { "first", "second" }, trace);
    }

    [Fact]
    public void DelayedWork_WaitsForUnscaledTime_EvenWhileTheGameIsFrozen()
    {
        rt.Clock.timeScale = 0f;
        bool ran = false;
        rt.Services.MainThread.PostAfter(0.5f, () => ran = true);
        // 0.4 seconds is short of the 0.5 delay; the further 0.2 makes 0.6 and passes it, with
        // scaled time standing still throughout.
        rt.Run(0.4f);
        Assert.False(ran);
        rt.Run(0.2f);
        Assert.True(ran);
    }

    [Fact]
    public void FailingWork_IsLoggedInOneLine_AndTheRestStillRuns()
    {
        using var log = new LogCapture();
        bool later = false;
        rt.Services.MainThread.Post(() => throw new InvalidOperationException("boom"));
        rt.Services.MainThread.Post(() => later = true);
        rt.Step(1f / 60f);
        Assert.True(later);
        Assert.Contains("Exception in main-thread work: InvalidOperationException: boom", log.Lines);
    }
}
