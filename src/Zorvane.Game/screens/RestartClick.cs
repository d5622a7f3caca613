using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>Restart buttons of the pause overlay and the end popup: reload the Game scene, whose bootstrap rebuilds the title.</summary>
public sealed class RestartClick : Behaviour
{
    internal MainManager m_MainManager = null!;

    protected override void Started() => m_MainManager = MainManager.Instance;

    protected override void Clicked()
    {
        Log.Write("Restart Click");
        Runtime.Current.Scenes.LoadScene(GameScenes.Game);
    }
}
