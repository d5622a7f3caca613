using Zorvane.Platform;
using Zorvane.Platform.Mathx;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>
/// Leans the drawn bike and rider into the steering, rolling them about the tyres' contact line. Only the
/// model turns: the vehicle's body and collider beneath it keep their own pose.
/// </summary>
public sealed class BikeLean : Behaviour
{
    /// <summary>Roll at full sideways speed, in degrees, and how fast the lean follows the steering.</summary>
    public float maxLean = 24f, easing = 9f;

    float lean;

    protected override void LateFrameTick()
    {
        var vehicle = Transform.Parent?.SceneObject;
        var control = vehicle?.Get<playerBIKEControl>();
        var body = vehicle?.Get<Body>();
        float target = 0f;
        if (control != null && body != null && control.currentState == playerstates.playerLive)
            target = -Math.Clamp(body.velocity.X / MathF.Max(0.01f, 4f * control.turnSpeed), -1f, 1f) * maxLean;
        lean += (target - lean) * MathF.Min(1f, Runtime.Current.Clock.deltaTime * easing);
        Transform.localRotation = Euler.ToQuaternion(new System.Numerics.Vector3(0f, 0f, lean));
    }
}
