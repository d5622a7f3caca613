/*
 * Draws named icons from signed distance functions, which are negative inside a shape and positive
 * outside. A table maps each icon name to its function; most are short expressions over the
 * polygon outlines above it, while the gear and the rays have methods of their own. Paint looks
 * the name up, maps canvas points into the unit box, and scales the distance back to pixels for
 * the canvas to fill. The outlines and the table are built once and only read afterwards, so
 * adding an icon means adding a table entry.
 */
using System.Numerics;
using Zorvane.Platform.Art;

namespace Zorvane.Desktop.Art;

/// <summary>
/// The fixed set of pictograms, each a union of simple shapes in a unit box (−1..1, y down) that is
/// scaled onto the sprite. Monochrome: the layer's colour fills the silhouette.
/// </summary>
public static class IconPainter
{
    static readonly Vector2[] Bolt = { new(0.18f, -0.95f), new(-0.55f, 0.12f), new(-0.05f, 0.12f), new(-0.22f, 0.95f), new(0.55f, -0.18f), new(0.05f, -0.18f) };
    static readonly Vector2[] PlayTriangle = { new(-0.5f, -0.72f), new(0.72f, 0f), new(-0.5f, 0.72f) };
    /// <summary>
    /// The tip points left at y = -0.62, level with the top of the ring of radius 0.62 that it sits
    /// on.
    /// </summary>
    static readonly Vector2[] ReplayHead = { new(0.28f, -0.95f), new(0.28f, -0.3f), new(-0.2f, -0.62f) };
    static readonly Vector2[] CarCabin = { new(-0.5f, -0.12f), new(-0.28f, -0.5f), new(0.32f, -0.5f), new(0.58f, -0.12f) };
    static readonly Vector2[] BikeBody = { new(-0.78f, -0.12f), new(-0.2f, -0.2f), new(0.02f, -0.4f), new(0.4f, -0.36f), new(0.3f, 0.02f), new(0.02f, 0.3f), new(-0.34f, 0.1f) };
    static readonly Vector2[] TrophyCup = { new(-0.5f, -0.78f), new(0.5f, -0.78f), new(0.42f, -0.15f), new(0.12f, 0.22f), new(-0.12f, 0.22f), new(-0.42f, -0.15f) };
    static readonly Vector2[] Speaker = { new(-0.8f, -0.25f), new(-0.4f, -0.25f), new(0.05f, -0.65f), new(0.05f, 0.65f), new(-0.4f, 0.25f), new(-0.8f, 0.25f) };
    static readonly Vector2[] VideoFlap = { new(0.35f, -0.05f), new(0.88f, -0.42f), new(0.88f, 0.42f), new(0.35f, 0.05f) };
    /// <summary>
    /// The shaft ends at x = 0.2, inside this head, which starts at x = 0.05, so the two join
    /// without a gap.
    /// </summary>
    static readonly Vector2[] ArrowHead = { new(0.05f, -0.5f), new(0.8f, 0f), new(0.05f, 0.5f) };
    static readonly Vector2[] Star = StarPoints();
    /// <summary>
    /// The top edge sits at y = -0.16, where the two circles of radius 0.42 reach out to about x =
    /// 0.8 on either side, so the sides run on from the lobes without a step.
    /// </summary>
    static readonly Vector2[] HeartTip = { new(-0.8f, -0.16f), new(0.8f, -0.16f), new(0f, 0.86f) };

    /// <summary>
    /// Min joins shapes, Max keeps what two have in common, and Max with a negated distance cuts
    /// one out of another. A plain coordinate serves as a half-plane: in the magnet, -p.Y + 0.05 is
    /// negative for y above 0.05, which, with y down, keeps the lower half of the ring. Taking 0.03
    /// or 0.04 off a polygon's distance swells its outline by that much, and Abs(d) - 0.08 turns
    /// the phone's solid box into a band along its edge.
    /// </summary>
    static readonly Dictionary<string, Func<Vector2, float>> shapes = new()
    {
        [Icons.Coin] = p => Min(Sdf.Ring(p, Vector2.Zero, 0.86f, 0.1f), Sdf.Circle(p, Vector2.Zero, 0.6f)),
        [Icons.Magnet] = p => Min(
            Max(Sdf.Ring(p, new(0, 0.05f), 0.62f, 0.24f), -p.Y + 0.05f),
            Sdf.RoundedBox(p, new(-0.62f, -0.35f), new(0.24f, 0.42f), 0.02f),
            Sdf.RoundedBox(p, new(0.62f, -0.35f), new(0.24f, 0.42f), 0.02f)),
        [Icons.Nitrous] = p => Sdf.Polygon(p, Bolt),
        [Icons.Pause] = p => Min(Sdf.RoundedBox(p, new(-0.38f, 0), new(0.2f, 0.75f), 0.08f), Sdf.RoundedBox(p, new(0.38f, 0), new(0.2f, 0.75f), 0.08f)),
        [Icons.Play] = p => Sdf.Polygon(p, PlayTriangle) - 0.04f,
        [Icons.Replay] = p => Min(Max(Sdf.Ring(p, Vector2.Zero, 0.62f, 0.14f), -Max(-p.X, -p.Y + 0.1f) - 0.0f), Sdf.Polygon(p, ReplayHead)),
        [Icons.Gear] = Gear,
        [Icons.Car] = p => Min(
            Sdf.RoundedBox(p, new(0, 0.12f), new(0.92f, 0.26f), 0.14f),
            Sdf.Polygon(p, CarCabin) - 0.04f,
            Sdf.Circle(p, new(-0.5f, 0.42f), 0.22f),
            Sdf.Circle(p, new(0.5f, 0.42f), 0.22f)),
        [Icons.Bike] = p => Min(
            Sdf.Ring(p, new(-0.6f, 0.36f), 0.3f, 0.1f),
            Sdf.Ring(p, new(0.6f, 0.36f), 0.3f, 0.1f),
            Sdf.Polygon(p, BikeBody) - 0.03f,
            Sdf.Segment(p, new(-0.6f, 0.36f), new(-0.2f, 0.12f), 0.08f),
            Sdf.Segment(p, new(0.34f, -0.4f), new(0.6f, 0.36f), 0.08f),
            Sdf.Segment(p, new(0.26f, -0.56f), new(0.48f, -0.5f), 0.08f)),
        [Icons.Trophy] = p => Min(
            Sdf.Polygon(p, TrophyCup),
            Sdf.Ring(p, new(-0.52f, -0.42f), 0.22f, 0.07f),
            Sdf.Ring(p, new(0.52f, -0.42f), 0.22f, 0.07f),
            Sdf.RoundedBox(p, new(0, 0.42f), new(0.09f, 0.22f), 0.02f),
            Sdf.RoundedBox(p, new(0, 0.76f), new(0.42f, 0.1f), 0.04f)),
        [Icons.Share] = p => Min(
            Sdf.Circle(p, new(0.52f, -0.56f), 0.24f), Sdf.Circle(p, new(-0.52f, 0), 0.24f), Sdf.Circle(p, new(0.52f, 0.56f), 0.24f),
            Sdf.Segment(p, new(0.52f, -0.56f), new(-0.52f, 0), 0.08f), Sdf.Segment(p, new(-0.52f, 0), new(0.52f, 0.56f), 0.08f)),
        [Icons.Music] = p => Min(
            Sdf.Ellipse(p, new(-0.42f, 0.55f), new(0.26f, 0.2f)), Sdf.Ellipse(p, new(0.52f, 0.4f), new(0.26f, 0.2f)),
            Sdf.Segment(p, new(-0.2f, 0.55f), new(-0.2f, -0.55f), 0.07f), Sdf.Segment(p, new(0.74f, 0.4f), new(0.74f, -0.72f), 0.07f),
            Sdf.Segment(p, new(-0.2f, -0.55f), new(0.74f, -0.72f), 0.12f)),
        [Icons.Sound] = p => Min(
            Sdf.Polygon(p, Speaker),
            Max(Sdf.Ring(p, new(0.05f, 0), 0.42f, 0.07f), -p.X + 0.3f),
            Max(Sdf.Ring(p, new(0.05f, 0), 0.72f, 0.07f), -p.X + 0.45f)),
        [Icons.Video] = p => Min(Sdf.RoundedBox(p, new(-0.2f, 0), new(0.6f, 0.48f), 0.14f), Sdf.Polygon(p, VideoFlap)),
        [Icons.Lock] = p => Min(
            Sdf.RoundedBox(p, new(0, 0.32f), new(0.66f, 0.5f), 0.12f),
            Max(Sdf.Ring(p, new(0, -0.24f), 0.4f, 0.1f), p.Y + 0.1f),
            Sdf.Segment(p, new(-0.4f, -0.24f), new(-0.4f, 0f), 0.1f),
            Sdf.Segment(p, new(0.4f, -0.24f), new(0.4f, 0f), 0.1f)),
        [Icons.Check] = p => Min(Sdf.Segment(p, new(-0.62f, 0.02f), new(-0.18f, 0.48f), 0.14f), Sdf.Segment(p, new(-0.18f, 0.48f), new(0.66f, -0.5f), 0.14f)),
        [Icons.Star] = p => Sdf.Polygon(p, Star) - 0.03f,
        [Icons.Close] = p => Min(Sdf.Segment(p, new(-0.56f, -0.56f), new(0.56f, 0.56f), 0.14f), Sdf.Segment(p, new(0.56f, -0.56f), new(-0.56f, 0.56f), 0.14f)),
        [Icons.Arrow] = p => Min(Sdf.Segment(p, new(-0.7f, 0), new(0.2f, 0), 0.14f), Sdf.Polygon(p, ArrowHead)),
        [Icons.Brake] = p => Min(
            Sdf.Ring(p, Vector2.Zero, 0.58f, 0.1f),
            Max(Sdf.Ring(p, Vector2.Zero, 0.86f, 0.08f), MathF.Abs(p.X) * -1f + 0.55f),
            Sdf.Segment(p, new(0, -0.3f), new(0, 0.1f), 0.1f), Sdf.Circle(p, new(0, 0.32f), 0.1f)),
        [Icons.Camera] = p => Min(
            Max(Sdf.RoundedBox(p, new(0, 0.1f), new(0.86f, 0.56f), 0.16f), -Sdf.Circle(p, new(0, 0.12f), 0.36f)),
            Sdf.Circle(p, new(0, 0.12f), 0.22f),
            Sdf.RoundedBox(p, new(-0.2f, -0.52f), new(0.3f, 0.14f), 0.06f)),
        [Icons.Phone] = p => Min(
            MathF.Abs(Sdf.RoundedBox(p, Vector2.Zero, new(0.5f, 0.86f), 0.14f)) - 0.08f,
            Sdf.Circle(p, new(0, 0.64f), 0.08f)),
        [Icons.More] = p => Min(Sdf.Circle(p, new(-0.6f, 0), 0.17f), Sdf.Circle(p, Vector2.Zero, 0.17f), Sdf.Circle(p, new(0.6f, 0), 0.17f)),
        [Icons.Heart] = p => Min(Sdf.Circle(p, new(-0.4f, -0.3f), 0.42f), Sdf.Circle(p, new(0.4f, -0.3f), 0.42f), Sdf.Polygon(p, HeartTip)),
        [Icons.Mail] = p => Max(Sdf.RoundedBox(p, Vector2.Zero, new(0.86f, 0.6f), 0.12f),
            -Min(Sdf.Segment(p, new(-0.72f, -0.42f), new(0f, 0.12f), 0.07f), Sdf.Segment(p, new(0f, 0.12f), new(0.72f, -0.42f), 0.07f))),
        [Icons.Rays] = Rays,
    };


    /// <summary>
    /// Reads the same table as Paint, so a name known here is one that Paint will draw.
    /// </summary>
    public static bool Knows(string icon) => shapes.ContainsKey(icon);

    /// <summary>Paints the icon centred on (cx, cy) with the given height in pixels; false when the name is unknown.</summary>
    public static bool Paint(PixelCanvas canvas, string icon, float cx, float cy, float size, Rgba color)
    {
        // The lookup comes before any drawing, so an unknown name leaves the canvas untouched.
        if (!shapes.TryGetValue(icon, out var shape)) return false;
        float half = size * 0.5f;
        var centre = new Vector2(cx, cy);
        // Dividing by half brings a point into the unit box, and multiplying by it turns the
        // distance back into pixels: at size 64, half is 32 and a distance of 0.1 becomes 3.2
        // pixels. Size must be above zero for this to work.
        canvas.Fill(cx - half, cy - half, cx + half, cy + half, p => shape((p - centre) / half) * half, color);
        return true;
    }

    static float Gear(Vector2 p)
    {
        float d = Sdf.Circle(p, Vector2.Zero, 0.62f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // Turns the point back by the tooth's angle, so one box on the x axis serves for all
            // eight teeth. For i = 2 the angle is 90 degrees, and a point at (0, 0.76) lands on
            // the box's centre at (0.76, 0).
            var r = new Vector2(p.X * MathF.Cos(a) + p.Y * MathF.Sin(a), -p.X * MathF.Sin(a) + p.Y * MathF.Cos(a));
            d = MathF.Min(d, Sdf.RoundedBox(r, new(0.76f, 0), new(0.18f, 0.14f), 0.04f));
        }
        // The hub hole is cut last, out of disc and teeth together.
        return MathF.Max(d, -Sdf.Circle(p, Vector2.Zero, 0.26f));
    }

    // Twelve wedges of light from the centre, fading nowhere: the picture's alpha does the fading.
    static float Rays(Vector2 p)
    {
        const float Sector = MathF.PI / 6f;
        // Adding pi lifts the angle to 0..2 pi; the remainder below would otherwise keep the sign
        // of negative angles and break the pattern on half the circle.
        float a = MathF.Atan2(p.Y, p.X) + MathF.PI;
        // Angle from the middle of the 30-degree sector, 0 to 15 degrees, so the rays are centred
        // on 15, 45, 75 degrees and so on, and the axes fall between them.
        float off = MathF.Abs(a % Sector - Sector / 2f);
        // A ray covers 0.22 of a sector, 6.6 degrees, to each side of its middle. Multiplying by
        // the radius turns the angle into a length along the arc, comparable with the other
        // distances, and the second term ends the rays at the unit circle.
        return MathF.Max((off - Sector * 0.22f) * p.Length(), p.Length() - 1f);
    }

    static Vector2[] StarPoints()
    {
        var v = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Even points are the tips and odd ones the notches between them.
            float r = i % 2 == 0 ? 0.95f : 0.4f;
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            // Starting at -90 degrees puts the first tip at the top, as y points down. The 0.06
            // shift evens out the height: tips alone would span -0.95 to 0.77, and now span -0.89
            // to 0.83.
            v[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r + 0.06f);
        }
        return v;
    }

    static float Min(params float[] d)
    {
        // At least one distance is needed, since the first is read without a check.
        float m = d[0];
        for (int i = 1; i < d.Length; i++) m = MathF.Min(m, d[i]);
        return m;
    }

    static float Max(float a, float b) => MathF.Max(a, b);
}
