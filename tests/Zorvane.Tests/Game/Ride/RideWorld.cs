using System.Numerics;
using Zorvane.Game;
using Zorvane.Game.Ride;
using Zorvane.Game.Scenes;
using Zorvane.Game.Screens;
using Zorvane.Platform;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Game.Ride;

/// <summary>Hears which clips start, by name.</summary>
internal sealed class RecordingSink : IAudioSink
{
    public readonly List<string> Started = new();
    public void Start(int voice, string clipName, float volume, float pitch, bool loop, float offset) => Started.Add(clipName);
    public void Update(int voice, float volume, float pitch, bool loop) { }
    public void Stop(int voice) { }
    public int Count(string clip) { int n = 0; foreach (var s in Started) if (s == clip) n++; return n; }
}

/// <summary>
/// The real Game scene, loaded headless with a seed and fresh preferences, stepped at 1/60 s. Each test gets
/// its own runtime; the game's process-wide statics are put back to their process-start values first.
/// </summary>
internal sealed class RideWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly Runtime Rt;
    public readonly List<string> Log = new();
    public readonly RecordingSink Sound = new();
    readonly Action<string> listener;

    public RideWorld(int seed = 7, Action<Zorvane.Platform.Storage.PreferencesStore>? prefs = null, bool skipTutorial = true)
    {
        ResetProcessStatics();
        listener = line => { lock (Log) Log.Add(line); };
        Zorvane.Platform.Diagnostics.Log.ToStdout = false;
        Zorvane.Platform.Diagnostics.Log.AddListener(listener);
        Rt = new Runtime(seed);
        Rt.Loop.RethrowHookExceptions = true;
        Rt.Audio.Sink = Sound;
        if (skipTutorial) Rt.Prefs.SetInt(PrefKeys.Tutorial, 3);
        prefs?.Invoke(Rt.Prefs);
        GameScenes.RegisterAll(Rt.Scenes);
        Rt.Scenes.Register("Empty", _ => { });
        Load();
    }

    public static void ResetProcessStatics()
    {
        playerBIKEControl.thisPosition = Vector3.Zero;
        playerBIKEControl.isDoubleSpeed = 1f;
        JustOneHeavyVechileOnScene.isHeavyVechileOnScene = false;
        NitrousIndicator.NitrousCount = 0f;
        UIControl.isBrakesOn = false;
        Autopilot.BrakeRequested = false;
        GamePlayController.isGameEnded = false;
        GamePlayController.collectedCoinsCounts = 0;
    }

    /// <summary>Loads (or reloads) the Game scene and runs its first frame, as a scene load followed by the title would.</summary>
    public void Load()
    {
        Rt.Scenes.LoadNow(GameScene.Name);
        Rt.Clock.timeScale = 0f;
        Step();
        // The ride's side of what the bootstrap binds by name, bound the same way whether or not the screens are in.
        var m = Manager;
        m.m_GamePlayController = Controller;
        m.lblScore = FindAny(GameHud.ScoreName).Get<Label>();
        m.m_CoinText = FindAny(GameHud.CoinLabelName);
        m.m_MusicSource = FindAny(GameWorld.MusicSourceName).Get<AudioSource>();
        m.m_SoundSource = FindAny(SoundController.ObjectName).Get<AudioSource>();
    }

    public MainManager Manager => MainManager.Instance;
    public GamePlayController Controller => Find(GamePlayController.ObjectName).Get<GamePlayController>()!;
    public SceneObject Player => Controller.playerObj!;
    public playerBIKEControl Vehicle => Player.Get<playerBIKEControl>()!;

    public SceneObject Find(string name) => Rt.Scenes.FindByName(name) ?? throw new InvalidOperationException("No object named " + name);

    /// <summary>Presses start as the start button would: world running, then the run begins.</summary>
    public void StartRun()
    {
        Rt.Clock.timeScale = 1f;
        Manager.StartGame();
    }

    public void Step() => Rt.Step(Frame);

    public void Run(float seconds, Action? afterEachFrame = null)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            Rt.Step(Frame);
            afterEachFrame?.Invoke();
        }
    }

    /// <summary>An object of the active scene by name, shown or hidden.</summary>
    public SceneObject FindAny(string name)
    {
        foreach (var o in Rt.Scenes.ActiveScene.Objects)
            if (!o.IsDestroyed && o.Name == name) return o;
        throw new InvalidOperationException("No object named " + name);
    }

    /// <summary>Live objects of the active scene carrying a component of this type.</summary>
    public List<SceneObject> With<T>() where T : class
    {
        var found = new List<SceneObject>();
        foreach (var o in Rt.Scenes.ActiveScene.Objects)
            if (!o.IsDestroyed && o.Get<T>() != null) found.Add(o);
        return found;
    }

    /// <summary>Takes the traffic the scene opens with off the road, for tests that place their own.</summary>
    public void ClearTraffic()
    {
        foreach (var car in With<trafficCar>()) Rt.DestroyImmediate(car);
    }

    public SceneObject SpawnAhead(SceneObject template, float x, float ahead, float y = 0f)
    {
        var at = new Vector3(x, y, Player.Transform.position.Z + ahead);
        return Rt.Scenes.Spawn(template, at, template.Transform.rotation, null);
    }

    public int LogCount(string line) { lock (Log) return Log.FindAll(l => l == line).Count; }
    public bool Logged(Predicate<string> match) { lock (Log) return Log.Exists(match); }

    public void Dispose()
    {
        Rt.Scenes.LoadNow("Empty");
        Zorvane.Platform.Diagnostics.Log.RemoveListener(listener);
        ResetProcessStatics();
    }
}
