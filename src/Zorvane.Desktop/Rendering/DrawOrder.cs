using System.Numerics;

namespace Zorvane.Desktop.Rendering;

/// <summary>
/// The order of the world's draws. Software rendering shades every fragment that passes the depth test, so
/// what hides most goes first: solid things nearest first, then the wide flat surfaces under them (road and
/// ground, which hide almost nothing and are hidden by much), then backdrops beyond the fog (the sky), which
/// only fill what is left; see-through things last, farthest first, so they blend over what is behind them.
/// </summary>
public static class DrawOrder
{
    /// <summary>Wide and flat: a surface that things stand on, drawn after them.</summary>
    public static bool IsUnderlay(Vector3 min, Vector3 max) =>
        max.Y - min.Y < 2f && MathF.Max(max.X - min.X, max.Z - min.Z) > 50f;

    public static void Sort(List<DrawBatch> batches, Vector3 eye, Vector3 forward, float backdropDepth)
    {
        for (int i = 0; i < batches.Count; i++) batches[i].Distance = batches[i].DepthFrom(eye, forward);
        for (int i = 1; i < batches.Count; i++)
        {
            var b = batches[i];
            int j = i - 1;
            while (j >= 0 && Before(b, batches[j], backdropDepth)) { batches[j + 1] = batches[j]; j--; }
            batches[j + 1] = b;
        }
    }

    static int Layer(DrawBatch b, float backdropDepth) => b.Transparent ? 3 : b.Distance > backdropDepth ? 2 : b.Underlay ? 1 : 0;

    static bool Before(DrawBatch a, DrawBatch b, float backdropDepth)
    {
        int la = Layer(a, backdropDepth), lb = Layer(b, backdropDepth);
        if (la != lb) return la < lb;
        return a.Transparent ? a.Distance > b.Distance : a.Distance < b.Distance;
    }
}
