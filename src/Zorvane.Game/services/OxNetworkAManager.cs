/*
 * Keeps one rewarded and one interstitial ad object of network A and turns their events into
 * pauses, results and reloads. Init must run first, because setup and the handlers depend on the
 * runtime and network it stores. OxAdManager calls the show methods; a loaded ad is shown,
 * otherwise the request goes back to OxAdManager for a connectivity check. Opening an ad pauses
 * the game, and a close or a failed show resumes it and creates a fresh ad object, which starts
 * loading at once.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Services.Ads;

namespace Zorvane.Game.Services;

/// <summary>
/// Rotation slot 0: network A's rewarded and interstitial ad objects, shown when the rotation reaches this
/// slot and replaced after every show. Network A calls the handlers on its own thread, so each handler hands
/// its work to the main thread in its own order; only the result flags are written where the event arrives.
/// </summary>
public sealed class OxNetworkAManager : Behaviour
{
    public const string Label = "Amber";
    const string EventLabel = "AMBER: ";
    const string ShowLabel = Label + " ";

    static OxNetworkAManager? instance;
    static Runtime? instanceRuntime;

    public RewardedAdA? rewardedAd;
    public InterstitialAdA? interstitialAd;
    public string rewardedAdUnitId = "";
    public string interstitialAdUnitId = "";

    /// <summary>
    /// Set in Init. Handlers post and report to this runtime instead of looking up Runtime.Current
    /// when an event arrives.
    /// </summary>
    Runtime owner = null!;
    AdNetworkA network = null!;

    public static OxNetworkAManager Instance => ServiceSingleton.Resolve(ref instance, ref instanceRuntime, Label + " Manager");

    public void Init()
    {
        owner = Runtime.Current;
        network = owner.Services.NetworkA;
        network.PausesAppInBackground = true;
        rewardedAdUnitId = owner.Settings.AdNetworkARewardedUnitId;
        interstitialAdUnitId = owner.Settings.AdNetworkAInterstitialUnitId;
        SetupRewardedAd();
        SetupInterstitialAd();
    }

    /// <summary>
    /// Discards the previous ad object, if there is one, and starts over. The handlers go on the
    /// new object, so repeated setups don't stack them up.
    /// </summary>
    public void SetupRewardedAd()
    {
        rewardedAd?.Destroy();
        rewardedAd = network.CreateRewardedAd(rewardedAdUnitId);
        rewardedAd.OnLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.OnOpening += HandleRewardedAdOpening;
        rewardedAd.OnFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnClosed += HandleRewardedAdClosed;
        // Loading starts last, so the handlers are in place before a load event can arrive.
        rewardedAd.LoadAd(CreateAdRequest());
    }

    public void SetupInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = network.CreateInterstitialAd(interstitialAdUnitId);
        interstitialAd.OnLoaded += HandleOnInterstitialAdLoaded;
        interstitialAd.OnFailedToLoad += HandleOnInterstitialAdFailedToLoad;
        interstitialAd.OnOpening += HandleOnInterstitialAdOpened;
        interstitialAd.OnClosed += HandleOnInterstitialAdClosed;
        interstitialAd.OnFailedToShow += HandleOnInterstitialAdFailedToShow;
        interstitialAd.LoadAd(CreateAdRequest());
    }

    public AdRequestA CreateAdRequest() => new AdRequestA.Builder().Build();

    /// <summary>
    /// The null check lets a call made before Init take the hand-back path. From slot 0 the index
    /// has moved to 1 by the time a ping that needed polling ends, so network B is asked next;
    /// without a connection nothing is shown.
    /// </summary>
    public void ShowRewardedAd()
    {
        bool loaded = rewardedAd != null && rewardedAd.IsLoaded();
        Log.Write(ShowLabel + "ShowRewardedAd: " + Fmt.Bool(loaded));
        if (loaded) rewardedAd!.Show();
        else OxAdManager.Instance.CheckInternetForNextRewardedAd();
    }

    public void ShowInterstitialAd()
    {
        bool loaded = interstitialAd != null && interstitialAd.IsLoaded();
        Log.Write(ShowLabel + "ShowInterstitialAd: " + Fmt.Bool(loaded));
        if (loaded) interstitialAd!.Show();
        else OxAdManager.Instance.CheckInternetForNextInterstitialAd();
    }

    void OnMain(Action work) => owner.Services.MainThread.Post(work);

    /// <summary>
    /// The caller builds the text on the thread the event arrived on; only the log write is posted.
    /// </summary>
    void Say(string text) => OnMain(() => Log.Write(EventLabel + text));

    void HandleRewardedAdLoaded(object? sender, EventArgs args) => Say("HandleRewardedAdLoaded event received");

    /// <summary>
    /// A failed load is only logged. The show method then finds nothing loaded and hands the
    /// request back.
    /// </summary>
    void HandleRewardedAdFailedToLoad(object? sender, AdFailedToLoadArgsA args) =>
        Say("HandleRewardedAdFailedToLoad event received with message: " + args.LoadError.Message);

    void HandleRewardedAdOpening(object? sender, EventArgs args)
    {
        Say("HandleRewardedAdOpening event received");
        // The static lambda captures nothing, and OxAdManager.Instance is resolved when the work
        // runs on the main thread.
        OnMain(static () => OxAdManager.Instance.PauseGame());
    }

    void HandleRewardedAdFailedToShow(object? sender, AdErrorArgsA args)
    {
        Say("HandleRewardedAdFailedToShow event received with message: " + args.Message);
        OnMain(static () => OxAdManager.Instance.ResumeGame());
        // Called directly rather than posted, so the result doesn't wait for the main thread's
        // queue.
        MainManager.ReportVideoFailed(owner);
        OnMain(SetupRewardedAd);
    }

    void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        Say("HandleRewardedAdClosed event received");
        // ResumeGame ignores a call without a pause, so a close after an earned reward, which has
        // already resumed the game, doesn't restore the saved values twice.
        OnMain(static () => OxAdManager.Instance.ResumeGame());
        MainManager.ReportVideoFailed(owner);
        OnMain(SetupRewardedAd);
    }

    void HandleUserEarnedReward(object? sender, RewardA args)
    {
        Say("HandleRewardedAdRewarded event received for " + args.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + args.Type);
        OnMain(static () => OxAdManager.Instance.ResumeGame());
        MainManager.ReportVideoCompleted(owner);
        OnMain(SetupRewardedAd);
    }

    void HandleOnInterstitialAdLoaded(object? sender, EventArgs args) => Say("HandleOnInterstitialAdLoaded event received");

    void HandleOnInterstitialAdFailedToLoad(object? sender, AdFailedToLoadArgsA args) =>
        Say("HandleOnInterstitialAdFailedToLoad event received with message: " + args);

    void HandleOnInterstitialAdOpened(object? sender, EventArgs args)
    {
        Say("HandleOnInterstitialAdOpened event received");
        OnMain(static () => OxAdManager.Instance.PauseGame());
    }

    /// <summary>
    /// An interstitial has no result to report: the game resumes first, then the next ad is created
    /// and loaded.
    /// </summary>
    void HandleOnInterstitialAdClosed(object? sender, EventArgs args)
    {
        Say("HandleOnInterstitialAdClosed event received");
        OnMain(static () => OxAdManager.Instance.ResumeGame());
        OnMain(SetupInterstitialAd);
    }

    void HandleOnInterstitialAdFailedToShow(object? sender, AdErrorArgsA args)
    {
        Say("HandleOnInterstitialAdFailedToShow event received");
        OnMain(static () => OxAdManager.Instance.ResumeGame());
        OnMain(SetupInterstitialAd);
    }
}
