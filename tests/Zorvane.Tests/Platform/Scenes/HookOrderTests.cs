using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Scenes;

public sealed class HookOrderTests
{
    static readonly List<string> trace = new();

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
        a.CallLater("Ping", 0f);
        rt.Step(1f / 60f);
        Assert.Equal(new[] { "a.Started", "a.FrameTick", "a.Ping", "a.LateFrameTick" }, trace);
        trace.Clear();

        a.SceneObject.SetActive(false);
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
}
