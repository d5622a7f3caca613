using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Game.Screens;
using Zorvane.Game.Shop;
using Zorvane.Platform.Audio;
using Zorvane.Platform.Physics;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

/// <summary>
/// The "MainMenu" scene: one camera looking at a plane of 3D panels, one panel live at a time (main menu,
/// bike selection, buy popup, free-coins offer, level selection, loading spinner, item shop), the coin
/// counter above them all, and the click sound.
/// </summary>
public static partial class MenuScene
{
    public const string Name = "MainMenu";
    public const string CameraName = "uiCamera";

    /// <summary>Distance of the panel plane from the camera; the camera sees about 5.2 × 9.3 units of it.</summary>
    public const float PanelDepth = 10f;
    const float FieldOfView = 50f;

    static readonly Color TextWhite = new(1f, 1f, 1f), TextGold = new(1f, 0.84f, 0.29f), TextTeal = new(0.55f, 0.95f, 0.9f);

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    static void Build(Scene scene)
    {
        var cameraObject = new SceneObject(CameraName) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.Add(new Camera { fieldOfView = FieldOfView, nearClipPlane = 0.3f, farClipPlane = 500f, backgroundColor = new Color(0.04f, 0.08f, 0.13f) });
        BuildSounds();
        Plate("Backdrop", null, MeshBook.MenuBackdrop, SpriteBook.PlateBackdrop, new Vector3(0f, 0f, PanelDepth + 3f));
        BuildCoinCounter();

        var mainMenu = new SceneObject("MainMenu");
        var bikes = new SceneObject("BIKESelection");
        var popup = new SceneObject("buyPopUP");
        var freeCoins = new SceneObject("freeCoinsADpromotion");
        var levels = new SceneObject("levelSelection");
        var spinner = new SceneObject("LadingSpin");
        var shop = new SceneObject("ItemShop");

        BuildMainMenu(mainMenu, camera, shop, bikes);
        BuildBikeSelection(bikes, camera, popup, levels, mainMenu);
        BuildBuyPopup(popup, camera, bikes);
        BuildFreeCoins(freeCoins, camera, bikes);
        BuildLevelSelection(levels, camera, bikes, spinner);
        BuildSpinner(spinner);
        BuildShop(shop, camera, mainMenu);
        new SceneObject("store").Add<store>();
        new SceneObject("floatTruncateTest").Add<floatTruncateTest>();

        foreach (var panel in new[] { bikes, popup, freeCoins, levels, spinner, shop }) panel.SetActive(false);
    }

    static void BuildSounds()
    {
        var o = new SceneObject(SoundController.ObjectName);
        var first = o.Add(new AudioSource());
        var second = o.Add(new AudioSource());
        o.Add(new SoundController { clickSound = SceneClips.Clip(SoundBook.Click), audioSources = new[] { first, second } });
    }

    static void BuildCoinCounter()
    {
        var counter = Plate("TotalCoins", null, MeshBook.MenuCounter, SpriteBook.PlateCounter, new Vector3(1.3f, 4.05f, PanelDepth - 0.4f));
        var text = Text("coinsTxt", counter.SceneObject, "0", new Vector2(0.22f, 0f), 0.34f, TextGold);
        counter.SceneObject.Add(new TotalCoins { coinsTxt = text });
    }

    /// <summary>A textured plate on a parent (or at the top level) at a local position, sized by its mesh.</summary>
    static Renderer Plate(string name, SceneObject? parent, string mesh, string texture, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.localPosition = at;
        var size = MeshBook.MenuPlateSizes.TryGetValue(mesh, out var s) ? s : MeshBounds.Of(mesh).size;
        return o.Add(new Renderer { meshName = mesh, materials = { new Material(texture) { name = mesh } }, boundsSize = size });
    }

    /// <summary>A pressable plate: its collider carries the name the panel compares, a 3D caption sits on its face.</summary>
    static Renderer Button(string name, SceneObject parent, string mesh, string plate, Vector2 at, string caption, float captionSize = 0.36f)
    {
        var r = Plate(name, parent, mesh, plate, new Vector3(at, 0f));
        r.SceneObject.Add(new BoxCollider { size = MeshBook.MenuPlateSizes[mesh] });
        if (caption.Length > 0) Text("Caption", r.SceneObject, caption, default, captionSize, TextWhite);
        return r;
    }

    static Text3D Text(string name, SceneObject parent, string text, Vector2 at, float size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var o = new SceneObject(name, parent);
        // In front of the plate it labels, so the caption never sits inside the plate's thickness.
        o.Transform.localPosition = new Vector3(at, -0.2f);
        return o.Add(new Text3D { text = CaptionTables.Menu.Say(text), size = size, color = color, alignment = alignment });
    }

    static SceneObject Panel(SceneObject panel, string heading, bool board = true)
    {
        panel.Transform.localPosition = new Vector3(0f, 0f, PanelDepth);
        if (board) Plate("Board", panel, MeshBook.MenuBoard, SpriteBook.PlateBoard, new Vector3(0f, -0.25f, 0.3f));
        if (heading.Length > 0) Text("Heading", panel, heading, new Vector2(0f, 3.45f), 0.5f, TextWhite);
        return panel;
    }

    static string[] Looks(string plate) => new[] { plate, plate + SpriteBook.PressedSuffix };
}
