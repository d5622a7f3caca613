/*
 * Checks how the game scene's bootstrap brings up the title screen from the preference store. A
 * test builds a GameFixture, seeds an in-memory store where it needs one, loads the scene, then
 * reads the manager, sprites, labels and log. The bootstrap runs in the first frame after the
 * load, so the tests that inspect or alter the raw scene call LoadNow and act before Step, while
 * the others go through WithGameScene. The fresh-install and restart tests share the two name
 * lists, so both are held to the same title.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform.Storage;

namespace Zorvane.Tests.Game.Screens;

public sealed class GameScriptTests
{
    /// <summary>Everything the title shows, and everything the bootstrap hides.</summary>
    public static readonly string[] TitleShown = { "black", "title", "penguin", "Infopopup", "btn_start", "btn_settings", "btn_items" };
    /// <summary>
    /// These names must match the scene objects exactly, since the tests look them up by string.
    /// </summary>
    public static readonly string[] TitleHidden =
    {
        "Label - Score", "money", "pause", "btn_play", "btn_replay", "Endpopup", "Label - Highscore", "Label - Best Score",
        "fx_effect", "Items", "Settings", "Tutorial",
    };

    [Fact]
    public void FreshInstall_LogsTheSavedState_OwnsVehicleZero_AndLeavesTheTitleFrozen()
    {
        using var game = new GameFixture().WithGameScene();
        var log = game.TakeLog();
        // The "Car: i > n" lines carry the value read from the store, which is 0 for all six
        // vehicles here.
        var expected = new[]
        {
            "Start", "DoLocalization", "Highscore: 0", "Selected Car: 0", "Total Coin: 0",
            "Car: 0 > 0", "Car: 1 > 0", "Car: 2 > 0", "Car: 3 > 0", "Car: 4 > 0", "Car: 5 > 0",
            "UpdateItems", "MUSIC NOT EXIST", "SOUND NOT EXIST", "Check Sound: True True", "Start Done",
        };
        GameFixture.AssertInOrder(log, expected);
        Assert.DoesNotContain(log, l => l.StartsWith("Missing screen object", StringComparison.Ordinal));

        var mm = game.Manager;
        // Vehicle 0 counts as owned without any stored key, so the array starts with 1 although
        // the log above says "Car: 0 > 0".
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0 }, mm.CarArray);
        Assert.Equal(0f, game.rt.Clock.timeScale);
        Assert.Equal("car1", game.SpriteOf("penguin"));
        foreach (var name in TitleShown) Assert.True(game.Shown(name), name + " should show");
        foreach (var name in TitleHidden) Assert.False(game.Shown(name), name + " should be hidden");
        // Sound and music default to on ("Check Sound: True True"), and reading those defaults
        // must not write the keys back.
        Assert.False(game.rt.Prefs.HasKey(PrefKeys.MUSIC));
        Assert.False(game.rt.Prefs.HasKey(PrefKeys.SOUND));
    }

    /// <summary>
    /// Loads the scene without stepping a frame, so the objects are seen as the builder leaves
    /// them, before the bootstrap hides part of them. The bootstrap finds objects by name, so a
    /// renamed or inactive one would break that lookup or this check.
    /// </summary>
    [Fact]
    public void GameScene_HasEveryScreenObjectActiveAtLoad_WithTheSpritesItShows()
    {
        using var game = new GameFixture();
        game.rt.Scenes.LoadNow("Game");
        var names = new[]
        {
            "black", "title", "btn_start", "penguin", "Infopopup", "info 1", "Label - Info Text", "Label - Score", "pause",
            "btn_play", "btn_replay", "Endpopup", "Label - End Score", "Label - Best Score", "Label - Highscore", "Label - Score Text",
            "fx_effect", "03_play", "btn_end_restart", "Items", "Label - Coin2", "btn_items_close", "Settings", "settings_bg",
            "btn_settings_close", "btn_settings", "btn_items", "btn_leaderboard", "btn_more", "money", "Label - Coin", "btn_video",
            "Tutorial", "btn_use1", "btn_use2", "btn_use3", "btn_use4", "btn_use5", "btn_use6", "MusicSource", "SoundController",
            "GameController", "toggle_on", "toggle_on2",
        };
        foreach (var name in names) Assert.True(game.Shown(name), "\"" + name + "\" is missing or inactive");
        // A sprite name without a recipe in SpriteBook has nothing to draw it, so each object that
        // carries a sprite is checked, not just the names listed above.
        foreach (var o in game.rt.Scenes.ActiveScene.Objects)
            if (o.Get<Zorvane.Platform.Ui.Sprite>() is { } sprite)
                Assert.True(Zorvane.Game.Art.SpriteBook.Find(sprite.spriteName) != null, o.Name + " shows \"" + sprite.spriteName + "\", which no recipe draws");
        // Tags and button names count from 1 while vehicles count from 0: btn_use1 is tagged
        // "Use1" and stands for vehicle 0.
        for (int i = 0; i < 6; i++) Assert.Equal("Use" + (i + 1), game.Object("btn_use" + (i + 1)).Tag);
    }

    /// <summary>
    /// Sprite and button numbers are the vehicle index plus one, so a stored 4 shows "car5" and
    /// marks btn_use5. With six vehicles the valid range is 0 to 5; 9 and -1 fall outside it and
    /// show vehicle 0. No ownership key is set, so the selection is shown without regard to
    /// ownership.
    /// </summary>
    [Theory]
    [InlineData(4, "car5", 4)]
    [InlineData(5, "car6", 5)]
    [InlineData(9, "car1", 0)]
    [InlineData(-1, "car1", 0)]
    public void TitlePicture_FollowsTheStoredSelection_AndAnOutOfRangeOneShowsVehicleZero(int stored, string sprite, int selectedButton)
    {
        var prefs = PreferencesStore.InMemory();
        prefs.SetInt(PrefKeys.SELECTED_CAR, stored);
        using var game = new GameFixture(prefs: prefs).WithGameScene();
        Assert.Equal(sprite, game.SpriteOf("penguin"));
        game.Tap("btn_items");
        Assert.Equal("selected", game.SpriteOf("btn_use" + (selectedButton + 1)));
        // The fallback is for display only: a stored 9 is still 9 afterwards, not rewritten to 0.
        Assert.Equal(stored, prefs.GetInt(PrefKeys.SELECTED_CAR, 0));
    }

    [Fact]
    public void VehicleZero_StaysOwned_WhenItsKeyHoldsZero_AndOtherKeysAreRead()
    {
        var prefs = PreferencesStore.InMemory();
        // An explicit 0 is a different case from a missing key, and it must not take vehicle 0
        // away either.
        prefs.SetInt(PrefKeys.CAR_ARRAY(0), 0);
        prefs.SetInt(PrefKeys.CAR_ARRAY(3), 1);
        prefs.SetInt(PrefKeys.TOTAL_COIN, 1500);
        prefs.SetInt(PrefKeys.HIGHSCORE, 420);
        using var game = new GameFixture(prefs: prefs).WithGameScene();
        var log = game.TakeLog();
        Assert.Contains("Car: 0 > 0", log);
        Assert.Contains("Car: 3 > 1", log);
        Assert.Contains("Total Coin: 1500", log);
        Assert.Contains("Highscore: 420", log);
        // Index 0 is forced to 1, index 3 comes from its key, and the vehicles without a key stay
        // 0.
        Assert.Equal(new[] { 1, 0, 0, 1, 0, 0 }, game.Manager.CarArray);
        Assert.Equal(420, game.Manager.iHighScore);
        Assert.Equal("1500", game.Manager.m_CoinText!.Get<Zorvane.Platform.Ui.Label>()!.text);
    }

    [Theory]
    [InlineData("English", "SCORE: 0")]
    [InlineData("Turkish", "SKOR: 0")]
    [InlineData("Japanese", "SCORE: 0")]
    public void HiddenScoreLabel_HoldsTheCaptionOfTheLanguage(string language, string text)
    {
        using var game = new GameFixture(language).WithGameScene();
        // The title hides this label, so it is switched on before its text is read.
        game.Manager.m_ScoreObject!.SetActive(true);
        Assert.Equal(text, game.TextOf("Label - Score"));
    }

    /// <summary>
    /// Each case removes one object the bootstrap needs. The loss must be logged by name, and
    /// start-up must still reach "Start Done" with the clock frozen.
    /// </summary>
    [Theory]
    [InlineData("fx_effect")]
    [InlineData("btn_use4")]
    [InlineData("Label - Best Score")]
    [InlineData("Settings")]
    public void MissingScreenObject_IsReportedByName_AndTheTitleStillComesUp(string missing)
    {
        using var game = new GameFixture();
        game.rt.Scenes.LoadNow("Game");
        // Renaming has to happen between the load and the first Step, because the bootstrap does
        // its lookups by name in that frame.
        game.rt.Scenes.FindByName(missing)!.Name = "renamed";
        game.Step();
        var log = game.TakeLog();
        Assert.Contains("Missing screen object: \"" + missing + "\"", log);
        Assert.Contains("Start Done", log);
        Assert.Equal(0f, game.rt.Clock.timeScale);
        // An unbound panel stays open, and an open panel holds every tap meant for the screen under it.
        if (missing == "Settings") game.rt.Scenes.FindByName("renamed")!.SetActive(false);
        else
        {
            game.Tap("btn_settings");
            game.Tap("btn_settings_close");
        }
        // Tapping through the panel and into the ride shows that the later handlers also cope with
        // the unbound object; the clock reaches 1 only if the start tap gets through.
        game.Tap("btn_items");
        game.Tap("btn_items_close");
        game.Tap("btn_start");
        Assert.Equal(1f, game.rt.Clock.timeScale);
    }

    [Fact]
    public void Restart_RebuildsTheTitle_FromTheStore()
    {
        using var game = new GameFixture().WithGameScene();
        game.Tap("btn_start");
        game.Run(0.5f);
        // Changed in memory only and never stored, so finding 0 after the restart proves that the
        // total was read again from the store.
        game.Manager.iTotalCoin = 999;
        game.Tap("pause");
        game.Tap("btn_replay");
        // Gives the reloaded scene a frame to run its bootstrap before the title is checked.
        game.Step();
        Assert.Equal(0f, game.rt.Clock.timeScale);
        Assert.Equal(0, game.Manager.iTotalCoin);
        Assert.Equal(0, game.Manager.iScore);
        foreach (var name in TitleShown) Assert.True(game.Shown(name), name + " should show");
        foreach (var name in TitleHidden) Assert.False(game.Shown(name), name + " should be hidden");
    }
}
