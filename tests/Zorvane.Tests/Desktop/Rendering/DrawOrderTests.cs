using System.Numerics;
using Raylib_cs;
using Zorvane.Desktop.Rendering;

namespace Zorvane.Tests.Desktop.Rendering;

public class DrawOrderTests
{
    // One member at (0, 0, z) in front of an eye at the origin looking along +z; no GL needed for the order.
    static DrawBatch At(string name, float z, bool seeThrough = false, bool underlay = false, float meshCentreZ = 0f)
    {
        var b = new DrawBatch(new BatchKey(name.GetHashCode(), 0, 0, Vector4.Zero, false), default, default,
            new Color(255, 255, 255, 255), seeThrough, underlay, new Vector3(0, 0, meshCentreZ));
        b.Add(Matrix4x4.Transpose(Matrix4x4.CreateTranslation(0, 0, z)));
        return b;
    }

    [Fact]
    public void SolidsGoNearestFirst_ThenTheGround_ThenWhatLiesBeyondTheFog_SeeThroughLastFarthestFirst()
    {
        var batches = new List<DrawBatch>
        {
            At("sky", 870f), At("glow far", 90f, seeThrough: true), At("ground", -260f, underlay: true),
            At("car far", 120f), At("glow near", 10f, seeThrough: true), At("road", -260f, underlay: true),
            At("car near", 12f), At("trees", -260f),
        };
        var names = new Dictionary<DrawBatch, string>();
        string[] order = { "sky", "glow far", "ground", "car far", "glow near", "road", "car near", "trees" };
        for (int i = 0; i < batches.Count; i++) names[batches[i]] = order[i];

        DrawOrder.Sort(batches, Vector3.Zero, Vector3.UnitZ, backdropDepth: 420f);

        Assert.Equal(new[] { "trees", "car near", "car far", "ground", "road", "sky", "glow far", "glow near" },
            batches.Select(b => names[b]));
    }

    [Fact]
    public void PiecesOfOneBlock_GoInTheOrderOfWhereTheirMeshesLie_NotOfTheirSharedOrigin()
    {
        // Four pieces of a block that began 100 m behind the eye, and a car between the second and the third.
        var pieces = Enumerable.Range(0, 4).Select(i => At("piece " + i, -100f, meshCentreZ: 37.5f + 75f * i)).ToList();
        var batches = new List<DrawBatch> { pieces[3], pieces[0], At("car", 50f), pieces[2], pieces[1] };
        DrawOrder.Sort(batches, Vector3.Zero, Vector3.UnitZ, backdropDepth: 420f);
        Assert.Equal(new[] { pieces[0], pieces[1], pieces[2], pieces[3] }, batches.Where(b => b.Key.Mesh != "car".GetHashCode()));
        Assert.Equal(2, batches.FindIndex(b => b.Key.Mesh == "car".GetHashCode()));
    }

    [Theory]
    [InlineData(0f, 0.1f, 0f, 14f, 0.2f, 300f, true)]     // the road surface
    [InlineData(-200f, -1f, 0f, 200f, -0.02f, 300f, true)] // ground with the canal cut in it
    [InlineData(-12f, 0f, 0f, 12f, 8.5f, 300f, false)]    // rails and lamps along the block
    [InlineData(-1f, 0f, -2f, 1f, 1.5f, 2f, false)]       // a car
    [InlineData(-1300f, -450f, -1f, 1300f, 450f, 1f, false)] // the sky's backdrop
    public void OnlyWideFlatSurfaces_AreUnderlays(float x0, float y0, float z0, float x1, float y1, float z1, bool underlay)
    {
        Assert.Equal(underlay, DrawOrder.IsUnderlay(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)));
    }
}
