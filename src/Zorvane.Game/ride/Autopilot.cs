using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Input;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>
/// Rides for demos, soak runs and the frame probe when the player asks for it: looks ahead along the road,
/// picks the sideways position with the clearest way and the most coins, and steers there with the same tilt a
/// player gives. Holds the brake when it turns a predicted crash into a way through, and on long runs once the
/// coins have made the vehicle too fast to thread the traffic.
/// </summary>
public sealed class Autopilot : Behaviour
{
    /// <summary>The autopilot wants the brake held; the HUD's brake reads it alongside the player's controls.</summary>
    public static bool BrakeRequested;

    const int MaxThings = 256;
    // Above GreedSpeed it stops going for coins (each one makes it faster); above BrakeAbove it rides braked.
    const float GreedSpeed = 42f, BrakeAbove = 55f, Crash = -600f;
    // The vehicle yaws into a turn, so its box reaches further sideways than its width.
    const float Step = 0.5f, BikeHalfWidth = 0.75f, BikeHalfLength = 1.3f, Clearance = 0.6f, LookAheadSeconds = 4f;

    struct Obstacle { public float x, z, halfWidth, halfLength, speed; }
    struct Prize { public float x, z, value; }

    readonly Obstacle[] obstacles = new Obstacle[MaxThings];
    readonly Prize[] prizes = new Prize[MaxThings];
    int obstacleCount, prizeCount;
    float target = float.NaN;
    float brakeHeldUntil;
    bool steering;

    protected override void LateFrameTick()
    {
        var rt = Runtime.Current;
        if (!rt.Input.AutopilotRequested)
        {
            if (steering) Release(rt);
            return;
        }
        var controller = SceneObject.Get<GamePlayController>();
        var vehicle = controller?.playerObj;
        var control = SceneObject.Alive(vehicle) ? vehicle!.Get<playerBIKEControl>() : null;
        if (control == null || control.currentState != playerstates.playerLive)
        {
            if (steering) Release(rt);
            return;
        }
        steering = true;
        var position = vehicle!.Transform.position;
        float unbraked = MathF.Max(1f, control.carSpeed * playerBIKEControl.isDoubleSpeed * control.turnSpeed);
        float sideways = MathF.Max(0.5f, 4f * control.turnSpeed * 0.75f);
        Survey(rt.Scenes.ActiveScene, position.Z, unbraked);
        float min = control.limits[0], max = control.limits[1];
        // Past a speed the brake halves it, as a player on a long run would; otherwise it is held only when it
        // turns a predicted crash into a way through, and then for a moment, so the speed does not flicker.
        bool brake = unbraked > BrakeAbove || brakeHeldUntil > rt.Clock.time;
        float best = Choose(position.X, brake ? unbraked * 0.5f : unbraked, sideways, min, max, out float score);
        if (!brake && score < Crash)
        {
            float braked = Choose(position.X, unbraked * 0.5f, sideways, min, max, out float brakedScore);
            if (brakedScore > score)
            {
                best = braked;
                brake = true;
                brakeHeldUntil = rt.Clock.time + 0.6f;
            }
        }
        BrakeRequested = brake;
        target = best;
        float tilt = Math.Clamp((best - position.X) * 0.9f, -1f, 1f);
        rt.Input.SetAcceleration(new Vector3(tilt, 0f, -1f));
    }

    void Release(Runtime rt)
    {
        steering = false;
        BrakeRequested = false;
        brakeHeldUntil = 0f;
        target = float.NaN;
        rt.Input.SetAcceleration(InputState.RestingAcceleration);
    }

    void Survey(Scene scene, float playerZ, float forward)
    {
        obstacleCount = prizeCount = 0;
        float horizon = forward * LookAheadSeconds + 20f;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var p = o.Transform.position;
            float dz = p.Z - playerZ;
            if (dz < -16f || dz > horizon) continue;
            var car = o.Get<trafficCar>();
            if (car != null && obstacleCount < MaxThings)
            {
                var box = o.Get<BoxCollider>();
                var size = box?.size ?? new Vector3(2f, 2f, 5f);
                // Some vehicles ride off their lane's middle: their box, not their origin, is what is in the way.
                var centre = box != null ? o.Transform.TransformPoint(box.center) : p;
                obstacles[obstacleCount++] = new Obstacle { x = centre.X, z = centre.Z, halfWidth = size.X * 0.5f, halfLength = size.Z * 0.5f, speed = car.speed };
                continue;
            }
            if (prizeCount >= MaxThings || dz < 1f) continue;
            if (o.Tag.Contains("coin", StringComparison.Ordinal) && o.Get<BoxCollider>() != null)
                prizes[prizeCount++] = new Prize { x = p.X, z = p.Z, value = 1f };
            else if (o.Name.Contains("Magnet", StringComparison.Ordinal) || o.Name.Contains("InstantNitrous", StringComparison.Ordinal))
                prizes[prizeCount++] = new Prize { x = p.X, z = p.Z, value = 4f };
        }
        for (int i = 0; i < obstacleCount; i++) obstacles[i].z -= playerZ;
        for (int i = 0; i < prizeCount; i++) prizes[i].z -= playerZ;
    }

    float Choose(float x, float forward, float sideways, float min, float max, out float bestScore)
    {
        float best = x;
        bestScore = float.NegativeInfinity;
        float currentScore = float.NegativeInfinity;
        for (float c = min; c <= max + 0.001f; c += Step)
        {
            float score = Score(c, x, forward, sideways);
            if (score > bestScore) { bestScore = score; best = c; }
            if (!float.IsNaN(target) && MathF.Abs(c - target) < Step * 0.5f) currentScore = score;
        }
        // Keep the previous aim unless another is clearly better, so the ride does not dither between equals.
        if (!float.IsNaN(target) && currentScore > bestScore - 1.5f) { best = target; bestScore = currentScore; }
        return best;
    }

    float Score(float c, float x, float forward, float sideways)
    {
        float score = -0.35f * MathF.Abs(c - x);
        for (int i = 0; i < obstacleCount; i++)
        {
            ref var o = ref obstacles[i];
            if (o.z + o.halfLength + BikeHalfLength + 1f < 0f) continue;
            float closing = MathF.Max(forward - o.speed, 0.5f);
            // While it is level with the vehicle: from its rear reaching our front to its front passing our rear.
            float arrives = MathF.Max(o.z - o.halfLength - BikeHalfLength, 0f) / closing;
            float leaves = (o.z + o.halfLength + BikeHalfLength + 1f) / closing;
            if (arrives > LookAheadSeconds) continue;
            float reach = o.halfWidth + BikeHalfWidth + Clearance;
            // Keep well clear of an edge rather than ride along it.
            float near = MathF.Abs(c - o.x) - reach;
            if (near < 1.5f) score -= 40f * (1.5f - MathF.Max(near, 0f));
            if (!Occupies(x, c, o.x - reach, o.x + reach, sideways, out float enter, out float exit)) continue;
            if (enter < leaves + 0.15f && exit > arrives - 0.15f) score -= 600f + 3000f / (arrives + 0.3f);
        }
        if (forward > GreedSpeed) return score;
        for (int i = 0; i < prizeCount; i++)
        {
            ref var p = ref prizes[i];
            if (MathF.Abs(c - p.x) < 0.8f && p.z / forward < LookAheadSeconds * 0.6f) score += p.value * 2f;
        }
        return score;
    }

    /// <summary>When riding from x to c (then staying) puts the vehicle inside [left, right]; false when it never does.</summary>
    static bool Occupies(float x, float c, float left, float right, float sideways, out float enter, out float exit)
    {
        enter = 0f;
        exit = float.PositiveInfinity;
        // A hair inside an edge is on it: the clearance already holds the margin.
        const float edge = 0.1f;
        bool inside = x > left + edge && x < right - edge;
        bool endsInside = c > left + edge && c < right - edge;
        if (!inside)
        {
            float near = x <= left ? left : right;
            bool reaches = x <= left ? c > left : c < right;
            if (!reaches) return false;
            enter = MathF.Abs(near - x) / sideways;
        }
        if (!endsInside)
        {
            float far = c <= left ? left : right;
            exit = MathF.Abs(far - x) / sideways;
        }
        return true;
    }
}
