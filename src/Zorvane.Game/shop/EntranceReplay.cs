using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Shop;

/// <summary>Plays the entrances of a screen again, the way showing the screen anew would: hide them, show them.</summary>
public sealed class EntranceReplay : Behaviour
{
    public SceneObject[] entrances = [];
    /// <summary>Shown with each replay; it may hide itself again (a slide that disables on completion).</summary>
    public SceneObject? notice;

    public void Replay()
    {
        foreach (var o in entrances) o.SetActive(false);
        foreach (var o in entrances) o.SetActive(true);
        if (notice == null) return;
        notice.SetActive(false);
        notice.SetActive(true);
    }
}
