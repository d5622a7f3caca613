using Zorvane.Desktop.Rendering;

namespace Zorvane.Tests.Desktop.Rendering;

public sealed class FogRangeTests
{
    // Start, end, far plane → the range the shader gets; a start past the end would fog everything.
    [Theory]
    [InlineData(150f, 420f, 1000f, 150f, 420f)]
    [InlineData(150f, 420f, 300f, 150f, 300f)]
    [InlineData(150f, 420f, 60f, 59f, 60f)]
    [InlineData(80f, 40f, 1000f, 80f, 81f)]
    public void FogRange_EndsAtTheFarPlane_AndAlwaysStartsBeforeItEnds(float start, float end, float far, float expectedStart, float expectedEnd)
    {
        var range = WorldRenderer.FogRange(start, end, far);
        Assert.Equal(expectedStart, range.X);
        Assert.Equal(expectedEnd, range.Y);
        Assert.True(range.X < range.Y);
    }
}
