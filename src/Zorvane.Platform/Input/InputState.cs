namespace Zorvane.Platform.Input;

/// <summary>What the player does this frame (pointer, keys, device acceleration); fed by the desktop, scripts and tests.</summary>
public sealed class InputState
{
    readonly Runtime rt;

    internal InputState(Runtime runtime) => rt = runtime;

    internal void BeginFrame() { }

    internal void EndFrame() { }
}
