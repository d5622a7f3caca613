/*
 * Checks the road and traffic models by the parts in their recipes, without drawing anything. A
 * block's furniture and scenery are divided along Z into BlockPieces pieces, fetched with Piece
 * and Find, and the tests bound how far the parts of each reach along the road and out from the
 * rails. The hills and the traffic bodies are looked up as whole models.
 */
using Zorvane.Game.Art;

namespace Zorvane.Tests.Game.Art;

public class MeshBookTests
{
    /// <summary>
    /// Measures to the outer faces, not the centres: a part centred at Z 10 with a depth of 4
    /// covers 8 to 12.
    /// </summary>
    static (float Start, float End) Span(MeshRecipe r) =>
        (r.Parts.Min(p => p.Center.Z - p.Size.Z * 0.5f), r.Parts.Max(p => p.Center.Z + p.Size.Z * 0.5f));

    [Theory]
    [InlineData(MeshBook.RoadFurniture)]
    [InlineData(MeshBook.RoadsideScenery)]
    public void EachPieceOfABlock_KeepsToItsOwnStretch(string model)
    {
        const float length = RoadLayout.BlockLength / MeshBook.BlockPieces;
        for (int i = 0; i < MeshBook.BlockPieces; i++)
        {
            var piece = MeshBook.Find(MeshBook.Piece(model, i))!;
            // Only centres are held to the stretch, so a part may overhang the end of its piece.
            Assert.All(piece.Parts, p => Assert.InRange(p.Center.Z, i * length, (i + 1) * length));
            if (model != MeshBook.RoadFurniture) continue;
            // The rails and shoulders are cut where the pieces meet: neither runs into the next.
            Assert.InRange(Span(piece).Start, i * length - 1f, i * length + 1f);
            Assert.InRange(Span(piece).End, (i + 1) * length - 1f, (i + 1) * length + 1f);
        }
    }

    [Fact]
    public void TheSceneryFromAfar_KeepsTheTreesNearestTheRoad()
    {
        const float nearRowsReach = 5f + (MeshBook.FarTreeRows - 1) * 7f + 4f + 2f;
        for (int i = 0; i < MeshBook.BlockPieces; i++)
        {
            var piece = MeshBook.Find(MeshBook.Piece(MeshBook.RoadsideScenery, i))!;
            var far = piece.FarParts!;
            Assert.True(far.Count < piece.Parts.Count * 0.75f, far.Count + " parts from afar of " + piece.Parts.Count);
            foreach (var p in far)
            {
                // Distance outward from the rail on the part's own side. It is negative between
                // the rails, so the lower bound of 0 also rejects a part standing over the road.
                float fromRail = p.Center.X < 0f ? RoadLayout.RailLeft - p.Center.X : p.Center.X - RoadLayout.RailRight;
                Assert.InRange(fromRail, 0f, nearRowsReach);
            }
        }
    }

    [Fact]
    public void TheHills_AreAModelOfTheirOwn_SoEachPieceOfTreesKeepsCloseToTheRoad()
    {
        // A hill in a piece stretched its bounds out and along the road, and the piece was drawn in full from afar.
        const float treesReach = 5f + (MeshBook.TreeRows - 1) * 7f + 4f + 3f;
        for (int i = 0; i < MeshBook.BlockPieces; i++)
            Assert.All(MeshBook.Find(MeshBook.Piece(MeshBook.RoadsideScenery, i))!.Parts, p =>
                Assert.InRange((p.Center.X < 0f ? RoadLayout.RailLeft - p.Center.X : p.Center.X - RoadLayout.RailRight) + p.Size.X * 0.5f, 0f, treesReach));
        // The hills are found under their own name, not through Piece, so they belong to no single
        // piece.
        var hills = MeshBook.Find(MeshBook.RoadsideHills)!;
        Assert.Equal(10, hills.Parts.Count);
        Assert.All(hills.Parts, p => Assert.True(p.Size.X > 80f));
    }

    [Fact]
    public void TrafficBodies_AreSolid()
    {
        // One see-through part makes a whole body a see-through draw: shaded after everything, hiding nothing.
        foreach (var name in new[] { MeshBook.CarSedan, MeshBook.CarHatch, MeshBook.CarTaxi, MeshBook.CarPolice, MeshBook.CarSports, MeshBook.CarSuv })
            Assert.All(MeshBook.Find(name)!.Parts, p => Assert.Equal(255, p.Color.A));
    }
}
