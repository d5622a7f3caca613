/*
 * Builds the title screen: a menu panel with two tiles, plus an achievement popup and a message
 * popup. BuildTitle makes the panel and the tile badges first, because each popup builder takes
 * them as arguments and hands them to its own component. Both builders start from PopupShell, fill
 * the popup with rows, and pair each claimable or unread picture with a hidden twin for the later
 * state. The Achivement and Messages components sit on the canvas and receive the finished nodes.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Game.Shop;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Scenes;

public static partial class FixedScenes
{
    // The popups cover the upper screen and stop above the tiles, so a tap inside a popup never lands on a tile.
    public static readonly Vector2 LogoAt = new(0, 340), TaglineAt = new(0, 150), AchievementTile = new(-160, -330),
        MessageTile = new(160, -330), TileBadge = new(122, 102), PopupAt = new(0, 170), PopupBack = new(262, 330),
        FirstRow = new(0, 125), SecondRow = new(0, -45), ThirdRow = new(0, -215), PopupFooter = new(0, -330), CountAt = new(0, 245);
    static readonly Vector2 ClaimAt = new(165, 0), HeroAt = new(0, 0);
    /// <summary>
    /// Tiles centred at y -330 and 250 high reach up to -205; rows 150 high at a spacing of 170
    /// leave 20 units between them.
    /// </summary>
    public static readonly Vector2 TileSize = new(300, 250), RowSize = new(560, 150);

    static void BuildTitle(Scene scene)
    {
        var canvas = Frame("", "", out var loader);
        // The popups hang on the canvas and not on this panel, so disabling the panel leaves them
        // standing.
        var panel = UiBuild.Node("MenuPanel", canvas, default);
        panel.Add(new AlphaGroup());
        UiBuild.Sprite("logo", panel, SpriteBook.Logo, LogoAt);
        Text("tagline", panel, "Rewards and news from the road", TaglineAt, 30, Soft);
        UiBuild.Sprite("hero", panel, SpriteBook.TitleHero, HeroAt);
        Text("hint", panel, "Tap a tile to open it", new Vector2(0, -150), 24, Muted, outline: 0f);
        // Unlike the navigation buttons, the tiles carry a collider and no Button, so a press has
        // to find them by ray cast rather than through BindClick.
        var achievementTile = Collider(UiBuild.Sprite("menu04_achivement", panel, SpriteBook.TileAchievements, AchievementTile), TileSize);
        // The badge is a child of its tile, so its offset counts from the tile's centre: -160 +
        // 122 and -330 + 102 give -38, -228 on the canvas.
        var achievementBadge = UiBuild.Sprite("alramImageOut", achievementTile, SpriteBook.AchievementBadgeTwo, TileBadge);
        var messageTile = Collider(UiBuild.Sprite("menu03_message", panel, SpriteBook.TileMessages, MessageTile), TileSize);
        var messageBadge = UiBuild.Sprite("alramImageOut_message", messageTile, SpriteBook.MessageBadgeTwo, TileBadge);

        BuildAchievementPopup(canvas, panel, achievementBadge);
        BuildMessagePopup(canvas, panel, messageBadge);
        NavBar(canvas, loader, LoadLevel.Title);
    }

    /// <summary>
    /// Leaves the popup both inactive and at alpha 0, so showing it takes two steps: activate it
    /// and raise the alpha. Callers go on adding children to the hidden node. The name of the back
    /// button differs per popup, which lets code tell the two apart.
    /// </summary>
    static SceneObject PopupShell(string name, SceneObject canvas, string frame, string back)
    {
        var popup = UiBuild.Sprite(name, canvas, frame, PopupAt);
        popup.Add(new AlphaGroup { alpha = 0f });
        Collider(UiBuild.Sprite(back, popup, SpriteBook.BackRound, PopupBack), new Vector2(84, 84));
        return Hidden(popup);
    }

    static SceneObject Row(string name, SceneObject parent, Vector2 at) =>
        Collider(UiBuild.Sprite(name, parent, SpriteBook.Row, at), RowSize);

    static void BuildAchievementPopup(SceneObject canvas, SceneObject panel, SceneObject badge)
    {
        var popup = PopupShell("AchievementPopup", canvas, SpriteBook.PopupAchievements, "Btn_back");
        var scroll = UiBuild.Node("scrollBox", popup, default);
        var heartRow = Row("heart_btn", scroll, FirstRow);
        var heartNormal = UiBuild.Sprite("heartNormal", heartRow, SpriteBook.HeartIcon, new Vector2(-200, 0));
        // The normal and dim icons share one position, so swapping which one is active changes the
        // look in place.
        var heartDim = Hidden(UiBuild.Sprite("heartDim", heartRow, SpriteBook.HeartIconDim, new Vector2(-200, 0)));
        Text("heart_title", heartRow, "Heart hero", new Vector2(-135, 24), 30, Color.white, TextAlignment.Left);
        Text("heart_text", heartRow, "Ride 5 km clean", new Vector2(-135, -22), 22, Soft, TextAlignment.Left, 0f);
        var progress02 = UiBuild.Sprite("progress_02", heartRow, SpriteBook.ClaimReady, ClaimAt);
        var progress02Dim = Hidden(UiBuild.Sprite("progress_02_dim", heartRow, SpriteBook.ClaimDone, ClaimAt));

        var coinRow = Row("coins_btn", scroll, SecondRow);
        var coinsNormal = UiBuild.Sprite("coinsNormal", coinRow, SpriteBook.CoinsIcon, new Vector2(-200, 0));
        var coinsDim = Hidden(UiBuild.Sprite("conisDim", coinRow, SpriteBook.CoinsIconDim, new Vector2(-200, 0)));
        Text("coins_title", coinRow, "Coin hoarder", new Vector2(-135, 24), 30, Color.white, TextAlignment.Left);
        Text("coins_text", coinRow, "Bank 1000 coins", new Vector2(-135, -22), 22, Soft, TextAlignment.Left, 0f);
        var progress03 = UiBuild.Sprite("progress_03", coinRow, SpriteBook.ClaimReady, ClaimAt);
        var progress03Dim = Hidden(UiBuild.Sprite("progress_03_dim", coinRow, SpriteBook.ClaimDone, ClaimAt));
        // The locked row is made without Row and so gets no collider: a ray cast passes it by, and
        // it needs no dim twin.
        var lockedRow = UiBuild.Sprite("locked_row", scroll, SpriteBook.RowDim, ThirdRow);
        UiBuild.Sprite("locked_icon", lockedRow, SpriteBook.LockIcon, new Vector2(-200, 0));
        Text("locked_title", lockedRow, "Night rider", new Vector2(-135, 24), 30, Muted, TextAlignment.Left, 0f);
        Text("locked_text", lockedRow, "Finish a night ride", new Vector2(-135, -22), 22, Muted, TextAlignment.Left, 0f);
        UiBuild.Sprite("locked_claim", lockedRow, SpriteBook.ClaimLocked, ClaimAt);
        Text("footer", scroll, "Tap a reward to claim it", PopupFooter, 24, Muted, outline: 0f);

        // progress_02 belongs to the heart row and progress_03 to the coin row; crossing them
        // would show a claim on the wrong row.
        canvas.Add(new Achivement
        {
            heartNormal = heartNormal,
            heartDim = heartDim,
            coinsNormal = coinsNormal,
            conisDim = coinsDim,
            progress_02 = progress02,
            progress_02_dim = progress02Dim,
            progress_03 = progress03,
            progress_03_dim = progress03Dim,
            Popup = popup,
            onoffPaner = panel,
            alramImageOut = badge,
            scrollBox = scroll,
        });
    }

    static void BuildMessagePopup(SceneObject canvas, SceneObject panel, SceneObject badgeOut)
    {
        var popup = PopupShell("MessagePopup", canvas, SpriteBook.PopupMessages, "button_back");
        // This count sits inside the popup and hides with it, while badgeOut stays on the tile
        // outside; the component gets both.
        var badgeIn = UiBuild.Sprite("alramImageIn", popup, SpriteBook.CountTwo, CountAt);
        var scroll = UiBuild.Node("scrollBox_message", popup, default);
        var first = Row("heart_normal", scroll, FirstRow);
        var mail1 = UiBuild.Sprite("mail_unread", first, SpriteBook.MailIcon, new Vector2(-200, 0));
        var mail1Read = Hidden(UiBuild.Sprite("mail_read", first, SpriteBook.MailIconDim, new Vector2(-200, 0)));
        // The twins carry the same words and differ in name and read flag, so an edit to one text
        // has to be made in the other.
        var list01 = Message("list01Normal", first, "New bike in the garage", "The Eagle is waiting", false);
        var list01Dim = Hidden(Message("list01Dim", first, "New bike in the garage", "The Eagle is waiting", true));

        var second = Row("conis_normal", scroll, SecondRow);
        var mail2 = UiBuild.Sprite("mail2_unread", second, SpriteBook.MailIcon, new Vector2(-200, 0));
        var mail2Read = Hidden(UiBuild.Sprite("mail2_read", second, SpriteBook.MailIconDim, new Vector2(-200, 0)));
        var list02 = Message("list02Normal", second, "Weekend coin rush", "Every coin counts double", false);
        var list02Dim = Hidden(Message("list02Dim", second, "Weekend coin rush", "Every coin counts double", true));
        var welcome = UiBuild.Sprite("welcome_row", scroll, SpriteBook.RowDim, ThirdRow);
        UiBuild.Sprite("welcome_mail", welcome, SpriteBook.MailIconDim, new Vector2(-200, 0));
        // This message counts as read from the start, so it has one version and its row has no
        // collider.
        Message("welcome", welcome, "Welcome to the road", "Tilt to steer, dodge to live", true);
        Text("footer_message", scroll, "Tap a message to read it", PopupFooter, 24, Muted, outline: 0f);

        // The field names match those of Achivement, but here the heart pair holds the first
        // message's mail icons and the coins pair the second's.
        canvas.Add(new Messages
        {
            heartNormal = mail1,
            heartDim = mail1Read,
            coinsNormal = mail2,
            conisDim = mail2Read,
            list01Normal = list01,
            list01Dim = list01Dim,
            list02Normal = list02,
            list02Dim = list02Dim,
            Popup = popup,
            onoffPaner = panel,
            alramImageIn = badgeIn,
            alramImageOut = badgeOut,
            scrollBox = scroll,
        });
    }

    /// <summary>A message's two lines; read ones are greyed, with a tick where the unread dot was.</summary>
    static SceneObject Message(string name, SceneObject row, string title, string body, bool read)
    {
        // The node adds no offset of its own, so the lines and the mark are placed in row
        // coordinates, yet one call can hide them together.
        var node = UiBuild.Node(name, row, default);
        Text(name + "_title", node, title, new Vector2(-135, 24), 28, read ? Muted : Color.white, TextAlignment.Left, read ? 0f : 2f);
        Text(name + "_body", node, body, new Vector2(-135, -22), 22, read ? Muted : Soft, TextAlignment.Left, 0f);
        UiBuild.Sprite(name + "_mark", node, read ? SpriteBook.ReadMark : SpriteBook.Unread, new Vector2(236, 40));
        return node;
    }
}
