namespace Zorvane.Desktop.Input;

/// <summary>
/// Turns steering intents (keys, a mouse drag, a stick) into the sideways acceleration a tilted phone
/// would report: the phone turns towards the wanted angle at a finite speed and settles without a jump,
/// and levels out again when the intent ends.
/// </summary>
public sealed class TiltEaser
{
    /// <summary>How quickly the value closes on its target, per second (about 63% of the way in 1/Rate s).</summary>
    public const float Rate = 7f;

    public float Value { get; private set; }

    /// <summary>Advances by one frame towards the target (−1..1, clamped).</summary>
    public float Step(float target, float deltaSeconds)
    {
        target = Math.Clamp(float.IsFinite(target) ? target : 0f, -1f, 1f);
        float k = 1f - MathF.Exp(-Rate * MathF.Max(0f, deltaSeconds));
        Value += (target - Value) * k;
        if (MathF.Abs(Value - target) < 1e-4f) Value = target;
        return Value;
    }

    /// <summary>The strongest of the intents: keys (−1, 0, 1), a drag and a stick, each already −1..1.</summary>
    public static float Target(bool left, bool right, float drag, float stick)
    {
        float keys = (right ? 1f : 0f) - (left ? 1f : 0f);
        float best = keys;
        if (MathF.Abs(drag) > MathF.Abs(best)) best = drag;
        if (MathF.Abs(stick) > MathF.Abs(best)) best = stick;
        return best;
    }

    /// <summary>A stick axis with its dead zone removed and the rest rescaled to reach ±1.</summary>
    public static float StickAxis(float raw, float deadZone = 0.15f)
    {
        if (!float.IsFinite(raw)) return 0f;
        float a = MathF.Abs(raw);
        if (a <= deadZone) return 0f;
        return MathF.Sign(raw) * MathF.Min(1f, (a - deadZone) / (1f - deadZone));
    }

    /// <summary>Horizontal drag in canvas pixels as a tilt: a small slack, full tilt at <paramref name="fullAt"/> pixels.</summary>
    public static float DragAxis(float dragPixels, float slack = 12f, float fullAt = 180f)
    {
        float a = MathF.Abs(dragPixels);
        if (a <= slack) return 0f;
        return MathF.Sign(dragPixels) * MathF.Min(1f, (a - slack) / (fullAt - slack));
    }
}
