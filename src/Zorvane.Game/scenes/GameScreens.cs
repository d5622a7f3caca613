using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Rendering;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

/// <summary>
/// The Game scene's screens: title, settings, vehicle screen, tutorial overlay, pause overlay and end popup,
/// with the bootstrap that binds them. Every object starts active, because the bootstrap finds them by name
/// and only active objects can be found; the bootstrap then hides what the title does not show.
/// </summary>
public static partial class GameScreens
{
    public const string BootstrapName = "GameScript";

    /// <summary>
    /// Builds the screens on the scene's canvas, back to front, and the bootstrap object. Built after the run's
    /// HUD, so the backdrop dims the HUD and the popups sit on top of it.
    /// </summary>
    public static void Build(SceneObject canvas)
    {
        SpriteBook.RegisterSizes(Runtime.Current.Ui.Atlas, Runtime.Current.Options.Language);
        UiBuild.Sprite("black", canvas, SpriteBook.Black, default);
        BuildTitle(canvas);
        BuildTutorial(canvas);
        BuildSettings(canvas);
        BuildItems(canvas);
        BuildEndpopup(canvas);
        BuildPause(canvas);
        AttachPause(canvas);
        new SceneObject(BootstrapName).Add(new GameScript { EndSound = Clip(SoundBook.End), WinSound = Clip(SoundBook.Win) });
    }

    static AudioClip Clip(string name)
    {
        foreach (var recipe in SoundBook.All)
            if (recipe.Name == name) return new AudioClip(name, recipe.Seconds);
        throw new ArgumentException("No sound recipe \"" + name + "\"");
    }

    static Color Colour(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
