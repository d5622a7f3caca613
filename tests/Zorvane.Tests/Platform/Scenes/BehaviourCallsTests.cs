/*
 * Binds methods found by reflection to delegates through BehaviourCalls and invokes them on a
 * Bike, whose methods mostly live in its base class. Each method adds a line to the instance's
 * heard list, so one comparison proves which body ran, with what argument and in what order.
 */
using System.Reflection;
using Zorvane.Platform.Scenes;
using Zorvane.Tests.Platform.Tweens;

namespace Zorvane.Tests.Platform.Scenes;

/// <summary>
/// Calls bound by name reach the method a player's class declares as the language would call it: a private
/// method of a base class, an override, a method whose result is dropped, an argument unboxed to its type.
/// </summary>
public sealed class BehaviourCallsTests
{
    class Vehicle : Behaviour
    {
        public readonly List<string> heard = new();
        void Honk() => heard.Add("honk");
        protected virtual void Light() => heard.Add("vehicle light");
        int Count() { heard.Add("count"); return heard.Count; }
        void Gear(int gear) => heard.Add("gear " + gear);
        /// <summary>
        /// The invariant culture keeps 2.5 printed with a point on machines whose locale uses a
        /// comma.
        /// </summary>
        void Speed(float speed) => heard.Add("speed " + speed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        bool Sign(string text) { heard.Add("sign " + text); return true; }
    }

    sealed class Bike : Vehicle
    {
        protected override void Light() => heard.Add("bike light");
    }

    /// <summary>
    /// Searches Vehicle rather than Bike, because reflection on a derived type does not return
    /// private methods of its base. A misspelt name gives null here and fails only later.
    /// </summary>
    static MethodInfo Method(string name) => typeof(Vehicle).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!;

    [Fact]
    public void BoundCalls_ReachTheMethod_OfTheBehavioursOwnClass()
    {
        using var f = new TweenFixture();
        var bike = f.Make("bike").Add<Bike>();

        BehaviourCalls.Plain(typeof(Bike), Method("Honk"))(bike);
        // The method info is Vehicle's, yet the call must dispatch virtually and reach Bike's
        // override.
        BehaviourCalls.Plain(typeof(Bike), Method("Light"))(bike);
        BehaviourCalls.Plain(typeof(Bike), Method("Count"))(bike);
        BehaviourCalls.WithObject(typeof(Bike), Method("Gear"))(bike, 3);
        BehaviourCalls.WithObject(typeof(Bike), Method("Sign"))(bike, "lead");
        BehaviourCalls.Typed<float>(typeof(Bike), Method("Speed"))(bike, 2.5f);

        Assert.Equal(new[] { "honk", "bike light", "count", "gear 3", "sign lead", "speed 2.5" }, bike.heard);
    }

    [Fact]
    public void AnArgumentOfAnotherType_FailsAsACastWould()
    {
        using var f = new TweenFixture();
        var bike = f.Make("bike").Add<Bike>();
        // Binding succeeds whatever will be passed later; only the call throws, and the empty list
        // shows that Gear's body never began.
        var gear = BehaviourCalls.WithObject(typeof(Bike), Method("Gear"));
        Assert.Throws<InvalidCastException>(() => gear(bike, "third"));
        Assert.Empty(bike.heard);
    }
}
