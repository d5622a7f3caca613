/*
 * Lays out the store panel with a nitrous row, a magnet row and the two closing buttons. A single
 * PurchaseItems component is created first, supplies the prices shown, and collects references to
 * the texts, renderers and markers as they are made. It joins the panel last, when those
 * references are filled in.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Game.Shop;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;

namespace Zorvane.Game.Scenes;

public static partial class MenuScene
{
    /// <summary>
    /// Each row's parts are offsets from its constant, so one value moves a whole row. The nitrous
    /// parts span y 2.25 to 0.70 and the magnet parts -0.35 to -1.70, which leaves about one unit
    /// between them.
    /// </summary>
    const float NitrousRow = 1.55f, MagnetRow = -1.05f, MarkerStep = 0.54f;

    static void BuildShop(SceneObject panel, Camera camera, SceneObject menu)
    {
        Panel(panel, "STORE");
        var shop = new PurchaseItems { Cam = camera, mainmenu = menu, Storemenu = panel };

        Plate("NitrousIcon", panel, MeshBook.MenuIcon, SpriteBook.PlateNitrous, new Vector3(-1.6f, NitrousRow + 0.55f, 0f));
        Text("NitrousTitle", panel, "NITROUS", new Vector2(-0.95f, NitrousRow + 0.7f), 0.36f, TextWhite, Platform.Ui.TextAlignment.Left);
        Text("NitrousHint", panel, "charges for your rides", new Vector2(-0.95f, NitrousRow + 0.3f), 0.22f, TextTeal, Platform.Ui.TextAlignment.Left);
        Text("NitrousOwned", panel, "OWNED", new Vector2(-1.15f, NitrousRow - 0.45f), 0.24f, TextTeal);
        shop.NitrousCountTxt = Text("NitrousCountTxt", panel, "0", new Vector2(-1.15f, NitrousRow - 0.85f), 0.42f, TextWhite);
        shop.BuyNitrousRender = Button(PurchaseItems.BuyNitrous, panel, MeshBook.MenuButtonSmall, SpriteBook.PlateGold, new Vector2(1.2f, NitrousRow - 0.65f), "");
        // The cost is read once, while building, so a later change to NitrousCost would not alter
        // this caption.
        Text("NitrousCost", shop.BuyNitrousRender.SceneObject, Price(shop.NitrousCost), default, 0.3f, TextWhite);
        shop.BuyNitrousTexture = Looks(SpriteBook.PlateGold);

        Plate("MagnetIcon", panel, MeshBook.MenuIcon, SpriteBook.PlateMagnet, new Vector3(-1.6f, MagnetRow + 0.55f, 0f));
        Text("MagnetTitle", panel, "MAGNET", new Vector2(-0.95f, MagnetRow + 0.7f), 0.36f, TextWhite, Platform.Ui.TextAlignment.Left);
        Text("MagnetHint", panel, "+1 s of pull per level", new Vector2(-0.95f, MagnetRow + 0.3f), 0.22f, TextTeal, Platform.Ui.TextAlignment.Left);
        // MaxMagnet must be at least 4, because four entries are read by index after the loop; a
        // smaller value would throw.
        var markers = new SceneObject[PurchaseItems.MaxMagnet];
        for (int i = 0; i < markers.Length; i++)
        {
            var x = -1.8f + i * MarkerStep;
            // The slot stays visible as the empty state. The lit marker has the same x and y but
            // lies 0.07 nearer the camera, so it covers the slot once activated.
            Plate("MagnetSlot" + (i + 1), panel, MeshBook.MenuMarker, SpriteBook.PlateInfo, new Vector3(x, MagnetRow - 0.65f, 0.05f));
            markers[i] = Plate("MagnetPower" + (i + 1), panel, MeshBook.MenuMarker, SpriteBook.PlateMarkerOn, new Vector3(x, MagnetRow - 0.65f, -0.02f)).SceneObject;
            markers[i].SetActive(false);
        }
        (shop.MagnetPower1, shop.MagnetPower2, shop.MagnetPower3, shop.MagnetPower4) = (markers[0], markers[1], markers[2], markers[3]);
        shop.BuyMagnetRender = Button(PurchaseItems.BuyMagnet, panel, MeshBook.MenuButtonSmall, SpriteBook.PlateGold, new Vector2(1.2f, MagnetRow - 0.65f), "");
        Text("MagnetCost", shop.BuyMagnetRender.SceneObject, Price(shop.MagnetCost), default, 0.3f, TextWhite);
        shop.BuyMagnetTexture = Looks(SpriteBook.PlateGold);

        Button(PurchaseItems.OkayBtn, panel, MeshBook.MenuButtonSmall, SpriteBook.PlateGreen, new Vector2(-1.17f, -3.85f), "OK", 0.32f);
        shop.BackRender = Button(PurchaseItems.BackBtn, panel, MeshBook.MenuButtonSmall, SpriteBook.PlateRed, new Vector2(1.17f, -3.85f), "BACK", 0.32f);
        shop.BackTexture = Looks(SpriteBook.PlateRed);
        panel.Add(shop);
    }

    /// <summary>
    /// The pattern is translated before the number goes in, so one table entry serves all prices. A
    /// translation must keep {0}, or the price disappears from the button.
    /// </summary>
    static string Price(int coins) => string.Format(System.Globalization.CultureInfo.InvariantCulture, CaptionTables.Menu.Say("BUY  {0}"), Platform.Diagnostics.Fmt.Int(coins));
}
