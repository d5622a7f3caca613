using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;

namespace Zorvane.Game.Screens;

/// <summary>The splash of the menu path: the logo fades in, and 2 s later (or at the first touch) the main menu loads.</summary>
public sealed class SpalshScreen : Behaviour
{
    public const string MenuScene = "MainMenu";
    public const float MenuDelay = 2f, FadeSeconds = 1f;

    public SceneObject? logo;

    bool loading;

    protected override void Started()
    {
        CallLater(nameof(loadMenuLevel), MenuDelay);
        if (logo != null) Tween.AlphaTo(logo, 1f, FadeSeconds);
        Runtime.Current.Screen.sleepTimeout = Screen.NeverSleep;
    }

    // Holding the pointer would ask for the load every frame; the first request is the one that counts.
    void loadMenuLevel()
    {
        if (loading) return;
        loading = true;
        Runtime.Current.Scenes.LoadScene(MenuScene);
    }

    protected override void FrameTick()
    {
        var rt = Runtime.Current;
        if (rt.Input.PointerHeld) loadMenuLevel();
        if (rt.Input.GetKey("Escape")) rt.Quit();
    }
}
