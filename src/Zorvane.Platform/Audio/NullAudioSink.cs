namespace Zorvane.Platform.Audio;

/// <summary>Hears nothing: headless runs and machines without a sound device.</summary>
public sealed class NullAudioSink : IAudioSink
{
    public static readonly NullAudioSink Instance = new();

    public void Start(int voice, string clipName, float volume, float pitch, bool loop, float offset) { }
    public void Update(int voice, float volume, float pitch, bool loop) { }
    public void Stop(int voice) { }
}
