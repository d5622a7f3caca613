using System.Globalization;
using Zorvane.Platform;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Ride;

/// <summary>
/// The Game scene's state: score, best score, coins, vehicles, sound switches, the screen objects the
/// bootstrap binds by name, and the outcome flags of rewarded videos. Reached only through <see cref="Instance"/>.
/// </summary>
public sealed partial class MainManager : Behaviour
{
    public const string ObjectName = "Main Manager";

    static MainManager? _instance;
    static Runtime? instanceRuntime;

    public bool bForJapan;
    public string strScore = "";
    public string strBestScore = "";
    public string strShare = "";
    public string strBuy = "";
    public string strSelect = "";
    public string strLang = "";
    public SceneObject? m_Black;
    public SceneObject? m_Title;
    public SceneObject? m_Infopopup;
    public SceneObject? m_Penguin;
    public SceneObject? btnStart;
    public SceneObject? btnPause;
    public SceneObject? btnPlay;
    public SceneObject? btnReplay;
    public SceneObject? btnItems;
    public SceneObject? btnSettings;
    public SceneObject? btnVideo;
    public SceneObject? m_ScoreObject;
    public Label? lblScore;
    public SceneObject? m_CoinObject;
    public SceneObject? m_CoinText;
    public SceneObject? m_Items;
    public SceneObject? m_Settings;
    public SceneObject? m_Endpopup;
    public SceneObject? m_HighscoreObject;
    public SceneObject? m_BestscoreObject;
    public SceneObject? m_EndEffectObject;
    public Label? lblEndScore;
    public Label? lblBestScore;
    public SceneObject? m_Tutorial;
    public long iScore;
    public long iHighScore;
    public bool bMusic = true;
    public bool bSound = true;
    public int iTotalCoin;
    public int iSelectedCar;
    public SceneObject?[] UseArray = new SceneObject?[PrefKeys.VehicleCount];
    public int[] CarArray = { 1, 0, 0, 0, 0, 0 };
    public AudioSource? m_MusicSource;
    public AudioSource? m_SoundSource;
    public AudioClip? m_EndSound;
    public AudioClip? m_WinSound;
    public GamePlayController? m_GamePlayController;
    // Written by ad callbacks that may arrive on another thread; volatile keeps the poller from caching them.
    public volatile bool isVideoCompleted;
    public volatile bool isVideoFailed;

    /// <summary>
    /// The live main manager: the one already known, else one found in the loaded scenes, else a new one
    /// on "Main Manager", which survives scene loads.
    /// </summary>
    public static MainManager Instance
    {
        get
        {
            var rt = Runtime.Current;
            if (_instance != null && instanceRuntime == rt && !_instance.IsDestroyed && SceneObject.Alive(_instance.SceneObject))
                return _instance;
            _instance = rt.Scenes.FindOrCreate<MainManager>(ObjectName);
            instanceRuntime = rt;
            return _instance;
        }
    }

    protected override void Started()
    {
        Log.Write("MainManager Start");
        InitAdNetworks();
    }

    /// <summary>Initialises the three ad networks, in rotation order, once per main manager.</summary>
    partial void InitAdNetworks();

    /// <summary>Hands a new best score to the game services.</summary>
    partial void ReportBestScore(int score);

    public void StartGame()
    {
        // A tutorial still pending from a run left within its 3 seconds would start a second set of spawns.
        CancelCall("HideTutorial");
        var controller = m_GamePlayController;
        if (controller == null) { Log.Write("MainManager: no run controller bound; the run cannot start"); return; }
        controller.SetupPlayer();
        var prefs = Runtime.Current.Prefs;
        int tutorialRuns = prefs.GetInt(PrefKeys.Tutorial, 0);
        if (tutorialRuns > 2)
        {
            controller.OnGameStart();
            return;
        }
        m_Tutorial?.SetActive(true);
        CallLater("HideTutorial", 3f);
        prefs.SetInt(PrefKeys.Tutorial, tutorialRuns + 1);
    }

    void HideTutorial()
    {
        m_Tutorial?.SetActive(false);
        m_GamePlayController?.OnGameStart();
    }

    public void SetScore(int score)
    {
        iScore = unchecked(score * 10);
        if (lblScore != null) lblScore.text = strScore + ": " + iScore.ToString(CultureInfo.InvariantCulture);
        var coinLabel = SceneObject.Alive(m_CoinText) ? m_CoinText!.Get<Label>() : null;
        if (coinLabel != null) coinLabel.text = unchecked(iTotalCoin + score).ToString(CultureInfo.InvariantCulture);
    }

    public void GameOver()
    {
        if (m_Endpopup != null && m_Endpopup.ActiveSelf) return;
        Runtime.Current.Input.MarkRideEnded();
        Runtime.Current.Clock.timeScale = 1f;
        m_MusicSource?.Stop();
        if (m_SoundSource != null && m_EndSound != null) m_SoundSource.PlayOneShot(m_EndSound);
        m_ScoreObject?.SetActive(false);
        m_Black?.SetActive(true);
        m_Endpopup?.SetActive(true);
        if (lblEndScore != null) lblEndScore.text = iScore.ToString(CultureInfo.InvariantCulture);
        if (iScore != 0 && iScore >= iHighScore)
        {
            m_HighscoreObject?.SetActive(true);
            m_EndEffectObject?.SetActive(true);
            m_BestscoreObject?.SetActive(false);
            ReportBestScore(unchecked((int)iScore));
            Runtime.Current.Prefs.SetInt(PrefKeys.HIGHSCORE, unchecked((int)iScore));
        }
        else if (iHighScore != 0)
        {
            m_BestscoreObject?.SetActive(true);
            if (lblBestScore != null) lblBestScore.text = strBestScore + iHighScore.ToString(CultureInfo.InvariantCulture);
        }
    }
}
