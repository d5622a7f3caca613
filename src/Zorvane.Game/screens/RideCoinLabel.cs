using System.Globalization;
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>The ride's coin panel: the menu's purse as it stood when the ride began, plus the coins of this run.</summary>
public sealed class RideCoinLabel : Behaviour
{
    public Label? label;

    int purse, shown = -1;

    protected override void Started() => purse = Runtime.Current.Prefs.GetInt(PrefKeys.TotalCoins, 0);

    protected override void FrameTick()
    {
        // Written only when a coin lands, so the ride's frames make no strings of their own.
        int coins = GamePlayController.collectedCoinsCounts;
        if (coins == shown || label == null) return;
        shown = coins;
        label.text = unchecked(purse + coins).ToString(CultureInfo.InvariantCulture);
    }
}
