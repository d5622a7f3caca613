using Zorvane.Game.Ride;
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
        PauseOverlay.Set(m_MainManager, paused: true);
    }
}
