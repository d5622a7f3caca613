/*
 * Plays one long session in a GameFixture: loading, title, settings, cars, a ride with a pause, a
 * crash, the end popup and several restarts. Each stage starts from the state the one before left
 * behind, so the order of the steps matters. Objects are checked by name through Shown, and the
 * log is emptied by each TakeLog, so an assertion on it covers just the lines since the previous
 * one. The preferences file is read at the end and must agree with what was done on the way.
 */
using System.Numerics;
using System.Text.Json;
using Zorvane.Game.Ride;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Storage;

namespace Zorvane.Tests.Game.Screens;

/// <summary>The whole loop a player goes through, on a fresh preferences file, in each language with its own captions.</summary>
public sealed class GameLoopTests : IDisposable
{
    /// <summary>
    /// The test class is created anew for each language, so every case gets its own folder and
    /// starts without saved values.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "zorvane-loop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may be missing if a test fails before anything is saved, and deleting it
        // would then throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    static void AssertShown(GameFixture game, string step, params string[] names)
    {
        foreach (var name in names) Assert.True(game.Shown(name), step + ": " + name + " should show");
    }

    /// <summary>
    /// Passes for an inactive object and also for a name that is not in the scene, so a name must
    /// be spelt as the scene has it.
    /// </summary>
    static void AssertHidden(GameFixture game, string step, params string[] names)
    {
        foreach (var name in names) Assert.False(game.Shown(name), step + ": " + name + " should be hidden");
    }

    /// <summary>Drives the vehicle into a traffic car placed just ahead of it, as a careless player would.</summary>
    static void Crash(GameFixture game)
    {
        // The car is placed 12 units ahead on z, and 600 frames give the vehicle 10 s to reach it.
        // The clock must be running, or the loop ends without a hit.
        var controller = game.Manager.m_GamePlayController!;
        var player = controller.playerObj!;
        var traffic = controller.trafficCars[0];
        Behaviour.Spawn(traffic, player.Transform.position + new Vector3(0f, 0f, 12f), traffic.Transform.rotation);
        for (int i = 0; i < 600 && !GamePlayController.isGameEnded; i++) game.Step();
        Assert.True(GamePlayController.isGameEnded, "the vehicle never touched the traffic car");
    }

    /// <summary>
    /// The second value is the suffix of the toggle sprites, while the buy sprite uses the full
    /// language name. The score label stays English under Japanese.
    /// </summary>
    [Theory]
    [InlineData("English", "en", "SCORE: 0")]
    [InlineData("Japanese", "ja", "SCORE: 0")]
    [InlineData("Turkish", "tr", "SKOR: 0")]
    public void LoadingTitleSettingsCarsRideCrashEndRestart(string language, string ext, string scoreLabel)
    {
        string file = Path.Combine(folder, "prefs.json");
        using var game = new GameFixture(language, PreferencesStore.Open(file));

        game.rt.Scenes.LoadNow("Loading");
        // The waits add up from the load: the text is hidden at 0.45 s and shown at 0.55 s, the
        // panel is closing at 2.90 s, and the loading animation shows at 3.05 s.
        game.Run(0.45f);
        Assert.False(game.Shown("text"));
        game.Run(0.1f);
        Assert.True(game.Shown("text"));
        Assert.Equal("Panel Open", game.Object("logo").Get<Zorvane.Platform.Rendering.Animator>()!.currentStateName);
        game.Run(2.35f);
        Assert.Equal("Panel Close", game.Object("logo").Get<Zorvane.Platform.Rendering.Animator>()!.currentStateName);
        Assert.False(game.Shown("loadingAnim"));
        game.Run(0.15f);
        Assert.True(game.Shown("loadingAnim"));
        Assert.Contains(Zorvane.Game.Screens.OxLoadingManager.TrackingSkippedLine, game.TakeLog());
        // Waits up to 2 s for the scene change, then runs one more frame so the title has started
        // before it is checked.
        for (int i = 0; i < 120 && game.rt.Scenes.ActiveSceneName != "Game"; i++) game.Step();
        game.Step();

        // Title, frozen.
        Assert.Equal("Game", game.rt.Scenes.ActiveSceneName);
        GameFixture.AssertInOrder(game.TakeLog(), "Start", "DoLocalization", "Highscore: 0", "Selected Car: 0", "Total Coin: 0",
            "Car: 0 > 0", "Car: 5 > 0", "UpdateItems", "UpdateItems 0 A", "UpdateItems 0 B", "UpdateItems 1 E", "UpdateItems Done",
            "MUSIC NOT EXIST", "SOUND NOT EXIST", "Check Sound: True True", "Start Done");
        AssertShown(game, "title", GameScriptTests.TitleShown);
        AssertHidden(game, "title", GameScriptTests.TitleHidden);
        // Time is stopped on the title, yet frames still run and deliver taps, which is why the
        // menus below work at time scale 0.
        Assert.Equal(0f, game.rt.Clock.timeScale);
        Assert.Equal(scoreLabel, game.Manager.lblScore!.text);

        // Settings: music off and on again, sound off.
        game.Tap("btn_settings");
        AssertShown(game, "settings", "Settings", "btn_items", "black");
        AssertHidden(game, "settings", "title", "penguin", "Infopopup", "btn_start", "btn_settings");
        Assert.Equal("toggle_on_" + ext, game.SpriteOf("toggle_on"));
        // Two taps bring music back on and one turns sound off, so the file must end with MUSIC 1
        // and SOUND 0.
        game.Tap("toggle_on");
        game.Tap("toggle_on");
        game.Tap("toggle_on2");
        Assert.Equal("toggle_off_" + ext, game.SpriteOf("toggle_on2"));
        GameFixture.AssertInOrder(game.TakeLog(), "Settings Click", "ToggleMove OFF: 0", "MusicOff", "ToggleMove ON: 0", "MusicOn",
            "ToggleMove OFF: 1", "SoundOff");
        Assert.Equal(0f, game.rt.Clock.timeScale);
        game.Tap("btn_settings_close");
        AssertShown(game, "settings closed", GameScriptTests.TitleShown);
        AssertHidden(game, "settings closed", "Settings");

        // Cars: the second is too dear on a fresh install, the first is selected again.
        game.Tap("btn_items");
        AssertShown(game, "cars", "Items", "btn_video", "Label - Coin2");
        Assert.Equal("selected", game.SpriteOf("btn_use1"));
        Assert.Equal("buy_" + language, game.SpriteOf("btn_use2"));
        game.Tap("btn_use2");
        // The panel staying open shows that the purchase was refused; choosing the owned car below
        // closes it.
        AssertShown(game, "too dear", "Items");
        game.Tap("btn_use1");
        GameFixture.AssertInOrder(game.TakeLog(), "Items Click", "Use Click: Use2", "Selected Car: 1 500 0 0", "Use Click: Use1",
            "Selected Car: 0 0 0 1", "UpdateItems Done");
        AssertShown(game, "car chosen", GameScriptTests.TitleShown);
        AssertHidden(game, "car chosen", "Items");
        Assert.Equal("car1", game.SpriteOf("penguin"));

        // Start: the tutorial of the first run, then the ride.
        game.Tap("btn_start");
        Assert.Contains("Start Click", game.TakeLog());
        Assert.Equal(1f, game.rt.Clock.timeScale);
        AssertShown(game, "run", "pause", "Label - Score", "money", "Tutorial");
        AssertHidden(game, "run", "black", "title", "penguin", "Infopopup", "btn_start", "btn_settings", "btn_items");
        game.Run(1f);
        game.Tap("pause");
        Assert.Equal(0f, game.rt.Clock.timeScale);
        AssertShown(game, "pause", "black", "btn_play", "btn_replay", "Label - Score", "money", "Tutorial");
        // Five seconds of pause must not use up the tutorial. It still shows after 1 s of play and
        // is gone after about 3.2 s, so it counts scaled time and not real time.
        game.Run(5f);
        AssertShown(game, "pause holds the tutorial", "Tutorial");
        game.Tap("btn_play");
        Assert.Equal(1f, game.rt.Clock.timeScale);
        AssertHidden(game, "resumed", "black", "btn_play", "btn_replay");
        game.Run(2.2f);
        AssertHidden(game, "tutorial over", "Tutorial");
        game.Run(2f);

        // Crash, then the end popup two seconds later.
        Crash(game);
        game.Run(2.1f);
        AssertShown(game, "end", "Endpopup", "black", "Label - End Score", "btn_end_restart", "03_play", "pause");
        AssertHidden(game, "end", "Label - Score");
        Assert.Equal(1f, game.rt.Clock.timeScale);
        // Score and coins are kept here for comparison with the saved file at the end.
        long score = game.Manager.iScore;
        Assert.Equal(score.ToString(), game.TextOf("Label - End Score"));
        int coins = game.Manager.iTotalCoin;

        // Restart: the title again, frozen, from the store.
        game.Tap("btn_end_restart");
        // Tap has already run one frame; this second one lets the reloaded scene start.
        game.Step();
        Assert.Contains("Restart Click", game.TakeLog());
        AssertShown(game, "restarted", GameScriptTests.TitleShown);
        AssertHidden(game, "restarted", GameScriptTests.TitleHidden);
        Assert.Equal(0f, game.rt.Clock.timeScale);

        // Two more starts show the tutorial, the fourth does not.
        for (int run = 2; run <= 4; run++)
        {
            // The ride above was the first start, so runs 2 and 3 show the tutorial and run 4 does
            // not. The saved counter therefore stops at 3.
            game.Tap("btn_start");
            Assert.Equal(run <= 3, game.Shown("Tutorial"));
            game.Tap("pause");
            game.Tap("btn_replay");
            game.Step();
            Assert.Equal(0f, game.rt.Clock.timeScale);
        }

        // Writes out pending values before the file is parsed.
        game.rt.Prefs.Flush();
        using var saved = JsonDocument.Parse(File.ReadAllText(file));
        var root = saved.RootElement;
        Assert.Equal(coins, root.GetProperty("TOTAL_COIN").GetInt32());
        // A score of 0 does not beat the initial highscore of 0, so in that case the key must be
        // absent, not stored as 0.
        if (score > 0) Assert.Equal(score, root.GetProperty("HIGHSCORE").GetInt32());
        else Assert.False(root.TryGetProperty("HIGHSCORE", out _));
        Assert.Equal(3, root.GetProperty("Tutorial").GetInt32());
        Assert.Equal(0, root.GetProperty("SELECTED_CAR").GetInt32());
        Assert.Equal(1, root.GetProperty("MUSIC").GetInt32());
        Assert.Equal(0, root.GetProperty("SOUND").GetInt32());
        // The refused purchase must leave no trace: none of the six car keys may exist.
        for (int k = 0; k < 6; k++) Assert.False(root.TryGetProperty("CAR_ARRAY" + k, out _), "CAR_ARRAY" + k + " was never bought");
    }
}
