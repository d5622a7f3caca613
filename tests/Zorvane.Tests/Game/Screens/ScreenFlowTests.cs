/*
 * Taps through the game's screens by button name and checks which objects show, what is logged and
 * whether the clock runs. The path goes from the title to the run, then to the pause or end popup,
 * and from there back to the run or the title. timeScale is 0 on the title and while paused, and 1
 * once a run is started or resumed. Tests that depend on a stored tutorial count put it in the
 * preferences before the fixture loads the scene.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform.Storage;

namespace Zorvane.Tests.Game.Screens;

public sealed class ScreenFlowTests
{
    [Fact]
    public void Start_SwapsTheTitleForTheRunsLabels_AndUnfreezesTheWorld()
    {
        using var game = new GameFixture().WithGameScene();
        // Taking the log also empties it, so index 0 below is the first line of the tap and not
        // one from loading the scene.
        game.TakeLog();
        game.Tap("btn_start");
        Assert.Equal("Start Click", game.TakeLog()[0]);
        Assert.Equal(1f, game.rt.Clock.timeScale);
        foreach (var name in new[] { "black", "title", "penguin", "Infopopup", "btn_start", "btn_settings", "btn_items" })
            Assert.False(game.Shown(name), name);
        foreach (var name in new[] { "pause", "Label - Score", "money" }) Assert.True(game.Shown(name), name);
    }

    [Fact]
    public void Pause_FreezesDelayedCalls_AndResumeReturnsToTheRun()
    {
        using var game = new GameFixture().WithGameScene();
        game.Tap("btn_start");
        game.Run(1f);
        game.TakeLog();
        game.Tap("pause");
        GameFixture.AssertInOrder(game.TakeLog(), "Pause Click");
        Assert.Equal(0f, game.rt.Clock.timeScale);
        foreach (var name in new[] { "black", "btn_play", "btn_replay", "Label - Score", "money" }) Assert.True(game.Shown(name), name);
        Assert.False(game.Shown("pause"));

        game.Run(10f);
        Assert.True(game.Shown("Tutorial"), "the tutorial's delayed hide must wait while paused");
        game.Tap("btn_play");
        GameFixture.AssertInOrder(game.TakeLog(), "Resume Click");
        Assert.Equal(1f, game.rt.Clock.timeScale);
        foreach (var name in new[] { "black", "btn_play", "btn_replay" }) Assert.False(game.Shown(name), name);
        foreach (var name in new[] { "pause", "Label - Score", "money" }) Assert.True(game.Shown(name), name);
        // One second before the pause and 2.1 after it make 3.1 s of game time, just enough for
        // the overlay's delayed hide. The ten paused seconds do not count.
        game.Run(2.1f);
        Assert.False(game.Shown("Tutorial"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Settings_OpenAndClose_LeaveTheItemsButtonAsItWas(bool itemsShown)
    {
        using var game = new GameFixture().WithGameScene();
        // Tried shown and hidden, because the popup hides the other title objects and brings them
        // back but must leave this button alone.
        game.Manager.btnItems!.SetActive(itemsShown);
        game.TakeLog();
        game.Tap("btn_settings");
        Assert.True(game.Shown("Settings"));
        foreach (var name in new[] { "title", "penguin", "Infopopup", "btn_start", "btn_settings" }) Assert.False(game.Shown(name), name);
        Assert.Equal(itemsShown, game.Shown("btn_items"));
        game.Tap("btn_settings_close");
        GameFixture.AssertInOrder(game.TakeLog(), "Settings Click", "Settings Close Click");
        Assert.False(game.Shown("Settings"));
        foreach (var name in new[] { "title", "penguin", "Infopopup", "btn_start", "btn_settings" }) Assert.True(game.Shown(name), name);
        Assert.Equal(itemsShown, game.Shown("btn_items"));
        Assert.Equal(0f, game.rt.Clock.timeScale);
    }

    [Fact]
    public void PauseOverTheEndPopup_FreezesAndResumes_AndRestartShowsTheTitle()
    {
        var prefs = PreferencesStore.InMemory();
        // A stored count of 3 keeps the tutorial overlay out of this test.
        prefs.SetInt(PrefKeys.Tutorial, 3);
        using var game = new GameFixture(prefs: prefs).WithGameScene();
        game.Tap("btn_start");
        game.Run(0.5f);
        game.Manager.GameOver();
        game.Step();
        Assert.True(game.Shown("Endpopup"));
        Assert.True(game.Shown("pause"));
        game.Tap("pause");
        Assert.Equal(0f, game.rt.Clock.timeScale);
        Assert.True(game.Shown("btn_play"));
        // Resuming sets the clock to 1 although the run is already over; the restart that follows
        // is what freezes it again for the title.
        game.Tap("btn_play");
        Assert.Equal(1f, game.rt.Clock.timeScale);
        game.Tap("btn_end_restart");
        game.Step();
        Assert.Equal(0f, game.rt.Clock.timeScale);
        foreach (var name in GameScriptTests.TitleShown) Assert.True(game.Shown(name), name);
        foreach (var name in GameScriptTests.TitleHidden) Assert.False(game.Shown(name), name);
    }

    /// <summary>
    /// A null row leaves the key out, which reads as 0. A start with a count below 3 shows the
    /// overlay and adds one, so 2 becomes 3. From 3 upwards no overlay appears and the count stays,
    /// as with 40.
    /// </summary>
    [Theory]
    [InlineData(null, true, 1)]
    [InlineData(1, true, 2)]
    [InlineData(2, true, 3)]
    [InlineData(3, false, 3)]
    [InlineData(40, false, 40)]
    public void TutorialGate_ShowsTheOverlayOnTheFirstThreeStartsOnly(int? stored, bool overlay, int after)
    {
        var prefs = PreferencesStore.InMemory();
        if (stored is { } n) prefs.SetInt(PrefKeys.Tutorial, n);
        using var game = new GameFixture(prefs: prefs).WithGameScene();
        game.Tap("btn_start");
        Assert.Equal(overlay, game.Shown("Tutorial"));
        Assert.Equal(after, prefs.GetInt(PrefKeys.Tutorial, 0));
        game.Run(3.1f);
        Assert.False(game.Shown("Tutorial"));
    }
}
