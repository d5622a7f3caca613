using System.Numerics;

namespace Zorvane.Platform.Rendering;

/// <summary>
/// One curve of a clip: a property of the object at a path below the animator ("" for the animator's own
/// object, "Logo/Text" for a grandchild), interpolated linearly between keys and held before the first and
/// after the last.
/// </summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("An animation track needs at least one key.", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].time < keys[i - 1].time) throw new ArgumentException("Animation keys must be in time order.", nameof(keys));
        this.path = path;
        this.property = property;
        this.keys = keys;
        frames = keys;
    }

    readonly Keyframe[] frames;

    public string path { get; }
    public AnimatedProperty property { get; }
    public IReadOnlyList<Keyframe> keys { get; }

    public float EndTime => keys[^1].time;

    public Vector3 Evaluate(float time)
    {
        var k = frames;
        if (time <= k[0].time) return k[0].value;
        for (int i = 1; i < k.Length; i++)
        {
            if (time > k[i].time) continue;
            float span = k[i].time - k[i - 1].time;
            float t = span > 0f ? (time - k[i - 1].time) / span : 1f;
            return Vector3.Lerp(k[i - 1].value, k[i].value, t);
        }
        return k[^1].value;
    }
}
