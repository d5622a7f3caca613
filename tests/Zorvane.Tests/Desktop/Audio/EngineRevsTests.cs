using Zorvane.Desktop.Audio;

namespace Zorvane.Tests.Desktop.Audio;

public class EngineRevsTests
{
    static float Settle(EngineRevs revs, float speed)
    {
        for (int i = 0; i < 600; i++) revs.Step(speed, 1f / 60f);
        return revs.Value;
    }

    [Fact]
    public void Pitch_RisesWithSpeed_FromIdleToTheTopAtTheFastestSpeedSeen()
    {
        var revs = new EngineRevs();
        Assert.Equal(EngineRevs.Idle, Settle(revs, 0f), 3);
        float cruising = Settle(revs, 40f);
        Assert.Equal(EngineRevs.Top, cruising, 3);
        float slower = Settle(revs, 20f);
        Assert.True(slower > EngineRevs.Idle && slower < cruising);
        Assert.Equal(EngineRevs.Idle, Settle(revs, 0f), 3);
    }

    [Fact]
    public void Pitch_GlidesInsteadOfJumping()
    {
        var revs = new EngineRevs();
        float first = revs.Step(40f, 1f / 60f);
        Assert.True(first > EngineRevs.Idle && first < EngineRevs.Idle + 0.1f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-30f)]
    public void BadOrBackwardSpeeds_ReadAsStandingStill(float speed)
    {
        Assert.Equal(EngineRevs.Idle, Settle(new EngineRevs(), speed), 3);
    }
}
