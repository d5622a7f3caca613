/*
 * Checks the easing functions as plain maths, with no runtime or tween involved. Sampled sweeps
 * test the end points, continuity and overshoot of the curves, while fixed rows pin single values.
 * The last tests cover the parser that turns option text into an Ease.
 */
using Zorvane.Platform.Tweens;

namespace Zorvane.Tests.Platform.Tweens;

public sealed class EasingTests
{
    public static TheoryData<Ease> Curves()
    {
        var data = new TheoryData<Ease>();
        // Punch is left out because it ends back at 0, which would fail the check for 1; it has
        // its own test below.
        foreach (var e in Enum.GetValues<Ease>()) if (e != Ease.Punch) data.Add(e);
        return data;
    }

    [Theory, MemberData(nameof(Curves))]
    public void EveryCurve_StartsAtZero_EndsAtOne_AndHasNoJumps(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        float previous = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            Assert.True(float.IsFinite(v));
            // Samples are 0.001 apart, so the limit allows a slope of up to 50. Steep elastic and
            // bounce parts pass, a break between two pieces of a curve does not.
            Assert.True(MathF.Abs(v - previous) < 0.05f, ease + " jumps near " + i / 1000f);
            previous = v;
        }
    }

    /// <summary>
    /// Values follow from the formulas: EaseOutQuad at 0.25 is 1 - 0.75² = 0.4375, and
    /// EaseInOutCubic at 0.75 is 1 - 0.5³ / 2 = 0.9375.
    /// </summary>
    [Theory]
    [InlineData(Ease.EaseInQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.EaseOutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.EaseInOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.EaseInCubic, 0.5f, 0.125f)]
    [InlineData(Ease.EaseInOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.EaseInOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.EaseOutExpo, 0.5f, 0.96924f)]
    [InlineData(Ease.EaseInOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.EaseOutBounce, 0.5f, 0.765625f)]
    public void Curve_HasItsShape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    [Theory]
    [InlineData(Ease.EaseInBack, true)]
    [InlineData(Ease.EaseOutBack, false)]
    [InlineData(Ease.EaseOutElastic, false)]
    [InlineData(Ease.EaseInElastic, true)]
    public void BackAndElastic_Overshoot(Ease ease, bool below)
    {
        // Starts at the far end of the float range so that the first sample replaces it.
        float extreme = below ? float.MaxValue : float.MinValue;
        for (int i = 0; i <= 100; i++)
        {
            float v = Easing.Evaluate(ease, i / 100f);
            extreme = below ? MathF.Min(extreme, v) : MathF.Max(extreme, v);
        }
        Assert.True(below ? extreme < -0.01f : extreme > 1.01f);
    }

    [Fact]
    public void PunchCurve_LeavesAndReturnsToRest()
    {
        Assert.Equal(0f, Easing.PunchCurve(0f));
        Assert.Equal(0f, Easing.PunchCurve(1f));
        // The first swing is past half height at a sixth of the time, and the curve is on the
        // other side of rest at the middle.
        Assert.True(Easing.PunchCurve(1f / 6f) > 0.5f);
        Assert.True(Easing.PunchCurve(0.5f) < 0f);
    }

    /// <summary>
    /// The padded row shows that surrounding spaces are ignored as well as case.
    /// </summary>
    [Theory]
    [InlineData("easeOutBack", Ease.EaseOutBack)]
    [InlineData("EASEINOUTCUBIC", Ease.EaseInOutCubic)]
    [InlineData("linear", Ease.Linear)]
    [InlineData(" spring ", Ease.Spring)]
    public void Names_AreReadWithoutRegardToCase(string name, Ease expected)
    {
        Assert.True(Easing.TryParse(name, out var ease));
        Assert.Equal(expected, ease);
    }

    [Theory]
    [InlineData("easeOutWobble")]
    [InlineData("")]
    [InlineData("ease-out-back")]
    public void UnknownNames_AreRejected(string name) => Assert.False(Easing.TryParse(name, out _));
}
