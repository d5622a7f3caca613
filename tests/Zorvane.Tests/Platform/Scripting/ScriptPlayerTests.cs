/*
 * Checks when scripted taps and presses take effect: after a new scene's start hooks, with a
 * missing target reported by script line, and ahead of the device's pointer while the script holds
 * it. The world starts in a scene whose first frame asks for a second one, where a button notes
 * its start and its clicks in a shared static list. A test updates the player and then steps the
 * runtime, frame by frame, and compares that list or the log.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Scripting;
using Zorvane.Platform.Ui;

namespace Zorvane.Tests.Platform.Scripting;

public sealed class ScriptPlayerTests : IDisposable
{
    const float Frame = 1f / 60f;
    /// <summary>
    /// Static because the scene factory creates the behaviours. The constructor clears it, and
    /// xUnit builds a new instance for each test case.
    /// </summary>
    static readonly List<string> seen = new();
    readonly List<string> log = new();

    public ScriptPlayerTests()
    {
        seen.Clear();
        Zorvane.Platform.Diagnostics.Log.ToStdout = false;
        Zorvane.Platform.Diagnostics.Log.AddListener(log.Add);
    }

    /// <summary>
    /// This creates a second delegate, but delegates with the same target and method are equal, so
    /// it matches the one that was added.
    /// </summary>
    public void Dispose() => Zorvane.Platform.Diagnostics.Log.RemoveListener(log.Add);

    /// <summary>A button whose click handler needs what its start hook sets up, as the game's screens do.</summary>
    sealed class SetUpOnStart : Behaviour
    {
        List<string>? clicks;
        /// <summary>
        /// The list is null until this hook has run, so a click that came earlier would throw
        /// instead of passing unnoticed.
        /// </summary>
        protected override void Started() { clicks = seen; seen.Add("started"); }
        protected internal override void Clicked() => clicks!.Add("clicked");
    }

    /// <summary>Asks for the next scene in its first frame tick, as a restart button does.</summary>
    sealed class Restarter : Behaviour
    {
        protected internal override void FrameTick()
        {
            // The request is made only while "First" is active, so the swap is not asked for again
            // afterwards.
            if (Runtime.Current.Scenes.ActiveSceneName == "First") Runtime.Current.Scenes.LoadScene("Second");
        }
    }

    static Runtime World()
    {
        var rt = new Runtime(3);
        // Lets an exception from a hook reach the test instead of ending as a log line.
        rt.Loop.RethrowHookExceptions = true;
        rt.Scenes.Register("First", _ => new SceneObject("restarter").Add<Restarter>());
        rt.Scenes.Register("Second", _ =>
        {
            var canvas = new SceneObject("canvas");
            canvas.Add<Canvas>();
            var b = new SceneObject("btn_go", canvas);
            b.Add(new Sprite { size = new Vector2(100f, 100f) });
            b.Add<Button>();
            b.Add<SetUpOnStart>();
        });
        rt.Scenes.LoadNow("First");
        return rt;
    }

    static ScriptPlayer Play(Runtime rt, string script)
    {
        Assert.True(ScriptParser.TryParse("t.txt", script, out var commands, out var error), error);
        return new ScriptPlayer(rt, commands);
    }

    [Theory]
    [InlineData("0.01 tap btn_go")]
    [InlineData("0.01 press 0 0\n0.01 release 0 0")]
    public void TapOnASceneThatHasJustSwappedIn_LandsAfterItsStartHooks(string script)
    {
        var rt = World();
        var player = Play(rt, script);
        // At the first update the clock is at 0 and the command at 0.01 is not yet due; that step
        // asks for "Second". At the next update the time is about 0.0167 and the command is due,
        // right around the swap.
        for (int i = 0; i < 3; i++) { player.Update(); rt.Step(Frame); }

        Assert.Equal(new[] { "started", "clicked" }, seen);
        Assert.DoesNotContain(log, l => l.StartsWith("Exception in "));
    }

    [Fact]
    public void TapOnAnObjectThatIsNotShowing_SaysWhichScriptLine_AtTheFrame()
    {
        var rt = World();
        var player = Play(rt, "# first\n0 tap btn_none");
        player.Update();
        Assert.Empty(log);
        rt.Step(Frame);
        Assert.Equal(new[] { "Script line 2: no active object \"btn_none\" to tap" }, log);
    }

    [Fact]
    public void ScriptedPointer_TakesPrecedenceOverTheDevicePointer_UntilItsReleaseIsSeen()
    {
        var rt = World();
        // Two steps bring in the second scene and run its start hook, whose entry is then cleared
        // so that clicks alone remain to compare.
        rt.Step(Frame);
        rt.Step(Frame);
        seen.Clear();
        var player = Play(rt, "0.05 press 0 0\n0.1 release 0 0");
        // A point far outside the 100 by 100 button, so a click can come from the script's pointer
        // but not from the mouse.
        var mouse = rt.Input.CanvasToScreen(new Vector2(300f, -600f));
        var held = new List<bool>();
        // Twelve frames after the first two reach past the release at 0.1, with some to spare for
        // the pointer to be handed back.
        for (int i = 0; i < 12; i++)
        {
            // The desktop reports its resting mouse every frame, before the script runs.
            rt.Input.SetPointer(mouse, false);
            player.Update();
            rt.Step(Frame);
            held.Add(rt.Input.PointerHeld);
        }

        // The mouse reports "not pressed" in each frame of the script. If that got through, it
        // would end the scripted press early and away from the button, and there would be no
        // click.
        Assert.Equal(new[] { "clicked" }, seen);
        Assert.Contains(true, held);
        rt.Input.SetPointer(mouse, true);
        rt.Step(Frame);
        Assert.Equal(new Vector2(300f, -600f), rt.Input.PointerCanvas);
        Assert.True(rt.Input.PointerHeld, "the device has the pointer back once the scripted release was seen");
    }
}
