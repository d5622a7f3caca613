using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>Play again, on a ride's pause overlay and its end screen: reloads the ride being ridden.</summary>
public sealed class ReplayRideClick : Behaviour
{
    protected override void Clicked()
    {
        var scenes = Runtime.Current.Scenes;
        Log.Write("Play Again Click");
        scenes.LoadScene(scenes.ActiveSceneName);
    }
}
