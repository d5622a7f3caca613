using System.Numerics;
using Zorvane.Platform.Scripting;
using Zorvane.Platform.Storage;
using Zorvane.Tests.Game.Screens;

namespace Zorvane.Tests.Game.Scenes;

/// <summary>The game with the menu scene loaded, fed taps on its 3D buttons the way a player (or a script) gives them.</summary>
public sealed class MenuFixture : IDisposable
{
    public readonly GameFixture game;

    public MenuFixture(PreferencesStore? prefs = null, bool developer = false)
    {
        game = new GameFixture(prefs: prefs);
        if (developer) game.rt.Options = new Zorvane.Platform.Hosting.HostOptions { Language = "English", LanguageGiven = true, Headless = true, Developer = true };
    }

    public Zorvane.Platform.Runtime rt => game.rt;

    public MenuFixture Open(string scene = "MainMenu")
    {
        rt.Scenes.LoadNow(scene);
        game.Step(2);
        return this;
    }

    /// <summary>Presses on the object's collider as its camera sees it, holds one frame and lets go there.</summary>
    public void Tap(string name)
    {
        var target = game.Object(name);
        Assert.True(ColliderTap.TryScreenPoint(rt, target, out var at), "no camera sees \"" + name + "\"");
        Press(at);
        Release(at);
    }

    public void Press(Vector2 screen)
    {
        rt.Input.SetPointer(screen, true);
        game.Step();
    }

    public void Release(Vector2 screen)
    {
        rt.Input.SetPointer(screen, false);
        game.Step();
    }

    public int Prefs(string key) => rt.Prefs.GetInt(key, 0);

    public bool Shown(string name) => game.Shown(name);

    public void Dispose() => game.Dispose();
}
