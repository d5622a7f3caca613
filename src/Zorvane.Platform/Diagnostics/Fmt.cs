using System.Globalization;
using System.Numerics;

namespace Zorvane.Platform.Diagnostics;

/// <summary>
/// The one number format of logs and files: invariant culture whatever the system locale,
/// booleans as "True"/"False", floats in their shortest round-trip form, vectors as "(x, y, z)" with two decimals.
/// </summary>
public static class Fmt
{
    static readonly CultureInfo inv = CultureInfo.InvariantCulture;

    public static string Bool(bool value) => value ? "True" : "False";
    public static string Int(long value) => value.ToString(inv);
    public static string Float(float value) => value.ToString("R", inv);
    public static string Vec(Vector3 v) =>
        "(" + v.X.ToString("F2", inv) + ", " + v.Y.ToString("F2", inv) + ", " + v.Z.ToString("F2", inv) + ")";
    public static string Vec(Vector2 v) => "(" + v.X.ToString("F2", inv) + ", " + v.Y.ToString("F2", inv) + ")";
}
