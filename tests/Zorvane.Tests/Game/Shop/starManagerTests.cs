/*
 * Checks that starManager shows two hidden stars in turn, by running the game clock to just before
 * and just after each is due.
 */
using Zorvane.Game.Shop;
using Zorvane.Platform.Scenes;
using Zorvane.Tests.Game.Screens;

namespace Zorvane.Tests.Game.Shop;

public sealed class starManagerTests : IDisposable
{
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheStarsShow_OneAfterTheOther_AtTheirTimes()
    {
        var one = new SceneObject("star1");
        var two = new SceneObject("star2");
        one.SetActive(false);
        two.SetActive(false);
        new SceneObject("stars").Add(new starManager { starObj01 = one, starObj02 = two });
        game.Step();
        // The first star is due between 0.28 and 0.33 seconds of running time, the second after
        // that but by 0.53.
        game.Run(0.28f);
        Assert.False(one.ActiveSelf);
        game.Run(0.05f);
        Assert.True(one.ActiveSelf);
        Assert.False(two.ActiveSelf);
        game.Run(0.2f);
        Assert.True(two.ActiveSelf);
    }
}
