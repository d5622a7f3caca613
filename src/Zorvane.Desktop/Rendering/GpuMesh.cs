using Raylib_cs;
using Zorvane.Desktop.Art;

namespace Zorvane.Desktop.Rendering;

/// <summary>A mesh uploaded once to the GPU, in the drawing library's axes.</summary>
public static class GpuMesh
{
    public static unsafe Mesh Upload(MeshData data)
    {
        var (pos, nor, uv, col) = data.ToRenderArrays();
        var mesh = new Mesh { VertexCount = pos.Length / 3, TriangleCount = pos.Length / 9 };
        mesh.Vertices = Copy(pos);
        mesh.Normals = Copy(nor);
        mesh.TexCoords = Copy(uv);
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)Math.Max(1, col.Length));
        col.AsSpan().CopyTo(new Span<byte>(mesh.Colors, col.Length));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    static unsafe float* Copy(float[] values)
    {
        var p = (float*)Raylib.MemAlloc((uint)Math.Max(4, values.Length * sizeof(float)));
        values.AsSpan().CopyTo(new Span<float>(p, values.Length));
        return p;
    }
}
