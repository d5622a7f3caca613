namespace Zorvane.Game.Ride;

/// <summary>
/// Subscribers of one of the ride's static events. Unlike a plain multicast delegate, subscribing and
/// unsubscribing reuse one list, so coins that come and go by the dozen allocate nothing; a raise calls the
/// subscribers as they stood when it began, in subscription order, so a handler may unsubscribe itself.
/// </summary>
public sealed class RideEvent
{
    readonly List<EventHandler> handlers = new();
    EventHandler[] snapshot = new EventHandler[16];
    bool raising;

    public int Count => handlers.Count;

    public void Add(EventHandler? handler)
    {
        if (handler != null) handlers.Add(handler);
    }

    public void Remove(EventHandler? handler)
    {
        if (handler == null) return;
        int i = handlers.LastIndexOf(handler);
        if (i >= 0) handlers.RemoveAt(i);
    }

    public void Raise(object? sender, EventArgs args)
    {
        int n = handlers.Count;
        if (n == 0) return;
        // A raise from inside a handler takes its own copy rather than overwrite the one being walked.
        var list = raising ? new EventHandler[n] : Snapshot(n);
        handlers.CopyTo(list);
        bool outer = !raising;
        raising = true;
        try
        {
            for (int i = 0; i < n; i++) list[i](sender, args);
        }
        finally
        {
            if (outer)
            {
                raising = false;
                Array.Clear(list, 0, n);
            }
        }
    }

    EventHandler[] Snapshot(int n)
    {
        if (snapshot.Length < n) snapshot = new EventHandler[Math.Max(n, snapshot.Length * 2)];
        return snapshot;
    }
}
