using Zorvane.Platform;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Ride;

/// <summary>
/// Lets the engine loop on its object die away once the run ends, so the crash and the end popup are not
/// heard over a droning engine. Its volume is put back when the scene comes again.
/// </summary>
public sealed class EngineFade : Behaviour
{
    public float fadeSeconds = 0.8f;

    AudioSource? engine;
    float fullVolume, total, left;

    protected override void Activated() => playerBIKEControl.gameEnded += onGameEnd;

    protected override void Deactivated() => playerBIKEControl.gameEnded -= onGameEnd;

    void onGameEnd(object? sender, EventArgs args)
    {
        engine = SceneObject.Get<AudioSource>();
        if (engine == null || left > 0f) return;
        fullVolume = engine.volume;
        total = left = MathF.Max(0.01f, fadeSeconds);
    }

    protected override void FrameTick()
    {
        if (engine == null || left <= 0f) return;
        left -= Runtime.Current.Clock.unscaledDeltaTime;
        if (left > 0f) { engine.volume = fullVolume * left / total; return; }
        engine.Stop();
        engine.volume = fullVolume;
        engine = null;
    }
}
