using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>Turns the loading animation on unscaled time, so it keeps moving whatever the time scale.</summary>
public sealed class LoadingSpinner : Behaviour
{
    public float degreesPerSecond = -240f;

    protected override void FrameTick() => Transform.Rotate(0f, 0f, degreesPerSecond * Runtime.Current.Clock.unscaledDeltaTime);
}
