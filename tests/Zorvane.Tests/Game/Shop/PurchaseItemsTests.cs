/*
 * Buys nitrous and magnets in the store by tapping its buttons, then checks the saved counts, the
 * coin total and what the screen shows. The Shop helper saves the starting values before it opens
 * the menu, enters the store and empties the log, so a test sees only the lines of its own taps.
 * Each purchase has a price and a cap, and a refusal must leave both coins and count untouched.
 */
using Zorvane.Game.Shop;
using Zorvane.Platform.Ui;
using Zorvane.Tests.Game.Scenes;

namespace Zorvane.Tests.Game.Shop;

public sealed class PurchaseItemsTests
{
    static MenuFixture Shop(int coins, int nitrous, int magnet)
    {
        var m = new MenuFixture();
        m.rt.Prefs.SetInt("TotalCoins", coins);
        m.rt.Prefs.SetInt("NitrousCount", nitrous);
        m.rt.Prefs.SetInt("MagnetCount", magnet);
        m.Open();
        m.Tap("Store");
        // One more frame lets the store finish opening, so that its lines are dropped by TakeLog
        // as well.
        m.game.Step();
        m.game.TakeLog();
        return m;
    }

    // A hand-edited file may hold counts past the caps; those are refused too, and never lowered.
    [Theory]
    [InlineData(199, 0, 0, 199)]
    [InlineData(200, 0, 1, 0)]
    [InlineData(450, 5, 6, 250)]
    [InlineData(200, 99, 100, 0)]
    [InlineData(5000, 100, 100, 5000)]
    [InlineData(5000, 150, 150, 5000)]
    public void Nitrous_CostsTwoHundred_UpToOneHundredCharges(int coins, int before, int after, int coinsAfter)
    {
        // The rows sit on the limits: 199 coins are one short, 200 with 99 charges buys the last
        // one, and at 100 even 5000 coins buy nothing. From 450 coins one purchase leaves 250.
        using var m = Shop(coins, before, 0);
        // The text is checked before and after the tap, so the display must follow both the loaded
        // count and the purchase.
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), m.game.Object("NitrousCountTxt").Get<Text3D>()!.text);
        m.Tap(PurchaseItems.BuyNitrous);
        Assert.Equal(after, m.Prefs("NitrousCount"));
        Assert.Equal(coinsAfter, m.Prefs("TotalCoins"));
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), m.game.Object("NitrousCountTxt").Get<Text3D>()!.text);
    }

    /// <summary>
    /// The price stays 1000 at each level: 1500 coins at level 3 give level 4 and leave 500. At
    /// level 4 or above the coins are kept.
    /// </summary>
    [Theory]
    [InlineData(999, 0, 0, 999, false)]
    [InlineData(1000, 0, 1, 0, true)]
    [InlineData(1000, 2, 3, 0, true)]
    [InlineData(1500, 3, 4, 500, true)]
    [InlineData(9000, 4, 4, 9000, false)]
    [InlineData(9000, 6, 6, 9000, false)]
    public void Magnet_CostsOneThousand_UpToLevelFour_AndShowsOneMarkerPerLevel(int coins, int before, int after, int coinsAfter, bool bought)
    {
        using var m = Shop(coins, 0, before);
        m.Tap(PurchaseItems.BuyMagnet);
        Assert.Equal(after, m.Prefs("MagnetCount"));
        Assert.Equal(coinsAfter, m.Prefs("TotalCoins"));
        // The tap logs its first line in either case; the second appears only when a magnet was
        // bought.
        Assert.Equal(bought ? new[] { "hit Obj", "Magnet activated" } : new[] { "hit Obj" }, m.game.TakeLog());
        // A level the shop never sells leaves the markers as the scene built them: all hidden.
        int shown = after <= PurchaseItems.MaxMagnet ? after : 0;
        for (int i = 1; i <= PurchaseItems.MaxMagnet; i++) Assert.Equal(i <= shown, m.Shown("MagnetPower" + i));
    }

    [Fact]
    public void RefusedNitrousAtTheCap_SkipsThePressOfTheSameFrame()
    {
        using var m = Shop(5000, 100, 0);
        var at = Point(m, PurchaseItems.BuyNitrous);
        // The press is held here; its release below is what asks for the purchase that the cap
        // refuses.
        m.Press(at);
        // Release and a new press land in one frame: the refusal ends the frame before the press is seen.
        m.rt.Input.SetPointer(at, false);
        // No frame runs between the two calls, so release and press are both waiting when the next
        // Step reads the input.
        m.rt.Input.SetPointer(at, true);
        m.game.Step();
        // The plain texture shows that the button did not react to the second press, although the
        // pointer is down on it.
        Assert.Equal("plate_gold", m.game.Object(PurchaseItems.BuyNitrous).Get<Zorvane.Platform.Rendering.Renderer>()!.material.mainTexture);
    }

    [Fact]
    public void OkayButton_DoesNothing_AndBackReturnsToTheMainMenu()
    {
        using var m = Shop(1000, 0, 0);
        m.Tap(PurchaseItems.OkayBtn);
        // The store is still open and the coins are unchanged, so the tap had no effect.
        Assert.True(m.Shown(PurchaseItems.BuyNitrous));
        Assert.Equal(1000, m.Prefs("TotalCoins"));
        m.Tap(PurchaseItems.BackBtn);
        Assert.True(m.Shown("Play"));
        Assert.False(m.Shown(PurchaseItems.BuyNitrous));
    }

    /// <summary>
    /// Turns an object's place in the scene into a pointer position, for tests that need press and
    /// release separately instead of a whole Tap. An object without a screen point fails the test
    /// here.
    /// </summary>
    static System.Numerics.Vector2 Point(MenuFixture m, string name)
    {
        Assert.True(Zorvane.Platform.Scripting.ColliderTap.TryScreenPoint(m.rt, m.game.Object(name), out var at));
        return at;
    }
}
