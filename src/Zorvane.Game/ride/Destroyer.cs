using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>Removes its object as soon as it leaves the view.</summary>
public sealed class Destroyer : Behaviour
{
    protected override void LeftView() => Destroy(SceneObject);
}
