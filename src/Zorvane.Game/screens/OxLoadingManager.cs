using System.Collections;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Timing;

namespace Zorvane.Game.Screens;

/// <summary>
/// The start scene's timeline: logo in, text at 0.5 s, logo out at 2.8 s, and from 3.0 s the loading
/// animation while the Game scene loads in the background.
/// </summary>
public sealed class OxLoadingManager : Behaviour
{
    public Animator? logoAnimator;
    readonly string panelFadeIn = "Panel Open";
    readonly string panelFadeOut = "Panel Close";
    readonly string nextScene = GameScenes.Game;
    public SceneObject? textObject;
    public SceneObject? loadingAnim;

    public const string TrackingSkippedLine = "Tracking consent status skipped: this platform has no tracking-consent prompt";

    protected override void Started()
    {
        logoAnimator?.Play(panelFadeIn);
        CallLater("FadeOut", 2.8f);
        CallLater("ShowText", 0.5f);
    }

    void ShowText() => textObject?.SetActive(true);

    void FadeOut()
    {
        logoAnimator?.Play(panelFadeOut);
        StartRoutine(GoNextScene(0.2f));
    }

    IEnumerator GoNextScene(float delayTime)
    {
        yield return new WaitSeconds(delayTime);
        loadingAnim?.SetActive(true);
        // No tracking-consent prompt exists on the desktop, so the load goes ahead at once.
        Log.Write(TrackingSkippedLine);
        StartRoutine(LoadNextScene());
    }

    /// <summary>The answer of a platform's tracking-consent prompt; any status leads on to the Game scene.</summary>
    public void AuthorizationTrackingReceived(int status)
    {
        Log.Write("Tracking status received: " + Fmt.Int(status));
        StartRoutine(LoadNextScene());
    }

    IEnumerator LoadNextScene()
    {
        var load = Runtime.Current.Scenes.LoadSceneAsync(nextScene);
        while (load != null && !load.isDone) yield return null;
    }
}
