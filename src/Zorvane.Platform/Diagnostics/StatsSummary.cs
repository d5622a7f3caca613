using System.Globalization;
using System.Text;

namespace Zorvane.Platform.Diagnostics;

/// <summary>
/// What a stretch of frames cost: frame times (percentiles and maximum of whole frames), the mean game work
/// and drawing per frame, the world's draw calls and vertices of the last frame, live scene objects, the
/// managed heap and the bytes the main thread allocated per frame.
/// </summary>
public readonly record struct StatsSummary(
    double Time, long Frames, double Fps, double P50, double P99, double Max, double WorkMs, double DrawMs,
    int Objects, double HeapMegabytes, long AllocatedPerFrame, int DrawCalls, int Vertices, bool HasDrawing)
{
    /// <summary>One log line, e.g. "Stats t=60.0 frames=3600 p50=0.31ms p99=0.55ms max=0.90ms … alloc/frame=0B".</summary>
    public string ToLogLine()
    {
        var s = new StringBuilder("Stats t=");
        s.Append(Time.ToString("0.0", CultureInfo.InvariantCulture));
        s.Append(" frames=").Append(Frames.ToString(CultureInfo.InvariantCulture));
        Ms(s, " p50=", P50); Ms(s, " p99=", P99); Ms(s, " max=", Max);
        Ms(s, " work=", WorkMs); Ms(s, " draw=", DrawMs);
        if (HasDrawing)
        {
            s.Append(" drawcalls=").Append(DrawCalls.ToString(CultureInfo.InvariantCulture));
            s.Append(" vertices=").Append(Vertices.ToString(CultureInfo.InvariantCulture));
        }
        s.Append(" objects=").Append(Objects.ToString(CultureInfo.InvariantCulture));
        s.Append(" heap=").Append(HeapMegabytes.ToString("0.0", CultureInfo.InvariantCulture)).Append("MB");
        s.Append(" alloc/frame=").Append(AllocatedPerFrame.ToString(CultureInfo.InvariantCulture)).Append('B');
        return s.ToString();
    }

    static void Ms(StringBuilder s, string name, double ms) =>
        s.Append(name).Append(ms.ToString("0.00", CultureInfo.InvariantCulture)).Append("ms");
}
