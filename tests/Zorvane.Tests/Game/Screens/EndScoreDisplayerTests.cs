/*
 * Tests the end screen of the rides inside real ride scenes. Ended builds most cases: it passes
 * the countdown, writes the run's figures into the controller's statics and activates the screen,
 * which makes that moment time zero for the waits that follow. The crash test instead lets the
 * controller open the screen by itself. Checks are made just before and just after an expected
 * change, so altering a delay in the displayer means revisiting the sums of the Run calls here.
 */
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Game.Screens;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Services;
using Zorvane.Platform.Storage;
using Zorvane.Platform.Tweens;
using Zorvane.Tests.Game.Scenes;

namespace Zorvane.Tests.Game.Screens;

/// <summary>The rides' count-up end screen, on the real ride scenes: its timeline, the purse it pays, its buttons.</summary>
public sealed class EndScoreDisplayerTests
{
    const float Frame = ThemedRideWorld.Frame;

    /// <summary>A run ended by hand with these figures, and the end screen shown as the run controller would.</summary>
    static ThemedRideWorld Ended(int coins, int distance, Action<PreferencesStore>? prefs = null, string scene = ThemedRide.Highway, PreferencesStore? store = null)
    {
        var w = new ThemedRideWorld(scene, prefs: prefs, store: store);
        w.PastCountdown();
        // Drops the controller's pending calls, so nothing it had scheduled interferes with the
        // run ended by hand.
        w.Controller.CancelAllCalls();
        GamePlayController.isGameEnded = true;
        // The figures must be in place before the screen is activated, because showing it already
        // pays the coins into the purse.
        GamePlayController.collectedCoinsCounts = coins;
        GamePlayController.distanceTravelled = distance;
        w.EndScreen.SetActive(true);
        return w;
    }

    static string Text(ThemedRideWorld w, string name) => w.EndScreen.Transform.Find(name)!.SceneObject.Get<Zorvane.Platform.Ui.Text3D>()!.text;

    /// <summary>
    /// The best changes only when beaten: 250 over 180 does, 180 over 180 does not, and neither
    /// does 0 with nothing stored. The text rounds halves to the even number, so 12.5 reads "12m"
    /// and 13.5 reads "14m", while the stored value keeps its fraction.
    /// </summary>
    [Theory]
    [InlineData(37, 0, null, "37", "0m", false, 0f)]
    [InlineData(5, 250, 180f, "5", "250m", true, 250f)]
    [InlineData(5, 180, 180f, "5", "180m", false, 180f)]
    [InlineData(0, 0, null, "0", "0m", false, 0f)]
    [InlineData(0, 0, 12.5f, "0", "12m", false, 12.5f)]
    [InlineData(0, 0, 13.5f, "0", "14m", false, 13.5f)]
    public void CountUp_EndsWithTheRunsFigures_AndTheBest(int coins, int distance, float? stored, string coinText, string bestText, bool newBest, float bestAfter)
    {
        // A null leaves the key unset, as on a first run, which is not the same as storing 0.
        using var w = Ended(coins, distance, p => { if (stored is { } s) p.SetFloat(PrefKeys.BestDistance, s); });
        var sticker = w.Display.NewSticker!;
        var camera = Camera.Main!.SceneObject;
        w.Run(3.3f);
        Assert.Equal(coinText, Text(w, ThemedRide.CoinsTextName));
        Assert.Equal(distance + "m", Text(w, ThemedRide.DistanceTextName));
        Assert.Equal(bestText, Text(w, ThemedRide.BestTextName));
        Assert.Equal(newBest, sticker.ActiveSelf);
        // A tween on the camera runs at this point just when there is a new best.
        Assert.Equal(newBest, Tween.RunningOn(camera) > 0);
        Assert.Equal(bestAfter, w.Rt.Prefs.GetFloat(PrefKeys.BestDistance));
        // Half a second later the sticker has reached its full scale and the camera is back at no
        // rotation; a dot product near 1 means the two rotations agree.
        w.Run(0.5f);
        if (newBest) Assert.Equal(new Vector3(3f, 3f, 3f), sticker.Transform.localScale);
        Assert.True(Quaternion.Dot(Quaternion.Identity, camera.Transform.localRotation) > 0.99999f);
    }

    [Fact]
    public void Timeline_CoinsThenDistanceThenBestThenTheButtonsOneByOne()
    {
        using var w = Ended(37, 250, p => p.SetFloat(PrefKeys.BestDistance, 180f));
        var d = w.Display;
        // Works on a copy, so the comparison holds even if the displayer rewrites its array.
        var rest = (Vector3[])d.originalPositions.Clone();
        var buttons = new[] { d.playAgainButton!, d.mainMenuButton!, d.FbButton! };
        // Each button starts shifted along x by its own offset and later slides back to its rest
        // position.
        for (int i = 0; i < 3; i++)
            Assert.Equal(rest[i] + new Vector3(EndScoreDisplayer.ParkOffsets[i], 0f, 0f), buttons[i].Transform.localPosition);
        string Coins() => Text(w, ThemedRide.CoinsTextName);
        string Distance() => Text(w, ThemedRide.DistanceTextName);
        // Allows a thousandth of a unit, since a finished slide may be off by a float error.
        bool AtRest(int i) => Vector3.Distance(buttons[i].Transform.localPosition, rest[i]) < 1e-3f;

        w.Run(1.15f);
        Assert.Equal("0", Coins());
        // At 1.70 s the count must be strictly between its ends, which shows that it climbs and
        // does not jump to 37.
        w.Run(0.55f);
        Assert.InRange(int.Parse(Coins()), 1, 36);
        Assert.Equal("0", Distance());
        w.Run(0.55f);
        Assert.Equal("37", Coins());
        // At 2.25 s the coins are fully counted and their colour has lost its green.
        Assert.Equal(0f, w.Display.coinsText!.color.g, 0.01f);
        w.Run(0.45f);
        // At 2.70 s the distance is climbing; the unit is trimmed so that the number can be
        // parsed.
        Assert.InRange(int.Parse(Distance().TrimEnd('m')), 1, 249);
        Assert.False(d.NewSticker!.ActiveSelf);
        // At 3.25 s the distance is complete and the sticker is out, but the first button has not
        // arrived.
        w.Run(0.55f);
        Assert.Equal("250m", Distance());
        Assert.True(d.NewSticker!.ActiveSelf);
        Assert.False(AtRest(0));
        w.Run(0.9f); // 4.15
        Assert.False(AtRest(0));
        w.Run(0.15f); // 4.3
        Assert.True(AtRest(0));
        Assert.False(AtRest(1));
        w.Run(0.6f); // 4.9
        Assert.True(AtRest(1));
        Assert.False(AtRest(2));
        w.Run(0.7f); // 5.6
        Assert.True(AtRest(2));
    }

    [Fact]
    public void ShownTwice_PaysTheRunOnce_AndKeepsTheFirstRestPositions()
    {
        using var w = Ended(37, 250, p => p.SetInt(PrefKeys.TotalCoins, 100));
        var d = w.Display;
        var rest = (Vector3[])d.originalPositions.Clone();
        // The 37 coins are already added to the stored 100, with no frame run since the screen was
        // shown.
        Assert.Equal(137, w.Rt.Prefs.GetInt(PrefKeys.TotalCoins));
        // Hides the screen at 4.5 s, when the first button is at rest and the last is still on its
        // way. Rest positions taken afresh on the second show would record that half-way place.
        w.Run(4.5f);
        w.EndScreen.SetActive(false);
        w.Step();
        w.EndScreen.SetActive(true);
        Assert.Equal(137, w.Rt.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(rest, d.originalPositions);
        w.Run(6f);
        Assert.Equal(rest[0], d.playAgainButton!.Transform.localPosition);
        Assert.Equal(rest[1], d.mainMenuButton!.Transform.localPosition);
        Assert.Equal(rest[2], d.FbButton!.Transform.localPosition);
    }

    [Theory]
    [InlineData(ThemedRide.Highway)]
    [InlineData(ThemedRide.City)]
    [InlineData(ThemedRide.Night)]
    [InlineData(ThemedRide.Urban)]
    public void Crash_ShowsTheCountUpAfterTwoSeconds_PayingTheMenusPurseOnly(string scene)
    {
        // A unique file per case keeps the cases apart; a real file is used because the saved text
        // is checked at the end.
        string path = Path.Combine(Path.GetTempPath(), "zorvane-rides-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var store = PreferencesStore.Open(path);
            // The three keys get different values, so a payment into the wrong one shows: 500 + 12
            // must give 512, with 70 and 30 left alone.
            store.SetInt(PrefKeys.TotalCoins, 500);
            store.SetInt(PrefKeys.TOTAL_COIN, 70);
            store.SetInt(PrefKeys.HIGHSCORE, 30);
            using var w = new ThemedRideWorld(scene, store: store);
            w.PastCountdown();
            w.Run(2f);
            // Written after two seconds of riding, so coins picked up until then do not alter the
            // sum.
            GamePlayController.collectedCoinsCounts = 12;
            w.Crash();
            int distance = GamePlayController.distanceTravelled;
            Assert.True(distance > 20);
            Assert.Null(w.Rt.Scenes.FindByName(GameHud.PauseName));
            // Brackets the delay: still hidden 1.9 s after the crash, shown at 2.1 s.
            w.Run(1.9f);
            Assert.False(w.EndScreen.ActiveSelf);
            w.Run(0.2f);
            Assert.True(w.EndScreen.ActiveSelf);
            Assert.Equal(512, store.GetInt(PrefKeys.TotalCoins));
            w.Run(6f);
            Assert.Equal(512, store.GetInt(PrefKeys.TotalCoins));
            Assert.Equal(70, store.GetInt(PrefKeys.TOTAL_COIN));
            Assert.Equal(30, store.GetInt(PrefKeys.HIGHSCORE));
            // Flushed first, so the file holds the latest values when it is read.
            store.Flush();
            var saved = File.ReadAllText(path);
            // The best is stored as a float, so a distance of 57 is written as 57.0, unlike the
            // whole number under TOTAL_COIN.
            Assert.Contains("\"BestDistance\": " + distance + ".0", saved);
            Assert.Contains("\"TOTAL_COIN\": 70", saved);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Buttons_PlayAgainReloadsTheRide_MainMenuLoadsTheMenu_ShareSendsTheScore()
    {
        string pictures = Path.Combine(Path.GetTempPath(), "zorvane-rides-pictures-" + Guid.NewGuid().ToString("N"));
        using (var w = Ended(3, 40, scene: ThemedRide.Night))
        {
            var device = new HeadlessDeviceServices();
            w.Rt.Services.PicturesFolder = pictures;
            w.Rt.Services.Device = device;
            // By 6 s all three buttons have come to rest and can be tapped.
            w.Run(6f);
            MainManager.Instance.SetScore(GamePlayController.collectedCoinsCounts);
            w.Rt.Ui.TapObject(w.Display.FbButton!);
            w.Step();
            // The 3 coins set as the score are expected as 30 points in the message.
            var message = LocalizationTable.English.strShare.Replace("[POINT]", "30").Replace("[LINK]", w.Rt.Settings.StoreLink);
            Assert.Equal(message, device.GetClipboard());
            Assert.True(File.Exists(Path.Combine(pictures, "Zorvane-share-1.png")));
            Directory.Delete(pictures, true);
            // The scene name stays the same after a reload, so a different controller object is
            // the proof that the ride was loaded again.
            var before = w.Controller;
            w.Rt.Ui.TapObject(w.Display.playAgainButton!);
            w.Step();
            w.Step();
            Assert.Equal(ThemedRide.Night, w.Rt.Scenes.ActiveSceneName);
            Assert.NotSame(before, w.Controller);
        }
        // A second world is needed because play again has already left the first end screen.
        using (var w = Ended(3, 40, scene: ThemedRide.City))
        {
            w.Run(6f);
            w.Rt.Ui.TapObject(w.Display.mainMenuButton!);
            w.Step();
            w.Step();
            Assert.Equal(ThemedRideWorld.StandInMenu, w.Rt.Scenes.ActiveSceneName);
        }
    }

    [Fact]
    public void ShowFullScreenAd_IsRaisedWhenTheButtonsComeIn()
    {
        int raised = 0;
        EventHandler count = (_, _) => raised++;
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on counting in later tests.
        EndScoreDisplayer.showFullScreenAd += count;
        try
        {
            using var w = Ended(1, 10);
            // Brackets the moment between 3.6 and 3.8 s, and expects a single raise.
            w.Run(3.6f);
            Assert.Equal(0, raised);
            w.Run(0.2f);
            Assert.Equal(1, raised);
        }
        finally
        {
            EndScoreDisplayer.showFullScreenAd -= count;
        }
    }
}
