namespace Zorvane.Game.Art;

// The road's cues of speed: patterns and marks at the road's edges that stream past the rider. They are nearly
// free to draw: the kerbs are painted in the road surface's texture, and what is geometry rides in the blocks'
// existing furniture models.
public static partial class MeshBook
{
    /// <summary>
    /// One flat slab from the outer edge of the left hard shoulder to that of the right one: its texture paints
    /// the shoulders, their kerbs and the lanes, in their own colours over the slab's white.
    /// </summary>
    static MeshPart RoadSurfaceVergeToVerge() =>
        Box(RoadLayout.RoadCenter, -0.05f, L * 0.5f, RoadLayout.RoadRight - RoadLayout.RoadLeft + 2f * RoadLayout.ShoulderWidth,
            0.1f, L, Rgba.Hex(0xFFFFFF));
}
