using System.Numerics;
using Raylib_cs;
using Zorvane.Desktop.Text;
using Zorvane.Platform.Art;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Art;

/// <summary>
/// Every sprite of the start painted onto a few atlas pages (so the UI batches into few draws), captions drawn
/// over with the fonts. A page goes up when a scene first draws from it: read from the atlas cache then (the
/// first picture's pages are read ahead), or painted on worker threads when the cache did not hold it, while
/// frames go on; a sprite asked for before its page is in is painted alone at once, so no frame misses a
/// picture. A page the cache holds is let go again once the scenes stop drawing from it (see
/// <see cref="ReleaseUndrawn"/>), and comes back from the cache when one draws from it again. Names not known at
/// start are looked up on demand and get a texture of their own; a name no recipe resolves draws a loud
/// placeholder and is logged once.
/// </summary>
public sealed class SpriteSheet : IDisposable
{
    const float MinReadable = 26f;
    const int BandRows = 32;

    readonly Dictionary<string, (Texture2D Texture, Rectangle Source, int Page)> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, (Texture2D Texture, Rectangle Source)> standIns = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> pageOf = new(StringComparer.Ordinal);
    readonly HashSet<string> unknown = new(StringComparer.Ordinal);
    readonly List<Texture2D> textures = new();
    readonly Func<string, SpriteRecipe?> resolve;
    readonly FontSet fonts;
    readonly SheetPlan plan;
    readonly Texture2D[] pageTexture;
    // Up: on the GPU. Kept: sound in the cache, so it can be let go. Wanted: asked for since it last went.
    // Drawn: drawn from since the last scene change.
    readonly bool[] up, kept, wanted, drawn;
    bool painted, othersRemoved;

    public SpriteSheet(SheetPlan plan, Func<string, SpriteRecipe?> resolve, FontSet fonts)
    {
        this.plan = plan;
        this.resolve = resolve;
        this.fonts = fonts;
        foreach (var r in plan.Recipes) NoteCaptions(r);
        for (int i = 0; i < plan.Recipes.Count; i++) pageOf.TryAdd(plan.Recipes[i].Name, plan.PageOf[i]);
        int pages = plan.PageHeights.Length;
        pageTexture = new Texture2D[pages];
        up = new bool[pages];
        kept = new bool[pages];
        wanted = new bool[pages];
        drawn = new bool[pages];
        foreach (int p in plan.FirstNeeded) wanted[p] = true;
    }

    /// <summary>True once nothing is read or painted in the background any more.</summary>
    public bool Complete => !plan.Busy;

    /// <summary>How many pages are on the GPU now.</summary>
    public int PagesUp
    {
        get { int n = 0; foreach (bool u in up) if (u) n++; return n; }
    }

    /// <summary>How many pages were painted and went up (a page the cache lost while the game ran is painted again).</summary>
    public int PagesPainted { get; private set; }

    /// <summary>How many times a page was read from the cache on first use (each frees memory in the C heap once it is up).</summary>
    public int ReadsOnUse { get; private set; }

    /// <summary>Between frames: uploads the next page that is ready to go up (one a frame, so no frame stalls long).</summary>
    public void Pump()
    {
        foreach (int p in plan.Order)
        {
            if (plan.Reading(p) is { } read)
            {
                if (!read.IsCompleted) continue;
                UploadCached(p);
                return;
            }
            if (plan.Painting(p) is { IsCompleted: true }) { Finish(p, plan.TakePainting(p)); return; }
        }
        if (painted && !othersRemoved && !plan.Busy)
        {
            othersRemoved = true;
            plan.Cache?.RemoveOthers();
        }
    }

    /// <summary>Waits for every read and painting and takes them now (for runs that must not differ from frame to frame).</summary>
    public void CompleteNow()
    {
        foreach (int p in plan.Order)
            if (plan.Reading(p) != null) UploadCached(p);
        plan.WaitChecked();
        foreach (int p in plan.PaintingsInOrder()) Finish(p, plan.TakePainting(p));
        Pump();
    }

    /// <summary>A scene change: from now on a page counts as drawn only when this scene draws from it.</summary>
    public void SceneChanged() => Array.Clear(drawn);

    /// <summary>Lets go of every page the cache holds that nothing drew from since the last scene change; how many went.</summary>
    public int ReleaseUndrawn()
    {
        int released = 0;
        for (int p = 0; p < up.Length; p++)
        {
            if (!up[p] || !kept[p] || drawn[p]) continue;
            ReleaseOne(p);
            wanted[p] = false;
            released++;
        }
        return released;
    }

    void Finish(int page, SheetPlan.PaintedPage paintedPage)
    {
        foreach (var icon in paintedPage.BadIcons) UnknownIcon(icon);
        var texture = Upload(paintedPage.Pixels, paintedPage.Captions, page);
        plan.PaintedPageDone(paintedPage);
        painted = true;
        PagesPainted++;
        Register(page, texture);
        // Painted for the cache alone: no scene has asked for it, and the cache gives it back when one does.
        if (kept[page] && !wanted[page])
        {
            drawn[page] = false;
            ReleaseOne(page);
        }
    }

    void ReleaseOne(int page)
    {
        foreach (int i in plan.Members[page]) sprites.Remove(plan.Recipes[i].Name);
        Raylib.UnloadTexture(pageTexture[page]);
        pageTexture[page] = default;
        up[page] = false;
    }

    // Pages are read in order with little room ahead, so the earlier ones go up first or the read would wait on them.
    void UploadCachedThrough(int page)
    {
        foreach (int p in plan.Order)
        {
            if (plan.Reading(p) != null) UploadCached(p);
            if (p == page) return;
        }
    }

    // A page whose file proved damaged yields no pixels; it is being painted instead and comes in like the others.
    void UploadCached(int page)
    {
        var pixels = plan.TakeCached(page);
        if (pixels == 0) return;
        UploadPixels(page, pixels);
        plan.Release(pixels);
    }

    // A page the cache holds, read now for a scene that draws from it: into its texture a band of rows at a
    // time, so its pixels are never in memory twice (the page's buffer was the peak of a ride).
    unsafe void ReadOnUse(int page)
    {
        int width = plan.PageWidths[page], height = plan.PageHeights[page];
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        bool sound = plan.ReadInBands(page, BandRows, (pixels, first, rows) => Raylib.UpdateTextureRec(texture, new Rectangle(0, first, width, rows), pixels));
        if (!sound)
        {
            Raylib.UnloadTexture(texture);
            return;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        kept[page] = true;
        Register(page, texture);
        ReadsOnUse++;
    }

    unsafe void UploadPixels(int page, nint pixels)
    {
        var image = new Image { Data = (void*)pixels, Width = plan.PageWidths[page], Height = plan.PageHeights[page], Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        kept[page] = true;
        Register(page, texture);
    }

    void Register(int page, Texture2D texture)
    {
        foreach (int i in plan.Members[page])
        {
            var name = plan.Recipes[i].Name;
            if (standIns.Remove(name, out var alone))
            {
                Raylib.UnloadTexture(alone.Texture);
                textures.Remove(alone.Texture);
            }
            var slot = plan.Slots[i];
            var source = plan.IsStrip[i] ? SpriteStrip.Source(slot) : new Rectangle(slot.X, slot.Y, slot.Width, slot.Height);
            sprites[name] = (texture, source, page);
        }
        pageTexture[page] = texture;
        up[page] = true;
    }

    /// <summary>The texture and source rectangle of a sprite, building it on first use when only a recipe lookup knows it.</summary>
    public bool TryGet(string name, out Texture2D texture, out Rectangle source)
    {
        bool found = sprites.TryGetValue(name, out var entry);
        if (!found && pageOf.TryGetValue(name, out int page))
        {
            wanted[page] = true;
            if (plan.Reading(page) != null) UploadCachedThrough(page);
            else if (!up[page] && plan.Painting(page) == null && plan.Cache != null) ReadOnUse(page);
            found = sprites.TryGetValue(name, out entry);
        }
        if (found)
        {
            if (entry.Page >= 0) drawn[entry.Page] = true;
            texture = entry.Texture; source = entry.Source;
            return true;
        }
        if (TryStandIn(name, out var alone) || TryBuild(name, out alone))
        {
            texture = alone.Texture; source = alone.Source;
            return true;
        }
        texture = default; source = default;
        return false;
    }

    /// <summary>Draws a sprite into a destination rectangle (top-left origin), rotated about its centre.</summary>
    public void Draw(string name, Rectangle dest, float rotationDegrees, Color tint)
    {
        if (TryGet(name, out var texture, out var source))
        {
            var centre = new Vector2(dest.Width / 2f, dest.Height / 2f);
            Raylib.DrawTexturePro(texture, source, new Rectangle(dest.X + centre.X, dest.Y + centre.Y, dest.Width, dest.Height), centre, rotationDegrees, tint);
            return;
        }
        if (unknown.Add(name)) Log.Warn("no sprite named \"" + name + "\"; drawing a placeholder");
        Raylib.DrawRectangleRec(dest, new Color(255, 0, 200, (int)tint.A));
        Raylib.DrawRectangleLinesEx(dest, 4f, new Color(20, 20, 20, (int)tint.A));
        Raylib.DrawLineEx(new Vector2(dest.X, dest.Y), new Vector2(dest.X + dest.Width, dest.Y + dest.Height), 4f, Color.Black);
        Raylib.DrawLineEx(new Vector2(dest.X + dest.Width, dest.Y), new Vector2(dest.X, dest.Y + dest.Height), 4f, Color.Black);
    }

    bool TryStandIn(string name, out (Texture2D Texture, Rectangle Source) entry)
    {
        return standIns.TryGetValue(name, out entry);
    }

    bool TryBuild(string name, out (Texture2D Texture, Rectangle Source) entry)
    {
        entry = default;
        if (unknown.Contains(name)) return false;
        var recipe = resolve(name);
        if (recipe == null) return false;
        NoteCaptions(recipe);
        var layers = new List<TextLayer>();
        // A full-screen gradient is painted as the strip its page holds (a cold start's first frame painted the
        // Loading scene's backdrop whole: 3.7 MB, and as much again on the GPU, for the same picture).
        bool strip = SpriteStrip.Fits(recipe);
        var painted = SpriteRasterizer.Paint(strip ? SpriteStrip.Narrow(recipe) : recipe, layers, UnknownIcon);
        var slot = new ShelfPacker.Slot(0, 0, painted.Width, painted.Height);
        var captions = new List<(TextLayer, ShelfPacker.Slot)>();
        foreach (var l in layers) captions.Add((l, slot));
        var texture = Upload(painted, captions, -1);
        textures.Add(texture);
        entry = (texture, strip ? SpriteStrip.Source(slot) : new Rectangle(0, 0, painted.Width, painted.Height));
        // A sprite of a page still being painted is drawn alone until its page comes in.
        if (pageOf.TryGetValue(name, out int page) && !up[page]) standIns[name] = entry;
        else sprites[name] = (texture, entry.Source, -1);
        return true;
    }

    void NoteCaptions(SpriteRecipe r)
    {
        foreach (var l in r.Layers) if (l is TextLayer t) fonts.Note(t.Text);
    }

    void UnknownIcon(string icon)
    {
        if (unknown.Add("icon:" + icon)) Log.Warn("no pictogram named \"" + icon + "\"");
    }

    /// <summary>
    /// Uploads painted pixels, draws the captions over them on the GPU, and reads the result back into a plain
    /// texture; an atlas page (<paramref name="cachePage"/> at 0 or more) is also kept in the cache.
    /// </summary>
    unsafe Texture2D Upload(PixelCanvas page, List<(TextLayer Layer, ShelfPacker.Slot Slot)> captions, int cachePage)
    {
        if (captions.Count == 0)
        {
            Texture2D plain;
            fixed (byte* p = page.Pixels)
            {
                var image = new Image { Data = p, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                plain = Raylib.LoadTextureFromImage(image);
            }
            if (cachePage >= 0) kept[cachePage] = plan.Cache?.Write(cachePage, page.Width, page.Height, page.Bytes) == true;
            Raylib.SetTextureFilter(plain, TextureFilter.Bilinear);
            return plain;
        }
        // The page lives in one texture throughout: the painted pixels go straight into the target the captions
        // are drawn on, and the read-back goes back into it the right way up. The driver frees a texture only
        // some time after it is unloaded, so each copy made for a moment (an upload to draw from, a final texture)
        // was a page more at the peak: a cold start had up to four pages' worth at once for each page.
        var target = CaptionTarget(page.Width, page.Height);
        UploadUpsideDown(target.Texture, page);
        Raylib.BeginTextureMode(target);
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var (layer, slot) in captions) DrawCaption(layer, slot);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var drawn = Raylib.LoadImageFromTexture(target.Texture);
        FlipRows(ref drawn);
        if (cachePage >= 0 && drawn.Format == PixelFormat.UncompressedR8G8B8A8)
            kept[cachePage] = plan.Cache?.Write(cachePage, drawn.Width, drawn.Height, new ReadOnlySpan<byte>(drawn.Data, drawn.Width * drawn.Height * 4)) == true;
        Rlgl.UpdateTexture(target.Texture.Id, 0, 0, drawn.Width, drawn.Height, drawn.Format, drawn.Data);
        Raylib.UnloadImage(drawn);
        // The framebuffer goes, its texture stays as the page's.
        Rlgl.UnloadFramebuffer(target.Id);
        var texture = target.Texture;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    // A render target of colour alone: captions are drawn without a depth test, so its depth buffer was a page's
    // worth of memory for nothing.
    static unsafe RenderTexture2D CaptionTarget(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        var colour = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(framebuffer, colour.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferComplete(framebuffer);
        return new RenderTexture2D { Id = framebuffer, Texture = colour };
    }

    // A render target holds its picture bottom row first; the painted rows go in that way, a band at a time, just
    // as copying them in by drawing did (the painted pixels as they are, translucent ones too).
    static unsafe void UploadUpsideDown(Texture2D target, PixelCanvas page)
    {
        int row = page.Width * 4;
        var band = new byte[row * BandRows];
        var pixels = page.Bytes;
        fixed (byte* b = band)
            for (int first = 0; first < page.Height; first += BandRows)
            {
                int rows = Math.Min(BandRows, page.Height - first);
                for (int r = 0; r < rows; r++) pixels.Slice((first + r) * row, row).CopyTo(band.AsSpan((rows - 1 - r) * row, row));
                Rlgl.UpdateTexture(target.Id, 0, page.Height - first - rows, page.Width, rows, PixelFormat.UncompressedR8G8B8A8, b);
            }
    }

    // The read-back comes bottom row first; turned over where it lies rather than into a copy of the page.
    static unsafe void FlipRows(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Raylib.ImageFlipVertical(ref image);
            return;
        }
        int row = image.Width * 4;
        var swap = new byte[row];
        var pixels = new Span<byte>(image.Data, row * image.Height);
        for (int top = 0, bottom = image.Height - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.Slice(top * row, row);
            var b = pixels.Slice(bottom * row, row);
            a.CopyTo(swap);
            b.CopyTo(a);
            swap.CopyTo(b);
        }
    }

    void DrawCaption(TextLayer layer, ShelfPacker.Slot slot)
    {
        float size = MathF.Max(6f, layer.Size * slot.Height);
        float room = 2f * MathF.Min(layer.X, 1f - layer.X) * slot.Width * 0.94f;
        var lines = CaptionLayout.Wrap(layer.Text, room, t => fonts.Measure(t, size).X);
        // A long sentence shrunk to fit one line reads better larger on a few lines, if the sprite is tall enough.
        for (float bigger = MathF.Min(MinReadable, size * 2f); bigger > size; bigger -= 1f)
        {
            var wrapped = CaptionLayout.Wrap(layer.Text, room, t => fonts.Measure(t, bigger).X);
            if (wrapped.Count * bigger * 1.1f > slot.Height * 0.8f || wrapped.Exists(l => fonts.Measure(l, bigger).X > room)) continue;
            size = bigger;
            lines = wrapped;
            break;
        }
        float lineHeight = size * 1.1f;
        float top = slot.Y + layer.Y * slot.Height - lineHeight * lines.Count / 2f;
        var color = ToColor(layer.Color);
        Raylib.BeginScissorMode(slot.X, slot.Y, slot.Width, slot.Height);
        for (int i = 0; i < lines.Count; i++)
        {
            var width = fonts.Measure(lines[i], size).X;
            var at = new Vector2(MathF.Round(slot.X + layer.X * slot.Width - width / 2f), MathF.Round(top + i * lineHeight + (lineHeight - size) / 2f));
            if (layer.Outline is { } o) fonts.DrawOutlined(lines[i], at, size, color, ToColor(o), MathF.Max(1.5f, size * 0.06f));
            else fonts.Draw(lines[i], at, size, color);
        }
        Raylib.EndScissorMode();
    }

    public static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        // Painting still under way only ends in pixels nobody uploads; it needs no GPU and is left to finish.
        foreach (var t in textures) Raylib.UnloadTexture(t);
        for (int p = 0; p < up.Length; p++)
            if (up[p]) Raylib.UnloadTexture(pageTexture[p]);
        plan.Dispose();
        textures.Clear();
        sprites.Clear();
    }
}
