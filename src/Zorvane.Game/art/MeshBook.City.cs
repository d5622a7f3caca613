/*
 * Builds the city stretch as two lists of parts: CityParts makes the solid street and
 * CityGlowParts the surfaces that glow. Nothing passes between them; they line up because both
 * start from the same front lines, crossing positions and Hash numbers and step through the
 * buildings alike. Buildings fills one side of the street at a time into the list CityParts hands
 * it. Every choice comes from Hash of a running number, so a change to a width, number or offset
 * in one list must be made in the other too.
 */
namespace Zorvane.Game.Art;

public static partial class MeshBook
{
    public const string CityBlock = "ride_city_block", CityGlow = "ride_city_glow";

    /// <summary>
    /// Picked by Hash times 7.99, cut to an integer: a hash of 1 still gives index 7, the last of
    /// the eight. Adding a colour means raising that factor; awnings (4.99) and parkedColours
    /// (5.99) work the same way.
    /// </summary>
    static readonly Rgba[] facades =
    {
        Rgba.Hex(0xB5563F), Rgba.Hex(0xD8C7A4), Rgba.Hex(0x7C8FA3), Rgba.Hex(0xE5DCC8), Rgba.Hex(0x4F7F7A),
        Rgba.Hex(0xC98E4E), Rgba.Hex(0x9A6B8C), Rgba.Hex(0x6F747C),
    };

    static readonly Rgba[] awnings = { Rgba.Hex(0xD6402F), Rgba.Hex(0x2F7BD6), Rgba.Hex(0x2FA35A), Rgba.Hex(0xE0A22A), Rgba.Hex(0x8A3FB5) };

    static readonly Rgba[] parkedColours = { Rgba.Hex(0xC23B3B), Rgba.Hex(0xE8E8E8), Rgba.Hex(0x2B4F8C), Rgba.Hex(0x222428), Rgba.Hex(0xD9B43A), Rgba.Hex(0x5C7A5A) };

    /// <summary>
    /// The first car and spacing also go to ParkingBayLines, which keeps painted bays and parked
    /// cars in step.
    /// </summary>
    const float PavementWidth = 4.5f, CityCrossingA = 70f, CityCrossingB = 220f, CityFirstCar = 3f, CityCarSpacing = 11f;

    static float CityFrontLeft => RoadLayout.RoadLeft - RoadLayout.ShoulderWidth - PavementWidth;
    static float CityFrontRight => RoadLayout.RoadRight + RoadLayout.ShoulderWidth + PavementWidth;

    /// <summary>
    /// A city street: pavements with kerbs, trees and bins, two zebra crossings with traffic lights, cars parked
    /// along both kerbs, and buildings of varied heights and colours with window rows and shop fronts.
    /// </summary>
    static MeshPart[] CityParts()
    {
        var parts = new List<MeshPart>();
        LaneMarkings(parts, Paint, Rgba.Hex(0x474A50));
        parts.AddRange(ParkingBayLines(CityFirstCar, CityCarSpacing, CityCrossingA, CityCrossingB));
        foreach (float side in new[] { -1f, 1f })
        {
            // Outer edge of the shoulder. Adding side times a distance moves away from the road,
            // subtracting it moves towards the road.
            float kerb = side < 0f ? RoadLayout.RoadLeft - RoadLayout.ShoulderWidth : RoadLayout.RoadRight + RoadLayout.ShoulderWidth;
            parts.Add(Box(kerb + side * PavementWidth * 0.5f, 0.08f, L * 0.5f, PavementWidth, 0.16f, L, Rgba.Hex(0xA9A49A)));
            parts.Add(Box(kerb + side * 0.12f, 0.1f, L * 0.5f, 0.24f, 0.2f, L, Kerb));
            for (float z = 8f; z < L; z += 24f)
            {
                float x = kerb + side * 1.4f;
                // Only the tree's own z is tested, and its bin 12 further on goes with it. The
                // test is strict: a tree at 80, exactly 10 from the crossing at 70, stays.
                if (MathF.Abs(z - CityCrossingA) < 10f || MathF.Abs(z - CityCrossingB) < 10f) continue;
                parts.Add(Cyl(x, 1.4f, z, 0.22f, 2.8f, 0.22f, Rgba.Hex(0x5B4431)));
                parts.Add(Ball(x, 3.6f, z, 2.4f, 2.6f, 2.4f, Rgba.Hex(0x4C8B3F)));
                parts.Add(Box(x + side * 0.2f, 0.5f, z + 12f, 0.5f, 0.8f, 0.5f, Rgba.Hex(0x2E5E3A)));
            }
            int n = side < 0f ? 0 : 500;
            // The number advances even for a skipped bay, so leaving one empty never changes the
            // cars after it.
            for (float z = CityFirstCar; z < L; z += CityCarSpacing, n++)
            {
                // Near the crossing at 70, the bay at 69 is dropped while those at 58 and 80
                // remain.
                if (MathF.Abs(z - CityCrossingA) < 9f || MathF.Abs(z - CityCrossingB) < 9f) continue;
                if (Hash(n, 21) < 0.3f) continue;
                ParkedCar(parts, kerb - side * 1.05f, z, parkedColours[(int)(Hash(n, 22) * 5.99f)]);
            }
            Buildings(parts, side);
        }
        foreach (float z in new[] { CityCrossingA, CityCrossingB })
        {
            for (float x = RoadLayout.RoadLeft + 0.5f; x < RoadLayout.RoadRight; x += 1.1f)
                parts.Add(Box(x, 0.007f, z, 0.6f, 0.02f, 4f, Paint));
            // Stop line, 0.8 clear of the stripes' near edge.
            parts.Add(Box(RoadLayout.RoadCenter, 0.007f, z - 3f, RoadLayout.RoadRight - RoadLayout.RoadLeft, 0.02f, 0.4f, Paint));
            foreach (float x in new[] { RoadLayout.RoadLeft - RoadLayout.ShoulderWidth - 0.8f, RoadLayout.RoadRight + RoadLayout.ShoulderWidth + 0.8f })
            {
                parts.Add(Cyl(x, 2.6f, z - 3.5f, 0.18f, 5.2f, 0.18f, Rgba.Hex(0x2B2D31)));
                parts.Add(Box(x, 4.6f, z - 3.5f, 0.5f, 1.5f, 0.45f, Rgba.Hex(0x1D1F22)));
            }
            // A mast arm over the road with a second signal head above the lanes.
            float mast = RoadLayout.RoadRight + RoadLayout.ShoulderWidth + 0.8f;
            parts.Add(Box(mast - 4f, 5.6f, z - 3.5f, 8f, 0.16f, 0.16f, Rgba.Hex(0x2B2D31)));
            // Its x equals RoadRight + ShoulderWidth - 5.7, which CityGlowParts spells out to
            // place this head's lamps.
            parts.Add(Box(mast - 6.5f, 5.1f, z - 3.5f, 0.5f, 1.5f, 0.45f, Rgba.Hex(0x1D1F22)));
        }
        return parts.ToArray();
    }

    static void Buildings(List<MeshPart> parts, float side)
    {
        float front = side < 0f ? CityFrontLeft : CityFrontRight;
        int n = side < 0f ? 100 : 700;
        float z = 0f;
        while (z < L - 4f)
        {
            // The last building is cut to end at L. A remainder of 4 or less stays empty, so no
            // building is too narrow for the insets taken off its width below.
            float width = MathF.Min(12f + Hash(n, 31) * 14f, L - z);
            float depth = 16f + Hash(n, 32) * 10f;
            // A hash of 0.5 gives 3 + 4 = 7 floors and a height of 23.4.
            float floors = 3 + (int)(Hash(n, 33) * 9f);
            float height = floors * 3.2f + 1f;
            var facade = facades[(int)(Hash(n, 34) * 7.99f)];
            float cx = front + side * depth * 0.5f, cz = z + width * 0.5f;
            parts.Add(Box(cx, height * 0.5f, cz, depth, height, width - 0.4f, facade));
            parts.Add(Box(cx, height + 0.25f, cz, depth + 0.3f, 0.5f, width - 0.1f, Rgba.Hex(0x55575C)));
            float face = front - side * 0.03f;
            // A window row on each floor above the shops: one box a floor, since software rendering pays for
            // every vertex; the glass alternates between two tints from building to building.
            var glass = Hash(n, 37) > 0.5f ? Rgba.Hex(0x2C3E52) : Rgba.Hex(0x3E5A74);
            for (int f = 1; f < floors; f++)
                parts.Add(Box(face, f * 3.2f + 1.9f, cz, 0.06f, 1.5f, width - 1.6f, glass));
            // Shop front: an awning over a glass front (the glass glows, in the glow model).
            var awning = awnings[(int)(Hash(n, 35) * 4.99f)];
            // The tilt takes the sign of side, so awnings on opposite sides mirror each other.
            parts.Add(Box(face - side * 0.7f, 3.1f, cz, 1.4f, 0.12f, width - 1.2f, awning, ez: side * 12f));
            parts.Add(Box(face - side * 0.05f, 2.55f, cz, 0.08f, 0.5f, width - 1.4f, awning));
            z += width;
            n++;
        }
    }

    /// <summary>What glows in the city by day: the shop windows and the traffic lights' lamps.</summary>
    static MeshPart[] CityGlowParts()
    {
        var parts = new List<MeshPart>();
        foreach (float side in new[] { -1f, 1f })
        {
            float front = side < 0f ? CityFrontLeft : CityFrontRight;
            int n = side < 0f ? 100 : 700;
            float z = 0f;
            while (z < L - 4f)
            {
                // Must stay the same formula, with the same start numbers and loop limit, as in
                // Buildings; otherwise the panes drift off their shops.
                float width = MathF.Min(12f + Hash(n, 31) * 14f, L - z);
                // Reaches up to 2.3, exactly where the awning's front strip begins.
                parts.Add(Box(front - side * 0.05f, 1.25f, z + width * 0.5f, 0.06f, 2.1f, width - 2f,
                    Hash(n, 36) > 0.5f ? Rgba.Hex(0xF3E2B0) : Rgba.Hex(0xBFD8E8)));
                z += width;
                n++;
            }
        }
        foreach (float z in new[] { CityCrossingA, CityCrossingB })
        {
            foreach (float x in new[] { RoadLayout.RoadLeft - RoadLayout.ShoulderWidth - 0.8f, RoadLayout.RoadRight + RoadLayout.ShoulderWidth + 0.8f, RoadLayout.RoadRight + RoadLayout.ShoulderWidth - 5.7f })
            {
                // An x between the road's edges is the head on the mast arm, centred at 5.1; the
                // roadside heads are centred at 4.6.
                float top = x < RoadLayout.RoadRight ? (x < RoadLayout.RoadLeft ? 4.6f : 5.1f) : 4.6f;
                // Lamps sit at z - 3.75, just proud of the head's face at z - 3.725. The upper two
                // are dark and the lowest bright, so the signal shows green.
                parts.Add(Box(x, top + 0.45f, z - 3.75f, 0.28f, 0.28f, 0.04f, Rgba.Hex(0x4A1010)));
                parts.Add(Box(x, top, z - 3.75f, 0.28f, 0.28f, 0.04f, Rgba.Hex(0x4A3A10)));
                parts.Add(Box(x, top - 0.45f, z - 3.75f, 0.3f, 0.3f, 0.04f, Rgba.Hex(0x3CFF6A)));
            }
        }
        return parts.ToArray();
    }
}
