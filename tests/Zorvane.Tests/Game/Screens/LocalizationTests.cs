/*
 * Checks that captions, sprites and font sizes follow the device language given to GameFixture.
 * Most tests start the game scene in one language and compare the manager's strings or the scene's
 * labels and sprites with a table row. Japanese and Turkish get a second localization pass over
 * the scene, while English and German keep what the scene was built with. Adding a language
 * therefore means extending both the caption rows and the sprite rows.
 */
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Game.Screens;

public sealed class LocalizationTests
{
    /// <summary>
    /// German has no captions of its own and shares the English row. Japanese changes the buy and
    /// share texts and sets the Japan flag but keeps the English score captions. [POINT] and [LINK]
    /// are still unfilled placeholders at this stage.
    /// </summary>
    public static TheoryData<string, string, string, string, string, bool> Captions => new()
    {
        { "English", "SCORE", "BEST SCORE: ", "BUY", "I got [POINT] points in Zorvane! [LINK]", false },
        { "German", "SCORE", "BEST SCORE: ", "BUY", "I got [POINT] points in Zorvane! [LINK]", false },
        { "Japanese", "SCORE", "BEST SCORE: ", "購入", "Zorvaneで[POINT]ポイントを獲得しました！ [LINK]", true },
        { "Turkish", "SKOR", "EN IYI SKOR: ", "SATIN AL", "Zorvane oyununda [POINT] puan aldım! [LINK]", false },
    };

    [Theory]
    [MemberData(nameof(Captions))]
    public void Captions_AndShareMessage_FollowTheLanguage(string language, string score, string best, string buy, string share, bool forJapan)
    {
        using var game = new GameFixture(language).WithGameScene();
        var mm = game.Manager;
        Assert.Equal(language, mm.strLang);
        Assert.Equal(score, mm.strScore);
        Assert.Equal(best, mm.strBestScore);
        Assert.Equal(buy, mm.strBuy);
        Assert.Equal(share, mm.strShare);
        Assert.Equal(forJapan, mm.bForJapan);
    }

    /// <summary>
    /// The flag says whether the second pass runs, seen as "DoLocalization2" in the log. That pass
    /// does not replace everything: Japanese keeps "share_en" and the English score texts but gets
    /// its own info frame, while Turkish keeps "frame1" and changes the rest.
    /// </summary>
    [Theory]
    [InlineData("English", false, "menu_English", "start_English", "change_English", "share_en", "frame1", "SCORE", "HIGHSCORE !")]
    [InlineData("German", false, "menu_English", "start_English", "change_English", "share_en", "frame1", "SCORE", "HIGHSCORE !")]
    [InlineData("Japanese", true, "menu_Japanese", "start_Japanese", "change_Japanese", "share_en", "frame1_japanese", "SCORE", "HIGHSCORE !")]
    [InlineData("Turkish", true, "menu_Turkish", "start_Turkish", "change_Turkish", "share_tr", "frame1", "SKOR", "YUKSEK SKOR !")]
    public void SceneTextsAndSprites_AreRewrittenOnlyForJapaneseAndTurkish(string language, bool second, string title, string start,
        string items, string share, string frame, string scoreText, string highscore)
    {
        using var game = new GameFixture(language).WithGameScene();
        Assert.Equal(second, game.TakeLog().Contains("DoLocalization2"));
        Assert.Equal(title, game.SpriteOf("title"));
        Assert.Equal(start, game.SpriteOf("btn_start"));
        Assert.Equal(items, game.SpriteOf("btn_items"));
        Assert.Equal(frame, game.SpriteOf("info 1"));
        // The end popup and the highscore label are hidden on the title, so both are reached
        // through the manager's references.
        Assert.Equal(scoreText, game.Manager.m_Endpopup!.Transform.Find("Label - Score Text")!.SceneObject.Get<Label>()!.text);
        Assert.Equal(highscore, game.Manager.m_HighscoreObject!.Get<Label>()!.text);
        game.Tap("btn_settings");
        Assert.Equal(second ? "settings_" + language + "@sprite" : "settings_English@sprite", game.SpriteOf("settings_bg"));
        // Settings must be closed first, because an open panel would take the tap meant for
        // btn_items.
        game.Tap("btn_settings_close");
        game.Tap("btn_items");
        Assert.Equal(second ? "video_" + language : "video_English", game.SpriteOf("btn_video"));
        // The share button sits in the end popup, which is switched on directly here without
        // playing a ride.
        game.Manager.m_Endpopup!.SetActive(true);
        Assert.Equal(share, game.SpriteOf("03_play"));
    }

    /// <summary>
    /// The font size belongs to the hint: Turkish drops from 26 to 25.
    /// </summary>
    [Theory]
    [InlineData("English", "Tilt your device left or right to steer and collect all the coins!", 26)]
    [InlineData("Japanese", "", 26)]
    [InlineData("Turkish", "Cihazını sağa veya sola eğerek arabanızı kontrol edin ve tüm altınları toplayın!", 25)]
    public void InfoText_IsTheHintOfTheLanguage(string language, string text, int fontSize)
    {
        using var game = new GameFixture(language).WithGameScene();
        var label = game.Object("Label - Info Text").Get<Label>()!;
        Assert.Equal(text, label.text);
        Assert.Equal(fontSize, label.fontSize);
    }

    /// <summary>
    /// Includes languages without captions of their own, since some sprite names are made by
    /// appending the language name and so need a recipe even for "Unknown".
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("Japanese")]
    [InlineData("Turkish")]
    [InlineData("Portuguese")]
    [InlineData("Unknown")]
    public void EverySpriteTheScreensShow_HasARecipe_AndANativeSize(string language)
    {
        using var game = new GameFixture(language).WithGameScene();
        // Opening the settings and flipping a toggle brings the sprite of the switched state into
        // the check as well.
        game.Tap("btn_settings");
        game.Tap("toggle_on");
        foreach (var o in game.rt.Scenes.ActiveScene.Objects)
        {
            if (o.Get<Sprite>() is not { } sprite) continue;
            Assert.True(Zorvane.Game.Art.SpriteBook.Find(sprite.spriteName) != null, o.Name + " shows \"" + sprite.spriteName + "\", which no recipe draws");
            Assert.True(sprite.NativeSize.X > 0f, "\"" + sprite.spriteName + "\" has no native size in the atlas");
        }
        // The language name is kept as given, not mapped to English, and it goes straight into the
        // sprite name, as in "buy_Portuguese".
        Assert.Equal(language, game.Manager.strLang);
        Assert.Equal("buy_" + language, game.Manager.UseArray[1]!.Get<Sprite>()!.spriteName);
    }

    /// <summary>
    /// The ride ends with a score of 0 against a stored best of 500, so the popup shows 500 behind
    /// the caption, the new-highscore label stays hidden and the end score reads "0".
    /// </summary>
    [Theory]
    [InlineData("English", "BEST SCORE: 500")]
    [InlineData("Japanese", "BEST SCORE: 500")]
    [InlineData("Turkish", "EN IYI SKOR: 500")]
    public void EndPopup_ShowsTheBestScoreWithTheCaptionOfTheLanguage(string language, string best)
    {
        var prefs = Zorvane.Platform.Storage.PreferencesStore.InMemory();
        prefs.SetInt(Zorvane.Game.Ride.PrefKeys.HIGHSCORE, 500);
        prefs.SetInt(Zorvane.Game.Ride.PrefKeys.Tutorial, 3);
        using var game = new GameFixture(language, prefs).WithGameScene();
        game.Tap("btn_start");
        game.Manager.GameOver();
        game.Step();
        Assert.True(game.Shown("Endpopup"));
        Assert.Equal(best, game.TextOf("Label - Best Score"));
        Assert.False(game.Shown("Label - Highscore"));
        Assert.Equal("0", game.TextOf("Label - End Score"));
    }
}
