/*
 * Runs one table-driven move with an overshooting ease and checks that it lands exactly on its
 * target with nothing logged.
 */
using System.Numerics;
using Zorvane.Platform.Tweens;

namespace Zorvane.Tests.Platform.Tweens;

public sealed class TweenSmokeTests
{
    [Fact]
    public void MoveTo_FromTable_ReachesTarget()
    {
        using var f = new TweenFixture();
        var o = f.Make();
        Tween.MoveTo(o, new TweenArgs { { "x", 5 }, { "time", 0.5f }, { "easetype", "easeOutBack" } });
        f.Run(0.6f);
        Assert.Equal(new Vector3(5, 0, 0), o.Transform.position);
        Assert.Empty(f.Log);
    }
}
