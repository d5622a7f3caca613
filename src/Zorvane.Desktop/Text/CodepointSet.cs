namespace Zorvane.Desktop.Text;

/// <summary>
/// The code points a font must hold: printable ASCII (numbers, scores and names) plus every character of
/// the texts handed in. Kept sorted so the glyph list handed to the loader is stable.
/// </summary>
public sealed class CodepointSet
{
    readonly SortedSet<int> points = new();

    public CodepointSet(bool withAscii = true)
    {
        if (withAscii) for (int c = 32; c < 127; c++) points.Add(c);
    }

    public int Count => points.Count;

    /// <summary>Adds the characters of a text; true when any was new.</summary>
    public bool AddText(string text)
    {
        bool added = false;
        for (int i = 0; i < text.Length; i++)
        {
            int cp;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            else cp = text[i];
            if (cp < 32) continue;
            added |= points.Add(cp);
        }
        return added;
    }

    public bool Contains(int codepoint) => points.Contains(codepoint);

    /// <summary>Adds one code point; true when it was new.</summary>
    public bool Add(int codepoint) => points.Add(codepoint);

    public int[] ToArray()
    {
        var a = new int[points.Count];
        points.CopyTo(a);
        return a;
    }

    /// <summary>True for characters that need the CJK font (kana, kanji, full-width forms and CJK punctuation).</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    public static bool NeedsCjk(string text)
    {
        for (int i = 0; i < text.Length; i++) if (IsCjk(text[i])) return true;
        return false;
    }
}
