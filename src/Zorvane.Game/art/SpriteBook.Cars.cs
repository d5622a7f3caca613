namespace Zorvane.Game.Art;

public static partial class SpriteBook
{
    public const int CarCount = 6;

    /// <summary>The title's picture of vehicle <paramref name="index"/> (0..5): "car1" … "car6".</summary>
    public static string CarName(int index) => CarNames[index];

    static readonly string[] CarNames = { "car1", "car2", "car3", "car4", "car5", "car6" };

    static readonly (Rgba top, Rgba bottom, Rgba stripe, float roof)[] carLooks =
    {
        (Rgba.Hex(0xF25555), Rgba.Hex(0xA5202E), Rgba.Hex(0xFFFFFF), 0.18f),
        (Rgba.Hex(0x4D94FF), Rgba.Hex(0x1E4FB8), Rgba.Hex(0xFFFFFF), 0.18f),
        (Rgba.Hex(0x3ED88A), Rgba.Hex(0x17824F), Rgba.Hex(0x0E3D27), 0.2f),
        (Rgba.Hex(0xFFD23F), Rgba.Hex(0xD9900B), Rgba.Hex(0x1A1A1F), 0.22f),
        (Rgba.Hex(0xA36BFF), Rgba.Hex(0x5A22B5), Rgba.Hex(0xFFD54A), 0.24f),
        (Rgba.Hex(0x3A3F55), Rgba.Hex(0x15171F), Rgba.Hex(0xFF9A2E), 0.27f),
    };

    /// <summary>A side view: shadow, body, cabin with two windows, a stripe, lights and two wheels.</summary>
    static SpriteRecipe Car(string name, (Rgba top, Rgba bottom, Rgba stripe, float roof) look)
    {
        float roof = look.roof, cabinH = 0.44f - roof;
        return new SpriteRecipe(name, 360, 200,
            new EllipseLayer(0.06f, 0.84f, 0.88f, 0.12f, Palette.Shadow),
            new PanelLayer(0.24f, roof, 0.5f, cabinH + 0.08f, look.top, look.bottom, 0.45f, Palette.Ink, 0.01f),
            new PanelLayer(0.29f, roof + 0.05f, 0.19f, cabinH - 0.04f, Palette.Glass, Palette.PanelBorder, 0.3f),
            new PanelLayer(0.51f, roof + 0.05f, 0.18f, cabinH - 0.04f, Palette.Glass, Palette.PanelBorder, 0.3f),
            new PanelLayer(0.05f, 0.42f, 0.9f, 0.32f, look.top, look.bottom, 0.4f, Palette.Ink, 0.01f),
            new PanelLayer(0.1f, 0.52f, 0.8f, 0.05f, look.stripe, look.stripe, 0.5f),
            new EllipseLayer(0.89f, 0.47f, 0.05f, 0.09f, Palette.Gold),
            new EllipseLayer(0.06f, 0.47f, 0.04f, 0.09f, Palette.Red),
            new EllipseLayer(0.15f, 0.58f, 0.2f, 0.36f, Palette.Tyre),
            new EllipseLayer(0.2f, 0.67f, 0.1f, 0.18f, Palette.Hub),
            new EllipseLayer(0.65f, 0.58f, 0.2f, 0.36f, Palette.Tyre),
            new EllipseLayer(0.7f, 0.67f, 0.1f, 0.18f, Palette.Hub));
    }

    static IEnumerable<SpriteRecipe> Cars()
    {
        for (int i = 0; i < CarCount; i++) yield return Car(CarNames[i], carLooks[i]);
    }
}
