using Zorvane.Platform.Services;

namespace Zorvane.Platform;

public sealed partial class Runtime
{
    ServiceHub? services;

    /// <summary>The device's services (ads, ping, share sheet, game services, desktop services), made on first use.</summary>
    public ServiceHub Services => services ??= new ServiceHub(this);

    // Nothing can have been posted before the hub exists, so a frame without one has nothing to drain.
    internal void DrainMainThread()
    {
        if (services == null) return;
        // Network events due by now run first, so the main-thread work they post drains in this frame.
        services.DeliverDueAdEvents(Clock.unscaledTime);
        services.MainThread.Drain();
    }
}
