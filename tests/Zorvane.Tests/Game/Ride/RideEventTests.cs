/*
 * Drives RideEvent with handlers that change or raise the event while it is being raised, and
 * compares the recorded call order.
 */
using Zorvane.Game.Ride;

namespace Zorvane.Tests.Game.Ride;

/// <summary>The ride's events call their subscribers as they stood when the raise began, in subscription order.</summary>
public sealed class RideEventTests
{
    [Fact]
    public void Raise_WalksASnapshot_SoSubscribersMayLeaveOrJoinInsideIt()
    {
        var e = new RideEvent();
        var calls = new List<string>();
        bool joined = false;
        EventHandler late = (_, _) => calls.Add("late");
        EventHandler second = (_, _) => calls.Add("second");
        EventHandler first = (_, _) =>
        {
            calls.Add("first");
            // The walk in progress still calls second; the removal shows from the next raise,
            // where this repeated removal finds nothing to remove.
            e.Remove(second);
            if (!joined) { joined = true; e.Add(late); }
        };
        e.Add(first);
        e.Add(second);
        e.Add((_, _) => calls.Add("third"));

        e.Raise(null, EventArgs.Empty);
        Assert.Equal(new[] { "first", "second", "third" }, calls);
        calls.Clear();
        e.Raise(null, EventArgs.Empty);
        Assert.Equal(new[] { "first", "third", "late" }, calls);
    }

    [Fact]
    public void RaiseFromInsideAHandler_LeavesTheOuterWalkIntact()
    {
        var e = new RideEvent();
        var calls = new List<string>();
        int depth = 0;
        e.Add((_, _) =>
        {
            calls.Add("outer" + depth);
            // Only the first entry sees depth 0, which stops the recursion after one nested raise.
            if (depth++ == 0) e.Raise(null, EventArgs.Empty);
        });
        e.Add((_, _) => calls.Add("next"));
        e.Raise(null, EventArgs.Empty);
        // The nested raise runs outer1 and next to the end before the outer walk resumes with its
        // own next.
        Assert.Equal(new[] { "outer0", "outer1", "next", "next" }, calls);
    }
}
