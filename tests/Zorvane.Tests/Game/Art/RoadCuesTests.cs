using Zorvane.Game.Art;
using Zorvane.Platform.Art;

namespace Zorvane.Tests.Game.Art;

/// <summary>The reflector posts stand where nothing rides and keep one rhythm from block to block.</summary>
public sealed class RoadCuesTests
{
    static readonly MeshPart[] Posts = MeshBook.Delineators().ToArray();

    [Fact]
    public void Delineators_StandBetweenTheShoulderAndTheRail_InTheFurniture()
    {
        var furniture = MeshBook.Find(MeshBook.RoadFurniture)!.Parts.Concat(MeshBook.Find(MeshBook.RoadFurnitureFar)!.Parts).ToHashSet();
        Assert.NotEmpty(Posts);
        foreach (var p in Posts)
        {
            float left = p.Center.X - p.Size.X * 0.5f, right = p.Center.X + p.Size.X * 0.5f;
            bool leftVerge = right < RoadLayout.RoadLeft - RoadLayout.ShoulderWidth && left > RoadLayout.RailLeft + 0.04f;
            bool rightVerge = left > RoadLayout.RoadRight + RoadLayout.ShoulderWidth && right < RoadLayout.RailRight - 0.04f;
            Assert.True(leftVerge || rightVerge, $"a delineator part spans x {left:0.00} to {right:0.00}");
            Assert.Contains(p, furniture);
        }
    }

    [Fact]
    public void Delineators_KeepTheirSpacing_AcrossTheSeamOfTwoBlocks()
    {
        foreach (var side in MeshBook.DelineatorPosts().GroupBy(p => MathF.Sign(p.Center.X)))
        {
            var z = side.Select(p => p.Center.Z).ToList();
            z = z.Concat(z.Select(v => v + RoadLayout.BlockLength)).Order().ToList();
            var gaps = z.Zip(z.Skip(1), (a, b) => b - a).ToList();
            Assert.All(gaps, g => Assert.Equal(MeshBook.DelineatorSpacing, g, 0.01f));
        }
    }
}
