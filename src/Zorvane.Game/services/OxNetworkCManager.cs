/*
 * Loads and shows one rewarded and one interstitial placement through AdNetworkC, with this object
 * as the listener for initialization, loads and shows. Init has to run first, because it sets the
 * network and the two unit ids that the callbacks are matched against. A load callback raises the
 * flag of its unit, and a show reaches the network only while that flag is up; otherwise
 * OxAdManager takes over. When a show ends, by completion or failure, the next load starts and the
 * game resumes.
 */
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Services.Ads;

namespace Zorvane.Game.Services;

/// <summary>
/// Rotation slot 2: network C's rewarded and interstitial placements with the adapter's own record of which
/// has loaded. Network C calls back on the main thread, so the listeners act at once.
/// </summary>
public sealed class OxNetworkCManager : Behaviour, IInitializationListenerC, ILoadListenerC, IShowListenerC
{
    public const string Label = "Cedar";
    const string Prefix = Label + " ";

    static OxNetworkCManager? instance;
    static Runtime? instanceRuntime;

    public string rewardedAdUnitId = "";
    public string interstitialAdUnitId = "";
    public bool isRewardedAdLoaded;
    public bool isInterstitialAdLoaded;

    AdNetworkC network = null!;

    /// <summary>
    /// Resolve gets both static fields by reference, so a destroyed manager or a changed Runtime
    /// makes the next access find or create another and store it here.
    /// </summary>
    public static OxNetworkCManager Instance => ServiceSingleton.Resolve(ref instance, ref instanceRuntime, Label + " Manager");

    public void Init()
    {
        var rt = Runtime.Current;
        network = rt.Services.NetworkC;
        rewardedAdUnitId = rt.Settings.AdNetworkCRewardedPlacement;
        interstitialAdUnitId = rt.Settings.AdNetworkCInterstitialPlacement;
        network.Initialize(rt.Settings.AdNetworkCGameId, rt.Settings.AdNetworkCTestMode, this);
        SetupRewardedAd();
        SetupInterstitialAd();
    }

    public void SetupRewardedAd()
    {
        // The flag drops before the request because OnAdLoaded raises it again; the other order
        // would wipe out a callback that arrived during Load.
        isRewardedAdLoaded = false;
        network.Load(rewardedAdUnitId, this);
    }

    public void SetupInterstitialAd()
    {
        isInterstitialAdLoaded = false;
        network.Load(interstitialAdUnitId, this);
    }

    public void OnInitializationComplete() => Log.Write(Prefix + "initialization complete.");

    public void OnInitializationFailed(InitializationErrorC error, string message) =>
        Log.Write(Prefix + "Initialization Failed: " + error + " - " + message);

    public void OnAdLoaded(string adUnitId)
    {
        Log.Write("OnAdLoaded: " + adUnitId);
        if (adUnitId == rewardedAdUnitId) isRewardedAdLoaded = true;
        if (adUnitId == interstitialAdUnitId) isInterstitialAdLoaded = true;
    }

    /// <summary>
    /// The flag stays down after a failed load, so the next show call for that unit takes the
    /// OxAdManager path.
    /// </summary>
    public void OnAdFailedToLoad(string adUnitId, LoadErrorC error, string message) =>
        Log.Write("Error loading Ad Unit " + adUnitId + ": " + error + " - " + message);

    public void ShowRewardedAd()
    {
        Log.Write(Prefix + "ShowRewardedAd: " + Fmt.Bool(isRewardedAdLoaded));
        if (isRewardedAdLoaded) network.Show(rewardedAdUnitId, this);
        else OxAdManager.Instance.CheckInternetForNextRewardedAd();
    }

    public void ShowInterstitialAd()
    {
        Log.Write(Prefix + "ShowInterstitialAd: " + Fmt.Bool(isInterstitialAdLoaded));
        if (isInterstitialAdLoaded) network.Show(interstitialAdUnitId, this);
        else OxAdManager.Instance.CheckInternetForNextInterstitialAd();
    }

    public void OnAdShowStart(string adUnitId)
    {
        Log.Write(Prefix + "Show Start");
        OxAdManager.Instance.PauseGame();
    }

    public void OnAdShowClick(string adUnitId) => Log.Write(Prefix + "Show Click");

    public void OnAdShowComplete(string adUnitId, ShowCompletionStateC showCompletionState)
    {
        Log.Write(Prefix + "Show Complete");
        if (adUnitId == rewardedAdUnitId)
        {
            // Any state other than Completed counts as a failed video. The outcome is left as a
            // flag on MainManager, and interstitials set neither flag.
            if (showCompletionState == ShowCompletionStateC.Completed)
            {
                Log.Write(Prefix + "Rewarded Ad Completed");
                MainManager.Instance.isVideoCompleted = true;
            }
            else
            {
                Log.Write(Prefix + "Rewarded Ad Not Completed");
                MainManager.Instance.isVideoFailed = true;
            }
            SetupRewardedAd();
        }
        else if (adUnitId == interstitialAdUnitId) SetupInterstitialAd();
        OxAdManager.Instance.ResumeGame();
    }

    /// <summary>
    /// Ends like a completed show: the unit is loaded again and the game resumes, with a rewarded
    /// unit also marked as failed.
    /// </summary>
    public void OnAdShowFailure(string adUnitId, ShowErrorC error, string message)
    {
        Log.Write("Error showing Ad Unit " + adUnitId + ": " + error + " - " + message);
        if (adUnitId == rewardedAdUnitId)
        {
            MainManager.Instance.isVideoFailed = true;
            SetupRewardedAd();
        }
        else if (adUnitId == interstitialAdUnitId) SetupInterstitialAd();
        OxAdManager.Instance.ResumeGame();
    }
}
