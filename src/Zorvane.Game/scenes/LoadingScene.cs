/*
 * Assembles the object trees of the two loading screens in code. Each entry point calls Canvas
 * first, which registers the sprite sizes, and then hangs sprites under the root it returns. Build
 * also prepares clips and hidden objects and hands them to OxLoadingManager, while
 * BuildGameLoading shows its parts at once and adds a LoadingScript.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Platform.Rendering;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

/// <summary>
/// The start scene: the logo comes in, a line of text follows, the logo goes out and a spinner turns while
/// the Game scene loads. Also the second loading screen, which shows its caption in the device language.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading", GameLoadingName = "GameLoading";
    public const string Tagline = "Tilt · Dodge · Collect";

    /// <summary>
    /// LogoAt and SpinnerAt serve both screens, so moving either one shifts it in both.
    /// </summary>
    static readonly Vector2 LogoAt = new(0, 160), TextAt = new(0, -60), SpinnerAt = new(0, -330), CaptionAt = new(0, -200);

    public static void Build(Scene scene)
    {
        var canvas = Canvas();
        UiBuild.Sprite("splash_bg", canvas, SpriteBook.SplashBackground, default);

        var logo = UiBuild.Sprite("logo", canvas, SpriteBook.Logo, LogoAt);
        // Starts at the same alpha as the first key of LogoIn, so the logo cannot show at full
        // strength before that clip plays.
        logo.Add(new AlphaGroup { alpha = 0f });
        var animator = logo.Add(new Animator { unscaledTime = false });
        animator.AddState("Panel Open", LogoIn());
        animator.AddState("Panel Close", LogoOut());

        var text = UiBuild.Label("text", canvas, CaptionTables.Loading.Say(Tagline), TextAt, 36, new Color(0.66f, 0.89f, 1f));
        text.SetActive(false);
        var loadingAnim = UiBuild.Node("loadingAnim", canvas, SpinnerAt);
        UiBuild.Sprite("spinner", loadingAnim, SpriteBook.Spinner, default).Add<LoadingSpinner>();
        loadingAnim.SetActive(false);

        new SceneObject("LoadingManager").Add(new OxLoadingManager { logoAnimator = animator, textObject = text, loadingAnim = loadingAnim });
    }

    /// <summary>The second loading screen: its caption sprite follows the device language.</summary>
    public static void BuildGameLoading(Scene scene)
    {
        var canvas = Canvas();
        UiBuild.Sprite("splash_bg", canvas, SpriteBook.SplashBackground, default);
        UiBuild.Sprite("logo", canvas, SpriteBook.Logo, LogoAt);
        // The sprite name is the same for every language here; the language itself goes to
        // RegisterSizes in Canvas.
        UiBuild.Sprite("loading", canvas, "loading_English", CaptionAt);
        UiBuild.Sprite("spinner", canvas, SpriteBook.Spinner, SpinnerAt).Add<LoadingSpinner>();
        new SceneObject("LoadingScript").Add<LoadingScript>();
    }

    static SceneObject Canvas()
    {
        SpriteBook.RegisterSizes(Runtime.Current.Ui.Atlas, Runtime.Current.Options.Language);
        var canvas = new SceneObject("UI Root");
        canvas.Add(new Canvas());
        return canvas;
    }

    /// <summary>
    /// Scale overshoots to 1.06 at 0.45 and settles to 1 at 0.6, the moment alpha reaches 1.
    /// </summary>
    static AnimationClip LogoIn() => new AnimationClip()
        .Add(new AnimationTrack("", AnimatedProperty.Alpha, Keyframe.Alpha(0f, 0f), Keyframe.Alpha(0.6f, 1f)))
        .Add(new AnimationTrack("", AnimatedProperty.LocalScale,
            new Keyframe(0f, new Vector3(0.6f)), new Keyframe(0.45f, new Vector3(1.06f)), new Keyframe(0.6f, Vector3.One)));

    /// <summary>
    /// Begins at alpha 1 and scale 1, where LogoIn ends, so changing either clip's joining values
    /// makes the logo jump.
    /// </summary>
    static AnimationClip LogoOut() => new AnimationClip()
        .Add(new AnimationTrack("", AnimatedProperty.Alpha, Keyframe.Alpha(0f, 1f), Keyframe.Alpha(0.2f, 0f)))
        .Add(new AnimationTrack("", AnimatedProperty.LocalScale, new Keyframe(0f, Vector3.One), new Keyframe(0.2f, new Vector3(0.9f))));
}
