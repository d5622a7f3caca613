using Raylib_cs;
using Zorvane.Desktop.Art;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Rendering;

/// <summary>World textures by name, generated at start; an unknown name draws untextured and is logged once.</summary>
public sealed class TextureLibrary : IDisposable
{
    readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    readonly HashSet<string> unknown = new(StringComparer.Ordinal);

    public TextureLibrary()
    {
        White = Upload(WhitePixel());
        foreach (var name in SurfaceTextures.Names)
            if (SurfaceTextures.Generate(name) is { } canvas) textures[name] = Upload(canvas, mipmaps: true);
    }

    public Texture2D White { get; }

    public Texture2D Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return White;
        if (textures.TryGetValue(name, out var t)) return t;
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
        Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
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
