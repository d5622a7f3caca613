namespace Zorvane.Game.Art;

/// <summary>
/// Picks a caption size that keeps the text inside its box. Widths are estimated from the glyph classes of
/// the bold sans fonts the desktop uses, with a margin, so a caption never spills out of its button.
/// </summary>
public static class CaptionFit
{
    /// <summary>Caption size as a fraction of the sprite height, at most <paramref name="maxHeight"/>, fitting <paramref name="maxWidth"/> (fraction of the width).</summary>
    public static float Size(string text, int spriteWidth, int spriteHeight, float maxWidth, float maxHeight)
    {
        float ems = Ems(text);
        if (ems <= 0f) return maxHeight;
        float byWidth = maxWidth * spriteWidth / ems / spriteHeight;
        return MathF.Min(maxHeight, byWidth);
    }

    /// <summary>Estimated width of the text in ems (multiples of the font size).</summary>
    public static float Ems(string text)
    {
        float ems = 0f;
        foreach (char c in text) ems += Width(c);
        return ems;
    }

    static float Width(char c)
    {
        if (c >= 0x2E80) return 1.02f;
        if (c == ' ') return 0.3f;
        if (c is '.' or ',' or '!' or ':' or '\'' or 'i' or 'l' or 'ı' or 'İ' or 'I') return 0.34f;
        if (char.IsUpper(c) || char.IsDigit(c)) return c is 'M' or 'W' ? 0.9f : 0.7f;
        return 0.58f;
    }
}
