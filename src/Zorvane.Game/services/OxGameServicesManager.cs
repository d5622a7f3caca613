using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Services;

/// <summary>
/// The game's layer over the platform's game service: sign-in with its diagnostics, and the leaderboard
/// operation, which shows the next interstitial of the rotation rather than a leaderboard.
/// </summary>
public sealed class OxGameServicesManager : Behaviour
{
    public const string ObjectName = "GameServices Manager";

    static OxGameServicesManager? instance;
    static Runtime? instanceRuntime;
    static Runtime? initialisedFor;

    public static OxGameServicesManager Instance => ServiceSingleton.Resolve(ref instance, ref instanceRuntime, ObjectName);

    /// <summary>Signs in on the first start of the Game scene of this process; later starts leave it be.</summary>
    public static void InitOnce()
    {
        if (initialisedFor == Runtime.Current) return;
        initialisedFor = Runtime.Current;
        Instance.Init();
    }

    public void Init()
    {
        Log.Write("OxGameServicesManager isAvailable: " + Fmt.Bool(IsAvailable()));
        Log.Write("OxGameServicesManager isAuthenticated: " + Fmt.Bool(IsAuthenticated()));
        if (IsAvailable() && !IsAuthenticated())
            Runtime.Current.Services.GameServices.LocalUser.SignIn(OnSignInFinished);
    }

    public bool IsAvailable() => Runtime.Current.Services.GameServices.IsAvailable;

    public bool IsAuthenticated() => Runtime.Current.Services.GameServices.LocalUser.IsSignedIn;

    public void ShowLeaderboards() => ShowLeaderboard("");

    public void ShowLeaderboard(string leaderboardGID) => OxAdManager.Instance.ShowNextInterstitialAd();

    public void ReportScore(int score) { }

    public void OnSignInFinished(bool success, string error)
    {
        if (success)
        {
            Log.Write("Sign-In Successfully");
            Log.Write("Local User Details : " + Runtime.Current.Services.GameServices.LocalUser);
        }
        else Log.Write("Sign-In Failed with error " + error);
    }
}
