using System.Globalization;
using System.Numerics;
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>
/// Bootstrap of the menu's rides: binds the ride's HUD and pause overlay to the main manager, holds the world
/// still through a 3-2-1 countdown on unscaled time, then sets it moving and starts the run's spawns.
/// </summary>
public sealed class RideCountdown : Behaviour
{
    public const float CountSeconds = 3f, GoSeconds = 0.7f;
    public const string GoText = "GO!", MusicSourceName = "MusicSource";

    static readonly string[] counts = { "1", "2", "3" };

    public Label? countText;
    public GamePlayController? controller;
    /// <summary>A third traffic schedule for the busier themes, every this many seconds; 0 for none.</summary>
    public float extraTrafficEvery;
    public SceneObject? black, resumeButton, replayButton, pauseButton, scoreObject;
    AudioSource? musicSource, soundSource;

    float left = CountSeconds + GoSeconds;
    bool running;

    protected override void Activated() => playerBIKEControl.gameEnded += onGameEnd;

    protected override void Deactivated() => playerBIKEControl.gameEnded -= onGameEnd;

    void onGameEnd(object? sender, EventArgs args)
    {
        // A pause (and its replay) between the crash and the end screen would leave the run unpaid.
        pauseButton?.SetActive(false);
        // Scripted runs are replayed by time; the moment of the crash tells a tool when the end screen shows.
        Log.Write("Ride ended at " + Runtime.Current.Clock.unscaledTime.ToString("0.00", CultureInfo.InvariantCulture) + " s");
    }

    protected override void Started()
    {
        var rt = Runtime.Current;
        rt.Clock.timeScale = 0f;
        var mm = MainManager.Instance;
        string language = rt.Options.Language;
        var captions = language == LocalizationTable.Japanese ? LocalizationTable.JapaneseCaptions
            : language == LocalizationTable.Turkish ? LocalizationTable.TurkishCaptions : LocalizationTable.English;
        mm.strLang = language;
        mm.strScore = captions.strScore;
        mm.strShare = captions.strShare;
        mm.m_Black = black;
        mm.btnPlay = resumeButton;
        mm.btnReplay = replayButton;
        mm.btnPause = pauseButton;
        mm.m_ScoreObject = scoreObject;
        mm.lblScore = scoreObject?.Get<Label>();
        // The coin panel shows the menu's purse; the main manager would write the Game scene's into it.
        mm.m_CoinText = null;
        mm.m_GamePlayController = controller;
        musicSource = ScreenObjects.Find(MusicSourceName)?.Get<AudioSource>();
        soundSource = ScreenObjects.Find(SoundController.ObjectName)?.Get<AudioSource>();
        mm.m_MusicSource = musicSource;
        mm.m_SoundSource = soundSource;
        ApplySoundSwitches(rt);
        mm.iScore = 0;
        mm.SetScore(0);
        black?.SetActive(false);
        resumeButton?.SetActive(false);
        replayButton?.SetActive(false);
        pauseButton?.SetActive(false);
        Show(counts[^1]);
    }

    void ApplySoundSwitches(Runtime rt)
    {
        var prefs = rt.Prefs;
        if (musicSource != null && prefs.HasKey(PrefKeys.MUSIC) && prefs.GetInt(PrefKeys.MUSIC, 0) != 1) musicSource.volume = 0f;
        if (soundSource != null && prefs.HasKey(PrefKeys.SOUND) && prefs.GetInt(PrefKeys.SOUND, 0) != 1) soundSource.volume = 0f;
    }

    protected override void FrameTick()
    {
        if (left <= 0f) return;
        left -= Runtime.Current.Clock.unscaledDeltaTime;
        float counting = left - GoSeconds;
        if (counting > 0f)
        {
            int shown = Math.Clamp((int)MathF.Ceiling(counting), 1, counts.Length);
            Show(counts[shown - 1]);
            Pulse(counting - MathF.Floor(counting));
            return;
        }
        if (!running) Go();
        if (left <= 0f) countText?.SceneObject.SetActive(false);
        else Pulse(left / GoSeconds);
    }

    void Go()
    {
        running = true;
        Runtime.Current.Clock.timeScale = 1f;
        pauseButton?.SetActive(true);
        Show(CaptionTables.Ride.Say(GoText));
        Log.Write("Ride started");
        if (controller == null) return;
        controller.OnGameStart();
        if (extraTrafficEvery > 0f) controller.CallRepeating("generateTrafficBIKEs", extraTrafficEvery * 0.5f, extraTrafficEvery);
    }

    void Show(string text)
    {
        if (countText != null && !ReferenceEquals(countText.text, text)) countText.text = text;
    }

    // Each number lands big and settles, so the beat of the count reads even at a glance.
    void Pulse(float fresh)
    {
        if (countText == null) return;
        float s = 1f + 0.6f * fresh * fresh;
        countText.Transform.localScale = new Vector3(s, s, 1f);
    }
}
