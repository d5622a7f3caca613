using Zorvane.Game.Ride;
using Zorvane.Platform;

namespace Zorvane.Game.Screens;

/// <summary>
/// The music and sound switches as the audio system's two mutes: every source that is not music follows the
/// sound switch, whatever volume its own object gives it.
/// </summary>
public static class SoundSwitches
{
    public static void Apply(bool music, bool sound)
    {
        var audio = Runtime.Current.Audio;
        audio.musicMuted = !music;
        audio.effectsMuted = !sound;
    }

    /// <summary>
    /// Applies the stored switches before the scene's loops start with it, so none is heard for the frame
    /// before the bootstrap reads them; a missing key means on.
    /// </summary>
    public static void ApplyStored() => Apply(IsOn(PrefKeys.MUSIC), IsOn(PrefKeys.SOUND));

    static bool IsOn(string key)
    {
        var prefs = Runtime.Current.Prefs;
        return !prefs.HasKey(key) || prefs.GetInt(key, 0) == 1;
    }
}
