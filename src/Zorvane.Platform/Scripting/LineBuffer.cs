using System.Globalization;

namespace Zorvane.Platform.Scripting;

/// <summary>Characters appended without allocating once the buffer has grown; numbers in their shortest exact form.</summary>
sealed class LineBuffer
{
    char[] chars;

    public LineBuffer(int capacity = 256) => chars = new char[capacity];

    public int Length { get; private set; }

    public ReadOnlySpan<char> Span => chars.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public void Truncate(int length) => Length = Math.Min(Length, length);

    public void Append(char c)
    {
        Room(1);
        chars[Length++] = c;
    }

    public void Append(ReadOnlySpan<char> text)
    {
        Room(text.Length);
        text.CopyTo(chars.AsSpan(Length));
        Length += text.Length;
    }

    /// <summary>The shortest text that reads back as exactly this float.</summary>
    public void Append(float value)
    {
        Room(32);
        value.TryFormat(chars.AsSpan(Length), out int written, "R", CultureInfo.InvariantCulture);
        Length += written;
    }

    public void WriteTo(TextWriter writer) => writer.Write(chars, 0, Length);

    public override string ToString() => new(chars, 0, Length);

    void Room(int more)
    {
        if (Length + more <= chars.Length) return;
        Array.Resize(ref chars, Math.Max(chars.Length * 2, Length + more));
    }
}
