using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>A tilt hint that goes away after 3 seconds of running game time and then starts the run's spawning.</summary>
public sealed class TiltTuto : Behaviour
{
    public SceneObject? description;
    public Vector3 originalScale;
    public GamePlayController? controller;

    protected override void Started() => Destroy(SceneObject, 3f);

    protected override void Deactivated()
    {
        // Unloading, a crashed run or a controller already gone must not start spawns under the end popup.
        var c = controller;
        if (c == null || c.IsDestroyed || !SceneObject.Alive(c.SceneObject)) return;
        if (GamePlayController.isGameEnded || SceneObject.Scene is { IsUnloading: true }) return;
        c.OnGameStart();
    }
}
