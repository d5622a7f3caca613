using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>Marks roadside scenery that stays where the road block put it.</summary>
public sealed class sideStaticObjects : Behaviour
{
}
