using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Screens;

/// <summary>
/// Holds the drawn view square to the camera while the end screen shows: the screen's panel and sticker hang
/// in front of the camera, and a view still leaning after the crashed bike would slide them off their places.
/// </summary>
public sealed class EndScreenView : Behaviour
{
    protected override void LateFrameTick()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var cues = Runtime.Current.Views.Cues;
        cues.Focus = cam.Transform.position;
        cues.Follow = 0f;
        cues.Steer = 0f;
        cues.Speed = 0f;
        cues.Boosting = false;
    }
}
