/*
 * Runs an FxParticle on two bare scene objects that start small, and samples their scale and
 * rotation at set times.
 */
using System.Numerics;
using Zorvane.Game.Shop;
using Zorvane.Platform.Scenes;
using Zorvane.Tests.Game.Screens;

namespace Zorvane.Tests.Game.Shop;

public sealed class FxParticleTests : IDisposable
{
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ThePopupGrowsInAFewTenths_TheEffectInThreeSeconds_TurningClockwise()
    {
        var popup = new SceneObject("endPopup");
        popup.Transform.localScale = new Vector3(0.3f);
        var fx = new SceneObject("fxEffect");
        fx.Transform.localScale = new Vector3(0.2f);
        new SceneObject("fx").Add(new FxParticle { endPopup = popup, fxEffect = fx });
        game.Step();
        game.Run(0.4f);
        Assert.Equal(1f, popup.Transform.localScale.X, 3);
        // At 0.4 seconds the popup is already full size while the effect must still be growing.
        Assert.InRange(fx.Transform.localScale.X, 0.3f, 0.999f);
        // Brings the total to 3 seconds, when the effect must be at full scale.
        game.Run(2.6f);
        Assert.Equal(Vector3.One, fx.Transform.localScale);
        float before = fx.Transform.localEulerAngles.Z;
        game.Run(1f);
        float turned = before - fx.Transform.localEulerAngles.Z;
        // Turning clockwise lowers Z, which may wrap below 0. From 20 to 330 the difference is
        // -310, and adding 360 gives the true turn of 50 degrees.
        Assert.Equal(50f, (turned + 360f) % 360f, 1);
    }
}
