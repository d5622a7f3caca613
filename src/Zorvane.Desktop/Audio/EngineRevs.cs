namespace Zorvane.Desktop.Audio;

/// <summary>
/// The engine's pitch factor from the ride's forward speed: 0.75 standing still, rising to 1.6 at the
/// fastest speed seen so far, and gliding there rather than jumping, as an engine spins up and down.
/// </summary>
public sealed class EngineRevs
{
    public const float Idle = 0.75f, Top = 1.6f;
    const float Glide = 4f, LeastTopSpeed = 10f;

    float topSpeed = LeastTopSpeed;

    public float Value { get; private set; } = Idle;

    public float Step(float forwardSpeed, float deltaSeconds)
    {
        float speed = float.IsFinite(forwardSpeed) ? MathF.Max(0f, forwardSpeed) : 0f;
        topSpeed = MathF.Max(topSpeed, speed);
        float target = Idle + (Top - Idle) * speed / topSpeed;
        Value += (target - Value) * (1f - MathF.Exp(-Glide * MathF.Max(0f, deltaSeconds)));
        return Value;
    }
}
