namespace Zorvane.Desktop.Audio;

/// <summary>
/// The engine's pitch factor from the ride's forward speed: 0.75 standing still, climbing towards 1.8 as the
/// speed grows (the coins' speed-up, nitrous) and dropping under the brake, gliding rather than jumping, as an
/// engine spins up and down. The scale is fixed, so every change of speed is heard, not only a new top speed.
/// </summary>
public sealed class EngineRevs
{
    public const float Idle = 0.75f, Top = 1.8f;

    /// <summary>Speed in metres a second at which the engine has climbed about two thirds of its range.</summary>
    public const float SpeedScale = 30f;

    const float Glide = 4f;

    public float Value { get; private set; } = Idle;

    public static float Target(float forwardSpeed)
    {
        float speed = float.IsFinite(forwardSpeed) ? MathF.Max(0f, forwardSpeed) : 0f;
        return Idle + (Top - Idle) * (1f - MathF.Exp(-speed / SpeedScale));
    }

    public float Step(float forwardSpeed, float deltaSeconds)
    {
        Value += (Target(forwardSpeed) - Value) * (1f - MathF.Exp(-Glide * MathF.Max(0f, deltaSeconds)));
        return Value;
    }
}
