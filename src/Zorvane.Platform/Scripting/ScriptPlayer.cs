using System.Numerics;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Platform.Scripting;

/// <summary>
/// Plays a parsed script into the same input model the desktop feeds. The host calls <see cref="Update"/>
/// before each frame; every command whose time has come (unscaled seconds since start) runs then, and
/// what it does to the input (taps included) reaches the game at that frame's input step.
/// </summary>
public sealed class ScriptPlayer
{
    readonly Runtime rt;
    readonly List<ScriptCommand> commands;
    int next;
    Vector2? heldTap;

    public ScriptPlayer(Runtime runtime, List<ScriptCommand> commands)
    {
        rt = runtime;
        this.commands = commands;
    }

    /// <summary>Saves a picture of the window to a path; null where there is no window.</summary>
    public Action<string>? CaptureScreenshot { get; set; }

    public bool Finished => next >= commands.Count;

    /// <summary>How far past a command's time a frame may start and still run it (float sums of deltas drift a little).</summary>
    internal const float Slack = 1e-5f;

    /// <summary>The frame delta the script asks for from now on ("delta" lines); null until it asks.</summary>
    public float? FrameDelta { get; private set; }

    /// <summary>
    /// Whether the session ends once the script has played out (a replay): the frame of the last command
    /// still runs, the next one does not, so playback steps the frames that were recorded and no more.
    /// </summary>
    public bool EndsWhenPlayedOut { get; init; }

    public void Update()
    {
        // A tap on a 3D object was pressed for the last frame; it lets go where it pressed.
        if (heldTap is { } at) { rt.Input.SetScriptPointer(at, false); heldTap = null; }
        float now = rt.Clock.unscaledTime + Slack;
        bool ran = false;
        while (next < commands.Count && commands[next].Time <= now) { Run(commands[next++]); ran = true; }
        if (EndsWhenPlayedOut && !ran && Finished) rt.Quit();
    }

    // A 3D object has no button to click: the player would touch where its collider shows.
    void TapCollider(SceneObject target, in ScriptCommand c)
    {
        if (!ColliderTap.TryScreenPoint(rt, target, out var screen))
        {
            Log.Write("Script line " + Fmt.Int(c.Line) + ": no camera sees \"" + c.Text + "\" to tap");
            return;
        }
        var canvas = rt.Input.ScreenToCanvas(screen);
        rt.Input.SetScriptPointer(canvas, true, c.Text);
        heldTap = canvas;
    }

    void Run(in ScriptCommand c)
    {
        var input = rt.Input;
        switch (c.Verb)
        {
            case ScriptVerb.Tap:
                if (rt.Scenes.FindByName(c.Text) is { } target && target.Get<Ui.Button>() == null
                    && (target.Get<Physics.Collider>() != null || target.Get<Physics.BoxCollider2D>() != null)) TapCollider(target, c);
                else input.QueueTap(c.Text, c.Line);
                break;
            case ScriptVerb.Press: input.SetScriptPointer(c.Point, true); break;
            case ScriptVerb.Release: input.SetScriptPointer(c.Point, false); break;
            case ScriptVerb.Key: input.TapKey(c.Text); break;
            case ScriptVerb.KeyDown: input.SetKey(c.Text, true); break;
            case ScriptVerb.KeyUp: input.SetKey(c.Text, false); break;
            case ScriptVerb.Tilt:
                var a = input.Acceleration;
                input.SetAcceleration(new Vector3(c.Value, a.Y, a.Z));
                break;
            case ScriptVerb.Screenshot:
                if (CaptureScreenshot == null) Log.Write("Script line " + Fmt.Int(c.Line) + ": no window to take a screenshot of (" + c.Text + ")");
                else CaptureScreenshot(c.Text);
                break;
            case ScriptVerb.Autopilot: input.AutopilotRequested = c.Flag; break;
            case ScriptVerb.Delta: FrameDelta = c.Value; break;
            case ScriptVerb.Quit: rt.Quit(); break;
        }
    }
}
