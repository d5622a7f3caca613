namespace Zorvane.Platform.Ui;

/// <summary>The portrait canvas and its widgets; hit-testing of taps and click hooks.</summary>
public sealed class UiSystem
{
    readonly Runtime rt;

    internal UiSystem(Runtime runtime) => rt = runtime;

    internal void DispatchClicks() { }
}
