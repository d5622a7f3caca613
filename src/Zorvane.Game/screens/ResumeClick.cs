using Zorvane.Game.Ride;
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
        PauseOverlay.Set(m_MainManager, paused: false);
    }
}
