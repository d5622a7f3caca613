/*
 * Builds the coin, magnet and nitrous models from a few coloured shapes each, set around the
 * model's own origin. Pickups returns them as three recipes; the latter two also carry a
 * see-through ball, alpha 50, as a halo.
 */
namespace Zorvane.Game.Art;

public static partial class MeshBook
{
    public const string Coin = "coin", MagnetPickup = "pickup_magnet", NitrousPickup = "pickup_nitrous";

    static readonly Rgba Gold = Rgba.Hex(0xF6C445), GoldDark = Rgba.Hex(0xC8921A);

    /// <summary>
    /// The coin's cylinders are tipped 90 degrees so their flat faces look along z. Rim, disc and
    /// mark are 0.14, 0.18 and 0.22 deep, so each stands 0.02 proud of the last on both faces;
    /// equal depths would make them flicker.
    /// </summary>
    static MeshRecipe[] Pickups() => new[]
    {
        new MeshRecipe(Coin,
            Cyl(0f, 0f, 0f, 1.0f, 0.14f, 1.0f, GoldDark, ex: 90f),
            Cyl(0f, 0f, 0f, 0.82f, 0.18f, 0.82f, Gold, ex: 90f),
            Box(0f, 0f, 0f, 0.14f, 0.46f, 0.22f, GoldDark),
            Box(0f, 0.2f, 0f, 0.3f, 0.08f, 0.22f, GoldDark),
            Box(0f, -0.2f, 0f, 0.3f, 0.08f, 0.22f, GoldDark)) { RoundSegments = 12 },
        new MeshRecipe(MagnetPickup,
            Box(-0.38f, 0.1f, 0f, 0.3f, 0.8f, 0.3f, Rgba.Hex(0xE03131)),
            Box(0.38f, 0.1f, 0f, 0.3f, 0.8f, 0.3f, Rgba.Hex(0xE03131)),
            Cyl(0f, -0.32f, 0f, 1.06f, 0.3f, 1.06f, Rgba.Hex(0xE03131), ex: 90f),
            Box(-0.38f, 0.6f, 0f, 0.32f, 0.22f, 0.32f, Chrome),
            Box(0.38f, 0.6f, 0f, 0.32f, 0.22f, 0.32f, Chrome),
            Ball(0f, 0f, 0f, 1.7f, 1.7f, 1.7f, Rgba.Hex(0xFF6B6B, 50))),
        new MeshRecipe(NitrousPickup,
            Cyl(0f, 0f, 0f, 0.55f, 1.1f, 0.55f, Rgba.Hex(0x1C64F2)),
            Cyl(0f, 0.62f, 0f, 0.3f, 0.16f, 0.3f, Chrome),
            Box(0f, 0.74f, 0f, 0.5f, 0.08f, 0.1f, Black),
            Box(0f, 0.05f, 0.28f, 0.34f, 0.42f, 0.02f, Rgba.Hex(0xF4F6F8)),
            Wedge(0f, 0.05f, 0.29f, 0.18f, 0.28f, 0.02f, Rgba.Hex(0xFF7A00)),
            Ball(0f, 0f, 0f, 1.7f, 1.7f, 1.7f, Rgba.Hex(0x5CC8FF, 50))),
    };
}
