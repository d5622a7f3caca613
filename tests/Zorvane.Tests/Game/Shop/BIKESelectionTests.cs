/*
 * Plays the bike shop as a user would, tapping next, previous, buyBIKE, YES and NO, and reads the
 * outcome from the texts on screen and the saved values. The Bikes helper saves a coin total,
 * opens the menu and enters the shop. The selected bike is kept in the static
 * BIKESelection.BIKEIndex, which outlives a menu, so the class sets it to 0 before and after each
 * test; otherwise one test's selection would shift the next one's taps.
 */
using Zorvane.Game.Shop;
using Zorvane.Platform.Ui;
using Zorvane.Tests.Game.Scenes;

namespace Zorvane.Tests.Game.Shop;

public sealed class BIKESelectionTests : IDisposable
{
    public BIKESelectionTests() => BIKESelection.BIKEIndex = 0;

    public void Dispose() => BIKESelection.BIKEIndex = 0;

    static MenuFixture Bikes(int coins, bool developer = false)
    {
        var m = new MenuFixture(developer: developer);
        // Saved before the menu opens, so the shop finds the total from its first frame.
        m.rt.Prefs.SetInt("TotalCoins", coins);
        m.Open();
        m.Tap("Play");
        return m;
    }

    static string Text(MenuFixture m, string name) => m.game.Object(name).Get<Text3D>()!.text;

    // Bike, coins, whether the popup opens, the cost it shows and charges; the label of bike 5 reads 7000.
    [Theory]
    [InlineData(0, 999999, false, "", "PRice  :    FREE ")]
    [InlineData(1, 999, false, "", "PRice  :     1000 ")]
    [InlineData(1, 1000, true, " 1000", "PRice  :     1000 ")]
    [InlineData(2, 2999, false, "", "PRice  :     3000 ")]
    [InlineData(3, 4000, true, " 4000", "PRice  :     4000 ")]
    [InlineData(4, 5000, true, " 5000", "PRice  :     5000 ")]
    [InlineData(5, 6000, true, " 6000", "PRice  :     7000 ")]
    public void BuyBike_OpensThePopupOnlyWithEnoughCoins_AndYesChargesTheCost(int bike, int coins, bool opens, string costText, string priceLabel)
    {
        using var m = Bikes(coins);
        // The selection starts at 0 and each tap moves it by one, so this ends on the wanted bike.
        for (int i = 0; i < bike; i++) m.Tap("next");
        Assert.Equal(priceLabel, Text(m, "BIKEPriceDisplayText"));
        // Bike 0 is free and has no buy button, so there is nothing to tap for it.
        Assert.Equal(bike != 0, m.Shown("buyBIKE"));
        if (bike != 0) m.Tap("buyBIKE");
        Assert.Equal(opens, m.Shown("YES"));
        // A refused purchase must leave the total as it was; 999 coins for bike 1 and 2999 for
        // bike 2 are each one short.
        if (!opens) { Assert.Equal(coins, m.Prefs("TotalCoins")); return; }
        Assert.Equal(costText, Text(m, "costText"));
        m.Tap("YES");
        // The rows that get here hold exactly the cost, so the total falls to 0; this proves that
        // having just enough is accepted.
        Assert.Equal(coins - BIKETable.Cost[bike], m.Prefs("TotalCoins"));
        Assert.Equal(1, m.Prefs("isBIKE" + bike + "Purchased"));
        Assert.True(m.Shown("play"));
        Assert.Equal(BIKETable.Heading[bike], Text(m, "headingText"));
    }

    [Fact]
    public void No_GoesBackWithoutBuying()
    {
        using var m = Bikes(5000);
        m.Tap("next");
        m.Tap("buyBIKE");
        m.Tap("NO");
        Assert.Equal(5000, m.Prefs("TotalCoins"));
        Assert.Equal(0, m.Prefs("isBIKE1Purchased"));
        Assert.True(m.Shown("buyBIKE"));
    }

    [Fact]
    public void Browsing_WrapsBothWays_ShowingOneModelAndItsTexts()
    {
        using var m = Bikes(0);
        var seen = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            m.Tap("next");
            seen.Add(BIKESelection.BIKEIndex);
            // Checks each model on each tap, so a previous bike left visible would fail as well as
            // a missing one.
            for (int b = 0; b < BIKETable.Count; b++) Assert.Equal(b == BIKESelection.BIKEIndex, m.Shown("BIKE" + b));
            Assert.Equal(BIKETable.Speed[BIKESelection.BIKEIndex], Text(m, "BIKESpeedDisplayText"));
        }
        // Seven taps pass the end once, from 5 to 0, and stop at 1. The two taps on previous then
        // go to 0 and wrap to 5.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 0, 1 }, seen);
        m.Tap("previous");
        m.Tap("previous");
        Assert.Equal(5, BIKESelection.BIKEIndex);
    }

    /// <summary>
    /// The key adds 999999 coins: 100 becomes 1000099.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 100)]
    [InlineData(true, 100, 1000099)]
    public void DeveloperKeyP_AddsCoins_OnlyWithTheDeveloperOption(bool developer, int coins, int after)
    {
        using var m = Bikes(coins, developer);
        m.rt.Input.TapKey("P");
        m.game.Step();
        Assert.Equal(after, m.Prefs("TotalCoins"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void DeveloperKeyQ_ErasesEverySavedValue_OnlyWithTheDeveloperOption(bool developer, bool kept)
    {
        using var m = Bikes(700, developer);
        // A second key beside the coins shows that Q clears more than the total.
        m.rt.Prefs.SetInt("isBIKE2Purchased", 1);
        m.rt.Input.TapKey("Q");
        m.game.Step();
        Assert.Equal(kept, m.rt.Prefs.HasKey("isBIKE2Purchased"));
        // With the key erased, the total reads as 0.
        Assert.Equal(kept ? 700 : 0, m.Prefs("TotalCoins"));
    }
}
