using System.Numerics;

namespace Zorvane.Game.Art;

public static partial class MeshBook
{
    public const string RoadSurface = "road_surface", RoadFurniture = "road_furniture", Ground = "ground",
        Water = "water", RoadsideScenery = "roadside_scenery", RoadsideHills = "roadside_hills", RockA = "rock_a", RockB = "rock_b", RockC = "rock_c",
        SkyBackdrop = "sky_backdrop";

    /// <summary>
    /// The sky's picture is this tall on the backdrop, centred on it; the backdrop stops at
    /// <see cref="SkyBackdropBottom"/> (from its centre), a little under where the ground's far edge meets it seen
    /// from any of the cameras, since what lay lower was hidden by the ground and still cost the rasteriser a
    /// depth test for every pixel of the lower half of the view.
    /// </summary>
    public const float SkyPictureHeight = 900f, SkyBackdropBottom = -220f;

    /// <summary>How much of the sky's picture the backdrop shows, from its top: a share of its height.</summary>
    public const float SkyBackdropHeight = SkyPictureHeight * 0.5f - SkyBackdropBottom, SkyPictureShown = SkyBackdropHeight / SkyPictureHeight;

    /// <summary>How many pieces along the road a block's furniture and scenery come in (see <see cref="Piece"/>).</summary>
    public const int BlockPieces = 4;

    /// <summary>The name of one piece of a block's <see cref="RoadFurniture"/> or <see cref="RoadsideScenery"/>, from the start of the block.</summary>
    public static string Piece(string model, int index) => index == 0 ? model : model + "_" + (index + 1);

    static readonly Rgba Paint = Rgba.Hex(0xF5F5F0), Asphalt = Rgba.Hex(0x3B3E44), RailSteel = Rgba.Hex(0xAEB4BC), Post = Rgba.Hex(0x80868F), LampHead = Rgba.Hex(0xFFF1B8);

    const float L = RoadLayout.BlockLength;

    // Roadside variety without a random source: a fixed hash of the item's index.
    static float Hash(int i, int salt)
    {
        uint h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    // The dense furniture and scenery of a block come in pieces along the road, each its own model, so the view
    // test leaves out the pieces behind the camera and the ones ahead are drawn as their variants for afar
    // from a little way on: the vertices the rasteriser shades on the main thread are the frame's main cost.
    // Boxes along the whole block (rails, shoulders, lines) are cut where the pieces meet, so each piece's box
    // is its own stretch.
    // However few parts a piece holds, its round ones are cut as coarsely as any stretch of scenery's.
    static IEnumerable<MeshRecipe> Pieces(string name, MeshPart[] parts, MeshPart[]? far = null)
    {
        for (int i = 0; i < BlockPieces; i++)
        {
            float from = L * i / BlockPieces, to = L * (i + 1) / BlockPieces;
            yield return new MeshRecipe(Piece(name, i), Stretch(parts, from, to))
            {
                RoundSegments = SceneryRoundSegments, StandsOnGround = true, FarParts = far == null ? null : Stretch(far, from, to),
            };
        }
    }

    const int SceneryRoundSegments = 6;

    static MeshPart[] Stretch(MeshPart[] parts, float from, float to)
    {
        var kept = new List<MeshPart>();
        foreach (var p in parts)
        {
            float start = p.Center.Z - p.Size.Z * 0.5f, end = p.Center.Z + p.Size.Z * 0.5f;
            bool cut = p.Shape == Shape.Box && p.EulerDegrees == Vector3.Zero && (start < from || end > to);
            if (cut)
            {
                float a = MathF.Max(start, from), b = MathF.Min(end, to);
                if (b > a) kept.Add(p with { Center = p.Center with { Z = (a + b) * 0.5f }, Size = p.Size with { Z = b - a } });
            }
            else if (p.Center.Z >= from && p.Center.Z < to) kept.Add(p);
        }
        return kept.ToArray();
    }

    static IEnumerable<MeshRecipe> RoadPieces() => Pieces(RoadFurniture, Furniture()).Concat(new[]
    {
        new MeshRecipe(RoadSurface, RoadSurfaceVergeToVerge()),
        new MeshRecipe(Ground,
            Box(-126f, -0.12f, L * 0.5f, 148f, 0.2f, L, Rgba.Hex(0x6DA544)),
            Box(81f, -0.12f, L * 0.5f, 238f, 0.2f, L, Rgba.Hex(0x76B04A)),
            Box(RoadLayout.CanalCenter, -0.9f, L * 0.5f, RoadLayout.CanalWidth, 0.2f, L, Rgba.Hex(0x40533A)),
            Box(RoadLayout.CanalCenter - RoadLayout.CanalWidth * 0.5f, -0.45f, L * 0.5f, 0.6f, 0.9f, L, Rgba.Hex(0x9C8F7A)),
            Box(RoadLayout.CanalCenter + RoadLayout.CanalWidth * 0.5f, -0.45f, L * 0.5f, 0.6f, 0.9f, L, Rgba.Hex(0x9C8F7A))),
        new MeshRecipe(Water,
            Box(RoadLayout.CanalCenter, -0.45f, L * 0.5f, RoadLayout.CanalWidth - 0.6f, 0.05f, L, Rgba.Hex(0x3F88C5, 230))),
        new MeshRecipe(SkyBackdrop,
            Box(0f, (SkyBackdropBottom + SkyPictureHeight * 0.5f) * 0.5f, 0f, 2600f, SkyBackdropHeight, 2f, Rgba.Hex(0xFFFFFF))),
    });

    static MeshPart[] Furniture()
    {
        var parts = new List<MeshPart>();
        parts.Add(Box(RoadLayout.RoadLeft + 0.2f, 0.005f, L * 0.5f, 0.18f, 0.02f, L, Paint));
        parts.Add(Box(RoadLayout.RoadRight - 0.2f, 0.005f, L * 0.5f, 0.18f, 0.02f, L, Paint));
        for (int lane = 1; lane < RoadLayout.LaneCount; lane++)
        {
            float x = RoadLayout.RoadLeft + RoadLayout.LaneWidth * lane;
            for (float z = 2f; z < L; z += RoadLayout.DashPeriod)
                parts.Add(Box(x, 0.005f, z + RoadLayout.DashLength * 0.5f, 0.15f, 0.02f, RoadLayout.DashLength, Paint));
        }
        foreach (float railX in new[] { RoadLayout.RailLeft, RoadLayout.RailRight })
        {
            float side = railX < 0f ? -1f : 1f;
            parts.Add(Box(railX, 0.72f, L * 0.5f, 0.08f, 0.32f, L, RailSteel));
            parts.Add(Box(railX + side * 0.02f, 0.9f, L * 0.5f, 0.1f, 0.04f, L, RailSteel));
            for (float z = 1f; z < L; z += RoadLayout.PostSpacing)
                parts.Add(Box(railX + side * 0.12f, 0.4f, z, 0.12f, 0.8f, 0.12f, Post));
            for (float z = 10f; z < L; z += RoadLayout.LampSpacing)
            {
                float poleX = railX + side * 0.8f;
                parts.Add(Cyl(poleX, 4.2f, z, 0.22f, 8.4f, 0.22f, Post));
                parts.Add(Box(poleX - side * 1.3f, 8.35f, z, 2.6f, 0.14f, 0.18f, Post));
                parts.Add(Box(poleX - side * 2.5f, 8.22f, z, 0.7f, 0.14f, 0.36f, LampHead));
            }
        }
        parts.AddRange(Delineators());
        for (float z = 20f; z < L; z += 100f)
        {
            float signX = RoadLayout.RailRight + 2.2f;
            parts.Add(Box(signX - 1.6f, 2.5f, z, 0.16f, 5f, 0.16f, Post));
            parts.Add(Box(signX + 1.6f, 2.5f, z, 0.16f, 5f, 0.16f, Post));
            parts.Add(Box(signX, 4.6f, z, 4.2f, 1.8f, 0.1f, Rgba.Hex(0x1F7A3A)));
            parts.Add(Box(signX, 4.6f, z - 0.06f, 3.6f, 0.2f, 0.02f, Paint));
            parts.Add(Box(signX - 0.9f, 4.15f, z - 0.06f, 1.4f, 0.14f, 0.02f, Paint));
        }
        return parts.ToArray();
    }

    // The hills are a model of their own: within a piece they stretched its bounds a hundred metres out and
    // along, so the trees beside them were drawn in full from far off.
    static IEnumerable<MeshRecipe> Scenery() => Pieces(RoadsideScenery, Roadside(), Roadside(far: true)).Concat(new[]
    {
        new MeshRecipe(RoadsideHills, Roadside(hills: true)) { RoundSegments = SceneryRoundSegments, StandsOnGround = true },
        new MeshRecipe(RockA,
            Ball(0f, 0.35f, 0f, 1.8f, 1.0f, 1.4f, Rgba.Hex(0x7D7A74)),
            Ball(0.5f, 0.25f, 0.3f, 0.9f, 0.7f, 0.8f, Rgba.Hex(0x8E8A83))),
        new MeshRecipe(RockB,
            Box(0f, 0.45f, 0f, 1.4f, 0.9f, 1.1f, Rgba.Hex(0x6F6B66), ey: 20f),
            Box(0.2f, 0.95f, -0.1f, 0.8f, 0.4f, 0.7f, Rgba.Hex(0x84807A), ex: 12f, ey: -15f)),
        new MeshRecipe(RockC,
            Ball(0f, 0.6f, 0f, 2.6f, 1.5f, 2.2f, Rgba.Hex(0x8A8378)),
            Ball(-0.9f, 0.3f, 0.6f, 1.2f, 0.8f, 1.0f, Rgba.Hex(0x9A9388)),
            Ball(0.3f, 0.2f, 1.1f, 0.5f, 0.4f, 0.5f, Rgba.Hex(0x7B756C))),
    });

    /// <summary>
    /// Rows of trees along each side of the road, the scenery as seen from afar keeping the nearer ones; or the
    /// hills beyond them, whose variety is hashed in the same run.
    /// </summary>
    public const int TreeRows = 3, FarTreeRows = 2;

    // From afar a tree is a few pixels across, in the fog, and the rasteriser pays for its many small
    // triangles on the main thread more than for anything else there: the far scenery keeps the rows
    // nearest the road, and a pine's two crowns become one.
    static MeshPart[] Roadside(bool far = false, bool hills = false)
    {
        var parts = new List<MeshPart>();
        int n = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            float near = side < 0f ? RoadLayout.RailLeft : RoadLayout.RailRight;
            for (int row = 0; row < TreeRows; row++)
            {
                for (float z = 6f; z < L; z += 14f, n++)
                {
                    if (hills || far && row >= FarTreeRows) continue;
                    float x = near + side * (5f + row * 7f + Hash(n, 1) * 4f);
                    if (side < 0f && MathF.Abs(x - RoadLayout.CanalCenter) < RoadLayout.CanalWidth * 0.5f + 2f) continue;
                    float zz = z + Hash(n, 2) * 8f;
                    if (zz >= L) continue;
                    float h = 3.5f + Hash(n, 3) * 3f;
                    bool pine = Hash(n, 4) > 0.55f;
                    parts.Add(Cyl(x, h * 0.25f, zz, 0.35f, h * 0.5f, 0.35f, Rgba.Hex(0x6B4A2B)));
                    if (pine && far) parts.Add(Ball(x, h * 0.64f, zz, 2.6f, h * 0.8f, 2.6f, Rgba.Hex(0x2F6B3A)));
                    else if (pine)
                    {
                        parts.Add(Ball(x, h * 0.55f, zz, 2.6f, h * 0.55f, 2.6f, Rgba.Hex(0x2F6B3A)));
                        parts.Add(Ball(x, h * 0.85f, zz, 1.6f, h * 0.4f, 1.6f, Rgba.Hex(0x357A42)));
                    }
                    else parts.Add(Ball(x, h * 0.7f, zz, 3.2f + Hash(n, 5), h * 0.6f, 3.2f, Rgba.Hex(0x4E9A3E)));
                }
            }
            for (int hill = 0; hill < 5; hill++, n++)
            {
                float x = side * (95f + Hash(n, 6) * 70f);
                float z = hill * 62f + Hash(n, 7) * 30f;
                float r = 45f + Hash(n, 8) * 45f;
                if (hills) parts.Add(Ball(x, 0f, z, r * 2f, r * (0.5f + Hash(n, 9) * 0.5f), r * 1.6f,
                    Hash(n, 10) > 0.5f ? Rgba.Hex(0x5E9448) : Rgba.Hex(0x4F8540)));
            }
        }
        return parts.ToArray();
    }
}
