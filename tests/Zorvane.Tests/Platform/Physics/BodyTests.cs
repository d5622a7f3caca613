/*
 * Checks how bodies move, turn, take forces and gravity, and report contacts with other solids.
 * The tests build small worlds with the PhysicsFixture helpers, run a known number of 0.02 s
 * steps, and then compare positions, velocities or the hook logs kept by HitProbe. Since the step
 * length is fixed, expected values follow from simple arithmetic: 50 steps are one second.
 * Contacts are only reported, so bodies pass through each other and keep their course.
 */
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;
using static Zorvane.Tests.Platform.Physics.PhysicsFixture;

namespace Zorvane.Tests.Platform.Physics;

public sealed class BodyTests
{
    /// <summary>
    /// The run lasts 50 x 0.02 = 1 second, so a free axis ends at a distance equal to its velocity,
    /// and a frozen axis or a kinematic body stays at 0.
    /// </summary>
    [Theory]
    [InlineData(BodyConstraints.None, false, 2f, 3f, 4f)]
    [InlineData(BodyConstraints.FreezePositionY, false, 2f, 0f, 4f)]
    [InlineData(BodyConstraints.FreezePositionX | BodyConstraints.FreezePositionZ, false, 0f, 3f, 0f)]
    [InlineData(BodyConstraints.FreezeAll, false, 0f, 0f, 0f)]
    [InlineData(BodyConstraints.None, true, 0f, 0f, 0f)]
    public void Velocity_MovesTheObjectOnFixedSteps_ExceptAlongFrozenAxesAndWhenKinematic(BodyConstraints constraints, bool kinematic, float x, float y, float z)
    {
        var rt = NewWorld();
        var o = new SceneObject("b");
        var body = o.Add(new Body { constraints = constraints, isKinematic = kinematic, velocity = new Vector3(2f, 3f, 4f) });

        rt.Steps(50);

        var p = o.Transform.position;
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(z, p.Z, 3);
        // The body's position and the transform must agree after the steps, since other code may
        // read either one.
        Assert.Equal(body.position, p);
    }

    [Fact]
    public void NothingMoves_WhileTimeScaleIsZero()
    {
        var rt = NewWorld();
        // Both velocity and gravity are set, so either one leaking through a frozen clock would
        // move the body.
        var body = new SceneObject("b").Add(new Body { velocity = new Vector3(0f, 0f, 10f), useGravity = true });
        rt.Clock.timeScale = 0f;

        rt.Steps(30);

        Assert.Equal(Vector3.Zero, body.position);
    }

    [Fact]
    public void FrozenRotation_KeepsHeading_WhileFreeRotationTurns()
    {
        var rt = NewWorld();
        var free = new SceneObject("free").Add(new Body { angularVelocity = new Vector3(0f, MathF.PI, 0f) });
        var frozen = new SceneObject("frozen").Add(new Body { angularVelocity = new Vector3(0f, MathF.PI, 0f), constraints = BodyConstraints.FreezeRotationY });

        // Half a second at pi radians per second is a quarter turn, hence the 90 degrees below.
        rt.Steps(25);

        Assert.Equal(90f, free.Transform.eulerAngles.Y, 1);
        Assert.Equal(Quaternion.Identity, frozen.rotation);
    }

    /// <summary>
    /// Force gives 900 x 0.02 / 2 = 9 and Acceleration 900 x 0.02 = 18, both spread over one step.
    /// Impulse gives 900 / 2 = 450 and VelocityChange the full 900, as neither depends on the step
    /// length; only Force and Impulse divide by mass.
    /// </summary>
    [Theory]
    [InlineData(ForceKind.Force, 2f, 9f)]
    [InlineData(ForceKind.Acceleration, 2f, 18f)]
    [InlineData(ForceKind.Impulse, 2f, 450f)]
    [InlineData(ForceKind.VelocityChange, 2f, 900f)]
    public void AddForce_ChangesVelocityByKindAndMass(ForceKind kind, float mass, float expectedSpeed)
    {
        var rt = NewWorld();
        var body = new SceneObject("ball").Add(new Body { mass = mass });

        body.AddForce(new Vector3(0f, 0f, 900f), kind);
        rt.Steps(1);
        // A second step without a new call shows that the force is used up after one step; a force
        // that stayed would give 18 instead of 9.
        rt.Steps(1);

        Assert.Equal(expectedSpeed, body.velocity.Z, 3);
    }

    [Fact]
    public void Gravity_PullsOnlyBodiesThatUseIt()
    {
        var rt = NewWorld();
        var falling = new SceneObject("falling").Add(new Body { useGravity = true });
        var floating = new SceneObject("floating").Add<Body>();

        rt.Steps(50);

        // With a pull of 9.81 the exact fall in one second is 4.905. Stepwise sums give about 5.00
        // if velocity is updated before position and 4.81 if after, so the range admits both
        // orders.
        Assert.InRange(falling.position.Y, -5.2f, -4.7f);
        Assert.Equal(0f, floating.position.Y);
    }

    [Fact]
    public void Crash_ReportsOneContactToBothSides_WithTheOtherSideAndItsBody_AndNoPush()
    {
        var rt = NewWorld();
        var player = Box("player", Vector3.Zero, new Vector3(1f, 1f, 2f), body: true);
        player.Tag = "Player";
        player.Get<Body>()!.velocity = new Vector3(0f, 0f, 12f);
        // The car's rear face is at z = 6 - 2 = 4 and the player's nose starts at 1, so they meet
        // after 3 metres, or 0.25 s. The 0.5 sideways offset would show up as a change in X if the
        // contact pushed the player.
        var traffic = Box("car", new Vector3(0.5f, 0f, 6f), new Vector3(2f, 1f, 4f), body: true);
        traffic.Tag = "trafficCar";
        var trafficBody = traffic.Get<Body>()!;
        trafficBody.constraints = BodyConstraints.FreezeAll;
        Collision? seen = null;
        player.Get<HitProbe>()!.onContact = c => seen = c;

        // After 0.6 s the player is at z = 7.2, still inside the car, yet the log must hold a
        // single contact rather than one per step.
        rt.Steps(30);

        Assert.Equal(new[] { "contact:car" }, player.Log());
        Assert.Equal(new[] { "contact:player" }, traffic.Log());
        Assert.Same(trafficBody, seen!.body);
        Assert.Equal("trafficCar", seen.collider.Tag);
        Assert.InRange(seen.point.Z, 3.5f, 4.5f);
        Assert.Equal(new Vector3(0.5f, 0f, 6f), traffic.Transform.position);
        Assert.Equal(0f, player.Transform.position.X);
    }

    [Fact]
    public void TwoFrozenTrafficBodiesMovedByTheirTransforms_BothGetTheContact()
    {
        var rt = NewWorld();
        var back = Box("carA", Vector3.Zero, new Vector3(2f, 1f, 4f), body: true);
        var front = Box("carB", new Vector3(0f, 0f, 5f), new Vector3(2f, 1f, 4f), body: true);
        back.Get<Body>()!.constraints = BodyConstraints.FreezeAll;
        front.Get<Body>()!.constraints = BodyConstraints.FreezeAll;
        var destroyed = new List<string>();
        // Each hook destroys its own car, so the second car gets its contact only if the first
        // destruction does not cancel the pair.
        foreach (var car in new[] { back, front })
            car.Get<HitProbe>()!.onContact = c => { destroyed.Add(c.collider.Name); Behaviour.Destroy(car); };

        // The cars start with a gap of 1 metre. This move puts the rear car's nose at 3.5, past
        // the front car's tail at 3, without any velocity involved.
        back.Transform.position = new Vector3(0f, 0f, 1.5f);
        rt.Steps(2);

        Assert.Equal(new[] { "carB", "carA" }, destroyed);
        Assert.True(back.IsDestroyed && front.IsDestroyed);
    }

    [Fact]
    public void SolidsWithoutAnyBody_NeverReportContacts()
    {
        var rt = NewWorld();
        var wall = Box("wall", Vector3.Zero, Vector3.One);
        // The two boxes overlap from the start, so the missing body is the reason for the empty
        // log.
        Box("rock", new Vector3(0.2f, 0f, 0f), Vector3.One);

        rt.Steps(3);

        Assert.Empty(wall.Log());
    }

    [Fact]
    public void BodyThrownToNaN_MeetsNothing_AndRaysFromNaNHitNothing()
    {
        var rt = NewWorld();
        var lost = Box("lost", Vector3.Zero, Vector3.One, body: true);
        lost.Get<Body>()!.velocity = new Vector3(float.NaN, 0f, 0f);
        // The coin overlaps the place where the lost body starts, so a check made there would log
        // an enter; the position has to be NaN before overlaps are tested.
        var coin = Box("coin", new Vector3(0f, 0f, 0.2f), Vector3.One, trigger: true);
        var rock = Box("rock", new Vector3(0f, 0f, 5f), Vector3.One);

        rt.Steps(3);

        Assert.Empty(lost.Log());
        Assert.Empty(coin.Log());
        Assert.False(rt.Physics.Raycast(new Vector3(float.NaN, 0f, 0f), Vector3.UnitZ, out _));
        Assert.False(rt.Physics.Raycast2D(new Vector2(float.NaN, 0f), Vector2.UnitX).Hit);
        // An ordinary ray must still find the rock, which shows that the NaN body has not spoiled
        // queries for the rest of the world.
        Assert.True(rt.Physics.Raycast(new Vector3(0f, 0f, 2f), Vector3.UnitZ, out var hit));
        Assert.Same(rock.Get<BoxCollider>(), hit.collider);
    }
}
