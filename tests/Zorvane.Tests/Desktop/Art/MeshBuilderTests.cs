/*
 * Builds small recipes and checks the geometry that comes out: bounds, normals, winding, texture
 * coordinates and vertex counts. A mesh is a plain run of vertices in which each three make a
 * triangle, so the tests step through it by threes and read counts as faces, 6 vertices to a
 * rectangle. The later tests cover the coarser variant for models seen from afar: FarVariant picks
 * its parts or returns null, SegmentsFor says how finely its round parts are cut, and Build takes
 * both.
 */
using Zorvane.Platform.Mathx;
using System.Numerics;
using Zorvane.Desktop.Art;
using Zorvane.Game.Art;

namespace Zorvane.Tests.Desktop.Art;

public class MeshBuilderTests
{
    static readonly Rgba Red = new(255, 0, 0);

    static MeshData One(Shape shape, Vector3 centre, Vector3 size, Vector3 euler) =>
        MeshBuilder.Build(new MeshRecipe("probe", new MeshPart(shape, centre, size, euler, Red)));

    [Theory]
    [InlineData(Shape.Box)]
    [InlineData(Shape.Cylinder)]
    [InlineData(Shape.Wedge)]
    [InlineData(Shape.Sphere)]
    public void EveryShape_FillsItsBox_AtItsCentre(Shape shape)
    {
        // A box of 2 by 4 by 6 about (1, 2, 3) spans (0, 0, 0) to (2, 4, 6). The tolerance leaves
        // room for round shapes, whose flat facets may fall just short of the full width.
        var mesh = One(shape, new Vector3(1, 2, 3), new Vector3(2, 4, 6), Vector3.Zero);
        var (min, max) = mesh.Bounds();
        AssertNear(new Vector3(0, 0, 0), min, 0.05f);
        AssertNear(new Vector3(2, 4, 6), max, 0.05f);
        Assert.Equal(0, mesh.VertexCount % 3);
        Assert.All(mesh.Colors, c => Assert.Equal(Red, c));
    }

    [Fact]
    public void Wedge_IsFullHeightAtTheBack_AndSlopesDownTowardsPlusZ()
    {
        var mesh = One(Shape.Wedge, Vector3.Zero, new Vector3(2, 2, 2), Vector3.Zero);
        float TopAt(float z) => mesh.Positions.Where(p => MathF.Abs(p.Z - z) < 1e-3f).Max(p => p.Y);
        Assert.Equal(1f, TopAt(-1f), 3);
        Assert.Equal(-1f, TopAt(1f), 3);
        var slope = mesh.Normals.First(n => n.Y > 0.1f && n.Z > 0.1f);
        Assert.True(slope.Y > 0 && slope.Z > 0, "the slope faces up and forward");
    }

    [Fact]
    public void Cylinder_StandsAlongY()
    {
        var (min, max) = One(Shape.Cylinder, Vector3.Zero, new Vector3(1, 5, 1), Vector3.Zero).Bounds();
        Assert.Equal(5f, max.Y - min.Y, 3);
        Assert.Equal(1f, max.X - min.X, 2);
    }

    [Fact]
    public void Rotation_TurnsThePartAboutItsCentre()
    {
        // The side of length 4 turns from x to z and so reaches from 10 - 2 = 8 to 10 + 2 = 12.
        // Turning about the origin would move the centre off z = 10 as well.
        var (min, max) = One(Shape.Box, new Vector3(0, 0, 10), new Vector3(4, 1, 1), new Vector3(0, 90, 0)).Bounds();
        AssertNear(new Vector3(-0.5f, -0.5f, 8f), min, 1e-3f);
        AssertNear(new Vector3(0.5f, 0.5f, 12f), max, 1e-3f);
    }

    [Fact]
    public void Normals_PointOutOfTheShape()
    {
        foreach (var shape in new[] { Shape.Box, Shape.Cylinder, Shape.Wedge, Shape.Sphere })
        {
            var mesh = One(shape, Vector3.Zero, new Vector3(2, 3, 4), new Vector3(10, 20, 30));
            for (int t = 0; t < mesh.VertexCount; t += 3)
            {
                var faceCentre = (mesh.Positions[t] + mesh.Positions[t + 1] + mesh.Positions[t + 2]) / 3f;
                var n = mesh.Normals[t] + mesh.Normals[t + 1] + mesh.Normals[t + 2];
                // Outward means away from the centre at the origin. The slope of the wedge passes
                // through that centre, so its product is about 0 and rounding can make it slightly
                // negative; hence the small tolerance.
                Assert.True(Vector3.Dot(n, faceCentre) > -1e-3f, shape + " triangle " + t / 3 + " faces inwards");
            }
        }
    }

    [Fact]
    public void RenderArrays_MirrorX_AndWindEveryTriangleCounterClockwiseFromOutside()
    {
        var mesh = One(Shape.Box, new Vector3(3, 0, 0), Vector3.One, Vector3.Zero);
        var (pos, nor, _, _) = mesh.ToRenderArrays();
        Assert.True(pos.Where((_, i) => i % 3 == 0).All(x => x < 0), "x is mirrored");
        for (int t = 0; t < pos.Length / 9; t++)
        {
            // Mirroring one axis reverses the turn of a triangle, so the corner order is checked
            // on the output: the cross product of two edges must point the same way as the normal.
            // Each corner takes 3 floats, so triangle t starts at t * 9.
            Vector3 P(int k) => new(pos[(t * 3 + k) * 3], pos[(t * 3 + k) * 3 + 1], pos[(t * 3 + k) * 3 + 2]);
            var n = new Vector3(nor[t * 9], nor[t * 9 + 1], nor[t * 9 + 2]);
            Assert.True(Vector3.Dot(Vector3.Cross(P(1) - P(0), P(2) - P(0)), n) > 0, "triangle " + t);
        }
    }

    [Fact]
    public void LongBox_IsCutIntoPieces_WithTheSameOutline_AndNoHiddenInnerFaces()
    {
        var mesh = One(Shape.Box, new Vector3(0, 0, 150), new Vector3(2, 1, 300), Vector3.Zero);
        var (min, max) = mesh.Bounds();
        AssertNear(new Vector3(-1, -0.5f, 0), min, 1e-3f);
        AssertNear(new Vector3(1, 0.5f, 300), max, 1e-3f);
        Assert.True(mesh.VertexCount > 36, "cut into pieces");
        // One end face is two triangles, 6 vertices; a cut that left inner walls between the
        // pieces would add more with these normals.
        Assert.Equal(6, mesh.Normals.Count(n => n == -Vector3.UnitZ));
        Assert.Equal(6, mesh.Normals.Count(n => n == Vector3.UnitZ));
        var topV = mesh.Positions.Select((p, i) => (p, uv: mesh.Uvs[i], n: mesh.Normals[i])).Where(x => x.n == Axes.Up).ToList();
        // The texture must run on over the cuts: v falls from 1 at z = 0 to 0 at z = 300, so it is
        // 0.75 at z = 75 whichever piece the vertex belongs to.
        Assert.All(topV, x => Assert.Equal(1f - x.p.Z / 300f, x.uv.Y, 3));
    }

    [Fact]
    public void AllPartsOfAModel_MergeIntoOneMesh()
    {
        var recipe = new MeshRecipe("two",
            new MeshPart(Shape.Box, Vector3.Zero, Vector3.One, Vector3.Zero, Red),
            new MeshPart(Shape.Box, new Vector3(5, 0, 0), Vector3.One, Vector3.Zero, new Rgba(0, 0, 255)));
        var mesh = MeshBuilder.Build(recipe);
        Assert.Equal(72, mesh.VertexCount);
        Assert.Contains(new Rgba(0, 0, 255), mesh.Colors);
        Assert.Equal(5.5f, mesh.Bounds().Max.X, 3);
    }

    [Fact]
    public void AFlatMark_IsOnlyItsTop_WhereAThinBoxThatStandsKeepsEveryFace()
    {
        // Only the 6 vertices of the mark's top remain, at 0.005 + 0.01 = 0.015. Being thin is not
        // enough for that: the second box is 0.02 thick too, but across x and 0.5 high, and it
        // keeps all 36.
        var mark = One(Shape.Box, new Vector3(0, 0.005f, 0), new Vector3(0.15f, 0.02f, 3f), Vector3.Zero);
        Assert.Equal(6, mark.VertexCount);
        Assert.All(mark.Normals, n => Assert.Equal(Axes.Up, n));
        Assert.Equal(0.015f, mark.Bounds().Max.Y, 4);
        var standing = One(Shape.Box, Vector3.Zero, new Vector3(0.02f, 0.5f, 2f), Vector3.Zero);
        Assert.Equal(36, standing.VertexCount);
    }

    [Fact]
    public void FarVariant_LeavesOutSlenderParts_KeepsMarksLongAndRoundOnes()
    {
        var parts = new List<MeshPart>();
        for (int i = 0; i < 40; i++) parts.Add(new MeshPart(Shape.Box, new Vector3(0, 0.4f, i * 4f), new Vector3(0.12f, 0.8f, 0.12f), Vector3.Zero, Red)); // posts
        parts.Add(new MeshPart(Shape.Box, new Vector3(0, 0.005f, 10), new Vector3(0.15f, 0.02f, 3f), Vector3.Zero, Red)); // a lane dash
        parts.Add(new MeshPart(Shape.Box, new Vector3(0, 0.7f, 75), new Vector3(0.08f, 0.32f, 150f), Vector3.Zero, Red)); // a rail
        parts.Add(new MeshPart(Shape.Sphere, new Vector3(8, 3, 20), new Vector3(3f, 3f, 3f), Vector3.Zero, Red)); // a tree's crown
        var far = MeshBuilder.FarVariant(new MeshRecipe("block", parts.ToArray()));
        Assert.NotNull(far);
        Assert.Equal("block" + MeshBuilder.FarSuffix, far!.Name);
        // Parts keep their order, so these three are the dash, the rail and the crown, and the 40
        // posts are gone. The dash is only 0.02 high and the rail 0.08 wide, so thinness alone
        // must not drop a part.
        Assert.Equal(new[] { Shape.Box, Shape.Box, Shape.Sphere }, far.Parts.Select(p => p.Shape));
        Assert.True(MeshBuilder.SegmentsFor(far) < MeshBuilder.SegmentsFor(new MeshRecipe("block", parts.ToArray())));
    }

    [Fact]
    public void FarVariant_OfAModelWithNothingToSpare_IsNone()
    {
        // Null is the normal answer for a model without a variant. Posts like those dropped from
        // the larger model above do not lead to an empty variant here, 50 broad boxes do not bring
        // one about, and neither do two small round parts.
        var post = new MeshPart(Shape.Box, Vector3.Zero, new Vector3(0.12f, 0.8f, 0.12f), Vector3.Zero, Red);
        Assert.Null(MeshBuilder.FarVariant(new MeshRecipe("few", post, post)));
        var slabs = Enumerable.Repeat(new MeshPart(Shape.Box, Vector3.Zero, new Vector3(3f, 1f, 3f), Vector3.Zero, Red), 50).ToArray();
        Assert.Null(MeshBuilder.FarVariant(new MeshRecipe("slabs", slabs)));
        var hub = new MeshPart(Shape.Cylinder, Vector3.Zero, new Vector3(0.14f, 0.3f, 0.14f), Vector3.Zero, Red);
        Assert.Null(MeshBuilder.FarVariant(new MeshRecipe("hubs", hub, hub)));
    }

    [Fact]
    public void FarVariant_IsTheRecipesOwn_WhereItGivesOne()
    {
        var crown = new MeshPart(Shape.Sphere, Vector3.Zero, new Vector3(3f, 3f, 3f), Vector3.Zero, Red);
        var trunk = new MeshPart(Shape.Cylinder, Vector3.Zero, new Vector3(0.35f, 2f, 0.35f), Vector3.Zero, Red);
        // Given FarParts are taken as they stand, in place of the builder's own choice of parts;
        // the name still gets the suffix, and round parts are cut with 4 segments.
        var far = MeshBuilder.FarVariant(new MeshRecipe("trees", Enumerable.Repeat(trunk, 50).Append(crown).ToArray()) { FarParts = new[] { crown } })!;
        Assert.Equal(new[] { crown }, far.Parts);
        Assert.Equal("trees" + MeshBuilder.FarSuffix, far.Name);
        Assert.Equal(4, MeshBuilder.SegmentsFor(far));
    }

    [Fact]
    public void FarVariant_OfAWheel_IsItsTyreAndRimCutCoarser()
    {
        // The turn of 90 degrees about z lays the cylinder's y axis along x, so the middle size is
        // the width of the wheel. At 0.26 the rim is wider than the tyre at 0.24 and shows 0.01 on
        // each side.
        var tyre = new MeshPart(Shape.Cylinder, Vector3.Zero, new Vector3(0.68f, 0.24f, 0.68f), new Vector3(0, 0, 90), Red);
        var rim = new MeshPart(Shape.Cylinder, Vector3.Zero, new Vector3(0.45f, 0.26f, 0.45f), new Vector3(0, 0, 90), Red);
        var hub = new MeshPart(Shape.Cylinder, Vector3.Zero, new Vector3(0.14f, 0.29f, 0.14f), new Vector3(0, 0, 90), Red);
        var spoke = new MeshPart(Shape.Box, Vector3.Zero, new Vector3(0.28f, 0.42f, 0.07f), Vector3.Zero, Red);
        var wheel = new MeshRecipe("wheel", tyre, rim, hub, spoke, spoke) { RoundSegments = 10 };
        var far = MeshBuilder.FarVariant(wheel)!;
        Assert.Equal(new[] { tyre, rim }, far.Parts);
        Assert.True(MeshBuilder.Build(far, MeshBuilder.SegmentsFor(far)).VertexCount * 2 < MeshBuilder.Build(wheel, MeshBuilder.SegmentsFor(wheel)).VertexCount);
    }

    [Fact]
    public void FarVariant_CutsSmallRoundPartsCoarser_ButNotHills()
    {
        var crowns = Enumerable.Repeat(new MeshPart(Shape.Sphere, Vector3.Zero, new Vector3(3f, 3f, 3f), Vector3.Zero, Red), 50).ToArray();
        var recipe = new MeshRecipe("trees", crowns);
        var far = MeshBuilder.FarVariant(recipe)!;
        Assert.True(MeshBuilder.Build(far, MeshBuilder.SegmentsFor(far)).VertexCount < MeshBuilder.Build(recipe, MeshBuilder.SegmentsFor(recipe)).VertexCount * 0.75f);
        var hill = new MeshRecipe("hill", new MeshPart(Shape.Sphere, Vector3.Zero, new Vector3(120f, 40f, 100f), Vector3.Zero, Red));
        // The segment count passed in has no effect on a part this large: 6 and 4 give the same
        // number of vertices, so the hill is not cut coarser from afar.
        Assert.Equal(MeshBuilder.Build(hill, 6).VertexCount, MeshBuilder.Build(hill, 4).VertexCount);
    }

    [Fact]
    public void AModelOnTheGround_LeavesOutWhatLiesUnderIt_AndSoDoesItsVariantForAfar()
    {
        var post = new MeshPart(Shape.Box, new Vector3(0, 0.4f, 0), new Vector3(0.12f, 0.8f, 0.12f), Vector3.Zero, Red);
        var hill = new MeshPart(Shape.Sphere, new Vector3(5, 0, 0), new Vector3(8f, 3f, 8f), Vector3.Zero, Red);
        var loose = new MeshRecipe("scenery", post, hill);
        var grounded = new MeshRecipe("scenery", post, hill) { StandsOnGround = true };
        var all = MeshBuilder.Build(loose);
        var kept = MeshBuilder.Build(grounded);
        // The hill's centre is at y 0, so about half of its triangles lie below; the wide range
        // allows for those that cross the ground, which may stay as long as one corner is above
        // it.
        Assert.InRange(kept.TriangleCount, all.TriangleCount * 0.4f, all.TriangleCount * 0.6f);
        for (int t = 0; t < kept.VertexCount; t += 3)
            Assert.True(kept.Positions[t].Y > 0f || kept.Positions[t + 1].Y > 0f || kept.Positions[t + 2].Y > 0f, "a triangle under the ground at " + t);
        // What stands above the ground keeps its whole outline.
        Assert.Equal(all.Bounds().Max, kept.Bounds().Max);
        // The flag has to be carried over, or the variant would bring back the triangles under the
        // ground.
        Assert.True(MeshBuilder.FarVariant(grounded)!.StandsOnGround);
    }

    [Fact]
    public void EveryPieceOfTheRoad_IsCutAsCoarselyAsScenery_HoweverFewPartsItHolds()
    {
        // The builder's own rule goes by the number of parts, which a short piece may not reach.
        foreach (var model in new[] { MeshBook.RoadFurniture, MeshBook.RoadsideScenery })
            for (int i = 0; i < MeshBook.BlockPieces; i++)
                Assert.Equal(6, MeshBuilder.SegmentsFor(MeshBook.Find(MeshBook.Piece(model, i))!));
        Assert.Equal(6, MeshBuilder.SegmentsFor(MeshBook.Find(MeshBook.RoadsideHills)!));
    }

    [Fact]
    public void BuildAll_AddsTheFarVariants_OfSceneryAndOfRoundModels()
    {
        var names = MeshBuilder.BuildAll(MeshBook.All).Select(b => b.Name).ToHashSet();
        for (int i = 0; i < MeshBook.BlockPieces; i++)
            Assert.Contains(MeshBook.Piece(MeshBook.RoadFurniture, i) + MeshBuilder.FarSuffix, names);
        Assert.Contains(MeshBook.WheelCar + MeshBuilder.FarSuffix, names);
        Assert.Contains(MeshBook.Coin + MeshBuilder.FarSuffix, names);
        Assert.DoesNotContain(MeshBook.CarSedan + MeshBuilder.FarSuffix, names);
    }

    /// <summary>
    /// Measures the distance between the points, not each axis: 0.05 off on all three axes is about
    /// 0.087 and fails a tolerance of 0.05.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, "expected " + expected + " got " + actual);
}
