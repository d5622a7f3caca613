/*
 * Drives the engine pitch model with speeds over simulated time and checks the value it settles
 * on. Settle steps one EngineRevs until its glide has died down; the model keeps its state between
 * calls, so successive calls read as one drive.
 */
using Zorvane.Desktop.Audio;

namespace Zorvane.Tests.Desktop.Audio;

public class EngineRevsTests
{
    static float Settle(EngineRevs revs, float speed)
    {
        // 600 steps of 1/60 s make ten simulated seconds.
        for (int i = 0; i < 600; i++) revs.Step(speed, 1f / 60f);
        return revs.Value;
    }

    [Fact]
    public void Pitch_FollowsEveryChangeOfSpeed_NotOnlyANewTopSpeed()
    {
        var revs = new EngineRevs();
        Assert.Equal(EngineRevs.Idle, Settle(revs, 0f), 3);
        float cruising = Settle(revs, 25f);
        float coinsLater = Settle(revs, 30f);
        float nitrous = Settle(revs, 30f * 1.8f);
        float braked = Settle(revs, 15f);
        float cruisingAgain = Settle(revs, 25f);
        // A semitone is about 6 %; each of these steps must be heard as a change of note.
        Assert.True(coinsLater > cruising * 1.03f, cruising + " -> " + coinsLater);
        // Nitrous means 30 * 1.8 = 54, which must still stay below Top so that the pitch is not
        // pinned at its limit.
        Assert.True(nitrous > coinsLater * 1.06f && nitrous < EngineRevs.Top, coinsLater + " -> " + nitrous);
        Assert.True(braked < cruising * 0.94f && braked > EngineRevs.Idle, "braked " + braked);
        // Speed 25 was first reached from below and now from braking at 15, so the settled pitch
        // must not depend on the path.
        Assert.Equal(cruising, cruisingAgain, 3);
        Assert.Equal(EngineRevs.Idle, Settle(revs, 0f), 3);
    }

    [Fact]
    public void Pitch_GlidesInsteadOfJumping()
    {
        var revs = new EngineRevs();
        float first = revs.Step(40f, 1f / 60f);
        // A single frame at speed 40 must move the pitch, but by less than 0.1.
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
