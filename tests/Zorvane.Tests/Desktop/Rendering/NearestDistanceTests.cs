using System.Numerics;
using Zorvane.Desktop.Rendering;
using Zorvane.Platform.Physics;

namespace Zorvane.Tests.Desktop.Rendering;

public class NearestDistanceTests
{
    // A stretch of road 150 long and 24 wide, its near end 100 ahead of the origin, turned as the scene gives it.
    static OrientedBox Stretch(float yawDegrees)
    {
        var turn = Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f);
        return new OrientedBox
        {
            Center = Vector3.Transform(new Vector3(0, 4, 175), turn),
            AxisX = Vector3.TransformNormal(new Vector3(1, 0, 0), turn), AxisY = new Vector3(0, 1, 0), AxisZ = Vector3.TransformNormal(new Vector3(0, 0, 1), turn),
            Half = new Vector3(12, 4, 75),
        };
    }

    [Theory]
    [InlineData(0f, 0f, 100f)]      // straight behind its near end
    [InlineData(0f, 180f, 0f)]     // inside it
    [InlineData(0f, 320f, 70f)]    // past its far end
    [InlineData(90f, 0f, 100f)]    // turned: the same stretch seen along its own axis
    public void IsTheDistanceToTheBoxsNearestPoint(float yaw, float eyeZ, float expected)
    {
        var turn = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f);
        var eye = Vector3.Transform(new Vector3(0, 4, eyeZ), turn);
        Assert.Equal(expected, WorldRenderer.NearestDistance(Stretch(yaw), eye), 2);
    }
}
