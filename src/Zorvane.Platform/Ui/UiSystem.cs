namespace Zorvane.Platform.Ui;

/// <summary>The portrait canvas and its widgets; hit-testing of taps and click hooks.</summary>
public sealed class UiSystem
{
    readonly Runtime rt;

    internal UiSystem(Runtime runtime) => rt = runtime;

    internal void DispatchClicks() { }

    /// <summary>Taps the button on this object as a pointer press and release on it would (scripts and tests).</summary>
    public void TapObject(Zorvane.Platform.Scenes.SceneObject target) { }
}
