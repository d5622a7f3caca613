/*
 * Builds the splash as one canvas holding the backdrop, a fully transparent logo and the
 * translated hint, then hands the logo to a SpalshScreen on a separate object.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

/// <summary>The first scene of the menu path: the logo fades in over the night backdrop, then the main menu follows.</summary>
public static class SplashScene
{
    public const string Name = "Splash";
    /// <summary>
    /// Doubles as the English key into CaptionTables.Menu, so rewording it without changing that
    /// row leaves every device reading the English text.
    /// </summary>
    public const string Hint = "Tap to start";

    /// <summary>
    /// Canvas units from the centre with y up: the hint sits 420 below the middle.
    /// </summary>
    static readonly Vector2 LogoAt = new(0, 140), HintAt = new(0, -420);

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    static void Build(Scene scene)
    {
        SpriteBook.RegisterSizes(Runtime.Current.Ui.Atlas, Runtime.Current.Options.Language);
        var canvas = new SceneObject("UI Root");
        canvas.Add(new Canvas());
        UiBuild.Sprite("splash_bg", canvas, SpriteBook.SplashBackground, default);
        var logo = UiBuild.Sprite("logo", canvas, SpriteBook.Logo, LogoAt);
        logo.Get<Sprite>()!.color = new Color(1f, 1f, 1f, 0f);
        UiBuild.Label("hint", canvas, CaptionTables.Menu.Say(Hint), HintAt, 34, new Color(0.66f, 0.89f, 1f));
        new SceneObject("SplashScreen").Add(new SpalshScreen { logo = logo });
    }
}
