namespace Zorvane.Game.Art;

public static partial class MeshBook
{
    public const string TailLightPair = "ride_tail_lights", CarBeam = "ride_car_beam", BikeBeam = "ride_bike_beam",
        EndPanel = "ride_end_panel", NewBestSticker = "ride_new_best";

    static readonly Rgba Kerb = Rgba.Hex(0xB9B4AA), Concrete = Rgba.Hex(0xA7A59F), ConcreteDark = Rgba.Hex(0x7E7C78);

    static IEnumerable<MeshRecipe> RideScenery()
    {
        yield return new MeshRecipe(HighwayBlock, HighwayParts());
        yield return new MeshRecipe(CityBlock, CityParts());
        yield return new MeshRecipe(CityGlow, CityGlowParts());
        yield return new MeshRecipe(NightBlock, NightParts());
        yield return new MeshRecipe(NightGlow, NightGlowParts());
        yield return new MeshRecipe(NightPools, NightPoolParts());
        yield return new MeshRecipe(NightSky, NightSkyParts());
        yield return new MeshRecipe(NightMoon, NightMoonParts());
        yield return new MeshRecipe(UrbanBlock, UrbanParts());
        yield return new MeshRecipe(UrbanGlow, UrbanGlowParts());
        foreach (var r in RideLights()) yield return r;
    }

    /// <summary>Lights that traffic and the bike carry at night, and the end screen's panel and sticker.</summary>
    static IEnumerable<MeshRecipe> RideLights()
    {
        // Scaled across by the vehicle's width: two lamps near its corners and a faint bar between.
        yield return new MeshRecipe(TailLightPair,
            Box(-0.4f, 0f, 0f, 0.16f, 0.16f, 0.04f, Rgba.Hex(0xFF2A2A)),
            Box(0.4f, 0f, 0f, 0.16f, 0.16f, 0.04f, Rgba.Hex(0xFF2A2A)),
            Box(-0.4f, 0f, -0.02f, 0.3f, 0.34f, 0.02f, Rgba.Hex(0xFF3030, 90)),
            Box(0.4f, 0f, -0.02f, 0.3f, 0.34f, 0.02f, Rgba.Hex(0xFF3030, 90)));
        // Beams are flat ellipses on the road, widest ahead of the lamps, brightest near them.
        yield return new MeshRecipe(CarBeam,
            Ball(0f, 0f, 5f, 1.3f, 0.02f, 10f, Rgba.Hex(0xFFF2C0, 38)),
            Ball(0f, 0.01f, 3f, 0.8f, 0.02f, 5.5f, Rgba.Hex(0xFFF2C0, 40)));
        yield return new MeshRecipe(BikeBeam,
            Box(0f, 1.05f, 0.05f, 0.22f, 0.22f, 0.1f, Rgba.Hex(0xFFFBE6)),
            Ball(0f, 0.03f, 10f, 4.6f, 0.02f, 20f, Rgba.Hex(0xFFF4C8, 36)),
            Ball(0f, 0.04f, 6f, 2.6f, 0.02f, 11f, Rgba.Hex(0xFFF4C8, 42)));
        yield return new MeshRecipe(EndPanel,
            Box(0f, 0f, 0f, 6f, 5f, 0.01f, Rgba.Hex(0x0A1222, 200)),
            Box(0f, 0.19f, -0.005f, 1.72f, 2.35f, 0.01f, Rgba.Hex(0x1B2A42, 170)));
        // A rosette a few centimetres across: it hangs 2.3 m in front of the camera and grows threefold.
        var sticker = new List<MeshPart>();
        for (int i = 0; i < 6; i++)
            sticker.Add(Box(0f, 0f, 0.005f, 0.16f, 0.042f, 0.005f, Rgba.Hex(0xFFB21E), ez: i * 30f));
        sticker.Add(Cyl(0f, 0f, 0f, 0.12f, 0.008f, 0.12f, Rgba.Hex(0xE0262B), ex: 90f));
        yield return new MeshRecipe(NewBestSticker, sticker.ToArray());
    }

    /// <summary>
    /// Shoulders, edge lines and dashed lane lines of the four lanes, in the given paint; with no shoulder
    /// colour, the road surface's own shoulders and kerbs show.
    /// </summary>
    static void LaneMarkings(List<MeshPart> parts, Rgba paint, Rgba? shoulder)
    {
        if (shoulder is { } s)
        {
            parts.Add(Box(RoadLayout.RoadLeft - RoadLayout.ShoulderWidth * 0.5f, -0.04f, L * 0.5f, RoadLayout.ShoulderWidth, 0.1f, L, s));
            parts.Add(Box(RoadLayout.RoadRight + RoadLayout.ShoulderWidth * 0.5f, -0.04f, L * 0.5f, RoadLayout.ShoulderWidth, 0.1f, L, s));
        }
        parts.Add(Box(RoadLayout.RoadLeft + 0.2f, 0.006f, L * 0.5f, 0.2f, 0.02f, L, paint));
        parts.Add(Box(RoadLayout.RoadRight - 0.2f, 0.006f, L * 0.5f, 0.2f, 0.02f, L, paint));
        for (int lane = 1; lane < RoadLayout.LaneCount; lane++)
        {
            float x = RoadLayout.RoadLeft + RoadLayout.LaneWidth * lane;
            for (float z = 2f; z < L; z += RoadLayout.DashPeriod)
                parts.Add(Box(x, 0.006f, z + RoadLayout.DashLength * 0.5f, 0.15f, 0.02f, RoadLayout.DashLength, paint));
        }
    }

    /// <summary>A small parked or distant car: body, cabin, glass and four wheels, facing +z.</summary>
    static void ParkedCar(List<MeshPart> parts, float x, float z, Rgba body, float y = 0f)
    {
        parts.Add(Box(x, y + 0.6f, z, 1.8f, 0.7f, 4.2f, body));
        parts.Add(Box(x, y + 1.2f, z - 0.2f, 1.6f, 0.55f, 2.2f, body));
        parts.Add(Box(x, y + 1.2f, z - 0.2f, 1.64f, 0.4f, 2.0f, Glass));
        foreach (float wz in new[] { -1.3f, 1.3f })
            foreach (float wx in new[] { -0.85f, 0.85f })
                parts.Add(Box(x + wx, y + 0.33f, z + wz, 0.25f, 0.66f, 0.66f, Rubber));
    }
}
