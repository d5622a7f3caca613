/*
 * Moves a ball toward the point under a released pointer and replaces it once it leaves the view.
 * A ray hit stores the target and sets canUpdate, and while that flag is set FrameTick places the
 * ball by elapsed time. A contact clears the flag, which ends the guided movement.
 */
using System.Globalization;
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>A tap-to-throw ball: flies from its start marker to the tapped point and knocks what it hits.</summary>
public sealed class moveTopoint : Behaviour
{
    public Transform? startMarker;
    public Transform? endMarker;
    public float speed = 1f;
    public float startTime;
    public float journeyLength;
    public bool canUpdate;
    public Vector3 startPosition;
    public Vector3 hitPos;
    public SceneObject? effect;
    public int i;

    protected override void Started()
    {
        canUpdate = false;
        startTime = Runtime.Current.Clock.time;
        // The length is taken between the two markers, not to the tapped point, so it sets the
        // pace for any target.
        journeyLength = startMarker != null && endMarker != null ? Vector3.Distance(startMarker.position, endMarker.position) : 0f;
        startPosition = Transform.position;
    }

    protected override void FrameTick()
    {
        var rt = Runtime.Current;
        if (rt.Input.PointerUp && Camera.Main is { } cam)
        {
            var ray = cam.ScreenPointToRay(rt.Input.PointerScreen);
            if (rt.Physics.Raycast(ray, out var hit, 100f))
            {
                // A further release that hits something replaces the target, even while the ball
                // is moving.
                hitPos = hit.point;
                canUpdate = true;
            }
        }
        if (!canUpdate || startMarker == null) return;
        // Coinciding markers leave no journey to divide by: the ball is simply there.
        float fraction = journeyLength > 0f ? (rt.Clock.time - startTime) * speed / journeyLength : 1f;
        // The position is worked out afresh from the clock rather than added up: with length 10
        // and speed 5, one second after startTime gives 0.5, halfway to hitPos. The clamp holds
        // the ball at the target afterwards.
        Transform.position = Vector3.Lerp(startMarker.position, hitPos, Math.Clamp(fraction, 0f, 1f));
    }

    protected override void Contact(Collision collision)
    {
        // Only a contact made while canUpdate is set pushes the other body and shows the effect;
        // the flag is cleared below, so later touches do nothing until another tap.
        if (canUpdate && i == 0)
        {
            Log.Write("Collision name " + collision.collider.SceneObject.Name);
            collision.collider.SceneObject.Get<Body>()?.AddForce(Transform.forward * 900f);
            if (effect != null) Destroy(Spawn(effect, collision.point, Quaternion.Identity), 0.3f);
        }
        canUpdate = false;
    }

    protected override void LeftView()
    {
        Log.Write(" destroyed BALLLLLLL  ");
        // The replacement is spawned from this very object, so it must be made before the Destroy
        // below.
        lateCreateNewBall();
        Log.Write("Created for time " + i.ToString(CultureInfo.InvariantCulture));
        i += 1;
        Destroy(SceneObject);
    }

    void lateCreateNewBall() => Spawn(SceneObject, startPosition, Quaternion.Identity);
}
