namespace Zorvane.Game.Art;

public static partial class SpriteBook
{
    public const string OnTrack = "on_bg@sprite", OffTrack = "off_bg@sprite";

    /// <summary>The suffixes of the slide-switch knobs, one per captioned language.</summary>
    public static readonly string[] SwitchSuffixes = { "en", "ja", "tr" };

    static SpriteCaptions SwitchCaptions(string suffix) => suffix switch
    {
        "ja" => SpriteCaptions.Japanese,
        "tr" => SpriteCaptions.Turkish,
        _ => SpriteCaptions.English,
    };

    static SpriteRecipe Knob(string name, string caption, Rgba top, Rgba bottom, Rgba ink) => new(name, 80, 48,
        new PanelLayer(0.03f, 0.08f, 0.94f, 0.9f, Palette.Shadow, Palette.Shadow, 0.5f),
        new PanelLayer(0.03f, 0.02f, 0.94f, 0.9f, top, bottom, 0.5f, Palette.Ink, 0.04f),
        // The knob's round ends leave its straight middle for the caption; a cedilla or a dot must stay clear of the rim too.
        new TextLayer(caption, 0.5f, 0.45f, CaptionFit.Size(caption, 80, 48, 0.6f, 0.36f), ink));

    static SpriteRecipe Track(string name, Rgba top, Rgba bottom) => new(name, 124, 56,
        new PanelLayer(0f, 0f, 1f, 1f, bottom, top, 0.5f, Palette.Ink, 0.05f));

    static IEnumerable<SpriteRecipe> Switches()
    {
        yield return Track(OnTrack, Palette.Green, Palette.GreenDark);
        yield return Track(OffTrack, Palette.GreyDark, Palette.Ink);
        foreach (var suffix in SwitchSuffixes)
        {
            var c = SwitchCaptions(suffix);
            yield return Knob("toggle_on_" + suffix, c.On, Palette.White, Palette.Hub, Palette.GreenDark);
            yield return Knob("toggle_off_" + suffix, c.Off, Palette.Grey, Palette.GreyDark, Palette.White);
        }
    }
}
