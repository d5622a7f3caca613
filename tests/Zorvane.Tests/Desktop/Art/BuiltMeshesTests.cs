/*
 * Checks that the holder gives up its meshes in a single Take, watching one through a weak
 * reference.
 */
using System.Runtime.CompilerServices;
using Zorvane.Desktop.Art;

namespace Zorvane.Tests.Desktop.Art;

public class BuiltMeshesTests
{
    /// <summary>
    /// Kept out of line so that no local in the test's own frame still refers to the mesh when the
    /// collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (BuiltMeshes Holder, WeakReference Mesh) Made()
    {
        var mesh = new MeshData();
        return (new BuiltMeshes([("probe", mesh)]), new WeakReference(mesh));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void HandOver(BuiltMeshes holder) => Assert.Equal("probe", Assert.Single(holder.Take()).Name);

    [Fact]
    public void TheMeshes_AreHandedOverOnce_AndThenNotKept()
    {
        var (holder, mesh) = Made();
        HandOver(holder);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(mesh.IsAlive, "the holder still keeps the meshes it handed over");
        var again = Assert.Throws<InvalidOperationException>(() => holder.Take());
        Assert.Contains("already handed over", again.Message);
        GC.KeepAlive(holder);
    }
}
