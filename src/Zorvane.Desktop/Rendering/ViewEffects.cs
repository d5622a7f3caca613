using System.Numerics;
using Raylib_cs;
using Zorvane.Desktop.Window;
using Zorvane.Platform;
using ModelCamera = Zorvane.Platform.Rendering.Camera;

namespace Zorvane.Desktop.Rendering;

/// <summary>
/// The picture's own life, from the game's view cues: the chase view sways and banks with the steering,
/// falls back and widens while nitrous burns, shakes on a close call and the crash; over the 3D view it draws
/// speed streaks at the edges while boosting, and the crash's flash and sparks. Everything here moves the
/// drawing's eye only, never the model's camera, and runs on the frame's unscaled delta (fixed in scripted
/// runs), so a seeded run draws the same pictures every time.
/// </summary>
public sealed class ViewEffects
{
    const float SwayMetres = 0.35f, BankDegrees = 2.4f, BoostPullBack = 1.6f, BoostDrop = 0.35f, BoostFov = 9f;
    const float ShakeSeconds = 0.45f, ShakeMetres = 0.28f, FlashSeconds = 0.4f, SparkSeconds = 1.1f;
    const int StreakCount = 22, SparkCount = 18;

    readonly bool enabled;
    float follow, sway, boost, shakeLeft, shakeStrength, flashLeft, sparkAge = float.PositiveInfinity, clock;
    int shakesSeen, crashesSeen;
    Vector2 sparkOrigin;

    public ViewEffects(bool enabled) => this.enabled = enabled;

    /// <summary>Sideways, upward and forward move of the eye along the camera's own axes.</summary>
    public Vector3 EyeOffset { get; private set; }
    /// <summary>Turn of the view about its forward axis, in degrees.</summary>
    public float Roll { get; private set; }
    /// <summary>Degrees added to the camera's field of view.</summary>
    public float ExtraFieldOfView { get; private set; }

    public void Advance(Runtime rt)
    {
        var cues = rt.Views.Cues;
        if (!enabled) { shakesSeen = cues.Shakes; crashesSeen = cues.Crashes; return; }
        float dt = rt.Clock.unscaledDeltaTime;
        clock += dt;
        // Eased towards the cue, so the view trails the bike's moves instead of copying them.
        sway += (cues.Steer - sway) * MathF.Min(1f, dt * 4f);
        follow += (cues.Follow - follow) * MathF.Min(1f, dt * 3.5f);
        boost += ((cues.Boosting ? 1f : 0f) - boost) * MathF.Min(1f, dt * (cues.Boosting ? 3f : 1.5f));
        if (cues.Shakes != shakesSeen)
        {
            shakesSeen = cues.Shakes;
            shakeLeft = ShakeSeconds * (0.5f + cues.ShakeStrength);
            shakeStrength = cues.ShakeStrength;
        }
        if (cues.Crashes != crashesSeen)
        {
            crashesSeen = cues.Crashes;
            flashLeft = FlashSeconds;
            sparkAge = 0f;
            var cam = rt.Views.MainCamera;
            var p = cam?.WorldToScreenPoint(cues.CrashPoint + new Vector3(-cues.Follow, 0.9f, 1.2f)) ?? Vector3.Zero;
            sparkOrigin = new Vector2(p.X, p.Y);
        }
        shakeLeft = MathF.Max(0f, shakeLeft - dt);
        flashLeft = MathF.Max(0f, flashLeft - dt);
        sparkAge += dt;

        float fade = shakeLeft > 0f ? shakeLeft / (ShakeSeconds * 1.5f) : 0f;
        float jolt = ShakeMetres * shakeStrength * fade;
        var shake = new Vector3(MathF.Sin(clock * 53f) * jolt, MathF.Sin(clock * 71f + 1.3f) * jolt, 0f);
        // The sway leads the steering a little, so the view seems to swing into the turn behind the bike.
        EyeOffset = new Vector3(follow + sway * SwayMetres, -boost * BoostDrop, -boost * BoostPullBack) + shake;
        Roll = sway * BankDegrees + MathF.Sin(clock * 61f) * 1.5f * fade * shakeStrength;
        ExtraFieldOfView = boost * BoostFov;
    }

    /// <summary>The eye, look target and up of a camera with the effects applied, in the game's axes.</summary>
    public (Vector3 Eye, Vector3 Forward, Vector3 Up) View(ModelCamera cam)
    {
        var t = cam.Transform;
        var eye = t.position + t.right * EyeOffset.X + t.up * EyeOffset.Y + t.forward * EyeOffset.Z;
        var up = Roll == 0f ? t.up : Vector3.Transform(t.up, Quaternion.CreateFromAxisAngle(t.forward, Roll * MathF.PI / 180f));
        return (eye, t.forward, up);
    }

    /// <summary>Streaks, flash and sparks over the 3D view, in canvas pixels (top-left origin).</summary>
    public void DrawOverlay()
    {
        if (!enabled) return;
        if (boost > 0.02f) DrawStreaks();
        if (sparkAge < SparkSeconds) DrawSparks();
        if (flashLeft > 0f)
        {
            int a = (int)(200f * flashLeft / FlashSeconds);
            Raylib.DrawRectangle(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight, new Color(255, 244, 220, a));
        }
    }

    // Lines that race out from the vanishing point but only show near the frame's edges, where speed is read.
    void DrawStreaks()
    {
        var centre = new Vector2(Letterbox.CanvasWidth * 0.5f, Letterbox.CanvasHeight * 0.36f);
        for (int i = 0; i < StreakCount; i++)
        {
            float angle = (i + 0.5f) / StreakCount * MathF.Tau + Hash(i) * 0.2f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float phase = (clock * (1.6f + Hash(i + 40)) + Hash(i + 80)) % 1f;
            float near = 330f + phase * 560f, length = 120f + 220f * phase;
            var a = centre + dir * near;
            var b = centre + dir * (near + length);
            int alpha = (int)(210f * boost * (1f - phase * 0.5f));
            Raylib.DrawLineEx(a, b, 2.5f + 4f * phase, new Color(255, 255, 255, alpha));
        }
    }

    void DrawSparks()
    {
        float life = sparkAge / SparkSeconds;
        for (int i = 0; i < SparkCount; i++)
        {
            float angle = -MathF.PI * (0.1f + 0.8f * Hash(i + 7));
            float speed = 380f + 520f * Hash(i + 19);
            var v = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            var p = sparkOrigin + v * sparkAge + new Vector2(0f, 900f * sparkAge * sparkAge);
            var tail = p - Vector2.Normalize(v + new Vector2(0f, 1800f * sparkAge)) * (48f * (1f - life) + 8f);
            var colour = i % 3 == 0 ? new Color(255, 250, 210, 255) : new Color(255, 170, 40, 255);
            colour.A = (byte)(255f * (1f - life));
            Raylib.DrawLineEx(tail, p, 7f * (1f - life) + 2f, colour);
        }
    }

    static float Hash(int i)
    {
        uint x = (uint)i * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        return (x & 0xFFFF) / 65535f;
    }
}
