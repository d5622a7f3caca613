/*
 * Pins down the order in which the runtime calls hooks, timed calls, routines and end-of-frame
 * work. Probe behaviours and an audio sink append to one static trace; a test steps the runtime,
 * compares the whole trace with an expected list and clears it before the next step. Scenes are
 * registered as build callbacks, then loaded at once with LoadNow or at the end of a frame with
 * LoadScene. The exact lists are the contract, so a change to the frame loop's order shows up here
 * first.
 */
using System.Collections;
using Zorvane.Platform;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Timing;

namespace Zorvane.Tests.Platform.Scenes;

public sealed class HookOrderTests
{
    /// <summary>
    /// Static so that probes and the sink can all write to it; each test clears it before it
    /// begins.
    /// </summary>
    static readonly List<string> trace = new();

    /// <summary>
    /// Leaves out PhysicsTick and GuiPass, so traces taken at 1/60 second do not depend on whether
    /// a fixed step falls in the frame.
    /// </summary>
    sealed class Probe : Behaviour
    {
        public string id = "";
        protected override void Created() => trace.Add(id + ".Created");
        protected override void Activated() => trace.Add(id + ".Activated");
        protected override void Started() => trace.Add(id + ".Started");
        protected internal override void FrameTick() => trace.Add(id + ".FrameTick");
        protected internal override void LateFrameTick() => trace.Add(id + ".LateFrameTick");
        protected override void Deactivated() => trace.Add(id + ".Deactivated");
        protected override void Destroyed() => trace.Add(id + ".Destroyed");
        void Ping() => trace.Add(id + ".Ping");
    }

    /// <summary>Every hook of a frame, with a hand to run an action inside its frame tick.</summary>
    sealed class FullProbe : Behaviour
    {
        public string id = "";
        public Action? duringTick;
        protected override void Created() => trace.Add(id + ".Created");
        protected override void Activated() => trace.Add(id + ".Activated");
        protected override void Started()
        {
            trace.Add(id + ".Started");
            // Repeats at the length of the test's frame, so one Ping is expected per frame.
            CallRepeating("Ping", 0f, 0.02f);
            StartRoutine(Steps());
        }
        protected internal override void PhysicsTick() => trace.Add(id + ".PhysicsTick");
        protected internal override void FrameTick()
        {
            trace.Add(id + ".FrameTick");
            // Taken and cleared before the call, so the action runs in one tick only, even if it
            // throws.
            var act = duringTick;
            duringTick = null;
            act?.Invoke();
        }
        protected internal override void LateFrameTick() => trace.Add(id + ".LateFrameTick");
        protected internal override void GuiPass() => trace.Add(id + ".GuiPass");
        protected override void Deactivated() => trace.Add(id + ".Deactivated");
        protected override void Destroyed() => trace.Add(id + ".Destroyed");
        void Ping() => trace.Add(id + ".Ping");
        IEnumerator Steps()
        {
            // Traces before it yields, so the first entry appears inside StartRoutine, straight
            // after Started; later ones come after the timed calls.
            while (true) { trace.Add(id + ".Routine"); yield return null; }
        }
    }

    sealed class Faulty : Behaviour
    {
        protected internal override void FrameTick() => throw new InvalidOperationException("wheel fell off");
    }

    [Fact]
    public void EveryHook_RunsInFrameOrder_OverTwoFrames_ActivationDeactivationDestroySceneLoad_AndAThrowingHook()
    {
        trace.Clear();
        var log = new List<string>();
        Log.ToStdout = false;
        // The finally block can detach with a new log.Add because delegates with the same target
        // and method compare equal.
        Log.AddListener(log.Add);
        try
        {
            // RethrowHookExceptions is not set here, so a throwing hook is logged and the rest of
            // the frame goes on.
            var rt = new Runtime();
            const float frame = 0.02f; // exactly one fixed step a frame
            FullProbe a = null!, b = null!;
            rt.Scenes.Register("A", _ =>
            {
                a = new SceneObject("a").Add(new FullProbe { id = "a" });
                new SceneObject("broken").Add<Faulty>();
                var bObject = new SceneObject("b");
                // Deactivated before the probe is added, which holds back b's Created and
                // Activated until the object is first activated.
                bObject.SetActive(false);
                b = bObject.Add(new FullProbe { id = "b" });
            });
            rt.Scenes.Register("B", _ => new SceneObject("c").Add(new FullProbe { id = "c" }));
            rt.Scenes.LoadNow("A");
            Assert.Equal(new[] { "a.Created", "a.Activated" }, trace);
            trace.Clear();

            rt.Step(frame);
            Assert.Equal(new[] { "a.Started", "a.Routine", "a.PhysicsTick", "a.FrameTick", "a.Ping", "a.LateFrameTick", "a.GuiPass" }, trace);
            Assert.Equal("Exception in Faulty.FrameTick on \"broken\": InvalidOperationException: wheel fell off", Assert.Single(log));
            trace.Clear();

            // Activating b in the middle of a tick runs its Created and Activated on the spot, but
            // its Started and first ticks wait for the next frame.
            a.duringTick = () => b.SceneObject.SetActive(true);
            rt.Step(frame);
            Assert.Equal(new[] { "a.PhysicsTick", "a.FrameTick", "b.Created", "b.Activated", "a.Ping", "a.Routine", "a.LateFrameTick", "a.GuiPass" }, trace);
            trace.Clear();

            // a's routine ends with its deactivation, b's calls and routine with its destruction at the end of the frame.
            a.duringTick = () => { Behaviour.Destroy(b.SceneObject); a.SceneObject.SetActive(false); };
            rt.Step(frame);
            // Deactivation takes a out of the later hooks of this frame and ends its routine, yet
            // its repeating Ping still fires. The deferred destroy leaves b a full frame before
            // Deactivated and Destroyed.
            Assert.Equal(new[]
            {
                "b.Started", "b.Routine", "a.PhysicsTick", "b.PhysicsTick", "a.FrameTick", "a.Deactivated", "b.FrameTick",
                "a.Ping", "b.Ping", "b.LateFrameTick", "b.GuiPass", "b.Deactivated", "b.Destroyed",
            }, trace);
            trace.Clear();

            // Coming back runs Activated but neither Created nor Started, so the routine is not
            // started again and no a.Routine appears from here on.
            a.SceneObject.SetActive(true);
            rt.Step(frame);
            // Only requests the load: the trace below still holds nothing of scene B, and the swap
            // comes at the end of the next step, after a's last GuiPass.
            rt.Scenes.LoadScene("B");
            Assert.Equal(new[] { "a.Activated", "a.PhysicsTick", "a.FrameTick", "a.Ping", "a.LateFrameTick", "a.GuiPass" }, trace);
            trace.Clear();

            rt.Step(frame);
            Assert.Equal(new[]
            {
                "a.PhysicsTick", "a.FrameTick", "a.Ping", "a.LateFrameTick", "a.GuiPass",
                "a.Deactivated", "a.Destroyed", "c.Created", "c.Activated",
            }, trace);
            trace.Clear();

            rt.Step(frame);
            Assert.Equal(new[] { "c.Started", "c.Routine", "c.PhysicsTick", "c.FrameTick", "c.Ping", "c.LateFrameTick", "c.GuiPass" }, trace);
            // One line for each of the five steps taken while scene A was live; the sixth ran
            // under B, without the faulty object.
            Assert.Equal(5, log.Count);
            Assert.All(log, line => Assert.StartsWith("Exception in Faulty.FrameTick", line));
        }
        finally { Log.RemoveListener(log.Add); }
    }

    [Fact]
    public void Hooks_RunInFrameOrder_AcrossActivationDestroyAndSceneLoad()
    {
        trace.Clear();
        var rt = new Runtime();
        rt.Loop.RethrowHookExceptions = true;
        rt.Scenes.Register("A", _ => new SceneObject("a").Add(new Probe { id = "a" }));
        rt.Scenes.Register("B", _ => new SceneObject("b").Add(new Probe { id = "b" }));
        rt.Scenes.LoadNow("A");
        Assert.Equal(new[] { "a.Created", "a.Activated" }, trace);
        trace.Clear();

        var a = rt.Scenes.FindFirst<Probe>()!;
        // A zero delay does not call at once; Ping waits for the timed calls of the next step,
        // after FrameTick.
        a.CallLater("Ping", 0f);
        rt.Step(1f / 60f);
        Assert.Equal(new[] { "a.Started", "a.FrameTick", "a.Ping", "a.LateFrameTick" }, trace);
        trace.Clear();

        a.SceneObject.SetActive(false);
        // A step while inactive must add nothing to the trace between Deactivated and Activated.
        rt.Step(1f / 60f);
        a.SceneObject.SetActive(true);
        rt.Step(1f / 60f);
        Assert.Equal(new[] { "a.Deactivated", "a.Activated", "a.FrameTick", "a.LateFrameTick" }, trace);
        trace.Clear();

        rt.Scenes.LoadScene("B");
        rt.Step(1f / 60f);
        Assert.Equal(new[] { "a.FrameTick", "a.LateFrameTick", "a.Deactivated", "a.Destroyed", "b.Created", "b.Activated" }, trace);
        Assert.Equal("B", rt.Scenes.ActiveSceneName);
    }
    /// <summary>Hears when the audio model brings its voices up to date, and whether the preferences were flushed by then.</summary>
    sealed class TracingSink : IAudioSink
    {
        public Func<bool>? unsaved;
        public void Start(int voice, string clipName, float volume, float pitch, bool loop, float offset) { }
        /// <summary>
        /// Asks about the preferences at the moment of the update, which places the audio work
        /// before or after the flush.
        /// </summary>
        public void Update(int voice, float volume, float pitch, bool loop) =>
            trace.Add("audio" + (unsaved?.Invoke() == true ? " (prefs unsaved)" : ""));
        public void Stop(int voice) { }
    }

    sealed class Undying : Behaviour
    {
        protected override void Destroyed() => trace.Add("destroyed");
    }

    [Fact]
    public void EndOfFrame_RunsDestroys_PostedWork_SceneSwap_Audio_ThenFlushesPreferences()
    {
        trace.Clear();
        var dir = Directory.CreateTempSubdirectory("zorvane-endframe-");
        try
        {
            var rt = new Runtime();
            rt.Loop.RethrowHookExceptions = true;
            // A store in the test's own temporary folder gives the flush a real file, read back at
            // the end.
            rt.Prefs = Zorvane.Platform.Storage.PreferencesStore.Open(Path.Combine(dir.FullName, "prefs.json"));
            var sink = new TracingSink { unsaved = () => rt.Prefs.HasUnsavedChanges };
            rt.Audio.Sink = sink;
            rt.Scenes.Register("A", _ =>
            {
                new SceneObject("doomed").Add<Undying>();
                var speakerObject = new SceneObject("speaker");
                // Keeps the speaker through the swap to B, so that its looping voice is still
                // there when audio is updated afterwards.
                speakerObject.SurviveLoads();
                var speaker = speakerObject.Add<AudioSource>();
                speaker.clip = rt.Audio.RegisterClip("hum", 10f);
                speaker.loop = true;
                speaker.Play();
            });
            rt.Scenes.Register("B", _ => new SceneObject("b").Add(new Probe { id = "b" }));
            rt.Scenes.LoadNow("A");
            // Lets the voice start and be updated once; that entry is then cleared, leaving only
            // the frame under test.
            rt.Step(1f / 60f);
            trace.Clear();

            Behaviour.Destroy(rt.Scenes.FindByName("doomed")!);
            // The posted work itself asks for the scene load, so finding B's hooks in the same
            // frame shows that the swap comes after posted work.
            rt.Services.MainThread.Post(() =>
            {
                trace.Add("posted work");
                rt.Prefs.SetInt("FromWorker", 7);
                rt.Audio.masterVolume = 0.5f;
                rt.Scenes.LoadScene("B");
            });
            rt.Step(1f / 60f);

            Assert.Equal(new[] { "destroyed", "posted work", "b.Created", "b.Activated", "audio (prefs unsaved)" }, trace);
            Assert.Equal("B", rt.Scenes.ActiveSceneName);
            // Together with "prefs unsaved" in the trace, this places the flush after audio but
            // before Step returns.
            Assert.False(rt.Prefs.HasUnsavedChanges);
            Assert.Contains("\"FromWorker\": 7", File.ReadAllText(rt.Prefs.Path!));
        }
        finally { dir.Delete(recursive: true); }
    }
}
