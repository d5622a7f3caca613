/*
 * Checks how a tilt value eases towards a target in -1..1, and the helpers that turn keys, drag
 * and stick into such a target. The easing tests call Step with a target and a frame time in
 * seconds, then look at its result or at Value. An easer keeps its value from step to step, so
 * these tests start from new ones. Target, StickAxis and DragAxis are static and are checked on
 * single inputs.
 */
using Zorvane.Desktop.Input;

namespace Zorvane.Tests.Desktop.Input;

public class TiltEaserTests
{
    [Fact]
    public void HoldingAKey_TiltsGradually_AndSettlesWithoutOvershoot()
    {
        var e = new TiltEaser();
        float last = 0f;
        for (int i = 0; i < 120; i++)
        {
            float v = e.Step(1f, 1f / 60f);
            Assert.True(v >= last && v <= 1f);
            last = v;
        }
        Assert.True(e.Step(1f, 1f / 60f) > 0.99f);
        var fresh = new TiltEaser();
        Assert.True(fresh.Step(1f, 1f / 60f) < 0.2f, "no jump in one frame");
    }

    [Fact]
    public void LettingGo_LevelsOut()
    {
        var e = new TiltEaser();
        // One second at full tilt, then two with no input. The comparison is exact, so the value
        // must land on 0, not just come near it.
        for (int i = 0; i < 60; i++) e.Step(-1f, 1f / 60f);
        for (int i = 0; i < 120; i++) e.Step(0f, 1f / 60f);
        Assert.Equal(0f, e.Value);
    }

    [Fact]
    public void FrameRate_DoesNotChangeTheFeel()
    {
        var slow = new TiltEaser(); var fast = new TiltEaser();
        // Both runs last half a second: 15 / 30 and 60 / 120.
        for (int i = 0; i < 15; i++) slow.Step(1f, 1f / 30f);
        for (int i = 0; i < 60; i++) fast.Step(1f, 1f / 120f);
        Assert.Equal(slow.Value, fast.Value, 3);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(5f, 1f)]
    [InlineData(-5f, -1f)]
    public void BadTargets_AreTamed(float target, float settlesAt)
    {
        var e = new TiltEaser();
        for (int i = 0; i < 300; i++) e.Step(target, 1f / 60f);
        Assert.Equal(settlesAt, e.Value, 3);
    }

    /// <summary>
    /// A single key beats drag and stick, and both keys cancel out. With no key the larger
    /// magnitude wins and keeps its sign, so 0.4 against -0.7 gives -0.7.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0f, 0f, -1f)]
    [InlineData(false, true, 0f, 0f, 1f)]
    [InlineData(true, true, 0f, 0f, 0f)]
    [InlineData(false, false, 0.4f, -0.7f, -0.7f)]
    [InlineData(false, true, -0.5f, 0f, 1f)]
    public void Target_TakesTheStrongestIntent(bool left, bool right, float drag, float stick, float expected)
    {
        Assert.Equal(expected, TiltEaser.Target(left, right, drag, stick));
    }

    /// <summary>
    /// The cases fit a dead zone of 0.15 with the rest stretched to full range: (0.575 - 0.15) /
    /// 0.85 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.15f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.575f, 0.5f)]
    public void StickAxis_DropsTheDeadZone(float raw, float expected)
    {
        Assert.Equal(expected, TiltEaser.StickAxis(raw), 3);
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(180f, 1f)]
    [InlineData(-400f, -1f)]
    [InlineData(96f, 0.5f)]
    public void DragAxis_HasSlack_AndReachesFullTilt(float pixels, float expected)
    {
        Assert.Equal(expected, TiltEaser.DragAxis(pixels), 3);
    }
}
