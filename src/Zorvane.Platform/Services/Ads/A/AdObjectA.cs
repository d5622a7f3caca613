/*
 * Drives one ad through a one-way life: idle, loading, loaded, shown. LoadAd settles the outcome
 * at once and posts it to the network's event thread, which moves the state on and raises the
 * event. Show hands an AdShow to the presenter, whose reports come back through Post, with
 * RaiseReward left to the subclass.
 */
namespace Zorvane.Platform.Services.Ads;

/// <summary>
/// An ad of network A for one unit id. Its events are raised on the network's thread; an object destroyed
/// while its ad is on screen still reports how that show ends.
/// </summary>
public abstract class AdObjectA
{
    const int Idle = 0, Loading = 1, Loaded = 2, Shown = 3;
    internal readonly AdNetworkA network;
    /// <summary>
    /// Written by the caller and the event thread, hence volatile. Nothing leaves Shown, so an
    /// object shows at most one ad, even if that show fails.
    /// </summary>
    volatile int state;
    volatile bool destroyed;

    private protected AdObjectA(AdNetworkA network, string unitId, AdKind kind)
    {
        this.network = network;
        UnitId = unitId;
        Kind = kind;
    }

    public string UnitId { get; }
    public AdKind Kind { get; }

    public event EventHandler? OnLoaded;
    public event EventHandler<AdFailedToLoadArgsA>? OnFailedToLoad;
    public event EventHandler? OnOpening;
    public event EventHandler<AdErrorArgsA>? OnFailedToShow;
    public event EventHandler? OnClosed;

    public bool IsLoaded() => state == Loaded && !destroyed;

    public void LoadAd(AdRequestA request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (destroyed || state != Idle) return;
        state = Loading;
        var sim = network.Simulation;
        bool valid = AdNetworkA.IsValidUnitId(UnitId);
        bool fills = valid && sim.Chance(sim.FillRate);
        network.events.Post(() =>
        {
            // A load destroyed before its answer arrives raises neither event.
            if (destroyed) return;
            // The state goes back to Idle before the event, so a handler can call LoadAd again at
            // once.
            if (!valid) { state = Idle; OnFailedToLoad?.Invoke(this, new(new LoadErrorA(1, "Invalid ad unit id " + UnitId))); }
            else if (!fills) { state = Idle; OnFailedToLoad?.Invoke(this, new(new LoadErrorA(3, "No fill"))); }
            else { state = Loaded; OnLoaded?.Invoke(this, EventArgs.Empty); }
        }, sim.Latency());
    }

    public void Show()
    {
        var sim = network.Simulation;
        if (!IsLoaded()) { Post(() => OnFailedToShow?.Invoke(this, new("The ad is not ready"))); return; }
        state = Shown;
        if (sim.Chance(sim.ShowFailureRate)) { Post(() => OnFailedToShow?.Invoke(this, new("The ad could not be shown"))); return; }
        // Posted before presenting, because a presenter may close the ad inside Present and the
        // event thread keeps posting order.
        Post(() => OnOpening?.Invoke(this, EventArgs.Empty));
        network.Present(new AdShow("A", UnitId, Kind, sim,
            () => Post(RaiseReward),
            static () => { },
            () => Post(() => OnClosed?.Invoke(this, EventArgs.Empty))));
    }

    public void Destroy() => destroyed = true;

    private protected abstract void RaiseReward();

    private protected void Post(Action raise) => network.events.Post(raise, network.Simulation.Jitter());
}
