using Zorvane.Game;
using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Hosting;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Storage;
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Game.Screens;

/// <summary>
/// A headless game as the launcher starts it: every scene registered, a language, a preferences store
/// (memory unless a file is given) and the log collected. Hook exceptions fail the test.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public readonly Runtime rt;
    public readonly List<string> log = new();
    readonly Action<string> listener;

    public GameFixture(string language = "English", PreferencesStore? prefs = null, int seed = 7)
    {
        Log.ToStdout = false;
        rt = new Runtime(seed) { Options = new HostOptions { Language = language, LanguageGiven = true, Headless = true } };
        rt.Loop.RethrowHookExceptions = true;
        if (prefs != null) rt.Prefs = prefs;
        GameScenes.RegisterAll(rt.Scenes);
        listener = line => { lock (log) log.Add(line); };
        Log.AddListener(listener);
    }

    /// <summary>Loads the Game scene and runs its first frames, so the bootstrap (and the main manager it creates) have started.</summary>
    public GameFixture WithGameScene()
    {
        rt.Scenes.LoadNow("Game");
        Step(2);
        return this;
    }

    public MainManager Manager => MainManager.Instance;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) rt.Step(Frame);
    }

    public void Run(float seconds) => rt.Run(seconds, Frame);

    public SceneObject Object(string name) => rt.Scenes.FindByName(name) ?? throw new Xunit.Sdk.XunitException("no active object \"" + name + "\"");

    /// <summary>Taps a button as the player would and runs the frame that delivers the tap.</summary>
    public void Tap(string name)
    {
        rt.Ui.TapObject(Object(name));
        Step();
    }

    public bool Shown(string name) => rt.Scenes.FindByName(name) != null;

    public string SpriteOf(string name) => Object(name).Get<Sprite>()!.spriteName;

    public string TextOf(string name) => Object(name).Get<Label>()!.text;

    public List<string> TakeLog()
    {
        lock (log) { var copy = new List<string>(log); log.Clear(); return copy; }
    }

    /// <summary>The lines appear in the log in this order (other lines, such as the services' own, may come between).</summary>
    public static void AssertInOrder(List<string> log, params string[] lines)
    {
        int at = 0;
        foreach (var line in log) if (at < lines.Length && line == lines[at]) at++;
        Assert.True(at == lines.Length, "missing or out of order: \"" + (at < lines.Length ? lines[at] : "") + "\" in [" + string.Join(" | ", log) + "]");
    }

    /// <summary>Unloads the scene, so its behaviours unsubscribe from the game's static events before the next test.</summary>
    public void Dispose()
    {
        rt.Loop.RethrowHookExceptions = false;
        rt.Scenes.Register(EmptyScene, _ => { });
        rt.Scenes.LoadNow(EmptyScene);
        Log.RemoveListener(listener);
    }

    const string EmptyScene = "(after the test)";
}
