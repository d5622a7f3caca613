using System.Diagnostics;

namespace Zorvane.Platform.Diagnostics;

/// <summary>
/// Times every frame of the loop (the whole frame, and the drawing step in it) and sums them up twice: over
/// each second of unscaled time, for an overlay, and over each <see cref="LogInterval"/>, as one log line.
/// Allocates nothing per frame; only the log line itself is a new string.
/// </summary>
public sealed class RunStats
{
    readonly Runtime rt;
    readonly Stretch second = new(), interval = new();
    readonly double[] scratch = new double[Stretch.Capacity];
    long frameStarted, drawStarted, drawTicks, totalFrames;
    double nextSecond = 1.0, nextLine;
    int drawCalls, vertices;
    bool hasDrawing;

    const double Margin = 1e-3;

    internal RunStats(Runtime runtime) => rt = runtime;

    /// <summary>Seconds of unscaled time between two "Stats" log lines; 0 writes none.</summary>
    public float LogInterval
    {
        get;
        set { field = value; nextLine = rt.Clock.unscaledTime + value; }
    }

    /// <summary>The last whole second of frames; Frames is 0 until one has passed.</summary>
    public StatsSummary LastSecond { get; private set; }

    /// <summary>The host's drawing of the last frame: the world's draw calls and the vertices they sent.</summary>
    public void ReportDrawing(int worldDrawCalls, int worldVertices)
    {
        drawCalls = worldDrawCalls;
        vertices = worldVertices;
        hasDrawing = true;
    }

    internal void FrameBegan()
    {
        frameStarted = Stopwatch.GetTimestamp();
        drawTicks = 0;
    }

    internal void DrawBegan() => drawStarted = Stopwatch.GetTimestamp();

    internal void DrawEnded() => drawTicks += Stopwatch.GetTimestamp() - drawStarted;

    internal void FrameEnded()
    {
        double total = Ms(Stopwatch.GetTimestamp() - frameStarted), draw = Ms(drawTicks);
        double now = rt.Clock.unscaledTime;
        totalFrames++;
        second.Add(total, draw);
        interval.Add(total, draw);
        // Due times are kept absolute, so the lines do not drift by a frame each time; the margin absorbs float sums.
        if (now >= nextSecond - Margin)
        {
            LastSecond = Close(second, now);
            second.Restart(GC.GetAllocatedBytesForCurrentThread());
            nextSecond += 1.0;
        }
        if (LogInterval > 0f && now >= nextLine - Margin)
        {
            Log.Write(Close(interval, now).ToLogLine());
            // Restarted after the line is written, so its own string is not counted against the next frames.
            interval.Restart(GC.GetAllocatedBytesForCurrentThread());
            nextLine += LogInterval;
        }
    }

    StatsSummary Close(Stretch s, double now)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int n = s.Kept;
        Array.Copy(s.Totals, scratch, n);
        Array.Sort(scratch, 0, n);
        double seconds = Math.Max(1e-9, Stopwatch.GetElapsedTime(s.RealStart).TotalSeconds);
        var summary = new StatsSummary(now, totalFrames, s.Frames / seconds,
            Rank(n, 50), Rank(n, 99), n > 0 ? scratch[n - 1] : 0,
            (s.TotalSum - s.DrawSum) / Math.Max(1, s.Frames), s.DrawSum / Math.Max(1, s.Frames),
            rt.Scenes.LiveObjectCount, GC.GetTotalMemory(false) / (1024.0 * 1024.0),
            (allocated - s.AllocatedAtStart) / Math.Max(1, s.Frames), drawCalls, vertices, hasDrawing);
        return summary;
    }

    // Nearest rank over the sorted scratch.
    double Rank(int n, double p) => n == 0 ? 0 : scratch[Math.Clamp((int)Math.Ceiling(p / 100.0 * n) - 1, 0, n - 1)];

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>The frames since a stretch began; past its capacity the latest frames are kept.</summary>
    sealed class Stretch
    {
        public const int Capacity = 16384;
        public readonly double[] Totals = new double[Capacity];
        public long Frames, AllocatedAtStart = GC.GetAllocatedBytesForCurrentThread(), RealStart = Stopwatch.GetTimestamp();
        public double TotalSum, DrawSum;

        public int Kept => (int)Math.Min(Frames, Capacity);

        public void Add(double total, double draw)
        {
            Totals[Frames % Capacity] = total;
            Frames++;
            TotalSum += total;
            DrawSum += draw;
        }

        public void Restart(long allocated)
        {
            Frames = 0;
            TotalSum = DrawSum = 0;
            AllocatedAtStart = allocated;
            RealStart = Stopwatch.GetTimestamp();
        }
    }
}
