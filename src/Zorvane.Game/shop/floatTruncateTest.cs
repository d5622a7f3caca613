using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Shop;

/// <summary>A leftover probe of the menu front end; its hooks are kept empty on purpose.</summary>
public sealed class floatTruncateTest : Behaviour
{
    protected override void Started() { }

    protected override void FrameTick() { }
}
