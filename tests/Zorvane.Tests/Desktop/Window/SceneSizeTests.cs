using Zorvane.Desktop.Window;

namespace Zorvane.Tests.Desktop.Window;

public class SceneSizeTests
{
    [Theory]
    [InlineData(540, 960, false, 810, 1440)]   // the window the frame probe measures: 1.5× what it shows
    [InlineData(1920, 1080, false, 911, 1620)] // landscape: sized to the letterboxed box, not the window
    [InlineData(720, 1280, false, 1080, 1920)]
    [InlineData(1440, 2560, false, 1080, 1920)] // larger than the canvas: capped at the canvas's
    [InlineData(540, 960, true, 1080, 1920)]   // a capture's frame: the whole canvas, whatever the window
    [InlineData(0, 0, false, 1, 2)]            // minimised: still a valid target
    public void HighQuality_DrawsTheSceneAtOneAndAHalfTimesTheShownBox(int w, int h, bool capture, int expectedW, int expectedH)
    {
        Assert.Equal((expectedW, expectedH), QualityProfile.High.SceneSize(w, h, capture));
    }
}
