/*
 * Checks the random generator's integer and float ranges and that its sequence follows from its
 * seed. Each test builds its own generator with a fixed seed, so a pass or failure repeats
 * exactly.
 */
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Tests.Platform.Diagnostics;

public sealed class RngTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MinValue + 4)]
    public void IntegerDraws_CoverTheRange_AndNeverReachTheUpperBound(int min, int maxExclusive)
    {
        var rng = new Rng(11);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = rng.Range(min, maxExclusive);
            Assert.InRange(v, min, maxExclusive - 1);
            seen.Add(v);
        }
        // Values are already known to lie in range, so as many distinct ones as the range is wide
        // means none was missed; for -2 to 2 that is four: -2, -1, 0 and 1.
        Assert.Equal(maxExclusive - min, seen.Count);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void EmptyIntegerRange_GivesItsLowerBound(int min, int maxExclusive) =>
        Assert.Equal(min, new Rng(1).Range(min, maxExclusive));

    [Fact]
    public void FloatDraws_StayWithinBothBounds()
    {
        var rng = new Rng(5);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float v = rng.Range(-1.5f, 2.5f);
            Assert.InRange(v, -1.5f, 2.5f);
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }
        // Each end zone is 0.01 wide out of 4, so about 50 of 20000 even draws should land in it.
        Assert.True(lo < -1.49f && hi > 2.49f);
    }

    [Fact]
    public void SameSeed_SameSequence_OtherSeed_OtherSequence()
    {
        var a = new Rng(42);
        var b = new Rng(42);
        var c = new Rng(43);
        var fromA = new uint[8];
        var fromC = new uint[8];
        for (int i = 0; i < 8; i++) { fromA[i] = a.NextUInt(); Assert.Equal(fromA[i], b.NextUInt()); fromC[i] = c.NextUInt(); }
        Assert.NotEqual(fromA, fromC);
    }
}
