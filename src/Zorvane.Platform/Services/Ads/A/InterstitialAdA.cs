/*
 * Serves interstitial ads, which earn no reward, so RaiseReward does nothing.
 */
namespace Zorvane.Platform.Services.Ads;

public sealed class InterstitialAdA : AdObjectA
{
    internal InterstitialAdA(AdNetworkA network, string unitId) : base(network, unitId, AdKind.Interstitial) { }

    private protected override void RaiseReward() { }
}
