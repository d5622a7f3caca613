/*
 * Closes the settings screen on a click and leaves the title's return to ScreenObjects.ShowTitle,
 * which shows the same five objects that SettingsClick hides.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>The settings screen's close button: back to the title.</summary>
public sealed class SettingsCloseClick : Behaviour
{
    MainManager m_MainManager = null!;

    protected override void Started() => m_MainManager = MainManager.Instance;

    protected override void Clicked()
    {
        Log.Write("Settings Close Click");
        var mm = m_MainManager;
        ScreenObjects.Hide(mm.m_Settings);
        ScreenObjects.ShowTitle(mm);
    }
}
