using System.Numerics;
using Zorvane.Platform.Ui;

namespace Zorvane.Platform.Input;

/// <summary>
/// What the player does this frame: the primary pointer, keys by name and the device acceleration.
/// Hosts, scripts and tests feed it between frames (<see cref="SetPointer"/>, <see cref="SetKey"/>,
/// <see cref="SetAcceleration"/>, <see cref="QueueTap"/>); the frame loop latches what arrived at step 4,
/// so a press and a release that both land between two frames still show up as a down and an up in the
/// same frame, and the buttons see every press, release and tap in the order they came.
/// A scripted pointer (<see cref="SetScriptPointer"/>) takes precedence over the device's from its press
/// until the frame its release is seen in.
/// The canvas is 720×1280 virtual pixels, origin at its centre, y up, letterboxed into the screen.
/// </summary>
public sealed class InputState
{
    /// <summary>What a device lying flat on a table reports.</summary>
    public static readonly Vector3 RestingAcceleration = new(0f, 0f, -1f);

    readonly bool[] keyHeld = new bool[KeyNames.Count];
    readonly bool[] keyDownPending = new bool[KeyNames.Count], keyUpPending = new bool[KeyNames.Count];
    readonly bool[] keyDown = new bool[KeyNames.Count], keyUp = new bool[KeyNames.Count];
    bool pointerHeld, pointerDownPending, pointerUpPending;
    bool scriptHoldsPointer, scriptReleasePending;
    Vector2 pointerScreen, pointerCanvas;
    PointerEvent[] pending = new PointerEvent[8], frame = new PointerEvent[8];
    int pendingCount, frameCount;

    internal InputState(Runtime runtime)
    {
        _ = runtime;
        SetScreenSize(Canvas.Width, Canvas.Height);
    }

    // ---- screen and letterbox ----

    public Vector2 ScreenSize { get; private set; }

    /// <summary>Screen pixels per canvas pixel.</summary>
    public float CanvasScale { get; private set; } = 1f;

    /// <summary>Screen position of the canvas's top-left corner (pixels, y down).</summary>
    public Vector2 CanvasOffset { get; private set; }

    /// <summary>Sets the screen (window) size in pixels; the canvas is fitted inside it, centred, bars on the long side.</summary>
    public void SetScreenSize(float width, float height)
    {
        if (!(width > 0f) || !(height > 0f)) return;
        ScreenSize = new Vector2(width, height);
        CanvasScale = MathF.Min(width / Canvas.Width, height / Canvas.Height);
        CanvasOffset = new Vector2((width - Canvas.Width * CanvasScale) * 0.5f, (height - Canvas.Height * CanvasScale) * 0.5f);
    }

    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var local = (screen - CanvasOffset) / CanvasScale;
        return new Vector2(local.X - Canvas.Width * 0.5f, Canvas.Height * 0.5f - local.Y);
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var local = new Vector2(canvas.X + Canvas.Width * 0.5f, Canvas.Height * 0.5f - canvas.Y);
        return local * CanvasScale + CanvasOffset;
    }

    // ---- pointer ----

    /// <summary>The pointer went down during this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer is down now.</summary>
    public bool PointerHeld => pointerHeld;

    /// <summary>The pointer was released during this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Pointer position in screen pixels (origin top-left, y down).</summary>
    public Vector2 PointerScreen => pointerScreen;

    /// <summary>Pointer position in canvas coordinates (origin at the centre, y up).</summary>
    public Vector2 PointerCanvas => pointerCanvas;

    /// <summary>
    /// The device's pointer (the mouse): moves it to a screen position and sets whether it is pressed.
    /// Ignored while a scripted pointer holds the pointer.
    /// </summary>
    public void SetPointer(Vector2 screen, bool pressed)
    {
        if (scriptHoldsPointer) return;
        MovePointer(screen, ScreenToCanvas(screen), pressed);
    }

    /// <summary>The same as <see cref="SetPointer"/>, with the position in canvas coordinates.</summary>
    public void SetPointerCanvas(Vector2 canvas, bool pressed)
    {
        if (scriptHoldsPointer) return;
        MovePointer(CanvasToScreen(canvas), canvas, pressed);
    }

    /// <summary>
    /// A script's pointer, in canvas coordinates: from its press until the frame that sees its release,
    /// the device's pointer is ignored, so a real mouse resting on the window cannot undo a scripted drag.
    /// <paramref name="tapOn"/> names the object a press is a tap on (a 3D object a script taps), so a
    /// recording can say "tap NAME" rather than where the press happened to fall.
    /// </summary>
    public void SetScriptPointer(Vector2 canvas, bool pressed, string tapOn = "")
    {
        if (pressed) scriptHoldsPointer = true;
        else if (scriptHoldsPointer) scriptReleasePending = true;
        MovePointer(CanvasToScreen(canvas), canvas, pressed, tapOn);
    }

    void MovePointer(Vector2 screen, Vector2 canvas, bool pressed, string tapOn = "")
    {
        bool moved = canvas != pointerCanvas;
        pointerScreen = screen;
        // Kept as given rather than mapped back from the screen, so a recorded point replays bit for bit.
        pointerCanvas = canvas;
        if (pressed && !pointerHeld) { pointerDownPending = true; Enqueue(new PointerEvent(PointerEventKind.Press, canvas, tapOn, 0)); }
        else if (!pressed && pointerHeld) { pointerUpPending = true; Enqueue(new PointerEvent(PointerEventKind.Release, canvas, "", 0)); }
        else if (pressed && moved) Enqueue(new PointerEvent(PointerEventKind.Move, canvas, "", 0));
        pointerHeld = pressed;
    }

    /// <summary>
    /// A tap on the button of the object with this name, found and clicked at the next frame's input step
    /// (after the start hooks of that frame, so a scene that has just been loaded is set up when it lands).
    /// <paramref name="scriptLine"/> names the script line in the message when no such object is showing.
    /// </summary>
    public void QueueTap(string objectName, int scriptLine = 0) =>
        Enqueue(new PointerEvent(PointerEventKind.Tap, default, objectName, scriptLine));

    void Enqueue(in PointerEvent e)
    {
        // A held pointer that only moves needs its latest place once per frame, not every step of the way.
        if (e.Kind == PointerEventKind.Move && pendingCount > 0 && pending[pendingCount - 1].Kind == PointerEventKind.Move)
        { pending[pendingCount - 1] = e; return; }
        if (pendingCount == pending.Length) Array.Resize(ref pending, pending.Length * 2);
        pending[pendingCount++] = e;
    }

    /// <summary>This frame's presses, moves of a held pointer, releases and taps, in the order they came.</summary>
    internal ReadOnlySpan<PointerEvent> FrameEvents => frame.AsSpan(0, frameCount);

    // ---- keys ----

    public bool GetKeyDown(string name) => keyDown[Slot(name)];
    public bool GetKey(string name) => keyHeld[Slot(name)];
    public bool GetKeyUp(string name) => keyUp[Slot(name)];

    /// <summary>The back key (Escape on the desktop) went down this frame.</summary>
    public bool BackPressed => GetKeyDown("Escape");

    /// <summary>
    /// Whether a press of the key has arrived since the last frame, however briefly it was held; the host's
    /// own keys (F9 saves a replay) act on it between frames, whether a keyboard or a script pressed them.
    /// </summary>
    public bool KeyPressPending(string name) => keyDownPending[Slot(name)];

    public void SetKey(string name, bool held)
    {
        int i = Slot(name);
        if (held && !keyHeld[i]) keyDownPending[i] = true;
        if (!held && keyHeld[i]) keyUpPending[i] = true;
        keyHeld[i] = held;
    }

    /// <summary>A press and a release of a key, both seen in the next frame.</summary>
    public void TapKey(string name)
    {
        SetKey(name, true);
        SetKey(name, false);
    }

    static int Slot(string name)
    {
        int i = KeyNames.IndexOf(name);
        if (i < 0) throw new ArgumentException("Unknown key name \"" + name + "\"", nameof(name));
        return i;
    }

    // ---- device acceleration ----

    /// <summary>Device acceleration in g; the ride steers by x, about -1 (left) to 1 (right).</summary>
    public Vector3 Acceleration { get; private set; } = RestingAcceleration;

    public void SetAcceleration(Vector3 value) => Acceleration = value;

    // ---- autopilot ----

    bool autopilot;

    /// <summary>Whether the player asked the ride to steer itself (--autopilot, a script); the ride reads it.</summary>
    public bool AutopilotRequested
    {
        get => autopilot;
        set
        {
            if (autopilot == value) return;
            autopilot = value;
            AutopilotChanged?.Invoke(value);
        }
    }

    public event Action<bool>? AutopilotChanged;

    // ---- frame ----

    /// <summary>Sees what arrives, as the frame latches it (a recording of the session); null for none.</summary>
    internal IInputObserver? Observer { get; set; }

    /// <summary>The game says a ride has just ended (its end popup shows), so a recording can keep the ride.</summary>
    public void MarkRideEnded() => Observer?.RideEnded();

    internal void BeginFrame(float frameStart, float frameDelta)
    {
        PointerDown = pointerDownPending;
        PointerUp = pointerUpPending;
        pointerDownPending = pointerUpPending = false;
        (pending, frame) = (frame, pending);
        frameCount = pendingCount;
        pendingCount = 0;
        if (scriptReleasePending) scriptHoldsPointer = scriptReleasePending = false;
        for (int i = 0; i < keyHeld.Length; i++)
        {
            keyDown[i] = keyDownPending[i];
            keyUp[i] = keyUpPending[i];
            keyDownPending[i] = keyUpPending[i] = false;
        }
        Observer?.FrameBegan(this, frameStart, frameDelta);
    }

    // For observers, by key slot (KeyNames order): what this frame latched, and what is held now.
    internal ReadOnlySpan<bool> KeysDownThisFrame => keyDown;
    internal ReadOnlySpan<bool> KeysUpThisFrame => keyUp;
    internal ReadOnlySpan<bool> KeysHeld => keyHeld;

    internal void EndFrame()
    {
        PointerDown = PointerUp = false;
        frameCount = 0;
        Array.Clear(keyDown);
        Array.Clear(keyUp);
    }
}
