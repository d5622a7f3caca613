using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>A coin: grows its collider while a magnet is on, flies to the vehicle once touched, vanishes at the crash.</summary>
public sealed class coinControl : Behaviour
{
    public static bool isONMagetPower;

    static readonly Vector3 magnetSize = new(9f, 9f, 9f);

    public BoxCollider? box;
    public Vector3 originalScale;
    public bool moveToPlayer;
    public Transform thisTrans = null!;

    // Made once per coin, so the coins coming and going all run long do not allocate a handler each time.
    EventHandler? onHandler, offHandler, endHandler;

    protected override void Activated()
    {
        thisTrans = Transform;
        box = SceneObject.Get<BoxCollider>();
        if (box != null) originalScale = box.size;
        if (onHandler?.Target != this)
        {
            onHandler = onMagenetPower;
            offHandler = offMagenetPower;
            endHandler = onGameEnd;
        }
        playerBIKEControl.switchOnMagnetPower += onHandler;
        playerBIKEControl.switchOFFMagnetPower += offHandler;
        playerBIKEControl.gameEnded += endHandler;
        if (isONMagetPower) onMagenetPower(null, EventArgs.Empty);
    }

    protected override void Deactivated()
    {
        playerBIKEControl.switchOnMagnetPower -= onHandler;
        playerBIKEControl.switchOFFMagnetPower -= offHandler;
        playerBIKEControl.gameEnded -= endHandler;
    }

    void onMagenetPower(object? sender, EventArgs args)
    {
        isONMagetPower = true;
        if (BoxAlive) box!.size = magnetSize;
    }

    void offMagenetPower(object? sender, EventArgs args)
    {
        isONMagetPower = false;
        resetSize();
    }

    public void resetSize()
    {
        if (BoxAlive) box!.size = originalScale;
    }

    bool BoxAlive => box != null && !box.IsDestroyed;

    void onGameEnd(object? sender, EventArgs args) => Destroy(SceneObject);

    protected override void FrameTick()
    {
        if (!moveToPlayer) return;
        var target = playerBIKEControl.thisPosition;
        var from = thisTrans.position;
        float step = 2f * playerBIKEControl.isDoubleSpeed;
        var to = MoveTowards(from, target, step);
        thisTrans.position = to;
        // Read back, the coin's z may land a hair either side of the target; reaching or passing the vehicle's z,
        // or being within one step of it, is what arriving means, so a touched coin always sounds and goes.
        if (thisTrans.position.Z <= target.Z || Vector3.Distance(thisTrans.position, target) <= step)
        {
            moveToPlayer = false;
            SoundController.Static?.playCoinHit();
            Destroy(SceneObject);
        }
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float distance = delta.Length();
        return distance <= maxStep || distance == 0f ? to : from + delta / distance * maxStep;
    }
}
