/*
 * Checks the sliders that ProgressManager moves back and forth between a low bound and 1, each
 * with its own duration. Build makes five bars with one common start value and hands them to a
 * manager, and the tests then run frames and read the sliders. A bar sets off only from a bound,
 * so the start value decides whether it moves at all.
 */
using Zorvane.Game.Shop;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Tweens;
using Zorvane.Platform.Ui;
using Zorvane.Tests.Game.Screens;

namespace Zorvane.Tests.Game.Shop;

public sealed class ProgressManagerTests : IDisposable
{
    readonly GameFixture game = new();
    /// <summary>
    /// The order is green, yellow, red, orange, loading; the test rows and the list of timers rely
    /// on the same indices.
    /// </summary>
    readonly SceneObject[] bars = new SceneObject[5];

    public void Dispose() => game.Dispose();

    ProgressManager Build(float start)
    {
        string[] names = { "greenBar", "yellowBar", "redBar", "orangeBar", "loadingBar" };
        for (int i = 0; i < bars.Length; i++)
        {
            bars[i] = new SceneObject(names[i]);
            // The slider is added before the manager exists, because the manager has looked up its
            // sliders by the time Build returns.
            bars[i].Add(new Slider { value = start, interactable = false });
        }
        return new SceneObject("ProgressManager").Add(new ProgressManager
        {
            greenBar = bars[0],
            yellowBar = bars[1],
            redBar = bars[2],
            orangeBar = bars[3],
            loadingBar = bars[4],
        });
    }

    float Value(int bar) => bars[bar].Get<Slider>()!.value;

    [Theory]
    [InlineData(0, 1.2f)]
    [InlineData(1, 1.5f)]
    [InlineData(2, 1.7f)]
    [InlineData(3, 1.3f)]
    [InlineData(4, 3f)]
    public void ABarStartingAtZero_ReachesOneAfterItsDuration_ThenReturnsToTheLowBound(int bar, float duration)
    {
        var manager = Build(0f);
        Assert.Same(bars[bar].Get<Slider>(), new[] { manager.greenbarTimer, manager.yellowbarTimer, manager.redbarTimer, manager.orangebarTimer, manager.loadingbarTimer }[bar]);
        game.Step();
        game.Run(duration * 0.5f);
        Assert.InRange(Value(bar), 0.05f, 0.95f);
        game.Run(duration * 0.5f);
        Assert.Equal(1f, Value(bar));
        // The bar rests exactly on 1 when its duration is over; the next frames start the way
        // back.
        game.Step(2);
        Assert.True(Value(bar) < 1f);
        // The way back takes the same duration. Half a duration later the bar must be rising
        // again, which shows that the movement repeats.
        game.Run(duration);
        Assert.Equal(ProgressManager.Low, Value(bar));
        game.Run(duration * 0.5f);
        Assert.True(Value(bar) > ProgressManager.Low);
    }

    [Fact]
    public void ABarResting_AtABound_SetsOffOnce_NotOncePerFrame()
    {
        Build(1f);
        game.Step(10);
        // Ten frames have passed since the bars stood at 1. Setting off in each frame would have
        // piled up tweens, so a single running one proves one departure.
        Assert.All(bars, b => Assert.Equal(1, Tween.RunningOn(b)));
        Assert.All(bars, b => Assert.True(b.Get<Slider>()!.value < 1f));
    }

    [Fact]
    public void ABarBetweenTheBounds_NeverMoves()
    {
        // 0.5 is neither bound, and 4 seconds is longer than the slowest bar's 3.
        Build(0.5f);
        game.Run(4f);
        for (int i = 0; i < bars.Length; i++) Assert.Equal(0.5f, Value(i));
    }
}
