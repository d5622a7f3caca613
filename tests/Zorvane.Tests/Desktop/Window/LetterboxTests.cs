/*
 * Checks how the 720 by 1280 canvas is fitted into a window of another shape, and how a point in
 * the window maps back to a canvas pixel.
 */
using System.Numerics;
using Zorvane.Desktop.Window;

namespace Zorvane.Tests.Desktop.Window;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of the two ratios sets the scale. For 1920 by 1080 that is 1080 / 1280 =
    /// 0.84375, so the canvas is 607.5 wide and each side bar is (1920 - 607.5) / 2 = 656.25.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.75f, 0f, 0f)]        // exactly the canvas shape
    [InlineData(1920, 1080, 0.84375f, 656.25f, 0f)] // landscape: bars left and right
    [InlineData(720, 2000, 1f, 0f, 360f)]        // tall: bars above and below
    [InlineData(1440, 2560, 2f, 0f, 0f)]
    public void Fit_ScalesTheWholeCanvasIn_AndCentresIt(int w, int h, float scale, float ox, float oy)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(ox, box.OffsetX, 2);
        Assert.Equal(oy, box.OffsetY, 2);
        Assert.True(box.Width <= w + 0.01f && box.Height <= h + 0.01f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    [InlineData(300, 1000)]
    public void WindowToCanvasPixel_MapsTheCanvasCornersAndCentre(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(Vector2.Zero, box.WindowToCanvasPixel(new Vector2(box.OffsetX, box.OffsetY)));
        var centre = box.WindowToCanvasPixel(new Vector2(w / 2f, h / 2f));
        Assert.Equal(360f, centre.X, 2);
        Assert.Equal(640f, centre.Y, 2);
        var corner = box.WindowToCanvasPixel(new Vector2(box.OffsetX + box.Width, box.OffsetY + box.Height));
        Assert.Equal(720f, corner.X, 2);
        Assert.Equal(1280f, corner.Y, 2);
    }

    [Fact]
    public void Fit_OfAMinimisedWindow_StaysUsable()
    {
        // By the plain ratio a window of no size would have scale 0, and mapping back through it
        // would not give a finite number.
        var box = Letterbox.Fit(0, 0);
        Assert.True(box.Scale > 0f);
        Assert.True(float.IsFinite(box.WindowToCanvasPixel(Vector2.One).X));
    }
}
