using System.Runtime.InteropServices;
using Zorvane.Desktop.Text;
using Zorvane.Platform.Art;

namespace Zorvane.Desktop.Art;

/// <summary>
/// The part of the sprite sheet that needs no window, done on workers from before the window opens: the
/// pages' layout, the cache key, the cached pages read and checked into native memory in page order (at most
/// two waiting to go up, so the copies in flight stay small), and the painting of the pages the cache did not
/// hold or held damaged (one page at a time, for the same reason).
/// </summary>
public sealed class SheetPlan : IDisposable
{
    public const int PageWidth = 2048, MaxPageHeight = 2048;
    const int PagesInFlight = 2;

    readonly Task<nint>?[] reading;
    readonly Task<PaintedPage>?[] painting;
    readonly SemaphoreSlim inFlight = new(PagesInFlight);
    readonly object paintingGate = new();
    Task<PaintedPage>? lastPainting;

    /// <summary>A page painted in memory, with the captions still to draw over it on the GPU.</summary>
    public sealed record PaintedPage(PixelCanvas Pixels, List<(TextLayer Layer, ShelfPacker.Slot Slot)> Captions, List<string> BadIcons);

    SheetPlan(IReadOnlyList<SpriteRecipe> recipes, AtlasCache? cache)
    {
        Recipes = recipes;
        Cache = cache;
        var sizes = new List<(int, int)>(recipes.Count);
        foreach (var r in recipes) sizes.Add((Math.Max(1, r.Width), Math.Max(1, r.Height)));
        (var pages, Slots, var heights) = ShelfPacker.PackPages(sizes, PageWidth, MaxPageHeight);
        PageHeights = new int[heights.Length];
        for (int p = 0; p < heights.Length; p++) PageHeights[p] = Math.Max(4, heights[p]);
        PageOf = pages;
        Members = new List<int>[PageHeights.Length];
        for (int p = 0; p < Members.Length; p++) Members[p] = new List<int>();
        for (int i = 0; i < recipes.Count; i++) Members[pages[i]].Add(i);
        reading = new Task<nint>?[PageHeights.Length];
        painting = new Task<PaintedPage>?[PageHeights.Length];
    }

    public IReadOnlyList<SpriteRecipe> Recipes { get; }
    public AtlasCache? Cache { get; }
    public ShelfPacker.Slot[] Slots { get; }
    public int[] PageOf { get; }
    public int[] PageHeights { get; }
    public List<int>[] Members { get; }

    /// <summary>The order pages are read and go up in: those the first picture needs, then the rest.</summary>
    public List<int> Order { get; } = new();

    void OrderPages(IReadOnlyCollection<string> firstNeeded)
    {
        var first = new SortedSet<int>();
        for (int i = 0; i < Recipes.Count; i++)
            if (firstNeeded.Contains(Recipes[i].Name)) first.Add(PageOf[i]);
        Order.AddRange(first);
        for (int p = 0; p < PageHeights.Length; p++)
            if (!first.Contains(p)) Order.Add(p);
    }

    /// <summary>Lays the pages out, reads what the cache holds and sets the painting of the rest going.</summary>
    /// <param name="firstNeeded">Sprite names the first picture shows; their pages are read first.</param>
    public static SheetPlan Make(IReadOnlyList<SpriteRecipe> recipes, FontSet fonts, string? cacheFolder, IReadOnlyCollection<string> firstNeeded)
    {
        var cache = cacheFolder == null ? null : new AtlasCache(cacheFolder, KeyOf(recipes, fonts));
        var plan = new SheetPlan(recipes, cache);
        plan.OrderPages(firstNeeded);
        Task? previousRead = null;
        foreach (int page in plan.Order)
        {
            if (cache == null || !cache.Holds(page)) { plan.StartPainting(page); continue; }
            var read = previousRead == null ? Task.Run(() => plan.Read(page)) : previousRead.ContinueWith(_ => plan.Read(page), TaskScheduler.Default);
            plan.reading[page] = read;
            previousRead = read;
        }
        return plan;
    }

    void StartPainting(int page)
    {
        lock (paintingGate)
        {
            var task = lastPainting == null ? Task.Run(() => Paint(page)) : lastPainting.ContinueWith(_ => Paint(page), TaskScheduler.Default);
            painting[page] = task;
            lastPainting = task;
        }
    }

    // A page the cache turns out to hold damaged is painted instead; its read then yields no pixels.
    unsafe nint Read(int page)
    {
        inFlight.Wait();
        int length = PageWidth * PageHeights[page] * 4;
        var buffer = (nint)NativeMemory.Alloc((nuint)length);
        if (Cache!.TryRead(page, PageWidth, PageHeights[page], new Span<byte>((void*)buffer, length))) return buffer;
        NativeMemory.Free((void*)buffer);
        inFlight.Release();
        StartPainting(page);
        return 0;
    }

    /// <summary>The cache key of the pages: the recipes, the fonts their captions are drawn with, and this build's painters.</summary>
    public static byte[] KeyOf(IReadOnlyList<SpriteRecipe> recipes, FontSet fonts)
    {
        var parts = new List<string>(recipes.Count + 3)
        {
            "pages " + PageWidth + "x" + MaxPageHeight,
            typeof(SheetPlan).Assembly.ManifestModule.ModuleVersionId.ToString(),
            fonts.Identity,
        };
        foreach (var r in recipes) parts.Add(r.Name + " " + r.Width + "x" + r.Height + " " + string.Join(" ", r.Layers));
        return AtlasCache.KeyOf(parts);
    }

    /// <summary>The page's read from the cache, or null for a page that is painted; a read that yields 0 found the file damaged.</summary>
    public Task<nint>? Reading(int page) => reading[page];

    /// <summary>The cached pixels of a page, waiting for the read; 0 when the page is painted instead. The caller frees them with <see cref="Release"/>.</summary>
    public nint TakeCached(int page)
    {
        var read = reading[page];
        if (read == null) return 0;
        reading[page] = null;
        return read.Result;
    }

    /// <summary>Frees a page's cached pixels once they are on the GPU, making room for the next read.</summary>
    public unsafe void Release(nint pixels)
    {
        NativeMemory.Free((void*)pixels);
        inFlight.Release();
    }

    /// <summary>The page's painting, or null for a page read from the cache.</summary>
    public Task<PaintedPage>? Painting(int page) => painting[page];

    PaintedPage Paint(int page)
    {
        var list = Members[page];
        var canvas = new PixelCanvas(PageWidth, PageHeights[page]);
        var layers = new List<TextLayer>[list.Count];
        var badIcons = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Sprites are independent, so a page's sprites are painted on every core and blitted as each is done.
        Parallel.For(0, list.Count, k =>
        {
            layers[k] = new List<TextLayer>();
            var painted = SpriteRasterizer.Paint(Recipes[list[k]], layers[k], badIcons.Enqueue);
            Blit(painted, canvas, Slots[list[k]]);
        });
        var captions = new List<(TextLayer, ShelfPacker.Slot)>();
        for (int k = 0; k < list.Count; k++)
            foreach (var l in layers[k]) captions.Add((l, Slots[list[k]]));
        return new PaintedPage(canvas, captions, new List<string>(badIcons));
    }

    public static void Blit(PixelCanvas from, PixelCanvas to, ShelfPacker.Slot slot)
    {
        for (int y = 0; y < slot.Height && y < from.Height; y++)
            Array.Copy(from.Pixels, y * from.Width * 4, to.Pixels, ((slot.Y + y) * to.Width + slot.X) * 4, Math.Min(slot.Width, from.Width) * 4);
    }

    /// <summary>Frees pages read but never taken (a run that ended during the start).</summary>
    public void Dispose()
    {
        foreach (int p in Order)
        {
            if (reading[p] is not { } read) continue;
            reading[p] = null;
            // Reads run in order and each waits for room; freeing one lets the next finish, so this ends.
            if (read.Result is var pixels and not 0) Release(pixels);
        }
    }
}
