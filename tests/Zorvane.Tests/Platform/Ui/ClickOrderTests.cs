using System.Numerics;

namespace Zorvane.Tests.Platform.Ui;

/// <summary>Presses and releases that all land between two frames, as a fast click or desktop automation sends them.</summary>
public sealed class ClickOrderTests
{
    static readonly Vector2 Box = new(200f, 100f), Left = new(-200f, 0f), Right = new(200f, 0f);

    // Each letter is one event before a single frame: L/R press on the left or right button, l/r release there.
    [Theory]
    [InlineData("Ll", "left", "")]
    [InlineData("LlRr", "left,right", "")]
    [InlineData("LlLl", "left,left", "")]
    [InlineData("LlR", "left", "right")]
    [InlineData("Lr", "", "")]
    public void EveryPressAndRelease_BetweenTwoFrames_ReachesTheButtonsInOrder(string events, string clicks, string pressedAfter)
    {
        using var f = new UiFixture();
        var left = f.Button("left", Left, Box);
        var right = f.Button("right", Right, Box);
        foreach (char e in events)
            f.Rt.Input.SetPointerCanvas(char.ToLowerInvariant(e) == 'l' ? Left : Right, char.IsUpper(e));
        f.Rt.Step(UiFixture.Frame);

        Assert.Equal(clicks, string.Join(",", UiFixture.Clicks));
        string pressed = left.Get<Zorvane.Platform.Ui.Button>()!.IsPressed ? "left" : right.Get<Zorvane.Platform.Ui.Button>()!.IsPressed ? "right" : "";
        Assert.Equal(pressedAfter, pressed);
    }
}
