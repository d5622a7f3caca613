/*
 * A click swaps the title's objects for m_Items, writes the current iTotalCoin into the coin label
 * and shows btnVideo. The objects come from the MainManager fetched once in Started.
 */
using Zorvane.Game.Ride;
using Zorvane.Game.Screens;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Shop;

/// <summary>Opens the vehicle screen over the title, with the coin total and the free-coins offer.</summary>
public sealed class ItemsClick : Behaviour
{
    MainManager m_MainManager = null!;

    protected override void Started() => m_MainManager = MainManager.Instance;

    protected override void Clicked()
    {
        Log.Write("Items Click");
        var mm = m_MainManager;
        ScreenObjects.Show(mm.m_Items);
        ScreenObjects.Hide(mm.m_Title);
        ScreenObjects.Hide(mm.m_Penguin);
        ScreenObjects.Hide(mm.m_Infopopup);
        ScreenObjects.Hide(mm.btnStart);
        ScreenObjects.Hide(mm.btnSettings);
        // The label is looked up by name at each click; if it isn't found, the screen still opens
        // without the total being written.
        var coins = ScreenObjects.Find("Label - Coin2")?.Get<Label>();
        if (coins != null) coins.text = Fmt.Int(mm.iTotalCoin);
        ScreenObjects.Show(mm.btnVideo);
    }
}
