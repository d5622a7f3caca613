/*
 * Checks that a session's input, written out as a script, gives the same frames when played back.
 * A probe in a small one-button scene turns the input of a frame into a line of text in a shared
 * static list. A session is driven with a recorder attached as the input's observer, the list is
 * copied, and the recorded text is then parsed and played into a fresh runtime that fills the same
 * list again. The two lists must agree line for line, either whole or up to where the recording
 * stops.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Scripting;
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Platform.Scripting;

/// <summary>A session's input recorded as a script, then played back: every frame sees what it saw the first time.</summary>
public sealed class InputRecorderTests
{
    const string Header = "# Zorvane recording\n";
    /// <summary>
    /// Static because the scene factory creates the probe, which holds no reference to the test.
    /// Recording and Replay both clear it, so a test must copy the session's lines before it calls
    /// Replay.
    /// </summary>
    static readonly List<string> trace = new();

    /// <summary>What the game could read of the input in each frame.</summary>
    sealed class InputProbe : Behaviour
    {
        /// <summary>
        /// Floats are written with "R", which round-trips, so equal lines mean equal values and not
        /// merely close ones. The pointer's position is written only in frames where it is down,
        /// held or up; a difference in where it rests goes unseen.
        /// </summary>
        protected internal override void FrameTick()
        {
            var rt = Runtime.Current;
            var i = rt.Input;
            trace.Add(Fmt.Int(rt.Clock.frameCount) + " t=" + rt.Clock.unscaledTime.ToString("R") + " "
                + (i.PointerDown ? "D" : "-") + (i.PointerHeld ? "H" : "-") + (i.PointerUp ? "U" : "-")
                + (i.PointerDown || i.PointerHeld || i.PointerUp ? " " + i.PointerCanvas.X.ToString("R") + "," + i.PointerCanvas.Y.ToString("R") : "")
                + " space " + (i.GetKeyDown("Space") ? "d" : "-") + (i.GetKey("Space") ? "h" : "-") + (i.GetKeyUp("Space") ? "u" : "-")
                + " down " + (i.GetKeyDown("Down") ? "d" : "-") + (i.GetKey("Down") ? "h" : "-") + (i.GetKeyUp("Down") ? "u" : "-")
                + " tilt " + i.Acceleration.X.ToString("R") + " auto " + Fmt.Bool(i.AutopilotRequested));
        }

        protected internal override void Clicked() => trace.Add("clicked at frame " + Fmt.Int(Runtime.Current.Clock.frameCount));
    }

    /// <summary>
    /// Session and replay both start from here, with the same seed and the same scene, so that the
    /// input is what could make their traces differ. Hook exceptions are rethrown so that a failing
    /// hook fails the test.
    /// </summary>
    static Runtime World()
    {
        var rt = new Runtime(3);
        rt.Loop.RethrowHookExceptions = true;
        rt.Scenes.Register("S", _ =>
        {
            var canvas = new SceneObject("canvas");
            canvas.Add<Canvas>();
            var b = new SceneObject("btn", canvas);
            b.Add(new Sprite { size = new Vector2(200f, 200f) });
            b.Add<Button>();
            b.Add<InputProbe>();
        });
        rt.Scenes.LoadNow("S");
        return rt;
    }

    // A window session's uneven frames and a player's input, some of it quicker than a frame.
    static void PlayerSession(Runtime rt, int frames, Action<int>? everyFrame = null)
    {
        // The fixed seed gives the same uneven frame lengths on each run.
        var random = new Rng(11);
        var input = rt.Input;
        for (int f = 0; f < frames; f++)
        {
            switch (f)
            {
                // Press and release fall between two steps, so a recorder that compared the state
                // once a frame would miss them both.
                case 3: input.SetPointerCanvas(new Vector2(10.3f, -20.7f), true); input.SetPointerCanvas(new Vector2(10.3f, -20.7f), false); break;
                case 5: input.TapKey("Space"); break;
                case 8: input.SetKey("Down", true); input.SetPointerCanvas(new Vector2(1f / 3f, 0.1f), true); break;
                case 9: input.SetPointerCanvas(new Vector2(40.123f, 7.77f), true); break;
                // The key and the pointer go up and down again inside one frame: the state at its
                // end is still "held", yet the probe may see both edges, and the replay has to
                // show the same.
                case 12: input.SetKey("Down", false); input.SetKey("Down", true); input.SetPointerCanvas(new Vector2(41f, 8f), false); input.SetPointerCanvas(new Vector2(41f, 9f), true); break;
                case 14: input.SetKey("Down", false); input.SetPointerCanvas(new Vector2(300f, 500f), false); break;
                case 16: input.QueueTap("btn"); input.AutopilotRequested = true; break;
                case 20: input.AutopilotRequested = false; break;
            }
            if (f is > 6 and < 18) input.SetAcceleration(new Vector3(MathF.Sin(f * 0.7f) * 0.9f, 0f, -1f));
            // Runs after the frame's input has been set and before its step, so a callback that
            // steps the runtime itself spends that input in an extra frame.
            everyFrame?.Invoke(f);
            // Frames last from 0.008 to about 0.038 seconds, apart from frame 10, whose 0.1 is the
            // longest delta a script accepts.
            rt.Step(f == 10 ? 0.1f : 0.008f + random.Range(0f, 0.03f));
        }
    }

    static List<string> Replay(string recording)
    {
        trace.Clear();
        var rt = World();
        Assert.True(ScriptParser.TryParse("rec.txt", recording, out var commands, out var error), error);
        var player = new ScriptPlayer(rt, commands) { EndsWhenPlayedOut = true };
        // Update comes before Step so that a frame's commands are in place when its hooks run. The
        // quit check sits between them, so the frame in which the script ends is not stepped and
        // adds no line. The guard stops a script that never ends from hanging the test.
        for (int guard = 0; guard < 10_000; guard++)
        {
            player.Update();
            if (rt.QuitRequested) break;
            // Steps by the delta the script has set, or by a sixtieth of a second while it has set
            // none.
            rt.Step(player.FrameDelta ?? 1f / 60f);
        }
        return new List<string>(trace);
    }

    static (Runtime rt, InputRecorder recorder, StringWriter file) Recording()
    {
        trace.Clear();
        var rt = World();
        var file = new StringWriter();
        // The recorder is attached after the scene has loaded and before the first step, so it
        // misses none of the session's input.
        var recorder = new InputRecorder(rt.Clock, rt.Input, Header, file, keepSession: true);
        rt.Input.Observer = recorder;
        return (rt, recorder, file);
    }

    [Fact]
    public void RecordedSession_PlayedBack_SeesTheSameInputInTheSameFrames_AndStopsWhereItStopped()
    {
        var (rt, recorder, file) = Recording();
        PlayerSession(rt, 30);
        recorder.Finish();
        var original = new List<string>(trace);

        var replayed = Replay(file.ToString());

        // Click lines share the list with the frame lines, so they are left out of the count of
        // 30. The next check makes sure that a click happened at all, or the comparison would
        // prove less.
        Assert.Equal(30, original.Count(l => !l.StartsWith("clicked")));
        Assert.Contains(original, l => l.StartsWith("clicked"));
        Assert.Equal(original, replayed);
    }

    [Fact]
    public void RecordingCutOffMidSession_PlaysBackUpToItsLastFrame()
    {
        var (rt, _, file) = Recording();
        PlayerSession(rt, 30);
        var original = new List<string>(trace);
        var text = file.ToString();
        // What a kill leaves: the frames flushed so far, here those before the one that turned the autopilot on.
        var lines = text.Split('\n');
        // Takes the time that opens the autopilot line and cuts at the first line with that time,
        // so the frame is dropped whole and not from its middle. The added space keeps a stamp
        // such as 0.3 from matching 0.31.
        var stamp = Array.Find(lines, l => l.EndsWith(" autopilot on"))!.Split(' ')[0] + " ";
        var cut = string.Join("\n", lines[..Array.FindIndex(lines, l => l.StartsWith(stamp))]) + "\n";

        // The cut text has no quit line, so the replay ends through EndsWhenPlayedOut.
        var replayed = Replay(cut);

        Assert.NotEmpty(replayed);
        Assert.True(replayed.Count < original.Count);
        Assert.Equal(original.GetRange(0, replayed.Count), replayed);
    }

    [Fact]
    public void RideRecording_EndsAtTheFrameTheRideEnded()
    {
        var (rt, recorder, _) = Recording();
        Assert.Null(recorder.RideRecording());
        int endFrame = 0;
        // At f 18 an extra step is taken and its frame number kept before the ride is marked as
        // ended. The session then runs on, which gives the recording later frames that it has to
        // leave out.
        PlayerSession(rt, 30, f => { if (f == 18) { rt.Step(1f / 60f); endFrame = rt.Clock.frameCount; rt.Input.MarkRideEnded(); } });
        var original = new List<string>(trace);
        var ride = recorder.RideRecording()!;

        var replayed = Replay(ride);

        Assert.StartsWith(Header, ride);
        Assert.EndsWith(" quit\n", ride);
        // The index of the first line of frame endFrame + 1 equals the number of lines before it,
        // click lines included, so the replay must hold exactly the lines up to the end of the
        // ride.
        Assert.Equal(original.FindIndex(l => l.StartsWith(Fmt.Int(endFrame + 1) + " ")), replayed.Count);
        Assert.Equal(original.GetRange(0, replayed.Count), replayed);
    }

    [Fact]
    public void ScriptsTapOnA3DObject_IsRecordedByTheObjectsName_NotWhereItsPressFell()
    {
        var (rt, recorder, file) = Recording();
        rt.Step(1f / 60f);
        // The press carries the object's name, so it is recorded as a tap of "panel_play" and its
        // release gets no line of its own. The later press has no name and keeps its coordinates.
        rt.Input.SetScriptPointer(new Vector2(12.5f, 40f), true, "panel_play");
        rt.Step(1f / 60f);
        rt.Input.SetScriptPointer(new Vector2(12.5f, 40f), false);
        rt.Step(1f / 60f);
        rt.Input.SetScriptPointer(new Vector2(-3f, 4f), true);
        rt.Input.SetScriptPointer(new Vector2(-3f, 4f), false);
        rt.Step(1f / 60f);
        recorder.Finish();

        // The header line is skipped. Times are cut to two decimals, not rounded: one step is
        // 0.0167 and gives 0.01, four steps are 0.0667 and give 0.06. A stamp is thus not later
        // than its frame. The delta stays the same and is written once.
        Assert.Equal(new[] { "0 delta 0.016666668", "0.01 tap panel_play", "0.05 press -3 4", "0.05 release -3 4", "0.06 quit" },
            file.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[1..]);
    }
}
