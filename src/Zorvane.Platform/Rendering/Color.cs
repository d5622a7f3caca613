/*
 * Holds four floats as a mutable value, compared and hashed channel by channel. Nothing clamps
 * them, so callers keep the 0..1 range. A default instance equals clear, not black, because its
 * alpha is 0.
 */
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Rendering;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color white => new(1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f);
    public static Color clear => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Blends straight channels, alpha included, without clamping t: 0.2 to 0.6 gives 0.4 at t 0.5
    /// but 0.8 at 1.5.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);

    /// <summary>
    /// Exact comparison with no tolerance, so colours differing only by rounding are unequal.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    public override readonly string ToString() => "(" + Fmt.Float(r) + ", " + Fmt.Float(g) + ", " + Fmt.Float(b) + ", " + Fmt.Float(a) + ")";
}
