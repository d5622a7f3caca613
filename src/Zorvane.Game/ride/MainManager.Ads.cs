using Zorvane.Game.Services;
using Zorvane.Platform;

namespace Zorvane.Game.Ride;

public sealed partial class MainManager
{
    // A scene that places its own main manager starts it on every load; the networks still start once.
    static Runtime? adNetworksInitialisedFor;

    partial void InitAdNetworks()
    {
        if (adNetworksInitialisedFor == Runtime.Current) return;
        adNetworksInitialisedFor = Runtime.Current;
        OxNetworkAManager.Instance.Init();
        OxNetworkBManager.Instance.Init();
        OxNetworkCManager.Instance.Init();
    }

    partial void ReportBestScore(int score) => OxGameServicesManager.Instance.ReportScore(score);

    /// <summary>Sets the reward flag from any thread: straight on the known main manager, else through the main thread.</summary>
    public static void ReportVideoCompleted(Runtime runtime)
    {
        var known = Target(runtime);
        if (known != null) known.isVideoCompleted = true;
        else runtime.Services.MainThread.Post(static () => Instance.isVideoCompleted = true);
    }

    /// <summary>Sets the failure flag from any thread, as <see cref="ReportVideoCompleted"/> does.</summary>
    public static void ReportVideoFailed(Runtime runtime)
    {
        var known = Target(runtime);
        if (known != null) known.isVideoFailed = true;
        else runtime.Services.MainThread.Post(static () => Instance.isVideoFailed = true);
    }

    // Finding or creating a manager touches the scenes, which only the main thread may do.
    static MainManager? Target(Runtime runtime)
    {
        var known = Volatile.Read(ref _instance);
        return known != null && instanceRuntime == runtime && !known.IsDestroyed ? known : null;
    }

    /// <summary>Reads and clears the reward flag in one step, so a set racing the clear is neither lost nor counted twice.</summary>
    public bool TakeVideoCompleted() => Interlocked.Exchange(ref isVideoCompleted, false);

    /// <summary>Reads and clears the failure flag in one step.</summary>
    public bool TakeVideoFailed() => Interlocked.Exchange(ref isVideoFailed, false);
}
