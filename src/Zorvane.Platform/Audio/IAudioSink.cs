namespace Zorvane.Platform.Audio;

/// <summary>
/// Where voices are heard: the desktop's mixer, or nothing. Each voice is one playing clip, known by an id
/// the audio system hands out; the volume given already includes the source's mute and the master volume.
/// </summary>
public interface IAudioSink
{
    /// <summary>Starts a voice at <paramref name="offset"/> seconds into the clip (non-zero when resuming after a pause).</summary>
    void Start(int voice, string clipName, float volume, float pitch, bool loop, float offset);

    /// <summary>Changes a playing voice's volume, pitch or looping.</summary>
    void Update(int voice, float volume, float pitch, bool loop);

    /// <summary>Ends a voice; one that already ended or was never started is ignored.</summary>
    void Stop(int voice);
}
