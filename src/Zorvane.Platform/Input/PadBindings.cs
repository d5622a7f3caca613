namespace Zorvane.Platform.Input;

/// <summary>Gamepad buttons by their place on the pad, so bindings name no controller family.</summary>
public enum PadButton { FaceDown, FaceLeft, FaceRight, FaceUp, Start, Back, LeftTrigger, RightTrigger }

/// <summary>
/// What the gamepad does in the game: buttons that tap the first showing on-screen button of a list
/// (by object name), and buttons that hold one of the key names of <see cref="KeyNames"/>.
/// </summary>
public sealed class PadBindings
{
    public static readonly PadBindings None = new(Array.Empty<(PadButton, string[])>(), Array.Empty<(PadButton, string)>());

    public PadBindings(IReadOnlyList<(PadButton Button, string[] Targets)> taps, IReadOnlyList<(PadButton Button, string Key)> keys)
    {
        Taps = taps;
        Keys = keys;
    }

    public IReadOnlyList<(PadButton Button, string[] Targets)> Taps { get; }
    public IReadOnlyList<(PadButton Button, string Key)> Keys { get; }
}
