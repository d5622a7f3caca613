using System.Collections;
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>A loading screen for the Game scene: shows its caption in the device language and reports the load's progress.</summary>
public sealed class LoadingScript : Behaviour
{
    protected override void Started() => StartRoutine(Load());

    IEnumerator Load()
    {
        Log.Write("Loading Start");
        ScreenObjects.SetSprite(FindByName("loading"), "loading_" + Runtime.Current.Options.Language);
        var load = Runtime.Current.Scenes.LoadSceneAsync(GameScenes.Game);
        if (load == null) yield break;
        while (true)
        {
            if (load.isDone) { Log.Write("Loading done"); yield break; }
            yield return null;
            Log.Write("Loading progress: " + Fmt.Float(load.progress));
        }
    }
}
