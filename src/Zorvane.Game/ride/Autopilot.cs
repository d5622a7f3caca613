using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Input;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>
/// Rides for demos, soak runs and the frame probe when the player asks for it: looks ahead along the road,
/// picks the sideways position with the clearest way and the most coins, and steers there with the same tilt a
/// player gives. Brakes only when every way ahead is blocked.
/// </summary>
public sealed class Autopilot : Behaviour
{
    /// <summary>The autopilot wants the brake held; the HUD's brake reads it alongside the player's controls.</summary>
    public static bool BrakeRequested;

    const int MaxThings = 256;
    const float Step = 0.5f, BikeHalfWidth = 0.5f, Clearance = 0.55f, LookAheadSeconds = 3.2f;

    struct Obstacle { public float x, z, halfWidth, halfLength, speed; }
    struct Prize { public float x, z, value; }

    readonly Obstacle[] obstacles = new Obstacle[MaxThings];
    readonly Prize[] prizes = new Prize[MaxThings];
    int obstacleCount, prizeCount;
    float target = float.NaN;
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
        float forward = MathF.Max(1f, control.carSpeed * playerBIKEControl.isDoubleSpeed * control.turnSpeed);
        float sideways = MathF.Max(0.5f, 4f * control.turnSpeed);
        Survey(rt.Scenes.ActiveScene, position.Z, forward);
        float best = Choose(position.X, forward, sideways, control.limits[0], control.limits[1], out bool boxedIn);
        BrakeRequested = boxedIn;
        float tilt = Math.Clamp((best - position.X) * 0.9f, -1f, 1f);
        rt.Input.SetAcceleration(new Vector3(tilt, 0f, -1f));
    }

    void Release(Runtime rt)
    {
        steering = false;
        BrakeRequested = false;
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
                obstacles[obstacleCount++] = new Obstacle { x = p.X, z = p.Z, halfWidth = size.X * 0.5f, halfLength = size.Z * 0.5f, speed = car.speed };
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

    float Choose(float x, float forward, float sideways, float min, float max, out bool boxedIn)
    {
        float bestScore = float.NegativeInfinity, best = x;
        float currentScore = float.NegativeInfinity;
        for (float c = min; c <= max + 0.001f; c += Step)
        {
            float score = Score(c, x, forward, sideways);
            if (score > bestScore) { bestScore = score; best = c; }
            if (!float.IsNaN(target) && MathF.Abs(c - target) < Step * 0.5f) currentScore = score;
        }
        // Keep the previous aim unless another is clearly better, so the ride does not dither between equals.
        if (!float.IsNaN(target) && currentScore > bestScore - 1.5f) best = target;
        target = best;
        boxedIn = bestScore < -400f;
        return best;
    }

    float Score(float c, float x, float forward, float sideways)
    {
        float score = -0.35f * MathF.Abs(c - x);
        float lo = MathF.Min(c, x), hi = MathF.Max(c, x);
        float travel = (hi - lo) / sideways;
        for (int i = 0; i < obstacleCount; i++)
        {
            ref var o = ref obstacles[i];
            float closing = MathF.Max(forward - o.speed, 0.5f);
            float gap = o.z - o.halfLength - 1.2f;
            float eta = gap / closing;
            float reach = o.halfWidth + BikeHalfWidth + Clearance;
            bool alongside = o.z + o.halfLength + 2f > 0f && gap < 0f;
            // Standing in its lane when it arrives.
            if (MathF.Abs(c - o.x) < reach && (alongside || eta < LookAheadSeconds))
                score -= alongside ? 2000f : 600f / (eta + 0.25f);
            // Crossing its lane on the way there while it is about to pass.
            if (o.x + reach > lo && o.x - reach < hi && (alongside || eta < travel + 0.45f))
                score -= 900f;
        }
        for (int i = 0; i < prizeCount; i++)
        {
            ref var p = ref prizes[i];
            if (MathF.Abs(c - p.x) < 0.8f && p.z / forward < LookAheadSeconds * 0.6f) score += p.value * 2f;
        }
        return score;
    }
}
