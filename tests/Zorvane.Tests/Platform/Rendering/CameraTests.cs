/*
 * Checks the camera's conversions between screen and world, the choice of the main camera, and the
 * visibility test for boxes. NewCamera places a camera in the current runtime, and the default
 * 720x1280 screen gives the expected numbers. Screen points have their origin at the top left with
 * y down, while world y points up, so the vertical sign flips; the third component carries the
 * depth in front of the camera.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Mathx;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Rendering;

public sealed class CameraTests
{
    static Camera NewCamera(bool orthographic, Vector3 position, Vector3 euler)
    {
        var o = new SceneObject("cam");
        o.Transform.position = position;
        o.Transform.eulerAngles = euler;
        // The orthographic size is half the view height: 640 spans 1280 units, which makes one
        // unit one pixel on the default screen.
        return o.Add(new Camera { orthographic = orthographic, orthographicSize = 640f });
    }

    [Theory]
    [InlineData(false, 100f, 200f, 5f)]
    [InlineData(false, 700f, 1200f, 42f)]
    [InlineData(true, 0f, 0f, 3f)]
    [InlineData(true, 360f, 640f, 10f)]
    public void ScreenToWorldAndBack_ReturnsTheSameScreenPoint(bool orthographic, float x, float y, float depth)
    {
        // The result is not kept, but the constructor must run first, because the scene objects
        // made afterwards belong to the current runtime.
        new Runtime();
        var cam = NewCamera(orthographic, new Vector3(1f, 6f, -10f), new Vector3(15f, 10f, 0f));

        // The depth goes in as Z and has to come back unchanged, since a screen point without it
        // fits a whole line of world points.
        var world = cam.ScreenToWorldPoint(new Vector3(x, y, depth));
        var back = cam.WorldToScreenPoint(world);

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(depth, back.Z, 3);
    }

    [Fact]
    public void ScreenCorners_FollowThePointer_TopLeftIsOriginWithYDown()
    {
        var rt = new Runtime();
        var cam = NewCamera(true, Vector3.Zero, Vector3.Zero);

        Assert.Equal(new Vector3(-360f, 640f, 10f), cam.ScreenToWorldPoint(new Vector3(0f, 0f, 10f)));
        Assert.Equal(new Vector3(360f, -640f, 10f), cam.ScreenToWorldPoint(new Vector3(720f, 1280f, 10f)));

        rt.Screen.SetSize(1440, 2560);
        // After the size doubles, the pixel that was the bottom right corner is the centre, so the
        // camera must not keep the old size.
        Assert.Equal(new Vector3(0f, 0f, 10f), cam.ScreenToWorldPoint(new Vector3(720f, 1280f, 10f)));
        // Setting the size on Screen must reach Input too, or pointer positions would be mapped
        // with the old size.
        Assert.Equal(new Vector2(1440f, 2560f), rt.Input.ScreenSize);
    }

    [Fact]
    public void ScreenPointToRay_ThroughThePointer_HitsTheBoxUnderIt()
    {
        var rt = new Runtime();
        var cam = NewCamera(false, new Vector3(0f, 0f, -10f), Vector3.Zero);
        var button = new SceneObject("BuyMagnet");
        button.Transform.position = new Vector3(2f, 1f, 5f);
        button.Add(new BoxCollider { size = new Vector3(0.5f, 0.5f, 0.1f) });

        // Projects the box's centre to find the pixel, so the test needs no hand-worked
        // coordinates; the ray back through it must hit the box.
        var pointer = cam.WorldToScreenPoint(button.Transform.position);
        var ray = cam.ScreenPointToRay(new Vector2(pointer.X, pointer.Y));

        Assert.True(rt.Physics.Raycast(ray, out var hit, 500f));
        Assert.Equal("BuyMagnet", hit.collider.Name);
        // A ray near the top left corner must miss, which rules out a ray that ignores the
        // pointer.
        Assert.False(rt.Physics.Raycast(cam.ScreenPointToRay(new Vector2(10f, 10f)), out _, 500f));
    }

    [Fact]
    public void MainCamera_IsTheFirstLiveTaggedCamera_ElseTheFirstLiveCamera()
    {
        new Runtime();
        Assert.Null(Camera.Main);
        var plain = NewCamera(false, Vector3.Zero, Vector3.Zero);
        var tagged = NewCamera(false, Vector3.Zero, Vector3.Zero);
        Assert.Same(plain, Camera.Main);

        // The tag is set on the camera created second, so it has to outrank creation order, and it
        // must take effect without a new camera being added.
        tagged.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.Main);

        // An inactive tagged camera no longer counts, so the choice falls back to the untagged
        // one.
        tagged.SceneObject.SetActive(false);
        Assert.Same(plain, Camera.Main);
    }

    [Theory]
    [InlineData(0f, 0f, 20f, true)]
    [InlineData(0f, 0f, -5f, false)]
    [InlineData(13f, 0f, 20f, false)]
    [InlineData(12f, 0f, 20f, true)]
    [InlineData(0f, 0f, 1002f, false)]
    public void Sees_TestsBoxesAgainstThePerspectiveViewVolume(float x, float y, float z, bool seen)
    {
        new Runtime();
        var cam = NewCamera(false, Vector3.Zero, Vector3.Zero);
        // Half the vertical angle is 30 degrees, so the half width at depth 20 is 20 x 0.577 x
        // 0.5625, about 6.5.
        float halfWidthAt20 = 20f * MathF.Tan(MathF.PI / 6f) * 720f / 1280f;
        Assert.InRange(halfWidthAt20, 6.4f, 6.6f);
        // With a half width of 6, a box at x = 12 starts at 6, inside the 6.5 limit, and one at 13
        // starts at 7, outside it. The centre of the first is out of view, so testing centres
        // alone would fail.
        var box = new OrientedBox { Center = new Vector3(x, y, z), AxisX = Vector3.UnitX, AxisY = Axes.Up, AxisZ = Vector3.UnitZ, Half = new Vector3(6f, 1f, 1f) };

        Assert.Equal(seen, cam.Sees(in box));
    }
}
