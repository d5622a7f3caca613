using Zorvane.Desktop.Art;
using Zorvane.Game.Art;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;
using Zorvane.Tests.Game.Screens;

namespace Zorvane.Tests.Desktop.Art;

/// <summary>
/// Every picture, model and texture the scenes name is one the desktop can draw: a sprite recipe, a mesh
/// recipe, a generated texture (or a sprite, which a world surface may show). A name that resolves nowhere would show as a placeholder in the window.
/// </summary>
public sealed class SceneArtNamesTests
{
    public static TheoryData<string> Languages() => new() { "English", "Japanese", "Turkish", "German" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryScene_NamesOnlyArtThatExists(string language)
    {
        using var game = new GameFixture(language);
        var missing = new SortedSet<string>();
        var seen = new HashSet<string>();
        foreach (var scene in game.rt.Scenes.RegisteredNames.ToList())
        {
            game.rt.Scenes.LoadNow(scene);
            game.Step(3);   // bootstraps choose localised sprites in their first frames
            foreach (var o in game.rt.Scenes.ActiveScene.Objects) Collect(o, scene, missing, seen);
        }
        Assert.Contains(seen, n => n.StartsWith("start_", StringComparison.Ordinal));
        Assert.Contains(MeshBook.RoadFurniture, seen);
        Assert.True(missing.Count == 0, "art named by the scenes that the desktop cannot draw:\n" + string.Join("\n", missing));
    }

    static void Collect(SceneObject root, string scene, SortedSet<string> missing, HashSet<string> seen)
    {
        var sprites = new List<Sprite>();
        root.GetAllInChildren(sprites, includeInactive: true);
        foreach (var s in sprites)
        {
            seen.Add(s.spriteName);
            if (s.spriteName.Length > 0 && SpriteBook.Find(s.spriteName) == null) missing.Add(scene + ": sprite \"" + s.spriteName + "\" on " + s.Name);
        }
        var renderers = new List<Renderer>();
        root.GetAllInChildren(renderers, includeInactive: true);
        foreach (var r in renderers)
        {
            seen.Add(r.meshName);
            if (r.meshName.Length > 0 && MeshBook.Find(r.meshName) == null) missing.Add(scene + ": mesh \"" + r.meshName + "\" on " + r.Name);
            foreach (var m in r.materials)
                if (m.mainTexture is { Length: > 0 } t && SurfaceTextures.Generate(t) == null && SpriteBook.Find(t) == null) missing.Add(scene + ": texture \"" + t + "\" on " + r.Name);
        }
    }
}
