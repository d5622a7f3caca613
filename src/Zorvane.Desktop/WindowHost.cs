using Raylib_cs;
using Zorvane.Desktop.Audio;
using Zorvane.Desktop.Input;
using Zorvane.Desktop.Rendering;
using Zorvane.Desktop.Services;
using Zorvane.Desktop.Text;
using Zorvane.Desktop.Window;
using Zorvane.Platform.Art;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Hosting;
using Zorvane.Platform.Services;
using Zorvane.Platform.Input;

namespace Zorvane.Desktop;

/// <summary>
/// The windowed loop: opens the window while the launch and the art's first work are made beside it, then per frame feeds input, runs the
/// runtime's frame (which draws through <see cref="FramePainter"/>) and shows the canvas letterboxed.
/// Closing the window is a quit like any other, so the launcher's shutdown flushes the preferences.
/// </summary>
static class WindowHost
{
    const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>What the start makes on a worker while the window opens: the launch, and the art's window-free work.</summary>
    sealed record Ready(Launch Launch, ContentCatalogue Content, FontSet Fonts, FramePainter.Preparation Art, Task<IReadOnlyList<ClipBank.RenderedClip>> Clips);

    /// <summary>
    /// Opens the window while <paramref name="launch"/> (the save, the log, the runtime and its first scene) and
    /// the game's <paramref name="content"/> are made on a worker, then plays inside <paramref name="session"/>,
    /// which owns the launch's end. The window stays hidden until the launch has succeeded, so a launch that
    /// refuses (a save in use, a bad --scene) shows none; until then this thread logs nothing, so the log keeps
    /// its order and reaches the log file the launch opens.
    /// </summary>
    public static int Run(HostOptions o, Func<(Launch? Launch, int ExitCode)> launch, Func<ContentCatalogue> content, Func<Launch, Func<int>, int> session)
    {
        var quality = QualityProfile.For(o.Quality == QualityChoice.Low ? QualityLevel.Low : QualityLevel.High);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (o.BenchFrames == null) flags |= ConfigFlags.VSyncHint;
        if (quality.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(flags);
        var wanted = o.Window ?? new WindowSize(DefaultWidth, DefaultHeight);
        var probe = o.StartProbe ? new StartProbe() : null;
        NativeHeap.MapLargeBlocks();
        var preparing = Task.Run(() => Prepare(launch, content, probe));
        // The screen's size is known only once a window is open, so a large one opens small, then grows.
        var opening = wanted.Width <= DefaultWidth && wanted.Height <= DefaultHeight ? wanted : new WindowSize(DefaultWidth, DefaultHeight);
        Raylib.InitWindow(opening.Width, opening.Height, "Zorvane");
        probe?.Step("window");
        var (ready, exitCode) = preparing.GetAwaiter().GetResult();
        probe?.Step("launch");
        if (ready == null)
        {
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
            return exitCode;
        }
        return session(ready.Launch, () => Open(ready, quality, wanted, opening, probe));
    }

    static (Ready? Ready, int ExitCode) Prepare(Func<(Launch? Launch, int ExitCode)> launch, Func<ContentCatalogue> catalogue, StartProbe? probe)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var (launched, code) = launch();
        if (launched == null) return (null, code);
        var content = catalogue();
        var clips = Task.Run(() => ClipBank.Render(content.Sounds));
        // Clips are synthesised, font files looked up, cached sprite pages read and meshes built on more workers from here.
        var fonts = new FontSet(content.Captions);
        var art = FramePainter.Prepare(launched.Runtime, content, fonts);
        probe?.Beside("launch", System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds);
        return (new Ready(launched, content, fonts, art, clips), 0);
    }

    static int Open(Ready ready, QualityProfile quality, WindowSize wanted, WindowSize opening, StartProbe? probe)
    {
        var (launch, content, fonts, art, clips) = ready;
        var o = launch.Options;
        var rt = launch.Runtime;
        if (!Raylib.IsWindowReady())
        {
            Log.Write("Could not open a window (is a display available? try --headless)");
            return 1;
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var size = FitToScreen(wanted);
        if (size != opening) Raylib.SetWindowSize(size.Width, size.Height);
        Raylib.SetExitKey(KeyboardKey.Null);
        // Vsync paces a player's frames; where the driver ignores it, this keeps the loop from spinning.
        // Probes and scripted runs go as fast as the machine draws.
        if (o.BenchFrames == null && o.ScriptPath == null)
            Raylib.SetTargetFPS(Math.Max(60, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
        Raylib.SetWindowMinSize(180, 320);
        if (o.Fullscreen) Raylib.ToggleBorderlessWindowed();

        probe?.Watch(rt);
        probe?.Step("shown");
        var audio = DesktopAudio.Open(rt, clips);
        probe?.Step("audio");
        var painter = new FramePainter(rt, quality, content, fonts, art, !o.NoEffects, probe);
        try
        {
            return Play(launch, quality, size, audio, painter, content.Pad, probe);
        }
        finally
        {
            // Everything on the GPU and the audio device goes before the window that owns them.
            rt.Loop.Render = null;
            painter.Dispose();
            audio.Dispose();
            Raylib.CloseWindow();
        }
    }

    static WindowSize FitToScreen(WindowSize wanted)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        var size = wanted.FitInto(screenWidth, screenHeight);
        if (size != wanted) Log.Write("Window " + wanted + " is larger than the screen (" + new WindowSize(screenWidth, screenHeight) + "); using " + size);
        return size;
    }

    static int Play(Launch launch, QualityProfile quality, WindowSize size, DesktopAudio audio, FramePainter painter, PadBindings pad, StartProbe? probe)
    {
        var o = launch.Options;
        var rt = launch.Runtime;
        rt.Screen.SetSize(Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        rt.Services.Device = new DesktopDeviceServices(painter.Target);
        if (launch.Script != null) launch.Script.CaptureScreenshot = path => painter.Target.RequestCapture(path, null);
        if (launch.Script != null || o.BenchFrames != null) painter.CompleteArt();
        rt.Loop.Render = painter.Paint;
        // The ad networks count by the frames, as headless: a window session then replays anywhere with its
        // ads falling in the same frames (the window records every session, for F9).
        rt.Services.AdClock.FollowFrames(rt.Clock.unscaledTime);
        using var input = new DesktopInput(rt, pad);
        if (launch.Script != null) rt.Clock.MaxFrameDelta = MathF.Max(rt.Clock.MaxFrameDelta, o.FixedDelta);
        Log.Write("Window " + Fmt.Int(size.Width) + "x" + Fmt.Int(size.Height) + ", quality " + quality.Level + ", scene \"" + rt.Scenes.ActiveSceneName + "\", language " + o.Language
            + (launch.Replaying ? ", replaying " + o.ReplayPath
                : launch.Script != null ? ", scripted at a fixed frame delta of " + Fmt.Float(o.FixedDelta) + " s" : ""));

        return o.BenchFrames is int n ? FrameProbe.Run(launch, painter, input, audio, n) : Loop(launch, painter, input, audio, probe);
    }

    static int Loop(Launch launch, FramePainter painter, DesktopInput input, DesktopAudio audio, StartProbe? probe)
    {
        var rt = launch.Runtime;
        double quitAt = launch.Options.QuitAfter ?? double.PositiveInfinity;
        while (!rt.QuitRequested && rt.Clock.UnscaledTimeAsDouble < quitAt)
        {
            if (!Frame(launch, painter, input, audio)) break;
            if (probe?.AfterFrame(rt) == true) rt.Quit();
        }
        return 0;
    }

    static void SaveRide(Launch launch, FramePainter painter)
    {
        if (RideReplayFile.TrySave(launch.Recorder, DocumentsFolder.Resolve(), out var result))
        {
            Log.Write("Replay saved: " + result);
            painter.ShowToast("Replay saved", result);
        }
        else
        {
            Log.Write("Replay not saved: " + result);
            painter.ShowToast("Replay not saved", result);
        }
    }

    /// <summary>One whole frame; false once the window was asked to close.</summary>
    public static bool Frame(Launch launch, FramePainter painter, DesktopInput input, DesktopAudio audio)
    {
        var rt = launch.Runtime;
        if (Raylib.WindowShouldClose()) { rt.Quit(); painter.FinishCaptures(); return false; }
        // A scripted run is a reproducible one: it steps by the fixed delta, so a seed and a script give the
        // same ride however fast the machine draws.
        float dt = launch.Script != null ? launch.Options.FixedDelta : Raylib.GetFrameTime();
        if (!(dt > 0f)) dt = 1f / 60f;
        // A replay is the recorded input alone; the window's own keys still work.
        if (launch.Replaying) input.FeedWindowKeysOnly();
        else input.Feed(dt);
        if (input.Tapped(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        launch.Script?.Update();
        // A replay's own F9 presses saved their files when it was recorded; here only the keyboard's count.
        if (launch.Replaying ? input.Tapped(KeyboardKey.F9) : rt.Input.KeyPressPending("F9")) SaveRide(launch, painter);
        if (rt.QuitRequested) { painter.FinishCaptures(); return false; }
        // A recording names the deltas its frames ran with, so a replay steps those and no others.
        if (launch.Script?.FrameDelta is float recorded)
        {
            dt = recorded;
            if (dt > rt.Clock.MaxFrameDelta) rt.Clock.MaxFrameDelta = dt;
        }
        rt.Step(dt);
        audio.Update(dt);
        return true;
    }
}
