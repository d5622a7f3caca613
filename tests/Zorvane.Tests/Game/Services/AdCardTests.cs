/*
 * Shows simulated ads on the game's AdCard and checks when a reward is earned, when the close
 * button appears and what remains after closing. Each test gets a new AdFixture with the card
 * installed and the clock at 1. Show picks a slot, requests the ad and settles; the test then lets
 * time pass, and taps Close or leaves closing to the simulated viewer.
 */
using Zorvane.Game.Services;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Game.Services;

public sealed class AdCardTests : IDisposable
{
    readonly AdFixture f = new();
    readonly AdCard card;

    public AdCardTests()
    {
        // The fixture is a field, so its runtime exists and its networks have started before the
        // card is installed here.
        card = AdCard.Install();
        f.rt.Clock.timeScale = 1f;
    }

    public void Dispose() => f.Dispose();

    SceneObject? Close => Behaviour.FindByName(AdCard.CloseButtonName);

    void Show(int slot, bool rewarded)
    {
        // The index chooses the network that serves the next ad, so it is set before the request.
        OxAdManager.Instance.adIndex = slot;
        if (rewarded) OxAdManager.Instance.ShowNextRewardedAd();
        else OxAdManager.Instance.ShowNextInterstitialAd();
        f.Settle();
    }

    /// <summary>
    /// Watching for 4.5 s reaches the end of the video, 1.5 s does not.
    /// </summary>
    [Theory]
    [InlineData(0, 4.5f, true)]
    [InlineData(1, 4.5f, true)]
    [InlineData(2, 4.5f, true)]
    [InlineData(0, 1.5f, false)]
    [InlineData(2, 1.5f, false)]
    public void RewardedVideo_EarnsOnlyWhenWatchedToItsEnd_ThenTheCloseButtonEndsIt(int slot, float watched, bool earns)
    {
        Show(slot, rewarded: true);
        // Kept in a variable because card.Current is null after closing, while the show's own
        // flags are still to be read.
        var show = card.Current!;
        Assert.NotNull(Close);
        Assert.Equal(0f, f.rt.Clock.timeScale);
        // The game clock stands at 0 here, so the card must count watched time without the time
        // scale.
        f.rt.Run(watched);
        Assert.Equal(earns, show.IsRewardEarned);
        f.rt.Ui.TapObject(Close!);
        f.Settle();
        Assert.Null(card.Current);
        Assert.Null(Close);
        Assert.True(show.IsClosed);
        Assert.Equal(earns, f.Main.isVideoCompleted);
        Assert.Equal(1f, f.rt.Clock.timeScale);
    }

    [Fact]
    public void Interstitial_OffersItsCloseButtonAfterTheCountdown()
    {
        Show(1, rewarded: false);
        Assert.NotNull(card.Current);
        Assert.Null(Close);
        f.rt.Run(AdCard.InterstitialCloseDelay + 0.1f);
        f.rt.Ui.TapObject(Close!);
        f.Settle();
        Assert.Null(card.Current);
        Assert.Equal(1f, f.rt.Clock.timeScale);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void ViewerWhoActsAlone_ClosesTheCardByThemselves(float watchRate, bool earns)
    {
        var sim = f.rt.Services.NetworkC.Simulation;
        // Set before the show. Rates of 1 and 0 make the outcome certain, and the card closes
        // without a tap.
        sim.ViewerActsAlone = true;
        sim.WatchToEndRate = watchRate;
        Show(2, rewarded: true);
        var show = card.Current!;
        f.rt.Run(sim.VideoSeconds + 1f);
        f.Settle();
        Assert.True(show.IsClosed);
        Assert.Equal(earns, show.IsRewardEarned);
        Assert.Equal(earns, f.Main.isVideoCompleted);
        Assert.Equal(!earns, f.Main.isVideoFailed);
    }

    [Fact]
    public void Card_SurvivesSceneLoads()
    {
        f.rt.Scenes.Register("Other", _ => new SceneObject("thing"));
        f.rt.Scenes.LoadNow("Other");
        // Install hands back the card that is already there, so getting the same object after the
        // load shows that it survived.
        Assert.Same(card, AdCard.Install());
        Show(0, rewarded: true);
        Assert.NotNull(Close);
    }
}
