/*
 * Switches a ride between paused and running for the pause and resume buttons, setting the clock's
 * time scale and the main manager's objects in one call. Objects the manager lacks are skipped.
 */
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>Pause and resume are one switch: the world's time, the backdrop and the overlay's buttons go together.</summary>
internal static class PauseOverlay
{
    public static void Set(MainManager mm, bool paused)
    {
        Runtime.Current.Clock.timeScale = paused ? 0f : 1f;
        mm.m_Black?.SetActive(paused);
        // Can be true only when pausing, so a resume puts both buttons back at their normal places
        // before hiding them.
        bool overEnd = paused && mm.m_Endpopup != null && mm.m_Endpopup.ActiveInHierarchy;
        Place(mm.btnPlay, overEnd ? ScreenLayout.ResumeUnderEnd : ScreenLayout.Resume);
        Place(mm.btnReplay, overEnd ? ScreenLayout.PauseRestartUnderEnd : ScreenLayout.PauseRestart);
        mm.btnPlay?.SetActive(paused);
        mm.btnReplay?.SetActive(paused);
        mm.btnPause?.SetActive(!paused);
    }

    static void Place(SceneObject? button, Vector2 at)
    {
        // Only x and y move; the button keeps its own z.
        if (button != null) button.Transform.localPosition = new Vector3(at, button.Transform.localPosition.Z);
    }
}
