using Zorvane.Platform.Services;

namespace Zorvane.Platform;

public sealed partial class Runtime
{
    ServiceHub? services;

    /// <summary>The device's services (ads, ping, share sheet, game services, desktop services), made on first use.</summary>
    public ServiceHub Services => services ??= new ServiceHub(this);

    // Nothing can have been posted before the hub exists, so a frame without one has nothing to drain.
    internal void DrainMainThread() => services?.MainThread.Drain();
}
