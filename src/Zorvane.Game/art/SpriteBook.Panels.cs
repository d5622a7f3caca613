/*
 * Holds the larger panels and a few single pictures, with Panels yielding those that need no
 * caption set from outside. SettingsPanel and TitleLogo take their name and texts as arguments, so
 * one layout can serve several languages. Fitted captions get the picture's own pixel size, which
 * has to match the recipe.
 */
using Zorvane.Platform.Ui;

namespace Zorvane.Game.Art;

public static partial class SpriteBook
{
    public const string Black = "black", ItemsPanel = "items_bg", Coin = "coin",
        EndPanel = "endpopup_bg", StarBurst = "fx_star", Tutorial = "tutorial", InfoFrame = "frame1",
        InfoFrameJapanese = "frame1_japanese";

    /// <summary>Where the settings panel draws its two rows, as fractions of its height (the switches sit on them).</summary>
    public const float SettingsMusicRow = 0.45f, SettingsSoundRow = 0.74f;
    /// <summary>
    /// SettingsPanel uses these for its recipe and for fitting its captions, while the row
    /// fractions above refer to the height. Code placing the switches needs both.
    /// </summary>
    public const int SettingsWidth = 600, SettingsHeight = 470;

    /// <summary>The steering hint of the Japanese information frame (which has no text label over it), in two lines.</summary>
    static string[] JapaneseHint => SplitAfter(SpriteCaptions.Japanese.Hint, '、');

    /// <summary>
    /// Cuts after the first mark only and leaves the mark on the first part: "ab、cd" gives "ab、"
    /// and "cd". Without a mark the whole text comes back as one part; a mark at the very end gives
    /// an empty second part.
    /// </summary>
    static string[] SplitAfter(string text, char mark)
    {
        int cut = text.IndexOf(mark);
        return cut < 0 ? new[] { text } : new[] { text[..(cut + 1)], text[(cut + 1)..] };
    }

    /// <summary>
    /// Only the border colour and size vary between frames. The face stops at 0.98 by 0.97, leaving
    /// the shadow visible at the right and below.
    /// </summary>
    static SpriteRecipe Frame(string name, int w, int h, Rgba border) => new(name, w, h,
        new PanelLayer(0.01f, 0.02f, 0.98f, 0.98f, Palette.Shadow, Palette.Shadow, 0.08f),
        new PanelLayer(0f, 0f, 0.98f, 0.97f, Palette.PanelLight, Palette.Panel, 0.08f, border, 0.012f));

    /// <summary>The title wordmark with its subtitle ribbon in the given language.</summary>
    static SpriteRecipe TitleLogo(string name, string subtitle) => new(name, 620, 240,
        new TextLayer("ZORVANE", 0.5f, 0.38f, 0.5f, Palette.Orange, Palette.Ink),
        new PanelLayer(0.1f, 0.7f, 0.8f, 0.22f, Palette.Teal, Palette.TealDark, 0.5f, Palette.Ink, 0.01f),
        new TextLayer(subtitle, 0.5f, 0.81f, CaptionFit.Size(subtitle, 620, 240, 0.72f, 0.13f), Palette.White, Palette.Ink));

    static SpriteRecipe SettingsPanel(string name, SpriteCaptions c)
    {
        // Each row is a band of 0.19 centred on its row constant by subtracting 0.095: music
        // covers 0.355 to 0.545 and sound 0.645 to 0.835. Icon and caption use the constant
        // itself, so moving a row is a change of one number.
        const int w = SettingsWidth, h = SettingsHeight;
        return new SpriteRecipe(name, w, h,
            new PanelLayer(0.01f, 0.015f, 0.98f, 0.985f, Palette.Shadow, Palette.Shadow, 0.08f),
            new PanelLayer(0f, 0f, 0.98f, 0.97f, Palette.PanelLight, Palette.Panel, 0.08f, Palette.PanelBorder, 0.012f),
            new PanelLayer(0.18f, 0.06f, 0.62f, 0.16f, Palette.Orange, Palette.OrangeDark, 0.5f, Palette.Ink, 0.008f),
            new TextLayer(c.Settings, 0.49f, 0.14f, CaptionFit.Size(c.Settings, w, h, 0.54f, 0.095f), Palette.White, Palette.Ink),
            new PanelLayer(0.06f, SettingsMusicRow - 0.095f, 0.86f, 0.19f, Palette.Night, Palette.Night, 0.4f),
            new IconLayer(Icons.Music, 0.14f, SettingsMusicRow, 0.11f, Palette.Gold),
            new TextLayer(c.Music, 0.37f, SettingsMusicRow, CaptionFit.Size(c.Music, w, h, 0.3f, 0.078f), Palette.White),
            new PanelLayer(0.06f, SettingsSoundRow - 0.095f, 0.86f, 0.19f, Palette.Night, Palette.Night, 0.4f),
            new IconLayer(Icons.Sound, 0.14f, SettingsSoundRow, 0.11f, Palette.Gold),
            new TextLayer(c.Sound, 0.37f, SettingsSoundRow, CaptionFit.Size(c.Sound, w, h, 0.3f, 0.078f), Palette.White));
    }

    /// <summary>The title's information frame; the Japanese one carries its hint in the picture, one line per part.</summary>
    static SpriteRecipe InfoPanel(string name, params string[] hint)
    {
        // These feed both the recipe and the caption fit below. With no hint passed, the array is
        // empty, both loops do nothing and the frame shows just its phone symbol.
        const int w = 640, h = 150;
        var layers = new List<SpriteLayer>
        {
            new PanelLayer(0f, 0.04f, 1f, 0.96f, Palette.Shadow, Palette.Shadow, 0.25f),
            new PanelLayer(0f, 0f, 0.99f, 0.94f, Palette.PanelLight, Palette.Panel, 0.25f, Palette.Teal, 0.02f),
            new EllipseLayer(0.025f, 0.17f, 0.14f, 0.6f, Palette.Night),
            new IconLayer(Icons.Phone, 0.095f, 0.47f, 0.46f, Palette.Teal),
        };
        float size = 0.24f;
        // Takes the smallest fitting size over the lines, so the longest one decides and they look
        // alike. The width of 0.74 around 0.58 begins at 0.21, clear of the disc, which ends at
        // 0.165.
        foreach (var line in hint) size = MathF.Min(size, CaptionFit.Size(line, w, h, 0.74f, 0.24f));
        // Centres the block of lines on 0.47. One line has offset 0; two get -0.5 and +0.5 line
        // steps, so at size 0.24 they lie at 0.314 and 0.626. The division must stay in floating
        // point, or two lines would sit too low.
        for (int i = 0; i < hint.Length; i++)
            layers.Add(new TextLayer(hint[i], 0.58f, 0.47f + (i - (hint.Length - 1) / 2f) * size * 1.3f, size, Palette.White));
        return new SpriteRecipe(name, w, h, layers.ToArray());
    }

    static IEnumerable<SpriteRecipe> Panels()
    {
        // Despite its name this is a translucent dark blue veil the size of the canvas, denser
        // towards the bottom (alpha 70 to 175), so what lies behind stays visible.
        yield return new SpriteRecipe(Black, (int)Canvas.Width, (int)Canvas.Height, new PanelLayer(0f, 0f, 1f, 1f, Rgba.Hex(0x0A1A30, 70), Rgba.Hex(0x050A14, 175), 0f));
        yield return Frame(ItemsPanel, 680, 640, Palette.PanelBorder);
        yield return Frame(EndPanel, 600, 540, Palette.Gold);
        yield return new SpriteRecipe(Coin, 48, 48,
            new EllipseLayer(0f, 0.04f, 1f, 0.96f, Palette.GoldDark),
            new EllipseLayer(0.08f, 0f, 0.84f, 0.9f, Palette.Gold),
            new IconLayer(Icons.Star, 0.5f, 0.46f, 0.46f, Palette.GoldDark));
        // The two discs give a soft glow in the middle, and the four stars stay near the corners,
        // leaving the centre free.
        yield return new SpriteRecipe(StarBurst, 440, 150,
            new EllipseLayer(0.14f, 0f, 0.72f, 1f, Rgba.Hex(0xFFD54A, 40)),
            new EllipseLayer(0.26f, 0.12f, 0.48f, 0.76f, Rgba.Hex(0xFFD54A, 60)),
            new IconLayer(Icons.Star, 0.07f, 0.3f, 0.3f, Palette.Gold),
            new IconLayer(Icons.Star, 0.14f, 0.74f, 0.2f, Palette.Gold),
            new IconLayer(Icons.Star, 0.93f, 0.32f, 0.26f, Palette.Gold),
            new IconLayer(Icons.Star, 0.86f, 0.76f, 0.22f, Palette.Gold));
        // The arrows are ordinary text signs at 0.18 and 0.82, equally far from the phone at 0.5.
        yield return new SpriteRecipe(Tutorial, 560, 380,
            new PanelLayer(0f, 0f, 1f, 1f, Rgba.Hex(0x0E1A2B, 200), Rgba.Hex(0x0E1A2B, 200), 0.12f, Palette.Teal, 0.01f),
            new IconLayer(Icons.Phone, 0.5f, 0.42f, 0.5f, Palette.White),
            new TextLayer("<", 0.18f, 0.42f, 0.34f, Palette.Teal, Palette.Ink),
            new TextLayer(">", 0.82f, 0.42f, 0.34f, Palette.Teal, Palette.Ink),
            new IconLayer(Icons.Coin, 0.5f, 0.84f, 0.16f, Palette.Gold));
        yield return InfoPanel(InfoFrame);
        // The hint is split after its comma, so each part becomes a line of its own.
        yield return InfoPanel(InfoFrameJapanese, JapaneseHint);
    }
}
