namespace Zorvane.Platform.Services.Ads;

/// <summary>
/// Simulated ad network A: ad objects, one per unit id and kind, each with its own events, loaded with a
/// request, shown once and then replaced. Events arrive on the network's own thread.
/// Unit ids have the form "zorvane-ad-" + 16 digits + "/" + 10 digits (38 characters).
/// </summary>
public sealed class AdNetworkA
{
    public const string UnitIdPrefix = "zorvane-ad-";
    internal readonly ServiceHub hub;
    internal readonly SdkEventThread events;

    internal AdNetworkA(ServiceHub hub)
    {
        this.hub = hub;
        events = new SdkEventThread("ad network A events", hub.AdClock);
    }

    public AdSimulation Simulation { get; } = new(101);

    /// <summary>Whether the app pauses while it is in the background (kept for the hosts that have a background).</summary>
    public bool PausesAppInBackground { get; set; }

    public RewardedAdA CreateRewardedAd(string unitId) => new(this, unitId);
    public InterstitialAdA CreateInterstitialAd(string unitId) => new(this, unitId);

    /// <summary>Blocks until every event posted so far has been delivered (tests and tools).</summary>
    public bool WaitForEvents(TimeSpan timeout) => events.WaitIdle(timeout);

    public static bool IsValidUnitId(string? unitId)
    {
        if (unitId == null || unitId.Length != UnitIdPrefix.Length + 27 || !unitId.StartsWith(UnitIdPrefix, StringComparison.Ordinal))
            return false;
        int at = UnitIdPrefix.Length;
        for (int i = 0; i < 27; i++)
        {
            char c = unitId[at + i];
            if (i == 16 ? c != '/' : c < '0' || c > '9') return false;
        }
        return true;
    }

    internal void Present(AdShow show) => (hub.AdPresenter ?? InstantViewer.Instance).Present(show);
}
