/*
 * Checks what happens when several tweens act on one object, and how moves and turns behave
 * relative to parents, start poses and angles. Relative moves, turns, shakes and punches must add
 * up, while tweens to a fixed target overwrite one another. Each test starts its tweens on fixture
 * objects, runs past the longest duration and compares the final transform, often with a reading
 * taken partway.
 */
using System.Numerics;
using Zorvane.Platform.Mathx;
using Zorvane.Platform.Tweens;

namespace Zorvane.Tests.Platform.Tweens;

public sealed class TweenStackingTests
{
    [Fact]
    public void TwoMovesBy_OnOneObject_BothApply()
    {
        using var f = new TweenFixture();
        var o = f.Make();
        Tween.MoveBy(o, new TweenArgs { { "x", 3f }, { "time", 0.5f } });
        // Overlaps the first move for half a second. The offsets add up to 3 + 1 = 4 on X,
        // whichever ends first.
        Tween.MoveBy(o, new Vector3(1f, 2f, 0f), 1f, Ease.EaseInOutBack);
        f.Run(1.1f);
        Assert.Equal(4f, o.Transform.position.X, 4);
        Assert.Equal(2f, o.Transform.position.Y, 4);
    }

    [Fact]
    public void RepeatedTweensToOneBound_EndOnTheBound_NotBeyondIt()
    {
        using var f = new TweenFixture();
        var o = f.Make("greenBar");
        float bar = 0f, highest = 0f;
        for (int frame = 0; frame < 3; frame++)
        {
            // Starts a fresh tween in each of three frames from wherever the bar is, so three
            // overlap. Each runs from its own start to 1; if their distances were added instead,
            // the bar would pass 1.
            Tween.ValueTo(o, bar, 1f, 1.2f, v => { bar = v; highest = MathF.Max(highest, v); }, Ease.EaseInOutCubic);
            f.Run(TweenFixture.Frame);
        }
        f.Run(1.3f);
        Assert.Equal(1f, bar);
        Assert.Equal(1f, highest);
    }

    [Fact]
    public void LaterTween_OnTheSameProperty_WinsWhileBothRun_AndTheFirstStillFinishes()
    {
        using var f = new TweenFixture();
        var o = f.Make();
        var probe = o.Add<CallbackProbe>();
        Tween.MoveTo(o, new TweenArgs { { "x", 10f }, { "time", 1f }, { "oncomplete", "Done" } });
        Tween.MoveTo(o, new Vector3(-5f, 0f, 0f), 0.5f);
        // Ends with the second tween's last step, whose write must come after the first tween's
        // write in the same frame.
        f.Run(0.5f);
        Assert.Equal(-5f, o.Transform.position.X, 3);
        f.Run(0.55f);
        // Once the later tween is over, the first has the property to itself again and reaches its
        // own target on time.
        Assert.Equal(10f, o.Transform.position.X);
        Assert.Single(probe.calls);
    }

    [Fact]
    public void ShakeAndPunch_OverAMove_LeaveTheObjectExactlyWhereTheMoveEnds()
    {
        using var f = new TweenFixture();
        var o = f.Make("Main Camera");
        Tween.MoveTo(o, new Vector3(0f, 5f, -10f), 1f, Ease.EaseInOutQuad);
        Tween.ShakePosition(o, new TweenArgs { { "amount", new Vector3(1f, 1f, 1f) }, { "time", 0.6f } });
        Tween.PunchRotation(o, new TweenArgs { { "amount", new Vector3(0.3f, 0.3f, 0.3f) }, { "time", 0.5f } });
        Tween.PunchScale(o, new Vector3(1f, 1f, 0f), 0.3f);
        // Halfway through the punch, at its deepest swing (at 0.2 s its swing passes through rest).
        f.Run(0.15f);
        Assert.NotEqual(1f, o.Transform.localScale.X);
        // Outlasts the move, the longest of the four, so each shake and punch must have taken its
        // offset back by now.
        f.Run(1f);
        var p = o.Transform.position;
        Assert.Equal(0f, p.X, 4);
        Assert.Equal(5f, p.Y, 4);
        Assert.Equal(-10f, p.Z, 4);
        // Adding and removing offsets in floats can leave a tiny remainder, so the scale is
        // compared by distance.
        Assert.True(Vector3.Distance(Vector3.One, o.Transform.localScale) < 1e-5f);
        // The dot product of two unit quaternions nears 1 as their rotations agree.
        Assert.True(Quaternion.Dot(Quaternion.Identity, o.Transform.rotation) > 0.99999f);
    }

    [Fact]
    public void StoppedShake_GivesBackItsOffset_StoppedMoveStaysWhereItIs()
    {
        using var f = new TweenFixture();
        var shaken = f.Make("shaken");
        var moved = f.Make("moved");
        Tween.ShakePosition(shaken, new Vector3(2f, 2f, 2f), 1f);
        // No time is given, so this relies on the default duration being longer than the 0.3 s run
        // before the stop.
        Tween.MoveTo(moved, new TweenArgs { { "x", 10f }, { "name", "slide" } });
        f.Run(0.3f);
        float midway = moved.Transform.position.X;
        // One tween is stopped through its object and the other through its name, which covers
        // both ways.
        Tween.Stop(shaken);
        Tween.StopByName("slide");
        f.Run(1f);
        // A shake is an offset around rest, so stopping it must remove the offset. A stopped move
        // has no such rest to return to and keeps its position.
        Assert.True(shaken.Transform.position.Length() < 1e-5f);
        Assert.Equal(midway, moved.Transform.position.X);
        Assert.Equal(0, f.Rt.Tweens.RunningCount);
    }

    /// <summary>
    /// From 10 to 200 is 190 degrees forwards but 170 backwards, so halfway lies at 10 - 85 = -75,
    /// read as 285. From 350 to 10 the short way is 20 forwards, with 0 halfway.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(0f, -30f, 345f)]
    [InlineData(10f, 200f, 285f)]
    public void RotateTo_TurnsEachAxisTheShortWayRound(float fromY, float toY, float halfwayY)
    {
        using var f = new TweenFixture();
        var o = f.Make();
        o.Transform.eulerAngles = new Vector3(0f, fromY, 0f);
        Tween.RotateTo(o, new TweenArgs { { "rotation", new Vector3(0f, toY, 0f) }, { "time", 1f }, { "easetype", "linear" } });
        f.Run(0.5f);
        Assert.Equal(halfwayY, o.Transform.eulerAngles.Y, 1);
        f.Run(0.6f);
        var expected = Euler.ToQuaternion(new Vector3(0f, toY, 0f));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, o.Transform.rotation)) > 0.99999f);
    }

    [Fact]
    public void LocalMove_UnderAMovedParent_EndsOnTheLocalTarget()
    {
        using var f = new TweenFixture();
        var parent = f.Make("panel");
        parent.Transform.position = new Vector3(100f, 0f, 0f);
        var button = new Zorvane.Platform.Scenes.SceneObject("button", parent);
        button.Transform.localPosition = new Vector3(40f, 0f, 0f);
        Tween.MoveTo(button, new TweenArgs { { "position", new Vector3(0f, 20f, 0f) }, { "time", 0.5f }, { "easetype", "easeInOutBounce" }, { "islocal", true } });
        f.Run(0.6f);
        Assert.Equal(new Vector3(0f, 20f, 0f), button.Transform.localPosition);
        // The parent's 100 on X is added to the local target, which shows that the target was not
        // taken as a world position.
        Assert.Equal(new Vector3(100f, 20f, 0f), button.Transform.position);
    }

    [Fact]
    public void MoveFrom_JumpsToTheGivenPlace_AndComesBack()
    {
        using var f = new TweenFixture();
        var o = f.Make();
        o.Transform.position = new Vector3(1f, 2f, 3f);
        Tween.MoveFrom(o, new TweenArgs { { "y", 42f }, { "time", 0.5f } });
        f.Run(TweenFixture.Frame);
        // One frame in, the object must still be near 42, its starting height, and not near the 2
        // it returns to.
        Assert.True(o.Transform.position.Y > 30f);
        f.Run(0.5f);
        // X and Z were not named in the options and keep their own values throughout.
        Assert.Equal(new Vector3(1f, 2f, 3f), o.Transform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RotateBy_AddsItsTurn_ToWhateverTurnTheObjectHas(bool local)
    {
        using var f = new TweenFixture();
        var o = f.Make();
        o.Transform.eulerAngles = new Vector3(0f, 30f, 0f);
        Tween.RotateBy(o, new Vector3(0f, 90f, 0f), 0.5f, Ease.EaseOutBack, local: local);
        // Runs inside the other turn's time. All turns are about Y, so the result is 30 + 90 + 45
        // = 165, whether the axes are local or world.
        Tween.RotateBy(o, new TweenArgs { { "y", 45f }, { "time", 0.3f }, { "islocal", local } });
        f.Run(0.6f);
        Assert.Equal(165f, o.Transform.eulerAngles.Y, 2);
    }
}
