/*
 * Stands in for the audio output in tests. Start, Update and Stop change one table keyed by voice
 * number, so its contents are the voices sounding at that moment, while the call list keeps starts
 * and stops in order.
 */
using Zorvane.Platform.Audio;

namespace Zorvane.Tests.Platform.Audio;

/// <summary>Keeps what each voice was last told, and which voices are sounding.</summary>
internal sealed class RecordingSink : IAudioSink
{
    public readonly Dictionary<int, (string clip, float volume, float pitch, bool loop, float offset)> Playing = new();
    public readonly List<string> Calls = new();

    public void Start(int voice, string clipName, float volume, float pitch, bool loop, float offset)
    {
        Playing[voice] = (clipName, volume, pitch, loop, offset);
        Calls.Add("start " + clipName);
    }

    public void Update(int voice, float volume, float pitch, bool loop)
    {
        // Fails the test at the offending call; an update never creates an entry, and it keeps the
        // clip and offset given at the start.
        Assert.True(Playing.ContainsKey(voice), "update of a voice that is not playing");
        Playing[voice] = Playing[voice] with { volume = volume, pitch = pitch, loop = loop };
    }

    public void Stop(int voice)
    {
        // Stopping a silent voice is allowed and leaves no entry in the call list.
        if (Playing.Remove(voice)) Calls.Add("stop");
    }

    public float VolumeOf(string clip)
    {
        foreach (var v in Playing.Values) if (v.clip == clip) return v.volume;
        throw new InvalidOperationException(clip + " is not playing");
    }
}
