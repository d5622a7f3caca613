namespace Zorvane.Platform.Storage;

internal enum PrefKind : byte { Int, Float, String }

/// <summary>One stored preference; its kind comes from how it is written in the file (1500, 0.0, "text").</summary>
internal readonly struct PrefValue
{
    public readonly PrefKind Kind;
    public readonly int Int;
    // Kept as read, so a whole number written by hand with a decimal point ("1500.0") reads back exactly as an integer.
    public readonly double Number;
    public readonly string? Text;

    PrefValue(PrefKind kind, int i, double number, string? text) { Kind = kind; Int = i; Number = number; Text = text; }

    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0d, null);
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue OfNumber(double value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0d, value);

    public float Float => (float)Number;

    /// <summary>A float that is a whole number within the integer range reads as that integer.</summary>
    public bool TryWhole(out int value)
    {
        value = 0;
        if (Kind != PrefKind.Float || Number != Math.Floor(Number) || Number < int.MinValue || Number > int.MaxValue) return false;
        value = (int)Number;
        return true;
    }

    public bool SameAs(PrefValue other) =>
        Kind == other.Kind && Int == other.Int && Number.Equals(other.Number) && Text == other.Text;

    public string KindName => Kind switch { PrefKind.Int => "an integer", PrefKind.Float => "a float", _ => "a string" };
}
