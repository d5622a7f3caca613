using System.Collections;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Services;
using Zorvane.Platform.Timing;

namespace Zorvane.Game.Services;

/// <summary>
/// The one way the game asks for a full-screen ad: a single rotation over networks A, B and C for both kinds,
/// a hand-back through a connectivity check when a network has nothing ready, and the pause of the game while
/// an ad covers it.
/// </summary>
public sealed class OxAdManager : Behaviour
{
    public const string ObjectName = "Ad Manager";
    const float PingPollSeconds = 0.05f;

    static OxAdManager? instance;
    static Runtime? instanceRuntime;

    public int adIndex;
    public int adType;
    public float lastAudioVolume;
    public float lastTimeScale;

    // A resume without a pause, or a second pause, would otherwise freeze and mute the game with saved zeros.
    bool isPaused;

    public static OxAdManager Instance => ServiceSingleton.Resolve(ref instance, ref instanceRuntime, ObjectName);

    public bool IsPaused => isPaused;

    public void ShowNextInterstitialAd()
    {
        Log.Write("ShowNextInterstitialAd: " + Fmt.Int(adIndex));
        switch (adIndex)
        {
            case 2: OxNetworkCManager.Instance.ShowInterstitialAd(); break;
            case 1: OxNetworkBManager.Instance.ShowInterstitialAd(); break;
            case 0: OxNetworkAManager.Instance.ShowInterstitialAd(); break;
        }
        AdvanceIndex();
    }

    public void ShowNextRewardedAd()
    {
        Log.Write("ShowNextRewardedAd: " + Fmt.Int(adIndex));
        switch (adIndex)
        {
            case 2: OxNetworkCManager.Instance.ShowRewardedAd(); break;
            case 1: OxNetworkBManager.Instance.ShowRewardedAd(); break;
            case 0: OxNetworkAManager.Instance.ShowRewardedAd(); break;
        }
        AdvanceIndex();
    }

    // Read again after the adapter returned, so a hand-back made inside it meets the index it left.
    void AdvanceIndex() => adIndex = adIndex + 1 > 2 ? 0 : adIndex + 1;

    public void CheckInternetForNextInterstitialAd()
    {
        Log.Write("CheckInternetForNextInterstitialAd");
        adType = 0;
        CheckInternet();
    }

    public void CheckInternetForNextRewardedAd()
    {
        Log.Write("CheckInternetForNextRewardedAd");
        adType = 1;
        CheckInternet();
    }

    public void CheckInternet()
    {
        var reach = Runtime.Current.Services.Reachability.Current;
        if (reach is NetworkReach.ViaCarrierData or NetworkReach.ViaLocalArea)
            StartRoutine(StartPing(Runtime.Current.Settings.PingAddress));
        else
            InternetListener(false);
    }

    public IEnumerator StartPing(string ip)
    {
        Log.Write("StartPing: " + ip);
        var wait = new WaitSeconds(PingPollSeconds);
        var ping = Runtime.Current.Services.Ping.Start(ip);
        while (!ping.IsDone)
        {
            Log.Write("Ping !");
            yield return wait;
        }
        InternetListener(true);
    }

    public void InternetListener(bool isInternetAvailable)
    {
        if (!isInternetAvailable)
        {
            Log.Write("Internet is not Available");
            return;
        }
        Log.Write("Internet is Available");
        if (adType == 1) ShowNextRewardedAd();
        else if (adType == 0) ShowNextInterstitialAd();
    }

    public void PauseGame()
    {
        if (isPaused) return;
        isPaused = true;
        var rt = Runtime.Current;
        lastAudioVolume = rt.Audio.masterVolume;
        rt.Audio.masterVolume = 0f;
        lastTimeScale = rt.Clock.timeScale;
        rt.Clock.timeScale = 0f;
    }

    public void ResumeGame()
    {
        if (!isPaused) return;
        isPaused = false;
        var rt = Runtime.Current;
        rt.Audio.masterVolume = lastAudioVolume;
        rt.Clock.timeScale = lastTimeScale;
    }
}
