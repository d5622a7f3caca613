using System.Numerics;
using Raylib_cs;
using Zorvane.Desktop.Art;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Rendering;

/// <summary>
/// World textures by name, generated at start; a name that is no surface texture but a sprite shows that
/// sprite's picture (the menu's 3D plates); an unknown name draws untextured and is logged once.
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    static readonly Vector4 Whole = new(0f, 0f, 1f, 1f);

    readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    readonly HashSet<string> unknown = new(StringComparer.Ordinal);
    readonly SpriteSheet? sprites;

    public TextureLibrary(SpriteSheet? sprites = null)
    {
        this.sprites = sprites;
        White = Upload(WhitePixel());
        foreach (var name in SurfaceTextures.Names)
            if (SurfaceTextures.Generate(name) is { } canvas) textures[name] = Upload(canvas, mipmaps: true);
    }

    public Texture2D White { get; }

    public Texture2D Get(string? name) => Get(name, out _);

    /// <summary>The texture of a name and the part of it that holds the picture (offset xy, scale zw, in texture coordinates).</summary>
    public Texture2D Get(string? name, out Vector4 region)
    {
        region = Whole;
        if (string.IsNullOrEmpty(name)) return White;
        if (textures.TryGetValue(name, out var t)) return t;
        if (sprites != null && !unknown.Contains(name) && sprites.TryGet(name, out var sheet, out var source))
        {
            region = new Vector4(source.X / sheet.Width, source.Y / sheet.Height, source.Width / sheet.Width, source.Height / sheet.Height);
            return sheet;
        }
        if (unknown.Add(name)) Log.Warn("no texture named \"" + name + "\"; drawing the surface untextured");
        return White;
    }

    static PixelCanvas WhitePixel()
    {
        var c = new PixelCanvas(1, 1);
        c.Clear(new Platform.Art.Rgba(255, 255, 255));
        return c;
    }

    static unsafe Texture2D Upload(PixelCanvas canvas, bool mipmaps = false)
    {
        Texture2D texture;
        fixed (byte* p = canvas.Pixels)
        {
            var image = new Image { Data = p, Width = canvas.Width, Height = canvas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (mipmaps) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        Raylib.UnloadTexture(White);
        textures.Clear();
    }
}
