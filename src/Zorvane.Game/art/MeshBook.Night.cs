namespace Zorvane.Game.Art;

public static partial class MeshBook
{
    public const string NightBlock = "ride_night_block", NightGlow = "ride_night_glow", NightPools = "ride_night_pools",
        NightSky = "ride_night_sky", NightMoon = "ride_night_moon";

    const float NightLampSpacing = 25f, NightLampArm = 2.6f;

    static readonly Rgba Sodium = Rgba.Hex(0xFFD58A);

    static float NightLampPole(float side) => (side < 0f ? RoadLayout.RailLeft : RoadLayout.RailRight) + side * 0.6f;

    /// <summary>
    /// A ring road at night: dark verges and barriers, lamp posts in pairs, and low blocks of offices and flats
    /// standing back in the dark (their lit windows are in the glow model).
    /// </summary>
    static MeshPart[] NightParts()
    {
        var parts = new List<MeshPart>();
        parts.Add(Box(RoadLayout.RoadLeft - RoadLayout.ShoulderWidth * 0.5f, -0.04f, L * 0.5f, RoadLayout.ShoulderWidth, 0.1f, L, Rgba.Hex(0x3A3D44)));
        parts.Add(Box(RoadLayout.RoadRight + RoadLayout.ShoulderWidth * 0.5f, -0.04f, L * 0.5f, RoadLayout.ShoulderWidth, 0.1f, L, Rgba.Hex(0x3A3D44)));
        foreach (float side in new[] { -1f, 1f })
        {
            float rail = side < 0f ? RoadLayout.RailLeft : RoadLayout.RailRight;
            parts.Add(Box(rail, 0.62f, L * 0.5f, 0.1f, 0.34f, L, RailSteel));
            for (float z = 2f; z < L; z += 6f) parts.Add(Box(rail + side * 0.15f, 0.4f, z, 0.12f, 0.8f, 0.12f, Post));
            parts.Add(Box(rail + side * 40f, -0.12f, L * 0.5f, 80f, 0.2f, L, Rgba.Hex(0x2D3B2E)));
            float pole = NightLampPole(side);
            for (float z = 5f; z < L; z += NightLampSpacing)
            {
                parts.Add(Cyl(pole, 4.5f, z, 0.24f, 9f, 0.24f, Rgba.Hex(0x6D727A)));
                parts.Add(Box(pole - side * NightLampArm * 0.5f, 8.9f, z, NightLampArm, 0.14f, 0.16f, Rgba.Hex(0x6D727A)));
                parts.Add(Box(pole - side * NightLampArm, 8.8f, z, 0.9f, 0.2f, 0.42f, Rgba.Hex(0x4A4E55)));
            }
            int n = side < 0f ? 300 : 900;
            for (float z = 0f; z < L; z += 30f, n++)
            {
                float x = side * (45f + Hash(n, 41) * 40f), h = 12f + Hash(n, 42) * 40f, w = 14f + Hash(n, 43) * 12f;
                parts.Add(Box(x, h * 0.5f, z + 15f, w, h, 22f, Rgba.Hex(0x1A1F2E)));
            }
        }
        return parts.ToArray();
    }

    /// <summary>What glows at night: lamp heads, reflective lane paint and barrier reflectors, and windows lit at random in the far blocks.</summary>
    static MeshPart[] NightGlowParts()
    {
        var parts = new List<MeshPart>();
        LaneMarkings(parts, Rgba.Hex(0x9A9A90), null);
        parts.AddRange(BarrierReflectors(RoadLayout.RailLeft + 0.05f, RoadLayout.RailRight - 0.05f, 0.62f));
        foreach (float side in new[] { -1f, 1f })
        {
            float pole = NightLampPole(side);
            for (float z = 5f; z < L; z += NightLampSpacing)
                parts.Add(Box(pole - side * NightLampArm, 8.66f, z, 0.78f, 0.08f, 0.34f, Rgba.Hex(0xFFF1C4)));
            int n = side < 0f ? 300 : 900;
            for (float z = 0f; z < L; z += 30f, n++)
            {
                float x = side * (45f + Hash(n, 41) * 40f), h = 12f + Hash(n, 42) * 40f, w = 14f + Hash(n, 43) * 12f;
                float face = x - side * w * 0.5f - side * 0.05f;
                int window = 0;
                for (float y = 3f; y < h - 2f; y += 3.4f)
                    for (float wz = z + 5.5f; wz < z + 25f; wz += 2.8f, window++)
                    {
                        float lit = Hash(n * 97 + window, 44);
                        if (lit < 0.7f) continue;
                        parts.Add(Box(face, y, wz, 0.05f, 1.3f, 1.5f, lit > 0.9f ? Rgba.Hex(0xBFD8FF) : Rgba.Hex(0xFFD27A)));
                    }
            }
        }
        return parts.ToArray();
    }

    /// <summary>Where the lamps stand in a block (x, z), for the pools of light under them.</summary>
    public static IEnumerable<(float X, float Z)> NightLampSpots()
    {
        foreach (float side in new[] { -1f, 1f })
            for (float z = 5f; z < L; z += NightLampSpacing)
                yield return (NightLampPole(side) - side * NightLampArm, z);
    }

    /// <summary>One lamp's warm pool on the road and the verge, in soft rings; drawn see-through over the dark asphalt.</summary>
    static MeshPart[] NightPoolParts() => new[]
    {
        Cyl(0f, 0.02f, 0f, 12f, 0.01f, 15f, Rgba.Hex(0xFFC66E, 36)),
        Cyl(0f, 0.03f, 0f, 6f, 0.01f, 7.5f, Rgba.Hex(0xFFE2A8, 44)),
    };

    /// <summary>The moon with its halo, a model of its own so its disc is cut as finely as a large round thing needs.</summary>
    static MeshPart[] NightMoonParts() => new[]
    {
        Ball(-120f, 170f, 900f, 46f, 46f, 4f, Rgba.Hex(0xF4F1DC)),
        Ball(-112f, 176f, 898f, 12f, 10f, 1f, Rgba.Hex(0xE2DDC4)),
        Ball(-120f, 170f, 905f, 66f, 66f, 2f, Rgba.Hex(0x26304D)),
    };

    /// <summary>Stars, kept a fixed way ahead of the camera; the sky itself is the camera's dark background.</summary>
    static MeshPart[] NightSkyParts()
    {
        var parts = new List<MeshPart>();
        for (int i = 0; i < 140; i++)
        {
            float x = -900f + Hash(i, 51) * 1800f, y = 40f + Hash(i, 52) * 420f, s = 1.2f + Hash(i, 53) * 2.4f;
            if (MathF.Abs(x + 120f) < 60f && MathF.Abs(y - 170f) < 60f) continue;
            parts.Add(Box(x, y, 950f, s, s, 1f, Hash(i, 54) > 0.8f ? Rgba.Hex(0xCFE0FF) : Rgba.Hex(0xFFFFF0)));
        }
        return parts.ToArray();
    }
}
