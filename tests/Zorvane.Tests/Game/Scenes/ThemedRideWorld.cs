/*
 * Starts one ride scene in a headless runtime and lets a test drive it frame by frame. The ride
 * keeps its figures in static fields that outlive a runtime, so they are cleared before the scene
 * loads and again on disposal. A test builds the world, calls PastCountdown to reach the moving
 * run, then may call Crash, reading results through the properties, which look the objects up
 * afresh on each access.
 */
using System.Numerics;
using Zorvane.Game;
using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Game.Screens;
using Zorvane.Game.Shop;
using Zorvane.Platform;
using Zorvane.Platform.Hosting;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Storage;
using Zorvane.Tests.Game.Ride;

namespace Zorvane.Tests.Game.Scenes;

/// <summary>
/// One of the menu's rides, loaded by name headless with a seed, stepped at 1/60 s, with a stand-in
/// "MainMenu" scene so the end screen's way back has somewhere to go.
/// </summary>
internal sealed class ThemedRideWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string StandInMenu = MainMenuClick.MenuScene;

    public readonly Runtime Rt;
    public readonly List<string> Log = new();
    readonly Action<string> listener;

    public ThemedRideWorld(string scene, int bike = 0, Action<PreferencesStore>? prefs = null, PreferencesStore? store = null)
    {
        // The reset comes first so that the distance and bike index written next stand when the
        // scene loads.
        RideWorld.ResetProcessStatics();
        GamePlayController.distanceTravelled = 0;
        BIKESelection.BIKEIndex = bike;
        listener = line => { lock (Log) Log.Add(line); };
        Zorvane.Platform.Diagnostics.Log.ToStdout = false;
        Zorvane.Platform.Diagnostics.Log.AddListener(listener);
        Rt = new Runtime(7) { Options = new HostOptions { Language = "English", LanguageGiven = true, Headless = true } };
        Rt.Loop.RethrowHookExceptions = true;
        // The store is swapped in before the callback runs, so the values a test seeds land in the
        // store the ride reads.
        if (store != null) Rt.Prefs = store;
        prefs?.Invoke(Rt.Prefs);
        GameScenes.RegisterAll(Rt.Scenes);
        Rt.Scenes.Register(StandInMenu, _ => new SceneObject("MenuStandIn"));
        Rt.Scenes.Register("Empty", _ => { });
        Rt.Scenes.LoadNow(scene);
        Step();
    }

    public GamePlayController Controller => Find(GamePlayController.ObjectName).Get<GamePlayController>()!;
    public SceneObject Player => Controller.playerObj!;
    public SceneObject EndScreen => Controller.endScreen!;
    public EndScoreDisplayer Display => EndScreen.Get<EndScoreDisplayer>()!;

    public SceneObject Find(string name) => Rt.Scenes.FindByName(name) ?? throw new InvalidOperationException("No active object named " + name);

    public void Step() => Rt.Step(Frame);

    public void Run(float seconds)
    {
        // Rounds instead of truncating, so a float error cannot drop a frame: 0.55 s gives 33
        // frames.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Rt.Step(Frame);
    }

    /// <summary>Through the countdown, into the moving run.</summary>
    public void PastCountdown() => Run(RideCountdown.CountSeconds + 0.1f);

    /// <summary>Puts a traffic car across the bike's way and runs until the bike has hit it.</summary>
    public void Crash()
    {
        // Needs a moving bike: the car stands 6 units ahead on z, and 120 frames allow 2 s to
        // reach it.
        var car = Controller.trafficCars[0];
        var at = Player.Transform.position + new Vector3(0f, 0f, 6f);
        Rt.Scenes.Spawn(car, new Vector3(at.X, 0f, at.Z), car.Transform.rotation, null);
        for (int i = 0; i < 120 && !GamePlayController.isGameEnded; i++) Step();
        if (!GamePlayController.isGameEnded) throw new InvalidOperationException("the bike did not crash");
    }

    public int LogCount(Predicate<string> match) { lock (Log) return Log.FindAll(match).Count; }

    public void Dispose()
    {
        // Unloads the ride while the listener is attached and the statics still hold the run's
        // values.
        Rt.Scenes.LoadNow("Empty");
        Zorvane.Platform.Diagnostics.Log.RemoveListener(listener);
        RideWorld.ResetProcessStatics();
        BIKESelection.BIKEIndex = 0;
    }
}
