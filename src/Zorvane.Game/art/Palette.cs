/*
 * Holds the fixed colours that the sprite recipes draw with, many as a lighter and a darker shade
 * of one hue, so a button face can run from the first at its top to the second at its bottom.
 */
namespace Zorvane.Game.Art;

/// <summary>The screens' colours: night-blue panels, warm orange for the main action, teal for choices, gold for coins.</summary>
public static class Palette
{
    public static readonly Rgba Night = Rgba.Hex(0x0E1A2B), NightLight = Rgba.Hex(0x1D3150);
    public static readonly Rgba Panel = Rgba.Hex(0x1B2A42, 240), PanelLight = Rgba.Hex(0x2A4266, 240), PanelBorder = Rgba.Hex(0x4F7BB0);
    public static readonly Rgba Orange = Rgba.Hex(0xFF9A2E), OrangeDark = Rgba.Hex(0xE0561B);
    public static readonly Rgba Teal = Rgba.Hex(0x2ED3BE), TealDark = Rgba.Hex(0x138478);
    public static readonly Rgba Gold = Rgba.Hex(0xFFD54A), GoldDark = Rgba.Hex(0xD98A14);
    public static readonly Rgba Green = Rgba.Hex(0x6BE06B), GreenDark = Rgba.Hex(0x239B3A);
    public static readonly Rgba Grey = Rgba.Hex(0x8A96A8), GreyDark = Rgba.Hex(0x4A5466);
    public static readonly Rgba Red = Rgba.Hex(0xFF5A5A), RedDark = Rgba.Hex(0xB8283A);
    /// <summary>
    /// Shadow is black with an alpha of 90, so what lies under a drop shadow still shows through.
    /// </summary>
    public static readonly Rgba White = Rgba.Hex(0xFFFFFF), Ink = Rgba.Hex(0x0B1220), Shadow = Rgba.Hex(0x000000, 90);
    public static readonly Rgba Glass = Rgba.Hex(0xA8E4FF), Tyre = Rgba.Hex(0x1A1A1F), Hub = Rgba.Hex(0xC9CED6);
}
