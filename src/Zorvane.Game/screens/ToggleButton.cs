/*
 * Drives one settings switch, for music or sound effects depending on type. The first drawing
 * takes its state from the main manager's flags; after that a tap reads the state from the knob's
 * own x and flips it. Each flip sets the source's volume, the audio system's mute, the stored pref
 * and the manager's flag, and these must stay in agreement. SoundSwitches and RideCountdown read
 * the same prefs, with 1 for on.
 */
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>
/// A slide switch of the settings screen: the knob is this object, its x tells on (19) from off (−19).
/// Type 0 switches the music, any other value the sound effects; a tap stores the new state at once.
/// </summary>
public sealed class ToggleButton : Behaviour
{
    public const float MusicVolume = 0.5f, SoundVolume = 1f, OnX = 19f, OffX = -19f;
    static readonly Vector3 OnPosition = new(OnX, -1f, 0f), OffPosition = new(OffX, -1f, 0f);

    public SceneObject? toggleBg;
    string ext = "en";
    public int type;
    MainManager? m_MainManager;

    protected override void Started()
    {
        m_MainManager = MainManager.Instance;
        Log.Write("ToggleButton Start");
        UpdateButton();
    }

    public void UpdateButton()
    {
        // Checks the field, not the Manager property, so a call before Started draws nothing.
        if (m_MainManager == null) return;
        // Draw reuses this suffix, so a language change reaches the knob's picture only through
        // another UpdateButton.
        ext = LocalizationTable.SwitchSuffix(m_MainManager.strLang);
        bool on = type != 0 ? m_MainManager.bSound : m_MainManager.bMusic;
        Draw(on);
    }

    protected override void Clicked() => ToggleMove();

    public void ToggleMove()
    {
        Log.Write("ToggleMove : " + Fmt.Vec(Transform.localPosition));
        // The exact comparison works because Draw writes OnX itself, with no tween between; a knob
        // at any other x counts as off, and a tap turns it on.
        if (Transform.localPosition.X != OnX)
        {
            Log.Write("ToggleMove ON: " + Fmt.Int(type));
            if (type != 0) SoundOn(); else MusicOn();
            Draw(true);
        }
        else
        {
            Log.Write("ToggleMove OFF: " + Fmt.Int(type));
            if (type != 0) SoundOff(); else MusicOff();
            Draw(false);
        }
    }

    void Draw(bool on)
    {
        // This position is the state the next tap reads, not just decoration.
        Transform.localPosition = on ? OnPosition : OffPosition;
        var knob = Get<Sprite>();
        // With the suffix "en" the knob shows "toggle_on_en" or "toggle_off_en"; the background's
        // pictures carry no language.
        if (knob != null) knob.spriteName = (on ? "toggle_on_" : "toggle_off_") + ext;
        ScreenObjects.SetSprite(toggleBg, on ? "on_bg@sprite" : "off_bg@sprite");
    }

    /// <summary>
    /// Looked up on first use, so the four switch methods can also run before Started.
    /// </summary>
    MainManager Manager => m_MainManager ??= MainManager.Instance;

    public void MusicOn()
    {
        Log.Write("MusicOn");
        var source = Manager.m_MusicSource;
        // The volume comes back before Play, so the music starts at MusicVolume and not at the 0
        // left by MusicOff.
        if (source != null) { source.volume = MusicVolume; source.Play(); }
        Runtime.Current.Audio.musicMuted = false;
        Runtime.Current.Prefs.SetInt(PrefKeys.MUSIC, 1);
        Manager.bMusic = true;
    }

    public void MusicOff()
    {
        Log.Write("MusicOff");
        var source = Manager.m_MusicSource;
        if (source != null) source.volume = 0f;
        Runtime.Current.Audio.musicMuted = true;
        // Stores 0 instead of removing the key, because SoundSwitches takes a missing key as on.
        Runtime.Current.Prefs.SetInt(PrefKeys.MUSIC, 0);
        Manager.bMusic = false;
    }

    public void SoundOn()
    {
        Log.Write("SoundOn");
        var source = Manager.m_SoundSource;
        if (source != null) source.volume = SoundVolume;
        // Restoring the volume alone would not be enough, since SoundOff also mutes the effects as
        // a whole.
        Runtime.Current.Audio.effectsMuted = false;
        Runtime.Current.Prefs.SetInt(PrefKeys.SOUND, 1);
        Manager.bSound = true;
    }

    public void SoundOff()
    {
        Log.Write("SoundOff");
        var source = Manager.m_SoundSource;
        if (source != null) source.volume = 0f;
        // The second effects source and the engine loop carry volumes of their own, so the switch mutes them all.
        Runtime.Current.Audio.effectsMuted = true;
        Runtime.Current.Prefs.SetInt(PrefKeys.SOUND, 0);
        Manager.bSound = false;
    }
}
