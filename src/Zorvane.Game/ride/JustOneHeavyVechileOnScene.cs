using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>Keeps the road to one heavy vehicle at a time; a heavy vehicle that starts while another is out removes itself.</summary>
public sealed class JustOneHeavyVechileOnScene : Behaviour
{
    public static bool isHeavyVechileOnScene;

    bool claimedFlag;

    protected override void Started()
    {
        if (isHeavyVechileOnScene)
        {
            Destroy(SceneObject);
            return;
        }
        isHeavyVechileOnScene = true;
        claimedFlag = true;
    }

    protected override void LeftView()
    {
        if (playerBIKEControl.thisPosition.Z <= Transform.position.Z) return;
        Destroy(SceneObject, 1f);
        Release();
    }

    // Removed by a collision, a crash or a scene load, the vehicle that holds the flag must still hand it back,
    // or no heavy vehicle would ever drive again in this process.
    protected override void Destroyed() => Release();

    void Release()
    {
        if (!claimedFlag) return;
        claimedFlag = false;
        isHeavyVechileOnScene = false;
    }
}
