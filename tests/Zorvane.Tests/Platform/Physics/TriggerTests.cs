/*
 * Checks when overlapping colliders raise enter, exit and contact hooks, and on which objects.
 * Most tests place a moving "vehicle" and a trigger box with PhysicsFixture, run fixed steps, and
 * compare the ordered logs of both probes. Besides plain passes they cover turned boxes, movers
 * that cross a target within one step, and colliders that are destroyed, disabled, resized or
 * copied during an overlap. The shared rules are one enter per overlap, an exit when the boxes
 * part, and no exit when a collider is taken out of play.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;
using static Zorvane.Tests.Platform.Physics.PhysicsFixture;

namespace Zorvane.Tests.Platform.Physics;

public sealed class TriggerTests
{
    // A mover rides at 10 m/s along z through a target two metres ahead and out the other side.
    [Theory]
    [InlineData(false, true, true, "enter:target,exit:target", "enter:mover,exit:mover")]
    [InlineData(true, false, true, "enter:target,exit:target", "enter:mover,exit:mover")]
    [InlineData(true, true, true, "enter:target,exit:target", "enter:mover,exit:mover")]
    [InlineData(false, false, true, "contact:target", "contact:mover")]
    [InlineData(false, true, false, "", "")]
    [InlineData(false, false, false, "", "")]
    public void Mover_PassingThroughTarget_ReportsEachHookOnceOnBothSides(bool moverTrigger, bool targetTrigger, bool moverHasBody, string moverSees, string targetSees)
    {
        var rt = NewWorld();
        // The target has no body in any row, so moverHasBody decides whether the pair has one at
        // all. Without a body there are no hooks, even for triggers; with one, a trigger on either
        // side gives enter and exit, and two solids give a single contact.
        var mover = Box("mover", Vector3.Zero, Vector3.One, moverTrigger, moverHasBody);
        var target = Box("target", new Vector3(0f, 0f, 2f), Vector3.One, targetTrigger);
        if (moverHasBody) mover.Get<Body>()!.velocity = new Vector3(0f, 0f, 10f);
        else mover.Add<Glide>().velocity = new Vector3(0f, 0f, 10f);

        // The mover covers 10 metres. The boxes touch after 1 metre and part after 3, so the whole
        // pass fits well within the run.
        rt.Steps(50);

        Assert.Equal(moverSees, string.Join(",", mover.Log()));
        Assert.Equal(targetSees, string.Join(",", target.Log()));
    }

    /// <summary>
    /// Moves an object by its transform in the physics tick, at the same pace as a body would, for
    /// the rows where the mover has no body.
    /// </summary>
    sealed class Glide : Behaviour
    {
        public Vector3 velocity;
        protected internal override void PhysicsTick() => Transform.position += velocity * Step;
    }

    [Fact]
    public void ColliderOnChildOfBody_ReportsToTheChildAndToTheBodyOwner()
    {
        var rt = NewWorld();
        var vehicle = new SceneObject("vehicle");
        var recorder = vehicle.Add<HitProbe>();
        vehicle.Add<Body>().velocity = new Vector3(0f, 0f, 10f);
        // Body and first probe sit on the parent while the collider sits on the child, so the
        // event has to reach both objects.
        var hull = new SceneObject("hull", vehicle);
        hull.Add(new BoxCollider { size = Vector3.One });
        var hullProbe = hull.Add<HitProbe>();
        Box("coin", new Vector3(0f, 0f, 3f), Vector3.One, trigger: true);

        rt.Steps(20);

        // After 20 steps the hull has moved 4 metres, exactly where its back leaves the coin's
        // front. Whether the exit is already logged hangs on rounding, so only the first entry is
        // checked.
        Assert.Equal(new[] { "enter:coin" }, recorder.log.Take(1));
        Assert.Equal(recorder.log, hullProbe.log);
    }

    [Fact]
    public void StayingInside_GivesNoFurtherEnter_AndGrowingIntoReach_Enters()
    {
        var rt = NewWorld();
        var vehicle = Box("vehicle", Vector3.Zero, Vector3.One, body: true);
        var coin = Box("coin", new Vector3(3f, 0f, 0f), Vector3.One, trigger: true);
        rt.Steps(3);
        Assert.Empty(vehicle.Log());

        // The coin's near side moves from x = 2.5 to 3 - 4.5 = -1.5, over the vehicle. Neither
        // object moves, so the new size alone must cause the enter, and the shrink below the exit.
        coin.Get<BoxCollider>()!.size = new Vector3(9f, 9f, 9f);
        rt.Steps(10);
        Assert.Equal(new[] { "enter:coin" }, vehicle.Log());

        coin.Get<BoxCollider>()!.size = Vector3.One;
        rt.Steps(1);
        Assert.Equal(new[] { "enter:coin", "exit:coin" }, vehicle.Log());
    }

    // A car turned by 25° covers less than its axis-aligned bounds: a box beside its slanted flank, inside
    // those bounds, must not touch it, and one pushed just into the flank must.
    [Theory]
    [InlineData(1.3f, false)]
    [InlineData(0.95f, true)]
    public void TurnedBox_CollidesAsTurned(float flankOffset, bool touches)
    {
        var rt = NewWorld();
        var car = Box("trafficCar", Vector3.Zero, new Vector3(2f, 1f, 4f), body: true, yaw: 25f);
        // The offset is in the car's own axes, where its flank is at x = 1. At 1.3 the probe's
        // centre is 0.3 outside, more than the 0.13 it reaches towards the flank; at 0.95 its
        // centre is already inside.
        var spot = car.Transform.TransformPoint(new Vector3(flankOffset, 0f, -1.5f));
        var probe = Box("probe", spot, new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        // The turned car's bounds reach about 1.75 in X and 2.24 in Z. The assertion below keeps
        // the miss meaningful: a test on these bounds alone would report a touch.
        var carBounds = car.Get<BoxCollider>()!.WorldBox.AlignedHalf;
        Assert.True(MathF.Abs(spot.X) + 0.1f < carBounds.X && MathF.Abs(spot.Z) + 0.1f < carBounds.Z, "the probe lies inside the car's axis-aligned bounds");

        rt.Steps(1);

        Assert.Equal(touches ? new[] { "enter:probe" } : Array.Empty<string>(), car.Log());
    }

    // At ride speed one step carries the vehicle clean over the target: it lies between the vehicle's
    // front before the step and its back after it.
    [Theory]
    [InlineData(60f, 0.1f)]
    [InlineData(120f, 0.5f)]
    [InlineData(120f, 0.02f)]
    [InlineData(90f, 0.05f)]
    public void FastMover_DoesNotTunnelThroughThinTargets(float speed, float thickness)
    {
        var rt = NewWorld();
        var vehicle = Box("vehicle", Vector3.Zero, Vector3.One, body: true);
        vehicle.Get<Body>()!.velocity = new Vector3(0f, 0f, speed);
        // Places the target halfway along the first step. At 60 m/s the step is 1.2 m: the front
        // starts at 0.5, the target spans 0.55 to 0.65, and the back ends at 0.7. The boxes
        // overlap at neither end, so only a check along the path finds the target.
        var volume = Box("closeCall", new Vector3(0f, 0f, speed * Step * 0.5f), new Vector3(1f, 1f, thickness), trigger: true);

        rt.Steps(5);

        // Though the pass is over within one step, both sides still get a full enter and exit
        // pair, in that order.
        Assert.Equal(new[] { "enter:closeCall", "exit:closeCall" }, vehicle.Log());
        Assert.Equal(new[] { "enter:vehicle", "exit:vehicle" }, volume.Log());
    }

    [Fact]
    public void FastMover_SweepingPastBeside_AThinVolume_DoesNotTouchIt()
    {
        var rt = NewWorld();
        var vehicle = Box("vehicle", Vector3.Zero, new Vector3(1f, 1f, 2f), body: true);
        vehicle.Get<Body>()!.velocity = new Vector3(0f, 0f, 120f);
        // The vehicle's side is at x = 0.5 and the volume begins at 0.6, while one step of 2.4 m
        // carries the vehicle past it in z. The check along the path must not widen the box
        // sideways.
        Box("closeCall", new Vector3(1.1f, 0f, 1.5f), new Vector3(1f, 1f, 0.05f), trigger: true);

        rt.Steps(5);

        Assert.Empty(vehicle.Log());
    }

    /// <summary>
    /// Ways of taking a collider out of play during an overlap; each one is handled by a case in
    /// the switch below.
    /// </summary>
    public enum Ending { DestroyObject, DestroyObjectNow, DestroyCollider, DisableCollider, DeactivateObject, DeactivateParent }

    [Theory]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DestroyObjectNow)]
    [InlineData(Ending.DestroyCollider)]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DeactivateParent)]
    public void ColliderEndedMidOverlap_EndsItSilently_OnBothSides(Ending ending)
    {
        var rt = NewWorld();
        var vehicle = Box("vehicle", Vector3.Zero, Vector3.One, body: true);
        var group = new SceneObject("group");
        var coin = Box("coin", Vector3.Zero, Vector3.One, trigger: true);
        // The group exists for DeactivateParent, where the coin is switched off through its parent
        // and not directly.
        coin.Transform.SetParent(group.Transform);
        rt.Steps(1);
        Assert.Equal(new[] { "enter:coin" }, vehicle.Log());
        // Taken before the ending, because the probe may no longer be reachable through a
        // destroyed coin.
        var coinLog = coin.Log();

        switch (ending)
        {
            case Ending.DestroyObject: Behaviour.Destroy(coin); break;
            case Ending.DestroyObjectNow: rt.DestroyImmediate(coin); break;
            case Ending.DestroyCollider: Behaviour.Destroy(coin.Get<BoxCollider>()); break;
            case Ending.DisableCollider: coin.Get<BoxCollider>()!.Enabled = false; break;
            case Ending.DeactivateObject: coin.SetActive(false); break;
            case Ending.DeactivateParent: group.SetActive(false); break;
        }
        // Drives the vehicle 4 metres away, far beyond the 1 metre needed to part, so a leftover
        // overlap would show up as an exit.
        vehicle.Get<Body>()!.velocity = new Vector3(0f, 0f, 10f);
        rt.Steps(20);

        Assert.Equal(new[] { "enter:coin" }, vehicle.Log());
        Assert.Equal(new[] { "enter:vehicle" }, coinLog);
    }

    [Fact]
    public void ReenabledCollider_StillOverlapping_EntersAgain()
    {
        var rt = NewWorld();
        var vehicle = Box("vehicle", Vector3.Zero, Vector3.One, body: true);
        var coin = Box("coin", Vector3.Zero, Vector3.One, trigger: true);
        rt.Steps(1);
        coin.Get<BoxCollider>()!.Enabled = false;
        rt.Steps(1);
        coin.Get<BoxCollider>()!.Enabled = true;
        rt.Steps(1);

        // The second enter comes without an exit in between: disabling ends the overlap silently,
        // and enabling starts a new one.
        Assert.Equal(new[] { "enter:coin", "enter:coin" }, vehicle.Log());
    }

    [Fact]
    public void HookThatDestroysThePartnerAtOnce_LeavesThePartnerWithoutHooks()
    {
        var rt = NewWorld();
        var vehicle = Box("vehicle", Vector3.Zero, Vector3.One, body: true);
        var pickup = Box("Magnet", Vector3.Zero, Vector3.One, trigger: true);
        // The vehicle's hook runs first and destroys the pickup on the spot, so the pickup's own
        // enter, still due for the same pair, must be dropped.
        vehicle.Get<HitProbe>()!.onEnter = other => Runtime.Current.DestroyImmediate(other.SceneObject);
        // Fetched before the steps, since the pickup is gone by the time of the assertion.
        var pickupLog = pickup.Log();

        rt.Steps(3);

        Assert.Equal(new[] { "enter:Magnet" }, vehicle.Log());
        Assert.Empty(pickupLog);
    }

    [Fact]
    public void CoinWhoseColliderIsRemovedInTheEnterHook_IsCountedOnce()
    {
        var rt = NewWorld();
        var vehicle = Box("vehicle", Vector3.Zero, new Vector3(1f, 1f, 2f), body: true);
        vehicle.Get<Body>()!.velocity = new Vector3(0f, 0f, 60f);
        int counted = 0;
        // Removes only the collider, not the coin, from inside the hook that reports it.
        vehicle.Get<HitProbe>()!.onEnter = other => { counted++; Behaviour.Destroy(other); };
        for (int i = 0; i < 5; i++) Box("coin" + i, new Vector3(0f, 0f, 3f + i * 4f), Vector3.One, trigger: true);

        // A frame of 1/30 s is longer than a 0.02 s step, so some frames run two steps. A coin
        // whose collider was removed in the first must not be counted again in the second.
        rt.Run(1f, 1f / 30f);

        Assert.Equal(5, counted);
        Assert.DoesNotContain(vehicle.Log(), line => line.StartsWith("exit:", StringComparison.Ordinal));
    }

    [Fact]
    public void CopyOfALiveCollider_IsAColliderOfItsOwn()
    {
        var rt = NewWorld();
        var vehicle = Box("vehicle", Vector3.Zero, Vector3.One, body: true);
        var coin = Box("coin", Vector3.Zero, Vector3.One, trigger: true);
        rt.Steps(1);

        // The coin is copied while it overlaps the vehicle, so the copy must not take over that
        // overlap or share the original's collider.
        var copy = Behaviour.Spawn(coin, new Vector3(0f, 0f, 5f), Quaternion.Identity);
        copy.Name = "copy";
        vehicle.Get<Body>()!.velocity = new Vector3(0f, 0f, 10f);
        // The vehicle leaves the coin after 1 metre, reaches the copy at 4 and leaves it at 6,
        // well inside the 10 metres covered.
        rt.Steps(50);

        Assert.Equal(new[] { "enter:coin", "exit:coin", "enter:copy", "exit:copy" }, vehicle.Log());
    }

    [Fact]
    public void HookThatThrows_IsLogged_AndThePartnerStillGetsItsHook_Once()
    {
        var rt = NewWorld();
        // Undoes the setting made by NewWorld, so that the loop logs the exception and carries on.
        rt.Loop.RethrowHookExceptions = false;
        var vehicle = Box("vehicle", Vector3.Zero, Vector3.One, body: true);
        var coin = Box("coin", Vector3.Zero, Vector3.One, trigger: true);
        vehicle.Get<HitProbe>()!.onEnter = _ => throw new InvalidOperationException("broken pickup");
        var lines = new List<string>();
        Action<string> listen = lines.Add;
        Zorvane.Platform.Diagnostics.Log.AddListener(listen);
        try { rt.Steps(3); }
        finally { Zorvane.Platform.Diagnostics.Log.RemoveListener(listen); }

        Assert.Equal(new[] { "enter:coin" }, vehicle.Log());
        Assert.Equal(new[] { "enter:vehicle" }, coin.Log());
        // Three steps with the overlap still in place give one line, so a hook that threw is not
        // called again.
        Assert.Single(lines, l => l.Contains("TriggerEntered", StringComparison.Ordinal) && l.Contains("broken pickup", StringComparison.Ordinal));
    }
}
