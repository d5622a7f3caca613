namespace Zorvane.Desktop.Art;

/// <summary>
/// The world's meshes built on workers before the window opens, handed to the GPU once. The hand-over lets go of
/// them: nothing reads a mesh's vertex lists once it is uploaded, and kept behind the start's task they held
/// about 16 MB of the heap for the whole run.
/// </summary>
public sealed class BuiltMeshes((string Name, MeshData Data)[] meshes)
{
    (string Name, MeshData Data)[]? meshes = meshes;

    /// <summary>The meshes, once; a second hand-over is a fault of the caller.</summary>
    public (string Name, MeshData Data)[] Take()
    {
        var taken = meshes ?? throw new InvalidOperationException("the world's meshes were already handed over");
        meshes = null;
        return taken;
    }
}
