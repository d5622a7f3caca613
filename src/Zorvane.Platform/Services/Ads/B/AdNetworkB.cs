/*
 * Runs network B's ads as a small state machine per kind and unit id. SetSdkKey must come before
 * InitializeSdk, and loads succeed only once the initialised event has run. Load and Show settle
 * their outcome on the calling thread and post the report to the event thread, which updates the
 * unit's state and raises the event on Interstitial or Rewarded. Shown ads go to the presenter,
 * whose reports return by the same route.
 */
using System.Collections.Concurrent;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Services.Ads;

/// <summary>
/// Simulated ad network B: initialised with an account key, then loads, tests and shows ads by unit id and
/// reports every unit of a kind through process-wide events that carry the unit id. Events, the initialised
/// event included, arrive on the network's own thread.
/// Keys are "zvk-" + 82 characters of letters, digits, '-' and '_' (86 in all); unit ids 16 lower-case hex digits.
/// </summary>
public sealed class AdNetworkB
{
    public const string KeyPrefix = "zvk-";
    public const int KeyLength = 86, UnitIdLength = 16;
    const int Idle = 0, Loading = 1, Ready = 2, Shown = 3;

    internal readonly ServiceHub hub;
    internal readonly SdkEventThread events;
    /// <summary>
    /// Keyed by kind as well as id, so one id can be loading as an interstitial and ready as a
    /// rewarded ad. Both callers and the event thread write here, hence the concurrent dictionary;
    /// a missing entry counts as idle.
    /// </summary>
    readonly ConcurrentDictionary<(AdKind, string), int> units = new();
    string key = "";
    /// <summary>
    /// Set on the event thread and read by callers on other threads.
    /// </summary>
    volatile bool initialized;

    internal AdNetworkB(ServiceHub hub)
    {
        this.hub = hub;
        events = new SdkEventThread("ad network B events", hub.AdClock);
    }

    public AdSimulation Simulation { get; } = new(202);

    public bool IsInitialized => initialized;

    public event Action<SdkConfigurationB>? OnInitialized;

    public UnitEventsB Interstitial { get; } = new();
    public RewardedUnitEventsB Rewarded { get; } = new();

    public void SetSdkKey(string sdkKey) => key = sdkKey ?? "";

    public void InitializeSdk()
    {
        // The key is judged now, so a later SetSdkKey does not affect this initialisation.
        bool valid = IsValidSdkKey(key);
        events.Post(() =>
        {
            // A bad key raises no event; only the log tells of it, and later loads fail as not
            // initialised.
            if (!valid) { Log.Write("Ad network B: the SDK key is not in the expected form, so the SDK stays uninitialised"); return; }
            // Set before the event, so that a handler can start loading straight away.
            initialized = true;
            OnInitialized?.Invoke(new SdkConfigurationB("desktop"));
        }, Simulation.Latency());
    }

    public void LoadInterstitial(string unitId) => Load(AdKind.Interstitial, unitId);
    public void LoadRewardedAd(string unitId) => Load(AdKind.Rewarded, unitId);
    public bool IsInterstitialReady(string unitId) => IsReady(AdKind.Interstitial, unitId);
    public bool IsRewardedAdReady(string unitId) => IsReady(AdKind.Rewarded, unitId);
    public void ShowInterstitial(string unitId) => Show(AdKind.Interstitial, unitId);
    public void ShowRewardedAd(string unitId) => Show(AdKind.Rewarded, unitId);

    /// <summary>Blocks until every event posted so far has been delivered (tests and tools).</summary>
    public bool WaitForEvents(TimeSpan timeout) => events.WaitIdle(timeout);

    public static bool IsValidSdkKey(string? sdkKey)
    {
        // The prefix takes 4 of the 86 characters, so the loop checks the remaining 82.
        if (sdkKey == null || sdkKey.Length != KeyLength || !sdkKey.StartsWith(KeyPrefix, StringComparison.Ordinal)) return false;
        for (int i = KeyPrefix.Length; i < sdkKey.Length; i++)
        {
            char c = sdkKey[i];
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_') return false;
        }
        return true;
    }

    public static bool IsValidUnitId(string? unitId)
    {
        if (unitId == null || unitId.Length != UnitIdLength) return false;
        foreach (char c in unitId)
            if (!char.IsAsciiDigit(c) && (c < 'a' || c > 'f')) return false;
        return true;
    }

    UnitEventsB EventsOf(AdKind kind) => kind == AdKind.Rewarded ? Rewarded : Interstitial;

    bool IsReady(AdKind kind, string unitId) =>
        initialized && !string.IsNullOrEmpty(unitId) && units.TryGetValue((kind, unitId), out var s) && s == Ready;

    void Load(AdKind kind, string unitId)
    {
        unitId ??= "";
        var slot = (kind, unitId);
        var ev = EventsOf(kind);
        // A unit already loading or ready ignores the call and raises no further event.
        if (units.TryGetValue(slot, out var s) && s is Loading or Ready) return;
        units[slot] = Loading;
        // The first problem found wins, and it is fixed at the time of the call: a load made
        // before initialisation finishes fails even if its answer arrives afterwards. The fill
        // chance is drawn only for a valid id.
        string? problem = !initialized ? "the SDK is not initialised"
            : !IsValidUnitId(unitId) ? "invalid ad unit id"
            : !Simulation.Chance(Simulation.FillRate) ? "no fill" : null;
        events.Post(() =>
        {
            // The state changes before the event is raised; otherwise a handler that retries at
            // once would find the unit still loading and be ignored.
            if (problem != null) { units[slot] = Idle; ev.RaiseLoadFailed(unitId, new ErrorInfoB(problem)); }
            else { units[slot] = Ready; ev.RaiseLoaded(unitId, new AdInfoB(unitId, kind)); }
        }, Simulation.Latency());
    }

    void Show(AdKind kind, string unitId)
    {
        unitId ??= "";
        var ev = EventsOf(kind);
        var info = new AdInfoB(unitId, kind);
        if (!IsReady(kind, unitId)) { Post(() => ev.RaiseDisplayFailed(unitId, new ErrorInfoB("the ad is not ready"), info)); return; }
        // Leaves Ready at once, before any event runs, so a second Show fails as not ready.
        units[(kind, unitId)] = Shown;
        if (Simulation.Chance(Simulation.ShowFailureRate))
        {
            units[(kind, unitId)] = Idle;
            Post(() => ev.RaiseDisplayFailed(unitId, new ErrorInfoB("the ad could not be displayed"), info));
            return;
        }
        // Queued before Present, since a presenter may earn the reward and close within that call.
        // With InstantViewer and a viewer who watches to the end, handlers see displayed, revenue
        // paid, reward received, hidden.
        Post(() =>
        {
            ev.RaiseDisplayed(unitId, info);
            if (kind == AdKind.Rewarded) Rewarded.RaiseRevenuePaid(unitId, info);
        });
        // The reports can come from any thread, so each goes through Post. The unit turns idle
        // before the hidden event, so a load started by a handler is not overwritten by that
        // reset.
        Present(new AdShow("B", unitId, kind, Simulation,
            () => Post(() => Rewarded.RaiseRewardReceived(unitId, new RewardB("coins", 50), info)),
            () => Post(() => ev.RaiseClicked(unitId, info)),
            () => Post(() => { units[(kind, unitId)] = Idle; ev.RaiseHidden(unitId, info); })));
    }

    void Present(AdShow show) => (hub.AdPresenter ?? InstantViewer.Instance).Present(show);

    /// <summary>
    /// Adds only the random jitter; load and initialisation answers use the full latency instead.
    /// </summary>
    void Post(Action raise) => events.Post(raise, Simulation.Jitter());
}
