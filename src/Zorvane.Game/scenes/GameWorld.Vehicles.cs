using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Game.Screens;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

public static partial class GameWorld
{
    public const string PlayerTag = "Player";

    /// <summary>Where a run starts: on the middle lane line, at the origin of the road.</summary>
    public static readonly Vector3 PlayerStart = new(RoadLayout.RoadCenter, 0f, 0f);

    /// <summary>The steering band: every lane centre and every coin position is reachable, the shoulders are not.</summary>
    public static readonly float[] SteeringLimits = { -8.5f, 5.5f };

    /// <summary>Feel of each vehicle: scale of the whole velocity, yaw per unit of sideways speed, wheel spin, lean of the drawn model.</summary>
    readonly record struct Handling(string Name, float TurnSpeed, float Tilt, float WheelSpeed, float Lean);

    // Lean: how far the drawn model banks at full steer (a trike's three wheels keep it upright).
    static readonly Handling[] handling =
    {
        new("SportBike", 4.2f, 1.2f, 1080f, 26f),
        new("Cruiser", 3.8f, 0.8f, 900f, 16f),
        new("Scooter", 3.5f, 1.4f, 1260f, 20f),
        new("DirtBike", 4.0f, 1.5f, 960f, 24f),
        new("TouringBike", 3.9f, 0.9f, 1000f, 18f),
        new("Trike", 3.6f, 0.7f, 1000f, 4f),
    };

    static SceneObject[] PlayerVehicleTemplates()
    {
        var templates = new SceneObject[MeshBook.PlayerVehicleArt.Length];
        for (int i = 0; i < templates.Length; i++) templates[i] = PlayerVehicle(MeshBook.PlayerVehicleArt[i], handling[i]);
        return templates;
    }

    /// <summary>
    /// How much larger the bike and rider are drawn than their collision box was laid out for: big enough to read
    /// beside the traffic from the chase view, still inside the box's width.
    /// </summary>
    public const float PlayerModelScale = 1.35f;

    public const string PlayerModelName = "BikeModel";

    static SceneObject PlayerVehicle(VehicleArt art, Handling feel)
    {
        var t = SceneObject.Template(feel.Name);
        t.Tag = PlayerTag;
        t.Transform.position = PlayerStart;
        t.Add(new Body());
        t.Add(new BoxCollider { center = art.ColliderCenter, size = art.ColliderSize });
        // The model rides on a child of its own, so it can be drawn larger and lean without moving the collider.
        var model = new SceneObject(PlayerModelName, t);
        model.Transform.localScale = new Vector3(PlayerModelScale);
        Model(model, art.Body);
        model.Add(new BikeLean { maxLean = feel.Lean });
        var wheels = new Transform?[art.WheelPositions.Length];
        for (int w = 0; w < wheels.Length; w++)
        {
            var wheel = new SceneObject("Wheel" + (w + 1), model);
            wheel.Transform.localPosition = art.WheelPositions[w];
            Model(wheel, art.Wheel);
            wheels[w] = wheel.Transform;
        }
        t.Add(new playerBIKEControl
        {
            turnSpeed = feel.TurnSpeed,
            carSpeed = 6f,
            tilt = feel.Tilt,
            limits = (float[])SteeringLimits.Clone(),
            wheelObjs = wheels,
            wheelSpeed = feel.WheelSpeed,
            magnetPowerTime = 3f,
        });
        t.Add(new rigidSpeed());
        return t;
    }
}
