using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Game.Shop;
using Zorvane.Platform;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

public static partial class ThemedRide
{
    public const string EndScreenName = "EndScreen", CoinsTextName = "EndCoins", DistanceTextName = "EndDistance",
        BestTextName = "EndBest", StickerName = "NewSticker", EndButtonsName = "EndButtons",
        PlayAgainName = "btn_ride_again", MainMenuName = "btn_ride_menu", ShareName = "btn_ride_share";

    /// <summary>
    /// Texts stand this far in front of the camera (they are drawn over the world at any depth); the panel
    /// dims the world from closer in, in front of the road under the camera.
    /// </summary>
    const float TextDepth = 9f, PanelDepth = 2.5f, StickerDepth = 2.3f;

    /// <summary>
    /// The button row's parent scale: the buttons' places are kept in these units, so a park of 40 along x
    /// takes a button well off the 720-unit canvas and the slide back reads as an entrance.
    /// </summary>
    public const float ButtonRowScale = 12f;

    static readonly Vector2 ButtonRow = new(0f, -420f);
    static readonly float[] ButtonPlaces = { -18f, 0f, 18f };

    static readonly Color Caption = new(0.62f, 0.78f, 1f), Value = new(1f, 1f, 1f), Best = new(1f, 0.84f, 0.3f);

    /// <summary>The count-up end screen, hidden under the camera until the run controller shows it after the crash.</summary>
    static SceneObject BuildEndScreen(SceneObject camera)
    {
        var screen = new SceneObject(EndScreenName, camera);
        var panel = new SceneObject("EndPanel", screen);
        panel.Transform.localPosition = new Vector3(0f, 0f, PanelDepth);
        Glow(panel, MeshBook.EndPanel);

        Text(screen, "EndTitle", "RUN OVER", 4.3f, 0.75f, Value);
        Text(screen, "CoinsCaption", "COINS", 2.75f, 0.42f, Caption);
        var coins = Text(screen, CoinsTextName, "0", 1.85f, 1.1f, Value);
        Text(screen, "DistanceCaption", "DISTANCE", 0.45f, 0.42f, Caption);
        var distance = Text(screen, DistanceTextName, "0", -0.45f, 1.1f, Value);
        Text(screen, "BestCaption", "BEST", -1.85f, 0.42f, Caption);
        var best = Text(screen, BestTextName, "0m", -2.65f, 0.8f, Best);

        // In front of the panel, so the dimming does not fall on it; the sticker's model is made for this depth.
        var sticker = new SceneObject(StickerName, screen);
        sticker.Transform.localPosition = new Vector3(2.35f, 0.95f, TextDepth) * (StickerDepth / TextDepth);
        Glow(sticker, MeshBook.NewBestSticker);
        var stickerText = new SceneObject("StickerText", sticker);
        stickerText.Transform.localPosition = new Vector3(0f, 0f, -0.01f);
        stickerText.Add(new Text3D { text = CaptionTables.Ride.Say("NEW!"), size = 0.042f, color = Value });
        sticker.SetActive(false);

        var row = new SceneObject(EndButtonsName, screen);
        row.Add(new Canvas { sortOrder = 10 });
        var places = UiBuild.Node("ButtonRow", row, ButtonRow);
        places.Transform.localScale = new Vector3(ButtonRowScale, ButtonRowScale, 1f);
        var again = RowButton(places, PlayAgainName, SpriteBook.RideAgain, 0);
        again.Add<ReplayRideClick>();
        var menu = RowButton(places, MainMenuName, SpriteBook.RideMenu, 1);
        menu.Add<MainMenuClick>();
        bool turkish = Runtime.Current.Options.Language == LocalizationTable.Turkish;
        var share = RowButton(places, ShareName, turkish ? SpriteBook.ShareTurkish : SpriteBook.ShareEnglish, 2);
        share.Add<ShareClick>();

        screen.Add(new EndScoreDisplayer
        {
            coinsText = coins,
            distancetext = distance,
            bestDistanceText = best,
            playAgainButton = again,
            mainMenuButton = menu,
            FbButton = share,
            NewSticker = sticker,
            originalPositions = new Vector3[3],
        });
        screen.Add<EndScreenView>();
        screen.SetActive(false);
        return screen;
    }

    static Text3D Text(SceneObject parent, string name, string text, float y, float size, Color colour)
    {
        var o = new SceneObject(name, parent);
        o.Transform.localPosition = new Vector3(0f, y, TextDepth);
        return o.Add(new Text3D { text = CaptionTables.Ride.Say(text), size = size, color = colour });
    }

    static SceneObject RowButton(SceneObject row, string name, string sprite, int index)
    {
        var button = UiBuild.Button(name, row, sprite, new Vector2(ButtonPlaces[index], 0f));
        button.Transform.localScale = new Vector3(1f / ButtonRowScale, 1f / ButtonRowScale, 1f);
        button.Get<Button>()!.pressedScale = 0.92f;
        return button;
    }
}
