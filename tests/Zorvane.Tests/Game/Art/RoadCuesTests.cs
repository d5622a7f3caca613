/*
 * Checks where MeshBook puts the small roadside parts that guide the rider. Three sets of cues,
 * chosen by name, must stay clear of the lanes and within the length of a block. The delineators
 * must also stand on the verge, be part of the road furniture, and keep an even spacing when
 * blocks follow each other.
 */
using Zorvane.Game.Art;
using Zorvane.Platform.Art;

namespace Zorvane.Tests.Game.Art;

/// <summary>The cues stand or lie where nothing rides, and the reflector posts keep one rhythm from block to block.</summary>
public sealed class RoadCuesTests
{
    static readonly MeshPart[] Posts = MeshBook.Delineators().ToArray();

    public static TheoryData<string> CueSets() => new() { "delineators", "barrier reflectors", "parking bays" };

    /// <summary>
    /// A name without an arm of its own falls through to the parking bays, so a set added to
    /// CueSets needs an arm here too.
    /// </summary>
    static IEnumerable<MeshPart> Cues(string set) => set switch
    {
        "delineators" => MeshBook.Delineators(),
        "barrier reflectors" => MeshBook.BarrierReflectors(RoadLayout.RailLeft + 0.05f, RoadLayout.RailRight - 0.05f, 0.62f),
        _ => MeshBook.ParkingBayLines(3f, 11f, 70f, 220f),
    };

    [Theory]
    [MemberData(nameof(CueSets))]
    public void Cues_KeepOffTheLanes(string set)
    {
        var parts = Cues(set).ToList();
        Assert.NotEmpty(parts);
        foreach (var p in parts)
        {
            float left = p.Center.X - p.Size.X * 0.5f, right = p.Center.X + p.Size.X * 0.5f;
            // The whole width must lie beyond one edge of the road; a part that just touches the
            // edge fails.
            Assert.True(right < RoadLayout.RoadLeft || left > RoadLayout.RoadRight, $"{set}: a part spans x {left:0.00} to {right:0.00} at z {p.Center.Z:0.0}");
            Assert.InRange(p.Center.Z, 0f, RoadLayout.BlockLength);
        }
    }

    [Fact]
    public void Delineators_StandBetweenTheShoulderAndTheRail_InTheFurniture()
    {
        // The pieces are pooled because a post may sit in whichever piece covers its Z.
        var furniture = Enumerable.Range(0, MeshBook.BlockPieces).SelectMany(i => MeshBook.Find(MeshBook.Piece(MeshBook.RoadFurniture, i))!.Parts).ToHashSet();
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
        // Each side is measured alone, since posts from both sides sorted together would give
        // false gaps.
        foreach (var side in MeshBook.DelineatorPosts().GroupBy(p => MathF.Sign(p.Center.X)))
        {
            var z = side.Select(p => p.Center.Z).ToList();
            // A second block is imitated by shifting a copy by the block's length. With posts at
            // 10, 30 and 50 in a block of 60, the copy starts at 70, and the gap over the seam is
            // 20 like the others.
            z = z.Concat(z.Select(v => v + RoadLayout.BlockLength)).Order().ToList();
            var gaps = z.Zip(z.Skip(1), (a, b) => b - a).ToList();
            Assert.All(gaps, g => Assert.Equal(MeshBook.DelineatorSpacing, g, 0.01f));
        }
    }
}
