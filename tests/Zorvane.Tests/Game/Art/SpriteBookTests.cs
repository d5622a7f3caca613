/*
 * Looks sprites up by name in SpriteBook and inspects the layers of the recipes that come back,
 * without painting them. The tests cover which names resolve and in which language their captions
 * come, the wording and icon used for the player's vehicle, and whether panels, ellipses and
 * captions fit inside the sprite. Captions gathers the text that the language tests search.
 */
using Zorvane.Game.Art;

namespace Zorvane.Tests.Game.Art;

public sealed class SpriteBookTests
{
    /// <summary>
    /// Yields the text layers in layer order. Callers join them, so a caption split over several
    /// layers is still found.
    /// </summary>
    static IEnumerable<string> Captions(SpriteRecipe r)
    {
        foreach (var layer in r.Layers)
            if (layer is TextLayer t) yield return t.Text;
    }

    /// <summary>
    /// A language without captions of its own falls back to English but the recipe keeps the name
    /// asked for: buy_Klingon reads BUY and is still called buy_Klingon.
    /// </summary>
    [Theory]
    [InlineData("select_English", "SELECT")]
    [InlineData("select_Japanese", "選択")]
    [InlineData("select_Turkish", "SEÇ")]
    [InlineData("select_German", "SELECT")]
    [InlineData("buy_Japanese", "購入")]
    [InlineData("buy_Turkish", "SATIN AL")]
    [InlineData("buy_Klingon", "BUY")]
    [InlineData("loading_Turkish", "YÜKLENİYOR...")]
    [InlineData("loading_French", "LOADING...")]
    [InlineData("start_Japanese", "スタート")]
    [InlineData("start_Turkish", "BAŞLA")]
    [InlineData("settings_Turkish@sprite", "AYARLAR")]
    [InlineData("settings_Japanese@sprite", "設定")]
    [InlineData("toggle_on_ja", "オン")]
    [InlineData("toggle_off_tr", "KAPALI")]
    [InlineData("toggle_on_en", "ON")]
    [InlineData("share_tr", "PAYLAŞ")]
    [InlineData("frame1_japanese", "端末を左右に傾けて操作し、コインを全部集めよう！")]
    public void LanguageSprites_CarryTheirCaptionInTheirOwnLanguage(string name, string caption)
    {
        var recipe = SpriteBook.Find(name);
        Assert.NotNull(recipe);
        Assert.Equal(name, recipe.Name);
        Assert.Contains(caption, string.Concat(Captions(recipe)));
    }

    [Theory]
    [InlineData("English", "BIKES")]
    [InlineData("Japanese", "バイク")]
    [InlineData("Turkish", "MOTOR")]
    public void EverySpriteThatSpeaksOfThePlayersVehicle_SaysBike_AndShowsTheBikeIcon(string language, string word)
    {
        var change = SpriteBook.Find("change_" + language)!;
        Assert.Contains(word, string.Concat(Captions(change)));
        foreach (var name in SpriteBook.NamesFor(language))
        {
            var recipe = SpriteBook.Find(name)!;
            // The search is for substrings in upper-cased text, so a caption with a longer word
            // such as "card" would fail as well.
            foreach (var car in new[] { "CAR", "車", "ARABA", "ARAÇ" })
                Assert.DoesNotContain(car, string.Concat(Captions(recipe)).ToUpperInvariant());
        }
        foreach (var name in new[] { "change_" + language, SpriteBook.Logo })
            Assert.Contains(SpriteBook.Find(name)!.Layers, l => l is IconLayer { Icon: Icons.Bike });
    }

    /// <summary>
    /// The fallback to English needs a language to fall back from: select_ alone finds nothing,
    /// although select_German does. Case counts too, as car1 is a sprite and Car1 is not.
    /// </summary>
    [Theory]
    [InlineData("select_")]
    [InlineData("settings_German")]
    [InlineData("settings_@sprite")]
    [InlineData("nothing_like_this")]
    [InlineData("Car1")]
    public void NamesOfNoSprite_AreNotFound(string name) => Assert.Null(SpriteBook.Find(name));

    [Fact]
    public void StaticNames_AllResolve_AreUnique_AndCoverTheFamiliesInEachCaptionedLanguage()
    {
        var names = SpriteBook.StaticNames;
        Assert.Equal(names.Count, names.Distinct().Count());
        foreach (var name in names) Assert.NotNull(SpriteBook.Find(name));
        foreach (var language in SpriteBook.CaptionedLanguages)
            foreach (var prefix in new[] { "select_", "buy_", "loading_", "menu_", "start_", "change_", "video_" })
                Assert.Contains(prefix + language, names);
        foreach (var name in new[] { "on_bg@sprite", "off_bg@sprite", "selected", "frame1", "frame1_japanese", "share_en", "share_tr",
                     "car1", "car6", "toggle_on_tr", "toggle_off_ja" })
            Assert.Contains(name, names);
    }

    [Fact]
    public void EveryLayer_StaysInsideItsSprite_AndEveryCaptionFitsItsWidth()
    {
        foreach (var name in SpriteBook.StaticNames.Append("buy_Portuguese"))
        {
            // Sprites listed in AdSprites are passed over, so their layers are not measured here.
            if (AdSprites.All.Any(r => r.Name == name)) continue;
            var r = SpriteBook.Find(name)!;
            foreach (var layer in r.Layers)
            {
                switch (layer)
                {
                    case PanelLayer p:
                        // Positions and sizes are fractions of the sprite, from 0 to 1; the small
                        // excess allows for float rounding in the sums.
                        Assert.True(p.X >= 0 && p.Y >= 0 && p.X + p.W <= 1.0001f && p.Y + p.H <= 1.0001f, name + ": panel outside");
                        break;
                    case EllipseLayer e:
                        Assert.True(e.X >= -0.0001f && e.Y >= -0.0001f && e.X + e.W <= 1.0001f && e.Y + e.H <= 1.0001f, name + ": ellipse outside");
                        break;
                    case TextLayer t:
                        // Text size is a fraction of the sprite's height but X a fraction of its
                        // width, hence the conversion. Four ems at size 0.5 on a 200 by 100 sprite
                        // are 200 wide, so half is 0.5 and the caption fits only when centred at X
                        // 0.5.
                        float half = CaptionFit.Ems(t.Text) * t.Size * r.Height / 2f / r.Width;
                        Assert.True(t.X - half >= 0f && t.X + half <= 1f, name + ": caption \"" + t.Text + "\" too wide");
                        break;
                }
            }
        }
    }
}
