using System.Diagnostics;

namespace Zorvane.Platform.Services.Ads;

/// <summary>
/// The time by which the simulated networks' events fall due: real time unless the host hands them the frame
/// loop's unscaled time (a headless run steps a minute of game in a fraction of a second). On frame time, each
/// frame's end delivers every event that has fallen due, on the networks' own threads, and waits for them, so
/// the same seed and script see the same events in the same frames.
/// </summary>
public sealed class AdEventClock
{
    volatile bool followsFrames;
    double frameNow;

    /// <summary>True once the host has handed over the frame loop's unscaled time.</summary>
    public bool FollowsFrames => followsFrames;

    /// <summary>Seconds on whichever clock is in use; on frame time, as of the last frame's end.</summary>
    internal double Now => followsFrames ? Volatile.Read(ref frameNow) : Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Counts from here on by the frame loop's unscaled time, starting at <paramref name="unscaledNow"/>.</summary>
    public void FollowFrames(double unscaledNow)
    {
        Volatile.Write(ref frameNow, unscaledNow);
        followsFrames = true;
    }

    internal void Advance(double unscaledNow) => Volatile.Write(ref frameNow, unscaledNow);
}
