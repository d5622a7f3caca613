using System.Numerics;

namespace Zorvane.Game.Art;

/// <summary>
/// Every model of the ride, built from primitives; renderers name them by these constants. Units are metres,
/// x right, y up, z forward, origin on the ground under the model's middle unless a recipe says otherwise.
/// </summary>
public static partial class MeshBook
{
    static MeshRecipe[]? all;

    public static IReadOnlyList<MeshRecipe> All => all ??= Build();

    public static MeshRecipe? Find(string name)
    {
        foreach (var recipe in All)
            if (recipe.Name == name) return recipe;
        return null;
    }

    static MeshRecipe[] Build()
    {
        var list = new List<MeshRecipe>();
        list.AddRange(PlayerVehicles());
        list.AddRange(Wheels());
        var traffic = TrafficVehicles();
        list.AddRange(traffic);
        list.AddRange(TrafficVariants(traffic));
        list.AddRange(Pickups());
        list.AddRange(RoadPieces());
        list.AddRange(Scenery());
        list.AddRange(RideScenery());
        list.AddRange(MenuPieces());
        return list.ToArray();
    }

    static MeshPart Box(float x, float y, float z, float sx, float sy, float sz, Rgba c, float ex = 0f, float ey = 0f, float ez = 0f) =>
        new(Shape.Box, new Vector3(x, y, z), new Vector3(sx, sy, sz), new Vector3(ex, ey, ez), c);

    /// <summary>A cylinder standing along y (size x and z are its diameters).</summary>
    static MeshPart Cyl(float x, float y, float z, float sx, float sy, float sz, Rgba c, float ex = 0f, float ey = 0f, float ez = 0f) =>
        new(Shape.Cylinder, new Vector3(x, y, z), new Vector3(sx, sy, sz), new Vector3(ex, ey, ez), c);

    /// <summary>A cylinder lying along x, as axles and wheels do.</summary>
    static MeshPart CylX(float x, float y, float z, float diameter, float width, Rgba c) =>
        Cyl(x, y, z, diameter, width, diameter, c, ez: 90f);

    /// <summary>A cylinder lying along z, as exhausts and tanks do.</summary>
    static MeshPart CylZ(float x, float y, float z, float diameter, float length, Rgba c) =>
        Cyl(x, y, z, diameter, length, diameter, c, ex: 90f);

    static MeshPart Ball(float x, float y, float z, float sx, float sy, float sz, Rgba c) =>
        new(Shape.Sphere, new Vector3(x, y, z), new Vector3(sx, sy, sz), Vector3.Zero, c);

    /// <summary>A wedge sloping down towards +z; turned by 180° about y it slopes down towards −z.</summary>
    static MeshPart Wedge(float x, float y, float z, float sx, float sy, float sz, Rgba c, float ey = 0f) =>
        new(Shape.Wedge, new Vector3(x, y, z), new Vector3(sx, sy, sz), new Vector3(0f, ey, 0f), c);

    static readonly Rgba Black = Rgba.Hex(0x1B1D22), Chrome = Rgba.Hex(0xC9CED6), Rubber = Rgba.Hex(0x26272B),
        Glass = Rgba.Hex(0x2E4257), HeadLight = Rgba.Hex(0xFFF4C2), TailLight = Rgba.Hex(0xE0262B),
        Indicator = Rgba.Hex(0xFF9C1A), Skin = Rgba.Hex(0xE6B38F), Denim = Rgba.Hex(0x2F4A78);
}
