/*
 * Checks the percentile, maximum and capacity of a fixed-size collection of frame times.
 */
using Zorvane.Desktop.Window;

namespace Zorvane.Tests.Desktop.Window;

public class FrameStatsTests
{
    [Theory]
    [InlineData(50, 50)]
    [InlineData(99, 99)]
    [InlineData(100, 100)]
    [InlineData(1, 1)]
    public void Percentile_IsTheNearestRank(double p, double expected)
    {
        var s = new FrameStats(100);
        // Added from 100 down to 1, so arrival order can't pass for rank: sorted, the value at
        // rank p is p itself.
        for (int i = 100; i >= 1; i--) s.Add(i);
        Assert.Equal(expected, s.Percentile(p));
    }

    [Fact]
    public void OneSlowFrame_ShowsInTheMax_NotInTheMedian()
    {
        var s = new FrameStats(10);
        for (int i = 0; i < 9; i++) s.Add(2);
        s.Add(40);
        Assert.Equal(2, s.Percentile(50));
        Assert.Equal(40, s.Max);
    }

    [Fact]
    public void NoSamples_ReadAsZero_AndSamplesBeyondCapacityAreDropped()
    {
        var s = new FrameStats(2);
        Assert.Equal(0, s.Percentile(50));
        s.Add(1); s.Add(2); s.Add(100);
        Assert.Equal(2, s.Count);
        // The third sample, 100, found the store full and must not reach the maximum either.
        Assert.Equal(2, s.Max);
    }
}
