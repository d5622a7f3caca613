namespace Zorvane.Desktop.Text;

/// <summary>
/// Which code points each of the two fonts must hold: every character of the texts noted, Japanese ones
/// in the CJK font and the rest in the Latin one, plus printable ASCII in both.
/// </summary>
public sealed class GlyphPlan
{
    public GlyphPlan(IEnumerable<string> texts)
    {
        foreach (var t in texts) Note(t);
    }

    public CodepointSet Latin { get; } = new();
    public CodepointSet Cjk { get; } = new();

    /// <summary>The set of the font that draws a code point.</summary>
    public CodepointSet FaceOf(int codepoint) => CodepointSet.IsCjk(codepoint) ? Cjk : Latin;

    public void Note(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = CodepointAt(text, ref i);
            if (cp >= 32) FaceOf(cp).Add(cp);
        }
    }

    /// <summary>The characters of a text that the font drawing each of them would lack; empty when all are held.</summary>
    public string Missing(string text)
    {
        var missing = new System.Text.StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            int cp = CodepointAt(text, ref i);
            if (cp >= 32 && !FaceOf(cp).Contains(cp)) missing.Append(char.ConvertFromUtf32(cp));
        }
        return missing.ToString();
    }

    public static int CodepointAt(string text, ref int i)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            int cp = char.ConvertToUtf32(text[i], text[i + 1]);
            i++;
            return cp;
        }
        return text[i];
    }
}
