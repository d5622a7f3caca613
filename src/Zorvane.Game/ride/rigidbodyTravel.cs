using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>Marks an object that travels by its physics body alone.</summary>
public sealed class rigidbodyTravel : Behaviour
{
}
