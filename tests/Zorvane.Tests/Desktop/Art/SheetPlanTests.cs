/*
 * Paints a small set of recipes through a sheet plan and checks the pages it yields. Recipes makes
 * the fixture, and AssertPagePainted rebuilds a page independently by painting each member alone
 * and blending it into its slot. One test takes each page in painting order and hands it back
 * before the next; the other two ask for painting tasks directly, to watch the limit on finished
 * pages and the effect of Dispose. The plans share the test instance's font set, which xUnit
 * disposes after each test.
 */
using Zorvane.Desktop.Art;
using Zorvane.Desktop.Text;
using Zorvane.Platform.Art;

namespace Zorvane.Tests.Desktop.Art;

public sealed class SheetPlanTests : IDisposable
{
    readonly FontSet fonts = new(Array.Empty<string>());

    public void Dispose() => fonts.Dispose();

    // Two panels of 1000×600 fill a page's one shelf, so six make three pages; the tall one is cut to a page's height.
    static List<SpriteRecipe> Recipes()
    {
        var list = new List<SpriteRecipe>();
        // Colours and ellipse positions change with i, so two swapped sprites would change the
        // page's bytes; the largest value, 40 * 5 = 200, still fits a byte.
        for (int i = 0; i < 6; i++)
            list.Add(new SpriteRecipe("panel" + i, 1000, 600,
                new PanelLayer(0f, 0f, 1f, 1f, new Rgba((byte)(40 * i), 90, 200), new Rgba(250, (byte)(30 * i), 10, 180), 0.25f),
                new EllipseLayer(0.1f * i, 0.2f, 0.3f, 0.5f, new Rgba(0, 255, (byte)(40 * i)))));
        list.Add(new SpriteRecipe("tall", 300, SheetPlan.MaxPageHeight + 200, new PanelLayer(0f, 0f, 1f, 1f, new Rgba(5, 5, 5), new Rgba(250, 250, 250))));
        return list;
    }

    static void AssertPagePainted(SheetPlan plan, int page, PixelCanvas painted)
    {
        Assert.Equal((plan.PageWidths[page], plan.PageHeights[page]), (painted.Width, painted.Height));
        var expected = new PixelCanvas(painted.Width, painted.Height);
        foreach (int i in plan.Members[page])
        {
            var alone = SpriteRasterizer.Paint(plan.Recipes[i]);
            var slot = plan.Slots[i];
            // The slot's size bounds the copy, so rows cut from an over-tall sprite are not
            // expected on the page.
            for (int y = 0; y < slot.Height; y++)
                for (int x = 0; x < slot.Width; x++)
                    expected.Blend(slot.X + x, slot.Y + y, alone[x, y], 1f);
        }
        Assert.True(expected.Bytes.SequenceEqual(painted.Bytes), "page " + page + " differs from its sprites painted alone");
    }

    [Fact]
    public void PagesPaintedOneAfterAnother_IntoBuffersUsedAgain_EachHoldJustTheirOwnSprites()
    {
        using var plan = SheetPlan.Make(Recipes(), fonts, null, Array.Empty<string>());
        Assert.True(plan.PageHeights.Length >= 4, "the fixture spans several pages");
        var order = plan.PaintingsInOrder();
        Assert.Equal(plan.PageHeights.Length, order.Count);
        foreach (int page in order)
        {
            var painted = plan.TakePainting(page);
            AssertPagePainted(plan, page, painted.Pixels);
            // The comparison comes before the hand-back, because the buffer may be painted with
            // another page afterwards.
            plan.PaintedPageDone(painted);
        }
        Assert.False(plan.Busy);
    }

    [Fact]
    public async Task NoMoreThanTwoPages_ArePaintedAheadOfTheirUpload()
    {
        using var plan = SheetPlan.Make(Recipes(), fonts, null, Array.Empty<string>());
        var order = plan.PaintingsInOrder();
        await plan.Painting(order[0])!.WaitAsync(TimeSpan.FromSeconds(60));
        await plan.Painting(order[1])!.WaitAsync(TimeSpan.FromSeconds(60));
        var third = plan.Painting(order[2])!;
        // WhenAny gives a third painting 300 ms to finish wrongly, without throwing when it
        // rightly does not.
        await Task.WhenAny(third, Task.Delay(300));
        Assert.False(third.IsCompleted, "a third page was painted while two waited to go up");
        plan.PaintedPageDone(plan.TakePainting(order[0]));
        await third.WaitAsync(TimeSpan.FromSeconds(60));
    }

    [Fact]
    public async Task APlanLetGoDuringTheStart_LetsItsWaitingPaintingsEnd()
    {
        var plan = SheetPlan.Make(Recipes(), fonts, null, Array.Empty<string>());
        // ToArray runs the lazy query at once, so the tasks are in hand before Dispose.
        var waiting = plan.PaintingsInOrder().Select(p => plan.Painting(p)!).ToArray();
        plan.Dispose();
        // WhenAll rethrows a fault or cancellation, so the paintings must end normally as well as
        // end.
        await Task.WhenAll(waiting).WaitAsync(TimeSpan.FromSeconds(60));
    }
}
