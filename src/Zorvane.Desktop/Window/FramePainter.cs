using Zorvane.Desktop.Art;
using Zorvane.Desktop.Rendering;
using Zorvane.Desktop.Text;
using Zorvane.Platform.Art;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Ui;

namespace Zorvane.Desktop.Window;

/// <summary>
/// Everything drawn once at start (meshes, sprite sheet, fonts) and the drawing of one frame from the model.
/// Only what the first picture needs is ready before it: the sprite pages come from the cache or are painted
/// in the background, and the world's meshes are built off the main thread and uploaded once built, or at
/// once when a camera needs them first, so the loading screen shows while the rest is made.
/// </summary>
public sealed class FramePainter : IDisposable
{
    readonly Runtime rt;
    readonly QualityProfile quality;
    readonly Task<BuiltMeshes> worldMeshes;
    readonly FontSet fonts;
    readonly SpriteSheet sheet;
    readonly UiRenderer ui;
    readonly ViewEffects effects;
    WorldRenderer? world;
    bool settled, shownOnce, trimPending;
    Platform.Scenes.Scene? shownScene;
    double sceneShownAt = double.NaN;
    int readsOnUse, paintedAtSettle;
    readonly Toast toast = new();
    readonly GarbageBound garbage = new();

    /// <summary>The art's work that needs no window, started on workers before the window opens.</summary>
    public sealed record Preparation(Task<SheetPlan> Sheet, Task<BuiltMeshes> Meshes);

    /// <summary>Starts the art's window-free work; the sprites the model shows now are the ones read first.</summary>
    public static Preparation Prepare(Runtime rt, ContentCatalogue content, FontSet fonts)
    {
        var showing = ShowingSprites(rt);
        return new(
            Task.Run(() => SheetPlan.Make(StaticSprites(content), fonts, AtlasCache.DefaultFolder(), showing)),
            Task.Run(() => new BuiltMeshes(MeshBuilder.BuildAll(content.Meshes))));
    }

    static HashSet<string> ShowingSprites(Runtime rt)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var found = new List<Sprite>();
        foreach (var root in rt.Scenes.ActiveScene.Objects) root.GetAllInChildren(found);
        foreach (var s in found) names.Add(s.spriteName);
        return names;
    }

    public FramePainter(Runtime runtime, QualityProfile quality, ContentCatalogue content, FontSet fonts, Preparation art, bool effects = true, StartProbe? probe = null)
    {
        rt = runtime;
        this.quality = quality;
        this.fonts = fonts;
        this.effects = new ViewEffects(effects);
        worldMeshes = art.Meshes;
        Target = new FrameTarget(quality);
        probe?.Step("targets");
        sheet = new SpriteSheet(art.Sheet.Result, content.FindSprite, fonts);
        probe?.Step("sprites");
        ui = new UiRenderer(sheet, fonts, quality.TextOutlineCopies);
    }

    public FrameTarget Target { get; }
    public StatsOverlay Stats { get; } = new();
    public int WorldDrawCalls => world?.DrawCalls ?? 0;
    public int WorldVertices => world?.Vertices ?? 0;

    /// <summary>Makes everything now rather than in the background, for runs whose every frame must be the same from run to run.</summary>
    public void CompleteArt()
    {
        sheet.CompleteNow();
        world ??= UploadWorld();
        Settle();
    }

    // Between frames: the next finished sprite page goes up, and the world once its meshes are built.
    void Prepare()
    {
        sheet.Pump();
        ReleaseUndrawnPages();
        SettleLatePaintings();
        if (settled) return;
        // The world's shaders and uploads wait for the second frame unless a camera needs them first.
        if (world == null && (worldMeshes.IsCompleted && shownOnce || rt.Views.MainCamera != null))
        {
            world = UploadWorld();
            // Pages still being painted keep the settling collection away for a while: the meshes' lists and
            // the indexer, garbage now, go at once instead of lying under every page that comes up meanwhile.
            if (!sheet.Complete) CollectAll();
        }
        if (world != null && sheet.Complete) Settle();
    }

    // What the start has left behind (the launch's and the clips' garbage) goes before the world's upload adds its
    // own buffers and the driver's copies on top: that moment was the peak of a warm start.
    WorldRenderer UploadWorld()
    {
        CollectAll();
        return new WorldRenderer(worldMeshes.Result.Take(), quality.World, sheet);
    }

    /// <summary>How long a new scene is shown before the sprite pages it has not drawn from are let go.</summary>
    public const double ReleaseAfterSeconds = 0.5;

    // A scene that has been up for a moment has drawn from every page it shows; the pages of the scenes before it
    // go (the cache gives them back when one draws from them again). What they and the pixels read on first use
    // leave free in the C heap goes back to the system a frame later, once the driver has let go of it.
    void ReleaseUndrawnPages()
    {
        if (trimPending)
        {
            trimPending = false;
            if (settled) NativeHeap.TrimAndKeepFrameBlocks();
        }
        if (sheet.ReadsOnUse != readsOnUse)
        {
            readsOnUse = sheet.ReadsOnUse;
            trimPending = true;
        }
        double now = rt.Clock.UnscaledTimeAsDouble;
        if (!ReferenceEquals(shownScene, rt.Scenes.ActiveScene))
        {
            shownScene = rt.Scenes.ActiveScene;
            sceneShownAt = now;
            sheet.SceneChanged();
            return;
        }
        if (!(now - sceneShownAt >= ReleaseAfterSeconds)) return;
        sceneShownAt = double.NaN;
        int released = sheet.ReleaseUndrawn();
        if (released == 0) return;
        Log.Write("Sprite pages let go: " + Fmt.Int(released) + ", " + Fmt.Int(sheet.PagesUp) + " still on the GPU");
        trimPending = true;
    }

    // A page painted after the start settled (its cache file went while the game ran: another build's start, a
    // cleaner) leaves its painting's buffers and the driver's copies behind, as the start's did; once nothing is
    // painted any more they go the same way. Left, a ride sat 40 MB higher for as long as it went on (20 with this).
    void SettleLatePaintings()
    {
        if (!settled || sheet.PagesPainted == paintedAtSettle || !sheet.Complete) return;
        Log.Write("Sprite pages painted again: " + Fmt.Int(sheet.PagesPainted - paintedAtSettle) + " (the cache had lost them)");
        paintedAtSettle = sheet.PagesPainted;
        HandMemoryBack();
    }

    // Once the start's art is all on the GPU or in the cache, its pixel and vertex copies are garbage; hand that memory back to the system now.
    void Settle()
    {
        settled = true;
        paintedAtSettle = sheet.PagesPainted;
        HandMemoryBack();
    }

    static void CollectAll() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    // The collection, then what it and the driver left free in the C heap back to the system.
    static void HandMemoryBack()
    {
        CollectAll();
        NativeHeap.TrimAndKeepFrameBlocks();
    }

    /// <summary>Draws and shows one frame (the frame loop's drawing step).</summary>
    public void Paint()
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Prepare();
        // Read from the input model, so a script's "key F3" shows the stats as the keyboard's F3 does.
        if (rt.Input.GetKeyDown("F3")) Stats.Visible = !Stats.Visible;
        effects.Advance(rt);
        if (Target.HasSceneTarget)
        {
            Target.BeginScene();
            DrawWorld(new Letterbox(Target.SceneWidth / (float)Letterbox.CanvasWidth, 0f, 0f));
            Target.EndScene();
        }
        Target.Begin();
        if (!Target.HasSceneTarget) DrawWorld(Target.Box);
        Target.BeginCanvasSpace();
        effects.DrawOverlay();
        ui.Draw(rt);
        toast.Draw(fonts);
        Stats.Draw(rt.Stats);
        Target.EndCanvasSpace();
        rt.Stats.ReportDrawing(WorldDrawCalls, WorldVertices);
        Target.End();
        shownOnce = true;
        garbage.AfterFrame();
        LastPaintMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    void DrawWorld(Letterbox box)
    {
        if (world != null) world.Draw(rt, box, Target.Framebuffer, effects);
        else WorldRenderer.DrawEmpty(box);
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

    static List<SpriteRecipe> StaticSprites(ContentCatalogue content)
    {
        var list = new List<SpriteRecipe>(content.SpriteNames.Count);
        foreach (var name in content.SpriteNames)
            if (content.FindSprite(name) is { } recipe) list.Add(recipe);
        return list;
    }

    public void Dispose()
    {
        world?.Dispose();
        sheet.Dispose();
        fonts.Dispose();
        Target.Dispose();
    }
}
