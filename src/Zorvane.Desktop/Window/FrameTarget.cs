using System.Numerics;
using Raylib_cs;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Window;

/// <summary>
/// Where a frame is drawn. Normally straight into the window, the 720×1280 canvas letterboxed inside it
/// (one pass at window resolution, which software rendering needs; at high quality the window is
/// multisampled, which smooths the 3D view's edges). On a frame with a capture pending, into an off-screen
/// canvas of exactly 720×1280 instead, which is saved and then shown, so captures are canvas-sized whatever
/// the window. That canvas is not multisampled, so at high quality a capture's 3D view is drawn off-screen
/// at 1.5× the canvas first and filtered down into it; the target lives only for that frame.
/// </summary>
public sealed class FrameTarget : IDisposable
{
    readonly QualityProfile quality;
    RenderTexture2D? scene;
    RenderTexture2D? canvas;
    readonly List<(string Path, Action<bool>? Finished)> captures = new();
    bool capturing, sceneDrawn;

    public FrameTarget(QualityProfile quality) => this.quality = quality;

    /// <summary>The canvas box of the frame being drawn, in pixels of its framebuffer.</summary>
    public Letterbox Box { get; private set; }

    /// <summary>
    /// Size of what is being drawn into now. Tracked here because the library's own record of it keeps
    /// the size of the last off-screen target even after drawing has gone back to the window.
    /// </summary>
    public (int Width, int Height) Framebuffer { get; private set; }

    /// <summary>Whether this frame's 3D view goes through the scene target (see <see cref="QualityProfile.SceneTargetFor"/>).</summary>
    public bool HasSceneTarget => quality.SceneTargetFor(capture: captures.Count > 0);
    public int SceneWidth => scene?.Texture.Width ?? 0;

    public void RequestCapture(string path, Action<bool>? finished) => captures.Add((path, finished));

    public bool CapturePending => captures.Count > 0;

    public void BeginScene()
    {
        if (scene == null)
        {
            var (w, h) = quality.SceneSize;
            var t = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
            scene = t;
        }
        Raylib.BeginTextureMode(scene.Value);
        sceneDrawn = true;
        Framebuffer = (scene.Value.Texture.Width, scene.Value.Texture.Height);
        Raylib.ClearBackground(Color.Black);
    }
    public void EndScene() => Raylib.EndTextureMode();

    /// <summary>Starts the frame on the window, or on the capture canvas when a capture is pending.</summary>
    public void Begin()
    {
        capturing = captures.Count > 0;
        if (capturing)
        {
            canvas ??= Raylib.LoadRenderTexture(Letterbox.CanvasWidth, Letterbox.CanvasHeight);
            Raylib.BeginTextureMode(canvas.Value);
            Framebuffer = (Letterbox.CanvasWidth, Letterbox.CanvasHeight);
            Box = new Letterbox(1f, 0f, 0f);
        }
        else
        {
            Raylib.BeginDrawing();
            Framebuffer = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
        Raylib.ClearBackground(Color.Black);
        if (sceneDrawn && scene is { } s)
            Raylib.DrawTexturePro(s.Texture, new Rectangle(0, 0, s.Texture.Width, -s.Texture.Height),
                new Rectangle(Box.OffsetX, Box.OffsetY, Box.Width, Box.Height), Vector2.Zero, 0f, Color.White);
    }

    /// <summary>Draws the UI in canvas pixels: scaled and moved into the box, clipped to it, a capture's alpha kept opaque.</summary>
    public void BeginCanvasSpace()
    {
        Raylib.BeginScissorMode((int)MathF.Floor(Box.OffsetX), (int)MathF.Floor(Box.OffsetY), (int)MathF.Ceiling(Box.Width), (int)MathF.Ceiling(Box.Height));
        Raylib.BeginMode2D(new Camera2D { Offset = new Vector2(Box.OffsetX, Box.OffsetY), Zoom = Box.Scale });
        // A capture's canvas is shown through its alpha afterwards, so the UI must leave it opaque; the window's
        // own alpha is never seen, and the plain blend is the rasteriser's quicker one.
        if (!capturing)
        {
            Raylib.BeginBlendMode(BlendMode.Alpha);
            return;
        }
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndCanvasSpace()
    {
        Raylib.EndBlendMode();
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    /// <summary>Ends the frame: shows it, saving the canvas first when this frame was a capture.</summary>
    public void End()
    {
        sceneDrawn = false;
        if (!capturing) { Raylib.EndDrawing(); return; }
        Raylib.EndTextureMode();
        SaveCaptures(canvas!.Value);
        // Only captures draw through the scene target, and they are rare: its 17 MB go back until the next.
        if (scene is { } s)
        {
            Raylib.UnloadRenderTexture(s);
            scene = null;
        }
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(canvas.Value.Texture, new Rectangle(0, 0, Letterbox.CanvasWidth, -Letterbox.CanvasHeight),
            new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
        capturing = false;
    }

    void SaveCaptures(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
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
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            Log.Write("Screenshot to \"" + path + "\" refused: the file name must end in .png");
            return false;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Write("Screenshot to \"" + path + "\" failed: " + ex.Message);
            return false;
        }
        bool ok = Raylib.ExportImage(image, path);
        Log.Write(ok ? "Screenshot saved: " + path : "Screenshot to \"" + path + "\" failed");
        return ok;
    }

    public void Dispose()
    {
        if (scene is { } s) Raylib.UnloadRenderTexture(s);
        if (canvas is { } c) Raylib.UnloadRenderTexture(c);
    }
}
