namespace Zorvane.Desktop.Art;

/// <summary>Places rectangles into rows of an atlas of fixed width, tallest first, with a gap against bleeding.</summary>
public static class ShelfPacker
{
    public readonly record struct Slot(int X, int Y, int Width, int Height);

    /// <summary>Slots in the order of the sizes given, and the atlas height used.</summary>
    public static (Slot[] Slots, int Height) Pack(IReadOnlyList<(int Width, int Height)> sizes, int atlasWidth, int gap = 2)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));
        var slots = new Slot[sizes.Count];
        int x = gap, y = gap, row = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            w = Math.Min(w, atlasWidth - 2 * gap);
            if (x + w + gap > atlasWidth) { x = gap; y += row + gap; row = 0; }
            slots[i] = new Slot(x, y, w, h);
            x += w + gap;
            row = Math.Max(row, h);
        }
        return (slots, y + row + gap);
    }

    /// <summary>
    /// Places rectangles onto pages of a fixed width and at most <paramref name="maxPageHeight"/> rows, tallest
    /// first, starting a new page when a shelf would not fit; each page is only as tall as what it holds, so a
    /// page never costs memory for rows it leaves empty.
    /// </summary>
    public static (int[] Pages, Slot[] Slots, int[] PageHeights) PackPages(IReadOnlyList<(int Width, int Height)> sizes, int pageWidth, int maxPageHeight, int gap = 2)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));
        var pages = new int[sizes.Count];
        var slots = new Slot[sizes.Count];
        var heights = new List<int>();
        int page = 0, x = gap, y = gap, row = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            w = Math.Min(w, pageWidth - 2 * gap);
            h = Math.Min(h, maxPageHeight - 2 * gap);
            if (x + w + gap > pageWidth) { x = gap; y += row + gap; row = 0; }
            if (y + h + gap > maxPageHeight && (x > gap || y > gap))
            {
                heights.Add(y + (x > gap ? row + gap : 0));
                page++;
                x = gap; y = gap; row = 0;
            }
            pages[i] = page;
            slots[i] = new Slot(x, y, w, h);
            x += w + gap;
            row = Math.Max(row, h);
        }
        if (sizes.Count > 0) heights.Add(y + row + gap);
        return (pages, slots, heights.ToArray());
    }
}
