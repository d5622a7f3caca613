using Raylib_cs;
using Zorvane.Desktop.Art;

namespace Zorvane.Desktop.Rendering;

/// <summary>
/// A mesh uploaded once to the GPU, in the drawing library's axes. Corners shared by neighbouring
/// triangles are stored once and indexed, so each is shaded once: software rendering pays per vertex.
/// The mesh keeps no copy of its vertex arrays once they are on the GPU: nothing reads them back, and the
/// library would otherwise hold them beside the driver's own copy for as long as the mesh lives. Its indices
/// stay, small as they are: the library draws a mesh indexed only while it holds them.
/// </summary>
public static class GpuMesh
{
    // One indexer for the meshes of a world uploaded together; once nothing uploads, a collection takes it.
    static readonly WeakReference<MeshIndexer?> Scratch = new(null);

    public static unsafe Mesh Upload(MeshData data)
    {
        if (!Scratch.TryGetTarget(out var indexer))
        {
            indexer = new MeshIndexer();
            Scratch.SetTarget(indexer);
        }
        indexer.Index(data);
        var mesh = new Mesh { VertexCount = indexer.Vertices, TriangleCount = indexer.Corners / 3 };
        if (indexer.Indexed)
        {
            // The library frees these with its own allocator when the mesh is unloaded.
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)Math.Max(4, indexer.Indices.Length * sizeof(ushort)));
            indexer.Indices.CopyTo(new Span<ushort>(mesh.Indices, indexer.Indices.Length));
        }
        fixed (float* positions = indexer.Positions, normals = indexer.Normals, uvs = indexer.Uvs)
        fixed (byte* colors = indexer.Colors)
        {
            mesh.Vertices = positions;
            mesh.Normals = normals;
            mesh.TexCoords = uvs;
            mesh.Colors = colors;
            Raylib.UploadMesh(ref mesh, false);
        }
        // The driver copied them, and the indexer's arrays are not the library's to free when the mesh is unloaded.
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        return mesh;
    }
}
