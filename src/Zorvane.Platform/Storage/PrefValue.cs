namespace Zorvane.Platform.Storage;

internal enum PrefKind : byte { Int, Float, String }

/// <summary>One stored preference; its kind comes from how it is written in the file (1500, 0.0, "text").</summary>
internal readonly struct PrefValue
{
    public readonly PrefKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string? Text;

    PrefValue(PrefKind kind, int i, float f, string? text) { Kind = kind; Int = i; Float = f; Text = text; }

    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value);

    public bool SameAs(PrefValue other) =>
        Kind == other.Kind && Int == other.Int && Float.Equals(other.Float) && Text == other.Text;

    public string KindName => Kind switch { PrefKind.Int => "an integer", PrefKind.Float => "a float", _ => "a string" };
}
