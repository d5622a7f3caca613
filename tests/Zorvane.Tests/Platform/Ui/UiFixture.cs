using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Platform.Ui;

/// <summary>A fresh world with a loaded scene holding one canvas, taps in canvas units, and the log collected.</summary>
internal sealed class UiFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public static readonly List<string> Clicks = new();
    public readonly Runtime Rt;
    public readonly List<string> Log = new();
    public readonly SceneObject Canvas;
    readonly Action<string> listen;

    public UiFixture()
    {
        Clicks.Clear();
        Zorvane.Platform.Diagnostics.Log.ToStdout = false;
        Rt = new Runtime(3);
        Rt.Loop.RethrowHookExceptions = true;
        Rt.Scenes.Register("Ui", _ => { });
        Rt.Scenes.LoadNow("Ui");
        Canvas = new SceneObject("canvas");
        Canvas.Add<Canvas>();
        listen = Log.Add;
        Zorvane.Platform.Diagnostics.Log.AddListener(listen);
    }

    /// <summary>A sprite widget of the given box with a button and a probe that records its clicks by object name.</summary>
    public SceneObject Button(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent ?? Canvas);
        o.Transform.localPosition = new Vector3(position, 0f);
        o.Add(new Sprite { size = size });
        o.Add<Button>();
        o.Add<ClickProbe>();
        return o;
    }

    public void Press(Vector2 at) { Rt.Input.SetPointerCanvas(at, true); Rt.Step(Frame); }
    public void Release(Vector2 at) { Rt.Input.SetPointerCanvas(at, false); Rt.Step(Frame); }

    /// <summary>A press and a release that both land between two frames, as a quick tap does.</summary>
    public void Tap(Vector2 at)
    {
        Rt.Input.SetPointerCanvas(at, true);
        Rt.Input.SetPointerCanvas(at, false);
        Rt.Step(Frame);
    }

    public void Dispose() => Zorvane.Platform.Diagnostics.Log.RemoveListener(listen);
}

internal sealed class ClickProbe : Behaviour
{
    protected internal override void Clicked() => UiFixture.Clicks.Add(Name);
}
