using System.Numerics;
using Raylib_cs;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Text;

/// <summary>
/// The two fonts texts are drawn with: a Latin one covering Turkish and a CJK one for Japanese, each
/// holding only the code points the game's texts use. Every character is drawn in the font that has it,
/// so a Turkish name inside a Japanese line still shows. A text bringing a code point not yet loaded
/// reloads that font once with it added.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int BaseSize = 72;

    readonly FontFace latin, cjk;

    /// <summary>
    /// Plans both fonts with the glyphs of <paramref name="texts"/>, the game's captions, and looks their files
    /// up in the background; each font loads when it first draws or measures, so a run that shows no Japanese
    /// never loads the CJK font. Needs no window, so it can start before one opens.
    /// </summary>
    public FontSet(IEnumerable<string> texts)
    {
        var plan = new GlyphPlan(texts);
        latin = new FontFace("Latin", "DejaVu Sans:style=Bold", "DejaVu Sans", "fonts-dejavu-core", plan.Latin);
        cjk = new FontFace("Japanese", "Noto Sans CJK JP:style=Bold", "Noto Sans CJK", "fonts-noto-cjk", plan.Cjk);
    }

    /// <summary>The font files drawn with, and their sizes and times, so pictures drawn with them know when they are stale.</summary>
    public string Identity => latin.Identity + "|" + cjk.Identity;

    /// <summary>Registers a text's code points with the fonts that will draw them; each reloads before its next use if it lacked any.</summary>
    public void Note(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = CodepointAt(text, ref i);
            (CodepointSet.IsCjk(cp) ? cjk : latin).Add(cp);
        }
    }

    public static float Spacing(float size) => size * 0.02f;

    /// <summary>The width and height of a line of text at a size; each character measured in the font that draws it.</summary>
    public Vector2 Measure(string text, float size)
    {
        Note(text);
        float width = 0f, spacing = Spacing(size);
        int glyphs = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = CodepointAt(text, ref i);
            width += Advance(cp, size);
            glyphs++;
        }
        if (glyphs > 1) width += spacing * (glyphs - 1);
        return new Vector2(width, size);
    }

    /// <summary>Draws a line of text, each character in the font that has it (Japanese in the CJK font, the rest in the Latin one).</summary>
    public void Draw(string text, Vector2 topLeft, float size, Color color)
    {
        Note(text);
        float x = topLeft.X, spacing = Spacing(size);
        for (int i = 0; i < text.Length; i++)
        {
            int cp = CodepointAt(text, ref i);
            var face = CodepointSet.IsCjk(cp) ? cjk : latin;
            if (cp != ' ') Raylib.DrawTextCodepoint(face.Current, cp, new Vector2(x, topLeft.Y), size, color);
            x += Advance(cp, size) + spacing;
        }
    }

    /// <summary>
    /// Draws with an outline of the given width around the glyphs: offset copies underneath, eight by default
    /// (four, straight up, down and to the sides, still ring the mostly upright and level strokes of a caption).
    /// </summary>
    public void DrawOutlined(string text, Vector2 topLeft, float size, Color color, Color outline, float width, int copies = 8)
    {
        if (width > 0f && outline.A > 0)
            for (int i = 0; i < copies; i++)
            {
                float a = i * MathF.Tau / copies;
                Draw(text, topLeft + new Vector2(MathF.Cos(a), MathF.Sin(a)) * width, size, outline);
            }
        Draw(text, topLeft, size, color);
    }

    float Advance(int cp, float size)
    {
        var font = (CodepointSet.IsCjk(cp) ? cjk : latin).Current;
        float scale = size / MathF.Max(1, font.BaseSize);
        var info = Raylib.GetGlyphInfo(font, cp);
        float advance = info.AdvanceX != 0 ? info.AdvanceX : Raylib.GetGlyphAtlasRec(font, cp).Width;
        return advance * scale;
    }

    static int CodepointAt(string text, ref int i) => GlyphPlan.CodepointAt(text, ref i);

    public void Dispose()
    {
        latin.Dispose();
        cjk.Dispose();
    }

    sealed class FontFace : IDisposable
    {
        readonly string purpose, package;
        readonly CodepointSet points;
        readonly Task<string?> lookup;
        bool loaded, stale = true, warned;

        public FontFace(string purpose, string pattern, string family, string package, CodepointSet points)
        {
            this.points = points;
            this.purpose = purpose;
            this.package = package;
            lookup = Task.Run(() => FontLocator.Find(pattern, family));
        }

        string? file => lookup.Result;

        public string Identity
        {
            get
            {
                if (file == null) return purpose + ": built-in";
                var info = new FileInfo(file);
                return purpose + ": " + file + " " + (info.Exists ? info.Length + " " + info.LastWriteTimeUtc.Ticks : "gone");
            }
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

        public void Add(int codepoint)
        {
            if (codepoint >= 32 && points.Add(codepoint)) stale = true;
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
            // The file is mapped for each load rather than kept: a reload is rare, and the CJK font is tens of megabytes.
            using var mapped = FontFile.Open(file);
            if (mapped == null) { warned = true; Log.Warn("font file " + file + " could not be read; install the package " + package + " (using the built-in font)"); return; }
            if (loaded) Raylib.UnloadFont(font);
            var cps = points.ToArray();
            font = LoadFrom(mapped, cps);
            loaded = Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
            if (!loaded)
            {
                Log.Warn("font " + file + " did not load; install the package " + package + " (using the built-in font)");
                return;
            }
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }

        static unsafe Font LoadFrom(FontFile mapped, int[] codepoints)
        {
            var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'o', (sbyte)'t', (sbyte)'f', 0 };
            fixed (int* cps = codepoints)
                return Raylib.LoadFontFromMemory(type, mapped.Data, mapped.Length, BaseSize, cps, codepoints.Length);
        }

        public void Dispose()
        {
            if (loaded) Raylib.UnloadFont(font);
            loaded = false;
        }
    }
}
