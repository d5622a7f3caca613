namespace Zorvane.Platform.Services.Ads;

/// <summary>
/// One ad on screen, handed to the presenter. The presenter (or the viewer it simulates) reports what happens:
/// the reward of a rewarded video, clicks, and the close. Each report may come from any thread; a reward
/// counts once and only before the close, and the close counts once.
/// </summary>
public sealed class AdShow
{
    readonly Action earned, clicked, closed;
    int rewardEarned, isClosed;

    internal AdShow(string network, string unitId, AdKind kind, AdSimulation simulation, Action earned, Action clicked, Action closed)
    {
        Network = network;
        UnitId = unitId;
        Kind = kind;
        VideoSeconds = MathF.Max(0.1f, simulation.VideoSeconds);
        ViewerWatchesToEnd = kind == AdKind.Rewarded && simulation.Chance(simulation.WatchToEndRate);
        ViewerActsAlone = simulation.ViewerActsAlone;
        this.earned = earned;
        this.clicked = clicked;
        this.closed = closed;
    }

    /// <summary>Which network shows it ("A", "B" or "C").</summary>
    public string Network { get; }
    public string UnitId { get; }
    public AdKind Kind { get; }
    public bool IsRewarded => Kind == AdKind.Rewarded;

    /// <summary>Unscaled seconds the rewarded video runs before its reward.</summary>
    public float VideoSeconds { get; }

    /// <summary>Whether the simulated viewer stays to the end of a rewarded video.</summary>
    public bool ViewerWatchesToEnd { get; }

    /// <summary>Whether the simulated viewer closes the ad by itself rather than waiting for the player.</summary>
    public bool ViewerActsAlone { get; }

    public bool IsRewardEarned => Volatile.Read(ref rewardEarned) != 0;
    public bool IsClosed => Volatile.Read(ref isClosed) != 0;

    public void EarnReward()
    {
        if (!IsRewarded || IsClosed) return;
        if (Interlocked.Exchange(ref rewardEarned, 1) == 0) earned();
    }

    public void Click()
    {
        if (!IsClosed) clicked();
    }

    public void Close()
    {
        if (Interlocked.Exchange(ref isClosed, 1) == 0) closed();
    }
}
