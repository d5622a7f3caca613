/*
 * Checks the 3D and 2D ray queries against boxes placed at known distances. The 3D cases use Box
 * from PhysicsFixture, while Flat builds the 2D ones; no steps are run, so the queries must see
 * colliders as soon as they are placed. The two kinds differ for a ray that starts inside a box:
 * the 3D query passes over that box, and the 2D query returns it at distance zero.
 */
using Zorvane.Platform.Mathx;
using System.Numerics;
using Zorvane.Platform;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;
using static Zorvane.Tests.Platform.Physics.PhysicsFixture;

namespace Zorvane.Tests.Platform.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Box faces lie half a metre before their centres, so "near" is hit at 4.5 and "solid" at 9.5.
    /// A length of 4 ends short of both, and leaving triggers out uncovers the solid box behind.
    /// </summary>
    [Theory]
    [InlineData(100f, true, "near", 4.5f)]
    [InlineData(4f, true, "", 0f)]
    [InlineData(100f, false, "solid", 9.5f)]
    public void Raycast_ReturnsTheNearestHitWithinItsLength(float length, bool includeTriggers, string expected, float distance)
    {
        var rt = NewWorld();
        Box("solid", new Vector3(0f, 0f, 10f), Vector3.One);
        Box("near", new Vector3(0f, 0f, 5f), Vector3.One, trigger: true);
        Box("aside", new Vector3(3f, 0f, 2f), Vector3.One);

        // The direction has length 2 on purpose: distance and maximum length must be in world
        // units, not multiples of the direction vector.
        bool hit = rt.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), out var result, length, includeTriggers);

        Assert.Equal(expected.Length > 0, hit);
        if (!hit) return;
        Assert.Equal(expected, result.collider.Name);
        Assert.Equal(distance, result.distance, 4);
        Assert.Equal(new Vector3(0f, 0f, distance), result.point);
        Assert.Equal(-Vector3.UnitZ, result.normal);
    }

    [Fact]
    public void Raycast_IgnoresTheBoxItStartsIn_AndDisabledOrInactiveColliders()
    {
        var rt = NewWorld();
        // The room surrounds the origin, and the next two boxes stand in front of the target but
        // are switched off, one by its collider and one by its object.
        Box("room", Vector3.Zero, new Vector3(50f, 50f, 50f), trigger: true);
        Box("off", new Vector3(0f, 0f, 3f), Vector3.One).Get<BoxCollider>()!.Enabled = false;
        Box("hidden", new Vector3(0f, 0f, 4f), Vector3.One).SetActive(false);
        Box("BuyNitrous", new Vector3(0f, 0f, 6f), Vector3.One);

        Assert.True(rt.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal("BuyNitrous", hit.collider.Name);
    }

    [Fact]
    public void Raycast_HitsATurnedBoxOnItsTurnedFace()
    {
        var rt = NewWorld();
        // Turned by 45 degrees, the box points an edge at the ray, sqrt(2) from its centre, so the
        // hit is at 10 - 1.414 = 8.586.
        Box("turned", new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 2f), yaw: 45f);

        Assert.True(rt.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal(10f - MathF.Sqrt(2f), hit.distance, 3);
        Assert.Equal(0f, Vector3.Dot(hit.normal, Axes.Up), 3);
        // The ray meets the edge shared by two faces, so either normal is right. X could be plus
        // or minus 0.707, which is why only the vertical part and Z are checked.
        Assert.Equal(-MathF.Sqrt(0.5f), hit.normal.Z, 3);
    }

    static SceneObject Flat(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        // The position is local, so under a parent it counts from that parent; the panel used here
        // stays at the origin.
        o.Transform.localPosition = new Vector3(position, 0f);
        o.Add(new BoxCollider2D { size = size });
        return o;
    }

    [Theory]
    [InlineData(100f, 200f, "heart_btn")]
    [InlineData(-100f, -50f, "list01")]
    [InlineData(300f, 300f, "")]
    public void Raycast2D_FromAPointInsideABox_HitsThatBoxAtDistanceZero(float x, float y, string expected)
    {
        var rt = NewWorld();
        var panel = new SceneObject("panel");
        Flat("heart_btn", new Vector2(100f, 200f), new Vector2(80f, 80f), panel);
        Flat("list01", new Vector2(-100f, -50f), new Vector2(200f, 60f), panel);

        // The point doubles as direction, which does not matter for a box that already holds the
        // origin. From (300, 300) the ray leads away from both boxes and misses.
        var hit = rt.Physics.Raycast2D(new Vector2(x, y), new Vector2(x, y));

        // A miss leaves the collider null, which the empty expected name stands for.
        Assert.Equal(expected, hit.collider?.Name ?? "");
        if (hit.Hit) Assert.Equal(0f, hit.distance);
    }

    [Fact]
    public void Raycast2D_FindsTheNearestActiveBoxAlongTheRay()
    {
        var rt = NewWorld();
        Flat("far", new Vector2(50f, 0f), new Vector2(10f, 10f));
        Flat("near", new Vector2(20f, 0f), new Vector2(10f, 10f));
        // Would win at distance 8 if inactive objects were not skipped.
        Flat("nearer", new Vector2(10f, 0f), new Vector2(4f, 4f)).SetActive(false);
        Flat("behind", new Vector2(-20f, 0f), new Vector2(10f, 10f));

        var hit = rt.Physics.Raycast2D(Vector2.Zero, Vector2.UnitX);
        var capped = rt.Physics.Raycast2D(Vector2.Zero, Vector2.UnitX, 10f);

        Assert.Equal("near", hit.collider?.Name);
        // The near face is at 20 - 5 = 15, so the query capped at 10 finds nothing.
        Assert.Equal(15f, hit.distance, 4);
        Assert.False(capped.Hit);
    }
}
