/*
 * Holds the events through which network B reports on its units. AdNetworkB keeps one instance per
 * kind and calls the Raise methods from its event thread, so handlers run there and must pass on
 * work that belongs to the main thread. Handlers get events for every unit of the kind and need to
 * check the id.
 */
namespace Zorvane.Platform.Services.Ads;

/// <summary>Network B's process-wide events for every unit of one kind; each carries the unit id.</summary>
public class UnitEventsB
{
    public event Action<string, AdInfoB>? OnLoaded;
    public event Action<string, ErrorInfoB>? OnLoadFailed;
    public event Action<string, AdInfoB>? OnDisplayed;
    public event Action<string, AdInfoB>? OnClicked;
    public event Action<string, AdInfoB>? OnHidden;
    public event Action<string, ErrorInfoB, AdInfoB>? OnDisplayFailed;

    /// <summary>
    /// Does nothing without subscribers. An exception from a handler skips the handlers after it
    /// and is logged by the event thread.
    /// </summary>
    internal void RaiseLoaded(string unitId, AdInfoB info) => OnLoaded?.Invoke(unitId, info);
    internal void RaiseLoadFailed(string unitId, ErrorInfoB error) => OnLoadFailed?.Invoke(unitId, error);
    internal void RaiseDisplayed(string unitId, AdInfoB info) => OnDisplayed?.Invoke(unitId, info);
    internal void RaiseClicked(string unitId, AdInfoB info) => OnClicked?.Invoke(unitId, info);
    internal void RaiseHidden(string unitId, AdInfoB info) => OnHidden?.Invoke(unitId, info);
    internal void RaiseDisplayFailed(string unitId, ErrorInfoB error, AdInfoB info) => OnDisplayFailed?.Invoke(unitId, error, info);
}

/// <summary>The rewarded kind adds the revenue report and the reward.</summary>
public sealed class RewardedUnitEventsB : UnitEventsB
{
    public event Action<string, AdInfoB>? OnRevenuePaid;
    public event Action<string, RewardB, AdInfoB>? OnRewardReceived;

    /// <summary>
    /// Raised right after the displayed event, in the same queued action, so it does not depend on
    /// the reward.
    /// </summary>
    internal void RaiseRevenuePaid(string unitId, AdInfoB info) => OnRevenuePaid?.Invoke(unitId, info);
    internal void RaiseRewardReceived(string unitId, RewardB reward, AdInfoB info) => OnRewardReceived?.Invoke(unitId, reward, info);
}
