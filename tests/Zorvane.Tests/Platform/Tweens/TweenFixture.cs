using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Tweens;

/// <summary>A fresh world with one loaded scene, frames of 1/60 s, and the log collected.</summary>
internal sealed class TweenFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public readonly Runtime Rt;
    public readonly List<string> Log = new();
    readonly Action<string> listen;

    public TweenFixture()
    {
        Zorvane.Platform.Diagnostics.Log.ToStdout = false;
        Rt = new Runtime(7);
        Rt.Loop.RethrowHookExceptions = true;
        Rt.Scenes.Register("Tweens", _ => { });
        Rt.Scenes.LoadNow("Tweens");
        listen = Log.Add;
        Zorvane.Platform.Diagnostics.Log.AddListener(listen);
    }

    public SceneObject Make(string name = "thing") => new(name);

    /// <summary>Runs whole frames until at least the given seconds of real time have passed.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame - 1e-3f);
        for (int i = 0; i < frames; i++) Rt.Step(Frame);
    }

    public void Dispose() => Zorvane.Platform.Diagnostics.Log.RemoveListener(listen);
}
