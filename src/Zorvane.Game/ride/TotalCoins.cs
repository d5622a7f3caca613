/*
 * Keeps the menu's coin balance in the preferences store, which is the authority; totalCoins and
 * the text are copies for display. AddCoins and deductCoins read the stored value, write the new
 * one and then call UpdateCoins, which refreshes both copies.
 */
using System.Globalization;
using Zorvane.Platform;
using Zorvane.Platform.Ui;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>The menu scene's coin balance ("TotalCoins"), kept apart from the Game scene's coin total.</summary>
public sealed class TotalCoins : Behaviour
{
    public static TotalCoins? staticInstance;

    public int totalCoins;
    public Text3D? coinsTxt;

    protected override void Started()
    {
        staticInstance = this;
        UpdateCoins();
    }

    public void UpdateCoins()
    {
        totalCoins = Runtime.Current.Prefs.GetInt(PrefKeys.TotalCoins, 0);
        if (coinsTxt != null) coinsTxt.text = totalCoins.ToString(CultureInfo.InvariantCulture);
    }

    public void AddCoins(int coins)
    {
        var prefs = Runtime.Current.Prefs;
        prefs.SetInt(PrefKeys.TotalCoins, unchecked(prefs.GetInt(PrefKeys.TotalCoins, 0) + coins));
        UpdateCoins();
    }

    /// <summary>
    /// Does not compare the cost with the balance: 100 stored less 250 leaves -150. A caller that
    /// must not overdraw asks getCoinCount first.
    /// </summary>
    public void deductCoins(int coins)
    {
        var prefs = Runtime.Current.Prefs;
        prefs.SetInt(PrefKeys.TotalCoins, unchecked(prefs.GetInt(PrefKeys.TotalCoins, 0) - coins));
        UpdateCoins();
    }

    public int getCoinCount() => Runtime.Current.Prefs.GetInt(PrefKeys.TotalCoins, 0);

    /// <summary>
    /// Empties the whole store, not just the coins: best score, bought vehicles and sound switches
    /// go as well. The refresh then finds no key and shows 0.
    /// </summary>
    public void ClearCoins()
    {
        Runtime.Current.Prefs.DeleteAll();
        UpdateCoins();
    }

    protected override void FrameTick()
    {
        var rt = Runtime.Current;
        // Both keys hand out or wipe progress, so they belong to developer builds only.
        if (!rt.Options.Developer) return;
        if (rt.Input.GetKeyDown("G")) AddCoins(1000);
        else if (rt.Input.GetKeyDown("D")) rt.Prefs.DeleteAll();
    }
}
