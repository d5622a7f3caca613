/*
 * Checks what Behaviour.Spawn copies. A reference to something inside the copied tree must point
 * to its counterpart in the copy, one to something outside must stay as it is, and arrays and
 * lists must be new. The source is a template in one test and a live object in the other.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Tests.Platform.Scenes;

public sealed class TemplateTests
{
    sealed class Car : Behaviour
    {
        public SceneObject? wheel;
        public Car? self;
        public Transform? road;
        public SceneObject[] parts = Array.Empty<SceneObject>();
        public List<Car> convoy = new();
        public float[] speeds = Array.Empty<float>();
        public int starts;
        protected override void Started() => starts++;
    }

    [Fact]
    public void Spawn_CopiesTheTree_RemapsReferencesInsideIt_AndKeepsOutsideOnes()
    {
        var rt = new Runtime();
        var road = new SceneObject("Road");
        var template = SceneObject.Template("trafficCar");
        template.Tag = "trafficCar";
        var body = new SceneObject("Body", template);
        var wheel = new SceneObject("Wheel", body);
        wheel.Transform.localPosition = new Vector3(1, 0, 2);
        var car = template.Add<Car>();
        car.wheel = wheel;
        car.self = car;
        car.road = road.Transform;
        // Mixes two objects of the tree with one outside it, so a single array needs both
        // treatments.
        car.parts = new[] { body, wheel, road };
        car.convoy = new List<Car> { car };
        car.speeds = new[] { 1f, 2f };

        var copy = Behaviour.Spawn(template, new Vector3(0, 0, 50), Quaternion.Identity);
        var c = copy.Get<Car>()!;

        Assert.NotSame(car, c);
        Assert.Equal("trafficCar", copy.Tag);
        Assert.False(copy.IsTemplate);
        Assert.Same(copy.Transform.Find("Body")!.Find("Wheel")!.SceneObject, c.wheel);
        // The spawn point (0, 0, 50) plus the wheel's local (1, 0, 2); Body adds no offset.
        Assert.Equal(new Vector3(1, 0, 52), c.wheel!.Transform.position);
        Assert.Same(c, c.self);
        Assert.Same(road.Transform, c.road);
        Assert.Equal(new[] { copy.Transform.Find("Body")!.SceneObject, c.wheel, road }, c.parts);
        Assert.Same(c, Assert.Single(c.convoy));
        // Writing through the copy shows whether the array is shared with the template.
        c.speeds[0] = 9f;
        Assert.Equal(1f, car.speeds[0]);
        Assert.Same(wheel, car.wheel);

        rt.Step(1f / 60f);
        Assert.Equal(1, c.starts);
        // The template's own behaviour is not started by the step, only the copy's.
        Assert.Equal(0, car.starts);
    }

    [Fact]
    public void SpawningALiveObject_CopiesItsCurrentState()
    {
        var rt = new Runtime();
        var coin = new SceneObject("coin");
        var child = new SceneObject("glow", coin);
        child.SetActive(false);
        coin.Transform.position = new Vector3(3, 1, 0);

        // With no position given, the copy takes the source's current one, and the inactive child
        // stays inactive.
        var copy = Behaviour.Spawn(coin);
        Assert.Equal(new Vector3(3, 1, 0), copy.Transform.position);
        Assert.False(copy.Transform.Find("glow")!.SceneObject.ActiveSelf);
        Assert.Same(rt.Scenes.ActiveScene, copy.Scene);
        Assert.NotNull(rt.Scenes.FindByName("coin"));
    }
}
