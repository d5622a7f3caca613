/*
 * Turns the title into a live run on one click: the title's objects go, the pause button and the
 * run's labels appear, then the clock runs and the main manager starts the game.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>The title's start button: clears the title, shows the run's labels, unfreezes the world and starts the run.</summary>
public sealed class StartClick : Behaviour
{
    MainManager m_MainManager = null!;

    protected override void Started() => m_MainManager = MainManager.Instance;

    protected override void Clicked()
    {
        Log.Write("Start Click");
        var mm = m_MainManager;
        ScreenObjects.Hide(mm.m_Black);
        ScreenObjects.Hide(mm.m_Title);
        ScreenObjects.Hide(mm.m_Penguin);
        ScreenObjects.Hide(mm.m_Infopopup);
        ScreenObjects.Hide(mm.btnStart);
        ScreenObjects.Hide(mm.btnSettings);
        // Neither SettingsClick nor ShowTitle touches this button, so it is hidden here
        // separately.
        ScreenObjects.Hide(mm.btnItems);
        ScreenObjects.Show(mm.btnPause);
        ScreenObjects.Show(mm.m_ScoreObject);
        ScreenObjects.Show(mm.m_CoinObject);
        // Set before StartGame, so the start already finds the clock running.
        Runtime.Current.Clock.timeScale = 1f;
        mm.StartGame();
    }
}
