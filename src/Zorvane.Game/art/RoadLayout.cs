namespace Zorvane.Game.Art;

/// <summary>
/// The highway's cross-section and block length, shared by the road models and the world that places traffic
/// and coins on them. Four lanes of 3.6 m sit between x = −8.7 and 5.7 so that the coin band (x from −8 to 5)
/// falls across the lanes, with a hard shoulder on each side. The lanes are highway-narrow on purpose: riding
/// the line between two cars side by side leaves the rider a hand's breadth either way, not a free lane.
/// </summary>
public static class RoadLayout
{
    public const float BlockLength = 300f;
    public const float LaneWidth = 3.6f;
    public const int LaneCount = 4;
    public const float RoadLeft = -8.7f, RoadRight = 5.7f;
    public const float RoadCenter = (RoadLeft + RoadRight) * 0.5f;
    public const float ShoulderWidth = 2.2f;
    public const float RailLeft = RoadLeft - ShoulderWidth - 0.3f, RailRight = RoadRight + ShoulderWidth + 0.3f;
    public const float LampSpacing = 30f, PostSpacing = 4f, DashLength = 3f, DashPeriod = 9f;
    public const float CanalCenter = -45f, CanalWidth = 14f;

    /// <summary>
    /// The road surface's texture spans the lanes and both shoulders and repeats every this many metres along
    /// the road; it paints a red and white kerb this wide on the inner side of each shoulder, in blocks of
    /// <see cref="KerbBlock"/> metres, so the blocks run on unbroken from one road block to the next.
    /// </summary>
    public const float SurfaceRepeat = 16f, KerbWidth = 0.48f, KerbBlock = 2f;

    public static float LaneCenter(int lane) => RoadLeft + LaneWidth * (lane + 0.5f);

    /// <summary>The hard shoulder on the right; traffic never drives there.</summary>
    public const float HardShoulder = RoadRight + ShoulderWidth * 0.5f;
}
