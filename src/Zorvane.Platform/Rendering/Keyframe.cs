using System.Numerics;

namespace Zorvane.Platform.Rendering;

/// <summary>A value of a track at a time in seconds from the start of its clip.</summary>
public readonly record struct Keyframe(float time, Vector3 value)
{
    public static Keyframe Alpha(float time, float alpha) => new(time, new Vector3(alpha, 0f, 0f));
}
