using System.Numerics;
using Zorvane.Platform.Mathx;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>Turns a gauge needle by the vertical velocity of the body it sits on.</summary>
public sealed class rigidSpeed : Behaviour
{
    public Transform? needle;

    Body? body;

    protected override void FrameTick()
    {
        body ??= SceneObject.Get<Body>();
        if (needle == null || body == null) return;
        needle.rotation = Euler.ToQuaternion(new Vector3(0f, 0f, body.velocity.Y));
    }
}
