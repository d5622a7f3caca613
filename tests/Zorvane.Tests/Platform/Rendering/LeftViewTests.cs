/*
 * Checks when a behaviour's LeftView hook fires: once on each change from seen by some camera to
 * seen by none. World builds a runtime with a main camera and a car carrying a Renderer and a
 * counting probe. Each test then moves the car, steps the runtime so visibility is worked out
 * again, and reads the count. A step between moves is essential, because a position that no frame
 * has looked at counts for nothing.
 */
using Zorvane.Platform.Mathx;
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Rendering;

public sealed class LeftViewTests
{
    sealed class LeftViewProbe : Behaviour
    {
        public int calls;
        protected internal override void LeftView() => calls++;
    }

    static (Runtime rt, SceneObject car, LeftViewProbe probe) World(Vector3 carAt)
    {
        var rt = new Runtime();
        // Lets an exception thrown in a hook fail the test instead of only being logged.
        rt.Loop.RethrowHookExceptions = true;
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // The camera is left unrotated and looks along +Z, so a car at z = 40 is 48 units ahead
        // and one at z = -20 is 12 units behind.
        cam.Transform.position = new Vector3(0f, 3f, -8f);
        cam.Add<Camera>();
        var car = new SceneObject("traffic");
        car.Transform.position = carAt;
        car.Add(new Renderer { meshName = "car", boundsSize = new Vector3(2f, 1.5f, 4f) });
        return (rt, car, car.Add<LeftViewProbe>());
    }

    [Fact]
    public void SeenThenFallenBehind_CallsLeftViewOnce_AndAgainOnlyAfterBeingSeenAgain()
    {
        var (rt, car, probe) = World(new Vector3(0f, 0f, 40f));
        rt.Step(1f / 60f);
        Assert.True(car.Get<Renderer>()!.isVisible);

        car.Transform.position = new Vector3(0f, 0f, -20f);
        // Runs many frames out of view; the count must still be 1, since only the change counts.
        rt.Run(0.5f);
        Assert.Equal(1, probe.calls);

        car.Transform.position = new Vector3(0f, 0f, 30f);
        rt.Step(1f / 60f);
        // Sideways exit: 200 units across at 38 ahead is about 79 degrees off the camera's axis.
        car.Transform.position = new Vector3(200f, 0f, 30f);
        rt.Run(0.5f);
        Assert.Equal(2, probe.calls);
    }

    public enum NotSeen { SpawnedBehind, BeyondFarPlane, NoCamera, RendererDisabled }

    [Theory]
    [InlineData(NotSeen.SpawnedBehind)]
    [InlineData(NotSeen.BeyondFarPlane)]
    [InlineData(NotSeen.NoCamera)]
    [InlineData(NotSeen.RendererDisabled)]
    public void NeverSeen_NeverCallsLeftView(NotSeen how)
    {
        var (rt, car, probe) = World(how switch
        {
            NotSeen.SpawnedBehind => new Vector3(0f, 0f, -30f),
            NotSeen.BeyondFarPlane => new Vector3(0f, 0f, 1500f),
            _ => new Vector3(0f, 0f, 30f),
        });
        // Must come before the first step, or one frame would see the car and the case would no
        // longer be "never seen".
        if (how == NotSeen.NoCamera) rt.DestroyImmediate(Camera.Main!.SceneObject);
        if (how == NotSeen.RendererDisabled) car.Get<Renderer>()!.Enabled = false;

        rt.Run(0.2f);
        car.Transform.position = new Vector3(0f, 0f, -30f);
        rt.Run(0.2f);

        Assert.Equal(0, probe.calls);
        Assert.False(car.Get<Renderer>()!.isVisible);
    }

    [Fact]
    public void LeavingOneCamera_WhileAnotherStillSees_IsNotLeavingTheView()
    {
        var (rt, car, probe) = World(new Vector3(0f, 0f, 30f));
        var rear = new SceneObject("rear");
        // Half a turn about the up axis makes this camera face -Z from the origin, so the car
        // passes from the main camera's view straight into this one's.
        rear.Transform.rotation = Quaternion.CreateFromAxisAngle(Axes.Up, MathF.PI);
        rear.Add<Camera>();
        rt.Step(1f / 60f);

        car.Transform.position = new Vector3(0f, 0f, -30f);
        rt.Run(0.2f);

        Assert.Equal(0, probe.calls);
    }

    [Fact]
    public void DisablingTheRenderer_OfASeenObject_IsNotLeavingTheView()
    {
        var (rt, car, probe) = World(new Vector3(0f, 0f, 30f));
        rt.Step(1f / 60f);

        car.Get<Renderer>()!.Enabled = false;
        rt.Run(0.2f);

        Assert.Equal(0, probe.calls);
    }

    [Fact]
    public void CopiesOfASeenObject_EachLeaveTheViewOnTheirOwn()
    {
        var (rt, car, probe) = World(new Vector3(0f, 0f, 40f));
        rt.Step(1f / 60f);
        // The source is visible at this moment, but the copy must start unseen or its first frame
        // behind the camera would count as leaving.
        var copy = Behaviour.Spawn(car, new Vector3(0f, 0f, -30f), Quaternion.Identity);
        Assert.False(copy.Get<Renderer>()!.isVisible);
        rt.Step(1f / 60f);

        copy.Transform.position = new Vector3(0f, 0f, 20f);
        rt.Step(1f / 60f);
        copy.Transform.position = new Vector3(0f, 0f, -30f);
        rt.Run(0.2f);

        Assert.Equal(1, copy.Get<LeftViewProbe>()!.calls);
        Assert.Equal(0, probe.calls);
    }
}
