/*
 * Supplies the recipes for the pictures shown during a run, yielded one at a time by HudSprites.
 * Round buttons come from the shared Round helper; dials, bars and panels are written out layer by
 * layer. Moving parts are pictures of their own, such as the needle apart from its dial and the
 * bar fill apart from its back, so they can change without the rest being redrawn.
 */
namespace Zorvane.Game.Art;

public static partial class SpriteBook
{
    public const string HudCoinPanel = "hud_coin_panel", HudPause = "btn_pause", HudSpeedometer = "hud_speedometer",
        HudNeedle = "hud_needle", HudBrake = "btn_brake", HudNitrous = "btn_nitrous", HudCamera = "btn_camera",
        HudBarBack = "hud_bar_back", HudBarFill = "hud_bar_fill", HudMagnet = "hud_magnet", HudRingDot = "hud_ring_dot",
        HudSparkle = "hud_sparkle";

    /// <summary>The run HUD: coin panel, pause, speedometer dial and needle, and the brake, nitrous and camera buttons.</summary>
    static IEnumerable<SpriteRecipe> HudSprites()
    {
        // The coin's disc spans 0.03 to 0.29, centred on the icon at 0.16. The space to the right
        // of it stays empty.
        yield return new SpriteRecipe(HudCoinPanel, 240, 72,
            new PanelLayer(0.02f, 0.08f, 0.96f, 0.9f, Palette.Shadow, Palette.Shadow, 0.5f),
            new PanelLayer(0.02f, 0f, 0.96f, 0.9f, Palette.PanelLight, Palette.Panel, 0.5f, Palette.PanelBorder, 0.04f),
            new EllipseLayer(0.03f, 0.06f, 0.26f, 0.8f, Palette.GoldDark),
            new IconLayer(Icons.Coin, 0.16f, 0.45f, 0.62f, Palette.Gold));
        yield return Round(HudPause, 96, Icons.Pause, Palette.PanelBorder, Palette.PanelLight);
        // Rim, face and hub share the centre 0.48, not 0.5, because the shadow takes the right and
        // lower margin. On 220 pixels that is about 105.6, the point a needle has to turn around.
        yield return new SpriteRecipe(HudSpeedometer, 220, 220,
            new EllipseLayer(0.02f, 0.04f, 0.96f, 0.96f, Palette.Shadow),
            new EllipseLayer(0f, 0f, 0.96f, 0.96f, Palette.PanelBorder),
            new EllipseLayer(0.05f, 0.05f, 0.86f, 0.86f, Palette.Night),
            new EllipseLayer(0.12f, 0.12f, 0.72f, 0.72f, Palette.NightLight),
            new TextLayer("km/h", 0.5f, 0.8f, 0.1f, Palette.Glass),
            new EllipseLayer(0.42f, 0.42f, 0.12f, 0.12f, Palette.Orange));
        // The bar runs from 0.04 to 0.54 of the height, so it ends just past the middle and the
        // lower part is empty. Turned about the picture's centre, it swings like a pointer with a
        // short tail.
        yield return new SpriteRecipe(HudNeedle, 16, 180,
            new PanelLayer(0.2f, 0.04f, 0.6f, 0.5f, Palette.Orange, Palette.OrangeDark, 0.5f));
        yield return Round(HudBrake, 150, Icons.Brake, Palette.Red, Palette.RedDark);
        yield return Round(HudNitrous, 150, Icons.Nitrous, Palette.Teal, Palette.TealDark);
        yield return Round(HudCamera, 96, Icons.Camera, Palette.Grey, Palette.GreyDark);
        yield return new SpriteRecipe(HudBarBack, 170, 22,
            new PanelLayer(0f, 0f, 1f, 1f, Palette.Ink, Palette.Night, 0.5f, Palette.PanelBorder, 0.12f));
        // Same size as HudBarBack, with the margin inside the picture: about 5 pixels at the ends
        // and 4 above and below. Drawn at the same place, it leaves the back's border visible.
        yield return new SpriteRecipe(HudBarFill, 170, 22,
            new PanelLayer(0.03f, 0.18f, 0.94f, 0.64f, Palette.Teal, Palette.TealDark, 0.5f));
        yield return Round(HudMagnet, 64, Icons.Magnet, Palette.Red, Palette.RedDark);
        yield return new SpriteRecipe(HudRingDot, 16, 16, new EllipseLayer(0f, 0f, 1f, 1f, Palette.Gold));
        // The smaller gold star lies on the white one, which stays visible as a bright edge.
        yield return new SpriteRecipe(HudSparkle, 96, 96,
            new IconLayer(Icons.Star, 0.5f, 0.5f, 0.95f, Palette.White),
            new IconLayer(Icons.Star, 0.5f, 0.5f, 0.6f, Palette.Gold));
    }
}
