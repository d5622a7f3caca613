using Zorvane.Platform;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>A traffic vehicle: drives along its own forward axis, stops when hit, and removes itself once passed.</summary>
public sealed class trafficCar : Behaviour
{
    public Transform thisTrans = null!;
    public float speed;
    public Transform[] wheelObjs = Array.Empty<Transform>();
    public float wheelTurnSpeed;

    protected override void Started()
    {
        thisTrans = Transform;
        // A template may already carry a body; a second one would fight the first.
        var body = SceneObject.Get<Body>() ?? SceneObject.Add<Body>();
        body.constraints = BodyConstraints.FreezeAll;
    }

    protected override void FrameTick()
    {
        float dt = Runtime.Current.Clock.deltaTime;
        thisTrans.Translate(0f, 0f, speed * dt);
        float turn = wheelTurnSpeed * dt * 2f;
        for (int i = 0; i < wheelObjs.Length; i++) wheelObjs[i].Rotate(turn, 0f, 0f);
    }

    protected override void Contact(Collision collision)
    {
        if (collision.collider.SceneObject.Tag.Contains("traffic", StringComparison.Ordinal))
            Destroy(SceneObject);
    }

    protected override void LeftView()
    {
        if (playerBIKEControl.thisPosition.Z > Transform.position.Z) Destroy(SceneObject, 1f);
    }

    public void StopCar()
    {
        speed = 0f;
        wheelTurnSpeed = 0f;
    }
}
