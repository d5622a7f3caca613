using Zorvane.Game.Ride;
using Zorvane.Game.Screens;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Shop;

/// <summary>
/// A vehicle button: selects an owned vehicle, or buys one the player can pay for and selects it, then
/// closes the screen. A vehicle the player cannot pay for leaves everything as it was.
/// </summary>
public sealed class UseClick : Behaviour
{
    MainManager m_MainManager = null!;

    protected override void Started() => m_MainManager = MainManager.Instance;

    protected override void Clicked()
    {
        var mm = m_MainManager;
        Log.Write("Use Click: " + SceneObject.Tag);
        int index = CarTable.IndexOfTag(SceneObject.Tag);
        int price = CarTable.Prices[index];
        int owned = mm.CarArray[index];
        Log.Write("Selected Car: " + Fmt.Int(index) + " " + Fmt.Int(price) + " " + Fmt.Int(mm.iTotalCoin) + " " + Fmt.Int(owned));
        var prefs = Runtime.Current.Prefs;
        if (owned == 0)
        {
            if (mm.iTotalCoin < price) return;
            mm.iTotalCoin -= price;
            prefs.SetInt(PrefKeys.TOTAL_COIN, mm.iTotalCoin);
            // The ride's coin counter was drawn from the total at scene load; it must count on from what is left.
            mm.SetScore(0);
            mm.CarArray[index] = 1;
            prefs.SetInt(PrefKeys.CAR_ARRAY(index), 1);
        }
        mm.iSelectedCar = index;
        prefs.SetInt(PrefKeys.SELECTED_CAR, index);
        HidePopup();
        mm.UpdateItems();
    }

    void HidePopup()
    {
        var mm = m_MainManager;
        ScreenObjects.Hide(mm.m_Items);
        ScreenObjects.ShowTitle(mm);
        ScreenObjects.SetSprite(mm.m_Penguin, GameScript.CarSprite(mm.iSelectedCar));
    }
}
