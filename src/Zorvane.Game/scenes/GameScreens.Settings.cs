/*
 * Builds the settings panel with a close button and two slide switches, one for music and one for
 * sound. Both switches come from the same helper and differ in names, row and the type number
 * given to ToggleButton.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

public static partial class GameScreens
{
    static void BuildSettings(SceneObject canvas)
    {
        var settings = UiBuild.Node("Settings", canvas, ScreenLayout.SettingsPanel);
        UiBuild.TapBlocker("settings_blocker", settings);
        UiBuild.Sprite("settings_bg", settings, "settings_English@sprite", default);
        // The last argument is the row's place on the panel picture; type 0 stands for music and 1
        // for sound.
        Switch(settings, "music_switch", "toggle_on", 0, SpriteBook.SettingsMusicRow);
        Switch(settings, "sound_switch", "toggle_on2", 1, SpriteBook.SettingsSoundRow);
        UiBuild.Button("btn_settings_close", settings, SpriteBook.Close, ScreenLayout.SettingsClose).Add<SettingsCloseClick>();
    }

    /// <summary>A slide switch on a row of the settings panel: the track, and the knob that carries the switch behaviour.</summary>
    static void Switch(SceneObject settings, string trackName, string knobName, int type, float row)
    {
        // Row is a fraction of the panel's height measured from the top, while positions count
        // from the centre: 0 gives the top edge, 0.25 a quarter of the height above the middle,
        // and 0.5 the middle.
        float y = SpriteBook.SettingsHeight * (0.5f - row);
        var track = UiBuild.Sprite(trackName, settings, SpriteBook.OnTrack, new Vector2(ScreenLayout.SwitchX, y));
        // The knob is a child of the track and is always built in the on position; no stored
        // setting is read here.
        var knob = UiBuild.Button(knobName, track, "toggle_on_en", new Vector2(ToggleButton.OnX, -1f));
        knob.Add(new ToggleButton { toggleBg = track, type = type });
    }
}
