namespace Zorvane.Desktop.Text;

/// <summary>Breaks a caption into lines that fit a width: at spaces for words, anywhere for CJK text.</summary>
public static class CaptionLayout
{
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        if (measure(text) <= maxWidth) { lines.Add(text); return lines; }
        bool cjk = CodepointSet.NeedsCjk(text);
        var tokens = cjk ? SplitChars(text) : text.Split(' ');
        string joiner = cjk ? "" : " ";
        string line = "";
        foreach (var token in tokens)
        {
            string candidate = line.Length == 0 ? token : line + joiner + token;
            if (line.Length > 0 && measure(candidate) > maxWidth)
            {
                lines.Add(line);
                line = token;
            }
            else line = candidate;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    static string[] SplitChars(string text)
    {
        var parts = new List<string>();
        for (int i = 0; i < text.Length; i++)
        {
            // Closing punctuation stays with the character before it so no line starts with it.
            if (parts.Count > 0 && "、。，．！？）」』…ー".Contains(text[i])) parts[^1] += text[i];
            else parts.Add(text[i].ToString());
        }
        return parts.ToArray();
    }
}
