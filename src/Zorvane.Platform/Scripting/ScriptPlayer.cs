using System.Numerics;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Scripting;

/// <summary>
/// Plays a parsed script into the same input model the desktop feeds. The host calls <see cref="Update"/>
/// before each frame; every command whose time has come (unscaled seconds since start) runs then.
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

    public void Update()
    {
        // A tap on a 3D object was pressed for the last frame; it lets go where it pressed.
        if (heldTap is { } at) { rt.Input.SetPointer(at, false); heldTap = null; }
        float now = rt.Clock.unscaledTime + 1e-5f;
        while (next < commands.Count && commands[next].Time <= now) Run(commands[next++]);
    }

    void PressForOneFrame(Vector2 screen)
    {
        rt.Input.SetPointer(screen, true);
        heldTap = screen;
    }

    void Run(in ScriptCommand c)
    {
        var input = rt.Input;
        switch (c.Verb)
        {
            case ScriptVerb.Tap:
                var target = rt.Scenes.FindByName(c.Text);
                if (target == null) Log.Write("Script line " + Fmt.Int(c.Line) + ": no active object \"" + c.Text + "\" to tap");
                else if (target.Get<Ui.Button>() != null || target.Get<Physics.Collider>() == null) rt.Ui.TapObject(target);
                else if (ColliderTap.TryScreenPoint(rt, target, out var point)) PressForOneFrame(point);
                else Log.Write("Script line " + Fmt.Int(c.Line) + ": no camera sees \"" + c.Text + "\" to tap");
                break;
            case ScriptVerb.Press: input.SetPointerCanvas(c.Point, true); break;
            case ScriptVerb.Release: input.SetPointerCanvas(c.Point, false); break;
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
            case ScriptVerb.Quit: rt.Quit(); break;
        }
    }
}
