using System.Numerics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>Keeps the sky level with its target while the run lasts; after the crash it stays put.</summary>
public sealed class skyFollow : Behaviour
{
    public Transform? targetTrans;
    public Transform thisTransform = null!;
    public Vector3 offset;

    protected override void Started() => thisTransform = Transform;

    protected override void LateFrameTick()
    {
        if (GamePlayController.isGameEnded || targetTrans == null || targetTrans.SceneObject.IsDestroyed) return;
        var t = targetTrans.position;
        thisTransform.position = new Vector3(t.X + offset.X, offset.Y, t.Z + offset.Z);
    }
}
