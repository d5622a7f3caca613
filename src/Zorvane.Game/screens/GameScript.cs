/*
 * Fills the main manager with everything it needs from a freshly loaded Game scene. Started drives
 * the whole sequence: captions, saved numbers, screen objects, vehicle buttons, sound, score, and
 * last the hiding of panels and the title picture. The steps share state only through
 * m_MainManager, and later ones read what earlier ones stored there, so their order matters.
 * Objects are found by name, so renaming one in the scene breaks its binding here.
 */
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Game.Shop;
using Zorvane.Platform;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>
/// Bootstrap of the Game scene: connects the scene to the main manager, reloads the saved state, binds the
/// screen objects by name and leaves the title showing with the world frozen. Runs on every load, restarts included.
/// </summary>
public sealed partial class GameScript : Behaviour
{
    /// <summary>
    /// Assigned early in Started; the other instance methods use it without a null check, so none
    /// of them may run before that.
    /// </summary>
    MainManager m_MainManager = null!;
    public AudioClip? EndSound;
    public AudioClip? WinSound;

    protected override void Started()
    {
        Log.Write("Start");
        // Stops scaled time while the title shows. Nothing in this class sets it running again.
        Runtime.Current.Clock.timeScale = 0f;
        m_MainManager = MainManager.Instance;
        m_MainManager.m_EndSound = EndSound;
        m_MainManager.m_WinSound = WinSound;

        // Captions come before BindScreens, which writes strScore into a label, and the saved
        // state comes before BindVehicleButtons, whose UpdateItems call then finds CarArray and
        // iSelectedCar filled.
        DoLocalization();
        LoadSavedState();
        BindScreens();
        BindVehicleButtons();

        // Both sources must be in place before CheckSound, which sets their volumes and starts the
        // music.
        m_MainManager.m_MusicSource = ScreenObjects.Find("MusicSource")?.Get<AudioSource>();
        m_MainManager.m_SoundSource = ScreenObjects.Find("SoundController")?.Get<AudioSource>();
        CheckSound();
        ScreenObjects.Find("toggle_on")?.Get<ToggleButton>()?.UpdateButton();
        ScreenObjects.Find("toggle_on2")?.Get<ToggleButton>()?.UpdateButton();

        m_MainManager.iScore = 0;
        m_MainManager.SetScore(0);

        // These six fields are filled by BindScreens, so they can only be hidden after it. The
        // other objects that start hidden are hidden in BindScreens itself.
        ScreenObjects.Hide(m_MainManager.m_CoinObject);
        ScreenObjects.Hide(m_MainManager.m_Items);
        ScreenObjects.Hide(m_MainManager.m_Settings);
        ScreenObjects.Hide(m_MainManager.m_Endpopup);
        ScreenObjects.Hide(m_MainManager.btnPause);
        ScreenObjects.Hide(m_MainManager.m_Tutorial);

        m_MainManager.m_GamePlayController = ScreenObjects.Find("GameController")?.Get<GamePlayController>();
        ScreenObjects.SetSprite(m_MainManager.m_Penguin, CarSprite(m_MainManager.iSelectedCar));
        Log.Write("Start Done");
    }

    /// <summary>
    /// Reads the stored progress into the manager. A key that is missing reads as 0, so a first run
    /// starts with no high score, no coins and vehicle 0 selected.
    /// </summary>
    void LoadSavedState()
    {
        var prefs = Runtime.Current.Prefs;
        var mm = m_MainManager;
        mm.iHighScore = prefs.GetInt(PrefKeys.HIGHSCORE, 0);
        Log.Write("Highscore: " + Fmt.Int(mm.iHighScore));
        mm.iSelectedCar = prefs.GetInt(PrefKeys.SELECTED_CAR, 0);
        Log.Write("Selected Car: " + Fmt.Int(mm.iSelectedCar));
        mm.iTotalCoin = prefs.GetInt(PrefKeys.TOTAL_COIN, 0);
        Log.Write("Total Coin: " + Fmt.Int(mm.iTotalCoin));

        mm.CarArray = new int[CarTable.Count];
        mm.CarArray[0] = 1;
        for (int k = 0; k < CarTable.Count; k++)
        {
            mm.CarArray[k] = prefs.GetInt(PrefKeys.CAR_ARRAY(k), 0);
            Log.Write("Car: " + Fmt.Int(k) + " > " + Fmt.Int(mm.CarArray[k]));
        }
        // The loop has just overwritten slot 0 with its stored value, or 0 when there is none.
        // Setting it here makes it 1 whatever the preferences hold.
        mm.CarArray[0] = 1;
        // Only logs: iSelectedCar keeps the stored number, and CarSprite falls back to vehicle 0
        // when the picture is chosen. Other code that indexes by iSelectedCar needs its own range
        // check.
        if (!IsVehicleIndex(mm.iSelectedCar))
            Log.Write("Selected Car " + Fmt.Int(mm.iSelectedCar) + " is out of range; showing vehicle 0");
    }

    void BindScreens()
    {
        var mm = m_MainManager;
        mm.m_Black = ScreenObjects.Find("black");
        mm.m_Title = ScreenObjects.Find("title");
        mm.btnStart = ScreenObjects.Find("btn_start");
        mm.m_Penguin = ScreenObjects.Find("penguin");
        mm.m_Infopopup = ScreenObjects.Find("Infopopup");

        mm.m_ScoreObject = ScreenObjects.Find("Label - Score");
        mm.lblScore = mm.m_ScoreObject?.Get<Label>();
        // With the Turkish captions and a score of 40 this reads "SKOR: 40".
        if (mm.lblScore != null) mm.lblScore.text = mm.strScore + ": " + Fmt.Int(mm.iScore);
        ScreenObjects.Hide(mm.m_ScoreObject);

        mm.btnPause = ScreenObjects.Find("pause");
        mm.btnPlay = ScreenObjects.Find("btn_play");
        mm.btnReplay = ScreenObjects.Find("btn_replay");
        ScreenObjects.Hide(mm.btnPlay);
        ScreenObjects.Hide(mm.btnReplay);

        mm.m_Endpopup = ScreenObjects.Find("Endpopup");
        mm.lblEndScore = ScreenObjects.Find("Label - End Score")?.Get<Label>();
        if (mm.lblEndScore != null) mm.lblEndScore.text = "0";
        mm.lblBestScore = ScreenObjects.Find("Label - Best Score")?.Get<Label>();
        mm.m_HighscoreObject = ScreenObjects.Find("Label - Highscore");
        ScreenObjects.Hide(mm.m_HighscoreObject);
        // The same object as lblBestScore above, kept a second time as a scene object so that it
        // can be hidden and shown.
        mm.m_BestscoreObject = ScreenObjects.Find("Label - Best Score");
        ScreenObjects.Hide(mm.m_BestscoreObject);
        mm.m_EndEffectObject = ScreenObjects.Find("fx_effect");
        ScreenObjects.Hide(mm.m_EndEffectObject);

        mm.m_Items = ScreenObjects.Find("Items");
        mm.m_Settings = ScreenObjects.Find("Settings");
        mm.btnSettings = ScreenObjects.Find("btn_settings");
        mm.btnItems = ScreenObjects.Find("btn_items");
        mm.m_CoinObject = ScreenObjects.Find("money");
        mm.m_CoinText = ScreenObjects.Find("Label - Coin");
        mm.btnVideo = ScreenObjects.Find("btn_video");
        mm.m_Tutorial = ScreenObjects.Find("Tutorial");
    }

    void BindVehicleButtons()
    {
        // Slot i holds the button named by ButtonNames[i], so that table needs at least Count
        // names in vehicle order. The array is complete before UpdateItems runs.
        m_MainManager.UseArray = new SceneObject?[CarTable.Count];
        for (int i = 0; i < CarTable.Count; i++)
            m_MainManager.UseArray[i] = ScreenObjects.Find(CarTable.ButtonNames[i]);
        m_MainManager.UpdateItems();
    }

    /// <summary>
    /// The cast folds two checks into one: -1 becomes 4294967295 and fails the comparison, just as
    /// an index equal to Count does.
    /// </summary>
    public static bool IsVehicleIndex(int index) => (uint)index < CarTable.Count;

    /// <summary>The title picture of a selection; a selection outside the six vehicles shows vehicle 0.</summary>
    public static string CarSprite(int selected) => SpriteBook.CarName(IsVehicleIndex(selected) ? selected : 0);
}
