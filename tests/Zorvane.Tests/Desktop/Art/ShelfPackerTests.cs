/*
 * Feeds rectangles of scattered sizes to the shelf packer and checks the geometry of the slots it
 * returns. Slots come back in input order, so index i links a size, its slot and, for PackPages,
 * its page number. Pack is checked against one open-ended height, PackPages against a limit for
 * each page.
 */
using Zorvane.Desktop.Art;

namespace Zorvane.Tests.Desktop.Art;

public class ShelfPackerTests
{
    [Fact]
    public void Pack_PlacesEveryRectangle_InsideTheWidth_WithoutOverlaps()
    {
        var sizes = new List<(int, int)>();
        // The remainder is taken before the addition: i = 9 gives 20 + 333 % 300 = 53 wide and 10
        // + 477 % 200 = 87 high.
        for (int i = 0; i < 60; i++) sizes.Add((20 + i * 37 % 300, 10 + i * 53 % 200));
        var (slots, height) = ShelfPacker.Pack(sizes, 1024);
        for (int i = 0; i < slots.Length; i++)
        {
            var a = slots[i];
            Assert.Equal(sizes[i], (a.Width, a.Height));
            Assert.True(a.X >= 0 && a.X + a.Width <= 1024 && a.Y >= 0 && a.Y + a.Height <= height);
            for (int j = i + 1; j < slots.Length; j++)
            {
                var b = slots[j];
                // Strict comparisons let rectangles share an edge: one ending at x = 53 does not
                // overlap one starting there.
                bool overlap = a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                Assert.False(overlap, i + " overlaps " + j);
            }
        }
    }

    [Fact]
    public void Pack_ClampsARectangleWiderThanTheAtlas()
    {
        var (slots, _) = ShelfPacker.Pack(new List<(int, int)> { (5000, 10) }, 512);
        Assert.True(slots[0].X + slots[0].Width <= 512);
    }

    [Theory]
    [InlineData(2048, 2048)]
    [InlineData(512, 300)]
    public void PackPages_KeepsEveryPageWithinItsHeight_WithoutOverlaps(int width, int maxHeight)
    {
        var sizes = new List<(int, int)>();
        // Heights stay at 289 or less, so each rectangle fits the smaller page limit of 300.
        for (int i = 0; i < 120; i++) sizes.Add((20 + i * 37 % 400, 10 + i * 53 % 280));
        var (pages, slots, heights) = ShelfPacker.PackPages(sizes, width, maxHeight);
        Assert.True(heights.Length > 1);
        for (int i = 0; i < slots.Length; i++)
        {
            var a = slots[i];
            Assert.True(a.X >= 0 && a.X + a.Width <= width && a.Y >= 0 && a.Y + a.Height <= heights[pages[i]] && heights[pages[i]] <= maxHeight, "slot " + i);
            for (int j = i + 1; j < slots.Length; j++)
            {
                var b = slots[j];
                // Slots on different pages may have the same coordinates, so the page numbers must
                // match first.
                bool overlap = pages[i] == pages[j] && a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                Assert.False(overlap, i + " overlaps " + j);
            }
        }
        // Each page must hold at least one rectangle.
        for (int p = 0; p < heights.Length; p++) Assert.Contains(p, pages);
    }
}
