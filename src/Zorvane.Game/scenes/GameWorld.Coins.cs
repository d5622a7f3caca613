using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

public static partial class GameWorld
{
    public const string CoinTag = "coin", CoinName = "Coin", MagnetName = "Magnet", NitrousName = "InstantNitrous";

    /// <summary>Coins float 1 m above the road; groups are placed at height 3.</summary>
    public const float CoinHeight = -2f;

    public static readonly Vector3 CoinColliderSize = new(1.2f, 1.2f, 1.2f);

    /// <summary>
    /// A coin group's layout: sideways offsets (kept within ±1.5 so a group placed anywhere in the coin band
    /// stays within the vehicle's reach), spacing along the road, and the pickup that ends the group, if any.
    /// </summary>
    readonly record struct CoinShape(string Name, float[] X, float Spacing, string? Pickup);

    static readonly CoinShape[] coinShapes =
    {
        new("CoinsLine", new[] { 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f }, 4f, null),
        new("CoinsZigZag", new[] { -1.5f, -0.75f, 0f, 0.75f, 1.5f, 0.75f, 0f, -0.75f, -1.5f }, 3.5f, null),
        new("CoinsArc", new[] { -1.5f, -0.6f, 0.1f, 0.6f, 0.9f, 0.6f, 0.1f, -0.6f, -1.5f }, 3.5f, null),
        new("CoinsLaneChange", new[] { -1.5f, -1.5f, -1.5f, -0.75f, 0f, 0.75f, 1.5f, 1.5f, 1.5f }, 4f, null),
        new("CoinsLineMagnet", new[] { 0f, 0f, 0f, 0f, 0f, 0f }, 4f, MagnetName),
        new("CoinsZigZagNitrous", new[] { -1f, 0f, 1f, 0f, -1f, 0f, 1f }, 3.5f, NitrousName),
        new("CoinsArcMagnet", new[] { 1.5f, 0.6f, -0.1f, -0.6f, -0.9f, -0.6f, -0.1f }, 3.5f, MagnetName),
        new("CoinsLaneChangeNitrous", new[] { 1.5f, 1.5f, 0.75f, 0f, -0.75f, -1.5f, -1.5f }, 4f, NitrousName),
    };

    static SceneObject[] CoinGroupTemplates()
    {
        var templates = new SceneObject[coinShapes.Length];
        for (int i = 0; i < templates.Length; i++) templates[i] = CoinGroup(coinShapes[i]);
        return templates;
    }

    static SceneObject CoinGroup(CoinShape shape)
    {
        var group = SceneObject.Template(shape.Name);
        group.Add(new coinGroupSweeper());
        for (int i = 0; i < shape.X.Length; i++)
        {
            var coin = new SceneObject(CoinName, group) { Tag = CoinTag };
            coin.Transform.localPosition = new Vector3(shape.X[i], CoinHeight, i * shape.Spacing);
            Model(coin, MeshBook.Coin);
            coin.Add(new BoxCollider { isTrigger = true, size = CoinColliderSize });
            coin.Add(new coinControl());
            // Coins missed by the vehicle would otherwise ride along behind it for the whole run.
            coin.Add(new Destroyer());
        }
        if (shape.Pickup is { } pickupName)
        {
            var pickup = new SceneObject(pickupName, group);
            pickup.Transform.localPosition = new Vector3(shape.X[^1], CoinHeight, shape.X.Length * shape.Spacing + 2f);
            Model(pickup, pickupName == MagnetName ? MeshBook.MagnetPickup : MeshBook.NitrousPickup);
            pickup.Add(new BoxCollider { isTrigger = true, size = new Vector3(1.6f, 1.6f, 1.6f) });
            pickup.Add(new Destroyer());
        }
        return group;
    }
}
