using Zorvane.Game.Art;

namespace Zorvane.Tests.Game.Art;

public class MeshBookTests
{
    static (float Start, float End) Span(MeshRecipe r) =>
        (r.Parts.Min(p => p.Center.Z - p.Size.Z * 0.5f), r.Parts.Max(p => p.Center.Z + p.Size.Z * 0.5f));

    [Theory]
    [InlineData(MeshBook.RoadFurniture, MeshBook.RoadFurnitureFar)]
    [InlineData(MeshBook.RoadsideScenery, MeshBook.RoadsideSceneryFar)]
    public void EachHalfOfABlock_KeepsToItsOwnStretch(string near, string far)
    {
        const float half = RoadLayout.BlockLength * 0.5f;
        var n = MeshBook.Find(near)!;
        var f = MeshBook.Find(far)!;
        Assert.All(n.Parts, p => Assert.True(p.Center.Z < half, near + " has a part at " + p.Center.Z));
        Assert.All(f.Parts, p => Assert.True(p.Center.Z >= half, far + " has a part at " + p.Center.Z));
        if (near == MeshBook.RoadFurniture)
        {
            // The rails and shoulders are cut at the middle: the halves meet there and neither runs into the other.
            Assert.True(Span(n).End <= half + 1f, "the near half ends at " + Span(n).End);
            Assert.True(Span(f).Start >= half - 1f, "the far half starts at " + Span(f).Start);
            Assert.Equal(RoadLayout.BlockLength, Span(f).End, 1);
        }
    }

    [Fact]
    public void TrafficBodies_AreSolid()
    {
        // One see-through part makes a whole body a see-through draw: shaded after everything, hiding nothing.
        foreach (var name in new[] { MeshBook.CarSedan, MeshBook.CarHatch, MeshBook.CarTaxi, MeshBook.CarPolice, MeshBook.CarSports, MeshBook.CarSuv })
            Assert.All(MeshBook.Find(name)!.Parts, p => Assert.Equal(255, p.Color.A));
    }
}
