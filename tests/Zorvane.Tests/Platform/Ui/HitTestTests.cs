/*
 * Checks which button a pointer reaches and when a press and release count as a click. Most tests
 * place buttons through UiFixture, send pointer events in canvas units and compare the names its
 * probe recorded in UiFixture.Clicks. The last one asks Ui.HitTest directly, without a frame step.
 * Together they pin two rules: the topmost live, visible button wins, and a click needs its press
 * and release on the same button.
 */
using System.Numerics;
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Platform.Ui;

public sealed class HitTestTests
{
    /// <summary>
    /// Box spans ±100 by ±50 around its centre. With "a" at 0 and "b" at 80, they share x from -20
    /// to 100, and the tap at 40 falls well inside both.
    /// </summary>
    static readonly Vector2 Overlap = new(40f, 0f), Box = new(200f, 100f);

    // "a" and "b" overlap around the tap point; "b" is the later sibling, so on top unless the case changes that.
    [Theory]
    [InlineData("plain", "b")]
    [InlineData("deeper a", "a")]
    [InlineData("b under inactive parent", "a")]
    [InlineData("b under alpha group at 0", "a")]
    [InlineData("b sprite alpha 0", "a")]
    [InlineData("b button disabled", "a")]
    [InlineData("b sprite disabled", "a")]
    [InlineData("b on lower canvas", "a")]
    [InlineData("both hidden", "")]
    [InlineData("tap outside", "")]
    public void Tap_ClicksTheTopMostLiveVisibleButton(string situation, string expected)
    {
        using var f = new UiFixture();
        var a = f.Button("a", Vector2.Zero, Box);
        // An extra parent for "b" lets a case hide or move it from above without touching the
        // button or its sprite.
        var parentOfB = new Zorvane.Platform.Scenes.SceneObject("panel", f.Canvas);
        var b = f.Button("b", new Vector2(80f, 0f), Box, parentOfB);
        var tapAt = Overlap;
        switch (situation)
        {
            // Depth outranks sibling order, so the earlier "a" now covers "b".
            case "deeper a": a.Get<Sprite>()!.depth = 1; break;
            case "b under inactive parent": parentOfB.SetActive(false); break;
            case "b under alpha group at 0": parentOfB.Add(new AlphaGroup { alpha = 0f }); break;
            case "b sprite alpha 0": b.Get<Sprite>()!.color.a = 0f; break;
            case "b button disabled": b.Get<Button>()!.Enabled = false; break;
            case "b sprite disabled": b.Get<Sprite>()!.Enabled = false; break;
            case "b on lower canvas":
                // The fixture's canvas is raised to 1 and "b" moves to a new canvas left at its
                // default order. keepWorld is false so that "b" keeps its local offset under the
                // new parent.
                f.Canvas.Get<Canvas>()!.sortOrder = 1;
                var low = new Zorvane.Platform.Scenes.SceneObject("low canvas");
                low.Add<Canvas>();
                parentOfB.Transform.SetParent(low.Transform, keepWorld: false);
                break;
            // Uses a different way of hiding for each button, so the tap finds nothing to fall
            // through to.
            case "both hidden": a.SetActive(false); parentOfB.Add(new AlphaGroup { alpha = 0f }); break;
            case "tap outside": tapAt = new Vector2(0f, 300f); break;
        }

        f.Tap(tapAt);

        Assert.Equal(expected, string.Join(",", UiFixture.Clicks));
    }

    /// <summary>
    /// Tried in both directions, so neither the button pressed first nor the one released on can
    /// pass by being the earlier or later sibling.
    /// </summary>
    [Fact]
    public void PressOnOneButton_ReleaseOnAnother_ClicksNeither()
    {
        using var f = new UiFixture();
        f.Button("left", new Vector2(-200f, 0f), Box);
        f.Button("right", new Vector2(200f, 0f), Box);

        f.Press(new Vector2(-200f, 0f));
        f.Release(new Vector2(200f, 0f));
        f.Press(new Vector2(200f, 0f));
        f.Release(new Vector2(-200f, 0f));

        Assert.Empty(UiFixture.Clicks);
    }

    /// <summary>
    /// Both points are inside the box (±100, ±50) but far apart, so movement within the button must
    /// not cancel the click. The extra step shows that holding alone does not fire it.
    /// </summary>
    [Fact]
    public void PressHeldOverFrames_ClicksOnRelease_WhileMovingWithinTheButton()
    {
        using var f = new UiFixture();
        var o = f.Button("ok", Vector2.Zero, Box);
        f.Press(new Vector2(-90f, 0f));
        Assert.True(o.Get<Button>()!.IsPressed);
        f.Rt.Step(UiFixture.Frame);
        Assert.Empty(UiFixture.Clicks);

        f.Release(new Vector2(90f, 40f));

        Assert.Equal(new[] { "ok" }, UiFixture.Clicks);
        Assert.False(o.Get<Button>()!.IsPressed);
    }

    /// <summary>
    /// The release arrives while the button is hidden. The further step after showing it again
    /// would expose a press that was only kept waiting.
    /// </summary>
    [Fact]
    public void ButtonHiddenBetweenPressAndRelease_IsNotClicked_NorAfterItShowsAgain()
    {
        using var f = new UiFixture();
        var o = f.Button("ok", Vector2.Zero, Box);
        f.Press(Vector2.Zero);
        o.SetActive(false);
        f.Release(Vector2.Zero);
        o.SetActive(true);
        f.Rt.Step(UiFixture.Frame);

        Assert.Empty(UiFixture.Clicks);
        Assert.False(o.Get<Button>()!.IsPressed);
    }

    /// <summary>
    /// The tip's offset (50, 0) is doubled to (100, 0), turned to (0, 100) and added to the arm's
    /// (100, 0), so its centre is (100, 100). The first point, (150, 0), is where it would be if
    /// only the arm's position counted.
    /// </summary>
    [Fact]
    public void HitTest_FollowsParentsTurnAndScale()
    {
        using var f = new UiFixture();
        var arm = new Zorvane.Platform.Scenes.SceneObject("arm", f.Canvas);
        arm.Transform.localPosition = new Vector3(100f, 0f, 0f);
        arm.Transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        arm.Transform.localScale = new Vector3(2f, 2f, 1f);
        f.Button("tip", new Vector2(50f, 0f), new Vector2(20f, 10f), arm);

        // The tip sits 100 above the arm, its 20×10 box doubled and turned upright: 20 wide, 40 tall.
        Assert.Null(f.Rt.Ui.HitTest(new Vector2(150f, 0f)));
        Assert.NotNull(f.Rt.Ui.HitTest(new Vector2(100f, 100f)));
        // Just inside the corner of the turned box, which covers x 90 to 110 and y 80 to 120.
        Assert.NotNull(f.Rt.Ui.HitTest(new Vector2(109f, 119f)));
        // Outside the 20 wide box, but it would hit if the box were doubled without being turned,
        // as that would reach x = 120.
        Assert.Null(f.Rt.Ui.HitTest(new Vector2(115f, 100f)));
    }
}
