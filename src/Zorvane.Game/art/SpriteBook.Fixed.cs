/*
 * Describes pictures as data: each SpriteRecipe is a name, a pixel size and a stack of layers
 * listed from back to front. FixedSceneSprites drives the rest, writing one-off pictures in place
 * and calling helpers such as NavButton, Round, Pill and StageCard for families that differ in
 * caption, icon or colour. Positions and extents are fractions of the picture; panels and ellipses
 * are placed by their top left corner, icons and texts by their centre. No state is kept, so the
 * helpers can be called in any order.
 */
namespace Zorvane.Game.Art;

/// <summary>The pictures of the five fixed screens: their backdrop and buttons, the popups, bars, stage cards, stars and light.</summary>
public static partial class SpriteBook
{
    public const string FixedBackdrop = "fixed_bg", FixedHeader = "fixed_header", FixedCard = "fixed_card",
        NavTitle = "nav_title", NavPlay = "nav_play", NavStage = "nav_stage", NavEndpopup = "nav_endpopup", NavAnimation = "nav_animation",
        TileAchievements = "tile_achievements", TileMessages = "tile_messages",
        AchievementBadgeTwo = "achivement_alram_02@sprite", AchievementBadgeOne = "achivement_alram_01@sprite",
        MessageBadgeTwo = "message_alram_02@sprite", MessageBadgeOne = "message_alram_01@sprite",
        CountTwo = "count_02@sprite", CountOne = "count_01@sprite",
        PopupAchievements = "popup_achievements", PopupMessages = "popup_messages", BackRound = "btn_back_round",
        Row = "row_normal", RowDim = "row_dim", HeartIcon = "icon_heart", HeartIconDim = "icon_heart_dim",
        CoinsIcon = "icon_coins", CoinsIconDim = "icon_coins_dim", MailIcon = "icon_mail", MailIconDim = "icon_mail_dim",
        ClaimReady = "claim_ready", ClaimDone = "claim_done", ClaimLocked = "claim_locked", LockIcon = "icon_lock", Unread = "unread_dot", ReadMark = "read_mark",
        BarTrack = "bar_track", BarGreen = "bar_green", BarYellow = "bar_yellow", BarRed = "bar_red", BarOrange = "bar_orange",
        LoadingTrack = "loading_track", BarLoading = "bar_loading",
        CardHighway = "card_highway", CardCity = "card_city", CardNight = "card_night", CardUrban = "card_urban",
        StarOn = "star_on", StarOff = "star_off", Ribbon = "stage_ribbon", LightRays = "fx_rays", Glow = "fx_glow",
        ReplayButton = "btn_replay_wide", Chip = "anim_chip", LaneTag = "lane_tag", Notice = "replay_notice",
        LaneSlot = "anim_slot", ResultBackdrop = "result_bg", TitleHero = "title_hero";

    /// <summary>
    /// These sizes feed both the recipes and the sums made from them: the bar track, for one, is
    /// BarWidth + 12 by BarHeight + 12, so it follows when a bar is resized.
    /// </summary>
    public const int NavWidth = 160, NavHeight = 100, BarWidth = 500, BarHeight = 40, StageCardWidth = 300, StageCardHeight = 230;

    /// <summary>
    /// The shadow is listed first and sits 2% right and 8% down, so only its right and lower edges
    /// show past the face. Icon and caption are centred on 0.48, half of the face's 0.96 width, not
    /// on the middle of the picture.
    /// </summary>
    static SpriteRecipe NavButton(string name, string caption, string icon, Rgba top, Rgba bottom) => new(name, NavWidth, NavHeight,
        new PanelLayer(0.02f, 0.08f, 0.96f, 0.92f, Palette.Shadow, Palette.Shadow, 0.35f),
        new PanelLayer(0f, 0f, 0.96f, 0.9f, top, bottom, 0.35f, Palette.Ink, 0.025f),
        new IconLayer(icon, 0.48f, 0.3f, 0.3f, Palette.White),
        new TextLayer(caption, 0.48f, 0.66f, CaptionFit.Size(caption, NavWidth, NavHeight, 0.8f, 0.24f), Palette.White, Palette.Ink));

    /// <summary>
    /// The dark disc is 0.43 of 300 by 0.52 of 250, about 129 by 130 pixels, so it looks round on a
    /// picture that is not square. Its centre (0.485, 0.36) is also the icon's. CaptionFit gets the
    /// same 300 by 250 as the recipe: change both together, and recheck the disc.
    /// </summary>
    static SpriteRecipe Tile(string name, string caption, string icon, Rgba accent) => new(name, 300, 250,
        new PanelLayer(0.02f, 0.04f, 0.97f, 0.96f, Palette.Shadow, Palette.Shadow, 0.14f),
        new PanelLayer(0f, 0f, 0.97f, 0.94f, Palette.PanelLight, Palette.Panel, 0.14f, accent, 0.016f),
        new EllipseLayer(0.27f, 0.1f, 0.43f, 0.52f, Palette.Night),
        new IconLayer(icon, 0.485f, 0.36f, 0.32f, accent),
        new TextLayer(caption, 0.485f, 0.8f, CaptionFit.Size(caption, 300, 250, 0.86f, 0.11f), Palette.White, Palette.Ink));

    /// <summary>
    /// The red disc is inset by 0.09 on each side, which leaves a white rim of about 6.5 pixels.
    /// The text size is fixed and not fitted, which suits the single digits passed in.
    /// </summary>
    static SpriteRecipe Badge(string name, string count) => new(name, 72, 72,
        new EllipseLayer(0f, 0f, 1f, 1f, Palette.White),
        new EllipseLayer(0.09f, 0.09f, 0.82f, 0.82f, Palette.Red),
        new TextLayer(count, 0.5f, 0.52f, 0.5f, Palette.White));

    /// <summary>
    /// The radius of 0.5 rounds the ends fully. The text size is fixed here too, so a text longer
    /// than "2 NEW" has to be checked against the 150 pixel width.
    /// </summary>
    static SpriteRecipe CountPill(string name, string text) => new(name, 150, 50,
        new PanelLayer(0f, 0f, 1f, 1f, Palette.Red, Palette.RedDark, 0.5f, Palette.White, 0.04f),
        new TextLayer(text, 0.5f, 0.52f, 0.5f, Palette.White));

    /// <summary>
    /// The two colours fill the heading pill, and the first also draws the border of the body. The
    /// pill runs from 0.17 to 0.81, so its middle is 0.49, the centre of the 0.98 wide body and of
    /// the caption.
    /// </summary>
    static SpriteRecipe PopupFrame(string name, string caption, Rgba top, Rgba bottom) => new(name, 640, 780,
        new PanelLayer(0.01f, 0.015f, 0.98f, 0.985f, Palette.Shadow, Palette.Shadow, 0.06f),
        new PanelLayer(0f, 0f, 0.98f, 0.975f, Opaque(Palette.PanelLight), Opaque(Palette.Panel), 0.06f, top, 0.008f),
        new PanelLayer(0.17f, 0.035f, 0.64f, 0.1f, top, bottom, 0.5f, Palette.Ink, 0.005f),
        new TextLayer(caption, 0.49f, 0.086f, CaptionFit.Size(caption, 640, 780, 0.56f, 0.055f), Palette.White, Palette.Ink));

    // A popup's body hides what it covers, so its lines read on their own.
    static Rgba Opaque(Rgba c) => new(c.R, c.G, c.B, 255);

    // The title's centre piece: a bike racing along a lit road for the coins ahead.
    static SpriteRecipe Hero()
    {
        // The two faint discs overlap, so the light is strongest where the bike stands and fades
        // in steps outwards. They come first in the list because road, bike and coins must cover
        // them.
        var layers = new List<SpriteLayer>
        {
            new EllipseLayer(0.12f, 0.02f, 0.76f, 0.96f, Rgba.Hex(0x2ED3BE, 14)),
            new EllipseLayer(0.26f, 0.14f, 0.48f, 0.72f, Rgba.Hex(0x2ED3BE, 20)),
            new PanelLayer(0.03f, 0.72f, 0.94f, 0.2f, Rgba.Hex(0x3A3F4A), Rgba.Hex(0x24272F), 0.5f, Palette.PanelBorder, 0.012f),
        };
        // Six dashes step by 0.145 from 0.1; the last ends at 0.895, inside the road, which ends
        // at 0.97. Their middle, 0.82, is the middle of the road's height.
        for (int i = 0; i < 6; i++) layers.Add(new PanelLayer(0.1f + i * 0.145f, 0.805f, 0.07f, 0.03f, Palette.White, Palette.White, 0.5f));
        // Speed lines behind the bike: each starts 0.03 further right and is 0.04 shorter than the
        // one above. The widths are 0.2, 0.16 and 0.12, so the right ends stay close together, at
        // 0.32, 0.31 and 0.3.
        for (int i = 0; i < 3; i++) layers.Add(new PanelLayer(0.12f + i * 0.03f, 0.3f + i * 0.12f, 0.2f - i * 0.04f, 0.035f, Rgba.Hex(0x2ED3BE, 90), Rgba.Hex(0x2ED3BE, 90), 0.5f));
        layers.Add(new IconLayer(Icons.Bike, 0.5f, 0.42f, 0.62f, Palette.Teal));
        // The coins shrink from 0.18 to 0.14 to 0.1 while they step right and down, which makes
        // them seem to recede.
        layers.Add(new IconLayer(Icons.Coin, 0.76f, 0.36f, 0.18f, Palette.Gold));
        layers.Add(new IconLayer(Icons.Coin, 0.86f, 0.46f, 0.14f, Palette.Gold));
        layers.Add(new IconLayer(Icons.Coin, 0.94f, 0.54f, 0.1f, Palette.Gold));
        return new SpriteRecipe(TitleHero, 600, 240, layers.ToArray());
    }

    /// <summary>
    /// The bottom colour shows as a rim around the top colour. That rim is 0.05 high above the
    /// inner disc and 0.08 below it, which makes the button look raised. The size is used for both
    /// sides, so the picture is square; the HUD buttons are built here as well.
    /// </summary>
    static SpriteRecipe Round(string name, int size, string icon, Rgba top, Rgba bottom, float iconSize = 0.5f) => new(name, size, size,
        new EllipseLayer(0f, 0.05f, 1f, 0.95f, Palette.Shadow),
        new EllipseLayer(0f, 0f, 1f, 0.95f, bottom),
        new EllipseLayer(0.06f, 0.05f, 0.88f, 0.82f, top),
        new IconLayer(icon, 0.5f, 0.47f, iconSize, Palette.White));

    /// <summary>
    /// A null icon gives a pill with a caption alone; otherwise the icon takes the left end and the
    /// caption moves aside. Pills share one size, 190 by 56, so the claim states can replace each
    /// other in place.
    /// </summary>
    static SpriteRecipe Pill(string name, string caption, Rgba top, Rgba bottom, string? icon = null)
    {
        var layers = new List<SpriteLayer> { new PanelLayer(0f, 0f, 1f, 1f, top, bottom, 0.5f, Palette.Ink, 0.03f) };
        if (icon != null) layers.Add(new IconLayer(icon, 0.18f, 0.5f, 0.55f, Palette.White));
        // With an icon the caption may take 0.56 around 0.58, that is 0.3 to 0.86, which clears
        // the icon centred at 0.18. Without one it may take 0.8 around 0.5, that is 0.1 to 0.9.
        layers.Add(new TextLayer(caption, icon != null ? 0.58f : 0.5f, 0.52f, CaptionFit.Size(caption, 190, 56, icon != null ? 0.56f : 0.8f, 0.48f), Palette.White, Palette.Ink));
        return new SpriteRecipe(name, 190, 56, layers.ToArray());
    }

    /// <summary>
    /// The second panel is a highlight over the upper part, from 0.12 to 0.42 of the height, white
    /// fading from alpha 70 to 10. Being fractional, it suits both the 500 by 40 bars and the 560
    /// by 32 loading bar.
    /// </summary>
    static SpriteRecipe Bar(string name, int w, int h, Rgba top, Rgba bottom) => new(name, w, h,
        new PanelLayer(0f, 0f, 1f, 1f, top, bottom, 0.5f),
        new PanelLayer(0.02f, 0.12f, 0.96f, 0.3f, Rgba.Hex(0xFFFFFF, 70), Rgba.Hex(0xFFFFFF, 10), 0.5f));

    // A level card: a sky, a road running to the horizon with its centre line, and the scenery of that level.
    static SpriteRecipe StageCard(string name, Rgba skyTop, Rgba skyBottom, Rgba ground, Rgba scenery, bool lights)
    {
        // The ground starts at 0.5, which is the horizon: scenery stands on that line and the road
        // begins at it. Move it in all these places or the blocks will float or sink.
        var layers = new List<SpriteLayer>
        {
            new PanelLayer(0.01f, 0.02f, 0.98f, 0.98f, Palette.Shadow, Palette.Shadow, 0.1f),
            new PanelLayer(0f, 0f, 0.98f, 0.97f, skyTop, skyBottom, 0.1f, Palette.White, 0.012f),
            new PanelLayer(0.03f, 0.5f, 0.92f, 0.42f, ground, ground, 0.04f),
        };
        for (int i = 0; i < 5; i++)
        {
            // Heights cycle through 0.12, 0.17 and 0.22, so five blocks get 0.12, 0.17, 0.22,
            // 0.12, 0.17. Subtracting the height from 0.5 keeps each foot on the horizon.
            float h = 0.12f + 0.05f * (i % 3);
            layers.Add(new PanelLayer(0.05f + i * 0.18f, 0.5f - h, 0.12f, h, scenery, scenery, 0.1f));
            // The lit window lies 0.03 below the block's top, and even the lowest block, 0.12
            // high, holds its 0.025 height.
            if (lights) layers.Add(new PanelLayer(0.08f + i * 0.18f, 0.53f - h, 0.05f, 0.025f, Palette.Gold, Palette.Gold, 0.2f));
        }
        // The road has the same top and height as the ground, so it covers the ground's middle
        // strip; it must be added after the ground.
        layers.Add(new PanelLayer(0.3f, 0.5f, 0.38f, 0.42f, Rgba.Hex(0x3A3F4A), Rgba.Hex(0x24272F), 0.02f));
        // Dashes start at 0.54, 0.67 and 0.8; the last ends at 0.87, before the road's end at
        // 0.92.
        for (int i = 0; i < 3; i++) layers.Add(new PanelLayer(0.475f, 0.54f + i * 0.13f, 0.025f, 0.07f, Palette.White, Palette.White, 0.2f));
        return new SpriteRecipe(name, StageCardWidth, StageCardHeight, layers.ToArray());
    }

    /// <summary>
    /// As an iterator it builds a recipe only when the caller asks for the next one, and
    /// enumerating it again builds them all anew.
    /// </summary>
    static IEnumerable<SpriteRecipe> FixedSceneSprites()
    {
        // The dark strip starts at 0.885 of 1280, about pixel 1133, and reaches the lower edge.
        // ResultBackdrop repeats it with the same numbers, so the strip stays put when one
        // backdrop replaces the other.
        yield return new SpriteRecipe(FixedBackdrop, 720, 1280,
            new PanelLayer(0f, 0f, 1f, 1f, Palette.NightLight, Palette.Night, 0f),
            new PanelLayer(0f, 0.885f, 1f, 0.115f, Rgba.Hex(0x0A1422), Rgba.Hex(0x050A14), 0f));
        yield return new SpriteRecipe(ResultBackdrop, 720, 1280,
            new PanelLayer(0f, 0f, 1f, 1f, Rgba.Hex(0xFFB547), Rgba.Hex(0xC9421A), 0f),
            new PanelLayer(0f, 0.885f, 1f, 0.115f, Rgba.Hex(0x0A1422), Rgba.Hex(0x050A14), 0f));
        // Same 380 by 96 size as Chip, so a chip covers its slot exactly when both are drawn at
        // the same place and scale. The slot is translucent and lets the backdrop through.
        yield return new SpriteRecipe(LaneSlot, 380, 96,
            new PanelLayer(0f, 0.04f, 0.98f, 0.9f, Rgba.Hex(0x050A14, 110), Rgba.Hex(0x050A14, 70), 0.3f, Rgba.Hex(0x4F7BB0, 120), 0.012f));
        yield return new SpriteRecipe(FixedHeader, 640, 104,
            new PanelLayer(0.01f, 0.08f, 0.98f, 0.92f, Palette.Shadow, Palette.Shadow, 0.5f),
            new PanelLayer(0f, 0f, 0.98f, 0.9f, Palette.Orange, Palette.OrangeDark, 0.5f, Palette.Ink, 0.03f));
        yield return new SpriteRecipe(FixedCard, 640, 600,
            new PanelLayer(0.01f, 0.015f, 0.98f, 0.985f, Palette.Shadow, Palette.Shadow, 0.07f),
            new PanelLayer(0f, 0f, 0.98f, 0.975f, Palette.PanelLight, Palette.Panel, 0.07f, Palette.PanelBorder, 0.008f));
        // The five buttons share their colours, so only caption and icon tell them apart. The
        // caption need not echo the name: NavEndpopup reads "RESULT" and NavAnimation reads
        // "MOTION".
        yield return NavButton(NavTitle, "TITLE", Icons.Star, Palette.Teal, Palette.TealDark);
        yield return NavButton(NavPlay, "PLAY", Icons.Play, Palette.Teal, Palette.TealDark);
        yield return NavButton(NavStage, "STAGE", Icons.Car, Palette.Teal, Palette.TealDark);
        yield return NavButton(NavEndpopup, "RESULT", Icons.Trophy, Palette.Teal, Palette.TealDark);
        yield return NavButton(NavAnimation, "MOTION", Icons.Arrow, Palette.Teal, Palette.TealDark);
        yield return Hero();
        yield return Tile(TileAchievements, "ACHIEVEMENTS", Icons.Trophy, Palette.Gold);
        yield return Tile(TileMessages, "MESSAGES", Icons.Mail, Palette.Teal);
        // The achievement and message badges look alike but keep separate names, so each can be
        // addressed on its own.
        yield return Badge(AchievementBadgeTwo, "2");
        yield return Badge(AchievementBadgeOne, "1");
        yield return Badge(MessageBadgeTwo, "2");
        yield return Badge(MessageBadgeOne, "1");
        yield return CountPill(CountTwo, "2 NEW");
        yield return CountPill(CountOne, "1 NEW");
        yield return PopupFrame(PopupAchievements, "ACHIEVEMENTS", Palette.Gold, Palette.GoldDark);
        yield return PopupFrame(PopupMessages, "MESSAGES", Palette.Teal, Palette.TealDark);
        yield return Round(BackRound, 84, Icons.Close, Palette.Red, Palette.RedDark, 0.42f);
        yield return new SpriteRecipe(Row, 560, 150,
            new PanelLayer(0f, 0f, 1f, 1f, Rgba.Hex(0x35547F), Rgba.Hex(0x223A5C), 0.18f, Palette.Teal, 0.012f));
        // Same size, radius and border width as Row, so a row can change to its dim look without
        // moving its contents.
        yield return new SpriteRecipe(RowDim, 560, 150,
            new PanelLayer(0f, 0f, 1f, 1f, Rgba.Hex(0x2A3446), Rgba.Hex(0x1E2636), 0.18f, Palette.GreyDark, 0.012f));
        // Each icon has a grey twin of the same size and symbol, so swapping the pair changes the
        // colour only.
        yield return Round(HeartIcon, 96, Icons.Heart, Palette.Red, Palette.RedDark);
        yield return Round(HeartIconDim, 96, Icons.Heart, Palette.Grey, Palette.GreyDark);
        yield return Round(CoinsIcon, 96, Icons.Coin, Palette.Gold, Palette.GoldDark);
        yield return Round(CoinsIconDim, 96, Icons.Coin, Palette.Grey, Palette.GreyDark);
        yield return Round(MailIcon, 96, Icons.Mail, Palette.Teal, Palette.TealDark);
        yield return Round(MailIconDim, 96, Icons.Mail, Palette.Grey, Palette.GreyDark);
        yield return Pill(ClaimReady, "CLAIM", Palette.Green, Palette.GreenDark);
        yield return Pill(ClaimDone, "DONE", Palette.Grey, Palette.GreyDark, Icons.Check);
        yield return Pill(ClaimLocked, "LOCKED", Palette.GreyDark, Palette.Ink, Icons.Lock);
        yield return Round(LockIcon, 96, Icons.Lock, Palette.GreyDark, Palette.Ink, 0.46f);
        yield return new SpriteRecipe(Unread, 28, 28, new EllipseLayer(0f, 0f, 1f, 1f, Palette.Orange));
        yield return new SpriteRecipe(ReadMark, 40, 40, new IconLayer(Icons.Check, 0.5f, 0.5f, 0.9f, Palette.Grey));
        // The extra 12 pixels leave a 6 pixel margin on each side when a bar is centred on the
        // track.
        yield return new SpriteRecipe(BarTrack, BarWidth + 12, BarHeight + 12,
            new PanelLayer(0f, 0f, 1f, 1f, Palette.Ink, Palette.Night, 0.5f, Palette.PanelBorder, 0.05f));
        yield return Bar(BarGreen, BarWidth, BarHeight, Palette.Green, Palette.GreenDark);
        yield return Bar(BarYellow, BarWidth, BarHeight, Palette.Gold, Palette.GoldDark);
        yield return Bar(BarRed, BarWidth, BarHeight, Palette.Red, Palette.RedDark);
        yield return Bar(BarOrange, BarWidth, BarHeight, Palette.Orange, Palette.OrangeDark);
        // 572 by 44 is the 560 by 32 loading bar plus the same 12 pixels. These are plain numbers,
        // so change them together with BarLoading.
        yield return new SpriteRecipe(LoadingTrack, 572, 44,
            new PanelLayer(0f, 0f, 1f, 1f, Palette.Ink, Palette.Night, 0.5f, Palette.Teal, 0.06f));
        yield return Bar(BarLoading, 560, 32, Palette.Teal, Palette.TealDark);
        // The last argument switches on the lit windows; the night and urban cards have them.
        yield return StageCard(CardHighway, Rgba.Hex(0x6EC6FF), Rgba.Hex(0xBFE8FF), Rgba.Hex(0x4CAF50), Rgba.Hex(0x2E7D32), false);
        yield return StageCard(CardCity, Rgba.Hex(0x90CAF9), Rgba.Hex(0xE3F2FD), Rgba.Hex(0x9E9E9E), Rgba.Hex(0x546E7A), false);
        yield return StageCard(CardNight, Rgba.Hex(0x0B1026), Rgba.Hex(0x27325C), Rgba.Hex(0x1C2331), Rgba.Hex(0x2B3550), true);
        yield return StageCard(CardUrban, Rgba.Hex(0xFFB74D), Rgba.Hex(0xFFE0B2), Rgba.Hex(0x8D6E63), Rgba.Hex(0x6D4C41), true);
        // A larger dark star, set 0.05 lower, serves as the edge and shade of the bright one.
        // StarOff repeats the geometry, so a star can light up without shifting.
        yield return new SpriteRecipe(StarOn, 88, 88,
            new IconLayer(Icons.Star, 0.5f, 0.53f, 1f, Palette.GoldDark),
            new IconLayer(Icons.Star, 0.5f, 0.48f, 0.86f, Palette.Gold));
        yield return new SpriteRecipe(StarOff, 88, 88,
            new IconLayer(Icons.Star, 0.5f, 0.53f, 1f, Palette.Ink),
            new IconLayer(Icons.Star, 0.5f, 0.48f, 0.86f, Palette.GreyDark));
        // The tails reach 0.12 in from each side and the front band spans 0.06 to 0.94. Listed
        // last, the band covers the inner half of both tails, so they seem to fold behind it.
        yield return new SpriteRecipe(Ribbon, 620, 110,
            new PanelLayer(0f, 0.12f, 0.12f, 0.7f, Palette.GoldDark, Palette.GoldDark, 0.1f),
            new PanelLayer(0.88f, 0.12f, 0.12f, 0.7f, Palette.GoldDark, Palette.GoldDark, 0.1f),
            new PanelLayer(0.06f, 0f, 0.88f, 0.82f, Palette.Gold, Palette.GoldDark, 0.3f, Palette.Ink, 0.02f));
        yield return new SpriteRecipe(LightRays, 720, 720, new IconLayer(Icons.Rays, 0.5f, 0.5f, 1f, Rgba.Hex(0xFFF6D8, 70)));
        // Both discs are centred on 0.5; where they overlap their alphas add up to a brighter
        // core.
        yield return new SpriteRecipe(Glow, 420, 420,
            new EllipseLayer(0.1f, 0.1f, 0.8f, 0.8f, Rgba.Hex(0xFFF6D8, 50)),
            new EllipseLayer(0.25f, 0.25f, 0.5f, 0.5f, Rgba.Hex(0xFFFFFF, 70)));
        yield return new SpriteRecipe(ReplayButton, 240, 84,
            new PanelLayer(0.01f, 0.08f, 0.98f, 0.92f, Palette.Shadow, Palette.Shadow, 0.5f),
            new PanelLayer(0f, 0f, 0.98f, 0.9f, Palette.Orange, Palette.OrangeDark, 0.5f, Palette.Ink, 0.02f),
            new IconLayer(Icons.Replay, 0.2f, 0.45f, 0.5f, Palette.White),
            new TextLayer("REPLAY", 0.6f, 0.45f, 0.36f, Palette.White, Palette.Ink));
        // These are the discs of Round with the same numbers, written out because Round also adds
        // an icon and this tag has none.
        yield return new SpriteRecipe(LaneTag, 84, 84,
            new EllipseLayer(0f, 0.05f, 1f, 0.95f, Palette.Shadow),
            new EllipseLayer(0f, 0f, 1f, 0.95f, Palette.OrangeDark),
            new EllipseLayer(0.06f, 0.05f, 0.88f, 0.82f, Palette.Orange));
        yield return Pill(Notice, "REPLAYED", Palette.Teal, Palette.TealDark, Icons.Replay);
        yield return new SpriteRecipe(Chip, 380, 96,
            new PanelLayer(0.01f, 0.08f, 0.98f, 0.92f, Palette.Shadow, Palette.Shadow, 0.3f),
            new PanelLayer(0f, 0f, 0.98f, 0.9f, Palette.PanelLight, Palette.Panel, 0.3f, Palette.Teal, 0.02f));
    }
}
