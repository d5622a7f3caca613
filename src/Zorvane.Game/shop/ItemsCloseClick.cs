/*
 * A click hides m_Items and leaves restoring the title to ScreenObjects.ShowTitle, which works on
 * the MainManager fetched in Started.
 */
using Zorvane.Game.Ride;
using Zorvane.Game.Screens;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Shop;

/// <summary>Closes the vehicle screen back to the title.</summary>
public sealed class ItemsCloseClick : Behaviour
{
    MainManager m_MainManager = null!;

    protected override void Started() => m_MainManager = MainManager.Instance;

    protected override void Clicked()
    {
        Log.Write("Items Close Click");
        var mm = m_MainManager;
        ScreenObjects.Hide(mm.m_Items);
        ScreenObjects.ShowTitle(mm);
    }
}
