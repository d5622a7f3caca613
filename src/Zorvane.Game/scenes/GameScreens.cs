using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Rendering;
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

    /// <summary>Builds the screens under <paramref name="canvas"/>, back to front.</summary>
    public static void Build(SceneObject canvas)
    {
        UiBuild.Sprite("black", canvas, SpriteBook.Black, default);
        BuildTitle(canvas);
        BuildTutorial(canvas);
        BuildSettings(canvas);
        BuildItems(canvas);
        BuildEndpopup(canvas);
        BuildPause(canvas);
        new SceneObject(BootstrapName).Add(new GameScript { EndSound = new AudioClip(SoundBook.End), WinSound = new AudioClip(SoundBook.Win) });
    }

    static Color Colour(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
