/*
 * Drives the Game scene through taps on its buttons and checks what arrives at the ads, the coin
 * total, the clipboard and the pictures folder. The constructor settles language, reachability and
 * ad latency before it opens the scene, then pumps frames so the networks can load. Tests that
 * watch an ad pump again after closing it, because the outcome reaches the game only through later
 * network events and frames.
 */
using Zorvane.Game.Services;
using Zorvane.Game.Shop;
using Zorvane.Platform.Services;
using Zorvane.Tests.Game.Screens;

namespace Zorvane.Tests.Game.Services;

/// <summary>The Game scene as the player meets it: its buttons reach the ads, the share sheet and the web pages.</summary>
public sealed class GameSceneServicesTests : IDisposable
{
    readonly GameFixture game;
    /// <summary>
    /// The GUID gives each instance its own folder, so the second instance made by the share test
    /// cannot mix its picture with another's. Nothing creates the folder here, which is why Dispose
    /// checks that it exists.
    /// </summary>
    readonly string pictures = Path.Combine(Path.GetTempPath(), "zorvane-pictures-" + Guid.NewGuid().ToString("N"));

    public GameSceneServicesTests() : this("English") { }

    /// <summary>
    /// The test runner uses the public constructor; the share test calls this one for other
    /// languages. The services are set up before WithGameScene, so the scene starts with the
    /// network forced reachable and no load delay.
    /// </summary>
    GameSceneServicesTests(string language)
    {
        game = new GameFixture(language);
        game.rt.Services.Reachability.Forced = NetworkReach.ViaLocalArea;
        game.rt.Services.PicturesFolder = pictures;
        game.rt.Services.NetworkA.Simulation.LoadLatency = 0f;
        game.rt.Services.NetworkB.Simulation.LoadLatency = 0f;
        game.rt.Services.NetworkC.Simulation.LoadLatency = 0f;
        game.WithGameScene();
        WaitForNetworks();
    }

    public void Dispose()
    {
        game.Dispose();
        if (Directory.Exists(pictures)) Directory.Delete(pictures, true);
    }

    void WaitForNetworks()
    {
        // One round is not enough, since a frame can handle an event and so cause new ones. A wait
        // that times out after five seconds is not reported here; it shows up as a failed
        // assertion later.
        for (int i = 0; i < 10; i++)
        {
            game.rt.Services.NetworkA.WaitForEvents(TimeSpan.FromSeconds(5));
            game.rt.Services.NetworkB.WaitForEvents(TimeSpan.FromSeconds(5));
            game.Step();
        }
    }

    [Fact]
    public void EveryServiceButton_CarriesItsBehaviour()
    {
        var objects = game.rt.Scenes.ActiveScene.Objects;
        Assert.NotNull(objects.First(o => o.Name == "btn_video").Get<VideoClick>());
        Assert.NotNull(objects.First(o => o.Name == "btn_leaderboard").Get<ScoreClick>());
        Assert.NotNull(objects.First(o => o.Name == "btn_more").Get<MoreClick>());
        Assert.NotNull(objects.First(o => o.Name == "03_play").Get<ShareClick>());
        Assert.Contains("OxGameServicesManager isAvailable: True", game.TakeLog());
    }

    [Fact]
    public void RewardedVideoWatchedToTheEnd_AddsFiftyCoins()
    {
        int before = game.Manager.iTotalCoin;
        game.Tap("btn_items");
        game.Tap("btn_video");
        Assert.True(game.Shown(AdCard.CloseButtonName));
        // The tap on the close button must come after the video has run long enough to earn its
        // reward, otherwise no coins would be added.
        game.Run(4.5f);
        game.Tap(AdCard.CloseButtonName);
        WaitForNetworks();
        Assert.Equal(before + 50, game.Manager.iTotalCoin);
        Assert.Equal(before + 50, game.rt.Prefs.GetInt("TOTAL_COIN"));
        Assert.False(game.Shown("btn_video"));
    }

    [Fact]
    public void LeaderboardInterstitial_CoversTheTitle_AndCloses()
    {
        game.Tap("btn_leaderboard");
        Assert.True(game.Shown("ad_panel"));
        Assert.Equal(0f, game.rt.Clock.timeScale);
        // The run goes 0.2 seconds past the close delay while timeScale is 0, so the card cannot
        // be counting scaled game time.
        game.Run(AdCard.InterstitialCloseDelay + 0.2f);
        game.Tap(AdCard.CloseButtonName);
        WaitForNetworks();
        Assert.False(game.Shown("ad_panel"));
        Assert.True(game.Shown("btn_start"));
    }

    [Theory]
    [InlineData("Japanese", "Zorvaneで0ポイントを獲得しました！ https://zorvane.game/store")]
    [InlineData("Turkish", "Zorvane oyununda 0 puan aldım! https://zorvane.game/store")]
    public void ShareOnTheEndPopup_SavesThePicture_AndCopiesTheMessageInTheDevicesLanguage(string language, string message)
    {
        // The outer instance already runs in English, so a second game is built in the wanted
        // language and disposed at the end of the test. Nothing has been scored in it, hence the 0
        // in both messages.
        using var local = new GameSceneServicesTests(language);
        local.game.Manager.GameOver();
        local.game.Step();
        local.game.Tap("03_play");
        local.game.Step();
        Assert.Equal(message, local.game.rt.Services.Device.GetClipboard());
        Assert.True(File.Exists(Path.Combine(local.pictures, "Zorvane-share-1.png")));
    }
}
