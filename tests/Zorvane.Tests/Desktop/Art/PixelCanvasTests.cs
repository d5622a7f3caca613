/*
 * Checks that a sprite painted into a slot of a larger canvas gives the pixels it has when painted
 * alone, and that a canvas laid over a longer buffer stays within its own length. The first test
 * compares every pixel of the page, inside and outside the slot, to catch both a wrong clip and a
 * stray write.
 */
using Zorvane.Desktop.Art;
using Zorvane.Platform.Art;

namespace Zorvane.Tests.Desktop.Art;

public class PixelCanvasTests
{
    static readonly SpriteRecipe Badge = new("badge", 40, 30,
        new PanelLayer(0f, 0f, 1f, 1f, new Rgba(200, 30, 30, 200), new Rgba(20, 30, 200), 0.3f, new Rgba(255, 255, 255), 0.08f),
        new EllipseLayer(0.2f, 0.1f, 0.7f, 0.9f, new Rgba(10, 240, 60, 160)));

    [Theory]
    [InlineData(40, 30)]   // the slot is the sprite's size
    [InlineData(25, 18)]   // the page cut the slot shorter and narrower than the sprite
    public void ASpritePaintedIntoARegion_IsTheSpritePaintedAlone_CutToTheSlot_AndNothingBesideIt(int slotWidth, int slotHeight)
    {
        var alone = SpriteRasterizer.Paint(Badge);
        var page = new PixelCanvas(64, 48);
        var slot = new ShelfPacker.Slot(7, 5, slotWidth, slotHeight);
        // The slot gives the clip while the full 40 by 30 size goes along separately, so a 25 by
        // 18 slot cuts the badge off and does not shrink it.
        SpriteRasterizer.PaintInto(page.Region(slot, Badge.Width, Badge.Height), Badge);
        for (int y = 0; y < page.Height; y++)
            for (int x = 0; x < page.Width; x++)
            {
                bool inside = x >= slot.X && x < slot.X + slot.Width && y >= slot.Y && y < slot.Y + slot.Height;
                var expected = inside ? alone[x - slot.X, y - slot.Y] : default;
                Assert.True(expected == page[x, y], "pixel " + x + "," + y + (inside ? " inside" : " outside") + " the slot");
            }
    }

    [Fact]
    public void ACanvasOverALongerBuffer_IsOnlyAsLongAsItself()
    {
        var buffer = new byte[64 * 4 * 10];
        Array.Fill(buffer, (byte)9);
        var canvas = PixelCanvas.Over(buffer, 8, 4);
        canvas.Clear(new Rgba(1, 2, 3, 4));
        Assert.Equal(8 * 4 * 4, canvas.Bytes.Length);
        Assert.All(canvas.Bytes.ToArray().Chunk(4), p => Assert.Equal(new byte[] { 1, 2, 3, 4 }, p));
        Assert.All(buffer.Skip(8 * 4 * 4), b => Assert.Equal(9, b));
        Assert.Throws<ArgumentException>(() => PixelCanvas.Over(new byte[10], 8, 4));
        // A region's rows lie apart in the canvas, so it has no single run of bytes to return.
        Assert.Throws<InvalidOperationException>(() => canvas.Region(new ShelfPacker.Slot(0, 0, 2, 2), 2, 2).Bytes.Length);
    }
}
