using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Shop;

/// <summary>Turns the bike stand slowly about its own up axis, so the bike shown is seen from every side.</summary>
public sealed class StandTurn : Behaviour
{
    public float degreesPerSecond = 30f;

    protected override void FrameTick() => Transform.Rotate(0f, degreesPerSecond * Runtime.Current.Clock.deltaTime, 0f);
}
