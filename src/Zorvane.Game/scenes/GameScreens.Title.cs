/*
 * Builds the title screen's logo, vehicle picture, hint box and buttons, and the tutorial picture.
 * Start, items and settings get their click behaviours here, while leaderboard and more get theirs
 * by name from the services wiring.
 */
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Game.Shop;
using System.Numerics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

public static partial class GameScreens
{
    static void BuildTitle(SceneObject canvas)
    {
        var title = UiBuild.Sprite("title", canvas, "menu_English", ScreenLayout.Title);
        // Shows the first vehicle of the table, using the same picture as its card on the vehicle
        // screen.
        UiBuild.Sprite("penguin", canvas, SpriteBook.CarName(0), ScreenLayout.Penguin);

        var info = UiBuild.Node("Infopopup", canvas, ScreenLayout.Infopopup);
        UiBuild.Sprite("info 1", info, SpriteBook.InfoFrame, default);
        // The scene carries the English hint; Turkish replaces it, Japanese empties it and shows it in the frame.
        var hint = UiBuild.Label("Label - Info Text", info, SpriteCaptions.English.Hint, ScreenLayout.InfoText, ScreenLayout.InfoTextFontSize, Colour(Palette.White));
        var hintLabel = hint.Get<Label>()!;
        // The wrapping width and the box width come from the same constant, so changing one
        // without the other would wrap the text to a width the box does not have.
        hintLabel.MaxWidth = ScreenLayout.InfoTextWidth;
        hintLabel.size = new Vector2(ScreenLayout.InfoTextWidth, ScreenLayout.InfoTextHeight);

        UiBuild.Button("btn_start", canvas, "start_English", ScreenLayout.Start).Add<StartClick>();
        UiBuild.Button("btn_items", canvas, "change_English", ScreenLayout.Items).Add<ItemsClick>();
        // This button and btn_more are children of the title sprite, so they move and hide with it
        // and their positions count from its centre. The other buttons hang on the canvas and must
        // be handled separately.
        UiBuild.Button("btn_leaderboard", title, SpriteBook.Leaderboard, ScreenLayout.Leaderboard);
        UiBuild.Button("btn_settings", canvas, SpriteBook.Settings, ScreenLayout.SettingsButton).Add<SettingsClick>();
        UiBuild.Button("btn_more", title, SpriteBook.More, ScreenLayout.More);
    }

    static void BuildTutorial(SceneObject canvas) => UiBuild.Sprite("Tutorial", canvas, SpriteBook.Tutorial, ScreenLayout.Tutorial);
}
