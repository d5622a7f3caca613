using System.Globalization;
using Raylib_cs;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Window;

/// <summary>
/// The stats view F3 toggles: frames per second, frame times, game work against drawing, the world's draw
/// calls and vertices, live objects, the heap and the bytes allocated per frame, over the last second. Its
/// texts are made once a second, and only while it shows, so it barely moves the figures it reports.
/// </summary>
public sealed class StatsOverlay
{
    const int X = 14, Y = 120, FontSize = 22, LineHeight = 28, Padding = 10;
    static readonly Color Backdrop = new(5, 10, 20, 190), Ink = new(235, 245, 255, 255);
    readonly string[] lines = new string[4];
    double shownTime = -1;
    int width;

    public bool Visible { get; set; }

    /// <summary>Draws in canvas space; a no-op while hidden.</summary>
    public void Draw(RunStats stats)
    {
        if (!Visible) return;
        var s = stats.LastSecond;
        if (s.Time != shownTime) { Refresh(s); shownTime = s.Time; }
        Raylib.DrawRectangle(X, Y, width + Padding * 2, Padding * 2 + LineHeight * lines.Length, Backdrop);
        for (int i = 0; i < lines.Length; i++) Raylib.DrawText(lines[i], X + Padding, Y + Padding + i * LineHeight, FontSize, Ink);
    }

    void Refresh(StatsSummary s)
    {
        if (s.Frames == 0)
        {
            lines[0] = "measuring...";
            lines[1] = lines[2] = lines[3] = "";
            width = Raylib.MeasureText(lines[0], FontSize);
            return;
        }
        lines[0] = F0(s.Fps) + " fps   p50 " + F2(s.P50) + " ms   p99 " + F2(s.P99) + " ms";
        lines[1] = "game " + F2(s.WorkMs) + " ms   drawing " + F2(s.DrawMs) + " ms";
        lines[2] = "world: " + I(s.DrawCalls) + " draw calls, " + I(s.Vertices) + " vertices";
        lines[3] = I(s.Objects) + " objects   heap " + s.HeapMegabytes.ToString("0.0", CultureInfo.InvariantCulture) + " MB   " + I(s.AllocatedPerFrame) + " B/frame";
        width = 0;
        foreach (var line in lines) width = Math.Max(width, Raylib.MeasureText(line, FontSize));
    }

    static string F0(double v) => v.ToString("0", CultureInfo.InvariantCulture);
    static string F2(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
    static string I(long v) => v.ToString(CultureInfo.InvariantCulture);
}
