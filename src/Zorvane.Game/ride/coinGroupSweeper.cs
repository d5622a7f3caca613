using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>
/// A coin group's parent object: its coins and pickup remove themselves, so the group goes once the last of
/// them has gone, or once all of them lie behind the vehicle, instead of piling up for the whole run.
/// </summary>
public sealed class coinGroupSweeper : Behaviour
{
    /// <summary>Metres behind the vehicle past which nothing of a group can still be reached or seen.</summary>
    public const float BehindDistance = 40f;

    protected override void LateFrameTick()
    {
        var children = Transform.Children;
        float behind = playerBIKEControl.thisPosition.Z - BehindDistance;
        for (int i = 0; i < children.Count; i++)
            if (!children[i].SceneObject.IsDestroyed && children[i].position.Z >= behind) return;
        Destroy(SceneObject);
    }
}
