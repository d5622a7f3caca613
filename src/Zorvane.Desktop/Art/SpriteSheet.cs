using System.Numerics;
using Raylib_cs;
using Zorvane.Desktop.Text;
using Zorvane.Platform.Art;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Art;

/// <summary>
/// Every sprite painted once at start into one texture (so the UI batches into few draws), captions drawn
/// over with the fonts. Names not known at start are looked up on demand and get a texture of their own;
/// a name no recipe resolves draws a loud placeholder and is logged once.
/// </summary>
public sealed class SpriteSheet : IDisposable
{
    const int AtlasWidth = 2048;
    const float MinReadable = 26f;

    readonly Dictionary<string, (Texture2D Texture, Rectangle Source)> sprites = new(StringComparer.Ordinal);
    readonly HashSet<string> unknown = new(StringComparer.Ordinal);
    readonly List<Texture2D> textures = new();
    readonly Func<string, SpriteRecipe?> resolve;
    readonly FontSet fonts;

    public SpriteSheet(IEnumerable<SpriteRecipe> recipes, Func<string, SpriteRecipe?> resolve, FontSet fonts)
    {
        this.resolve = resolve;
        this.fonts = fonts;
        var list = new List<SpriteRecipe>(recipes);
        foreach (var r in list) NoteCaptions(r);
        var sizes = new List<(int, int)>();
        foreach (var r in list) sizes.Add((Math.Max(1, r.Width), Math.Max(1, r.Height)));
        var (slots, height) = ShelfPacker.Pack(sizes, AtlasWidth);
        var page = new PixelCanvas(AtlasWidth, Math.Max(4, height));
        var captions = new List<(TextLayer Layer, ShelfPacker.Slot Slot)>();
        var painted = new PixelCanvas[list.Count];
        var layers = new List<TextLayer>[list.Count];
        var badIcons = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Sprites are independent, so they are painted on every core; start-up time is mostly this.
        Parallel.For(0, list.Count, i =>
        {
            layers[i] = new List<TextLayer>();
            painted[i] = SpriteRasterizer.Paint(list[i], layers[i], badIcons.Enqueue);
        });
        foreach (var icon in badIcons) UnknownIcon(icon);
        for (int i = 0; i < list.Count; i++)
        {
            Blit(painted[i], page, slots[i]);
            foreach (var l in layers[i]) captions.Add((l, slots[i]));
        }
        var texture = Upload(page, captions);
        for (int i = 0; i < list.Count; i++)
            sprites[list[i].Name] = (texture, new Rectangle(slots[i].X, slots[i].Y, slots[i].Width, slots[i].Height));
    }

    /// <summary>The texture and source rectangle of a sprite, building it on first use when only a recipe lookup knows it.</summary>
    public bool TryGet(string name, out Texture2D texture, out Rectangle source)
    {
        if (sprites.TryGetValue(name, out var entry) || TryBuild(name, out entry))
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
        var texture = Upload(painted, captions);
        entry = (texture, new Rectangle(0, 0, painted.Width, painted.Height));
        sprites[name] = entry;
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

    static void Blit(PixelCanvas from, PixelCanvas to, ShelfPacker.Slot slot)
    {
        for (int y = 0; y < slot.Height && y < from.Height; y++)
            Array.Copy(from.Pixels, y * from.Width * 4, to.Pixels, ((slot.Y + y) * to.Width + slot.X) * 4, Math.Min(slot.Width, from.Width) * 4);
    }

    /// <summary>Uploads painted pixels, draws the captions over them on the GPU, and reads the result back into a plain texture.</summary>
    unsafe Texture2D Upload(PixelCanvas page, List<(TextLayer Layer, ShelfPacker.Slot Slot)> captions)
    {
        Texture2D baseTexture;
        fixed (byte* p = page.Pixels)
        {
            var image = new Image { Data = p, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            baseTexture = Raylib.LoadTextureFromImage(image);
        }
        if (captions.Count == 0)
        {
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
        foreach (var t in textures) Raylib.UnloadTexture(t);
        textures.Clear();
        sprites.Clear();
    }
}
