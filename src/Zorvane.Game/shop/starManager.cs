using Zorvane.Platform.Scenes;

#pragma warning disable CS8981 // the game's own lower-case name, kept as written

namespace Zorvane.Game.Shop;

/// <summary>Shows two stars one after the other, as a result screen awards them.</summary>
public sealed class starManager : Behaviour
{
    public SceneObject? starObj01, starObj02;

    protected override void Started()
    {
        CallLater("StarObj01", 0.3f);
        CallLater("StarObj02", 0.5f);
    }

    void StarObj01() => PopupTap.Show(starObj01, true);

    void StarObj02() => PopupTap.Show(starObj02, true);
}
