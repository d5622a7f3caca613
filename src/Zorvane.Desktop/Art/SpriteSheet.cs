using System.Numerics;
using Raylib_cs;
using Zorvane.Desktop.Text;
using Zorvane.Platform.Art;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Art;

/// <summary>
/// Every sprite of the start painted onto a few atlas pages (so the UI batches into few draws), captions drawn
/// over with the fonts. Pages come from the atlas cache when it holds them; the others are painted on worker
/// threads while frames go on, and each is uploaded between two frames once painted. A sprite asked for
/// before its page is in is painted alone at once, so no frame misses a picture. Names not known at start
/// are looked up on demand and get a texture of their own; a name no recipe resolves draws a loud
/// placeholder and is logged once.
/// </summary>
public sealed class SpriteSheet : IDisposable
{
    const float MinReadable = 26f;

    readonly Dictionary<string, (Texture2D Texture, Rectangle Source)> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture2D> standIns = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> pageOf = new(StringComparer.Ordinal);
    readonly HashSet<string> unknown = new(StringComparer.Ordinal);
    readonly List<Texture2D> textures = new();
    readonly Func<string, SpriteRecipe?> resolve;
    readonly FontSet fonts;
    readonly SheetPlan plan;
    readonly bool[] pageReady;
    int pagesLeft;
    bool painted;

    public SpriteSheet(SheetPlan plan, Func<string, SpriteRecipe?> resolve, FontSet fonts)
    {
        this.plan = plan;
        this.resolve = resolve;
        this.fonts = fonts;
        foreach (var r in plan.Recipes) NoteCaptions(r);
        for (int i = 0; i < plan.Recipes.Count; i++) pageOf.TryAdd(plan.Recipes[i].Name, plan.PageOf[i]);
        pageReady = new bool[plan.PageHeights.Length];
        pagesLeft = pageReady.Length;
    }

    /// <summary>True once every page is uploaded and nothing is painted in the background any more.</summary>
    public bool Complete => pagesLeft == 0;

    /// <summary>Between frames: uploads the next page that is ready to go up (one a frame, so no frame stalls long).</summary>
    public void Pump()
    {
        foreach (int p in plan.Order)
        {
            if (pageReady[p]) continue;
            if (plan.Reading(p) is { } read)
            {
                if (!read.IsCompleted) continue;
                UploadCached(p);
                return;
            }
            if (plan.Painting(p) is { IsCompleted: true } task) { Finish(p, task.Result); return; }
        }
    }

    /// <summary>Waits for every page and uploads them all now (for runs that must not differ from frame to frame).</summary>
    public void CompleteNow()
    {
        foreach (int p in plan.Order)
        {
            if (plan.Reading(p) != null) UploadCached(p);
            if (!pageReady[p]) Finish(p, plan.Painting(p)!.Result);
        }
    }

    void Finish(int page, SheetPlan.PaintedPage paintedPage)
    {
        foreach (var icon in paintedPage.BadIcons) UnknownIcon(icon);
        var texture = Upload(paintedPage.Pixels, paintedPage.Captions, page);
        painted = true;
        Register(page, texture);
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
    unsafe void UploadCached(int page)
    {
        var pixels = plan.TakeCached(page);
        if (pixels == 0) return;
        var image = new Image { Data = (void*)pixels, Width = SheetPlan.PageWidth, Height = plan.PageHeights[page], Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        plan.Release(pixels);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures.Add(texture);
        Register(page, texture);
    }

    void Register(int page, Texture2D texture)
    {
        foreach (int i in plan.Members[page])
        {
            var name = plan.Recipes[i].Name;
            if (standIns.Remove(name, out var alone))
            {
                Raylib.UnloadTexture(alone);
                textures.Remove(alone);
            }
            var slot = plan.Slots[i];
            sprites[name] = (texture, new Rectangle(slot.X, slot.Y, slot.Width, slot.Height));
        }
        pageReady[page] = true;
        pagesLeft--;
        if (pagesLeft == 0 && painted) plan.Cache?.RemoveOthers();
    }

    /// <summary>The texture and source rectangle of a sprite, building it on first use when only a recipe lookup knows it.</summary>
    public bool TryGet(string name, out Texture2D texture, out Rectangle source)
    {
        if (!sprites.ContainsKey(name) && pageOf.TryGetValue(name, out int page) && plan.Reading(page) != null) UploadCachedThrough(page);
        if (sprites.TryGetValue(name, out var entry) || TryStandIn(name, out entry) || TryBuild(name, out entry))
        {
            texture = entry.Texture; source = entry.Source;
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
        if (standIns.TryGetValue(name, out var texture))
        {
            entry = (texture, new Rectangle(0, 0, texture.Width, texture.Height));
            return true;
        }
        entry = default;
        return false;
    }

    bool TryBuild(string name, out (Texture2D Texture, Rectangle Source) entry)
    {
        entry = default;
        if (unknown.Contains(name)) return false;
        var recipe = resolve(name);
        if (recipe == null) return false;
        NoteCaptions(recipe);
        var layers = new List<TextLayer>();
        var painted = SpriteRasterizer.Paint(recipe, layers, UnknownIcon);
        var slot = new ShelfPacker.Slot(0, 0, painted.Width, painted.Height);
        var captions = new List<(TextLayer, ShelfPacker.Slot)>();
        foreach (var l in layers) captions.Add((l, slot));
        var texture = Upload(painted, captions, -1);
        entry = (texture, new Rectangle(0, 0, painted.Width, painted.Height));
        // A sprite of a page still being painted is drawn alone until its page comes in.
        if (pageOf.TryGetValue(name, out int page) && !pageReady[page]) standIns[name] = texture;
        else sprites[name] = entry;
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
        Texture2D baseTexture;
        fixed (byte* p = page.Pixels)
        {
            var image = new Image { Data = p, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            baseTexture = Raylib.LoadTextureFromImage(image);
        }
        if (captions.Count == 0)
        {
            if (cachePage >= 0) plan.Cache?.Write(cachePage, page.Width, page.Height, page.Pixels);
            Raylib.SetTextureFilter(baseTexture, TextureFilter.Bilinear);
            textures.Add(baseTexture);
            return baseTexture;
        }
        var target = Raylib.LoadRenderTexture(page.Width, page.Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // The painted pixels are copied as they are: blended over the cleared target, a translucent pixel
        // would come back with its colour multiplied by its alpha and draw darker than it was painted.
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTexture(baseTexture, 0, 0, Color.White);
        Raylib.EndBlendMode();
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var (layer, slot) in captions) DrawCaption(layer, slot);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var image2 = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image2);
        if (cachePage >= 0 && image2.Format == PixelFormat.UncompressedR8G8B8A8)
            plan.Cache?.Write(cachePage, image2.Width, image2.Height, new ReadOnlySpan<byte>(image2.Data, image2.Width * image2.Height * 4));
        var texture = Raylib.LoadTextureFromImage(image2);
        Raylib.UnloadImage(image2);
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(baseTexture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures.Add(texture);
        return texture;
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
        plan.Dispose();
        textures.Clear();
        sprites.Clear();
    }
}
