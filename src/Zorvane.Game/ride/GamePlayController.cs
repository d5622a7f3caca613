using System.Globalization;
using System.Numerics;
using Zorvane.Game.Screens;
using Zorvane.Game.Shop;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>
/// Runs one ride: puts the selected vehicle on the road, spawns traffic and coin groups ahead of it on fixed
/// schedules, and after the crash banks the run's coins and hands over to the game-over screen.
/// </summary>
public sealed class GamePlayController : Behaviour
{
    public const string ObjectName = "GameController";

    public SceneObject[] trafficCars = Array.Empty<SceneObject>();
    public SceneObject[] coinsParent = Array.Empty<SceneObject>();
    public SceneObject[] playerBIKEs = Array.Empty<SceneObject>();
    public SceneObject? playerObj;
    public float startPlayerBIKEPositionZ;
    public BIKECamera? bikeScript;
    public MainManager m_MainManager = null!;
    public float[] trafficPositions = Array.Empty<float>();
    public int lastRandom;
    /// <summary>Set on the menu's rides: the bike is the one the menu shows (<see cref="BIKESelection.BIKEIndex"/>).</summary>
    public bool menuBike;
    /// <summary>
    /// Set on the menu's rides: the screen shown after the crash instead of the Game scene's end popup. That
    /// screen pays the menu's purse, so the Game scene's coin total and best score are left alone.
    /// </summary>
    public SceneObject? endScreen;

    public static int collectedCoinsCounts;
    public static int distanceTravelled;
    public static bool isGameEnded;

    bool selectionReported, configurationReported;

    protected override void Activated()
    {
        isGameEnded = false;
        playerBIKEControl.gameEnded += onGameEnd;
        coinControl.isONMagetPower = false;
    }

    protected override void Deactivated() => playerBIKEControl.gameEnded -= onGameEnd;

    protected override void Started()
    {
        m_MainManager = MainManager.Instance;
        // A tutorial left pending by the previous scene would start this scene's spawns on its own.
        m_MainManager.CancelCall("HideTutorial");
        collectedCoinsCounts = 0;
        distanceTravelled = 0;
        if (bikeScript == null) bikeScript = Camera.Main?.SceneObject.Get<BIKECamera>();
        SetupPlayer();
    }

    protected override void FrameTick()
    {
        if (isGameEnded || !SceneObject.Alive(playerObj)) return;
        distanceTravelled = (int)(playerObj!.Transform.position.Z - startPlayerBIKEPositionZ);
    }

    public void SetupPlayer()
    {
        if (playerObj != null) Destroy(playerObj);
        if (playerBIKEs.Length == 0) { Log.Write("GamePlayController: no player vehicle templates"); return; }
        var template = playerBIKEs[SelectedVehicle()];
        playerObj = Spawn(template, template.Transform.position, template.Transform.rotation);
        if (UIControl.Static != null) UIControl.Static.playerRigidBody = playerObj.Get<Body>();
        startPlayerBIKEPositionZ = playerObj.Transform.position.Z;
        distanceTravelled = 0;
        if (bikeScript != null) bikeScript.targetTrans = playerObj.Transform;
    }

    // A hand-edited or older file may hold any number; the ride goes on with vehicle 0 and the file is left alone.
    int SelectedVehicle()
    {
        int selected = menuBike ? BIKESelection.BIKEIndex : m_MainManager.iSelectedCar;
        if ((uint)selected < (uint)playerBIKEs.Length) return selected;
        if (!selectionReported)
        {
            selectionReported = true;
            Log.Write((menuBike ? "Selected bike " : "Selected car ") + selected.ToString(CultureInfo.InvariantCulture) + " is not one of the "
                + playerBIKEs.Length.ToString(CultureInfo.InvariantCulture) + (menuBike ? " bikes; riding bike 0" : " vehicles; riding vehicle 0"));
        }
        return 0;
    }

    void ReportConfiguration()
    {
        if (configurationReported) return;
        configurationReported = true;
        if (trafficCars.Length >= 2 && trafficPositions.Length >= 2 && coinsParent.Length > 0) return;
        Log.Write("GamePlayController: " + trafficCars.Length.ToString(CultureInfo.InvariantCulture) + " traffic templates, "
            + trafficPositions.Length.ToString(CultureInfo.InvariantCulture) + " lanes, "
            + coinsParent.Length.ToString(CultureInfo.InvariantCulture) + " coin groups; "
            + (trafficCars.Length == 0 || trafficPositions.Length == 0 ? "no traffic" : "traffic may repeat or share a lane")
            + (coinsParent.Length == 0 ? ", no coins" : ""));
    }

    public void OnGameStart()
    {
        ReportConfiguration();
        CallRepeating("generateTrafficBIKEs", 1f, 1f);
        CallRepeating("generateTrafficBIKEs", 3f, 3f);
        CallRepeating("generateCoins", 0f, 2f);
    }

    void generateTrafficBIKEs()
    {
        int templates = trafficCars.Length, lanes = trafficPositions.Length;
        if (templates == 0 || lanes == 0 || !SceneObject.Alive(playerObj)) return;
        var rng = Runtime.Current.Random;
        int r = rng.Range(0, templates);
        if (templates > 1)
            while (r == lastRandom) r = rng.Range(0, templates);
        lastRandom = r;
        // The last lane entry is never drawn; with a single lane that one is all there is.
        int k = lanes > 1 ? rng.Range(0, lanes - 1) : 0;
        int m = rng.Range(18, 20);
        float z = playerObj!.Transform.position.Z + 200f + 10f * m;
        var template = trafficCars[r];
        Spawn(template, new Vector3(trafficPositions[k], 0f, z), template.Transform.rotation);
    }

    void generateCoins()
    {
        if (coinsParent.Length == 0 || !SceneObject.Alive(playerObj)) return;
        var rng = Runtime.Current.Random;
        var template = coinsParent[rng.Range(0, coinsParent.Length)];
        float x = rng.Range(-8, 6);
        Spawn(template, new Vector3(x, 3f, playerObj!.Transform.position.Z + 180f), template.Transform.rotation);
    }

    void onGameEnd(object? sender, EventArgs args)
    {
        m_MainManager.m_MusicSource?.Stop();
        CancelAllCalls();
        CallLater("gameEndMenuActive", 2f);
        Enabled = false;
    }

    void gameEndMenuActive()
    {
        if (endScreen != null)
        {
            endScreen.SetActive(true);
            return;
        }
        m_MainManager.iTotalCoin += collectedCoinsCounts;
        Runtime.Current.Prefs.SetInt(PrefKeys.TOTAL_COIN, m_MainManager.iTotalCoin);
        m_MainManager.GameOver();
    }
}
