using Zorvane.Desktop.Window;

namespace Zorvane.Tests.Desktop.Window;

public class SceneTargetTests
{
    [Theory]
    [InlineData(QualityLevel.High, false, false)] // the window is multisampled: the 3D view goes straight in
    [InlineData(QualityLevel.High, true, true)]   // the capture canvas is not: the 3D view is drawn larger first
    [InlineData(QualityLevel.Low, false, false)]
    [InlineData(QualityLevel.Low, true, false)]
    public void OnlyAHighQualityCapture_DrawsTheSceneOffScreen(QualityLevel level, bool capture, bool offScreen)
    {
        Assert.Equal(offScreen, QualityProfile.For(level).SceneTargetFor(capture));
    }

    [Fact]
    public void TheCapturesSceneTarget_IsOneAndAHalfTimesTheCanvas()
    {
        Assert.Equal((1080, 1920), QualityProfile.High.SceneSize);
    }
}
