namespace Zorvane.Platform.Tweens;

/// <summary>Running tweens, advanced once per frame.</summary>
public sealed class TweenSystem
{
    readonly Runtime rt;

    internal TweenSystem(Runtime runtime) => rt = runtime;

    internal void Advance() { }
}
