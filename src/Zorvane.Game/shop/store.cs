using Zorvane.Platform.Scenes;

#pragma warning disable CS8981 // the game's own lower-case name, kept as written

namespace Zorvane.Game.Shop;

/// <summary>A placeholder of the menu front end with nothing to do yet; its hooks are kept empty on purpose.</summary>
public sealed class store : Behaviour
{
    protected override void Started() { }

    protected override void FrameTick() { }
}
