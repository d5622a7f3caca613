using System.Runtime.CompilerServices;
using Zorvane.Platform.Ui;

namespace Zorvane.Desktop.Text;

/// <summary>
/// Lines of a label whose box is taller than one line: the text wraps inside the box's width and shrinks
/// only when the lines would overflow its height. Kept per label until its text, font size or box changes,
/// so steady frames wrap nothing; a destroyed label's lines go with it.
/// </summary>
public sealed class LabelWrap
{
    public const float LineSpacing = 1.15f;
    const float SmallestSize = 8f, ShrinkStep = 0.92f;

    sealed class Entry
    {
        public string text = "";
        public float fontSize, width, height, size;
        public List<string> lines = new();
    }

    readonly ConditionalWeakTable<Label, Entry> entries = new();
    readonly FontSet fonts;

    public LabelWrap(FontSet fonts) => this.fonts = fonts;

    /// <summary>The lines and the font size to draw them at, or false when the label keeps to one line.</summary>
    public bool TryWrap(Label label, float scale, out List<string> lines, out float size)
    {
        var box = label.size * scale;
        size = label.fontSize * scale;
        lines = null!;
        if (box.Y < size * LineSpacing * 1.5f) return false;
        var e = entries.GetOrCreateValue(label);
        if (e.text != label.text || e.fontSize != size || e.width != box.X || e.height != box.Y)
        {
            e.text = label.text; e.fontSize = size; e.width = box.X; e.height = box.Y;
            float s = size;
            var wrapped = CaptionLayout.Wrap(label.text, box.X, t => fonts.Measure(t, s).X);
            while (s > SmallestSize && (wrapped.Count * s * LineSpacing > box.Y || Widest(wrapped, s) > box.X))
            {
                s *= ShrinkStep;
                wrapped = CaptionLayout.Wrap(label.text, box.X, t => fonts.Measure(t, s).X);
            }
            e.lines = wrapped;
            e.size = s;
        }
        if (e.lines.Count < 2) return false;
        lines = e.lines;
        size = e.size;
        return true;
    }

    float Widest(List<string> lines, float size)
    {
        float widest = 0f;
        foreach (var line in lines) widest = MathF.Max(widest, fonts.Measure(line, size).X);
        return widest;
    }
}
