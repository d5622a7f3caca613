/*
 * Defines the callbacks and outcome codes through which AdNetworkC answers its callers. It calls
 * them from the main-thread queue, and passes the placement id as adUnitId.
 */
namespace Zorvane.Platform.Services.Ads;

public enum InitializationErrorC { BadGameId }
public enum LoadErrorC { NotInitialised, UnknownPlacement, NoFill }
public enum ShowErrorC { NotInitialised, NotLoaded, PlaybackFailed }

/// <summary>How a show of network C ended.</summary>
public enum ShowCompletionStateC { Completed, Skipped, Undetermined }

public interface IInitializationListenerC
{
    void OnInitializationComplete();
    void OnInitializationFailed(InitializationErrorC error, string message);
}

public interface ILoadListenerC
{
    void OnAdLoaded(string adUnitId);
    void OnAdFailedToLoad(string adUnitId, LoadErrorC error, string message);
}

/// <summary>
/// A show gets either a failure alone, or a start, any clicks and then one completion once the ad
/// closes.
/// </summary>
public interface IShowListenerC
{
    void OnAdShowFailure(string adUnitId, ShowErrorC error, string message);
    void OnAdShowStart(string adUnitId);
    void OnAdShowClick(string adUnitId);
    void OnAdShowComplete(string adUnitId, ShowCompletionStateC showCompletionState);
}
