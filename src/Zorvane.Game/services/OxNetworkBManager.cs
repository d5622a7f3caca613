/*
 * Runs network B's ads by unit id on one long-lived network object, with no ad object of its own
 * for each show. Init stores the runtime and network, subscribes and starts the SDK; when the
 * network reports back, OnSdkInitialized runs on the main thread, reads the unit ids, attaches the
 * ad handlers and starts the first loads. OxAdManager calls the show methods, which show a ready
 * unit or hand the request back for a connectivity check. Displayed events pause the game; hidden
 * and failed-display events load the unit again and resume it.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Services.Ads;

namespace Zorvane.Game.Services;

/// <summary>
/// Rotation slot 1: network B's interstitial and rewarded units, set up once the network reports it has
/// initialised and loaded again as soon as a shown ad is gone. Network B raises its events on its own thread,
/// so each handler hands its work to the main thread in its own order; only the result flags are written
/// where the event arrives.
/// </summary>
public sealed class OxNetworkBManager : Behaviour
{
    public const string Label = "Birch";
    const string Prefix = Label + " ";

    static OxNetworkBManager? instance;
    static Runtime? instanceRuntime;

    // Handlers go on the network's process-wide events once; a second initialisation must not double every event.
    static AdNetworkB? interstitialHandlersOn, rewardedHandlersOn;

    public string rewardedAdUnitId = "";
    public string interstitialAdUnitId = "";

    /// <summary>
    /// Both are null until Init has run. The load and show methods use the network without a check,
    /// so Init has to come first.
    /// </summary>
    Runtime owner = null!;
    AdNetworkB network = null!;

    public static OxNetworkBManager Instance => ServiceSingleton.Resolve(ref instance, ref instanceRuntime, Label + " Manager");

    public void Init()
    {
        owner = Runtime.Current;
        network = owner.Services.NetworkB;
        Log.Write(Prefix + "Init");
        // Removing a handler that isn't attached does nothing, so calling Init again on this
        // instance still leaves a single subscription.
        network.OnInitialized -= OnSdkInitializedEvent;
        network.OnInitialized += OnSdkInitializedEvent;
        network.SetSdkKey(owner.Settings.AdNetworkBSdkKey);
        // Started last, once the handler and the key are set, so the initialised event can't be
        // missed.
        network.InitializeSdk();
    }

    void OnMain(Action work) => owner.Services.MainThread.Post(work);

    void OnSdkInitializedEvent(SdkConfigurationB configuration) => OnMain(() => OnSdkInitialized(configuration));

    public void OnSdkInitialized(SdkConfigurationB configuration)
    {
        Log.Write(Prefix + "Initialized");
        // The ids are read before the setup calls because the loads those start use them.
        rewardedAdUnitId = owner.Settings.AdNetworkBRewardedUnitId;
        interstitialAdUnitId = owner.Settings.AdNetworkBInterstitialUnitId;
        SetupInterstitialAd();
        SetupRewardedAd();
    }

    public void SetupInterstitialAd()
    {
        Log.Write(Prefix + "SetupInterstitialAd");
        // The static field remembers which network already has the handlers. The first call finds
        // null and subscribes, a second call with the same network goes straight to the load, and
        // a different network object gets handlers of its own.
        if (interstitialHandlersOn != network)
        {
            interstitialHandlersOn = network;
            var ev = network.Interstitial;
            ev.OnLoaded += OnInterstitialLoadedEvent;
            ev.OnLoadFailed += OnInterstitialLoadFailedEvent;
            ev.OnDisplayed += OnInterstitialDisplayedEvent;
            ev.OnClicked += OnInterstitialClickedEvent;
            ev.OnHidden += OnInterstitialHiddenEvent;
            ev.OnDisplayFailed += OnInterstitialAdFailedToDisplayEvent;
        }
        LoadInterstitial();
    }

    /// <summary>
    /// Runs at setup and again after the ad is hidden or fails to display. A failed load is only
    /// logged and doesn't lead back here.
    /// </summary>
    public void LoadInterstitial()
    {
        Log.Write(Prefix + "LoadInterstitial: " + interstitialAdUnitId);
        network.LoadInterstitial(interstitialAdUnitId);
    }

    public void SetupRewardedAd()
    {
        if (rewardedHandlersOn != network)
        {
            rewardedHandlersOn = network;
            var ev = network.Rewarded;
            ev.OnLoaded += OnRewardedAdLoadedEvent;
            ev.OnLoadFailed += OnRewardedAdLoadFailedEvent;
            ev.OnDisplayed += OnRewardedAdDisplayedEvent;
            ev.OnClicked += OnRewardedAdClickedEvent;
            ev.OnRevenuePaid += OnRewardedAdRevenuePaidEvent;
            ev.OnHidden += OnRewardedAdHiddenEvent;
            ev.OnDisplayFailed += OnRewardedAdFailedToDisplayEvent;
            ev.OnRewardReceived += OnRewardedAdReceivedRewardEvent;
        }
        LoadRewardedAd();
    }

    public void LoadRewardedAd() => network.LoadRewardedAd(rewardedAdUnitId);

    /// <summary>
    /// With nothing ready, OxAdManager checks the connection and then asks for the next
    /// interstitial. From slot 1 the index has moved to 2 by the time a ping that needed polling
    /// ends, so network C is tried next.
    /// </summary>
    public void ShowInterstitialAd()
    {
        Log.Write(Prefix + "ShowInterstitialAd: " + Fmt.Bool(network.IsInterstitialReady(interstitialAdUnitId)));
        if (network.IsInterstitialReady(interstitialAdUnitId)) network.ShowInterstitial(interstitialAdUnitId);
        else OxAdManager.Instance.CheckInternetForNextInterstitialAd();
    }

    /// <summary>
    /// The hand-back here sets adType to 1, so the connectivity check ends in ShowNextRewardedAd.
    /// </summary>
    public void ShowRewardedAd()
    {
        Log.Write(Prefix + "ShowRewardedAd: " + Fmt.Bool(network.IsRewardedAdReady(rewardedAdUnitId)));
        if (network.IsRewardedAdReady(rewardedAdUnitId)) network.ShowRewardedAd(rewardedAdUnitId);
        else OxAdManager.Instance.CheckInternetForNextRewardedAd();
    }

    /// <summary>
    /// Writes the line as given; a caller that wants the network's label adds Prefix itself.
    /// </summary>
    void Say(string line) => OnMain(() => Log.Write(line));

    void OnInterstitialLoadedEvent(string adUnitId, AdInfoB adInfo) => Say(Prefix + "OnInterstitialLoadedEvent: " + adUnitId);

    void OnInterstitialLoadFailedEvent(string adUnitId, ErrorInfoB errorInfo) =>
        Say(Prefix + "OnInterstitialLoadFailedEvent: " + adUnitId + " " + errorInfo.Message);

    void OnInterstitialDisplayedEvent(string adUnitId, AdInfoB adInfo)
    {
        Say(Prefix + "OnInterstitialDisplayedEvent: " + adUnitId);
        OnMain(static () => OxAdManager.Instance.PauseGame());
    }

    /// <summary>
    /// If no displayed event came before the failure, the game was never paused and ResumeGame does
    /// nothing.
    /// </summary>
    void OnInterstitialAdFailedToDisplayEvent(string adUnitId, ErrorInfoB errorInfo, AdInfoB adInfo)
    {
        Say(Prefix + "OnInterstitialAdFailedToDisplayEvent: " + adUnitId + " " + errorInfo.Message);
        OnMain(LoadInterstitial);
        OnMain(static () => OxAdManager.Instance.ResumeGame());
    }

    void OnInterstitialClickedEvent(string adUnitId, AdInfoB adInfo) => Say(Prefix + "OnInterstitialClickedEvent: " + adUnitId);

    /// <summary>
    /// The handlers stay on the network, so a new load is enough to prepare the next show.
    /// </summary>
    void OnInterstitialHiddenEvent(string adUnitId, AdInfoB adInfo)
    {
        Say(Prefix + "OnInterstitialHiddenEvent: " + adUnitId);
        OnMain(LoadInterstitial);
        OnMain(static () => OxAdManager.Instance.ResumeGame());
    }

    void OnRewardedAdLoadedEvent(string adUnitId, AdInfoB adInfo) => Say("OnRewardedAdLoadedEvent: " + adUnitId);

    void OnRewardedAdLoadFailedEvent(string adUnitId, ErrorInfoB errorInfo) =>
        Say("OnRewardedAdLoadFailedEvent: " + adUnitId + " " + errorInfo.Message);

    void OnRewardedAdDisplayedEvent(string adUnitId, AdInfoB adInfo)
    {
        Say("OnRewardedAdDisplayedEvent: " + adUnitId);
        OnMain(static () => OxAdManager.Instance.PauseGame());
    }

    void OnRewardedAdFailedToDisplayEvent(string adUnitId, ErrorInfoB errorInfo, AdInfoB adInfo)
    {
        Say("OnRewardedAdFailedToDisplayEvent: " + adUnitId);
        // Called on the thread the event arrived on, while the load and the resume are posted to
        // the main thread.
        MainManager.ReportVideoFailed(owner);
        OnMain(LoadRewardedAd);
        OnMain(static () => OxAdManager.Instance.ResumeGame());
    }

    void OnRewardedAdClickedEvent(string adUnitId, AdInfoB adInfo) => Say("OnRewardedAdClickedEvent: " + adUnitId);

    /// <summary>
    /// Reports no result: completion comes from the reward event and failure from a failed display.
    /// </summary>
    void OnRewardedAdHiddenEvent(string adUnitId, AdInfoB adInfo)
    {
        Say("OnRewardedAdHiddenEvent: " + adUnitId);
        OnMain(LoadRewardedAd);
        OnMain(static () => OxAdManager.Instance.ResumeGame());
    }

    /// <summary>
    /// Neither loads nor resumes here, because the hidden event does both once the ad is gone.
    /// </summary>
    void OnRewardedAdReceivedRewardEvent(string adUnitId, RewardB reward, AdInfoB adInfo)
    {
        Say("OnRewardedAdReceivedRewardEvent: " + adUnitId);
        MainManager.ReportVideoCompleted(owner);
    }

    void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfoB adInfo) => Say("OnRewardedAdRevenuePaidEvent: " + adUnitId);
}
