using System.Numerics;
using Zorvane.Platform.Mathx;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>
/// Keeps the camera rig level with the vehicle's progress along the road, at the current preset's fixed side
/// position and height; after the crash it drifts on for a moment and stops.
/// </summary>
public sealed class BIKECamera : Behaviour
{
    public static BIKECamera? Static;

    public Transform? targetTrans;
    public Transform? thisTransform;
    public Vector3[] OffectTypes = Array.Empty<Vector3>();
    public Vector3[] camRotations = Array.Empty<Vector3>();
    public Vector3 offset;
    public bool justOnce;
    public float speed = 0.2f;
    public int camIndex;

    bool presetsUsable = true;

    protected override void Started()
    {
        speed = 0.2f;
        Static = this;
        thisTransform ??= Transform;
        presetsUsable = RideTables.CheckCameraPresets(OffectTypes.Length, camRotations.Length);
    }

    protected override void LateFrameTick()
    {
        var rig = thisTransform!;
        if (presetsUsable)
        {
            offset = OffectTypes[camIndex];
            rig.rotation = Euler.ToQuaternion(camRotations[camIndex]);
        }
        if (!GamePlayController.isGameEnded && targetTrans != null && !targetTrans.SceneObject.IsDestroyed)
        {
            rig.position = new Vector3(offset.X, offset.Y, targetTrans.position.Z + offset.Z);
            return;
        }
        rig.Translate(0f, 0f, speed);
        if (justOnce) return;
        justOnce = true;
        CallLater("disableScript", 0.4f);
    }

    public void ChangeCamera()
    {
        camIndex += 1;
        if (camIndex > OffectTypes.Length - 1) camIndex = 0;
    }

    void disableScript() => speed = 0f;
}
