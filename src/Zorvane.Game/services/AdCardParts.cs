/*
 * Builds the scene objects an ad is drawn with and hands them back as one bundle of references.
 * AdCard calls Build once with its own scene object, keeps the result and changes it directly from
 * then on: Present fills in the texts and activates the root, and the per-frame code moves the
 * sprites, fills the bar and updates the countdown. Taps return to AdCard through methods bound by
 * name on the host, so the host must carry that component.
 */
using System.Numerics;
using Zorvane.Game.Art;
using Zorvane.Platform.Rendering;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Services;

/// <summary>
/// The objects of the ad card, built once under the card's canvas: a dimmed backdrop, the framed house ad
/// with its animated road video, the texts, the reward row with the video's progress, the call to action
/// and the close button "ad_close". Positions are canvas units from the screen's centre, y up.
/// </summary>
internal sealed class AdCardParts
{
    public const int SortOrder = 1000;
    /// <summary>
    /// VideoHalfWidth is half of the 600 wide VideoSize, and AdCard.Slide wraps and fades pieces at
    /// those edges, so the two must change together. Three coins at a spacing of 200 fill the 600
    /// unit loop exactly, which keeps their gaps even as they wrap.
    /// </summary>
    public const float VideoHalfWidth = 300f, VideoY = 200f, HillsY = 175f, StripeY = 75f, StripeStartX = -300f,
        StripeSpacing = 150f, CoinY = 40f, CoinStartX = -200f, CoinSpacing = 200f, TruckY = 122f, TruckStartX = 260f,
        RiderX = -110f, RiderY = 48f;
    /// <summary>
    /// A rewarded ad's countdown sits below the progress bar at -280. An interstitial's moves up to
    /// -230, where it would overlap the reward chip if the reward row weren't hidden.
    /// </summary>
    public static readonly Vector3 VideoCountdownAt = new(0f, -325f, 0f), CountdownAt = new(0f, -230f, 0f);
    // The frame reaches further down than the card's last line, so the footer sits inside the border.
    static readonly Vector2 FrameSize = new(640f, 1030f), FrameCentre = new(0f, -14f), VideoSize = new(600f, 420f);

    public SceneObject root = null!, close = null!, rewardRow = null!;
    public Label headline = null!, tagline = null!, action = null!, countdown = null!, network = null!;
    public Sprite barFill = null!;
    public Sprite truck = null!;
    public Transform rider = null!;
    public Sprite[] stripes = null!, coins = null!;

    public static AdCardParts Build(SceneObject host)
    {
        // A canvas already on the host is kept, with its own sort order.
        if (host.Get<Canvas>() == null) host.Add(new Canvas { sortOrder = SortOrder });
        var p = new AdCardParts();
        var root = new SceneObject("ad_panel", host);
        // Stays inactive until AdCard.Present has set the texts and positions, so a half-prepared
        // card isn't drawn.
        root.SetActive(false);
        p.root = root;

        Tappable(SpriteAt(root, "ad_backdrop", AdSprites.Backdrop, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height)), host, nameof(AdCard.AdClicked));
        SpriteAt(root, "ad_frame", AdSprites.Frame, FrameCentre, FrameSize);

        SpriteAt(root, "ad_video_sky", AdSprites.Sky, new Vector2(0f, VideoY), VideoSize);
        SpriteAt(root, "ad_video_hills", AdSprites.Hills, new Vector2(0f, HillsY), new Vector2(600f, 120f));
        SpriteAt(root, "ad_video_road", AdSprites.Road, new Vector2(0f, 75f), new Vector2(600f, 170f));
        p.stripes = new Sprite[5];
        // All start at x 0; Animate(0) in AdCard.Present spreads them out before the card is
        // shown.
        for (int i = 0; i < p.stripes.Length; i++)
            p.stripes[i] = SpriteAt(root, "ad_video_stripe", AdSprites.Stripe, new Vector2(0f, StripeY), new Vector2(70f, 12f));
        // At x 260 the 150 wide truck has 300 - 260 - 75 = -35 units of room, so Slide gives it
        // alpha 0; it starts to fade in once x drops below 225.
        p.truck = SpriteAt(root, "ad_video_truck", AdSprites.Truck, new Vector2(TruckStartX, TruckY), new Vector2(150f, 90f));
        p.coins = new Sprite[3];
        for (int i = 0; i < p.coins.Length; i++)
            p.coins[i] = SpriteAt(root, "ad_video_coin", AdSprites.Coin, new Vector2(0f, CoinY), new Vector2(44f, 44f));
        // Only the transform is kept: the rider sways in place and doesn't go through Slide, which
        // needs a Sprite's size and colour.
        p.rider = SpriteAt(root, "ad_video_rider", AdSprites.Rider, new Vector2(RiderX, RiderY), new Vector2(180f, 110f)).Transform;
        SpriteAt(root, "ad_badge", AdSprites.Badge, new Vector2(-250f, 450f), new Vector2(96f, 44f));

        p.headline = LabelAt(root, "ad_headline", new Vector2(0f, -70f), 44, Color.white);
        p.tagline = LabelAt(root, "ad_tagline", new Vector2(0f, -130f), 28, new Color(0.75f, 0.82f, 0.92f));

        p.rewardRow = new SceneObject("ad_reward", root);
        SpriteAt(p.rewardRow, "ad_reward_chip", AdSprites.RewardChip, new Vector2(0f, -205f), new Vector2(260f, 70f));
        LabelAt(p.rewardRow, "ad_reward_text", new Vector2(25f, -205f), 34, Color.white).text = "+50";
        SpriteAt(p.rewardRow, "ad_bar_back", AdSprites.BarBack, new Vector2(0f, -280f), new Vector2(480f, 24f));
        p.barFill = SpriteAt(p.rewardRow, "ad_bar_fill", AdSprites.BarFill, new Vector2(0f, -280f), new Vector2(480f, 24f));
        p.barFill.fillDirection = FillDirection.LeftToRight;

        p.countdown = LabelAt(root, "ad_countdown", new Vector2(0f, -325f), 28, new Color(1f, 0.84f, 0.29f));

        var cta = SpriteAt(root, "ad_cta", AdSprites.Cta, new Vector2(0f, -410f), new Vector2(440f, 100f));
        Tappable(cta, host, nameof(AdCard.AdClicked));
        // The text is a child of the button, so a zero offset centres it there.
        p.action = LabelAt(cta.SceneObject, "ad_cta_text", Vector2.Zero, 38, Color.white);
        p.network = LabelAt(root, "ad_network", new Vector2(0f, -475f), 18, new Color(0.55f, 0.6f, 0.68f));

        var close = SpriteAt(root, CloseButtonName, AdSprites.Close, new Vector2(262f, 452f), new Vector2(80f, 80f));
        Tappable(close, host, nameof(AdCard.CloseClicked));
        p.close = close.SceneObject;
        return p;
    }

    const string CloseButtonName = AdCard.CloseButtonName;

    static Sprite SpriteAt(SceneObject parent, string name, string sprite, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Transform.localPosition = new Vector3(at, 0f);
        return o.Add(new Sprite { spriteName = sprite, size = size });
    }

    static Label LabelAt(SceneObject parent, string name, Vector2 at, int fontSize, Color color)
    {
        var o = new SceneObject(name, parent);
        o.Transform.localPosition = new Vector3(at, 0f);
        // A width of 580 leaves 30 units on each side inside the 640 wide frame.
        return o.Add(new Label { fontSize = fontSize, color = color, MaxWidth = 580f, outlineColor = Color.black, outlineWidth = 2f });
    }

    static void Tappable(Sprite sprite, SceneObject target, string method) =>
        sprite.SceneObject.Add(new Button { pressedScale = 0.95f }).BindClick(target, method);
}
