/*
 * Fills the menu's panels with plates, captions and buttons. Each builder gets a panel object that
 * already exists, because the panels refer to one another in a circle: the main menu needs the
 * bike selection, which in turn needs the main menu. Positions are local to the panel, and a
 * smaller z is nearer the camera. Panels with buttons finish by adding their script component,
 * once the renderers and texts it refers to have been made.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Game.Shop;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

public static partial class MenuScene
{
    /// <summary>Captions of the main menu's buttons, in the order of its renderers.</summary>
    public static readonly (string Name, string Caption)[] MainButtons =
    {
        (MainMenu.Play, "PLAY"), (MainMenu.Store, "STORE"), (MainMenu.more, "MORE GAMES"), (MainMenu.RateUs, "RATE US"), (MainMenu.Quit, "QUIT"),
    };

    /// <summary>
    /// Rows fall at 0.75, -0.35, -1.45, -2.55 and -3.65. A sixth would land at -4.75, past the
    /// lower edge of the roughly 9.3 units the camera sees.
    /// </summary>
    const float MainButtonTop = 0.75f, MainButtonStep = 1.1f;

    /// <summary>
    /// The renderer array follows the order of MainButtons, and so do the rows on screen, so
    /// reordering that table changes both the layout and the indices MainMenu receives.
    /// </summary>
    static void BuildMainMenu(SceneObject panel, Camera camera, SceneObject shop, SceneObject bikes)
    {
        Panel(panel, "", board: false);
        Plate("Logo", panel, MeshBook.MenuLogo, SpriteBook.PlateLogo, new Vector3(0f, 2.55f, 0f));
        var renders = new Renderer?[MainButtons.Length];
        for (int i = 0; i < MainButtons.Length; i++)
        {
            var plate = MainButtons[i].Name == MainMenu.Quit ? SpriteBook.PlateRed : SpriteBook.PlateOrange;
            renders[i] = Button(MainButtons[i].Name, panel, MeshBook.MenuButton, plate, new Vector2(0f, MainButtonTop - i * MainButtonStep), MainButtons[i].Caption);
        }
        // One texture pair serves all five buttons, as the panel swaps one look for another on each of them.
        foreach (var r in renders) r!.material.mainTexture = SpriteBook.PlateOrange;
        panel.Add(new MainMenu { uiCamera = camera, menuButtonRenders = renders, buttonTexture = Looks(SpriteBook.PlateOrange), storeObject = shop, BIKESelection = bikes });
    }

    /// <summary>
    /// The negative z brings the stand in front of the panel's board, and the negative tilt tips
    /// its top towards the camera so that the disc's upper face shows. At 28 degrees per second a
    /// full turn takes about 13 seconds.
    /// </summary>
    static readonly Vector3 StandAt = new(0f, -1.05f, -0.6f);
    const float StandTilt = -14f, StandTurnSpeed = 28f, BikeScale = 1.2f;

    static void BuildBikeSelection(SceneObject panel, Camera camera, SceneObject popup, SceneObject levels, SceneObject menu)
    {
        Panel(panel, "");
        // Made here instead of through Panel's heading argument, because Panel does not return its
        // text and BIKESelection needs a reference to it.
        var heading = Text("headingText", panel, BIKETable.Heading[0], new Vector2(0f, 3.3f), 0.46f, TextWhite);
        var stand = new SceneObject("Stand", panel);
        stand.Transform.localPosition = StandAt;
        stand.Transform.localEulerAngles = new Vector3(StandTilt, 0f, 0f);
        // Tilt and turn sit on separate objects: the turntable spins inside the tilted stand, so
        // the lean towards the camera stays put while the disc and bikes go round.
        var turntable = new SceneObject("Turntable", stand);
        turntable.Add(new StandTurn { degreesPerSecond = StandTurnSpeed });
        var disc = new SceneObject("Disc", turntable);
        disc.Add(new Renderer { meshName = MeshBook.MenuStand, materials = { new Material { name = MeshBook.MenuStand } }, boundsCenter = MeshBounds.Of(MeshBook.MenuStand).center, boundsSize = MeshBounds.Of(MeshBook.MenuStand).size });
        // One model per vehicle, in table order. Only the first is active, matching the entry 0
        // heading, speed and price that the texts start with.
        var models = new SceneObject?[MeshBook.PlayerVehicleArt.Length];
        for (int i = 0; i < models.Length; i++) models[i] = BikeModel("BIKE" + i, turntable, MeshBook.PlayerVehicleArt[i], i == 0);

        // The slots are fixed by index, not by the order of creation: 0 next, 1 previous, 2 play,
        // 3 buy, 4 data plate. BIKESelection receives the bare array, so a swapped slot would pass
        // it the wrong button without any error.
        var buttons = new Renderer?[5];
        buttons[1] = Button(BIKESelection.previous, panel, MeshBook.MenuArrow, SpriteBook.PlateTeal, new Vector2(-2.05f, 0.2f), "<", 0.5f);
        buttons[0] = Button(BIKESelection.next, panel, MeshBook.MenuArrow, SpriteBook.PlateTeal, new Vector2(2.05f, 0.2f), ">", 0.5f);
        // Has no caption of its own; the speed and price below are its children, placed relative
        // to the plate, and move with it.
        buttons[4] = Button(BIKESelection.wwq, panel, MeshBook.MenuInfo, SpriteBook.PlateTeal, new Vector2(0f, -2.75f), "");
        var speed = Text("BIKESpeedDisplayText", buttons[4]!.SceneObject, BIKETable.Speed[0], new Vector2(0f, 0.25f), 0.3f, TextWhite);
        var price = Text("BIKEPriceDisplayText", buttons[4]!.SceneObject, BIKETable.Price[0], new Vector2(0f, -0.25f), 0.3f, TextGold);
        buttons[2] = Button(BIKESelection.play, panel, MeshBook.MenuButton, SpriteBook.PlateTeal, new Vector2(0f, -3.95f), "PLAY");
        // Shares its position with PLAY, so only one of the two should be active at a time; BUY
        // starts hidden, and BIKESelection gets both objects.
        buttons[3] = Button(BIKESelection.buyBIKE, panel, MeshBook.MenuButton, SpriteBook.PlateTeal, new Vector2(0f, -3.95f), "BUY");
        // The panel gives all five plates, the data plate too, one pair of looks on every release.
        foreach (var r in buttons) r!.material.mainTexture = SpriteBook.PlateTeal;
        buttons[3]!.SceneObject.SetActive(false);
        panel.Add(new BIKESelection
        {
            uiCamera = camera,
            buttonRenders = buttons,
            buttonTexture = Looks(SpriteBook.PlateTeal),
            buyButton = buttons[3]!.SceneObject,
            playButton = buttons[2]!.SceneObject,
            buyPopUp = popup,
            loadingLevelObj = levels,
            menuObj = menu,
            BIKEMeshObjs = models,
            BIKESpeedDisplayText = speed,
            BIKEPriceDisplayText = price,
            headingText = heading,
        });
    }

    /// <summary>A bike as the ride draws it: its body and wheels, standing on the turntable, turned three-quarters to the camera.</summary>
    static SceneObject BikeModel(string name, SceneObject turntable, VehicleArt art, bool shown)
    {
        // The scale sits on the root, so it also stretches the wheel offsets: a wheel 0.5 from the
        // centre is drawn 0.6 away. Scaling the body alone would pull the wheels out of place.
        var bike = new SceneObject(name, turntable);
        bike.Transform.localScale = new Vector3(BikeScale);
        Model(bike, art.Body);
        for (int w = 0; w < art.WheelPositions.Length; w++)
        {
            var wheel = new SceneObject("Wheel" + (w + 1), bike);
            wheel.Transform.localPosition = art.WheelPositions[w];
            Model(wheel, art.Wheel);
        }
        bike.SetActive(shown);
        return bike;
    }

    /// <summary>
    /// Sets the bounds' centre as well as their size, which Plate does not, so a mesh that is not
    /// centred on its origin still gets matching bounds.
    /// </summary>
    static void Model(SceneObject o, string mesh)
    {
        var (center, size) = MeshBounds.Of(mesh);
        o.Add(new Renderer { meshName = mesh, materials = { new Material { name = mesh } }, boundsCenter = center, boundsSize = size });
    }

    static void BuildBuyPopup(SceneObject panel, Camera camera, SceneObject bikes)
    {
        Panel(panel, "", board: false);
        BuildSelectionShade(panel);
        Plate("Board", panel, MeshBook.MenuPopup, SpriteBook.PlateBoard, new Vector3(0f, 0f, 0.3f));
        Text("Heading", panel, "BUY THIS BIKE?", new Vector2(0f, 1.3f), 0.44f, TextWhite);
        // The zero is only a starting text; buyPopUP is given this object as its costText.
        var cost = Text("costText", panel, " 0", new Vector2(0f, 0.35f), 0.56f, TextGold);
        Text("Coins", panel, "COINS", new Vector2(0f, -0.3f), 0.28f, TextTeal);
        Button(buyPopUP.YES, panel, MeshBook.MenuButtonSmall, SpriteBook.PlateGreen, new Vector2(-1.15f, -1.05f), "YES", 0.34f);
        Button(buyPopUP.NO, panel, MeshBook.MenuButtonSmall, SpriteBook.PlateRed, new Vector2(1.15f, -1.05f), "NO", 0.34f);
        panel.Add(new buyPopUP { costText = cost, BIKESelectionMenu = bikes, uiCamera = camera });
    }

    // Behind the popup, under a veil: the bike selection it was opened from (its board, data plate and
    // button), so the popup reads as asked over that screen rather than floating on nothing.
    static void BuildSelectionShade(SceneObject panel)
    {
        // Depth does the layering: these plates at 0.9 and 0.6, the veil at 0.45, the popup's
        // board at 0.3 and its buttons at 0. The x and y values repeat those of the bike selection
        // and must be changed together with them. Plate adds no collider, so these copies cannot
        // be pressed.
        Plate("ShadeBoard", panel, MeshBook.MenuBoard, SpriteBook.PlateBoard, new Vector3(0f, -0.25f, 0.9f));
        Plate("ShadeInfo", panel, MeshBook.MenuInfo, SpriteBook.PlateTeal, new Vector3(0f, -2.75f, 0.6f));
        Plate("ShadeButton", panel, MeshBook.MenuButton, SpriteBook.PlateTeal, new Vector3(0f, -3.95f, 0.6f));
        var veil = new SceneObject("ShadeVeil", panel);
        veil.Transform.localPosition = new Vector3(0f, 0f, 0.45f);
        // An alpha of 0.62 lets about 38% of the plates behind show through.
        veil.Add(new Renderer { meshName = MeshBook.MenuBackdrop, materials = { new Material { name = MeshBook.MenuBackdrop, color = new Color(0.01f, 0.03f, 0.06f, 0.62f) } }, boundsSize = MeshBook.MenuPlateSizes[MeshBook.MenuBackdrop] });
    }

    static void BuildFreeCoins(SceneObject panel, Camera camera, SceneObject bikes)
    {
        Panel(panel, "FREE COINS");
        Plate("Coin", panel, MeshBook.MenuIcon, SpriteBook.PlateCoin, new Vector3(0f, 1.6f, 0f));
        Text("Offer", panel, "Get our other game", new Vector2(0f, 0.3f), 0.32f, TextTeal);
        // The amount is caption text only; no number is passed to freeCoinsADpromotion here.
        Text("Reward", panel, "and earn 1000 coins", new Vector2(0f, -0.2f), 0.32f, TextGold);
        Button(freeCoinsADpromotion.Download, panel, MeshBook.MenuButton, SpriteBook.PlateGreen, new Vector2(0f, -1.5f), "DOWNLOAD");
        Button(freeCoinsADpromotion.BACK, panel, MeshBook.MenuButton, SpriteBook.PlateRed, new Vector2(0f, -2.7f), "BACK");
        panel.Add(new freeCoinsADpromotion { BIKESelectionMenu = bikes, uiCamera = camera });
    }

    /// <summary>The four level cards: collider name, picture and caption.</summary>
    public static readonly (string Card, string Picture, string Caption)[] LevelCards =
    {
        ("highway", SpriteBook.PlateCardHighway, "HIGHWAY"), ("city", SpriteBook.PlateCardCity, "CITY"),
        ("NightCity", SpriteBook.PlateCardNight, "NIGHT CITY"), ("UrbanCity", SpriteBook.PlateCardUrban, "URBAN"),
    };

    static void BuildLevelSelection(SceneObject panel, Camera camera, SceneObject bikes, SceneObject spinner)
    {
        Panel(panel, "SELECT LEVEL");
        Button(levelSelection.dayLight, panel, MeshBook.MenuButtonSmall, SpriteBook.PlateGold, new Vector2(-1.17f, 2.6f), "DAYLIGHT", 0.28f);
        Button(levelSelection.Sunny, panel, MeshBook.MenuButtonSmall, SpriteBook.PlateGold, new Vector2(1.17f, 2.6f), "SUNNY", 0.28f);
        for (int i = 0; i < LevelCards.Length; i++)
        {
            // Lays the cards out two by two: 0 and 1 in the upper row, 2 and 3 in the lower, even
            // indices on the left. A fifth card would land exactly on the third, since the row
            // test knows only two rows.
            var at = new Vector2(i % 2 == 0 ? -1.17f : 1.17f, i < 2 ? 0.8f : -1.8f);
            var card = Button(LevelCards[i].Card, panel, MeshBook.MenuCard, LevelCards[i].Picture, at, "");
            // Added separately because Button centres its caption, which would cover the picture;
            // this one sits low on the card.
            Text("Caption", card.SceneObject, LevelCards[i].Caption, new Vector2(0f, -0.95f), 0.27f, TextWhite);
        }
        Button(levelSelection.BACK, panel, MeshBook.MenuButtonSmall, SpriteBook.PlateRed, new Vector2(0f, -3.85f), "BACK", 0.32f);
        panel.Add(new levelSelection { uiCamera = camera, BIKESelection = bikes, LadingSpin = spinner });
    }

    static void BuildSpinner(SceneObject spinner)
    {
        // Panel is not called for the spinner, so it must set its own depth; left at zero it would
        // sit at the camera instead of on the panel plane.
        spinner.Transform.localPosition = new Vector3(0f, 0.4f, PanelDepth);
        spinner.Add(new Renderer { meshName = MeshBook.MenuSpinner, materials = { new Material { name = MeshBook.MenuSpinner } }, boundsSize = new Vector3(2.8f, 2.8f, 0.2f) });
        Text("Loading", spinner, "LOADING", default, 0.26f, TextWhite);
        spinner.Add(new LoadingSpin { rotationDirection = new Vector3(0f, 0f, -240f) });
    }
}
