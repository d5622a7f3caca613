/*
 * Follows the music and sound switches from the stored preference to volume, knob and sprite, and
 * back to the store after a tap. Loading the scene reads both keys into the manager's bMusic and
 * bSound and sets the volumes of its two sources, so preferences must be stored before the load. A
 * tap on a knob changes the volume, the sprite and the stored value of its own switch and leaves
 * the other alone. The knob sprites end in a language code that follows the fixture's language.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Game.Screens;
using Zorvane.Platform.Storage;
using Zorvane.Tests.Platform.Audio;

namespace Zorvane.Tests.Game.Screens;

public sealed class SoundSettingsTests
{
    /// <summary>
    /// A null leaves the key out of the store, which differs from storing 0: a missing key counts
    /// as on.
    /// </summary>
    static PreferencesStore Stored(int? music, int? sound)
    {
        var prefs = PreferencesStore.InMemory();
        if (music is { } m) prefs.SetInt(PrefKeys.MUSIC, m);
        if (sound is { } s) prefs.SetInt(PrefKeys.SOUND, s);
        return prefs;
    }

    /// <summary>
    /// A missing key or 1 means on, while 0 and also 2 mean off. The German row expects the English
    /// sprites.
    /// </summary>
    [Theory]
    [InlineData(null, "MUSIC NOT EXIST", true, "English", "en")]
    [InlineData(1, "MUSIC ON", true, "Japanese", "ja")]
    [InlineData(0, "MUSIC OFF", false, "Turkish", "tr")]
    [InlineData(2, "MUSIC OFF", false, "German", "en")]
    public void StoredMusicSwitch_SetsVolumeAndKnob_AndWritesNothing(int? stored, string line, bool on, string language, string ext)
    {
        var prefs = Stored(stored, stored);
        using var game = new GameFixture(language, prefs).WithGameScene();
        var log = game.TakeLog();
        Assert.Contains(line, log);
        // Both switches hold the same stored value, so the sound line is the music line with one
        // word swapped: "MUSIC OFF" gives "SOUND OFF".
        Assert.Contains(line.Replace("MUSIC", "SOUND"), log);
        Assert.Contains("Check Sound: " + (on ? "True True" : "False False"), log);
        var mm = game.Manager;
        Assert.Equal(on, mm.bMusic);
        Assert.Equal(on, mm.bSound);
        Assert.Equal(on ? 0.5f : 0f, mm.m_MusicSource!.volume);
        Assert.Equal(on ? 1f : 0f, mm.m_SoundSource!.volume);
        Assert.Equal(stored.HasValue, prefs.HasKey(PrefKeys.MUSIC));
        if (stored is { } value) Assert.Equal(value, prefs.GetInt(PrefKeys.MUSIC, -1));

        game.Tap("btn_settings");
        foreach (var (knob, track) in new[] { ("toggle_on", "music_switch"), ("toggle_on2", "sound_switch") })
        {
            Assert.Equal(new Vector3(on ? 19f : -19f, -1f, 0f), game.Object(knob).Transform.localPosition);
            Assert.Equal((on ? "toggle_on_" : "toggle_off_") + ext, game.SpriteOf(knob));
            Assert.Equal(on ? "on_bg@sprite" : "off_bg@sprite", game.SpriteOf(track));
        }
    }

    [Fact]
    public void MusicSwitch_OffThenOn_SilencesThenRestartsTheTrack_AndStoresEachState()
    {
        var prefs = PreferencesStore.InMemory();
        using var game = new GameFixture("Turkish", prefs).WithGameScene();
        var music = game.Manager.m_MusicSource!;
        game.Tap("btn_settings");
        game.TakeLog();

        game.Tap("toggle_on");
        // The first line gives the knob's position before the move: 19 is the on side, so this tap
        // switches off.
        GameFixture.AssertInOrder(game.TakeLog(), "ToggleMove : (19.00, -1.00, 0.00)", "ToggleMove OFF: 0", "MusicOff");
        Assert.Equal(0f, music.volume);
        // Off only takes the volume to 0; the source goes on playing.
        Assert.True(music.isPlaying);
        // The default of -1 cannot be mistaken for a stored 0, so this also proves that the key
        // was written.
        Assert.Equal(0, prefs.GetInt(PrefKeys.MUSIC, -1));
        Assert.False(game.Manager.bMusic);
        Assert.Equal("toggle_off_tr", game.SpriteOf("toggle_on"));

        // Lets the muted track move on for half a second, so that a time under 0.05 after the next
        // tap shows a restart.
        game.rt.Run(0.5f);
        game.Tap("toggle_on");
        GameFixture.AssertInOrder(game.TakeLog(), "ToggleMove : (-19.00, -1.00, 0.00)", "ToggleMove ON: 0", "MusicOn");
        Assert.Equal(0.5f, music.volume);
        Assert.True(music.time < 0.05f, "the track starts again from its beginning");
        Assert.Equal(1, prefs.GetInt(PrefKeys.MUSIC, -1));
        Assert.Equal("toggle_on_tr", game.SpriteOf("toggle_on"));
        Assert.False(prefs.HasKey(PrefKeys.SOUND));
    }

    [Fact]
    public void SoundSwitch_StoresItsState_AndTheNextLoadReadsIt()
    {
        var prefs = PreferencesStore.InMemory();
        using var game = new GameFixture("Japanese", prefs);
        var sink = new RecordingSink();
        // Set before the scene loads, so that the sink receives the sounds which the scene starts.
        game.rt.Audio.Sink = sink;
        game.WithGameScene();
        Assert.Equal(GameWorld.EngineVolume, sink.VolumeOf(SoundBook.Engine));
        game.Tap("btn_settings");
        game.Tap("toggle_on2");
        Assert.Contains("SoundOff", game.TakeLog());
        Assert.Equal(0f, game.Manager.m_SoundSource!.volume);
        // The sound switch silences the engine as well, while the music keeps its own volume.
        Assert.Equal(0f, sink.VolumeOf(SoundBook.Engine));
        Assert.Equal(ToggleButton.MusicVolume, sink.VolumeOf(SoundBook.Music));
        Assert.Equal(0, prefs.GetInt(PrefKeys.SOUND, -1));

        // Loading the scene again makes the game read the switch back from the preferences, which
        // the "SOUND OFF" line confirms.
        game.rt.Scenes.LoadNow("Game");
        game.Step();
        Assert.Contains("SOUND OFF", game.TakeLog());
        Assert.False(game.Manager.bSound);
        Assert.Equal(0f, game.Manager.m_SoundSource!.volume);
        game.Tap("btn_settings");
        Assert.Equal("toggle_off_ja", game.SpriteOf("toggle_on2"));
    }
}
