using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>Gives a roadside rock a random heading once, so copies of one rock never look alike.</summary>
public sealed class rockRotate : Behaviour
{
    protected override void Started()
    {
        Transform.Rotate(0f, 10f * Runtime.Current.Random.Range(0, 36), 0f);
        Destroy(this);
    }
}
