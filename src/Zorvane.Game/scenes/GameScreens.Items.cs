/*
 * Lays out the vehicle screen: a panel with the coin total, a close button, a video button and one
 * card for each entry of CarTable. Cards fill a grid of three columns and two rows, and each
 * carries its table tag and a UseClick. The video button gets its behaviour later, from the
 * services wiring.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Ride;
using Zorvane.Game.Shop;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

public static partial class GameScreens
{
    static void BuildItems(SceneObject canvas)
    {
        var items = UiBuild.Node("Items", canvas, ScreenLayout.ItemsPanel);
        UiBuild.TapBlocker("items_blocker", items);
        UiBuild.Sprite("items_bg", items, SpriteBook.ItemsPanel, default);
        UiBuild.Sprite("coin_icon", items, SpriteBook.Coin, ScreenLayout.ItemsCoinIcon);
        UiBuild.Label("Label - Coin2", items, "0", ScreenLayout.ItemsCoinLabel, 44, Colour(Palette.Gold)).Get<Label>()!.alignment = TextAlignment.Left;
        UiBuild.Button("btn_items_close", items, SpriteBook.Close, ScreenLayout.ItemsClose).Add<ItemsCloseClick>();

        var grid = UiBuild.Node("vehicles", items, ScreenLayout.VehicleGrid);
        // One index reads the names, tags, prices and pictures, so those tables must keep the same
        // order and have at least Count entries.
        for (int i = 0; i < CarTable.Count; i++)
        {
            // Index 4 lands in the middle column of the second row. The grid holds six cards: a
            // seventh, index 6, would fall on top of index 3.
            float x = ScreenLayout.VehicleColumns[i % 3];
            float y = i < 3 ? MainManager.ForSaleRowY1 : MainManager.ForSaleRowY2;
            var button = UiBuild.Button(CarTable.ButtonNames[i], grid, "buy_English", new Vector2(x, y));
            button.Tag = CarTable.Tags[i];
            button.Add<UseClick>();
            var picture = UiBuild.Sprite("picture", button, SpriteBook.CarName(i), ScreenLayout.CardPicture);
            picture.Transform.localScale = new Vector3(ScreenLayout.CardPictureScale);
            // A vehicle with price 0 gets no price label, so code that looks for one must expect
            // it to be absent.
            if (CarTable.Prices[i] > 0)
                UiBuild.Label("price", button, Fmt.Int(CarTable.Prices[i]), ScreenLayout.CardPrice, ScreenLayout.CardPriceFontSize, Colour(Palette.Gold));
        }

        // GameServicesWiring finds this button by name to add VideoClick; after a rename it would
        // only log a message and the button would do nothing.
        UiBuild.Button("btn_video", items, "video_English", ScreenLayout.Video);
    }
}
