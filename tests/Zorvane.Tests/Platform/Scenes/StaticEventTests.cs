using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Scenes;

// The game's events are plain static C# events, subscribed in activation hooks and dropped in deactivation
// hooks; a raise walks the delegate list as it was when the raise began.
public sealed class StaticEventTests
{
    static event Action? gameEnded;
    static readonly List<string> heard = new();

    sealed class Listener : Behaviour
    {
        public string id = "";
        public Listener? alsoDestroy;
        protected override void Activated() => gameEnded += OnGameEnded;
        protected override void Deactivated() => gameEnded -= OnGameEnded;
        void OnGameEnded()
        {
            heard.Add(id);
            SceneObject.SetActive(false);
            if (alsoDestroy != null) Runtime.Current.DestroyImmediate(alsoDestroy.SceneObject);
        }
    }

    [Fact]
    public void SubscribersThatLeaveOrDestroyOthersDuringARaise_DoNotBreakIt_AndAreGoneNextTime()
    {
        heard.Clear();
        gameEnded = null;
        var rt = new Runtime();
        var c = new SceneObject("c").Add(new Listener { id = "c" });
        var b = new SceneObject("b").Add(new Listener { id = "b" });
        var a = new SceneObject("a").Add(new Listener { id = "a", alsoDestroy = b });
        _ = c;

        gameEnded?.Invoke();
        Assert.Equal(new[] { "c", "b", "a" }, heard);

        heard.Clear();
        new SceneObject("d").Add(new Listener { id = "d" });
        gameEnded?.Invoke();
        Assert.Equal(new[] { "d" }, heard);
        Assert.True(b.IsDestroyed);
        Assert.False(a.IsLive);
        rt.Step(1f / 60f);
    }
}
