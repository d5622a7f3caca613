/*
 * Walks the menu from the splash screen through store, bike choice and level choice to a loaded
 * level, then checks single parts of that path. A MenuFixture turns taps into pointer presses at
 * the place where a camera sees each object. Progress is held in two places: preferences keep
 * coins and purchases, while static fields keep the chosen bike and level between scenes. Because
 * statics outlive a test, the constructor and Dispose both reset them.
 */
using System.Numerics;
using Zorvane.Game.Scenes;
using Zorvane.Game.Shop;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Services;
using Zorvane.Platform.Storage;
using Zorvane.Platform.Ui;
using Zorvane.Tests.Game.Screens;

namespace Zorvane.Tests.Game.Scenes;

/// <summary>The whole menu path on a fresh preferences file, driven by taps on the 3D panels.</summary>
public sealed class MenuPathTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance, so that no run reads preferences left by another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "zorvane-menu-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Resets the static choices before each test, since tests of other classes may have changed
    /// them.
    /// </summary>
    public MenuPathTests()
    {
        BIKESelection.BIKEIndex = 0;
        levelSelection.levelName = "";
    }

    public void Dispose()
    {
        BIKESelection.BIKEIndex = 0;
        levelSelection.levelName = "";
        // The folder exists only if a test wrote preferences to disk, hence the check.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void SplashToLevel_BuysItemsAndBikes_ThenLoadsTheChosenSceneByName()
    {
        var prefsPath = Path.Combine(folder, "prefs.json");
        using var m = new MenuFixture(PreferencesStore.Open(prefsPath)).Open(SplashScene.Name);
        int loads = 0;
        // Subscribed after Open, so the splash scene's own load is not counted.
        m.rt.Loop.SceneLoaded += _ => loads++;

        // Splash: a touch loads the main menu at once, and only once however long it is held.
        m.game.Run(0.5f);
        m.rt.Input.SetPointerCanvas(new Vector2(0f, 560f), true);
        // The touch stays down for three frames; a splash that asked for a load on each of them
        // would push the count above one.
        m.game.Step(3);
        Assert.Equal(MenuScene.Name, m.rt.Scenes.ActiveSceneName);
        Assert.Equal(1, loads);
        // Lets go before the store steps, so that the next Tap starts from a released pointer.
        m.rt.Input.SetPointerCanvas(new Vector2(0f, 560f), false);
        m.game.Step();
        Assert.True(m.Shown("Play"));

        // Store: too few coins, then enough, then the magnet cap.
        m.rt.Prefs.SetInt("TotalCoins", 199);
        m.Tap("Store");
        Assert.True(m.Shown("BuyNitrous"));
        m.Tap("BuyNitrous");
        Assert.Equal(0, m.Prefs("NitrousCount"));
        Assert.Equal(199, m.Prefs("TotalCoins"));
        // Empties the log, so that the next TakeLog holds only what the magnet tap wrote.
        m.game.TakeLog();
        m.Tap("BuyMagnet");
        // The tap is registered but 199 coins do not buy a magnet, so the activation line is
        // missing.
        Assert.Equal(new[] { "hit Obj" }, m.game.TakeLog());
        // 199 + 5201 gives 5400 coins.
        TotalCoins().AddCoins(5201);
        m.Tap("BuyNitrous");
        Assert.Equal(1, m.Prefs("NitrousCount"));
        Assert.Equal("1", Text("NitrousCountTxt"));
        // After the nitrous and four magnets at 1000 each, 1200 coins remain. The fifth tap could
        // be paid for, so it is the cap of four that refuses it and not the balance.
        for (int i = 0; i < 5; i++) m.Tap("BuyMagnet");
        Assert.Equal(4, m.Prefs("MagnetCount"));
        Assert.Equal(5400 - 200 - 4000, m.Prefs("TotalCoins"));
        var magnetLog = m.game.TakeLog();
        Assert.Equal(5, magnetLog.Count(l => l == "hit Obj"));
        Assert.Equal(4, magnetLog.Count(l => l == "Magnet activated"));
        for (int i = 1; i <= 4; i++) Assert.True(m.Shown("MagnetPower" + i));
        m.Tap("BackBtn");

        // Bikes: browse both ways with wrap-around, buy bike 1 with 999 and with 1000 coins.
        m.Tap("Play");
        Assert.Equal("MODEL : Hunter ", Text("headingText"));
        // Going back from bike 0 wraps to bike 5.
        m.Tap("previous");
        Assert.Equal("MODEL : Truck", Text("headingText"));
        Assert.True(m.Shown("BIKE5"));
        m.Tap("next");
        // The first next wraps from 5 to 0 and the second reaches bike 1.
        m.Tap("next");
        Assert.Equal(1, BIKESelection.BIKEIndex);
        Assert.Contains("mouse hit on next", m.game.TakeLog());
        m.rt.Prefs.SetInt("TotalCoins", 999);
        // The preference was written directly, so the coin display has to be told to read it
        // again.
        TotalCoins().UpdateCoins();
        m.Tap("buyBIKE");
        // With 999 coins the confirmation is not offered; one more coin makes exactly 1000, which
        // is enough.
        Assert.False(m.Shown("YES"));
        TotalCoins().AddCoins(1);
        m.Tap("buyBIKE");
        Assert.Equal(" 1000", Text("costText"));
        m.Tap("YES");
        Assert.Equal(1, m.Prefs("isBIKE1Purchased"));
        Assert.Equal(0, m.Prefs("TotalCoins"));
        Assert.True(m.Shown("play"));
        Assert.False(m.Shown("buyBIKE"));

        // Bike 5 is labelled 7000 and charged 6000.
        TotalCoins().AddCoins(6500);
        // Four steps from bike 1 lead to bike 5.
        for (int i = 0; i < 4; i++) m.Tap("next");
        Assert.Equal("PRice  :     7000 ", Text("BIKEPriceDisplayText"));
        m.Tap("buyBIKE");
        Assert.Equal(" 6000", Text("costText"));
        m.Tap("YES");
        // 6500 less the 6000 charged; the 7000 on the label would not have been affordable.
        Assert.Equal(500, m.Prefs("TotalCoins"));
        Assert.Equal(1, m.Prefs("isBIKE5Purchased"));

        // Play → a level card → the spinner loads the level's scene by name a second later.
        const string level = "cityGameplay";
        // The test needs only a scene of this name to arrive at, so a bare object is registered
        // when there is none.
        if (!m.rt.Scenes.IsRegistered(level)) m.rt.Scenes.Register(level, _ => new SceneObject("level stand-in"));
        m.Tap("play");
        m.Tap("city");
        Assert.Equal(level, levelSelection.levelName);
        Assert.True(m.Shown("LadingSpin"));
        var spinner = m.game.Object("LadingSpin").Transform;
        var turned = spinner.localRotation;
        // Stops just short of the one-second delay, so the menu must still be the active scene.
        m.game.Run(0.9f);
        Assert.Equal(MenuScene.Name, m.rt.Scenes.ActiveSceneName);
        Assert.NotEqual(turned, spinner.localRotation);
        // The level builds in the background while the spinner goes on turning, frame by frame.
        int turningFrames = 0;
        // The 60-frame limit makes a load that does not finish fail the test below instead of
        // hanging it.
        for (int i = 0; i < 60 && m.rt.Scenes.ActiveSceneName != level; i++)
        {
            turned = spinner.localRotation;
            m.game.Step();
            // Counts only frames on which the menu is still active and the spinner has moved since
            // the previous frame.
            if (m.rt.Scenes.ActiveSceneName != level && spinner.localRotation != turned) turningFrames++;
        }
        Assert.Equal(level, m.rt.Scenes.ActiveSceneName);
        Assert.True(turningFrames >= 5, "the spinner stood still while the level loaded");

        m.rt.Prefs.Flush();
        // A second store opened on the same file shows what reached the disk, not what the first
        // one holds in memory.
        var saved = PreferencesStore.Open(prefsPath);
        Assert.Equal(500, saved.GetInt("TotalCoins"));
        Assert.Equal(1, saved.GetInt("NitrousCount"));
        Assert.Equal(4, saved.GetInt("MagnetCount"));
        Assert.Equal(1, saved.GetInt("isBIKE1Purchased"));
        Assert.Equal(1, saved.GetInt("isBIKE5Purchased"));
        Assert.False(saved.HasKey("isBIKE2Purchased"));

        Text3D? TextOf(string name) => m.game.Object(name).Get<Text3D>();
        string Text(string name) => TextOf(name)!.text;
        // Looks up the static instance on each call, so the tests use the one belonging to the
        // current scene.
        Zorvane.Game.Ride.TotalCoins TotalCoins() => Zorvane.Game.Ride.TotalCoins.staticInstance!;
    }

    [Fact]
    public void Splash_LoadsTheMenuTwoSecondsAfterItStarts()
    {
        using var m = new MenuFixture().Open(SplashScene.Name);
        var logo = m.game.Object("logo").Get<Sprite>()!;
        Assert.True(logo.color.a < 0.5f);
        // 1.9 s and then 0.2 s more place the load between 1.9 and 2.1 s after the start.
        m.game.Run(1.9f);
        Assert.Equal(SplashScene.Name, m.rt.Scenes.ActiveSceneName);
        Assert.True(logo.color.a > 0.99f);
        m.game.Run(0.2f);
        Assert.Equal(MenuScene.Name, m.rt.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Splash_HoldingTheBackKey_Quits()
    {
        using var m = new MenuFixture().Open(SplashScene.Name);
        m.rt.Input.SetKey("Escape", true);
        m.game.Step();
        Assert.True(m.rt.QuitRequested);
    }

    [Fact]
    public void BikeShown_FollowsTheSharedIndex_WhenTheMenuSceneComesBack()
    {
        // Set before the menu is built, as it would be on coming back from a ride.
        BIKESelection.BIKEIndex = 3;
        using var m = new MenuFixture().Open();
        m.Tap("Play");
        Assert.True(m.Shown("BIKE3"));
        Assert.False(m.Shown("BIKE0"));
        Assert.Equal("MODEL : Racer-X", m.game.Object("headingText").Get<Text3D>()!.text);
        Assert.True(m.Shown("buyBIKE"));
        Assert.False(m.Shown("play"));
    }

    [Fact]
    public void Spinner_WithNoLevelChosen_LogsOneLine_AndTheMenuStays()
    {
        using var m = new MenuFixture().Open();
        // Bypasses the level cards by switching the spinner on directly, which leaves levelName
        // empty as the constructor set it.
        m.rt.Scenes.FindByName("MainMenu")!.SetActive(false);
        FindInactive(m, "LadingSpin").SetActive(true);
        m.game.Run(1.5f);
        Assert.Equal(MenuScene.Name, m.rt.Scenes.ActiveSceneName);
        Assert.Single(m.game.TakeLog(), "No level chosen; nothing to load");
    }

    [Fact]
    public void LevelScene_TheBuildLacks_IsNamedInOneLine_AndTheMenuStays()
    {
        using var m = new MenuFixture().Open();
        m.rt.Scenes.Register("NightGameplay", _ => { });
        var missing = "no such level";
        levelSelection.levelName = missing;
        m.rt.Scenes.FindByName("MainMenu")!.SetActive(false);
        FindInactive(m, "LadingSpin").SetActive(true);
        // Longer than the spinner's one-second delay, so the load has been tried by the time of
        // the checks.
        m.game.Run(1.5f);
        Assert.Equal(MenuScene.Name, m.rt.Scenes.ActiveSceneName);
        Assert.Contains("Scene \"" + missing + "\" is not registered", m.game.TakeLog());
    }

    [Theory]
    [InlineData("more")]
    [InlineData("RateUs")]
    public void MoreAndRateUs_OpenTheCataloguePage_OnlyWhenItIsAWebAddress(string button)
    {
        using var m = new MenuFixture().Open();
        var device = new HeadlessDeviceServices();
        m.rt.Services.Device = device;
        m.Tap(button);
        Assert.Equal(new[] { new Uri(m.rt.Settings.MenuCataloguePage) }, device.OpenedAddresses);
        // A local file address is well formed but not a web address, so the button must log a
        // refusal and open nothing.
        m.rt.Settings.MenuCataloguePage = "file:///etc/passwd";
        m.game.TakeLog();
        m.Tap(button);
        // Still the one address from the first tap.
        Assert.Single(device.OpenedAddresses);
        Assert.Single(m.game.TakeLog(), l => l.StartsWith("Not opening \"file:///etc/passwd\"", StringComparison.Ordinal));
    }

    [Fact]
    public void MainMenu_IgnoresTheReleaseOfADrag_AndQuitsOnQuitOrTheBackKey()
    {
        using var m = new MenuFixture().Open();
        var play = Point(m, "Play");
        // The press begins 200 pixels away from Play and the pointer is dragged onto it. A button
        // that looked only at where the release happens would react.
        m.Press(play + new Vector2(0f, 200f));
        m.rt.Input.SetPointer(play, true);
        m.game.Step();
        m.Release(play);
        Assert.True(m.Shown("Play"));
        Assert.False(m.rt.QuitRequested);
        m.Tap("Quit");
        Assert.True(m.rt.QuitRequested);
    }

    [Fact]
    public void MainMenu_BackKey_Quits()
    {
        using var m = new MenuFixture().Open();
        m.rt.Input.TapKey("Escape");
        m.game.Step();
        Assert.True(m.rt.QuitRequested);
    }

    [Fact]
    public void BikeSelection_BackKey_ReturnsToTheMainMenu()
    {
        using var m = new MenuFixture().Open();
        m.Tap("Play");
        m.rt.Input.TapKey("Escape");
        m.game.Step();
        // Play belongs to the main menu and next to the bike panel, so together they show which of
        // the two is up.
        Assert.True(m.Shown("Play"));
        Assert.False(m.Shown("next"));
    }

    [Fact]
    public void ShopButtons_ShowTheirPressedLookWhileHeld_AndOnlyTheBuyButtonsClick()
    {
        using var m = new MenuFixture().Open();
        m.Tap("Store");
        var sounds = Zorvane.Game.Ride.SoundController.Static!.audioSources;
        // Gives the click sound of the Store tap time to end, so that a playing source below can
        // only come from the button under test.
        m.game.Run(1f);
        var back = Point(m, "BackBtn");
        m.Press(back);
        Assert.Equal("plate_red_down", m.game.Object("BackBtn").Get<Zorvane.Platform.Rendering.Renderer>()!.material.mainTexture);
        Assert.DoesNotContain(sounds, s => s.isPlaying);
        // Slides the held pointer off the button before letting go, so that BackBtn does not act
        // and the store stays open.
        m.Press(Vector2.Zero);
        m.Release(Vector2.Zero);
        var nitrous = Point(m, "BuyNitrous");
        m.Press(nitrous);
        Assert.Equal("plate_gold_down", m.game.Object("BuyNitrous").Get<Zorvane.Platform.Rendering.Renderer>()!.material.mainTexture);
        Assert.Contains(sounds, s => s.isPlaying);
        m.Release(nitrous);
        Assert.Equal("plate_gold", m.game.Object("BuyNitrous").Get<Zorvane.Platform.Rendering.Renderer>()!.material.mainTexture);
    }

    /// <summary>
    /// Screen point at which a camera sees the object's collider; fails the test if there is none.
    /// </summary>
    static Vector2 Point(MenuFixture m, string name)
    {
        Assert.True(Zorvane.Platform.Scripting.ColliderTap.TryScreenPoint(m.rt, m.game.Object(name), out var at));
        return at;
    }

    /// <summary>
    /// Searches the scene's object list by name without looking at the active state, so it also
    /// finds objects that are switched off.
    /// </summary>
    internal static SceneObject FindInactive(MenuFixture m, string name)
    {
        foreach (var o in m.rt.Scenes.ActiveScene.Objects)
            if (o.Name == name) return o;
        throw new Xunit.Sdk.XunitException("no object \"" + name + "\"");
    }
}
