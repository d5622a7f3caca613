using System.Numerics;
using Zorvane.Platform.Art;
using Zorvane.Platform.Mathx;

namespace Zorvane.Desktop.Art;

/// <summary>
/// Builds a model's triangles from its recipe: each primitive at its centre, size and rotation, all
/// merged into one mesh. Cylinders stand along y; wedges are full height at −z and slope down to +z.
/// </summary>
public static class MeshBuilder
{
    public static MeshData Build(MeshRecipe recipe, int roundSegments = 16)
    {
        var mesh = new MeshData();
        // A part tens of metres across (a hill) shows its facets even far away; the coarsest cut is for small ones.
        foreach (var part in recipe.Parts) AddPart(mesh, part, part.Size.Length() > 20f ? Math.Max(6, roundSegments) : roundSegments);
        // The bottoms of posts and trunks, the halves of hills under the ground: shaded and set up for nothing.
        if (recipe.StandsOnGround) mesh.DropTrianglesAtOrBelow(GroundTolerance);
        return mesh;
    }

    /// <summary>Every recipe's mesh, the first of each name, built on all cores: the data needs no GPU, so it is made off the main thread.</summary>
    public static (string Name, MeshData Data)[] BuildAll(IReadOnlyList<MeshRecipe> recipes)
    {
        var first = new List<MeshRecipe>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var recipe in recipes)
            if (seen.Add(recipe.Name)) first.Add(recipe);
        foreach (var recipe in first.ToArray())
            if (FarVariant(recipe) is { } far) first.Add(far);
        var built = new (string, MeshData)[first.Count];
        Parallel.For(0, first.Count, i => built[i] = (first[i].Name, Build(first[i], SegmentsFor(first[i]))));
        return built;
    }

    const int FarSegments = 4, SmallFarSegments = 8;

    // A face this little above a grounded model's own zero (rounding in its transform) still lies on the ground.
    const float GroundTolerance = 1e-3f;

    /// <summary>Name suffix of a model's variant for afar (see <see cref="FarVariant"/>).</summary>
    public const string FarSuffix = "@far";

    /// <summary>
    /// A model as it is drawn from afar, or none when it has nothing to spare there: the parts its recipe gives
    /// for afar, cut as a big model's are, or by the builder's own rule. A big one (a stretch of
    /// road furniture or scenery) loses its parts that are under a pixel wide there (posts, lamp arms,
    /// lettering), which software rendering would shade and bin for nothing, and its round parts (tree crowns
    /// and trunks: a dozen pixels across there, and in the fog) are cut into four instead of six; marks on the
    /// road stay (a quad each, and the lane dashes read the speed up to the fog). A small one with round parts
    /// (an axle, a coin: drawn by the dozen, a few pixels across a little way off) loses its hubs, spokes and
    /// lettering, and its round parts are cut into eight.
    /// </summary>
    public static MeshRecipe? FarVariant(MeshRecipe recipe)
    {
        if (recipe.FarParts is { } own) return Far(recipe, own, FarSegments);
        if (recipe.Parts.Count <= 40) return SmallFarVariant(recipe);
        var kept = new List<MeshPart>();
        foreach (var part in recipe.Parts)
            if (part.Size.Y <= MarkHeight || !Slender(part.Size)) kept.Add(part);
        bool round = kept.Exists(Round);
        if (kept.Count == recipe.Parts.Count && !round) return null;
        return Far(recipe, kept, FarSegments);
    }

    static MeshRecipe Far(MeshRecipe recipe, IEnumerable<MeshPart> parts, int segments) =>
        new(recipe.Name + FarSuffix, parts.ToArray()) { RoundSegments = segments, StandsOnGround = recipe.StandsOnGround };

    static MeshRecipe? SmallFarVariant(MeshRecipe recipe)
    {
        var parts = new List<MeshPart>(recipe.Parts);
        if (!parts.Exists(Round)) return null;
        var kept = parts.FindAll(p => !Slender(p.Size));
        if (kept.Count == 0 || kept.Count == parts.Count && SegmentsFor(recipe) <= SmallFarSegments) return null;
        return Far(recipe, kept, Math.Min(SmallFarSegments, SegmentsFor(recipe)));
    }

    static bool Round(MeshPart p) => p.Shape is Shape.Sphere or Shape.Cylinder;

    // Thin in two directions and short in the third.
    static bool Slender(Vector3 size)
    {
        float a = MathF.Min(size.X, MathF.Min(size.Y, size.Z)), c = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        float b = size.X + size.Y + size.Z - a - c;
        return b < 0.3f && c <= 3f;
    }

    /// <summary>
    /// Round parts of big scenery models (hundreds of trees and posts seen from afar) are cut coarser, since
    /// software rendering pays for every vertex; single models up close keep smooth curves unless their
    /// recipe asks for fewer (models drawn by the dozen).
    /// </summary>
    public static int SegmentsFor(MeshRecipe recipe) => recipe.RoundSegments > 0 ? recipe.RoundSegments : recipe.Parts.Count > 40 ? 6 : 16;

    public static void AddPart(MeshData mesh, MeshPart part, int roundSegments = 16)
    {
        var local = new MeshData();
        var half = part.Size * 0.5f;
        switch (part.Shape)
        {
            case Shape.Box: Box(local, half, part.Color); break;
            case Shape.Cylinder: Cylinder(local, half, part.Color, Math.Max(4, roundSegments)); break;
            case Shape.Wedge: Wedge(local, half, part.Color); break;
            case Shape.Sphere: Sphere(local, half, part.Color, Math.Max(4, roundSegments)); break;
        }
        var m = Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(part.EulerDegrees)) * Matrix4x4.CreateTranslation(part.Center);
        mesh.Append(local, m);
    }

    static void Quad(MeshData m, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n, Rgba color)
    {
        m.Add(a, n, new(0, 1), color); m.Add(b, n, new(1, 1), color); m.Add(c, n, new(1, 0), color);
        m.Add(a, n, new(0, 1), color); m.Add(c, n, new(1, 0), color); m.Add(d, n, new(0, 0), color);
    }

    /// <summary>
    /// Longest piece a long box is cut into along z: long thin triangles cost software rendering far more than
    /// their pixels, and light and fog are worked out at the corners. A box at least twice as wide (the ground on
    /// each side of the road) is cut twice as long: its triangles are not thin, each one more costs binning
    /// into every tile of the view it covers, and the fog's corners along 40 m do not show.
    /// </summary>
    public const float MaxPieceLength = 20f;

    /// <summary>Height up to which a wide box is a mark painted on what it lies on (lane dashes, stripes).</summary>
    public const float MarkHeight = 0.02f;

    static void Box(MeshData m, Vector3 h, Rgba c)
    {
        float length = h.X * 2f >= 2f * MaxPieceLength ? 2f * MaxPieceLength : MaxPieceLength;
        int pieces = (int)MathF.Ceiling(h.Z * 2f / length);
        pieces = Math.Max(1, pieces);
        // A mark's sides are a pixel at most and its bottom lies on the surface under it: only its top is drawn.
        bool mark = h.Y * 2f <= MarkHeight && MathF.Min(h.X, h.Z) >= h.Y * 5f;
        for (int i = 0; i < pieces; i++)
        {
            float z0 = -1f + 2f * i / pieces, z1 = -1f + 2f * (i + 1) / pieces;
            if (mark) MarkPiece(m, h, c, z0, z1);
            else BoxPiece(m, h, c, z0, z1, i == 0, i == pieces - 1);
        }
    }

    static void MarkPiece(MeshData m, Vector3 h, Rgba c, float z0, float z1) =>
        QuadUv(m, new(-h.X, h.Y, z0 * h.Z), new(h.X, h.Y, z0 * h.Z), new(h.X, h.Y, z1 * h.Z), new(-h.X, h.Y, z1 * h.Z), Axes.Up, c,
            new(0, (1f - z0) * 0.5f), new(1, (1f - z0) * 0.5f), new(1, (1f - z1) * 0.5f), new(0, (1f - z1) * 0.5f));

    // A piece keeps the texture coordinates it has within the whole box, so a texture stretches over the
    // whole length as on an uncut box.
    static void BoxPiece(MeshData m, Vector3 h, Rgba c, float z0, float z1, bool back, bool front)
    {
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, Z(z) * h.Z);
        float Z(float sign) => sign < 0 ? z0 : z1;
        float Down(float sign) => (1f - Z(sign)) * 0.5f;
        float Up(float sign) => (1f + Z(sign)) * 0.5f;
        QuadUv(m, P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), Axes.Up, c,
            new(0, Down(-1)), new(1, Down(-1)), new(1, Down(1)), new(0, Down(1)));     // top: u across x, v along z
        QuadUv(m, P(-1, -1, 1), P(1, -1, 1), P(1, -1, -1), P(-1, -1, -1), -Axes.Up, c,
            new(0, Up(1)), new(1, Up(1)), new(1, Up(-1)), new(0, Up(-1)));
        QuadUv(m, P(-1, -1, 1), P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), -Vector3.UnitX, c,
            new(Down(1), 1), new(Down(-1), 1), new(Down(-1), 0), new(Down(1), 0));
        QuadUv(m, P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), P(1, 1, -1), Vector3.UnitX, c,
            new(Up(-1), 1), new(Up(1), 1), new(Up(1), 0), new(Up(-1), 0));
        if (back) Quad(m, P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), -Vector3.UnitZ, c);
        if (front) Quad(m, P(1, -1, 1), P(-1, -1, 1), P(-1, 1, 1), P(1, 1, 1), Vector3.UnitZ, c);
    }

    static void QuadUv(MeshData m, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n, Rgba color, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud)
    {
        m.Add(a, n, ua, color); m.Add(b, n, ub, color); m.Add(c, n, uc, color);
        m.Add(a, n, ua, color); m.Add(c, n, uc, color); m.Add(d, n, ud, color);
    }

    static void Wedge(MeshData m, Vector3 h, Rgba c)
    {
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        var slope = Vector3.Normalize(new Vector3(0, h.Z, h.Y));
        Quad(m, P(-1, 1, -1), P(1, 1, -1), P(1, -1, 1), P(-1, -1, 1), slope, c);
        Quad(m, P(-1, -1, 1), P(1, -1, 1), P(1, -1, -1), P(-1, -1, -1), -Axes.Up, c);
        Quad(m, P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), -Vector3.UnitZ, c);
        m.Add(P(-1, -1, -1), -Vector3.UnitX, new(0, 1), c); m.Add(P(-1, -1, 1), -Vector3.UnitX, new(1, 1), c); m.Add(P(-1, 1, -1), -Vector3.UnitX, new(0, 0), c);
        m.Add(P(1, -1, -1), Vector3.UnitX, new(0, 1), c); m.Add(P(1, 1, -1), Vector3.UnitX, new(0, 0), c); m.Add(P(1, -1, 1), Vector3.UnitX, new(1, 1), c);
    }

    static void Cylinder(MeshData m, Vector3 h, Rgba c, int segments)
    {
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            Vector3 r0 = new(MathF.Cos(a0), 0, MathF.Sin(a0)), r1 = new(MathF.Cos(a1), 0, MathF.Sin(a1));
            Vector3 p0 = r0 * new Vector3(h.X, 0, h.Z), p1 = r1 * new Vector3(h.X, 0, h.Z);
            var radii = Vector3.Max(new Vector3(h.X, 1, h.Z), new Vector3(1e-4f));
            Vector3 n0 = Vector3.Normalize(r0 / radii), n1 = Vector3.Normalize(r1 / radii);
            float u0 = i / (float)segments, u1 = (i + 1) / (float)segments;
            var up = new Vector3(0, h.Y, 0);
            m.Add(p0 - up, n0, new(u0, 1), c); m.Add(p1 - up, n1, new(u1, 1), c); m.Add(p1 + up, n1, new(u1, 0), c);
            m.Add(p0 - up, n0, new(u0, 1), c); m.Add(p1 + up, n1, new(u1, 0), c); m.Add(p0 + up, n0, new(u0, 0), c);
            m.Add(up, Axes.Up, new(0.5f, 0.5f), c); m.Add(p0 + up, Axes.Up, new(0.5f + r0.X / 2, 0.5f + r0.Z / 2), c); m.Add(p1 + up, Axes.Up, new(0.5f + r1.X / 2, 0.5f + r1.Z / 2), c);
            m.Add(-up, -Axes.Up, new(0.5f, 0.5f), c); m.Add(p1 - up, -Axes.Up, new(0.5f + r1.X / 2, 0.5f + r1.Z / 2), c); m.Add(p0 - up, -Axes.Up, new(0.5f + r0.X / 2, 0.5f + r0.Z / 2), c);
        }
    }

    static void Sphere(MeshData m, Vector3 h, Rgba c, int segments)
    {
        int rings = Math.Max(4, segments / 2);
        Vector3 P(int ring, int seg, out Vector3 n, out Vector2 uv)
        {
            float v = ring / (float)rings, u = seg / (float)segments;
            float theta = v * MathF.PI, phi = u * MathF.Tau;
            var unit = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            n = Vector3.Normalize(unit / Vector3.Max(h, new Vector3(1e-4f)));
            uv = new(u, v);
            return unit * h;
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                var a = P(r, s, out var na, out var ua); var b = P(r + 1, s, out var nb, out var ub);
                var cc = P(r + 1, s + 1, out var nc, out var uc); var d = P(r, s + 1, out var nd, out var ud);
                if (r > 0) { m.Add(a, na, ua, c); m.Add(b, nb, ub, c); m.Add(d, nd, ud, c); }
                if (r < rings - 1) { m.Add(b, nb, ub, c); m.Add(cc, nc, uc, c); m.Add(d, nd, ud, c); }
            }
    }
}
