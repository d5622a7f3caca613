/*
 * Serves rewarded ads, raising a reward of 50 coins, on the network's event thread, when the show
 * earns one.
 */
namespace Zorvane.Platform.Services.Ads;

public sealed class RewardedAdA : AdObjectA
{
    internal RewardedAdA(AdNetworkA network, string unitId) : base(network, unitId, AdKind.Rewarded) { }

    public event EventHandler<RewardA>? OnUserEarnedReward;

    private protected override void RaiseReward() => OnUserEarnedReward?.Invoke(this, new RewardA("coins", 50));
}
