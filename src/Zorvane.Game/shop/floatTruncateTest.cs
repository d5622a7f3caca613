using Zorvane.Platform.Scenes;

#pragma warning disable CS8981 // the game's own lower-case name, kept as written

namespace Zorvane.Game.Shop;

/// <summary>A leftover probe of the menu front end with empty hooks; scenes may carry it, it does nothing.</summary>
public sealed class floatTruncateTest : Behaviour
{
    // Kept empty on purpose: the front end's scene data refers to this behaviour, not to any work it does.
    protected override void Started() { }

    protected override void FrameTick() { }
}
