/*
 * Checks where a scripted tap on a named object presses when the object has a 3D or 2D collider. A
 * test builds a camera, a target and a probe, plays a one-line script for a few frames, and then
 * reads the presses and releases that the probe noted. The screen point is checked against the
 * camera's own projection and by casting back into the scene, which has to find the same object.
 * Messages go to a log listener that lives as long as the test.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Scripting;

namespace Zorvane.Tests.Platform.Scripting;

public sealed class ScriptPlayerTapTests : IDisposable
{
    readonly Runtime rt = new(7);
    readonly List<string> log = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that the constructor added; the
    /// log is static and would otherwise go on feeding a finished test's list.
    /// </summary>
    readonly Action<string> listener;

    public ScriptPlayerTapTests()
    {
        Log.ToStdout = false;
        listener = log.Add;
        Log.AddListener(listener);
    }

    public void Dispose() => Log.RemoveListener(listener);

    /// <summary>Records the frames and screen points of the pointer's presses and releases.</summary>
    sealed class PointerProbe : Behaviour
    {
        public readonly List<(int Frame, bool Down, Vector2 At)> events = new();

        /// <summary>
        /// Down and up are noted separately with their frame number, so a press and release within
        /// one frame would show as two events with the same number.
        /// </summary>
        protected internal override void FrameTick()
        {
            var input = Runtime.Current.Input;
            if (input.PointerDown) events.Add((Runtime.Current.Clock.frameCount, true, input.PointerScreen));
            if (input.PointerUp) events.Add((Runtime.Current.Clock.frameCount, false, input.PointerScreen));
        }
    }

    /// <summary>
    /// The collider's centre is half a unit to the right of the object's position, so a tap aimed
    /// at the position instead of the collider would miss the expected point.
    /// </summary>
    PointerProbe Scene(Vector3 boxAt)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Add(new Camera { fieldOfView = 60f });
        var box = new SceneObject("Box");
        box.Transform.position = boxAt;
        box.Add(new BoxCollider { size = new Vector3(1f, 1f, 0.2f), center = new Vector3(0.5f, 0f, 0f) });
        return new SceneObject("Probe").Add<PointerProbe>();
    }

    void Play(string script, int frames)
    {
        Assert.True(ScriptParser.TryParse("s.txt", script, out var commands, out var error), error);
        var player = new ScriptPlayer(rt, commands);
        // Eight frames of a sixtieth make about 0.133 seconds, enough for a tap at 0.05 and its
        // release in the following frame.
        for (int i = 0; i < frames; i++)
        {
            player.Update();
            rt.Step(1f / 60f);
        }
    }

    [Fact]
    public void TapOnA3DObject_PressesAtItsColliderCentre_HoldsOneFrame_AndReleasesThere()
    {
        var probe = Scene(new Vector3(-1f, 2f, 10f));
        Play("0.05 tap Box\n", 8);
        // The box stands at x -1 and its collider's centre is 0.5 further on, which gives -0.5 in
        // the world.
        var centre = rt.Views.MainCamera!.WorldToScreenPoint(new Vector3(-0.5f, 2f, 10f));
        var expected = new Vector2(centre.X, centre.Y);
        Assert.Equal(2, probe.events.Count);
        Assert.True(probe.events[0].Down);
        Assert.False(probe.events[1].Down);
        Assert.Equal(probe.events[0].Frame + 1, probe.events[1].Frame);
        Assert.All(probe.events, e => Assert.True(Vector2.Distance(expected, e.At) < 0.01f));
        // Casting from the expected point shows that it really lies on the box, and not just that
        // two projections agree.
        Assert.True(rt.Physics.Raycast(rt.Views.MainCamera.ScreenPointToRay(expected), out var hit));
        Assert.Equal("Box", hit.collider.SceneObject.Name);
    }

    [Fact]
    public void TapOnA3DObject_NoCameraSees_IsOneLine_AndNothingIsPressed()
    {
        // The box is behind the camera, which looks along positive z, so there is no screen point
        // to press.
        var probe = Scene(new Vector3(0f, 0f, -10f));
        Play("0.05 tap Box\n", 8);
        Assert.Empty(probe.events);
        Assert.Contains("Script line 1: no camera sees \"Box\" to tap", log);
    }

    [Fact]
    public void TapOnA2DCollider_PressesWhereTheMainCameraShowsItsCentre_SoA2DRayCastFindsIt()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.position = new Vector3(0f, 0f, -10f);
        // The position -160 plus the offset 20 puts the tile's centre at x -140, the value
        // expected below.
        camera.Add(new Camera { orthographic = true, orthographicSize = 640f });
        var tile = new SceneObject("Tile");
        tile.Transform.position = new Vector3(-160f, -330f, 0f);
        tile.Add(new BoxCollider2D { size = new Vector2(300f, 250f), offset = new Vector2(20f, 0f) });
        var probe = new SceneObject("Probe").Add<PointerProbe>();
        Play("0.05 tap Tile\n", 8);
        Assert.Equal(2, probe.events.Count);
        Assert.True(probe.events[0].Down);
        // The press is turned back from screen to world before comparing, with a small tolerance
        // for rounding on the way.
        var world = rt.Views.MainCamera!.ScreenToWorldPoint(new Vector3(probe.events[0].At, 0f));
        Assert.True(Vector2.Distance(new Vector2(-140f, -330f), new Vector2(world.X, world.Y)) < 0.01f);
        var point = new Vector2(world.X, world.Y);
        // The cast starts and ends at the same point, so it finds a collider that covers that
        // point.
        Assert.Equal("Tile", rt.Physics.Raycast2D(point, point).collider?.SceneObject.Name);
    }
}
