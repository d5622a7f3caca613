using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Game.Screens;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

public static partial class GameWorld
{
    public const string TrafficTag = "trafficCar", CloseCallName = "CloseCall";

    /// <summary>How far a close-call volume reaches out from a vehicle's side, and how far beyond its ends.</summary>
    public const float CloseCallWidth = 1.4f, CloseCallOverhang = 5f;

    /// <summary>A traffic template: its models, speed, whether it is heavy, and how far off its lane's middle it rides.</summary>
    readonly record struct TrafficKind(string Name, TrafficArt Art, float Speed, bool Heavy, string? Mesh = null, float Offset = 0f);

    // Everything drives the player's way, slower than the slowest player vehicle, so traffic is overtaken.
    static readonly TrafficKind[] trafficKinds =
    {
        new("Sedan", MeshBook.SedanArt, 11f, false),
        new("Hatchback", MeshBook.HatchArt, 10f, false),
        new("Taxi", MeshBook.TaxiArt, 12f, false),
        new("Police", MeshBook.PoliceArt, 13f, false),
        new("SportsCar", MeshBook.SportsArt, 14f, false),
        new("Suv", MeshBook.SuvArt, 10.5f, false),
        new("Van", MeshBook.VanArt, 9f, false),
        new("Pickup", MeshBook.PickupArt, 10f, false),
        // Two that ride across a lane line, so the line between two lanes is not always a free way through.
        new("HatchbackOnTheLine", MeshBook.HatchArt, 9.5f, false, MeshBook.CarHatchOnLine, MeshBook.HatchLineOffset),
        new("SuvOnTheLine", MeshBook.SuvArt, 10f, false, MeshBook.CarSuvOnLine, MeshBook.SuvLineOffset),
        new("Bus", MeshBook.BusArt, 7.5f, true),
        new("Truck", MeshBook.TruckArt, 6.5f, true),
    };

    static SceneObject[] TrafficTemplates()
    {
        var templates = new SceneObject[trafficKinds.Length];
        for (int i = 0; i < templates.Length; i++) templates[i] = TrafficVehicle(trafficKinds[i]);
        return templates;
    }

    static SceneObject TrafficVehicle(TrafficKind kind)
    {
        var art = kind.Art;
        var t = SceneObject.Template(kind.Name);
        t.Tag = TrafficTag;
        float dx = kind.Offset;
        Model(t, kind.Mesh ?? art.Body);
        // Carried from the template, the body costs nothing when the vehicle starts; it freezes it then.
        t.Add(new Body());
        t.Add(new BoxCollider { center = new Vector3(dx, art.Height * 0.5f, 0f), size = new Vector3(art.Width, art.Height, art.Length) });
        var axles = new Transform[art.AxleZ.Length];
        for (int a = 0; a < axles.Length; a++)
        {
            var axle = new SceneObject("Axle" + (a + 1), t);
            axle.Transform.localPosition = new Vector3(dx, art.AxleY, art.AxleZ[a]);
            Model(axle, art.Axle);
            axles[a] = axle.Transform;
        }
        foreach (float side in new[] { -1f, 1f })
        {
            var volume = new SceneObject(CloseCallName, t);
            volume.Transform.localPosition = new Vector3(dx + side * (art.Width + CloseCallWidth) * 0.5f, 0.8f, 0f);
            volume.Add(new BoxCollider { isTrigger = true, size = new Vector3(CloseCallWidth, 1.6f, art.Length + 2f * CloseCallOverhang) });
            volume.Add(new CloseCall());
        }
        // Wheels a little under 1 m across: 2 × 230°/s of spin looks right at traffic speeds.
        t.Add(new trafficCar { speed = kind.Speed, wheelObjs = axles, wheelTurnSpeed = 33f * kind.Speed });
        if (kind.Heavy) t.Add(new JustOneHeavyVechileOnScene());
        return t;
    }
}
