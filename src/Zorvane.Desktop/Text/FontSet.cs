using System.Numerics;
using Raylib_cs;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Text;

/// <summary>
/// The two fonts texts are drawn with: a Latin one covering Turkish and a CJK one for Japanese, each
/// holding only the code points the game's texts use. A text with any CJK character is drawn in the
/// CJK font (which also has Latin letters); others in the Latin font. A text bringing a code point not
/// yet loaded reloads that font once with it added.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int BaseSize = 72;

    readonly FontFace latin, cjk;

    public FontSet(IEnumerable<string> texts)
    {
        latin = new FontFace("Latin", "DejaVu Sans:style=Bold", "DejaVu Sans", "fonts-dejavu-core");
        cjk = new FontFace("Japanese", "Noto Sans CJK JP:style=Bold", "Noto Sans CJK", "fonts-noto-cjk");
        foreach (var t in texts) Note(t);
        latin.Load();
        cjk.Load();
    }

    /// <summary>Registers a text's code points; the font that draws it reloads before its next use if it lacked any.</summary>
    public void Note(string text)
    {
        if (CodepointSet.NeedsCjk(text)) cjk.Add(text); else latin.Add(text);
    }

    public Font For(string text)
    {
        var face = CodepointSet.NeedsCjk(text) ? cjk : latin;
        face.Add(text);
        return face.Current;
    }

    public Vector2 Measure(string text, float size)
    {
        var font = For(text);
        return Raylib.MeasureTextEx(font, text, size, Spacing(size));
    }

    public static float Spacing(float size) => size * 0.02f;

    public void Draw(string text, Vector2 topLeft, float size, Color color)
    {
        Raylib.DrawTextEx(For(text), text, topLeft, size, Spacing(size), color);
    }

    /// <summary>Draws with an outline of the given width around the glyphs (eight offset copies underneath).</summary>
    public void DrawOutlined(string text, Vector2 topLeft, float size, Color color, Color outline, float width)
    {
        var font = For(text);
        float spacing = Spacing(size);
        if (width > 0f && outline.A > 0)
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                Raylib.DrawTextEx(font, text, topLeft + new Vector2(MathF.Cos(a), MathF.Sin(a)) * width, size, spacing, outline);
            }
        Raylib.DrawTextEx(font, text, topLeft, size, spacing, color);
    }

    public void Dispose()
    {
        latin.Dispose();
        cjk.Dispose();
    }

    sealed class FontFace : IDisposable
    {
        readonly string purpose, package;
        readonly CodepointSet points = new();
        readonly string? file;
        byte[]? bytes;
        bool loaded, stale, warned;

        public FontFace(string purpose, string pattern, string family, string package)
        {
            this.purpose = purpose;
            this.package = package;
            file = FontLocator.Find(pattern, family);
        }

        public Font Current
        {
            get
            {
                if (stale) Load();
                return loaded ? font : Raylib.GetFontDefault();
            }
        }

        Font font;

        public void Add(string text)
        {
            if (points.AddText(text)) stale = true;
        }

        public void Load()
        {
            stale = false;
            if (file == null)
            {
                if (!warned) Log.Warn("no font for " + purpose + " text found; install the package " + package + " (using the built-in font)");
                warned = true;
                return;
            }
            bytes ??= ReadFont(file);
            if (bytes == null) { warned = true; Log.Warn("font file " + file + " could not be read; install the package " + package + " (using the built-in font)"); return; }
            if (loaded) Raylib.UnloadFont(font);
            var cps = points.ToArray();
            font = Raylib.LoadFontFromMemory(".otf", bytes, BaseSize, cps, cps.Length);
            loaded = Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
            if (!loaded)
            {
                Log.Warn("font " + file + " did not load; install the package " + package + " (using the built-in font)");
                return;
            }
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }

        static byte[]? ReadFont(string path)
        {
            try
            {
                var data = File.ReadAllBytes(path);
                return FontCollection.IsCollection(data) ? FontCollection.FirstFont(data) : data;
            }
            catch (IOException) { return null; }
            catch (UnauthorizedAccessException) { return null; }
        }

        public void Dispose()
        {
            if (loaded) Raylib.UnloadFont(font);
            loaded = false;
        }
    }
}
