using Zorvane.Desktop.Art;
using Zorvane.Desktop.Rendering;
using Zorvane.Desktop.Text;
using Zorvane.Game.Art;
using Zorvane.Platform;

namespace Zorvane.Desktop.Window;

/// <summary>Everything drawn once at start (meshes, atlas, fonts) and the drawing of one frame from the model.</summary>
public sealed class FramePainter : IDisposable
{
    readonly Runtime rt;
    readonly WorldRenderer world;
    readonly FontSet fonts;
    readonly SpriteAtlas atlas;

    public FramePainter(Runtime runtime, QualityProfile quality)
    {
        rt = runtime;
        Canvas = new CanvasTarget(quality);
        fonts = new FontSet(GameTexts.All());
        atlas = new SpriteAtlas(StaticSprites(), SpriteBook.Find, fonts);
        world = new WorldRenderer(GameMeshes.All(), new QualityShadow(quality.ShadowSegments));
    }

    public CanvasTarget Canvas { get; }
    public int WorldDrawCalls => world.DrawCalls;

    public void Paint()
    {
        Canvas.BeginScene();
        world.Draw(rt, Canvas.SceneWidth, Canvas.SceneHeight);
        Canvas.EndScene();
        Canvas.BeginCanvas();
        Canvas.EndCanvas();
    }

    static IEnumerable<SpriteRecipe> StaticSprites()
    {
        foreach (var name in SpriteBook.StaticNames)
            if (SpriteBook.Find(name) is { } recipe) yield return recipe;
    }

    public void Dispose()
    {
        world.Dispose();
        atlas.Dispose();
        fonts.Dispose();
        Canvas.Dispose();
    }
}
