using Zorvane.Platform.Input;
using Zorvane.Platform.Timing;

namespace Zorvane.Platform.Scripting;

/// <summary>
/// Writes a session's input as a script while it happens: after the header, every frame delta that differs
/// from the one before ("delta"), every tap by the name it was aimed at (a UI button's, or a 3D object's a
/// script tapped), press (and move of a held pointer)
/// and release in canvas coordinates, key down and up, tilt and autopilot change, each stamped with the
/// unscaled time of the frame that saw it, so playing the file back with the same deltas lands each line on
/// that same frame. The file is flushed after every frame that wrote to it, so a killed session leaves its
/// input up to its last frames. In the window the whole session is also kept, so the ride that has just
/// ended can be saved (F9). Formats into reused buffers: a frame costs no allocation once they have grown.
/// </summary>
public sealed class InputRecorder : IInputObserver
{
    readonly GameClock clock;
    readonly string header;
    readonly TextWriter? file;
    readonly LineBuffer? kept;
    readonly LineBuffer line = new(), stamp = new(32);
    float lastDelta = float.NaN, lastTilt, frameStart, previousStart = float.NaN;
    bool lastAutopilot, stamped, wrote, namedPress;
    int rideEndLength = -1;
    readonly LineBuffer rideEndStamp = new(32);

    /// <param name="header">The comment lines naming the seed, options and starting preferences, each ending in a newline.</param>
    /// <param name="file">Where the recording goes as it happens; null for none.</param>
    /// <param name="keepSession">Also keep it in memory, so <see cref="SaveRide"/> can write the last ride.</param>
    internal InputRecorder(GameClock clock, InputState input, string header, TextWriter? file, bool keepSession)
    {
        this.clock = clock;
        this.header = header;
        this.file = file;
        if (keepSession) kept = new LineBuffer(64 * 1024);
        lastTilt = input.Acceleration.X;
        lastAutopilot = input.AutopilotRequested;
        file?.Write(header);
        file?.Flush();
    }

    /// <summary>Whether a ride has ended since the session began, so there is one to save.</summary>
    public bool HasRide => rideEndLength >= 0;

    void IInputObserver.FrameBegan(InputState input, float start, float delta)
    {
        frameStart = start;
        stamped = wrote = false;
        if (delta != lastDelta) { Begin("delta "); line.Append(delta); End(); lastDelta = delta; }

        foreach (var e in input.FrameEvents)
        {
            switch (e.Kind)
            {
                case PointerEventKind.Tap: Begin("tap "); line.Append(e.Name); End(); break;
                case PointerEventKind.Release:
                    if (namedPress) namedPress = false;
                    else Point("release ", e);
                    break;
                case PointerEventKind.Press when e.Name.Length > 0:
                    // A tap on a 3D object: replayed by its name, it presses and lets go as it did here.
                    Begin("tap "); line.Append(e.Name); End();
                    namedPress = true;
                    break;
                default:
                    if (!namedPress) Point("press ", e);
                    break;
            }
        }

        var names = KeyNames.All;
        var down = input.KeysDownThisFrame;
        var up = input.KeysUpThisFrame;
        var held = input.KeysHeld;
        for (int i = 0; i < down.Length; i++)
        {
            if (!down[i] && !up[i]) continue;
            // Both in one frame: held now means it was let go and pressed again, else pressed and let go.
            if (down[i] && up[i] && held[i]) { Key(names[i], " up"); Key(names[i], " down"); continue; }
            if (down[i]) Key(names[i], " down");
            if (up[i]) Key(names[i], " up");
        }

        float tilt = input.Acceleration.X;
        if (tilt != lastTilt) { Begin("tilt "); line.Append(tilt); End(); lastTilt = tilt; }
        if (input.AutopilotRequested != lastAutopilot)
        {
            lastAutopilot = input.AutopilotRequested;
            Begin(lastAutopilot ? "autopilot on" : "autopilot off");
            End();
        }

        if (wrote) file?.Flush();
        previousStart = start;
    }

    void IInputObserver.RideEnded()
    {
        if (kept == null) return;
        rideEndLength = kept.Length;
        rideEndStamp.Clear();
        // The session kept for the ride ends where the next frame would have begun.
        LandingTime.Append(rideEndStamp, clock.unscaledTime, frameStart);
    }

    /// <summary>Ends the recording where the session stopped, so playback stops there too, and closes the file.</summary>
    public void Finish()
    {
        if (file == null) return;
        stamp.Clear();
        LandingTime.Append(stamp, clock.unscaledTime, clock.frameCount == 0 ? float.NaN : previousStart);
        stamp.WriteTo(file);
        file.Write(" quit\n");
        file.Dispose();
    }

    /// <summary>
    /// The session from its start to the end popup of the ride that ended last, as a recording that stops
    /// there; null when no ride has ended yet or the session is not kept.
    /// </summary>
    public string? RideRecording()
    {
        if (kept == null || rideEndLength < 0) return null;
        return header + new string(kept.Span[..rideEndLength]) + rideEndStamp.ToString() + " quit\n";
    }

    void Point(string verb, in PointerEvent e)
    {
        Begin(verb);
        line.Append(e.Canvas.X);
        line.Append(' ');
        line.Append(e.Canvas.Y);
        End();
    }

    void Key(string name, string change)
    {
        Begin("key ");
        line.Append(name);
        line.Append(change);
        End();
    }

    void Begin(string verb)
    {
        if (!stamped)
        {
            stamp.Clear();
            LandingTime.Append(stamp, frameStart, previousStart);
            stamped = true;
        }
        line.Clear();
        line.Append(stamp.Span);
        line.Append(' ');
        line.Append(verb);
    }

    void End()
    {
        line.Append('\n');
        if (file != null) line.WriteTo(file);
        kept?.Append(line.Span);
        wrote = true;
    }
}
