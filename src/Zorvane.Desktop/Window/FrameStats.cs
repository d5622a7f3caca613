namespace Zorvane.Desktop.Window;

/// <summary>Frame times collected by the render probe, summarised as percentiles in milliseconds.</summary>
public sealed class FrameStats
{
    readonly double[] samples;
    int count;

    public FrameStats(int capacity) => samples = new double[Math.Max(1, capacity)];

    public int Count => count;

    public void Add(double milliseconds)
    {
        if (count < samples.Length) samples[count++] = milliseconds;
    }

    /// <summary>Nearest-rank percentile (0..100) of the samples so far; 0 when there are none.</summary>
    public double Percentile(double p)
    {
        if (count == 0) return 0;
        var sorted = samples.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(p / 100.0 * count);
        return sorted[Math.Clamp(rank - 1, 0, count - 1)];
    }

    public double Max => Percentile(100);
}
