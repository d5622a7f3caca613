/*
 * Small behaviours and components that the tween tests attach to objects or pass as targets.
 * Tweens find the callback methods by name, so the names and parameter types here must match the
 * strings and values in the tests. The probes only record or store what reaches them, except for
 * Destroyer and the throwing callback, which cause trouble on purpose.
 */
using System.Numerics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;

namespace Zorvane.Tests.Platform.Tweens;

/// <summary>Records the tween callbacks it receives, with the game time of each.</summary>
internal sealed class CallbackProbe : Behaviour
{
    public readonly List<string> calls = new();
    public readonly List<float> values = new();
    public readonly List<Vector3> vectors = new();
    public object? param;

    /// <summary>
    /// Scaled time, so a recorded completion does not count the seconds spent frozen.
    /// </summary>
    float Now => Zorvane.Platform.Runtime.Current.Clock.time;

    void Done() => calls.Add("Done@" + Now.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
    void Step(float value) => values.Add(value);
    void Moved(Vector3 value) => vectors.Add(value);
    void Tick() => calls.Add("Tick");
    void WithParam(string p) { param = p; calls.Add("WithParam"); }
    void Throws() => throw new InvalidOperationException("boom");
}

internal sealed class SecondProbe : Behaviour
{
    public int done;
    void Done() => done++;
}

internal sealed class FadeProbe : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}

internal sealed class TintProbe : Component, IColorTarget
{
    public Color TweenColor { get; set; } = Color.white;
}

/// <summary>A colour that belongs to no object, so nothing can end its tweens.</summary>
internal sealed class LooseTint : IColorTarget
{
    public Color TweenColor { get; set; }
}

internal sealed class Destroyer : Behaviour
{
    public SceneObject? victim;
    /// <summary>
    /// Destroys at once, inside the callback, so the victim is gone before later tweens of the same
    /// frame are stepped.
    /// </summary>
    void Kill() { if (victim != null) Zorvane.Platform.Runtime.Current.DestroyImmediate(victim); }
}
