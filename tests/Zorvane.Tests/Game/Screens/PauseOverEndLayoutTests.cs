/*
 * Checks the layout when the game is paused while the end popup is up, so that the pause buttons
 * and the popup's buttons are on screen together. The test ends a ride, taps pause, and compares
 * the boxes of all four buttons with the canvas, the popup and each other.
 */
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Platform.Storage;
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Game.Screens;

public sealed class PauseOverEndLayoutTests
{
    /// <summary>
    /// Order matters: the first two are the pause buttons, which the loop's i &lt; 2 check relies
    /// on.
    /// </summary>
    static readonly string[] Buttons = { "btn_play", "btn_replay", "btn_end_restart", "03_play" };

    /// <summary>
    /// Gives the widget's box as centre plus or minus half its scaled size; a 100 by 40 widget at
    /// scale 2 reaches 100 and 40 from its centre. Abs keeps min below max when a scale is
    /// negative. Placements must be laid out first, hence the HitTest calls before it.
    /// </summary>
    static (Vector2 min, Vector2 max) Box(GameFixture game, string name)
    {
        var w = game.Object(name).Get<Widget>()!;
        var half = Vector2.Abs(w.size * w.Placement.scale) * 0.5f;
        return (w.Placement.position - half, w.Placement.position + half);
    }

    [Fact]
    public void PausingOverTheEndPopup_LaysOutAllFourButtonsApart_AndEachTakesItsOwnTap()
    {
        var prefs = PreferencesStore.InMemory();
        prefs.SetInt(PrefKeys.Tutorial, 3);
        using var game = new GameFixture(prefs: prefs).WithGameScene();
        game.Tap("btn_start");
        game.Run(0.5f);
        game.Manager.GameOver();
        game.Step();
        game.Tap("pause");
        game.rt.Ui.HitTest(default);

        var end = Box(game, "endpopup_bg");
        for (int i = 0; i < Buttons.Length; i++)
        {
            var a = Box(game, Buttons[i]);
            // The canvas is 720 by 1280 with its origin in the middle.
            Assert.True(a.min.X >= -360f && a.max.X <= 360f && a.min.Y >= -640f && a.max.Y <= 640f, Buttons[i] + " on the canvas");
            for (int j = i + 1; j < Buttons.Length; j++)
            {
                var b = Box(game, Buttons[j]);
                // Boxes are apart if one ends before the other begins on either axis; touching
                // edges count as apart.
                bool apart = a.max.X <= b.min.X || b.max.X <= a.min.X || a.max.Y <= b.min.Y || b.max.Y <= a.min.Y;
                Assert.True(apart, Buttons[i] + " overlaps " + Buttons[j]);
            }
            if (i < 2) Assert.True(a.max.Y <= end.min.Y, Buttons[i] + " stays clear of the popup");
            var centre = (a.min + a.max) * 0.5f;
            Assert.Same(game.Object(Buttons[i]).Get<Button>(), game.rt.Ui.HitTest(centre));
        }

        game.Tap("btn_play");
        game.Manager.m_Endpopup!.SetActive(false);
        // Without the popup, pausing must put btn_play back at its usual place.
        game.Tap("pause");
        game.rt.Ui.HitTest(default);
        Assert.Equal(new Vector2(0f, -140f), (Box(game, "btn_play").min + Box(game, "btn_play").max) * 0.5f);
    }
}
