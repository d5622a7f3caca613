namespace Zorvane.Platform.Tweens;

/// <summary>Evaluates the easing curves on a progress from 0 to 1.</summary>
public static class Easing
{
    /// <summary>The curve of a tween that names none: a fast start settling softly on the target.</summary>
    public const Ease Default = Ease.EaseOutExpo;

    static readonly Dictionary<string, Ease> byName = BuildNames();

    static Dictionary<string, Ease> BuildNames()
    {
        var names = new Dictionary<string, Ease>(StringComparer.OrdinalIgnoreCase);
        foreach (var e in Enum.GetValues<Ease>()) names[e.ToString()] = e;
        return names;
    }

    public static bool TryParse(string name, out Ease ease) => byName.TryGetValue(name.Trim(), out ease);

    public static float Evaluate(Ease ease, float t)
    {
        if (ease == Ease.Linear) return t;
        if (ease == Ease.Spring) return 1f - MathF.Cos(2.5f * MathF.PI * t) * (1f - t) * (1f - t);
        if (ease == Ease.Punch) return PunchCurve(t);
        int index = (int)ease - 1;
        int family = index / 3;
        return (index % 3) switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - In(family, 2f - 2f * t) / 2f,
        };
    }

    /// <summary>A damped swing that leaves 0, overshoots both ways and comes back to rest at 0.</summary>
    public static float PunchCurve(float t)
    {
        if (t <= 0f || t >= 1f) return 0f;
        float rest = 1f - t;
        return MathF.Sin(3f * MathF.PI * t) * rest * rest;
    }

    // The "in" half of each family; "out" and "in-out" are mirrored from it, so all three meet 0 and 1 exactly.
    static float In(int family, float t) => family switch
    {
        0 => t * t,
        1 => t * t * t,
        2 => t * t * t * t,
        3 => t * t * t * t * t,
        4 => 1f - MathF.Cos(t * MathF.PI / 2f),
        5 => MathF.Pow(2f, 10f * t - 10f) - (1f - t) / 1024f,
        6 => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)),
        7 => 2.70158f * t * t * t - 1.70158f * t * t,
        8 => t <= 0f ? 0f : t >= 1f ? 1f : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * (2f * MathF.PI / 3f)),
        _ => 1f - BounceOut(1f - t),
    };

    static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
