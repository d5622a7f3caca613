/*
 * Turns the two stored switches into the manager's flags, its audio sources' volumes and the
 * SoundSwitches state. Started calls it once both sources are looked up, because a null source is
 * skipped and gets no volume, and before it refreshes the toggle buttons.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Game.Screens;

public sealed partial class GameScript
{
    /// <summary>Applies the stored music and sound switches; a missing key means on and stays missing.</summary>
    public void CheckSound()
    {
        var prefs = Runtime.Current.Prefs;
        var mm = m_MainManager;
        bool music;
        // A stored 1 or a missing key gives on; any other stored number, such as 0 or 2, gives
        // off.
        if (!prefs.HasKey(PrefKeys.MUSIC)) { Log.Write("MUSIC NOT EXIST"); music = true; }
        else if (prefs.GetInt(PrefKeys.MUSIC, 0) == 1) { Log.Write("MUSIC ON"); music = true; }
        else { Log.Write("MUSIC OFF"); music = false; }
        mm.bMusic = music;
        if (mm.m_MusicSource != null)
        {
            // Off mutes the source without stopping it.
            mm.m_MusicSource.volume = music ? ToggleButton.MusicVolume : 0f;
            if (music) mm.m_MusicSource.Play();
        }

        bool sound;
        if (!prefs.HasKey(PrefKeys.SOUND)) { Log.Write("SOUND NOT EXIST"); sound = true; }
        else if (prefs.GetInt(PrefKeys.SOUND, 0) == 1) { Log.Write("SOUND ON"); sound = true; }
        else { Log.Write("SOUND OFF"); sound = false; }
        mm.bSound = sound;
        if (mm.m_SoundSource != null) mm.m_SoundSource.volume = sound ? ToggleButton.SoundVolume : 0f;
        SoundSwitches.Apply(music, sound);

        Log.Write("Check Sound: " + Fmt.Bool(mm.bSound) + " " + Fmt.Bool(mm.bMusic));
    }
}
