namespace Zorvane.Platform.Physics;

/// <summary>How <see cref="Body.AddForce"/> applies its vector.</summary>
public enum ForceKind
{
    /// <summary>A force in newtons, spread over the next physics step (divided by the mass).</summary>
    Force,
    /// <summary>An acceleration spread over the next physics step (mass ignored).</summary>
    Acceleration,
    /// <summary>A change of momentum applied at once (divided by the mass).</summary>
    Impulse,
    /// <summary>A change of velocity applied at once (mass ignored).</summary>
    VelocityChange,
}
