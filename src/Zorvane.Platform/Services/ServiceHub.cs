using Zorvane.Platform.Services.Ads;

namespace Zorvane.Platform.Services;

/// <summary>
/// What the device around the game provides: the desktop's own services, the simulated ad networks, the
/// ping facility, reachability, the share sheet and game services. Reached through <see cref="Runtime.Services"/>.
/// </summary>
public sealed class ServiceHub
{
    internal ServiceHub(Runtime runtime)
    {
        MainThread = new MainThreadQueue(runtime.Clock);
        Reachability = new Reachability();
        Ping = new IcmpPing(runtime.Clock);
        Share = new ShareSheet(this);
        GameServices = new GameServicesPlatform(MainThread);
        NetworkA = new AdNetworkA(this);
        NetworkB = new AdNetworkB(this);
        NetworkC = new AdNetworkC(this);
    }

    /// <summary>The clock the simulated networks' events fall due by; the host chooses real time or frame time.</summary>
    public AdEventClock AdClock { get; } = new();

    /// <summary>On frame time, brings the networks' clock up to the frame and delivers what has fallen due, network by network.</summary>
    internal void DeliverDueAdEvents(double unscaledNow)
    {
        if (!AdClock.FollowsFrames) return;
        AdClock.Advance(unscaledNow);
        NetworkA.events.DeliverDue();
        NetworkB.events.DeliverDue();
    }

    /// <summary>Work handed to the main thread; drained once per frame, at the frame's end, in posting order.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>Screen capture, clipboard, the screen's size and the web opener; the desktop replaces the headless default.</summary>
    public DeviceServices Device { get; set; } = new HeadlessDeviceServices();

    public Reachability Reachability { get; }
    public PingFacility Ping { get; set; }
    public ShareSheet Share { get; }
    public GameServicesPlatform GameServices { get; }

    public AdNetworkA NetworkA { get; }
    public AdNetworkB NetworkB { get; }
    public AdNetworkC NetworkC { get; }

    /// <summary>Draws a shown ad over the game; without one, a viewer that decides at once stands in.</summary>
    public IAdPresenter? AdPresenter { get; set; }

    string? pictures;

    /// <summary>Where pictures the player keeps are written (the XDG pictures folder unless set).</summary>
    public string PicturesFolder
    {
        get => pictures ??= Services.PicturesFolder.Resolve();
        set => pictures = value;
    }

    /// <summary>Seeds every simulated network, so a run with a seed sees the same fills and failures.</summary>
    public void Reseed(int seed)
    {
        NetworkA.Simulation.Reseed(seed);
        NetworkB.Simulation.Reseed(seed + 1);
        NetworkC.Simulation.Reseed(seed + 2);
    }
}
