/*
 * Kills separate writer processes in the middle of their saves and checks that the preferences
 * file still parses and holds values from one single save. StartWriter returns once the child has
 * reported itself ready, Kill ends it, and ReadCounter opens the file and tests its values against
 * each other.
 */
using System.Diagnostics;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Storage;

namespace Zorvane.Tests.Platform.Storage;

public sealed class PreferencesKillTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-kill-").FullName;
    readonly List<string> log = new();

    public PreferencesKillTests()
    {
        Log.ToStdout = false;
        Log.AddListener(log.Add);
    }

    public void Dispose()
    {
        // This makes a second delegate, but it equals the one added because target and method are
        // the same.
        Log.RemoveListener(log.Add);
        Directory.Delete(dir, recursive: true);
    }

    string PrefsPath => Path.Combine(dir, "prefs.json");

    static Process StartWriter(string path)
    {
        var p = ChildProcess.Start("Zorvane.PrefsWriter.dll", new[] { path, "1000000" });
        // Read asynchronously so that a child that never reports fails the test after 30 seconds
        // instead of hanging it.
        var ready = p.StandardOutput.ReadLineAsync();
        if (!ready.Wait(30_000) || ready.Result != "ready") { p.Kill(); throw new InvalidOperationException("the writer did not start"); }
        return p;
    }

    static void Kill(Process p)
    {
        // A writer that had already finished would leave a whole file and prove nothing about
        // interrupted saves.
        Assert.False(p.HasExited, "the writer finished before it was killed");
        p.Kill();
        p.WaitForExit();
        p.Dispose();
    }

    int ReadCounter()
    {
        var store = PreferencesStore.Open(PrefsPath);
        // Opening a damaged file logs a warning, so an empty log means the file parsed.
        Assert.Empty(log);
        int counter = store.GetInt("counter", -1);
        Assert.True(counter > 0);
        // The values are tied together: a counter of 12 goes with a check of 84 and a pad ending
        // in "x12". A mixture of two saves would break one of the ties.
        Assert.Equal(counter * 7, store.GetInt("check"));
        Assert.EndsWith("x" + counter, store.GetString("pad"));
        return counter;
    }

    [Fact]
    public void KilledAtRandomMoments_TheFileAlwaysParses_AndHoldsAValueTheWriterWrote()
    {
        // The seed fixes the lengths of the sleeps, not the point a writer has reached when it is
        // killed.
        var random = new Random(20261223);
        int previous = 0;
        for (int round = 0; round < 50; round++)
        {
            var writer = StartWriter(PrefsPath);
            Thread.Sleep(random.Next(0, 20));
            Kill(writer);
            int counter = ReadCounter();
            // The sleep can be 0 ms, so a ready writer must already have carried on from the
            // stored counter and saved a higher one.
            Assert.True(counter > previous, "round " + round + ": counter went from " + previous + " to " + counter);
            previous = counter;
        }
        // A kill can leave a temporary file behind; after one more Open none may remain.
        PreferencesStore.Open(PrefsPath);
        Assert.Empty(Directory.GetFiles(dir, "prefs.json.tmp-*"));
        Assert.Empty(Directory.GetFiles(dir, "prefs.json.bad-*"));
    }

    [Fact]
    public void TwoInstancesWritingAtOnce_NeverTearTheFile()
    {
        var random = new Random(7);
        for (int round = 0; round < 10; round++)
        {
            var first = StartWriter(PrefsPath);
            var second = StartWriter(PrefsPath);
            Thread.Sleep(random.Next(5, 30));
            Kill(first);
            Kill(second);
            // The counter is not compared with the last round's, because either writer may have
            // replaced the other's file. Only its consistency counts.
            ReadCounter();
        }
        Assert.Empty(Directory.GetFiles(dir, "prefs.json.bad-*"));
    }
}
