/*
 * Checks the entrance slides that tweens plays whenever its object becomes active. Slider prepares
 * an inactive object at Place, and a test activates it, runs the clock and compares positions.
 * Place is the fixed point of the tests: the side slides end there, and hiding the object puts it
 * back there.
 */
using System.Numerics;
using Zorvane.Game.Shop;
using Zorvane.Platform.Scenes;
using Zorvane.Tests.Game.Screens;
using Kind = Zorvane.Game.Shop.tweens.Tweenbuttons;

namespace Zorvane.Tests.Game.Shop;

public sealed class tweensTests : IDisposable
{
    static readonly Vector3 Place = new(100f, 50f, 0f);
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The object is inactive before the component is added, so the slide can't begin until the
    /// test activates it, with position and scale already set.
    /// </summary>
    SceneObject Slider(Kind kind, bool disable = false, float scale = 1f)
    {
        var o = new SceneObject("slider");
        o.SetActive(false);
        o.Transform.localPosition = Place;
        o.Transform.localScale = new Vector3(scale);
        o.Add(new tweens { buttonTween = kind, canDisableOnComplete = disable });
        return o;
    }

    /// <summary>
    /// The offset is 20 units sideways or 40 vertically times the object's scale: at scale 16 that
    /// gives 320 and 640.
    /// </summary>
    [Theory]
    [InlineData(Kind.slideToLeftSide, -20f, 0f, 1f)]
    [InlineData(Kind.slideToRightSide, 20f, 0f, 1f)]
    [InlineData(Kind.bringToTop, 0f, 40f, 1f)]
    [InlineData(Kind.bringToDown, 0f, -40f, 1f)]
    [InlineData(Kind.slideToLeftSide, -320f, 0f, 16f)]
    [InlineData(Kind.bringToTop, 0f, 640f, 16f)]
    public void EachSlide_StartsOffsetAlongItsOwnAxes_AndArrivesBackInOneSecond(Kind kind, float dx, float dy, float scale)
    {
        var o = Slider(kind, scale: scale);
        o.SetActive(true);
        // No frame has run yet, so the offset must be applied during activation itself; otherwise
        // the object could be drawn once at its final place.
        Assert.Equal(Place + new Vector3(dx, dy, 0f), o.Transform.localPosition);
        Assert.Equal(Place, o.Get<tweens>()!.startPos);
        game.Run(0.5f);
        Assert.NotEqual(Place, o.Transform.localPosition);
        game.Run(0.5f);
        Assert.Equal(Place, o.Transform.localPosition);
    }

    [Fact]
    public void TheScroller_MovesFromWhereItIs_ToTheOrigin()
    {
        var o = Slider(Kind.inGameEndScroller);
        o.SetActive(true);
        Assert.Equal(Place, o.Transform.localPosition);
        game.Run(1f);
        Assert.Equal(Vector3.Zero, o.Transform.localPosition);
        // The scroller ends at the origin, not at its starting place, so hiding must restore Place
        // for the next entrance.
        o.SetActive(false);
        Assert.Equal(Place, o.Transform.localPosition);
    }

    [Fact]
    public void DisableOnComplete_HidesTheObject2Point5SecondsAfterActivation_BackAtItsPlace()
    {
        var o = Slider(Kind.bringToDown, disable: true);
        o.SetActive(true);
        // 2.45 and 2.55 seconds bracket the hide at 2.5, well after the one-second slide has
        // ended.
        game.Run(2.45f);
        Assert.True(o.ActiveSelf);
        game.Run(0.1f);
        Assert.False(o.ActiveSelf);
        Assert.Equal(Place, o.Transform.localPosition);
        o.SetActive(true);
        Assert.Equal(Place + new Vector3(0f, -40f, 0f), o.Transform.localPosition);
    }

    [Fact]
    public void HiddenMidSlide_TheNextEntranceStartsFromTheSamePlace()
    {
        var o = Slider(Kind.slideToRightSide);
        o.SetActive(true);
        game.Run(0.3f);
        o.SetActive(false);
        Assert.Equal(Place, o.Transform.localPosition);
        // Running on while hidden proves that the interrupted slide no longer moves the object.
        game.Run(0.3f);
        Assert.Equal(Place, o.Transform.localPosition);
        o.SetActive(true);
        // startPos must not be taken from the point where the slide was cut off, or the resting
        // place would drift with each interruption.
        Assert.Equal(Place, o.Get<tweens>()!.startPos);
        game.Run(1f);
        Assert.Equal(Place, o.Transform.localPosition);
    }
}
