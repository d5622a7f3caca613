/*
 * Plays the ride's one-shot effects for callers that reach it through Static, which is set in
 * Started. Crash, pickup and click sounds share swithAudioSources, which picks one of two sources.
 * The coin sound bypasses that pair and uses the AudioSource on this object.
 */
using Zorvane.Platform.Audio;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>The ride's sound effects, over two sources so that two effects can sound at once.</summary>
public sealed class SoundController : Behaviour
{
    public const string ObjectName = "SoundController";

    public static SoundController? Static;

    public AudioClip? Slider;
    public AudioClip? clickSound;
    public AudioClip? BIKECrashSound;
    public AudioClip? BrakeSound;
    public AudioClip? coinHitSound;
    public AudioClip? pickUpSound;
    public AudioSource[] audioSources = Array.Empty<AudioSource>();
    public SceneObject? BgSoundsObj;

    /// <summary>
    /// Holds the result of the source count check in Started; false silences the paired effects but
    /// not the coin sound.
    /// </summary>
    bool sourcesUsable = true;

    protected override void Started()
    {
        Static = this;
        sourcesUsable = RideTables.CheckSoundSources(audioSources.Length);
    }

    /// <summary>
    /// The first source is preferred and the second takes over while the first is playing. The
    /// second is not asked whether it is busy, so a third overlapping effect goes there too.
    /// </summary>
    public void swithAudioSources(AudioClip? clip)
    {
        if (!sourcesUsable || clip == null) return;
        if (audioSources[0].isPlaying) audioSources[1].PlayOneShot(clip);
        else audioSources[0].PlayOneShot(clip);
    }

    public void PlayBIKECrashSound() => swithAudioSources(BIKECrashSound);

    public void PlayPowerPickUp() => swithAudioSources(pickUpSound);

    public void PlayClickSound() => swithAudioSources(clickSound);

    public void playCoinHit()
    {
        var own = SceneObject.Get<AudioSource>();
        if (own != null && coinHitSound != null) own.PlayOneShot(coinHitSound);
    }

    public void playBrakeSound() { }

    public void PlaySlider() { }
}
