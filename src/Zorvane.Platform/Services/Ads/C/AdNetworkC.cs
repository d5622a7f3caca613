/*
 * Runs network C's placements on the main-thread queue instead of an event thread. Initialize
 * validates the game id and, after a delay, reports the result and then replays the loads that
 * waited for it. Load marks a placement as loaded when its answer arrives, and Show uses that mark
 * up. A reward has no callback of its own: listeners learn of it from the completion state when
 * the ad closes.
 */
namespace Zorvane.Platform.Services.Ads;

/// <summary>
/// Simulated ad network C: initialised with a 7-digit game id, it loads and shows placements and calls its
/// listeners back on the main thread (through the main-thread queue). Loads asked for before the
/// initialisation has finished wait for it, and fail if it fails.
/// </summary>
public sealed class AdNetworkC
{
    readonly ServiceHub hub;
    /// <summary>
    /// Neither this nor the waiting list is locked; the queued callbacks touch them on the main
    /// thread, so Load, Show and Initialize belong there too.
    /// </summary>
    readonly Dictionary<string, bool> loaded = new();
    readonly List<(string placement, ILoadListenerC? listener)> waitingForInit = new();
    bool initializing;
    readonly object order = new();
    float lastDue;

    internal AdNetworkC(ServiceHub hub) => this.hub = hub;

    public AdSimulation Simulation { get; } = new(303);

    /// <summary>The placements the game's account has, with the kind of ad each serves.</summary>
    public Dictionary<string, AdKind> Placements { get; } = new()
    {
        ["Android_Rewarded"] = AdKind.Rewarded,
        ["Android_Interstitial"] = AdKind.Interstitial,
    };

    public bool IsInitialized { get; private set; }
    public bool TestMode { get; private set; }

    public static bool IsValidGameId(string? gameId)
    {
        if (gameId == null || gameId.Length != 7) return false;
        foreach (char c in gameId) if (!char.IsAsciiDigit(c)) return false;
        return true;
    }

    public void Initialize(string gameId, bool testMode, IInitializationListenerC? listener)
    {
        // Repeated calls are dropped without telling their listener. After a failure both flags
        // are false, so another attempt is possible.
        if (IsInitialized || initializing) return;
        initializing = true;
        TestMode = testMode;
        bool valid = IsValidGameId(gameId);
        hub.MainThread.PostAfter(Simulation.Latency(), () =>
        {
            // Must be cleared before the waiting loads are replayed: after a failed
            // initialisation, Load would otherwise add to the list while it is being enumerated,
            // which throws.
            initializing = false;
            IsInitialized = valid;
            if (valid) listener?.OnInitializationComplete();
            else listener?.OnInitializationFailed(InitializationErrorC.BadGameId, "the game id must be 7 decimal digits");
            // Goes through Load again, so each waiting load gets a fresh latency on success or a
            // NotInitialised failure.
            foreach (var (placement, waiting) in waitingForInit) Load(placement, waiting);
            waitingForInit.Clear();
        });
    }

    public void Load(string placementId, ILoadListenerC? listener)
    {
        placementId ??= "";
        if (!IsInitialized)
        {
            if (initializing) waitingForInit.Add((placementId, listener));
            else Post(() => listener?.OnAdFailedToLoad(placementId, LoadErrorC.NotInitialised, "the SDK is not initialised"));
            return;
        }
        bool known = Placements.ContainsKey(placementId);
        // An unknown placement makes no fill draw and is reported as unknown rather than as no
        // fill.
        bool fills = known && Simulation.Chance(Simulation.FillRate);
        hub.MainThread.PostAfter(Simulation.Latency(), () =>
        {
            if (!known) listener?.OnAdFailedToLoad(placementId, LoadErrorC.UnknownPlacement, "no placement " + placementId);
            else if (!fills) listener?.OnAdFailedToLoad(placementId, LoadErrorC.NoFill, "no fill");
            else { loaded[placementId] = true; listener?.OnAdLoaded(placementId); }
        });
    }

    public void Show(string placementId, IShowListenerC? listener)
    {
        placementId ??= "";
        if (!IsInitialized) { Post(() => listener?.OnAdShowFailure(placementId, ShowErrorC.NotInitialised, "the SDK is not initialised")); return; }
        if (!loaded.TryGetValue(placementId, out var ready) || !ready)
        {
            Post(() => listener?.OnAdShowFailure(placementId, ShowErrorC.NotLoaded, "placement " + placementId + " is not loaded"));
            return;
        }
        // One load pays for one show, even when that show then fails to play.
        loaded[placementId] = false;
        if (Simulation.Chance(Simulation.ShowFailureRate))
        {
            Post(() => listener?.OnAdShowFailure(placementId, ShowErrorC.PlaybackFailed, "the video could not be played"));
            return;
        }
        // Placements is open to change, so one removed since its load is shown as an interstitial.
        var kind = Placements.TryGetValue(placementId, out var k) ? k : AdKind.Interstitial;
        Post(() => listener?.OnAdShowStart(placementId));
        // Declared first because the close callback reads the show it is passed to; that callback
        // runs only after the constructor has returned.
        AdShow? show = null;
        // An interstitial always ends as Completed; a rewarded ad does so only if its reward was
        // earned before the close, and otherwise as Skipped.
        show = new AdShow("C", placementId, kind, Simulation,
            static () => { },
            () => Post(() => listener?.OnAdShowClick(placementId)),
            () => Post(() => listener?.OnAdShowComplete(placementId,
                kind == AdKind.Interstitial || show!.IsRewardEarned ? ShowCompletionStateC.Completed : ShowCompletionStateC.Skipped)));
        (hub.AdPresenter ?? InstantViewer.Instance).Present(show);
    }

    // Never before an earlier callback: a random delay must not let a show end before it has started.
    void Post(Action callback)
    {
        // Show reports may come from any thread, so the lock keeps lastDue consistent.
        lock (order)
        {
            float now = hub.MainThread.Now;
            // With lastDue at 10.3, a callback posted at 10.1 without jitter is still due at 10.3,
            // so it waits 0.2 seconds.
            float due = MathF.Max(now + Simulation.Jitter(), lastDue);
            lastDue = due;
            hub.MainThread.PostAfter(due - now, callback);
        }
    }
}
