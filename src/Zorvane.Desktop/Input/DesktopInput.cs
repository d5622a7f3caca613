using System.Numerics;
using Raylib_cs;
using Zorvane.Platform;
using Zorvane.Desktop.Window;
using Zorvane.Platform.Input;

namespace Zorvane.Desktop.Input;

/// <summary>
/// Feeds the input model from the keyboard, the mouse (the primary pointer, taken through the letterbox
/// into canvas pixels, the game's screen) and the first gamepad, every press and release in the order the
/// window system reported it, even when both came between two frames. Gamepad buttons tap the on-screen
/// button that does the same, the first of its candidates that is showing.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    static readonly (string Name, KeyboardKey Key)[] keys = BuildKeys();
    static readonly int LeftSlot = Array.FindIndex(keys, k => k.Name == "Left"), RightSlot = Array.FindIndex(keys, k => k.Name == "Right");

    readonly Runtime rt;
    readonly (GamepadButton Button, string[] Targets)[] padTaps;
    readonly (GamepadButton Button, string Key)[] padKeys;
    readonly TiltEaser tilt = new();
    readonly RawMouseButtons? rawButtons = RawMouseButtons.Open();
    // What this input last told the model of each key and of the mouse button; the model only hears changes,
    // so a script's held key or pointer is not undone by a keyboard or mouse that is left alone.
    readonly bool[] keySent = new bool[keys.Length];
    readonly bool[] tappedThisFrame = new bool[512];
    bool mouseSent;
    Vector2 pressAt;
    bool dragging;
    float lastTilt;

    public DesktopInput(Runtime runtime, PadBindings pad)
    {
        rt = runtime;
        padTaps = new (GamepadButton, string[])[pad.Taps.Count];
        for (int i = 0; i < padTaps.Length; i++) padTaps[i] = (ButtonOf(pad.Taps[i].Button), pad.Taps[i].Targets);
        padKeys = new (GamepadButton, string)[pad.Keys.Count];
        for (int i = 0; i < padKeys.Length; i++) padKeys[i] = (ButtonOf(pad.Keys[i].Button), pad.Keys[i].Key);
    }

    static GamepadButton ButtonOf(PadButton button) => button switch
    {
        PadButton.FaceDown => GamepadButton.RightFaceDown,
        PadButton.FaceLeft => GamepadButton.RightFaceLeft,
        PadButton.FaceRight => GamepadButton.RightFaceRight,
        PadButton.FaceUp => GamepadButton.RightFaceUp,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Back => GamepadButton.MiddleLeft,
        PadButton.LeftTrigger => GamepadButton.LeftTrigger2,
        PadButton.RightTrigger => GamepadButton.RightTrigger2,
        _ => GamepadButton.Unknown,
    };

    public float Tilt => tilt.Value;

    /// <summary>Whether the key went down since the last frame, however briefly (F11, F9 act on it).</summary>
    public bool Tapped(KeyboardKey key) => tappedThisFrame[(int)key];

    public void Dispose() => rawButtons?.Dispose();

    public void Feed(float deltaSeconds)
    {
        var input = rt.Input;
        bool pad = Raylib.IsGamepadAvailable(0);
        FeedKeys(input, pad);

        var mouse = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).WindowToCanvasPixel(Raylib.GetMousePosition());
        FeedMouseButton(input, mouse);
        bool held = mouseSent;
        if (held && !dragging) { dragging = true; pressAt = mouse; }
        if (!held) dragging = false;
        float drag = dragging ? TiltEaser.DragAxis(mouse.X - pressAt.X) : 0f;

        float stick = 0f;
        if (pad)
        {
            stick = TiltEaser.StickAxis(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
            foreach (var (button, targets) in padTaps)
                if (Raylib.IsGamepadButtonPressed(0, button)) TapFirst(targets);
        }

        float x = tilt.Step(TiltEaser.Target(keySent[LeftSlot], keySent[RightSlot], drag, stick), deltaSeconds);
        // Left alone, the desktop leaves the acceleration to whoever set it last (a script's tilt holds).
        if (x != 0f || lastTilt != 0f)
            input.SetAcceleration(new Vector3(x, 0f, -MathF.Sqrt(MathF.Max(0f, 1f - x * x))));
        lastTilt = x;
    }

    /// <summary>While a recording plays: the keys the window acts on (F11, F9) are read, the rest goes nowhere.</summary>
    public void FeedWindowKeysOnly()
    {
        DrainKeyPresses();
        while (rawButtons != null && rawButtons.TryNext(out _)) { }
    }

    void DrainKeyPresses()
    {
        Array.Clear(tappedThisFrame);
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if ((uint)k < (uint)tappedThisFrame.Length) tappedThisFrame[k] = true;
    }

    // The window library queues every key press of the frame; a queued key that is up again, or that was
    // already down before, was pressed and released (or released and pressed) between two frames.
    void FeedKeys(InputState input, bool pad)
    {
        DrainKeyPresses();
        for (int i = 0; i < keys.Length; i++)
        {
            var (name, key) = keys[i];
            bool down = Raylib.IsKeyDown(key) || pad && PadHolds(name);
            if (tappedThisFrame[(int)key])
            {
                if (keySent[i]) input.SetKey(name, false);
                input.SetKey(name, true);
                keySent[i] = true;
            }
            if (down != keySent[i]) { input.SetKey(name, down); keySent[i] = down; }
        }
    }

    // Every change the X server reports, in order; without it, the state the frame polls.
    void FeedMouseButton(InputState input, Vector2 mouse)
    {
        if (rawButtons != null)
        {
            // The last position the window saw stays put once the cursor has left it; only one over it counts.
            var at = Raylib.GetMousePosition();
            bool inside = Raylib.IsCursorOnScreen() && at.X >= 0f && at.Y >= 0f && at.X < Raylib.GetScreenWidth() && at.Y < Raylib.GetScreenHeight();
            while (rawButtons.TryNext(out bool pressed))
            {
                // A press elsewhere on the screen is not ours; a release is, once our press began it.
                if (pressed == mouseSent || pressed && !inside) continue;
                input.SetPointer(mouse, pressed);
                mouseSent = pressed;
            }
        }
        else
        {
            mouseSent = Raylib.IsMouseButtonDown(MouseButton.Left);
        }
        input.SetPointer(mouse, mouseSent);
    }

    bool PadHolds(string key)
    {
        foreach (var (button, name) in padKeys)
            if (name == key && Raylib.IsGamepadButtonDown(0, button)) return true;
        return false;
    }

    void TapFirst(string[] names)
    {
        foreach (var name in names)
        {
            if (rt.Scenes.FindByName(name) == null) continue;
            rt.Input.QueueTap(name);
            return;
        }
    }

    static (string, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(string, KeyboardKey)>();
        foreach (var name in KeyNames.All)
        {
            var key = name switch
            {
                "Left" => KeyboardKey.Left,
                "Right" => KeyboardKey.Right,
                "Up" => KeyboardKey.Up,
                "Down" => KeyboardKey.Down,
                "Space" => KeyboardKey.Space,
                "Escape" => KeyboardKey.Escape,
                "Enter" => KeyboardKey.Enter,
                "Tab" => KeyboardKey.Tab,
                "Backspace" => KeyboardKey.Backspace,
                "LeftShift" => KeyboardKey.LeftShift,
                "RightShift" => KeyboardKey.RightShift,
                "LeftControl" => KeyboardKey.LeftControl,
                "RightControl" => KeyboardKey.RightControl,
                _ when name.Length == 1 && name[0] is >= 'A' and <= 'Z' => KeyboardKey.A + (name[0] - 'A'),
                _ when name.Length == 1 && name[0] is >= '0' and <= '9' => KeyboardKey.Zero + (name[0] - '0'),
                _ when name.Length >= 2 && name[0] == 'F' && int.TryParse(name.AsSpan(1), out int f) && f is >= 1 and <= 12 => KeyboardKey.F1 + (f - 1),
                _ => KeyboardKey.Null,
            };
            if (key != KeyboardKey.Null) list.Add((name, key));
        }
        return list.ToArray();
    }
}
