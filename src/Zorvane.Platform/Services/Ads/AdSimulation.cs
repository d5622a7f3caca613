using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Services.Ads;

/// <summary>
/// How a simulated ad network behaves: whether loads fill, how long they take, whether shows fail and whether
/// the viewer of a rewarded video stays to the end. Rates are chances from 0 to 1; the defaults fill every
/// load and show every ad. Draws come from a seeded generator of the network's own (its threads draw too).
/// </summary>
public sealed class AdSimulation
{
    readonly object gate = new();
    readonly Rng rng;

    internal AdSimulation(int seed) => rng = new Rng(seed);

    public float FillRate { get; set; } = 1f;

    /// <summary>Seconds from a load request to its answer.</summary>
    public float LoadLatency { get; set; } = 0.3f;

    /// <summary>Up to this many extra seconds, drawn per event, before a network event arrives.</summary>
    public float EventJitter { get; set; }

    public float ShowFailureRate { get; set; }

    public float WatchToEndRate { get; set; } = 1f;

    /// <summary>When set, a simulated viewer closes the ad by itself (at the end, or early when it does not watch to the end).</summary>
    public bool ViewerActsAlone { get; set; }

    /// <summary>Seconds of unscaled time a rewarded video runs before it earns its reward.</summary>
    public float VideoSeconds { get; set; } = 4f;

    public void Reseed(int seed) { lock (gate) rng.Reseed(seed); }

    internal bool Chance(float rate)
    {
        if (rate >= 1f) return true;
        if (!(rate > 0f)) return false;
        lock (gate) return rng.Value < rate;
    }

    internal float Jitter()
    {
        if (!(EventJitter > 0f)) return 0f;
        lock (gate) return rng.Range(0f, EventJitter);
    }

    internal float Latency() => MathF.Max(0f, LoadLatency) + Jitter();
}
