using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Timing;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Input;
using Zorvane.Platform.Ui;
using Zorvane.Platform.Tweens;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Storage;
using Zorvane.Platform.Hosting;

namespace Zorvane.Platform;

/// <summary>
/// The running game: clock, frame loop, scenes and every subsystem. One is current per process (the game's
/// statics assume one world); tests create a fresh one per test.
/// </summary>
public sealed partial class Runtime
{
    readonly List<(SceneObject target, float due)> pendingDestroys = new();
    readonly List<Component> pendingComponentDestroys = new();

    public Runtime(int seed = 1)
    {
        Current = this;
        Random = new Rng(seed);
        Clock = new GameClock();
        Loop = new FrameLoop(this);
        Scheduler = new Scheduler(Clock, Loop);
        Routines = new Routines(Clock, Loop);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Input = new InputState(this);
        Screen = new Screen(this);
        Ui = new UiSystem(this);
        Tweens = new TweenSystem(this);
        Views = new ViewSystem(this);
        Audio = new AudioSystem(this);
        Stats = new RunStats(this);
    }

    public static Runtime Current { get; private set; } = null!;

    public Rng Random { get; }
    public GameClock Clock { get; }
    public FrameLoop Loop { get; }
    public Scheduler Scheduler { get; }
    public Routines Routines { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; }
    public UiSystem Ui { get; }
    public TweenSystem Tweens { get; }
    public ViewSystem Views { get; }
    /// <summary>Size of the screen in pixels (set by the host), requested resolution and sleep time-out.</summary>
    public Screen Screen { get; }
    public AudioSystem Audio { get; }
    /// <summary>Frame times, objects and memory, for the stats overlay and the "Stats" log lines.</summary>
    public RunStats Stats { get; }

    /// <summary>The saved state; in memory only until the host opens the real file.</summary>
    public PreferencesStore Prefs { get; set; } = PreferencesStore.InMemory();

    /// <summary>Build values (ad ids, addresses); defaults until the host loads the settings file and options.</summary>
    public Settings Settings { get; set; } = new();

    /// <summary>What the command line asked for (developer keys, autopilot, quality...).</summary>
    public HostOptions Options { get; set; } = new();

    /// <summary>Set by a quit request; the host ends its loop after the current frame.</summary>
    public bool QuitRequested => Volatile.Read(ref quitRequested);
    bool quitRequested;

    /// <summary>Asks the host to end its loop; safe from a signal handler's thread.</summary>
    public void Quit() => Volatile.Write(ref quitRequested, true);

    /// <summary>Runs one frame of the given real duration.</summary>
    public void Step(float realDelta) => Loop.Step(realDelta);

    /// <summary>Runs frames of a fixed delta for the given seconds of real (unscaled) time.</summary>
    public void Run(float seconds, float frameDelta = 1f / 60f)
    {
        int frames = (int)MathF.Round(seconds / frameDelta);
        for (int i = 0; i < frames; i++) Loop.Step(frameDelta);
    }

    internal void Destroy(SceneObject target, float delay)
    {
        if (target.IsDestroyed) return;
        pendingDestroys.Add((target, Clock.time + MathF.Max(0f, delay)));
    }

    internal void Destroy(Component target)
    {
        if (!target.destroyed) pendingComponentDestroys.Add(target);
    }

    internal void RunDestroys()
    {
        // Indexed walks: a destruction hook may ask for more destroys, which join this same pass.
        for (int i = 0; i < pendingComponentDestroys.Count; i++) DestroyComponentNow(pendingComponentDestroys[i]);
        pendingComponentDestroys.Clear();
        if (pendingDestroys.Count == 0) return;
        float now = Clock.time;
        for (int i = 0; i < pendingDestroys.Count; i++)
        {
            var (target, due) = pendingDestroys[i];
            if (due > now && !target.IsDestroyed) continue;
            pendingDestroys.RemoveAt(i--);
            DestroyImmediate(target);
        }
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        c.destroyed = true;
        if (c.live) { c.live = false; c.BecameDormant(); }
        c.WasDestroyed();
        c.SceneObject.components.Remove(c);
    }

    /// <summary>Destroys an object and its subtree now: deactivation hooks, then destruction hooks, children first.</summary>
    public void DestroyImmediate(SceneObject target)
    {
        if (target.IsDestroyed) return;
        for (int i = target.Transform.children.Count - 1; i >= 0; i--)
            DestroyImmediate(target.Transform.children[i].SceneObject);
        for (int i = 0; i < target.components.Count; i++)
        {
            var c = target.components[i];
            if (c.live) { c.live = false; c.BecameDormant(); }
        }
        target.IsDestroyed = true;
        for (int i = 0; i < target.components.Count; i++)
        {
            var c = target.components[i];
            if (c.destroyed) continue;
            c.destroyed = true;
            c.WasDestroyed();
        }
        target.Transform.DetachRaw();
        Scenes.Forget(target);
        ObjectDestroyed?.Invoke(target);
    }

    /// <summary>Raised when an object is destroyed, so subsystems drop what they hold of it (tweens, overlaps).</summary>
    public event Action<SceneObject>? ObjectDestroyed;
}
