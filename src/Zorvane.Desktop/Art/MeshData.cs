using System.Numerics;
using Zorvane.Platform.Art;

namespace Zorvane.Desktop.Art;

/// <summary>
/// Triangles (every three vertices one triangle, outward normals) with a colour and texture coordinate
/// per vertex, in the game's world axes. Parts and whole models are appended into one so a model is one draw.
/// </summary>
public sealed class MeshData
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<Rgba> Colors = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Positions.Count / 3;

    public void Add(Vector3 position, Vector3 normal, Vector2 uv, Rgba color)
    {
        Positions.Add(position); Normals.Add(normal); Uvs.Add(uv); Colors.Add(color);
    }

    /// <summary>Leaves out every triangle whose corners all lie at or below a height.</summary>
    public void DropTrianglesAtOrBelow(float y)
    {
        int kept = 0;
        for (int t = 0; t + 2 < VertexCount; t += 3)
        {
            if (Positions[t].Y <= y && Positions[t + 1].Y <= y && Positions[t + 2].Y <= y) continue;
            for (int k = 0; k < 3; k++, kept++)
            {
                Positions[kept] = Positions[t + k]; Normals[kept] = Normals[t + k]; Uvs[kept] = Uvs[t + k]; Colors[kept] = Colors[t + k];
            }
        }
        int dropped = VertexCount - kept;
        Positions.RemoveRange(kept, dropped); Normals.RemoveRange(kept, dropped); Uvs.RemoveRange(kept, dropped); Colors.RemoveRange(kept, dropped);
    }

    /// <summary>Appends another mesh moved by a transform (scale, rotation, translation).</summary>
    public void Append(MeshData other, Matrix4x4 transform)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < other.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(other.Normals[i], normalMatrix);
            Add(Vector3.Transform(other.Positions[i], transform), n.LengthSquared() > 0f ? Vector3.Normalize(n) : n, other.Uvs[i], other.Colors[i]);
        }
    }

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (VertexCount == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = Positions[0], max = Positions[0];
        foreach (var p in Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return (min, max);
    }

    /// <summary>
    /// Positions and normals in the drawing library's right-handed axes (x mirrored, so what is right in
    /// the game stays right on screen), each triangle wound counter-clockwise seen from outside.
    /// </summary>
    public (float[] Positions, float[] Normals, float[] Uvs, byte[] Colors) ToRenderArrays()
    {
        int n = VertexCount - VertexCount % 3;
        var pos = new float[n * 3]; var nor = new float[n * 3]; var uv = new float[n * 2]; var col = new byte[n * 4];
        WriteRenderArrays(pos, nor, uv, col);
        return (pos, nor, uv, col);
    }

    /// <summary>What <see cref="ToRenderArrays"/> gives, written into arrays of at least that length.</summary>
    public void WriteRenderArrays(float[] pos, float[] nor, float[] uv, byte[] col)
    {
        int n = VertexCount - VertexCount % 3;
        for (int t = 0; t < n; t += 3)
        {
            var a = Mirror(Positions[t]); var b = Mirror(Positions[t + 1]); var c = Mirror(Positions[t + 2]);
            var faceNormal = Mirror(Normals[t] + Normals[t + 1] + Normals[t + 2]);
            bool flip = Vector3.Dot(Vector3.Cross(b - a, c - a), faceNormal) < 0f;
            for (int k = 0; k < 3; k++)
            {
                int src = t + (flip && k > 0 ? 3 - k : k), dst = t + k;
                var p = Mirror(Positions[src]); var nn = Mirror(Normals[src]);
                pos[dst * 3] = p.X; pos[dst * 3 + 1] = p.Y; pos[dst * 3 + 2] = p.Z;
                nor[dst * 3] = nn.X; nor[dst * 3 + 1] = nn.Y; nor[dst * 3 + 2] = nn.Z;
                uv[dst * 2] = Uvs[src].X; uv[dst * 2 + 1] = Uvs[src].Y;
                var cc = Colors[src];
                col[dst * 4] = cc.R; col[dst * 4 + 1] = cc.G; col[dst * 4 + 2] = cc.B; col[dst * 4 + 3] = cc.A;
            }
        }
    }

    public static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);
}
