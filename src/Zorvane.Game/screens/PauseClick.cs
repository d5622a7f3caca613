using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>The run's pause button: freezes the world under the pause overlay.</summary>
public sealed class PauseClick : Behaviour
{
    MainManager m_MainManager = null!;

    protected override void Started() => m_MainManager = MainManager.Instance;

    protected override void Clicked()
    {
        Log.Write("Pause Click");
        var mm = m_MainManager;
        Runtime.Current.Clock.timeScale = 0f;
        ScreenObjects.Show(mm.m_Black);
        ScreenObjects.Show(mm.btnPlay);
        ScreenObjects.Show(mm.btnReplay);
        ScreenObjects.Hide(mm.btnPause);
    }
}
