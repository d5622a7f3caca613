using System.Numerics;
using Raylib_cs;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Window;

/// <summary>
/// The two off-screen targets of a frame: the 3D view at the quality's render scale, and the 720×1280
/// canvas it is scaled into under the UI. The canvas is what is letterboxed into the window and what
/// screen captures save, so a capture is always canvas-sized whatever the window.
/// </summary>
public sealed class CanvasTarget : IDisposable
{
    readonly RenderTexture2D scene, canvas;
    readonly List<(string Path, Action<bool>? Finished)> captures = new();

    public CanvasTarget(QualityProfile quality)
    {
        var (w, h) = quality.SceneSize;
        scene = Raylib.LoadRenderTexture(w, h);
        canvas = Raylib.LoadRenderTexture(Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        Raylib.SetTextureFilter(scene.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
    }

    public int SceneWidth => scene.Texture.Width;
    public int SceneHeight => scene.Texture.Height;

    public void RequestCapture(string path, Action<bool>? finished) => captures.Add((path, finished));

    public void BeginScene() => Raylib.BeginTextureMode(scene);
    public void EndScene() => Raylib.EndTextureMode();

    /// <summary>Starts drawing the canvas with the 3D view under it; alpha accumulates so the canvas stays opaque.</summary>
    public void BeginCanvas()
    {
        Raylib.BeginTextureMode(canvas);
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(scene.Texture, new Rectangle(0, 0, scene.Texture.Width, -scene.Texture.Height),
            new Rectangle(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndCanvas()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        if (captures.Count > 0) SaveCaptures();
    }

    /// <summary>Shows the canvas letterboxed in the window, black bars around it.</summary>
    public void Present()
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, Letterbox.CanvasWidth, -Letterbox.CanvasHeight),
            new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    void SaveCaptures()
    {
        var image = Raylib.LoadImageFromTexture(canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        foreach (var (path, finished) in captures)
        {
            bool ok = Save(image, path);
            finished?.Invoke(ok);
        }
        captures.Clear();
        Raylib.UnloadImage(image);
    }

    static bool Save(Image image, string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Write("Screenshot to \"" + path + "\" failed: " + ex.Message);
            return false;
        }
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            Log.Write("Screenshot to \"" + path + "\" refused: the file name must end in .png");
            return false;
        }
        bool ok = Raylib.ExportImage(image, path);
        Log.Write(ok ? "Screenshot saved: " + path : "Screenshot to \"" + path + "\" failed");
        return ok;
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(scene);
        Raylib.UnloadRenderTexture(canvas);
    }
}
