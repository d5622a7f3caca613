/*
 * Checks how raw pointer and key input turns into per-frame state, and how screen pixels map to
 * the canvas and back. The tests set input between calls to Runtime.Step, and a probe behaviour
 * reads it during FrameTick, so they see what a behaviour would see in that frame.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Input;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Input;

public sealed class InputStateTests
{
    sealed class PointerProbe : Behaviour
    {
        /// <summary>
        /// One six-character entry per frame: pointer down, held, up, then Space down, held, up,
        /// with a dash for false.
        /// </summary>
        public readonly List<string> seen = new();
        protected internal override void FrameTick()
        {
            var i = Runtime.Current.Input;
            seen.Add((i.PointerDown ? "D" : "-") + (i.PointerHeld ? "H" : "-") + (i.PointerUp ? "U" : "-")
                     + (i.GetKeyDown("Space") ? "k" : "-") + (i.GetKey("Space") ? "K" : "-") + (i.GetKeyUp("Space") ? "u" : "-"));
        }
    }

    [Fact]
    public void PressAndReleaseBetweenFrames_AreBothSeenInTheNextFrame_ThenCleared()
    {
        var rt = new Runtime();
        var probe = new SceneObject("p").Add<PointerProbe>();
        rt.Step(1f / 60f);
        // Drops the entry of the warm-up frame, so the list starts with the first frame that has
        // input.
        probe.seen.Clear();

        rt.Input.SetPointer(new Vector2(10, 10), true);
        rt.Input.SetPointer(new Vector2(10, 10), false);
        rt.Input.TapKey("Space");
        rt.Step(1f / 60f);
        rt.Input.SetPointer(new Vector2(10, 10), true);
        rt.Input.SetKey("Space", true);
        rt.Step(1f / 60f);
        rt.Step(1f / 60f);
        rt.Input.SetPointer(new Vector2(10, 10), false);
        rt.Input.SetKey("Space", false);
        rt.Step(1f / 60f);
        rt.Step(1f / 60f);

        // A press and release before the same step show both edges but no held state; the last
        // entry proves that the up edge lasts one frame.
        Assert.Equal(new[] { "D-Uk-u", "DH-kK-", "-H--K-", "--U--u", "------" }, probe.seen);
    }

    /// <summary>
    /// 1920x1080 shows the 720x1280 canvas at scale 1080/1280 = 0.84375, so it is 607.5 pixels wide
    /// and its left edge, 303.75 left of centre, maps to -360. At 360x1000 the scale is 0.5 with
    /// bars of 180 pixels, so y = 180 + 640 = 820 is the bottom edge, -640.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0, -360, 640)]
    [InlineData(720, 1280, 360, 640, 0, 0)]
    [InlineData(1920, 1080, 960, 540, 0, 0)]
    [InlineData(1920, 1080, 960 - 303.75, 0, -360, 640)]
    [InlineData(360, 1000, 360, 820, 360, -640)]
    public void ScreenPositions_MapIntoTheLetterboxedCanvas(float w, float h, float sx, float sy, float cx, float cy)
    {
        var rt = new Runtime();
        rt.Input.SetScreenSize(w, h);
        var canvas = rt.Input.ScreenToCanvas(new Vector2(sx, sy));
        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
        var back = rt.Input.CanvasToScreen(canvas);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }

    [Fact]
    public void UnknownKeyName_IsRefusedWithItsName()
    {
        var rt = new Runtime();
        var ex = Assert.Throws<ArgumentException>(() => rt.Input.SetKey("Klingon", true));
        Assert.Contains("\"Klingon\"", ex.Message);
    }
}
