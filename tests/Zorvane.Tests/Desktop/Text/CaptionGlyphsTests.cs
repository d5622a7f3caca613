using Zorvane.Desktop.Text;
using Zorvane.Game;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;
using Zorvane.Tests.Game.Screens;

namespace Zorvane.Tests.Desktop.Text;

/// <summary>
/// The fonts are loaded at start with the glyphs of the catalogue's captions. A text shown with a glyph
/// missing would make its font reload mid-ride (a stall) or draw a blank, so every text a sprite of the
/// catalogue or a label of a scene carries must be covered by the plan those captions make.
/// </summary>
public sealed class CaptionGlyphsTests
{
    public static TheoryData<string> Languages() => new() { "English", "Japanese", "Turkish", "German" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryCaptionShown_HasItsGlyphsLoaded(string language)
    {
        var content = GameContent.Catalogue();
        var plan = new GlyphPlan(content.Captions);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        void Check(string where, string text)
        {
            var lacking = plan.Missing(text);
            if (lacking.Length > 0) missing.Add(where + ": \"" + text + "\" lacks \"" + lacking + "\"");
        }
        void CheckSprite(string name)
        {
            if (content.FindSprite(name) is not { } recipe) return;
            foreach (var layer in recipe.Layers)
                if (layer is TextLayer t) Check("sprite " + name, t.Text);
        }

        foreach (var name in content.SpriteNames) CheckSprite(name);
        using var game = new GameFixture(language);
        foreach (var scene in game.rt.Scenes.RegisteredNames.ToList())
        {
            game.rt.Scenes.LoadNow(scene);
            game.Step(3);   // bootstraps put the language's texts and sprites in place in their first frames
            foreach (var root in game.rt.Scenes.ActiveScene.Objects)
            {
                foreach (var s in All<Sprite>(root)) CheckSprite(s.spriteName);
                foreach (var l in All<Label>(root)) Check(scene + " label " + l.Name, l.text);
                foreach (var t in All<Text3D>(root)) Check(scene + " text " + t.Name, t.text);
            }
        }
        Assert.True(missing.Count == 0, "texts with glyphs the fonts are not loaded with:\n" + string.Join("\n", missing));
    }

    static List<T> All<T>(SceneObject root) where T : class
    {
        var found = new List<T>();
        root.GetAllInChildren(found, includeInactive: true);
        return found;
    }

    [Fact]
    public void Plan_PutsEachCharacterInTheFontThatDrawsIt()
    {
        var plan = new GlyphPlan(new[] { "SÜRÜŞ", "スタート", "\U0001F600" });
        Assert.True(plan.Latin.Contains('Ş'));
        Assert.False(plan.Cjk.Contains('Ş'));
        Assert.True(plan.Cjk.Contains('ス'));
        Assert.False(plan.Latin.Contains('ス'));
        Assert.True(plan.Latin.Contains(0x1F600));
        Assert.Equal("", plan.Missing("SÜRÜŞ スタート 42"));
        Assert.Equal("ğ設", plan.Missing("ğ設"));
    }
}
