using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>The pause overlay's resume button: back to the moving run.</summary>
public sealed class ResumeClick : Behaviour
{
    MainManager m_MainManager = null!;

    protected override void Started() => m_MainManager = MainManager.Instance;

    protected override void Clicked()
    {
        Log.Write("Resume Click");
        var mm = m_MainManager;
        Runtime.Current.Clock.timeScale = 1f;
        ScreenObjects.Hide(mm.m_Black);
        ScreenObjects.Hide(mm.btnPlay);
        ScreenObjects.Hide(mm.btnReplay);
        ScreenObjects.Show(mm.btnPause);
    }
}
