using Zorvane.Game.Ride;
using Zorvane.Platform;

namespace Zorvane.Game.Screens;

/// <summary>Pause and resume are one switch: the world's time, the backdrop and the overlay's buttons go together.</summary>
internal static class PauseOverlay
{
    public static void Set(MainManager mm, bool paused)
    {
        Runtime.Current.Clock.timeScale = paused ? 0f : 1f;
        mm.m_Black?.SetActive(paused);
        mm.btnPlay?.SetActive(paused);
        mm.btnReplay?.SetActive(paused);
        mm.btnPause?.SetActive(!paused);
    }
}
