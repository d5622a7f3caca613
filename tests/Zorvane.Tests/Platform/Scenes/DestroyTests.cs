/*
 * Checks that destroying an object ends its ticks, timed calls and routines, and when in the frame
 * that happens. Two Traffic behaviours write to one shared trace, and the killer destroys the
 * victim from inside its own FrameTick, either deferred or at once. The order of the trace is the
 * evidence, so it is cleared before the frame under test.
 */
using System.Collections;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Timing;

namespace Zorvane.Tests.Platform.Scenes;

public sealed class DestroyTests
{
    static readonly List<string> trace = new();

    sealed class Traffic : Behaviour
    {
        public string id = "";
        public SceneObject? victim;
        public bool immediate;
        protected override void Started()
        {
            CallLater("Honk", 0.05f);
            // The interval equals the 0.02 step used by the test, giving one Blink a frame.
            CallRepeating("Blink", 0f, 0.02f);
            StartRoutine(Drive());
        }
        protected internal override void FrameTick()
        {
            trace.Add(id + ".FrameTick");
            if (victim == null) return;
            if (immediate) Runtime.Current.DestroyImmediate(victim);
            else Destroy(victim);
            // Cleared so that the kill is asked for only once.
            victim = null;
        }
        protected override void Destroyed() => trace.Add(id + ".Destroyed");
        void Honk() => trace.Add(id + ".Honk");
        void Blink() => trace.Add(id + ".Blink");
        IEnumerator Drive()
        {
            // The wait is shorter than a 0.02 frame, so the routine resumes in each frame.
            while (true) { yield return new WaitSeconds(0.01f); trace.Add(id + ".Drive"); }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyDuringAFrame_EndsTheObjectsTicksCallsAndRoutines(bool immediate)
    {
        trace.Clear();
        var rt = new Runtime();
        rt.Loop.RethrowHookExceptions = true;
        // The killer is created first and so ticks first; that is why an immediate kill also
        // removes the victim's FrameTick from that frame.
        var killer = new SceneObject("killer").Add(new Traffic { id = "k" });
        var victim = new SceneObject("victim").Add(new Traffic { id = "v" });
        rt.Step(0.02f);
        trace.Clear();

        killer.victim = victim.SceneObject;
        killer.immediate = immediate;
        rt.Step(0.02f);
        // Copied because the trace keeps growing in the run below, which also goes past the 0.05
        // seconds at which Honk is due.
        var killFrame = new List<string>(trace);
        rt.Run(0.2f, 0.02f);

        int destroyedAt = trace.IndexOf("v.Destroyed");
        Assert.True(destroyedAt >= 0);
        // The slice begins with v.Destroyed itself, hence the exception for it in the filter.
        Assert.DoesNotContain(trace.GetRange(destroyedAt, trace.Count - destroyedAt), s => s.StartsWith("v.") && s != "v.Destroyed");
        Assert.Contains("k.Honk", trace);
        Assert.Contains("k.Drive", trace.GetRange(destroyedAt, trace.Count - destroyedAt));
        Assert.Null(rt.Scenes.FindByName("victim"));
        Assert.True(victim.SceneObject.IsDestroyed);
        // Destroy waits for the end of the frame; destroying at once cuts the victim out of the rest of this frame.
        Assert.Equal(immediate
            ? new[] { "k.FrameTick", "v.Destroyed", "k.Blink", "k.Drive" }
            : new[] { "k.FrameTick", "v.FrameTick", "k.Blink", "v.Blink", "k.Drive", "v.Drive", "v.Destroyed" }, killFrame);
    }

    [Fact]
    public void DelayedDestroy_HappensAtTheEndOfTheFrameItFallsDue()
    {
        var rt = new Runtime();
        var coin = new SceneObject("coin");
        Behaviour.Destroy(coin, 0.1f);
        // Nine steps reach 0.09, short of the 0.1 delay; two more reach 0.11, so the check does
        // not hang on float rounding at exactly 0.1.
        rt.Run(0.09f, 0.01f);
        Assert.False(coin.IsDestroyed);
        rt.Run(0.02f, 0.01f);
        Assert.True(coin.IsDestroyed);
    }
}
