using System.Numerics;

namespace Zorvane.Game.Art;

public static partial class MeshBook
{
    /// <summary>Plates of the menu scene's 3D panels, each showing its whole picture front on.</summary>
    public const string MenuBackdrop = "menu_backdrop", MenuBoard = "menu_board", MenuPopup = "menu_popup",
        MenuLogo = "menu_logo", MenuButton = "menu_button", MenuButtonSmall = "menu_button_small",
        MenuArrow = "menu_arrow", MenuCard = "menu_card", MenuInfo = "menu_info", MenuCounter = "menu_counter",
        MenuIcon = "menu_icon", MenuMarker = "menu_marker", MenuStand = "menu_stand", MenuSpinner = "menu_spinner";

    /// <summary>Width, height and depth of each plate; colliders of buttons take the same size.</summary>
    public static readonly Dictionary<string, Vector3> MenuPlateSizes = new(StringComparer.Ordinal)
    {
        [MenuBackdrop] = new(10f, 16f, 0.2f),
        [MenuBoard] = new(5f, 8.9f, 0.2f),
        [MenuPopup] = new(4.8f, 3.9f, 0.2f),
        [MenuLogo] = new(3.9f, 2.08f, 0.24f),
        [MenuButton] = new(3.6f, 0.86f, 0.26f),
        [MenuButtonSmall] = new(2.1f, 0.72f, 0.26f),
        [MenuArrow] = new(0.8f, 0.8f, 0.26f),
        [MenuCard] = new(2.25f, 2.45f, 0.22f),
        [MenuInfo] = new(4.4f, 1.25f, 0.16f),
        [MenuCounter] = new(2.1f, 0.62f, 0.16f),
        [MenuIcon] = new(0.95f, 0.95f, 0.22f),
        [MenuMarker] = new(0.5f, 0.5f, 0.22f),
    };

    // A plate is drawn as its front face only, a box of no depth: every face of a box carries the whole
    // picture, so the rims of a thick one would show it squeezed into slivers around the plate.
    const float PlateFace = 0f;

    static IEnumerable<MeshRecipe> MenuPieces()
    {
        // Just short of opaque, so the plates are drawn after the backdrop and their rounded corners let it show.
        var white = Rgba.Hex(0xFFFFFF, 254);
        foreach (var (name, size) in MenuPlateSizes)
            yield return new MeshRecipe(name, Box(0f, 0f, (PlateFace - size.Z) * 0.5f, size.X, size.Y, PlateFace, name == MenuBackdrop ? Rgba.Hex(0xFFFFFF) : white));
        yield return new MeshRecipe(MenuStand,
            Cyl(0f, -0.16f, 0f, 3.2f, 0.32f, 3.2f, Rgba.Hex(0x2A4266)),
            Cyl(0f, 0.01f, 0f, 2.9f, 0.04f, 2.9f, Rgba.Hex(0x4F7BB0)),
            Cyl(0f, -0.5f, 0f, 2.2f, 0.4f, 2.2f, Rgba.Hex(0x1B2A42)));
        var ring = new List<MeshPart>();
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10f, s = 0.2f + 0.018f * i;
            var shade = Rgba.Hex(0x2ED3BE, 255);
            ring.Add(Box(1.15f * MathF.Cos(a), 1.15f * MathF.Sin(a), 0f, s, s, 0.12f,
                new Rgba((byte)(shade.R * (0.4f + 0.06f * i)), (byte)(shade.G * (0.4f + 0.06f * i)), (byte)(shade.B * (0.4f + 0.06f * i))),
                ez: a * 180f / MathF.PI));
        }
        yield return new MeshRecipe(MenuSpinner, ring.ToArray());
    }
}
