using System.Globalization;

namespace Zorvane.Platform.Scripting;

/// <summary>
/// The shortest time to write for a line meant for the frame that starts at a given unscaled time, such that
/// a script player stepping the same frames runs it before exactly that frame: after the previous frame's
/// start and no later than this one's, by the same comparison <see cref="ScriptPlayer"/> makes.
/// </summary>
static class LandingTime
{
    static readonly string[] formats = { "F0", "F1", "F2", "F3", "F4", "F5", "F6", "F7", "F8", "F9" };

    public static void Append(LineBuffer into, float frameStart, float previousFrameStart)
    {
        Span<char> text = stackalloc char[32];
        float latest = frameStart + ScriptPlayer.Slack;
        bool first = float.IsNaN(previousFrameStart);
        float earliest = first ? float.NegativeInfinity : previousFrameStart + ScriptPlayer.Slack;
        for (int digits = 0; digits < formats.Length; digits++)
        {
            // Rounded down first: with frames of a sixtieth, 5.8666 lands as 5.86 where 5.87 would be too late.
            double scale = Math.Pow(10, digits);
            if (TryCandidate(into, text, Math.Floor(frameStart * scale) / scale, formats[digits], earliest, latest)) return;
            if (TryCandidate(into, text, Math.Round((double)frameStart, digits, MidpointRounding.AwayFromZero), formats[digits], earliest, latest)) return;
        }
        into.Append(frameStart);
    }

    static bool TryCandidate(LineBuffer into, Span<char> text, double value, string format, float earliest, float latest)
    {
        if (!value.TryFormat(text, out int n, format, CultureInfo.InvariantCulture)) return false;
        var candidate = Trim(text[..n]);
        if (!float.TryParse(candidate, NumberStyles.Float, CultureInfo.InvariantCulture, out float time)) return false;
        if (!(time >= 0f && time <= latest && time > earliest)) return false;
        into.Append(candidate);
        return true;
    }

    static ReadOnlySpan<char> Trim(ReadOnlySpan<char> text)
    {
        if (text.IndexOf('.') < 0) return text;
        text = text.TrimEnd('0');
        return text[^1] == '.' ? text[..^1] : text;
    }
}
