/*
 * Checks how the VideoClick behaviour turns the flags isVideoCompleted and isVideoFailed on f.Main
 * into coins, a stored total, label text and button visibility. Tests either set the flags by hand
 * or tap the button and let f.Settle play the ad through. The behaviour picks the flags up during
 * a frame, so each test steps the runtime before looking.
 */
using Zorvane.Game.Shop;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;
using Zorvane.Tests.Game.Services;

namespace Zorvane.Tests.Game.Shop;

public sealed class VideoClickTests : IDisposable
{
    readonly AdFixture f = new();
    readonly SceneObject button;
    readonly Label coinLabel;

    public VideoClickTests()
    {
        button = new SceneObject("btn_video");
        button.Add<Button>();
        button.Add<VideoClick>();
        coinLabel = new SceneObject("Label - Coin2").Add<Label>();
        f.Main.btnVideo = button;
        f.Main.iTotalCoin = 100;
        f.rt.Step(AdFixture.Frame);
        f.log.Clear();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The flags are handled independently: a completed video adds 50 to the starting 100 and hides
    /// the button, a failed one logs a line, and with both set both happen.
    /// </summary>
    [Theory]
    [InlineData(true, false, 150, false, 0)]
    [InlineData(true, true, 150, false, 1)]
    [InlineData(false, true, 100, true, 1)]
    [InlineData(false, false, 100, true, 0)]
    public void Flags_AreEachTakenOnce_AndAReward_AddsFiftyCoins(bool completed, bool failed, int coins, bool buttonShown, int failureLines)
    {
        f.Main.isVideoCompleted = completed;
        f.Main.isVideoFailed = failed;
        f.rt.Step(AdFixture.Frame);
        // The second frame proves that a flag is cleared once used; otherwise the total would
        // reach 200.
        f.rt.Step(AdFixture.Frame);
        Assert.Equal(coins, f.Main.iTotalCoin);
        // Total and label are written only with a reward, so without one the preference still
        // reads as its default 0.
        Assert.Equal(coins == 100 ? 0 : 150, f.rt.Prefs.GetInt("TOTAL_COIN"));
        Assert.Equal(coins == 100 ? "" : "150", coinLabel.text);
        Assert.Equal(buttonShown, button.ActiveSelf);
        Assert.Equal(failureLines, f.log.Count("Reward Failed!"));
        Assert.False(f.Main.isVideoCompleted);
        Assert.False(f.Main.isVideoFailed);
    }

    [Fact]
    public void TappedButton_WatchedVideo_GrantsFifty_AndTheShownButtonAllowsAnother()
    {
        f.rt.Ui.TapObject(button);
        f.Settle();
        Assert.Equal(new[] { "Video Click", "ShowNextRewardedAd: 0", "Amber ShowRewardedAd: True" }, f.log.Lines.GetRange(0, 3));
        Assert.Equal(150, f.Main.iTotalCoin);
        Assert.Equal(1, f.log.Count("Reward Failed!"));
        Assert.False(button.ActiveSelf);

        // The reward hid the button, so it must be shown again before a second tap, which takes
        // 150 to 200.
        button.SetActive(true);
        f.rt.Ui.TapObject(button);
        f.Settle();
        Assert.Equal(200, f.Main.iTotalCoin);
        Assert.Equal(200, f.rt.Prefs.GetInt("TOTAL_COIN"));
    }

    [Fact]
    public void ResultsWhileTheButtonIsHidden_WaitInTheFlags()
    {
        // A hidden button's behaviour gets no frames, so the flag stays set until the button
        // returns, and the next frame pays out.
        button.SetActive(false);
        f.Main.isVideoCompleted = true;
        f.rt.Run(0.5f);
        Assert.Equal(100, f.Main.iTotalCoin);
        button.SetActive(true);
        f.rt.Step(AdFixture.Frame);
        Assert.Equal(150, f.Main.iTotalCoin);
    }
}
