/*
 * Checks what a quality profile does to the view of the world: how far it draws, where its fog
 * lies and when it swaps in a model's far variant. Each test asks the High or Low profile's World
 * and compares the answer with the scene's fog range or the profile's own distances. Low is mostly
 * held to relations, so its figures can be tuned while those still hold.
 */
using Zorvane.Desktop.Rendering;
using Zorvane.Desktop.Window;
using Zorvane.Game.Art;

namespace Zorvane.Tests.Desktop.Rendering;

public sealed class WorldDetailTests
{
    const float SceneFogStart = 150f, SceneFogEnd = 420f, FarPlane = 1100f;

    [Fact]
    public void HighQuality_DrawsTheScenesOwnFogAndReach()
    {
        var high = QualityProfile.High.World;
        Assert.Equal(SceneFogEnd, high.Reach(SceneFogEnd, FarPlane));
        Assert.Equal(new System.Numerics.Vector2(SceneFogStart, SceneFogEnd), high.Fog(SceneFogStart, SceneFogEnd, FarPlane));
    }

    [Fact]
    public void LowQuality_SeesLessFar_WithTheFogWholeWhereTheDrawEnds()
    {
        var low = QualityProfile.Low.World;
        float reach = low.Reach(SceneFogEnd, FarPlane);
        var fog = low.Fog(SceneFogStart, SceneFogEnd, FarPlane);
        Assert.True(reach < SceneFogEnd);
        Assert.Equal(reach, fog.Y);
        Assert.True(fog.X < fog.Y && fog.X < SceneFogStart);
        // A far plane nearer than the shortened reach wins: at 60 the reach is 60.
        Assert.Equal(60f, low.Reach(SceneFogEnd, 60f));
    }

    // A piece of a road block switches at the scenery distance, a wheel or a coin at the small one; low sooner than high.
    [Theory]
    [InlineData(RoadLayout.BlockLength / MeshBook.BlockPieces, true)]
    [InlineData(2f, false)]
    [InlineData(1f, false)]
    public void TheVariantForAfar_ComesAtTheDistanceForTheModelsSize(float extent, bool scenery)
    {
        foreach (var q in new[] { QualityProfile.Low, QualityProfile.High })
            Assert.Equal(scenery ? q.World.FarDetailDistance : q.World.SmallFarDetailDistance, q.World.FarFrom(extent));
        Assert.True(QualityProfile.Low.World.FarFrom(extent) < QualityProfile.High.World.FarFrom(extent));
    }
}
