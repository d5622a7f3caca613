/*
 * Checks that merging equal mesh corners into indexed vertices loses nothing. Built makes a mesh
 * of one part, Index digests it, and AssertSameCorners reads each corner back through the indexer
 * and compares it with the mesh's own render arrays. An indexer holds the result of its latest
 * Index call and can be used again, so two of the tests feed one indexer several meshes in a row.
 */
using System.Numerics;
using Zorvane.Desktop.Art;
using Zorvane.Desktop.Rendering;
using Zorvane.Platform.Art;

namespace Zorvane.Tests.Desktop.Rendering;

public class MeshIndexerTests
{
    static MeshData Built(Shape shape, Vector3 size, Rgba color) =>
        MeshBuilder.Build(new MeshRecipe("probe", new MeshPart(shape, Vector3.Zero, size, new Vector3(10, 20, 30), color)));

    // Every corner read through its index is the corner the render arrays hold, in every attribute.
    static void AssertSameCorners(MeshData data, MeshIndexer indexer)
    {
        var (pos, nor, uv, col) = data.ToRenderArrays();
        Assert.Equal(pos.Length / 3, indexer.Corners);
        for (int i = 0; i < indexer.Corners; i++)
        {
            // Without indices the vertices are the corners in their own order, so corner i is
            // vertex i.
            int v = indexer.Indexed ? indexer.Indices[i] : i;
            Assert.True(v < indexer.Vertices, "corner " + i + " points past the vertices");
            for (int c = 0; c < 3; c++)
            {
                Assert.Equal(pos[i * 3 + c], indexer.Positions[v * 3 + c]);
                Assert.Equal(nor[i * 3 + c], indexer.Normals[v * 3 + c]);
            }
            for (int c = 0; c < 2; c++) Assert.Equal(uv[i * 2 + c], indexer.Uvs[v * 2 + c]);
            for (int c = 0; c < 4; c++) Assert.Equal(col[i * 4 + c], indexer.Colors[v * 4 + c]);
        }
    }

    /// <summary>
    /// A box needs 24 vertices: its 6 faces have 4 corners each, and corners of different faces
    /// can't merge because their normals differ. -1 skips the exact count, leaving the check that
    /// some corners were shared.
    /// </summary>
    [Theory]
    [InlineData(Shape.Box, 24)]
    [InlineData(Shape.Sphere, -1)]
    [InlineData(Shape.Cylinder, -1)]
    public void SharedCorners_ReadBackAsEveryCornerOfTheMesh(Shape shape, int expectedVertices)
    {
        var data = Built(shape, new Vector3(2, 3, 4), new Rgba(200, 40, 10));
        var indexer = new MeshIndexer();
        indexer.Index(data);
        Assert.True(indexer.Indexed);
        Assert.True(indexer.Vertices < indexer.Corners, "neighbouring triangles share corners");
        if (expectedVertices > 0) Assert.Equal(expectedVertices, indexer.Vertices);
        AssertSameCorners(data, indexer);
    }

    [Fact]
    public void AnIndexerReused_AfterALargerMesh_GivesWhatAFreshOneGives()
    {
        var large = Built(Shape.Sphere, new Vector3(5, 5, 5), new Rgba(10, 200, 30));
        var small = Built(Shape.Box, Vector3.One, new Rgba(255, 255, 255, 128));
        var reused = new MeshIndexer();
        // The larger mesh goes first, so anything left over from it would show up as extra length
        // or wrong values after the small one. ToArray makes the comparisons cover length as well
        // as content.
        reused.Index(large);
        reused.Index(small);
        var fresh = new MeshIndexer();
        fresh.Index(small);
        Assert.Equal(fresh.Vertices, reused.Vertices);
        Assert.Equal(fresh.Positions.ToArray(), reused.Positions.ToArray());
        Assert.Equal(fresh.Colors.ToArray(), reused.Colors.ToArray());
        Assert.Equal(fresh.Indices.ToArray(), reused.Indices.ToArray());
        AssertSameCorners(small, reused);
    }

    [Fact]
    public void MoreDistinctCornersThanSixteenBitsHold_StayUnindexed_AndThenAnIndexedMeshStillIndexes()
    {
        var many = new MeshData();
        // The x coordinate differs for each of the 210,000 corners, and floats hold whole numbers
        // of this size exactly, so none can merge. That is far past the 65,536 values of a 16-bit
        // index.
        for (int i = 0; i < 70_000 * 3; i++) many.Add(new Vector3(i, i % 7, 0), Vector3.UnitZ, Vector2.Zero, new Rgba(1, 2, 3));
        var indexer = new MeshIndexer();
        indexer.Index(many);
        Assert.False(indexer.Indexed);
        Assert.Equal(indexer.Corners, indexer.Vertices);
        Assert.True(indexer.Indices.IsEmpty);
        AssertSameCorners(many, indexer);

        var box = Built(Shape.Box, Vector3.One, new Rgba(9, 9, 9));
        // The same indexer must return to indexing, so the unindexed state may not stick from one
        // mesh to the next.
        indexer.Index(box);
        Assert.True(indexer.Indexed);
        AssertSameCorners(box, indexer);
    }
}
