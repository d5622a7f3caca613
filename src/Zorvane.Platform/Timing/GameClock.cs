namespace Zorvane.Platform.Timing;

/// <summary>
/// Game time (scaled), unscaled time, the frame delta and the fixed physics step. The frame loop owns it;
/// tests advance it exactly. Times add up in double precision: a float sum stops moving after days of frames
/// (and drifts long before), so behaviours get float snapshots of exact totals.
/// </summary>
public sealed class GameClock
{
    float scale = 1f;
    float accumulator;
    double scaledTotal, unscaledTotal;

    /// <summary>The longest frame delta a fixed-step run may ask for ("--fixed-dt", a script's "delta").</summary>
    public const float LongestFixedDelta = 0.1f;

    /// <summary>What every refusal of a too long or not positive frame delta says after the value.</summary>
    public const string FixedDeltaRange = "a frame delta in seconds (above 0, at most 0.1)";

    /// <summary>A longer frame than this is cut short, so a stall does not teleport the world.</summary>
    public float MaxFrameDelta { get; set; } = LongestFixedDelta;

    /// <summary>Fixed physics step in scaled seconds.</summary>
    public float FixedDelta { get; set; } = 1f / 50f;

    /// <summary>At most this many fixed steps per frame; any further backlog is dropped rather than replayed in slow motion.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 4;

    /// <summary>Scaled seconds since the start (the game's name for it).</summary>
    public float time { get; private set; }

    /// <summary>Unscaled seconds since the start (the game's name for it).</summary>
    public float unscaledTime { get; private set; }

    /// <summary>Scaled seconds since the start, exact however long the run.</summary>
    public double TimeAsDouble => scaledTotal;

    /// <summary>Unscaled seconds since the start, exact however long the run; hosts compare --quit-after with it.</summary>
    public double UnscaledTimeAsDouble => unscaledTotal;
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }

    public float timeScale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Begins a frame of the given real duration; returns how many fixed steps it holds.</summary>
    internal int BeginFrame(float realDelta)
    {
        if (!(realDelta >= 0f)) realDelta = 0f;
        unscaledDeltaTime = MathF.Min(realDelta, MaxFrameDelta);
        deltaTime = unscaledDeltaTime * timeScale;
        unscaledTotal += unscaledDeltaTime;
        scaledTotal += deltaTime;
        unscaledTime = (float)unscaledTotal;
        time = (float)scaledTotal;
        frameCount++;
        accumulator += deltaTime;
        int steps = 0;
        while (accumulator >= FixedDelta - 1e-6f && steps < MaxFixedStepsPerFrame) { accumulator -= FixedDelta; steps++; }
        if (accumulator >= FixedDelta) accumulator = 0f;
        return steps;
    }
}
