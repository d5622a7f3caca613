/*
 * Checks how scenes are replaced: loaded asynchronously, built in steps, unloaded whole, or
 * outlived by a singleton. A scene is registered as a callback that creates its objects, and Step
 * drives any load that is not immediate. Tests watch the operation's progress and the live scene
 * from outside, then look objects up by name or type to see which survived.
 */
using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Scenes;

public sealed class SceneLoadingTests
{
    sealed class Watcher : Behaviour
    {
        public SceneLoadOperation? op;
        public readonly List<float> progress = new();
        public int frames;
        /// <summary>
        /// The load begins inside the first step, so the operation exists only after that step.
        /// </summary>
        protected override void Started() => op = Runtime.Current.Scenes.LoadSceneAsync("Game");
        protected internal override void FrameTick()
        {
            frames++;
            if (op != null) progress.Add(op.progress);
        }
    }

    sealed class Manager : Behaviour
    {
        /// <summary>
        /// Static, so it counts starts over all instances; tests that read or disturb it reset it
        /// first.
        /// </summary>
        public static int starts;
        public int createdCount;
        protected override void Created() => createdCount++;
        protected override void Started() => starts++;
    }

    sealed class Prop : Behaviour { }

    [Fact]
    public void AsyncLoad_ReportsRisingProgressEveryFrame_WithoutBlockingTheLoop_ThenSwaps()
    {
        var rt = new Runtime();
        rt.Scenes.Register("Loading", _ => new SceneObject("Spinner").Add<Watcher>());
        rt.Scenes.Register("Game", _ => new SceneObject("Road"));
        rt.Scenes.LoadNow("Loading");
        var watcher = rt.Scenes.FindFirst<Watcher>()!;
        var op = default(SceneLoadOperation);
        // The limit of 100 frames turns a load that never finishes into a failed assertion instead
        // of a hang.
        for (int i = 0; i < 100 && rt.Scenes.ActiveSceneName == "Loading"; i++)
        {
            rt.Step(1f / 60f);
            op ??= watcher.op;
            // Activation is held back for passes 0 to 19 and allowed from 20 on, which leaves the
            // built scene waiting while the old one keeps ticking.
            if (op is { isDone: false }) op.allowSceneActivation = i >= 20;
        }

        Assert.Equal("Game", rt.Scenes.ActiveSceneName);
        Assert.True(op!.isDone);
        Assert.Equal(1f, op.progress);
        Assert.True(watcher.frames > 20);
        for (int i = 1; i < watcher.progress.Count; i++) Assert.True(watcher.progress[i] >= watcher.progress[i - 1]);
        Assert.Contains(0.9f, watcher.progress);
        Assert.True(watcher.progress.FindAll(p => p == 0.9f).Count > 5, "the built scene waits at 0.9 while activation is held back");
        Assert.NotNull(rt.Scenes.FindByName("Road"));
        Assert.Null(rt.Scenes.FindByName("Spinner"));
    }

    /// <summary>
    /// An iterator runs only as far as its next yield, so each yield marks the end of one frame's
    /// share of building.
    /// </summary>
    static IEnumerable<string> ThreeSteps(Scene scene)
    {
        new SceneObject("Road");
        yield return "road";
        new SceneObject("Traffic");
        yield return "traffic";
        new SceneObject("Screens");
        yield return "screens";
    }

    [Fact]
    public void SteppedScene_LoadedAsync_BuildsOneStepAFrame_IntoTheStagedScene_AndReportsTheWorkDone()
    {
        var rt = new Runtime();
        rt.Scenes.Register("Loading", _ => new SceneObject("Spinner"));
        // The count matches the three yields, and progress is reported against it: the first two
        // steps give 0.3 and 0.6.
        rt.Scenes.RegisterInSteps("Game", 3, ThreeSteps);
        rt.Scenes.LoadNow("Loading");
        var op = rt.Scenes.LoadSceneAsync("Game")!;
        var progress = new List<float>();
        var liveCounts = new List<int>();
        while (!op.isDone)
        {
            rt.Step(1f / 60f);
            progress.Add(op.progress);
            liveCounts.Add(rt.Scenes.ActiveScene.Objects.Count);
        }
        // Five frames: three build steps, one with the staged scene ready at 0.9, and one for the
        // swap. Rounding hides float error.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.85f, 0.9f, 1f }, progress.Select(p => MathF.Round(p, 4)));
        // Until the swap the live scene holds just the Spinner, so nothing staged leaks into it.
        Assert.All(liveCounts.GetRange(0, 4), n => Assert.Equal(1, n));
        foreach (var name in new[] { "Road", "Traffic", "Screens" }) Assert.NotNull(rt.Scenes.FindByName(name));
        Assert.Null(rt.Scenes.FindByName("Spinner"));

        // The same steps loaded at once must all run within the call, with no Step, and replace
        // the earlier three objects.
        rt.Scenes.LoadNow("Game");
        Assert.Equal(3, rt.Scenes.ActiveScene.Objects.Count);
    }

    [Fact]
    public void Unload_DestroysEveryObject_WhenAChildWasCreatedBeforeTheRootItWasMovedUnder()
    {
        var rt = new Runtime();
        SceneObject? child = null, root = null, other = null;
        rt.Scenes.Register("Rig", _ =>
        {
            // Created before its future parent, so creation order and tree order disagree, and the
            // child can go down with its root during the unload.
            child = new SceneObject("Camera");
            other = new SceneObject("Road");
            root = new SceneObject("Rig");
            child.Transform.SetParent(root.Transform, keepWorld: false);
        });
        rt.Scenes.Register("Next", _ => new SceneObject("Next"));
        rt.Scenes.LoadNow("Rig");
        rt.Step(1f / 60f);
        rt.Scenes.LoadNow("Next");
        Assert.True(child!.IsDestroyed);
        Assert.True(root!.IsDestroyed);
        Assert.True(other!.IsDestroyed);
        Assert.NotNull(rt.Scenes.FindByName("Next"));
    }

    [Fact]
    public void FindOrCreateSingleton_SurvivesReloads_StartsOnce_WhileTheSceneIsRebuilt()
    {
        Manager.starts = 0;
        var rt = new Runtime();
        rt.Scenes.Register("Game", _ =>
        {
            new SceneObject("Prop").Add<Prop>();
            // On the second build this finds the surviving manager and creates nothing.
            Behaviour.FindOrCreate<Manager>("MainManager");
        });
        rt.Scenes.LoadNow("Game");
        var manager = Behaviour.FindOrCreate<Manager>("MainManager");
        var prop = rt.Scenes.FindFirst<Prop>();
        rt.Step(1f / 60f);

        rt.Scenes.LoadScene("Game");
        // The swap happens at the end of this step; the next one would run Started on a duplicate
        // manager and raise starts to 2.
        rt.Step(1f / 60f);
        rt.Step(1f / 60f);

        Assert.Same(manager, Behaviour.FindOrCreate<Manager>("MainManager"));
        Assert.Same(manager, rt.Scenes.FindFirst<Manager>());
        Assert.Equal(1, Manager.starts);
        Assert.Equal(1, manager.createdCount);
        Assert.NotSame(prop, rt.Scenes.FindFirst<Prop>());
        Assert.True(prop!.IsDestroyed);
        Assert.NotNull(rt.Scenes.FindByName("MainManager"));
    }

    [Fact]
    public void SingletonPlacedInAScene_IsUsed_AndDiesWithIt()
    {
        Manager.starts = 0;
        var rt = new Runtime();
        rt.Scenes.Register("Menu", _ => new SceneObject("PlacedManager").Add<Manager>());
        rt.Scenes.Register("Game", _ => { });
        rt.Scenes.LoadNow("Menu");
        // An existing Manager is found by type; the name is used only when one has to be created,
        // as the last assertion shows.
        var placed = Behaviour.FindOrCreate<Manager>("MainManager");
        Assert.Equal("PlacedManager", placed.Name);

        rt.Scenes.LoadScene("Game");
        rt.Step(1f / 60f);
        Assert.True(placed.IsDestroyed);
        Assert.Equal("MainManager", Behaviour.FindOrCreate<Manager>("MainManager").Name);
    }
}
