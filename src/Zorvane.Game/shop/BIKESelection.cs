using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Shop;

/// <summary>The menu scene's bike browser; the bike shown outlives panel switches and scene loads.</summary>
public sealed class BIKESelection : Behaviour
{
    /// <summary>The bike shown and chosen, 0..5; read by the level scenes to pick the ride's bike.</summary>
    public static int BIKEIndex;
}
