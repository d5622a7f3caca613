namespace Zorvane.Game.Art;

// The road's cues of speed: patterns and marks at the road's edges that stream past the rider. They are nearly
// free to draw: the kerbs are painted in the road surface's texture, and what is geometry rides in the blocks'
// existing furniture models.
public static partial class MeshBook
{
    /// <summary>Reflector posts along both verges, between the hard shoulder and the rail; the spacing divides the block, so the rhythm runs on over the seams.</summary>
    public const float DelineatorSpacing = 15f, DelineatorFirst = 5f;

    static readonly Rgba DelineatorWhite = Rgba.Hex(0xF7F7F2), ReflectorRed = Rgba.Hex(0xFF3A1E), ReflectorAmber = Rgba.Hex(0xFFB21A);

    /// <summary>
    /// One flat slab from the outer edge of the left hard shoulder to that of the right one: its texture paints
    /// the shoulders, their kerbs and the lanes, in their own colours over the slab's white.
    /// </summary>
    static MeshPart RoadSurfaceVergeToVerge() =>
        Box(RoadLayout.RoadCenter, -0.05f, L * 0.5f, RoadLayout.RoadRight - RoadLayout.RoadLeft + 2f * RoadLayout.ShoulderWidth,
            0.1f, L, Rgba.Hex(0xFFFFFF));

    /// <summary>
    /// White posts a little taller than the rail, each with a reflector facing the rider (red on the right,
    /// amber on the left): tall, bright and regular, they sweep past at the edge of the view. The reflector is
    /// a wedge whose upright face looks back down the road; it costs two thirds of a box.
    /// </summary>
    internal static IEnumerable<MeshPart> Delineators() => DelineatorPosts().Concat(DelineatorReflectors());

    internal static IEnumerable<MeshPart> DelineatorPosts()
    {
        foreach (var (x, z, _) in DelineatorSpots())
            yield return Box(x, 0.6f, z, 0.16f, 1.2f, 0.16f, DelineatorWhite);
    }

    static IEnumerable<MeshPart> DelineatorReflectors()
    {
        foreach (var (x, z, side) in DelineatorSpots())
            yield return Wedge(x, 0.98f, z - 0.085f, 0.15f, 0.3f, 0.01f, side < 0f ? ReflectorAmber : ReflectorRed);
    }

    /// <summary>
    /// Reflectors alone at the delineators' rhythm, fixed to the face of a barrier or wall at the given x on
    /// each side: for a glowing model, where at night or in a cutting they read as a dotted line of light
    /// and cost a third of the posts.
    /// </summary>
    internal static IEnumerable<MeshPart> BarrierReflectors(float leftFace, float rightFace, float y)
    {
        foreach (var (_, z, side) in DelineatorSpots())
            yield return Wedge((side < 0f ? leftFace : rightFace) - side * 0.12f, y, z, 0.22f, 0.3f, 0.01f,
                side < 0f ? ReflectorAmber : ReflectorRed);
    }

    static IEnumerable<(float X, float Z, float Side)> DelineatorSpots()
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = (side < 0f ? RoadLayout.RailLeft : RoadLayout.RailRight) - side * 0.2f;
            for (float z = DelineatorFirst; z < L; z += DelineatorSpacing) yield return (x, z, side);
        }
    }

    /// <summary>
    /// White lines across both parking lanes of the city street, one bay either side of each parked car's
    /// place (the cars stand every 11 m), leaving the crossings clear: flat marks, a quad each.
    /// </summary>
    internal static IEnumerable<MeshPart> ParkingBayLines(float firstCar, float carSpacing, float crossingA, float crossingB)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side < 0f ? RoadLayout.RoadLeft - RoadLayout.ShoulderWidth * 0.5f : RoadLayout.RoadRight + RoadLayout.ShoulderWidth * 0.5f;
            for (float z = firstCar - carSpacing * 0.25f; z < L; z += carSpacing * 0.5f)
            {
                if (z < 0f || MathF.Abs(z - crossingA) < 7f || MathF.Abs(z - crossingB) < 7f) continue;
                yield return Box(x, 0.006f, z, RoadLayout.ShoulderWidth - 0.3f, 0.02f, 0.12f, Paint);
            }
        }
    }
}
