using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Hosting;

/// <summary>
/// The frame loop without a window or audio device: a fixed frame delta, as fast as the machine allows,
/// until a quit request, the end of --quit-after (unscaled time) or of --bench-frames.
/// </summary>
public static class HeadlessRunner
{
    public static int Run(Launch launch)
    {
        var rt = launch.Runtime;
        var o = launch.Options;
        float dt = o.FixedDelta;
        rt.Clock.MaxFrameDelta = MathF.Max(rt.Clock.MaxFrameDelta, dt);
        // Frames here run faster than real time; the ad networks count by them, so ads behave as in play.
        rt.Services.AdClock.FollowFrames(rt.Clock.unscaledTime);
        Log.Write("Headless: scene \"" + rt.Scenes.ActiveSceneName + "\", language " + o.Language + ", frame delta " + Fmt.Float(dt));
        // Half a frame short, so that "--quit-after 1" at 1/60 s runs exactly 60 frames whatever the rounding.
        double quitAt = o.QuitAfter.HasValue ? o.QuitAfter.Value - dt * 0.5 : double.PositiveInfinity;
        int frames = 0;
        while (!rt.QuitRequested && rt.Clock.UnscaledTimeAsDouble < quitAt && (o.BenchFrames == null || frames < o.BenchFrames))
        {
            launch.Script?.Update();
            if (rt.QuitRequested) break;
            float step = launch.Script?.FrameDelta ?? dt;
            // A recorded delta was already cut to the recording session's longest frame; it steps as it was.
            if (step > rt.Clock.MaxFrameDelta) rt.Clock.MaxFrameDelta = step;
            rt.Step(step);
            frames++;
        }
        return 0;
    }
}
