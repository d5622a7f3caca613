/*
 * Checks the main manager's score text, its game-over display and its survival across a scene
 * reload. Each test builds its own RideWorld, writes the manager's public fields by hand, calls it
 * and then reads labels, active flags, preferences and started clips. Those fields stand alone
 * here: a test sets the ones its numbers depend on before the call.
 */
using Zorvane.Game.Ride;
using Zorvane.Game.Art;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Game.Ride;

/// <summary>The score display and the game-over bookkeeping of the main manager.</summary>
public sealed class MainManagerTests
{
    [Fact]
    public void SetScore_ShowsTenPerCoin_AndTheStoredTotalPlusTheRunsCoins()
    {
        using var w = new RideWorld();
        var m = w.Manager;
        m.iTotalCoin = 100;
        m.strScore = "SCORE";
        m.SetScore(7);
        Assert.Equal(70, m.iScore);
        Assert.Equal("SCORE: 70", m.lblScore!.text);
        Assert.Equal("107", m.m_CoinText!.Get<Label>()!.text);
    }

    /// <summary>
    /// The stored best starts at 7 while iHighScore is set separately, so 7 afterwards means
    /// nothing was written. A tie at 120 counts as a new best, yet a tie at 0 shows neither object.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false, 7)]
    [InlineData(120, 120, true, false, 120)]
    [InlineData(120, 50, true, false, 120)]
    [InlineData(50, 100, false, true, 7)]
    public void GameOver_ShowsNewBestOrBest_AndStoresOnlyANewBest(long score, long best, bool newBest, bool bestShown, int storedAfter)
    {
        using var w = new RideWorld(prefs: p => p.SetInt(PrefKeys.HIGHSCORE, 7));
        var m = w.Manager;
        var popup = new SceneObject("Endpopup test");
        popup.SetActive(false);
        var high = new SceneObject("high"); high.SetActive(false);
        var bestObject = new SceneObject("best"); bestObject.SetActive(false);
        var fx = new SceneObject("fx"); fx.SetActive(false);
        m.m_Endpopup = popup; m.m_HighscoreObject = high; m.m_BestscoreObject = bestObject; m.m_EndEffectObject = fx;
        m.lblEndScore = new SceneObject("end score").Add(new Label());
        m.lblBestScore = bestObject.Add(new Label());
        m.strBestScore = "BEST: ";
        m.m_EndSound = Zorvane.Game.Scenes.SceneClips.Clip(SoundBook.End);
        m.iScore = score;
        m.iHighScore = best;

        m.GameOver();
        // The repeated call must not sound the end clip again; the count below expects one start.
        m.GameOver();

        Assert.True(popup.ActiveSelf);
        Assert.Equal(score.ToString(), m.lblEndScore.text);
        Assert.Equal(newBest, high.ActiveSelf);
        Assert.Equal(newBest, fx.ActiveSelf);
        Assert.Equal(bestShown, bestObject.ActiveSelf);
        if (bestShown) Assert.Equal("BEST: " + best, m.lblBestScore.text);
        Assert.Equal(storedAfter, w.Rt.Prefs.GetInt(PrefKeys.HIGHSCORE, 0));
        Assert.Equal(1, w.Sound.Count(SoundBook.End));
        // Loading leaves the time scale at 0 and no run was started, so the 1 comes from GameOver.
        Assert.Equal(1f, w.Rt.Clock.timeScale);
    }

    [Fact]
    public void Instance_IsCreatedOnce_AndSurvivesASceneReload()
    {
        using var w = new RideWorld();
        var first = w.Manager;
        Assert.Equal(MainManager.ObjectName, first.SceneObject.Name);
        w.Load();
        Assert.Same(first, w.Manager);
        Assert.Equal(1, w.LogCount("MainManager Start"));
    }
}
