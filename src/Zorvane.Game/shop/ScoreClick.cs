using Zorvane.Game.Services;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Shop;

/// <summary>The leaderboard button; the game-services manager answers it with the next interstitial.</summary>
public sealed class ScoreClick : Behaviour
{
    protected override void Clicked()
    {
        Log.Write("Score Click");
        OxGameServicesManager.Instance.ShowLeaderboards();
    }
}
