/*
 * Opens the settings screen on a click and hides the title's objects behind it. The hidden set has
 * to match what ScreenObjects.ShowTitle shows, because SettingsCloseClick restores the title
 * through that method.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>The title's settings button: the settings screen takes the title's place.</summary>
public sealed class SettingsClick : Behaviour
{
    MainManager m_MainManager = null!;

    protected override void Started() => m_MainManager = MainManager.Instance;

    protected override void Clicked()
    {
        Log.Write("Settings Click");
        var mm = m_MainManager;
        ScreenObjects.Show(mm.m_Settings);
        ScreenObjects.Hide(mm.m_Title);
        ScreenObjects.Hide(mm.m_Penguin);
        ScreenObjects.Hide(mm.m_Infopopup);
        ScreenObjects.Hide(mm.btnStart);
        ScreenObjects.Hide(mm.btnSettings);
    }
}
