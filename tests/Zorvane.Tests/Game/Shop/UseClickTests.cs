/*
 * Taps the vehicle buttons of the items screen in a full game scene and compares three views of
 * the result: the manager's fields, the stored preferences and what is on screen. Coins and
 * ownership are written to an in-memory PreferencesStore before the scene is built on it. OpenShop
 * then opens the screen and drains the log, so the first line a test reads belongs to its own tap.
 * The test keeps the store and can read back what the game saved.
 */
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Platform.Storage;
using Zorvane.Tests.Game.Screens;

namespace Zorvane.Tests.Game.Shop;

public sealed class UseClickTests
{
    /// <summary>
    /// The returned fixture belongs to the caller, which has to dispose it; the store stays with
    /// the caller too.
    /// </summary>
    static GameFixture OpenShop(PreferencesStore prefs, string language = "English")
    {
        var game = new GameFixture(language, prefs).WithGameScene();
        game.Tap("btn_items");
        game.TakeLog();
        return game;
    }

    /// <summary>
    /// The numbers in the log line are index, price, coins before the tap and owned flag. With a
    /// price of 500, 500 coins are just enough and leave 0, while 499 buy nothing. The owned
    /// vehicle 4 is selected with 20 coins despite its price of 5000.
    /// </summary>
    [Theory]
    // button, coins, owned, log line, coins after, selected after, screen closes
    [InlineData("btn_use2", 500, false, "Selected Car: 1 500 500 0", 0, 1, true)]
    [InlineData("btn_use2", 499, false, "Selected Car: 1 500 499 0", 499, 0, false)]
    [InlineData("btn_use3", 1500, false, "Selected Car: 2 1000 1500 0", 500, 2, true)]
    [InlineData("btn_use6", 10000, false, "Selected Car: 5 10000 10000 0", 0, 5, true)]
    [InlineData("btn_use5", 20, true, "Selected Car: 4 5000 20 1", 20, 4, true)]
    [InlineData("btn_use1", 0, true, "Selected Car: 0 0 0 1", 0, 0, true)]
    public void VehicleButton_SelectsOwned_BuysAffordable_AndIgnoresTooExpensive(string button, int coins, bool owned,
        string line, int coinsAfter, int selectedAfter, bool closes)
    {
        var prefs = PreferencesStore.InMemory();
        prefs.SetInt(PrefKeys.TOTAL_COIN, coins);
        // The last digit of the button name gives a zero-based index: '2' - '1' is 1. This holds
        // only for single-digit names.
        int index = button[^1] - '1';
        // Vehicle 0 counts as owned with nothing stored, so its row tests that default and writes
        // no flag.
        if (owned && index > 0) prefs.SetInt(PrefKeys.CAR_ARRAY(index), 1);
        using var game = OpenShop(prefs);

        game.Tap(button);
        var log = game.TakeLog();
        Assert.Equal("Use Click: Use" + (index + 1), log[0]);
        Assert.Equal(line, log[1]);
        var mm = game.Manager;
        Assert.Equal(coinsAfter, mm.iTotalCoin);
        Assert.Equal(selectedAfter, mm.iSelectedCar);
        Assert.Equal(closes, !game.Shown("Items"));
        Assert.Equal(closes, game.Shown("title"));
        // The screen closes after a purchase or after choosing an owned vehicle, so closing
        // without ownership means that it was bought.
        bool bought = !owned && closes;
        Assert.Equal(bought || owned || index == 0 ? 1 : 0, mm.CarArray[index]);
        // The default of -1 tells an absent key from a stored 0, which two of the purchases leave
        // behind.
        Assert.Equal(bought ? coinsAfter : coins, prefs.GetInt(PrefKeys.TOTAL_COIN, -1));
        // Owned rows are skipped because the flag there is the test's own, or for vehicle 0 was
        // not written.
        if (!owned) Assert.Equal(bought ? 1 : 0, prefs.GetInt(PrefKeys.CAR_ARRAY(index), 0));
        // A refused tap must not store a selection, not even the unchanged one.
        Assert.Equal(closes, prefs.HasKey(PrefKeys.SELECTED_CAR));
        Assert.Equal(coinsAfter.ToString(), mm.m_CoinText!.Get<Zorvane.Platform.Ui.Label>()!.text);
        if (closes)
        {
            Assert.Equal(selectedAfter, prefs.GetInt(PrefKeys.SELECTED_CAR, -1));
            // Sprite names count from one, so vehicle 1 is drawn as "car2".
            Assert.Equal("car" + (selectedAfter + 1), game.SpriteOf("penguin"));
            Assert.Contains("UpdateItems Done", log);
        }
        else Assert.DoesNotContain("UpdateItems", log);
    }

    /// <summary>
    /// "use2" differs from the working tag "Use2" only in its first letter, so tags are matched by
    /// exact case.
    /// </summary>
    [Theory]
    [InlineData("Nothing")]
    [InlineData("use2")]
    [InlineData("")]
    public void UnknownTag_ActsAsVehicleZero(string tag)
    {
        var prefs = PreferencesStore.InMemory();
        prefs.SetInt(PrefKeys.TOTAL_COIN, 700);
        // Starting from an owned vehicle 3 makes the fall back to 0 visible; as vehicle 0 is owned
        // and costs 0, the 700 coins remain.
        prefs.SetInt(PrefKeys.SELECTED_CAR, 3);
        prefs.SetInt(PrefKeys.CAR_ARRAY(3), 1);
        using var game = OpenShop(prefs);
        var button = game.Object("btn_use2");
        button.Tag = tag;
        game.Tap("btn_use2");
        var log = game.TakeLog();
        Assert.Equal("Use Click: " + tag, log[0]);
        Assert.Equal("Selected Car: 0 0 700 1", log[1]);
        Assert.Equal(0, game.Manager.iSelectedCar);
        Assert.Equal(700, prefs.GetInt(PrefKeys.TOTAL_COIN, -1));
        Assert.Equal(0, prefs.GetInt(PrefKeys.SELECTED_CAR, -1));
        Assert.Equal("car1", game.SpriteOf("penguin"));
    }

    /// <summary>
    /// Vehicle 0 is owned but not chosen and offers "select", vehicle 4 is the chosen one, and the
    /// rest offer "buy". The "selected" sprite has no language suffix.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Turkish")]
    public void VehicleButtons_ShowSelectOrBuy_InTheLanguage_OwnedOnesSitHigher(string language)
    {
        var prefs = PreferencesStore.InMemory();
        prefs.SetInt(PrefKeys.CAR_ARRAY(4), 1);
        prefs.SetInt(PrefKeys.SELECTED_CAR, 4);
        using var game = OpenShop(prefs, language);
        // Owned buttons sit 22 units higher than unowned ones in the same row: -13 against -35 in
        // the first row of three, -157 against -179 in the second.
        var expected = new[]
        {
            ("select_" + language, -13f), ("buy_" + language, -35f), ("buy_" + language, -35f),
            ("buy_" + language, -179f), ("selected", -157f), ("buy_" + language, -179f),
        };
        for (int i = 0; i < 6; i++)
        {
            var o = game.Object("btn_use" + (i + 1));
            Assert.Equal(expected[i].Item1, game.SpriteOf(o.Name));
            Assert.Equal(expected[i].Item2, o.Transform.localPosition.Y);
        }
        // Buttons 1 and 4 share an X because the six form two rows of three.
        Assert.Equal(game.Object("btn_use1").Transform.localPosition.X, game.Object("btn_use4").Transform.localPosition.X);
    }

    [Fact]
    public void TheRideAfterAPurchase_CountsFromWhatIsLeft()
    {
        var prefs = PreferencesStore.InMemory();
        prefs.SetInt(PrefKeys.TOTAL_COIN, 3000);
        using var game = OpenShop(prefs);
        game.Tap("btn_use2");
        game.Tap("btn_start");
        game.Run(0.5f);
        // 3000 less the price of 500 is 2500, and the ride's own coin label has to start from that
        // sum, not from the total loaded at launch.
        Assert.Equal("2500", game.TextOf("Label - Coin"));
        Assert.Equal(2500, prefs.GetInt(PrefKeys.TOTAL_COIN, -1));
    }

    [Fact]
    public void ItemsScreen_ShowsTheCoinTotal_AndClosesBackToTheTitle()
    {
        var prefs = PreferencesStore.InMemory();
        prefs.SetInt(PrefKeys.TOTAL_COIN, 1234);
        using var game = new GameFixture(prefs: prefs).WithGameScene();
        game.TakeLog();
        game.Tap("btn_items");
        GameFixture.AssertInOrder(game.TakeLog(), "Items Click");
        Assert.Equal("1234", game.TextOf("Label - Coin2"));
        foreach (var name in new[] { "title", "penguin", "Infopopup", "btn_start", "btn_settings" }) Assert.False(game.Shown(name), name);
        Assert.True(game.Shown("btn_video"));
        Assert.True(game.Shown("btn_items"));
        // Game time stands still while the items screen is open, yet the close button must still
        // respond.
        Assert.Equal(0f, game.rt.Clock.timeScale);
        game.Tap("btn_items_close");
        GameFixture.AssertInOrder(game.TakeLog(), "Items Close Click");
        Assert.False(game.Shown("Items"));
        foreach (var name in new[] { "title", "penguin", "Infopopup", "btn_start", "btn_settings" }) Assert.True(game.Shown(name), name);
    }
}
