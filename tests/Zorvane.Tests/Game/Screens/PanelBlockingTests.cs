/*
 * Checks that an open Settings or Items panel keeps taps from reaching the title buttons beneath
 * it. Each case opens a panel, taps the title buttons, closes the panel, opens and closes the
 * other one, and then starts the ride. Everything runs twice, once with simulated pointer presses
 * and once with the fixture's tap by name, so both input routes must respect the panel.
 */
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Game.Screens;

public sealed class PanelBlockingTests
{
    static readonly string[] Panels = { "Settings", "Items" };
    static readonly string[] TitleButtons = { "btn_start", "btn_items", "btn_settings", "btn_leaderboard", "btn_more" };
    static readonly string[] TitleClickLines = { "Start Click", "Items Click", "Settings Click", "Score Click" };

    /// <summary>A finger's tap: a press and a release at the centre of the object's widget, a frame each.</summary>
    static void PointerTap(GameFixture game, string name)
    {
        // The result is dropped; the hit test is run so that widget placements are laid out before
        // the next line reads one.
        game.rt.Ui.HitTest(default);
        var at = game.Object(name).Get<Widget>()!.Placement.position;
        game.rt.Input.SetPointerCanvas(at, true);
        // Press and release need a frame each, or the input would never be seen as held down.
        game.Step();
        game.rt.Input.SetPointerCanvas(at, false);
        game.Step();
    }

    static void TapAs(GameFixture game, string name, bool byPointer)
    {
        if (byPointer) PointerTap(game, name);
        else game.Tap(name);
    }

    [Theory]
    [InlineData("btn_settings", "btn_settings_close", "Settings", true)]
    [InlineData("btn_settings", "btn_settings_close", "Settings", false)]
    [InlineData("btn_items", "btn_items_close", "Items", true)]
    [InlineData("btn_items", "btn_items_close", "Items", false)]
    public void AnOpenPanel_TakesEveryTapMeantForTheTitle_AndClosingItLeavesNoPanelOverTheRide(string open, string close, string panel, bool byPointer)
    {
        using var game = new GameFixture().WithGameScene();
        TapAs(game, open, byPointer);
        Assert.True(game.Shown(panel));
        // Empties the log of the opening tap's own line, such as "Settings Click", which would
        // otherwise fail the checks below.
        game.TakeLog();

        foreach (var button in TitleButtons)
        {
            if (!game.Shown(button)) continue;
            TapAs(game, button, byPointer);
            var log = game.TakeLog();
            foreach (var line in TitleClickLines) Assert.DoesNotContain(line, log);
            // Exactly the panel that was opened may show: it must not close, and the other must
            // not open.
            foreach (var other in Panels) Assert.Equal(other == panel, game.Shown(other));
            Assert.Equal(0f, game.rt.Clock.timeScale);
        }

        TapAs(game, close, byPointer);
        foreach (var other in Panels) Assert.False(game.Shown(other), other);
        // Picks the panel not yet used: after btn_items this is btn_settings, and the reverse.
        foreach (var next in new[] { open == "btn_items" ? "btn_settings" : "btn_items" })
        {
            TapAs(game, next, byPointer);
            Assert.True(game.Shown(next == "btn_items" ? "Items" : "Settings"), "the other panel opens once this one is closed");
            TapAs(game, next == "btn_items" ? "btn_items_close" : "btn_settings_close", byPointer);
        }
        TapAs(game, "btn_start", byPointer);
        Assert.Contains("Start Click", game.TakeLog());
        foreach (var other in Panels) Assert.False(game.Shown(other), other);
    }
}
