/*
 * Makes the flat pictures that cover the menu's plates. MenuPlates yields them and leans on a
 * helper for each kind: Board for large surfaces, Plate for buttons, IconPlate for round symbols
 * and LevelCard for the ride pictures. Buttons come in pairs, a resting and a pressed picture of
 * equal size, linked only by PressedSuffix on the name.
 */
namespace Zorvane.Game.Art;

public static partial class SpriteBook
{
    /// <summary>
    /// Surfaces of the menu scene's 3D plates, each with a pressed look ("_down") where it is a button. Their
    /// corners stay clear: the plates are drawn over what stands behind them.
    /// </summary>
    public const string PlateBackdrop = "plate_backdrop", PlateBoard = "plate_board", PlateLogo = "plate_logo",
        PlateOrange = "plate_orange", PlateTeal = "plate_teal", PlateGold = "plate_gold", PlateGreen = "plate_green",
        PlateRed = "plate_red", PlateInfo = "plate_info", PlateCounter = "plate_counter",
        PlateNitrous = "plate_nitrous", PlateMagnet = "plate_magnet", PlateCoin = "plate_coin", PlateMarkerOn = "plate_marker_on",
        PlateCardHighway = "plate_card_highway", PlateCardCity = "plate_card_city",
        PlateCardNight = "plate_card_night", PlateCardUrban = "plate_card_urban";

    /// <summary>
    /// Whoever shows a pressed button forms its name by adding this to the plate's name. Only the
    /// five coloured plates built in the loop of MenuPlates have such a picture.
    /// </summary>
    public const string PressedSuffix = "_down";

    // The soft shade a raised face casts below itself.
    static readonly Rgba CastClear = Rgba.Hex(0x000000, 0), Cast = Rgba.Hex(0x000000, 120);

    /// <summary>
    /// Lazy like the other sprite lists: the recipes are created while the caller enumerates.
    /// </summary>
    static IEnumerable<SpriteRecipe> MenuPlates()
    {
        yield return new SpriteRecipe(PlateBackdrop, 64, 256,
            new PanelLayer(0f, 0f, 1f, 1f, Rgba.Hex(0x24406A), Rgba.Hex(0x0A1422), 0f));
        yield return Board(PlateBoard, 250, 440, Palette.PanelBorder);
        yield return Board(PlateInfo, 440, 125, Palette.Teal);
        // The shade reaches down to 1.0 and the face to 0.97, so a thin dark edge shows below the
        // face. It starts from CastClear, so no hard line appears at the top.
        yield return new SpriteRecipe(PlateLogo, 390, 208,
            new PanelLayer(0.02f, 0.06f, 0.96f, 0.94f, CastClear, Cast, 0.14f),
            new PanelLayer(0.02f, 0.03f, 0.96f, 0.94f, Rgba.Hex(0x2A4266), Rgba.Hex(0x1B2A42), 0.14f, Palette.Orange, 0.02f),
            new IconLayer(Icons.Bike, 0.5f, 0.3f, 0.3f, Palette.Teal),
            new TextLayer("ZORVANE", 0.5f, 0.68f, 0.3f, Palette.Orange, Palette.Ink));
        // Each entry gives two recipes, ten in all. A colour added here gets its pressed twin
        // without further work.
        foreach (var (name, top, bottom) in new[]
        {
            (PlateOrange, Palette.Orange, Palette.OrangeDark), (PlateTeal, Palette.Teal, Palette.TealDark),
            (PlateGold, Palette.Gold, Palette.GoldDark), (PlateGreen, Palette.Green, Palette.GreenDark),
            (PlateRed, Palette.Red, Palette.RedDark),
        })
        {
            yield return Plate(name, top, bottom, pressed: false);
            yield return Plate(name + PressedSuffix, top, bottom, pressed: true);
        }
        // The coin sits at the left and the rest of the plate is left empty.
        yield return new SpriteRecipe(PlateCounter, 210, 62,
            new PanelLayer(0.02f, 0.06f, 0.96f, 0.88f, Palette.NightLight, Palette.Night, 0.5f, Palette.Gold, 0.04f),
            new IconLayer(Icons.Coin, 0.16f, 0.5f, 0.66f, Palette.Gold));
        yield return IconPlate(PlateNitrous, Icons.Nitrous, Palette.Teal);
        yield return IconPlate(PlateMagnet, Icons.Magnet, Palette.Red);
        yield return IconPlate(PlateCoin, Icons.Coin, Palette.Gold);
        yield return new SpriteRecipe(PlateMarkerOn, 50, 50,
            new PanelLayer(0.08f, 0.08f, 0.84f, 0.84f, Palette.Gold, Palette.GoldDark, 0.3f, Palette.Ink, 0.04f),
            new IconLayer(Icons.Star, 0.5f, 0.5f, 0.5f, Palette.White));
        // With no towers the highway card shows open sky; the night card is the one drawn without
        // a sun.
        yield return LevelCard(PlateCardHighway, Rgba.Hex(0x5AA8F0), Rgba.Hex(0xBFE3FF), Rgba.Hex(0x5DAE4E), sun: true, towers: 0);
        yield return LevelCard(PlateCardCity, Rgba.Hex(0x79B4E8), Rgba.Hex(0xE3F0FA), Rgba.Hex(0x8C939E), sun: true, towers: 5);
        yield return LevelCard(PlateCardNight, Rgba.Hex(0x0B1030), Rgba.Hex(0x2B2F66), Rgba.Hex(0x1A1D2E), sun: false, towers: 6);
        yield return LevelCard(PlateCardUrban, Rgba.Hex(0xF0A65A), Rgba.Hex(0xFBE0B0), Rgba.Hex(0x9B8368), sun: true, towers: 3);
    }

    /// <summary>
    /// The margins are equal on opposite sides (0.012 and 0.008), so the board is centred and its
    /// outer edge stays clear.
    /// </summary>
    static SpriteRecipe Board(string name, int w, int h, Rgba border) => new(name, w, h,
        new PanelLayer(0.012f, 0.008f, 0.976f, 0.984f, Rgba.Hex(0x2A4266), Rgba.Hex(0x15223A), 0.06f, border, 0.012f));

    /// <summary>A button face; pressed, it is darker and sits lower in its frame.</summary>
    static SpriteRecipe Plate(string name, Rgba top, Rgba bottom, bool pressed)
    {
        // The dip moves the top of the face from 0.06 to 0.14, about 7 of 86 pixels. Its height
        // shrinks by the same amount, so the lower edge stays at 0.94 and the shade beneath need
        // not move.
        float dip = pressed ? 0.08f : 0f;
        return new SpriteRecipe(name, 360, 86,
            new PanelLayer(0.015f, 0.1f, 0.97f, 0.88f, CastClear, Cast, 0.4f),
            new PanelLayer(0.015f, 0.06f + dip, 0.97f, 0.88f - dip, pressed ? bottom : top, pressed ? Darker(bottom) : bottom, 0.4f, Palette.Ink, 0.02f),
            new PanelLayer(0.05f, 0.1f + dip, 0.9f, 0.3f, Rgba.Hex(0xFFFFFF, pressed ? (byte)20 : (byte)70), Rgba.Hex(0xFFFFFF, 0), 0.5f));
    }

    /// <summary>
    /// Scales each colour channel and cuts off the fraction, so 255 becomes 183; alpha is kept, so
    /// a translucent colour stays as translucent.
    /// </summary>
    static Rgba Darker(Rgba c) => new((byte)(c.R * 0.72f), (byte)(c.G * 0.72f), (byte)(c.B * 0.72f), c.A);

    /// <summary>
    /// The dark disc is inset 0.08 further than the ring, leaving a coloured band of about 7.7
    /// pixels.
    /// </summary>
    static SpriteRecipe IconPlate(string name, string icon, Rgba ring) => new(name, 96, 96,
        new EllipseLayer(0.04f, 0.04f, 0.92f, 0.92f, ring),
        new EllipseLayer(0.12f, 0.12f, 0.76f, 0.76f, Palette.Night),
        new IconLayer(icon, 0.5f, 0.5f, 0.5f, Palette.White));

    /// <summary>A picture of a ride: sky, sun or moon, the skyline, the verge and the road running to the horizon.</summary>
    static SpriteRecipe LevelCard(string name, Rgba skyTop, Rgba skyLow, Rgba verge, bool sun, int towers)
    {
        // The gold panel fills the whole picture and shows as a frame, since the scene keeps 0.03
        // away from each edge. Sun and moon have unequal fractions to look round on 225 by 245:
        // the sun is 45 by about 44 pixels.
        var layers = new List<SpriteLayer>
        {
            new PanelLayer(0f, 0f, 1f, 1f, Palette.Gold, Palette.GoldDark, 0f),
            new PanelLayer(0.03f, 0.03f, 0.94f, 0.55f, skyTop, skyLow, 0f),
            sun ? new EllipseLayer(0.64f, 0.1f, 0.2f, 0.18f, Rgba.Hex(0xFFE27A)) : new EllipseLayer(0.66f, 0.09f, 0.14f, 0.13f, Rgba.Hex(0xE8ECF5)),
        };
        for (int i = 0; i < towers; i++)
        {
            // Towers share 0.9 of the width: six stand 0.15 apart and, at 0.13 wide, do not touch,
            // while seven would overlap. The remainder gives an uneven skyline: for six towers 3,
            // 0, 1, 2, 3, 0, so heights of 0.33, 0.12, 0.19, 0.26, 0.33, 0.12.
            float x = 0.05f + i * 0.9f / Math.Max(1, towers), h = 0.12f + 0.07f * ((i * 5 + 3) % 4);
            var body = sun ? Rgba.Hex(0x6B7789) : Rgba.Hex(0x20264A);
            layers.Add(new PanelLayer(x, 0.58f - h, 0.13f, h, body, body, 0.05f));
            // Without a sun each tower gets a lit window 0.05 below its top, centred on its width.
            if (!sun) layers.Add(new PanelLayer(x + 0.04f, 0.6f - h + 0.03f, 0.05f, 0.03f, Rgba.Hex(0xFFD866), Rgba.Hex(0xFFD866), 0f));
        }
        // Verge and road both start at 0.58, the line where the sky ends and the towers stand.
        layers.Add(new PanelLayer(0.03f, 0.58f, 0.94f, 0.39f, verge, verge, 0f));
        layers.Add(new PanelLayer(0.25f, 0.58f, 0.5f, 0.39f, Rgba.Hex(0x3A3D44), Rgba.Hex(0x2A2C31), 0f));
        // Four dashes, from 0.61 to 0.945, stay inside the road, which ends at 0.97.
        for (int i = 0; i < 4; i++)
            layers.Add(new PanelLayer(0.485f, 0.61f + i * 0.095f, 0.03f, 0.05f, Rgba.Hex(0xF2F2F2), Rgba.Hex(0xF2F2F2), 0f));
        // A fade from clear to dark over the lowest part, added last so that it also darkens the
        // verge, road and dashes.
        layers.Add(new PanelLayer(0.03f, 0.8f, 0.94f, 0.17f, Rgba.Hex(0x000000, 0), Rgba.Hex(0x000000, 150), 0f));
        return new SpriteRecipe(name, 225, 245, layers.ToArray());
    }
}
