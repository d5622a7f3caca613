/*
 * Builds a stretch of sunken city expressway as two sets of parts in the same coordinates:
 * UrbanParts gives the solid scenery, and UrbanGlowParts the lit faces and lamps that lie on it.
 * Both work out positions from UrbanWall and the shared height and tunnel constants, with z
 * running along the road, so moving a wall or the tunnel moves its lights too. Billboard positions
 * are the exception, as both methods list them separately.
 */
namespace Zorvane.Game.Art;

public static partial class MeshBook
{
    public const string UrbanBlock = "ride_urban_block", UrbanGlow = "ride_urban_glow";

    /// <summary>
    /// TunnelRoof is the underside of the roof slab, while DeckHeight is the middle of the overpass
    /// deck. With a deck 1.3 thick and beams beneath it, the lowest point over the road is 7.3.
    /// </summary>
    const float UrbanWallHeight = 4.2f, TunnelStart = 170f, TunnelEnd = 250f, TunnelRoof = 7.5f, DeckHeight = 8.5f;

    /// <summary>
    /// Each deck is 12 deep along z, so these two cover 34 to 46 and 109 to 121, clear of the
    /// billboards and of the tunnel.
    /// </summary>
    static readonly float[] overpasses = { 40f, 115f };

    static readonly Rgba[] towers = { Rgba.Hex(0x8E9BB0), Rgba.Hex(0x6F7E96), Rgba.Hex(0xA7ADB8), Rgba.Hex(0x5E6A7F), Rgba.Hex(0xB8B0A4) };

    static readonly Rgba[] boards = { Rgba.Hex(0xE8412C), Rgba.Hex(0x1F8FE0), Rgba.Hex(0xF2B81C), Rgba.Hex(0x22B07D) };

    /// <summary>
    /// Gives the x of a wall's inner face. Callers pass -1 or 1 and multiply offsets by the same
    /// sign, so adding side * d moves away from the road and subtracting it moves towards the road.
    /// </summary>
    static float UrbanWall(float side) => side < 0f ? RoadLayout.RailLeft - 0.2f : RoadLayout.RailRight + 0.2f;

    /// <summary>
    /// An urban expressway in a cutting: concrete walls, two overpasses crossing on pillars, a tunnel, billboards
    /// over the walls, and a skyline of towers standing on higher ground.
    /// </summary>
    static MeshPart[] UrbanParts()
    {
        var parts = new List<MeshPart>();
        LaneMarkings(parts, Rgba.Hex(0xF2E9C8), null);
        foreach (float side in new[] { -1f, 1f })
        {
            float wall = UrbanWall(side);
            // Centred 0.3 outwards and 0.6 thick, so the inner face lies exactly on wall.
            parts.Add(Box(wall + side * 0.3f, UrbanWallHeight * 0.5f, L * 0.5f, 0.6f, UrbanWallHeight, L, Concrete));
            parts.Add(Box(wall, 0.45f, L * 0.5f, 0.7f, 0.9f, L, ConcreteDark));
            parts.Add(Box(wall + side * 0.3f, UrbanWallHeight + 0.1f, L * 0.5f, 0.8f, 0.2f, L, ConcreteDark));
            for (float z = 0f; z < L; z += 8f)
                parts.Add(Box(wall - side * 0.02f, UrbanWallHeight * 0.5f + 0.4f, z, 0.04f, UrbanWallHeight - 0.8f, 0.12f, ConcreteDark));
            // The ground up beside the cutting, where the city stands.
            parts.Add(Box(wall + side * 60f, UrbanWallHeight - 0.1f, L * 0.5f, 119f, 0.2f, L, Rgba.Hex(0x8C8A84)));
            // Different starting numbers give the two sides different towers, since n is the input
            // that varies in each hash.
            int n = side < 0f ? 1300 : 1700;
            for (float z = 0f; z < L; z += 26f, n++)
            {
                // With a hash of 0.5 throughout, a tower stands 75 out, is 75 high and 22 wide.
                float x = side * (40f + Hash(n, 61) * 70f), h = 30f + Hash(n, 62) * 90f, w = 14f + Hash(n, 63) * 16f;
                // The factor 4.99 turns a hash from 0 to 1 into an index from 0 to 4, so it must
                // change with the number of colours in towers.
                var c = towers[(int)(Hash(n, 64) * 4.99f)];
                parts.Add(Box(x, UrbanWallHeight + h * 0.5f, z + 13f, w, h, w, c));
                parts.Add(Box(x, UrbanWallHeight + h + 1.5f, z + 13f, w * 0.6f, 3f, w * 0.6f, Rgba.Hex(0x4B5260)));
                // Window bands go only on the face towards the road. They stop 2 short of the
                // roof: a tower 75 high gets twelve, from y = 8.2 to 74.2.
                for (float y = UrbanWallHeight + 4f; y < UrbanWallHeight + h - 2f; y += 6f)
                    parts.Add(Box(x - side * (w * 0.5f + 0.03f), y, z + 13f, 0.06f, 2.2f, w - 1.5f, Rgba.Hex(0x3C5A7A)));
            }
            // UrbanGlowParts repeats these z values; change both lists together, or the lit faces
            // leave their frames.
            foreach (float z in new[] { 15f, 95f, 145f, 275f })
            {
                float x = wall + side * 3.5f;
                parts.Add(Box(x, UrbanWallHeight + 2.5f, z, 0.4f, 5f, 0.4f, Rgba.Hex(0x55585E)));
                parts.Add(Box(x - side * 0.2f, UrbanWallHeight + 6.2f, z, 0.3f, 4.6f, 11f, Rgba.Hex(0x2C2E33), ey: side * -28f));
            }
        }
        foreach (float z in overpasses) Overpass(parts, z);
        // The tunnel: walls up to a roof slab, a portal face over the mouth, and the ground over it.
        float left = UrbanWall(-1f), right = UrbanWall(1f), span = right - left + 1.2f, mid = (left + right) * 0.5f;
        // The slab's underside is at TunnelRoof, and the 1.2 within span covers the 0.6 thickness
        // of both walls.
        parts.Add(Box(mid, TunnelRoof + 0.6f, (TunnelStart + TunnelEnd) * 0.5f, span, 1.2f, TunnelEnd - TunnelStart, ConcreteDark));
        parts.Add(Box(mid, TunnelRoof - 0.05f, (TunnelStart + TunnelEnd) * 0.5f, span - 1.4f, 0.1f, TunnelEnd - TunnelStart, Rgba.Hex(0x3E4046)));
        // Closes the space between the wall tops and the roof. The extra 0.2 sinks it 0.1 into
        // each, so no light line shows.
        foreach (float side in new[] { -1f, 1f })
            parts.Add(Box(UrbanWall(side) + side * 0.3f, (TunnelRoof + UrbanWallHeight) * 0.5f, (TunnelStart + TunnelEnd) * 0.5f, 0.6f, TunnelRoof - UrbanWallHeight + 0.2f, TunnelEnd - TunnelStart, Concrete));
        // The portal starts at 7.5 and rises to 11.9, leaving the mouth open below it.
        parts.Add(Box(mid, TunnelRoof + 2.2f, TunnelStart - 0.6f, span + 14f, 4.4f, 1.2f, Rgba.Hex(0x9C968C)));
        parts.Add(Box(mid, TunnelRoof + 4.1f, TunnelStart - 0.7f, span + 14f, 0.4f, 1.4f, Rgba.Hex(0x6E6A64)));
        parts.Add(Box(mid, TunnelRoof + 1.3f, (TunnelStart + TunnelEnd) * 0.5f, span + 30f, 0.2f, TunnelEnd - TunnelStart, Rgba.Hex(0x6F9A4E)));
        return parts.ToArray();
    }

    /// <summary>A bridge deck crossing overhead on two rows of pillars, with parapets and a few cars crossing.</summary>
    static void Overpass(List<MeshPart> parts, float z)
    {
        float mid = RoadLayout.RoadCenter;
        parts.Add(Box(mid, DeckHeight, z, 110f, 1.3f, 12f, Concrete));
        parts.Add(Box(mid, DeckHeight - 0.9f, z - 3.5f, 110f, 0.6f, 1.2f, ConcreteDark));
        parts.Add(Box(mid, DeckHeight - 0.9f, z + 3.5f, 110f, 0.6f, 1.2f, ConcreteDark));
        foreach (float dz in new[] { -5.7f, 5.7f })
            parts.Add(Box(mid, DeckHeight + 1.1f, z + dz, 110f, 0.9f, 0.4f, Rgba.Hex(0xB9B6AE)));
        // The pillars begin 0.5 behind the wall faces, within the 0.6 thick wall, and rise to the
        // middle of the deck so that the tops are buried.
        foreach (float x in new[] { UrbanWall(-1f) - 1.2f, UrbanWall(1f) + 1.2f })
            parts.Add(Box(x, DeckHeight * 0.5f, z, 1.4f, DeckHeight, 8f, ConcreteDark));
        // DeckHeight + 0.65 is the deck's upper surface, half its thickness above the centre.
        ParkedCar(parts, mid - 14f, z - 2.5f, Rgba.Hex(0xC23B3B), DeckHeight + 0.65f);
        ParkedCar(parts, mid + 9f, z + 2.5f, Rgba.Hex(0xE8E8E8), DeckHeight + 0.65f);
    }

    /// <summary>What glows on the expressway: billboard faces, the tunnel's lamps, reflectors along the walls' foot, and lit panes in the towers.</summary>
    static MeshPart[] UrbanGlowParts()
    {
        var parts = new List<MeshPart>();
        foreach (float side in new[] { -1f, 1f })
        {
            float wall = UrbanWall(side);
            // Starting at 0 and 2 gives facing billboards different colours: the left side runs 0,
            // 1, 2, 3 and the right 2, 3, 0, 1.
            int b = side < 0f ? 0 : 2;
            foreach (float z in new[] { 15f, 95f, 145f, 275f })
            {
                float x = wall + side * 3.3f;
                var c = boards[b++ % boards.Length];
                // The face is 0.2 nearer the road than the backing, whose half thickness is 0.15,
                // and is smaller than it, so a dark frame remains. Its turn must match the
                // backing's.
                parts.Add(Box(x - side * 0.2f, UrbanWallHeight + 6.2f, z, 0.06f, 4.2f, 10.4f, c, ey: side * -28f));
                parts.Add(Box(x - side * 0.24f, UrbanWallHeight + 7.2f, z, 0.04f, 0.8f, 6.5f, Rgba.Hex(0xFFFFFF), ey: side * -28f));
                parts.Add(Box(x - side * 0.24f, UrbanWallHeight + 5.6f, z, 0.04f, 0.5f, 4.5f, Rgba.Hex(0x1A1A1A), ey: side * -28f));
            }
            for (float z = TunnelStart + 4f; z < TunnelEnd; z += 8f)
                parts.Add(Box(UrbanWall(side) - side * 0.05f, TunnelRoof - 1.2f, z, 0.1f, 0.25f, 3.2f, Rgba.Hex(0xFFB45A)));
        }
        // Thirteen lamps, from 172 to 244, each hanging 0.05 below the ceiling panel.
        for (float z = TunnelStart + 2f; z < TunnelEnd; z += 6f)
            parts.Add(Box(RoadLayout.RoadCenter, TunnelRoof - 0.12f, z, 0.5f, 0.06f, 2.4f, Rgba.Hex(0xFFF0D0)));
        // The wall's foot is 0.7 wide and centred on the wall line, so 0.35 inwards puts the
        // reflectors on its surface.
        parts.AddRange(BarrierReflectors(UrbanWall(-1f) + 0.35f, UrbanWall(1f) - 0.35f, 0.6f));
        return parts.ToArray();
    }
}
