using System.Numerics;
using Raylib_cs;
using Zorvane.Platform;
using Zorvane.Desktop.Window;
using Zorvane.Platform.Input;

namespace Zorvane.Desktop.Input;

/// <summary>
/// Feeds the input model from the keyboard, the mouse (the primary pointer, taken through the letterbox
/// into canvas pixels, the game's screen) and the first gamepad. Gamepad buttons tap the on-screen
/// button that does the same, the first of its candidates that is showing.
/// </summary>
public sealed class DesktopInput
{
    static readonly (string Name, KeyboardKey Key)[] keys = BuildKeys();

    readonly Runtime rt;
    readonly (GamepadButton Button, string[] Targets)[] padTaps;
    readonly (GamepadButton Button, string Key)[] padKeys;
    readonly TiltEaser tilt = new();
    Vector2 pressAt, lastMouse = new(float.NaN);
    bool lastHeld;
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

    public void Feed(float deltaSeconds)
    {
        var input = rt.Input;
        bool pad = Raylib.IsGamepadAvailable(0);
        foreach (var (name, key) in keys) input.SetKey(name, Raylib.IsKeyDown(key) || pad && PadHolds(name));

        var mouse = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).WindowToCanvasPixel(Raylib.GetMousePosition());
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A mouse left alone leaves the pointer to whoever set it last, so a script's press is held until its release.
        if (mouse != lastMouse || held != lastHeld) input.SetPointer(mouse, held);
        lastMouse = mouse;
        lastHeld = held;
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

        float x = tilt.Step(TiltEaser.Target(Raylib.IsKeyDown(KeyboardKey.Left), Raylib.IsKeyDown(KeyboardKey.Right), drag, stick), deltaSeconds);
        // Left alone, the desktop leaves the acceleration to whoever set it last (a script's tilt holds).
        if (x != 0f || lastTilt != 0f)
            input.SetAcceleration(new Vector3(x, 0f, -MathF.Sqrt(MathF.Max(0f, 1f - x * x))));
        lastTilt = x;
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
            var target = rt.Scenes.FindByName(name);
            if (target == null) continue;
            rt.Ui.TapObject(target);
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
