namespace Zorvane.Platform.Rendering;

/// <summary>An authored animation: tracks over time; the clip lasts until its last key unless given a length.</summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> tracks = new();
    float length = -1f;

    public bool loop;

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    public float Length
    {
        get
        {
            if (length >= 0f) return length;
            float end = 0f;
            for (int i = 0; i < tracks.Count; i++) end = MathF.Max(end, tracks[i].EndTime);
            return end;
        }
        set => length = MathF.Max(0f, value);
    }

    public AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        return this;
    }
}
