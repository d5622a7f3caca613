using System.Runtime.InteropServices;
using Zorvane.Desktop.Text;
using Zorvane.Platform.Art;

namespace Zorvane.Desktop.Art;

/// <summary>
/// The part of the sprite sheet that needs no window, done on workers from before the window opens: the
/// pages' layout, the cache key, the pages the first picture needs read and checked into native memory (at
/// most two waiting to go up, so the copies in flight stay small), the other cached pages checked without
/// being kept (they are read when a scene first draws from them), and the painting of the pages the cache
/// did not hold or held damaged (one page at a time, and at most two painted and not yet up, for the same
/// reason: painted ahead of the frames that take them, every page of a cold start was once in the heap at once).
/// </summary>
public sealed class SheetPlan : IDisposable
{
    // Pages half the height of the tallest the GPU takes: a scene then holds fewer sprites it never draws.
    public const int PageWidth = 2048, MaxPageHeight = 1024;
    const int PagesInFlight = 2;

    readonly Task<nint>?[] reading;
    readonly Task<PaintedPage>?[] painting;
    readonly Task[] checking;
    readonly SemaphoreSlim inFlight = new(PagesInFlight);
    readonly SemaphoreSlim paintRoom = new(PagesInFlight);
    readonly object paintingGate = new();
    readonly List<int> paintOrder = new();
    // The buffers pages are painted into, used again page after page; they go once nothing is left to paint.
    readonly System.Collections.Concurrent.ConcurrentBag<byte[]> pageBuffers = new();
    Task<PaintedPage>? lastPainting;
    volatile bool disposed;

    /// <summary>A page painted in memory, with the captions still to draw over it on the GPU.</summary>
    public sealed record PaintedPage(PixelCanvas Pixels, List<(TextLayer Layer, ShelfPacker.Slot Slot)> Captions, List<string> BadIcons);

    SheetPlan(IReadOnlyList<SpriteRecipe> recipes, AtlasCache? cache)
    {
        Recipes = recipes;
        Cache = cache;
        IsStrip = new bool[recipes.Count];
        var others = new List<(int, int)>(recipes.Count);
        var otherIndex = new List<int>(recipes.Count);
        var stripSizes = new List<(int, int)>();
        var strips = new List<int>();
        for (int i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            IsStrip[i] = SpriteStrip.Fits(r);
            if (IsStrip[i]) { strips.Add(i); stripSizes.Add((SpriteStrip.Width, Math.Max(1, r.Height))); }
            else { otherIndex.Add(i); others.Add((Math.Max(1, r.Width), Math.Max(1, r.Height))); }
        }
        var (pages, slots, heights) = ShelfPacker.PackPages(others, PageWidth, MaxPageHeight);
        Slots = new ShelfPacker.Slot[recipes.Count];
        PageOf = new int[recipes.Count];
        var widths = new List<int>();
        var tall = new List<int>();
        foreach (var h in heights) { widths.Add(PageWidth); tall.Add(h); }
        for (int k = 0; k < otherIndex.Count; k++) { PageOf[otherIndex[k]] = pages[k]; Slots[otherIndex[k]] = slots[k]; }
        // The strips share one narrow page of their own, whichever scenes draw them.
        if (strips.Count > 0)
        {
            int width = strips.Count * (SpriteStrip.Width + 2) + 2;
            var (stripSlots, stripHeight) = ShelfPacker.Pack(stripSizes, width);
            for (int k = 0; k < strips.Count; k++) { PageOf[strips[k]] = widths.Count; Slots[strips[k]] = stripSlots[k]; }
            widths.Add(width);
            tall.Add(stripHeight);
        }
        PageWidths = widths.ToArray();
        PageHeights = new int[tall.Count];
        for (int p = 0; p < tall.Count; p++) PageHeights[p] = Math.Max(4, tall[p]);
        Members = new List<int>[PageHeights.Length];
        for (int p = 0; p < Members.Length; p++) Members[p] = new List<int>();
        for (int i = 0; i < recipes.Count; i++) Members[PageOf[i]].Add(i);
        reading = new Task<nint>?[PageHeights.Length];
        painting = new Task<PaintedPage>?[PageHeights.Length];
        checking = new Task[PageHeights.Length];
    }

    public IReadOnlyList<SpriteRecipe> Recipes { get; }
    public AtlasCache? Cache { get; }
    public ShelfPacker.Slot[] Slots { get; }
    /// <summary>Whether a sprite is kept as a strip (see <see cref="SpriteStrip"/>).</summary>
    public bool[] IsStrip { get; }
    public int[] PageOf { get; }
    public int[] PageWidths { get; }
    public int[] PageHeights { get; }
    public List<int>[] Members { get; }

    /// <summary>The order pages are read and go up in: those the first picture needs, then the rest.</summary>
    public List<int> Order { get; } = new();

    /// <summary>The pages the first picture needs, read from the cache ahead of their use.</summary>
    public HashSet<int> FirstNeeded { get; } = new();

    void OrderPages(IReadOnlyCollection<string> firstNeeded)
    {
        for (int i = 0; i < Recipes.Count; i++)
            if (firstNeeded.Contains(Recipes[i].Name)) FirstNeeded.Add(PageOf[i]);
        Order.AddRange(FirstNeeded.Order());
        for (int p = 0; p < PageHeights.Length; p++)
            if (!FirstNeeded.Contains(p)) Order.Add(p);
    }

    /// <summary>Lays the pages out, reads what the first picture needs, checks the rest of what the cache holds, and sets the painting of the others going.</summary>
    /// <param name="firstNeeded">Sprite names the first picture shows; their pages are read first.</param>
    public static SheetPlan Make(IReadOnlyList<SpriteRecipe> recipes, FontSet fonts, string? cacheFolder, IReadOnlyCollection<string> firstNeeded)
    {
        var cache = cacheFolder == null ? null : new AtlasCache(cacheFolder, KeyOf(recipes, fonts));
        var plan = new SheetPlan(recipes, cache);
        plan.OrderPages(firstNeeded);
        Task? previous = null;
        foreach (int page in plan.Order)
        {
            plan.checking[page] = Task.CompletedTask;
            if (cache == null || !cache.Holds(page)) { plan.StartPainting(page); continue; }
            if (plan.FirstNeeded.Contains(page))
            {
                var read = previous == null ? Task.Run(() => plan.Read(page)) : previous.ContinueWith(_ => plan.Read(page), TaskScheduler.Default);
                plan.reading[page] = read;
                previous = read;
                continue;
            }
            // A page no scene has drawn yet is only checked, so a damaged one is painted anew before it is needed.
            var check = previous == null ? Task.Run(() => plan.Check(page)) : previous.ContinueWith(_ => plan.Check(page), TaskScheduler.Default);
            plan.checking[page] = check;
            previous = check;
        }
        return plan;
    }

    void StartPainting(int page)
    {
        lock (paintingGate)
        {
            if (painting[page] != null) return;
            var task = lastPainting == null ? Task.Run(() => Paint(page)) : lastPainting.ContinueWith(_ => Paint(page), TaskScheduler.Default);
            painting[page] = task;
            lastPainting = task;
            paintOrder.Add(page);
        }
    }

    /// <summary>
    /// The pages still painting or waiting to be taken, in the order they were set going: the order to wait for
    /// them in, since each waits for room that only the pages before it make by being taken.
    /// </summary>
    public List<int> PaintingsInOrder()
    {
        lock (paintingGate) return paintOrder.FindAll(p => painting[p] != null);
    }

    /// <summary>A painted page taken with <see cref="TakePainting"/> is up (or dropped): its buffer and its room go to the next.</summary>
    public void PaintedPageDone(PaintedPage page)
    {
        bool more;
        lock (paintingGate) more = Array.Exists(painting, p => p != null);
        if (more) pageBuffers.Add(page.Pixels.Pixels);
        else pageBuffers.Clear();
        paintRoom.Release();
    }

    void Check(int page)
    {
        if (!Cache!.Check(page, PageWidths[page], PageHeights[page])) StartPainting(page);
    }

    // A page the cache turns out to hold damaged is painted instead; its read then yields no pixels.
    unsafe nint Read(int page)
    {
        inFlight.Wait();
        var pixels = ReadNow(page);
        if (pixels == 0) inFlight.Release();
        return pixels;
    }

    /// <summary>
    /// Reads a cached page now, for a scene that draws from it; 0 when its file proved damaged, and it is then
    /// being painted. The caller frees the pixels with <see cref="Free"/>.
    /// </summary>
    public unsafe nint ReadNow(int page)
    {
        int length = PageWidths[page] * PageHeights[page] * 4;
        var buffer = (nint)NativeMemory.Alloc((nuint)length);
        if (Cache != null && Cache.TryRead(page, PageWidths[page], PageHeights[page], new Span<byte>((void*)buffer, length))) return buffer;
        NativeMemory.Free((void*)buffer);
        StartPainting(page);
        return 0;
    }

    /// <summary>
    /// Reads a cached page a band of rows at a time, for a scene that draws from it; false when its file proved
    /// damaged (the bands handed on are then void), and it is then being painted.
    /// </summary>
    public bool ReadInBands(int page, int bandRows, AtlasCache.BandRead onBand)
    {
        if (Cache != null && Cache.ReadInBands(page, PageWidths[page], PageHeights[page], bandRows, onBand)) return true;
        StartPainting(page);
        return false;
    }

    /// <summary>The cache key of the pages: the recipes, the fonts their captions are drawn with, and this build's painters.</summary>
    public static byte[] KeyOf(IReadOnlyList<SpriteRecipe> recipes, FontSet fonts)
    {
        var parts = new List<string>(recipes.Count + 3)
        {
            "pages " + PageWidth + "x" + MaxPageHeight + ", strips " + SpriteStrip.Width,
            typeof(SheetPlan).Assembly.ManifestModule.ModuleVersionId.ToString(),
            fonts.Identity,
        };
        foreach (var r in recipes) parts.Add(r.Name + " " + r.Width + "x" + r.Height + " " + string.Join(" ", r.Layers));
        return AtlasCache.KeyOf(parts);
    }

    /// <summary>The page's read from the cache, or null for a page that is painted or read on first use; a read that yields 0 found the file damaged.</summary>
    public Task<nint>? Reading(int page) => reading[page];

    /// <summary>Whether reads, checks or paintings are still under way or waiting to be taken.</summary>
    public bool Busy
    {
        get
        {
            for (int p = 0; p < reading.Length; p++)
                if (reading[p] != null || painting[p] != null || !checking[p].IsCompleted) return true;
            return false;
        }
    }

    /// <summary>Waits until every cached page has been checked (a damaged one is being painted once this returns).</summary>
    public void WaitChecked()
    {
        foreach (var c in checking) c.Wait();
    }

    /// <summary>The cached pixels of a page, waiting for the read; 0 when the page is painted instead. The caller frees them with <see cref="Release"/>.</summary>
    public nint TakeCached(int page)
    {
        var read = reading[page];
        if (read == null) return 0;
        reading[page] = null;
        return read.Result;
    }

    /// <summary>Frees a page's cached pixels once they are on the GPU, making room for the next read.</summary>
    public void Release(nint pixels)
    {
        Free(pixels);
        inFlight.Release();
    }

    /// <summary>Frees the pixels of a page read with <see cref="ReadNow"/>.</summary>
    public unsafe void Free(nint pixels) => NativeMemory.Free((void*)pixels);

    /// <summary>The page's painting, or null when none is under way or waiting to be taken.</summary>
    public Task<PaintedPage>? Painting(int page) => painting[page];

    /// <summary>Waits for the page's painting and takes it, so it goes up once.</summary>
    public PaintedPage TakePainting(int page)
    {
        Task<PaintedPage> task;
        lock (paintingGate)
        {
            task = painting[page]!;
            painting[page] = null;
        }
        return task.Result;
    }

    PaintedPage Paint(int page)
    {
        paintRoom.Wait();
        // Nobody takes pages any more: the room is handed on so the paintings after this one end too.
        if (disposed)
        {
            paintRoom.Release();
            return new PaintedPage(new PixelCanvas(1, 1), new(), new());
        }
        var list = Members[page];
        var canvas = PixelCanvas.Over(PageBuffer(PageWidths[page] * PageHeights[page] * 4), PageWidths[page], PageHeights[page]);
        var layers = new List<TextLayer>[list.Count];
        var badIcons = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Sprites are independent and their slots apart, so a page's sprites are painted on every core, each
        // straight into its slot (a canvas of their own for each was as much garbage again as the page).
        Parallel.For(0, list.Count, k =>
        {
            layers[k] = new List<TextLayer>();
            int i = list[k];
            var recipe = IsStrip[i] ? SpriteStrip.Narrow(Recipes[i]) : Recipes[i];
            SpriteRasterizer.PaintInto(canvas.Region(Slots[i], recipe.Width, recipe.Height), recipe, layers[k], badIcons.Enqueue);
        });
        var captions = new List<(TextLayer, ShelfPacker.Slot)>();
        for (int k = 0; k < list.Count; k++)
            foreach (var l in layers[k]) captions.Add((l, Slots[list[k]]));
        return new PaintedPage(canvas, captions, new List<string>(badIcons));
    }

    // A buffer of a page's size or more, cleared as a new page's would be.
    byte[] PageBuffer(int length)
    {
        if (!pageBuffers.TryTake(out var buffer) || buffer.Length < length) return new byte[Math.Max(length, PageWidth * MaxPageHeight * 4)];
        Array.Clear(buffer, 0, length);
        return buffer;
    }

    /// <summary>Frees pages read but never taken (a run that ended during the start); paintings not yet begun end without painting.</summary>
    public void Dispose()
    {
        disposed = true;
        paintRoom.Release();
        foreach (int p in Order)
        {
            if (reading[p] is not { } read) continue;
            reading[p] = null;
            // Reads run in order and each waits for room; freeing one lets the next finish, so this ends.
            if (read.Result is var pixels and not 0) Release(pixels);
        }
    }
}
