/*
 * Builds the recipes for pill buttons, round icon buttons and vehicle cards as stacks of layers
 * placed in fractions of the sprite's size. Layers go from back to front: shadow, face, highlight
 * or window, then icon and caption. Pill and Card narrow the caption's room when there is an icon
 * and let CaptionFit choose the text size. IconButtons yields the finished sprites that depend on
 * an icon.
 */
namespace Zorvane.Game.Art;

public static partial class SpriteBook
{
    public const string Settings = "btn_settings", Leaderboard = "btn_leaderboard", More = "btn_more",
        Close = "btn_close", Play = "btn_play", Replay = "btn_replay", Selected = "selected",
        ShareEnglish = "share_en", ShareTurkish = "share_tr";

    /// <summary>A pill button with a drop shadow, a gradient face and a white caption that fits its face.</summary>
    static SpriteRecipe Pill(string name, int w, int h, string caption, Rgba top, Rgba bottom, string? icon = null, Rgba? ink = null)
    {
        var text = ink ?? Palette.White;
        var layers = new List<SpriteLayer>
        {
            new PanelLayer(0.02f, 0.1f, 0.96f, 0.9f, Palette.Shadow, Palette.Shadow, 0.5f),
            new PanelLayer(0.02f, 0f, 0.96f, 0.9f, top, bottom, 0.5f, Palette.Ink, 0.03f),
            new PanelLayer(0.08f, 0.06f, 0.84f, 0.3f, Rgba.Hex(0xFFFFFF, 60), Rgba.Hex(0xFFFFFF, 0), 0.5f),
        };
        // Without an icon the caption is centred and may fill 0.1 to 0.9 of the width.
        float textX = 0.5f, textW = 0.8f;
        if (icon != null)
        {
            // The face covers 0 to 0.9 of the height and the rest is shadow, so icon and caption
            // centre on 0.45, not 0.5.
            layers.Add(new IconLayer(icon, 0.15f, 0.45f, 0.5f, text));
            // The caption now spans 0.27 to 0.89 of the width, which keeps it right of the icon's
            // centre at 0.15.
            textX = 0.58f; textW = 0.62f;
        }
        float size = CaptionFit.Size(caption, w, h, textW, 0.46f);
        layers.Add(new TextLayer(caption, textX, 0.45f, size, text, Palette.Ink));
        return new SpriteRecipe(name, w, h, layers.ToArray());
    }

    static SpriteRecipe StartButton(string name, string caption) => Pill(name, 420, 120, caption, Palette.Orange, Palette.OrangeDark);

    static SpriteRecipe WideButton(string name, string caption, string icon, Rgba top, Rgba bottom) =>
        Pill(name, 340, 96, caption, top, bottom, icon);

    public const int CardWidth = 200, CardHeight = 116;

    /// <summary>
    /// A vehicle card of the vehicle screen: a dark window for the vehicle's picture over a coloured band
    /// with the caption. The same size for select, buy and selected, so the cards line up whatever they show.
    /// </summary>
    static SpriteRecipe Card(string name, string? caption, Rgba top, Rgba bottom, string? icon = null)
    {
        var layers = new List<SpriteLayer>
        {
            new PanelLayer(0.01f, 0.03f, 0.98f, 0.97f, Palette.Shadow, Palette.Shadow, 0.14f),
            new PanelLayer(0.01f, 0f, 0.98f, 0.96f, top, bottom, 0.14f, Palette.Ink, 0.015f),
            new PanelLayer(0.05f, 0.06f, 0.9f, 0.62f, Palette.NightLight, Palette.Night, 0.12f),
        };
        float textX = 0.5f, textW = 0.84f;
        if (icon != null)
        {
            // A gap between the icon and the caption, so a long one ("SATIN AL") does not run into the icon.
            layers.Add(new IconLayer(icon, caption == null ? 0.5f : 0.16f, 0.83f, 0.2f, Palette.White));
            // The caption keeps 0.31 to 0.89 of the width; the size below is fitted to this
            // narrower room.
            textX = 0.6f; textW = 0.58f;
        }
        // A null caption adds no text layer, and the icon above then sits in the middle of the
        // band.
        if (caption != null)
            layers.Add(new TextLayer(caption, textX, 0.83f, CaptionFit.Size(caption, CardWidth, CardHeight, textW, 0.2f), Palette.White, Palette.Ink));
        return new SpriteRecipe(name, CardWidth, CardHeight, layers.ToArray());
    }

    /// <summary>
    /// The lighter top ellipse ends at 0.79 of the height and the darker one at 0.89, which leaves
    /// a dark crescent below that gives the button depth. Ink, both faces and the icon share the
    /// centre line x = 0.48.
    /// </summary>
    static SpriteRecipe Round(string name, int size, string icon, Rgba top, Rgba bottom) => new(name, size, size,
        new EllipseLayer(0.04f, 0.1f, 0.92f, 0.9f, Palette.Shadow),
        new EllipseLayer(0.02f, 0.02f, 0.92f, 0.92f, Palette.Ink),
        new EllipseLayer(0.06f, 0.05f, 0.84f, 0.84f, bottom),
        new EllipseLayer(0.1f, 0.07f, 0.76f, 0.72f, top),
        new IconLayer(icon, 0.48f, 0.47f, 0.46f, Palette.White));

    /// <summary>
    /// Selected passes no caption, so its card needs no translation, while the share button comes
    /// once per language.
    /// </summary>
    static IEnumerable<SpriteRecipe> IconButtons()
    {
        yield return Round(Settings, 104, Icons.Gear, Palette.Teal, Palette.TealDark);
        yield return Round(Leaderboard, 104, Icons.Trophy, Palette.Gold, Palette.GoldDark);
        yield return Round(More, 104, Icons.More, Palette.PanelBorder, Palette.PanelLight);
        yield return Round(Close, 80, Icons.Close, Palette.Red, Palette.RedDark);
        yield return Round(Play, 200, Icons.Play, Palette.Green, Palette.GreenDark);
        yield return Round(Replay, 150, Icons.Replay, Palette.Orange, Palette.OrangeDark);
        yield return Card(Selected, null, Palette.Green, Palette.GreenDark, Icons.Check);
        yield return Pill(ShareEnglish, 210, 110, "SHARE", Palette.Teal, Palette.TealDark, Icons.Share);
        yield return Pill(ShareTurkish, 210, 110, "PAYLAŞ", Palette.Teal, Palette.TealDark, Icons.Share);
    }
}
