using Zorvane.Game.Ride;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Screens;

/// <summary>A running magnet beside the coin counter: its badge, and a ring of dots that go out as its time runs down.</summary>
public sealed class MagnetTimer : Behaviour
{
    static readonly Color Lit = new(1f, 0.86f, 0.3f, 1f), Spent = new(1f, 1f, 1f, 0.18f);

    public SceneObject? badge;
    public Sprite[] dots = Array.Empty<Sprite>();

    float startedAt, duration;
    bool running;

    protected override void Activated()
    {
        playerBIKEControl.switchOnMagnetPower += onMagnetOn;
        playerBIKEControl.switchOFFMagnetPower += onMagnetOff;
        running = false;
        badge?.SetActive(false);
    }

    protected override void Deactivated()
    {
        playerBIKEControl.switchOnMagnetPower -= onMagnetOn;
        playerBIKEControl.switchOFFMagnetPower -= onMagnetOff;
    }

    protected override void FrameTick()
    {
        if (!running) return;
        float left = duration > 0f ? 1f - (Runtime.Current.Clock.time - startedAt) / duration : 0f;
        int lit = (int)MathF.Ceiling(Math.Clamp(left, 0f, 1f) * dots.Length);
        for (int i = 0; i < dots.Length; i++) dots[i].color = i < lit ? Lit : Spent;
    }

    // The same time the vehicle gives the magnet: its own seconds plus the bought level.
    void onMagnetOn(object? sender, EventArgs args)
    {
        var rt = Runtime.Current;
        var vehicle = rt.Scenes.FindFirst<GamePlayController>()?.playerObj?.Get<playerBIKEControl>();
        duration = (vehicle?.magnetPowerTime ?? 3f) + rt.Prefs.GetInt(PrefKeys.MagnetCount, 0);
        startedAt = rt.Clock.time;
        running = true;
        badge?.SetActive(true);
    }

    void onMagnetOff(object? sender, EventArgs args)
    {
        running = false;
        badge?.SetActive(false);
    }
}
