using System.Numerics;
using Raylib_cs;
using Zorvane.Desktop.Art;

namespace Zorvane.Desktop.Rendering;

/// <summary>
/// A mesh uploaded once to the GPU, in the drawing library's axes. Corners shared by neighbouring
/// triangles are stored once and indexed, so each is shaded once: software rendering pays per vertex.
/// </summary>
public static class GpuMesh
{
    public static unsafe Mesh Upload(MeshData data)
    {
        var (pos, nor, uv, col) = data.ToRenderArrays();
        int corners = pos.Length / 3;
        var unique = new Dictionary<(Vector3, Vector3, Vector2, uint), int>();
        var order = new List<int>();
        var indices = new ushort[corners];
        bool indexed = true;
        for (int i = 0; i < corners && indexed; i++)
        {
            var key = (new Vector3(pos[i * 3], pos[i * 3 + 1], pos[i * 3 + 2]), new Vector3(nor[i * 3], nor[i * 3 + 1], nor[i * 3 + 2]),
                new Vector2(uv[i * 2], uv[i * 2 + 1]), BitConverter.ToUInt32(col, i * 4));
            if (!unique.TryGetValue(key, out int index))
            {
                index = order.Count;
                if (index > ushort.MaxValue) { indexed = false; break; }
                unique[key] = index;
                order.Add(i);
            }
            indices[i] = (ushort)index;
        }
        if (!indexed) return UploadFlat(pos, nor, uv, col);

        int n = order.Count;
        var mesh = new Mesh { VertexCount = n, TriangleCount = corners / 3 };
        mesh.Vertices = Alloc<float>(n * 3);
        mesh.Normals = Alloc<float>(n * 3);
        mesh.TexCoords = Alloc<float>(n * 2);
        mesh.Colors = Alloc<byte>(n * 4);
        for (int k = 0; k < n; k++)
        {
            int i = order[k];
            for (int c = 0; c < 3; c++) { mesh.Vertices[k * 3 + c] = pos[i * 3 + c]; mesh.Normals[k * 3 + c] = nor[i * 3 + c]; }
            for (int c = 0; c < 2; c++) mesh.TexCoords[k * 2 + c] = uv[i * 2 + c];
            for (int c = 0; c < 4; c++) mesh.Colors[k * 4 + c] = col[i * 4 + c];
        }
        mesh.Indices = Alloc<ushort>(corners);
        indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, corners));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    // Too many distinct corners for 16-bit indices: every corner of every triangle stored as it comes.
    static unsafe Mesh UploadFlat(float[] pos, float[] nor, float[] uv, byte[] col)
    {
        var mesh = new Mesh { VertexCount = pos.Length / 3, TriangleCount = pos.Length / 9 };
        mesh.Vertices = Alloc<float>(pos.Length);
        pos.AsSpan().CopyTo(new Span<float>(mesh.Vertices, pos.Length));
        mesh.Normals = Alloc<float>(nor.Length);
        nor.AsSpan().CopyTo(new Span<float>(mesh.Normals, nor.Length));
        mesh.TexCoords = Alloc<float>(uv.Length);
        uv.AsSpan().CopyTo(new Span<float>(mesh.TexCoords, uv.Length));
        mesh.Colors = Alloc<byte>(col.Length);
        col.AsSpan().CopyTo(new Span<byte>(mesh.Colors, col.Length));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    // The library frees these with its own allocator when the mesh is unloaded.
    static unsafe T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)Math.Max(4, count * sizeof(T)));
}
