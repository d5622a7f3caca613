using System.Numerics;
using Zorvane.Desktop.Art;

namespace Zorvane.Desktop.Rendering;

/// <summary>
/// A mesh's corners in the drawing library's axes, and the same corners shared between neighbouring triangles
/// behind 16-bit indices. Its arrays only grow, so one indexer serves every mesh of a world in turn without the
/// tens of megabytes of garbage that fresh arrays and tables for each mesh made at the world's upload (the peak
/// of a warm start). What it holds is valid until the next <see cref="Index"/>.
/// </summary>
public sealed class MeshIndexer
{
    readonly Dictionary<(Vector3, Vector3, Vector2, uint), int> unique = new();
    float[] cornerPositions = [], cornerNormals = [], cornerUvs = [];
    byte[] cornerColors = [];
    float[] positions = [], normals = [], uvs = [];
    byte[] colors = [];
    ushort[] indices = [];

    /// <summary>Corners of the mesh, three a triangle.</summary>
    public int Corners { get; private set; }

    /// <summary>Whether the corners fit behind 16-bit indices; when not, only the corner arrays hold the mesh.</summary>
    public bool Indexed { get; private set; }

    /// <summary>Distinct corners when <see cref="Indexed"/>, else every corner.</summary>
    public int Vertices { get; private set; }

    public ReadOnlySpan<float> Positions => Indexed ? positions.AsSpan(0, Vertices * 3) : cornerPositions.AsSpan(0, Corners * 3);
    public ReadOnlySpan<float> Normals => Indexed ? normals.AsSpan(0, Vertices * 3) : cornerNormals.AsSpan(0, Corners * 3);
    public ReadOnlySpan<float> Uvs => Indexed ? uvs.AsSpan(0, Vertices * 2) : cornerUvs.AsSpan(0, Corners * 2);
    public ReadOnlySpan<byte> Colors => Indexed ? colors.AsSpan(0, Vertices * 4) : cornerColors.AsSpan(0, Corners * 4);

    /// <summary>The vertex of each corner; empty when not <see cref="Indexed"/>.</summary>
    public ReadOnlySpan<ushort> Indices => Indexed ? indices.AsSpan(0, Corners) : default;

    public void Index(MeshData data)
    {
        int corners = data.VertexCount - data.VertexCount % 3;
        Grow(ref cornerPositions, corners * 3); Grow(ref cornerNormals, corners * 3); Grow(ref cornerUvs, corners * 2); Grow(ref cornerColors, corners * 4);
        data.WriteRenderArrays(cornerPositions, cornerNormals, cornerUvs, cornerColors);
        Corners = corners;
        Indexed = Share(corners);
        Vertices = Indexed ? Vertices : corners;
    }

    bool Share(int corners)
    {
        unique.Clear();
        Grow(ref indices, corners);
        var pos = cornerPositions; var nor = cornerNormals; var uv = cornerUvs; var col = cornerColors;
        int n = 0;
        for (int i = 0; i < corners; i++)
        {
            var key = (new Vector3(pos[i * 3], pos[i * 3 + 1], pos[i * 3 + 2]), new Vector3(nor[i * 3], nor[i * 3 + 1], nor[i * 3 + 2]),
                new Vector2(uv[i * 2], uv[i * 2 + 1]), BitConverter.ToUInt32(col, i * 4));
            if (!unique.TryGetValue(key, out int index))
            {
                index = n;
                if (index > ushort.MaxValue) return false;
                unique[key] = index;
                if (n * 3 >= positions.Length) GrowVertices(Math.Max(n + 1, corners / 2));
                Array.Copy(pos, i * 3, positions, n * 3, 3);
                Array.Copy(nor, i * 3, normals, n * 3, 3);
                Array.Copy(uv, i * 2, uvs, n * 2, 2);
                Array.Copy(col, i * 4, colors, n * 4, 4);
                n++;
            }
            indices[i] = (ushort)index;
        }
        Vertices = n;
        return true;
    }

    void GrowVertices(int vertices)
    {
        Grow(ref positions, vertices * 3); Grow(ref normals, vertices * 3); Grow(ref uvs, vertices * 2); Grow(ref colors, vertices * 4);
    }

    // Grown to at least what is asked and kept: later meshes are mostly smaller than the largest one.
    static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length >= length) return;
        var larger = new T[Math.Max(length, array.Length * 2)];
        Array.Copy(array, larger, array.Length);
        array = larger;
    }
}
