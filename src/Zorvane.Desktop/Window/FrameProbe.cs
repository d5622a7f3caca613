using System.Diagnostics;
using Raylib_cs;
using Zorvane.Desktop.Audio;
using Zorvane.Desktop.Input;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Hosting;

namespace Zorvane.Desktop.Window;

/// <summary>
/// The render probe behind --bench-frames N: N frames that only clear the window and N frames of the game,
/// each timed from the start of one frame to the start of the next (presentation included), and the
/// percentiles of both with their ratio, so one run compares the game with the bare cost of a frame. With a
/// script, the script runs first and the timing begins once its last command has run. The two kinds take
/// turns in blocks: a shared machine's speed drifts over seconds (the empty frame measured before a ride and
/// after it differed by half), and the ratio is only fair when both are timed in the same moments.
/// </summary>
static class FrameProbe
{
    /// <summary>Frames of one kind in a row; the first of each block is not counted, since it pays for the switch.</summary>
    public const int BlockFrames = 20;

    public static int Run(Launch launch, FramePainter painter, DesktopInput input, DesktopAudio audio, int frames)
    {
        // A script sets the scene up first (start the ride, switch the autopilot on).
        while (launch.Script is { Finished: false })
            if (!WindowHost.Frame(launch, painter, input, audio)) break;
        var empty = new FrameStats(frames);
        var game = new FrameStats(frames);
        var drawing = new FrameStats(frames);
        var clock = Stopwatch.StartNew();
        bool open = true;
        while (open && (empty.Count < frames || game.Count < frames))
        {
            for (int i = 0; i < BlockFrames && empty.Count < frames; i++)
            {
                if (Raylib.WindowShouldClose()) { open = false; break; }
                clock.Restart();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.EndDrawing();
                if (i > 0) empty.Add(clock.Elapsed.TotalMilliseconds);
            }
            for (int i = 0; i < BlockFrames && open && game.Count < frames; i++)
            {
                clock.Restart();
                if (!WindowHost.Frame(launch, painter, input, audio)) { open = false; break; }
                if (i > 0) { game.Add(clock.Elapsed.TotalMilliseconds); drawing.Add(painter.LastPaintMilliseconds); }
            }
        }
        Report("empty", empty);
        Report("game", game);
        Report("game drawing and showing", drawing);
        double ratio = empty.Percentile(50) > 0 ? game.Percentile(50) / empty.Percentile(50) : 0;
        Log.Write("Frame probe: game/empty p50 ratio " + Ms(ratio) + ", world draw calls " + Fmt.Int(painter.WorldDrawCalls) + ", world vertices " + Fmt.Int(painter.WorldVertices));
        return 0;
    }

    static void Report(string what, FrameStats s) =>
        Log.Write("Frame probe " + what + ": " + Fmt.Int(s.Count) + " frames, p50 " + Ms(s.Percentile(50)) + " ms, p99 " + Ms(s.Percentile(99)) + " ms, max " + Ms(s.Max) + " ms");

    static string Ms(double v) => v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
