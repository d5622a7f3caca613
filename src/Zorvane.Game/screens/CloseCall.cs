using System.Numerics;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>A volume beside traffic: riding into it adds nitrous, riding through it over more than 20 units awards coins.</summary>
public sealed class CloseCall : Behaviour
{
    Vector3 entrancePoint;

    protected override void TriggerEntered(Collider other)
    {
        if (!other.SceneObject.Tag.Contains("Player", StringComparison.Ordinal)) return;
        entrancePoint = other.Transform.position;
        if (NitrousIndicator.NitrousCount < 100f) NitrousIndicator.NitrousCount += 1f;
        NitrousIndicator.Static?.UpdateNitrousDisplay();
    }

    protected override void TriggerExited(Collider other)
    {
        if (!other.SceneObject.Tag.Contains("Player", StringComparison.Ordinal)) return;
        if (Vector3.Distance(other.Transform.position, entrancePoint) > 20f) UIControl.Static?.showCoinAwardMessage();
    }
}
