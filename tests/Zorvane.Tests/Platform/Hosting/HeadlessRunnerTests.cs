/*
 * Runs whole games without a window and checks what the script, the quit options and the
 * statistics option do to them. Start writes the script to a temporary folder and prepares a
 * launch whose only scene holds a Recorder; HeadlessRunner.Run then plays it to its end. The
 * Recorder turns input changes into text in a static list, and the log listener collects the log
 * lines, so tests compare plain strings or read the runtime's clock afterwards.
 */
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Hosting;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Hosting;

public sealed class HeadlessRunnerTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-headless-").FullName;
    readonly List<string> log = new();
    /// <summary>
    /// Static so that a Recorder built by the scene callback can reach it; the constructor empties
    /// it because it outlives each test instance.
    /// </summary>
    static readonly List<string> seen = new();

    public HeadlessRunnerTests()
    {
        Log.ToStdout = false;
        Log.AddListener(log.Add);
        seen.Clear();
    }

    public void Dispose()
    {
        Log.RemoveListener(log.Add);
        Directory.Delete(dir, recursive: true);
    }

    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// The last tilt and autopilot values seen, so that only a change is recorded and not a
        /// line per frame.
        /// </summary>
        float tilt;
        bool autopilot;

        protected internal override void FrameTick()
        {
            var input = Runtime.Current.Input;
            var c = input.PointerCanvas;
            if (input.PointerDown) seen.Add("down " + Fmt.Vec(c));
            if (input.PointerUp) seen.Add("up " + Fmt.Vec(c));
            if (input.GetKeyDown("Left")) seen.Add("Left down");
            if (input.GetKeyUp("Left")) seen.Add("Left up");
            if (input.GetKeyDown("Space")) seen.Add("Space tapped");
            // The assignment inside the call stores the new tilt while formatting it. Time is
            // rounded to two decimals to keep float noise out of the expected text.
            if (input.Acceleration.X != tilt) seen.Add("tilt " + Fmt.Float(tilt = input.Acceleration.X) + " at " + Fmt.Float(MathF.Round(Runtime.Current.Clock.unscaledTime, 2)));
            if (input.AutopilotRequested != autopilot) seen.Add("autopilot " + Fmt.Bool(autopilot = input.AutopilotRequested));
        }
    }

    /// <summary>
    /// Puts the preferences in the test's own folder, so no real save is touched. Printed errors
    /// and the exit code are dropped: a script the launcher refuses shows up only as a null launch
    /// in the calling test.
    /// </summary>
    Launch Start(string script, params string[] more)
    {
        var path = Path.Combine(dir, "play.txt");
        File.WriteAllText(path, script);
        var args = new List<string> { "--headless", "--prefs", Path.Combine(dir, "prefs.json"), "--script", path };
        args.AddRange(more);
        var launch = Launcher.Prepare(args, s => s.Register("Loading", _ => new SceneObject("Recorder").Add<Recorder>()),
            "Loading", TextWriter.Null, TextWriter.Null, out _);
        return launch!;
    }

    [Fact]
    public void Script_FeedsTheInputModel_AtItsTimes_AndQuitEndsTheRun()
    {
        var launch = Start(
            "0.5 press -100 200\n" +
            "0.5 release -100 200\n" +
            "1 key Left down\n" +
            "1.5 key Left up\n" +
            "2 key Space\n" +
            "2 tilt 0.25\n" +
            "2.5 tilt 0\n" +
            "2.5 autopilot on\n" +
            "# autopilot stays on for one frame\n" +
            "2.51 autopilot off\n" +
            "3 quit\n");
        Assert.Equal(0, HeadlessRunner.Run(launch));

        var rt = launch.Runtime;
        Assert.Equal(3f, rt.Clock.unscaledTime, 2);
        Assert.Equal(new[]
        {
            "down (-100.00, 200.00)", "up (-100.00, 200.00)", "Left down", "Left up", "Space tapped", "tilt 0.25 at 2.02",
            "tilt 0 at 2.52", "autopilot True", "autopilot False",
        }, seen);
    }

    [Fact]
    public void QuitAfter_StopsAtThatUnscaledTime_EvenWhenTheGameIsPaused()
    {
        var launch = Start("", "--quit-after", "1", "--fixed-dt", "0.02");
        launch.Runtime.Clock.timeScale = 0f;
        HeadlessRunner.Run(launch);
        // One second in steps of 0.02 is 50 frames. Scaled time stays at 0 with the time scale at
        // 0, so only unscaled time can have ended the run.
        Assert.Equal(50, launch.Runtime.Clock.frameCount);
        Assert.Equal(0f, launch.Runtime.Clock.time);
    }

    [Fact]
    public void TapOfAMissingObject_AndAScreenshotWithoutWindow_EachLogOneLine_AndTheRunGoesOn()
    {
        var launch = Start("0 tap Nothing Here\n0.1 tap Recorder\n0.2 screenshot shot.png\n1 quit\n");
        HeadlessRunner.Run(launch);
        Assert.Contains("Script line 1: no active object \"Nothing Here\" to tap", log);
        Assert.Contains("Script line 3: no window to take a screenshot of (shot.png)", log);
        Assert.DoesNotContain(log, l => l.StartsWith("Script line 2"));
        Assert.Equal(1f, launch.Runtime.Clock.unscaledTime, 2);
    }

    [Fact]
    public void BenchFrames_RunsExactlyThatManyFrames()
    {
        var launch = Start("", "--bench-frames", "7");
        HeadlessRunner.Run(launch);
        Assert.Equal(7, launch.Runtime.Clock.frameCount);
    }

    [Fact]
    public void Stats_WriteOneLineEveryInterval_WithTheFramesSoFar_AndTheLiveObjects()
    {
        var launch = Start("", "--stats", "0.5", "--quit-after", "1.5");
        HeadlessRunner.Run(launch);
        var lines = log.FindAll(l => l.StartsWith("Stats "));
        Assert.Equal(3, lines.Count);
        int objects = launch.Runtime.Scenes.LiveObjectCount;
        string[] times = { "0.5", "1.0", "1.5" };
        for (int i = 0; i < lines.Count; i++)
        {
            // At 1/60 s a frame, half a second is 30 frames, and the count runs on from the start:
            // 30, 60, 90.
            Assert.StartsWith("Stats t=" + times[i] + " frames=" + ((i + 1) * 30) + " p50=", lines[i]);
            Assert.Matches(@" p99=\d+\.\d\dms max=\d+\.\d\dms work=\d+\.\d\dms draw=\d+\.\d\dms objects=\d+ heap=\d+\.\dMB alloc/frame=\d+B$", lines[i]);
        }
        // The count is taken after the run, so it is compared with the last line only.
        Assert.Contains(" objects=" + objects + " ", lines[^1]);
    }

    // A float sum of 1/60 s reaches 20000 s several percent late (or never, after days); the run must stop on time.
    [Theory]
    [InlineData("20000", "0.016666668", 1_200_000)]
    [InlineData("72000", "0.1", 720_000)]
    public void LongQuitAfter_RunsExactlyItsFrames(string seconds, string delta, int frames)
    {
        var launch = Start("", "--quit-after", seconds, "--fixed-dt", delta);
        HeadlessRunner.Run(launch);
        // The expected count is seconds divided by delta, to the nearest whole frame: 20000 /
        // 0.016666668 gives 1,200,000 and 72000 / 0.1 gives 720,000.
        Assert.Equal(frames, launch.Runtime.Clock.frameCount);
        launch.Shutdown();
    }
}
