namespace Zorvane.Platform.Rendering;

/// <summary>Cameras and what they see; the left-view hooks.</summary>
public sealed class ViewSystem
{
    readonly Runtime rt;

    internal ViewSystem(Runtime runtime) => rt = runtime;

    internal void DispatchLeftView() { }
}
