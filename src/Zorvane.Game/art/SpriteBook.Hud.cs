namespace Zorvane.Game.Art;

public static partial class SpriteBook
{
    public const string CoinPanel = "hud_coin_panel", Pause = "btn_pause", Speedometer = "hud_speedometer", Needle = "hud_needle",
        Brake = "btn_brake", Nitrous = "btn_nitrous", CameraButton = "btn_camera";

    /// <summary>The dial: a dark face with ticks round its upper arc; the needle sprite has the same box, so both turn about one centre.</summary>
    static SpriteRecipe Dial()
    {
        var layers = new List<SpriteLayer>
        {
            new EllipseLayer(0f, 0f, 1f, 1f, Palette.Ink),
            new EllipseLayer(0.04f, 0.04f, 0.92f, 0.92f, Palette.PanelBorder),
            new EllipseLayer(0.07f, 0.07f, 0.86f, 0.86f, Palette.Night),
        };
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI * (1.1f - 1.2f * i / 8f), d = i >= 6 ? 0.07f : 0.05f;
            var tick = i >= 6 ? Palette.Red : Palette.Teal;
            layers.Add(new EllipseLayer(0.5f + 0.36f * MathF.Cos(a) - d / 2f, 0.5f - 0.36f * MathF.Sin(a) - d / 2f, d, d, tick));
        }
        layers.Add(new TextLayer("km/h", 0.5f, 0.76f, 0.11f, Palette.Grey));
        return new SpriteRecipe(Speedometer, 190, 190, layers.ToArray());
    }

    static IEnumerable<SpriteRecipe> HudSprites()
    {
        yield return new SpriteRecipe(CoinPanel, 200, 64,
            new PanelLayer(0f, 0.05f, 1f, 0.95f, Palette.Shadow, Palette.Shadow, 0.5f),
            new PanelLayer(0f, 0f, 0.99f, 0.92f, Palette.PanelLight, Palette.Panel, 0.5f, Palette.Gold, 0.04f),
            new EllipseLayer(0.04f, 0.1f, 0.22f, 0.72f, Palette.GoldDark),
            new EllipseLayer(0.055f, 0.12f, 0.19f, 0.62f, Palette.Gold),
            new IconLayer(Icons.Star, 0.145f, 0.44f, 0.34f, Palette.GoldDark));
        yield return Round(Pause, 84, Icons.Pause, Palette.PanelBorder, Palette.PanelLight);
        yield return Dial();
        yield return new SpriteRecipe(Needle, 190, 190,
            new PanelLayer(0.485f, 0.18f, 0.03f, 0.34f, Palette.Red, Palette.RedDark, 0.5f),
            new EllipseLayer(0.44f, 0.44f, 0.12f, 0.12f, Palette.Hub));
        yield return Round(Brake, 150, Icons.Brake, Palette.Red, Palette.RedDark);
        yield return Round(Nitrous, 150, Icons.Nitrous, Rgba.Hex(0x5AB8FF), Rgba.Hex(0x1F5FC2));
        yield return Round(CameraButton, 88, Icons.Camera, Palette.PanelBorder, Palette.PanelLight);
    }
}
