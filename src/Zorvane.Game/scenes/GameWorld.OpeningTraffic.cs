using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Platform;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

public static partial class GameWorld
{
    /// <summary>A vehicle already on the road when the scene opens: which template, its lane, how far up the road.</summary>
    public readonly record struct OpeningVehicle(string Template, int Lane, float Z);

    // The spawn schedule puts its first vehicle about 380 m ahead, half a minute away at the bike's pace, so the
    // road is authored with the traffic already on it: the first one draws alongside in about five seconds (in
    // the lane beside the starting line, close enough for a close call) and the rest keep coming until the
    // spawned traffic arrives.
    public static readonly OpeningVehicle[] OpeningTraffic =
    {
        new("Sedan", 2, 70f),
        new("Van", 0, 105f),
        new("Taxi", 1, 150f),
        new("Hatchback", 3, 185f),
        new("Pickup", 2, 225f),
        new("Suv", 1, 265f),
        new("Police", 0, 300f),
        new("SportsCar", 3, 335f),
        new("Sedan", 2, 370f),
    };

    static void BuildOpeningTraffic(SceneObject[] templates)
    {
        var scenes = Runtime.Current.Scenes;
        foreach (var v in OpeningTraffic)
        {
            var template = Array.Find(templates, t => t.Name == v.Template)
                ?? throw new InvalidOperationException("No traffic template named " + v.Template);
            var at = new Vector3(RoadLayout.LaneCenter(v.Lane), 0f, PlayerStart.Z + v.Z);
            scenes.Spawn(template, at, template.Transform.rotation, null);
        }
    }
}
