/*
 * Models one block of daylight motorway, L long, as a single list of simple shapes: x runs across
 * the road, y up and z along it from the block's start. HighwayParts lays down the road and
 * barriers, then the land beyond, and calls Gantry, which appends to the same list; RideScenery
 * wraps the resulting array in a recipe. The variety comes from Hash on a running counter, so each
 * build gives the same block.
 */
namespace Zorvane.Game.Art;

public static partial class MeshBook
{
    public const string HighwayBlock = "ride_highway_block";

    static readonly Rgba GantryBlue = Rgba.Hex(0x1E56A8), GantryGreen = Rgba.Hex(0x1F7A3A), Galvanised = Rgba.Hex(0x9AA3AD);

    /// <summary>
    /// A daylight motorway: our carriageway, a concrete median with the opposite carriageway beyond it,
    /// steel crash barriers, overhead sign gantries, and open farmland rolling off to low hills.
    /// </summary>
    static MeshPart[] HighwayParts()
    {
        var parts = new List<MeshPart>();
        LaneMarkings(parts, Paint, null);
        parts.AddRange(Delineators());
        // Median: a concrete safety wall, then the far carriageway, traffic-free and drawn as a strip.
        parts.Add(Box(RoadLayout.RailLeft - 0.2f, 0.45f, L * 0.5f, 0.5f, 0.9f, L, Concrete));
        parts.Add(Box(RoadLayout.RailLeft - 0.2f, 0.95f, L * 0.5f, 0.22f, 0.1f, L, ConcreteDark));
        // Spans x -33 to -12 with its top at y 0; the dashes rise to 0.016, as paint level with
        // the asphalt would flicker.
        parts.Add(Box(-22.5f, -0.05f, L * 0.5f, 21f, 0.1f, L, Asphalt));
        for (float z = 5f; z < L; z += RoadLayout.DashPeriod)
            foreach (float x in new[] { -18.5f, -26.5f })
                parts.Add(Box(x, 0.006f, z, 0.15f, 0.02f, RoadLayout.DashLength, Paint));
        parts.Add(Box(-33.6f, 0.45f, L * 0.5f, 0.12f, 0.3f, L, RailSteel));
        // Right-hand crash barrier: a W-beam on posts.
        parts.Add(Box(RoadLayout.RailRight, 0.62f, L * 0.5f, 0.1f, 0.34f, L, RailSteel));
        parts.Add(Box(RoadLayout.RailRight + 0.03f, 0.82f, L * 0.5f, 0.12f, 0.05f, L, Rgba.Hex(0xC7CDD4)));
        for (float z = 2f; z < L; z += 6f)
            parts.Add(Box(RoadLayout.RailRight + 0.15f, 0.4f, z, 0.12f, 0.8f, 0.12f, Post));
        for (float z = 60f; z < L; z += 150f) Gantry(parts, z);
        // Verge, then fields in strips of crop colours, with hedges between, and hills at the horizon.
        parts.Add(Box(14f, -0.12f, L * 0.5f, 12f, 0.2f, L, Rgba.Hex(0x7DB24F)));
        parts.Add(Box(-38f, -0.12f, L * 0.5f, 8f, 0.2f, L, Rgba.Hex(0x7DB24F)));
        Rgba[] crops = { Rgba.Hex(0xC9B458), Rgba.Hex(0x8DBA4E), Rgba.Hex(0x6E9C3F), Rgba.Hex(0xB49A5A) };
        // Runs on through strips, trees and hills on both sides, so the sides differ; one item
        // more or less reshuffles all that follow.
        int n = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            float near = side < 0f ? -42f : 20f;
            for (int row = 0; row < 3; row++)
                for (float z = 0f; z < L; z += 75f, n++)
                {
                    float w = 40f + row * 20f;
                    // Half the width is added because x is the centre: on the right, row 1 is 60
                    // wide, its inner edge at 65 and its centre at 95.
                    float x = near + side * (row * 45f + w * 0.5f);
                    // Hash can return exactly 1, so the factor stays below 4: 3.99 truncates to
                    // index 3, the last crop.
                    parts.Add(Box(x, -0.1f, z + 37.5f, w, 0.2f, 75f, crops[(int)(Hash(n, 11) * 3.99f)]));
                    parts.Add(Box(x, 0.6f, z + 0.5f, w, 1.2f, 1f, Rgba.Hex(0x3F6E32)));
                }
            for (int t = 0; t < 6; t++, n++)
            {
                float x = near + side * (8f + Hash(n, 12) * 70f), z = t * 50f + Hash(n, 13) * 30f, h = 5f + Hash(n, 14) * 3f;
                parts.Add(Cyl(x, h * 0.3f, z, 0.4f, h * 0.6f, 0.4f, Rgba.Hex(0x6B4A2B)));
                parts.Add(Ball(x, h * 0.75f, z, 4.2f, h * 0.6f, 4.2f, Rgba.Hex(0x4E8A3A)));
            }
            for (int hill = 0; hill < 4; hill++, n++)
            {
                // Centred at ground level, so only the upper half shows: r = 100 gives a ball 60
                // high and a hill of 30.
                float x = side * (180f + Hash(n, 15) * 60f), z = hill * 80f + Hash(n, 16) * 20f, r = 60f + Hash(n, 17) * 40f;
                parts.Add(Ball(x, 0f, z, r * 2.2f, r * 0.6f, r * 1.8f, Hash(n, 18) > 0.5f ? Rgba.Hex(0x6C9A55) : Rgba.Hex(0x5C8A4A)));
            }
        }
        return parts.ToArray();
    }

    /// <summary>An overhead gantry spanning both carriageways, with a sign over each pair of lanes.</summary>
    static void Gantry(List<MeshPart> parts, float z)
    {
        const float top = 7.4f;
        foreach (float x in new[] { -34.2f, RoadLayout.RailRight + 1.2f })
            parts.Add(Box(x, top * 0.5f, z, 0.5f, top, 0.5f, Galvanised));
        // The centre follows the legs but the length is fixed, so moving RailRight means revising
        // 43 here and below.
        parts.Add(Box((-34.2f + RoadLayout.RailRight + 1.2f) * 0.5f, top, z, 43f, 0.35f, 0.35f, Galvanised));
        parts.Add(Box((-34.2f + RoadLayout.RailRight + 1.2f) * 0.5f, top - 0.9f, z, 43f, 0.2f, 0.2f, Galvanised));
        float[] signs = { RoadLayout.LaneCenter(0) + 1.8f, RoadLayout.LaneCenter(2) + 1.8f, -22.5f };
        for (int i = 0; i < signs.Length; i++)
        {
            var face = i == 1 ? GantryGreen : GantryBlue;
            parts.Add(Box(signs[i], top - 1.4f, z - 0.3f, 6.6f, 2.6f, 0.12f, face));
            parts.Add(Box(signs[i], top - 1.4f, z - 0.37f, 6.3f, 2.3f, 0.02f, Paint));
            parts.Add(Box(signs[i], top - 1.4f, z - 0.38f, 6.1f, 2.1f, 0.02f, face));
            parts.Add(Box(signs[i] - 0.6f, top - 0.85f, z - 0.39f, 3.8f, 0.32f, 0.02f, Paint));
            parts.Add(Box(signs[i] - 1.1f, top - 1.45f, z - 0.39f, 2.8f, 0.32f, 0.02f, Paint));
            parts.Add(Box(signs[i] + 2.2f, top - 1.75f, z - 0.39f, 0.5f, 1.1f, 0.02f, Paint));
            // Turned by 45 degrees, the square becomes a diamond over the shaft's top, which reads
            // as an arrow pointing up.
            parts.Add(Box(signs[i] + 2.2f, top - 1.15f, z - 0.39f, 0.75f, 0.75f, 0.02f, Paint, ez: 45f));
        }
    }
}
