using Zorvane.Desktop.Art;
using Zorvane.Desktop.Rendering;
using Zorvane.Desktop.Text;
using Zorvane.Platform.Art;
using Zorvane.Platform;

namespace Zorvane.Desktop.Window;

/// <summary>Everything drawn once at start (meshes, sprite sheet, fonts) and the drawing of one frame from the model.</summary>
public sealed class FramePainter : IDisposable
{
    readonly Runtime rt;
    readonly WorldRenderer world;
    readonly FontSet fonts;
    readonly SpriteSheet sheet;
    readonly UiRenderer ui;
    readonly ViewEffects effects;
    readonly Toast toast = new();

    public FramePainter(Runtime runtime, QualityProfile quality, ContentCatalogue content, bool effects = true)
    {
        rt = runtime;
        this.effects = new ViewEffects(effects);
        Target = new FrameTarget(quality);
        fonts = new FontSet(content.Captions);
        sheet = new SpriteSheet(StaticSprites(content), content.FindSprite, fonts);
        ui = new UiRenderer(sheet, fonts);
        world = new WorldRenderer(content.Meshes, new QualityShadow(quality.ShadowSegments), sheet);
    }

    public FrameTarget Target { get; }
    public StatsOverlay Stats { get; } = new();
    public int WorldDrawCalls => world.DrawCalls;
    public int WorldVertices => world.Vertices;

    /// <summary>Draws and shows one frame (the frame loop's drawing step).</summary>
    public void Paint()
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        // Read from the input model, so a script's "key F3" shows the stats as the keyboard's F3 does.
        if (rt.Input.GetKeyDown("F3")) Stats.Visible = !Stats.Visible;
        effects.Advance(rt);
        if (Target.HasSceneTarget)
        {
            Target.BeginScene();
            world.Draw(rt, new Letterbox(Target.SceneWidth / (float)Letterbox.CanvasWidth, 0f, 0f), Target.Framebuffer, effects);
            Target.EndScene();
        }
        Target.Begin();
        if (!Target.HasSceneTarget) world.Draw(rt, Target.Box, Target.Framebuffer, effects);
        Target.BeginCanvasSpace();
        effects.DrawOverlay();
        ui.Draw(rt);
        toast.Draw(fonts);
        Stats.Draw(rt.Stats);
        Target.EndCanvasSpace();
        rt.Stats.ReportDrawing(world.DrawCalls, world.Vertices);
        Target.End();
        LastPaintMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>A note from the window over the canvas for a few seconds (where a replay was saved).</summary>
    public void ShowToast(string title, string detail) => toast.Show(title, detail);

    /// <summary>How long the last frame took to draw and show, for the frame probe.</summary>
    public double LastPaintMilliseconds { get; private set; }

    /// <summary>Draws one more frame if a capture still waits for one (a quit in the same moment as a screenshot).</summary>
    public void FinishCaptures()
    {
        if (Target.CapturePending) Paint();
    }

    static IEnumerable<SpriteRecipe> StaticSprites(ContentCatalogue content)
    {
        foreach (var name in content.SpriteNames)
            if (content.FindSprite(name) is { } recipe) yield return recipe;
    }

    public void Dispose()
    {
        world.Dispose();
        sheet.Dispose();
        fonts.Dispose();
        Target.Dispose();
    }
}
