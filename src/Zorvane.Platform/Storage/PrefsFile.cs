using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Zorvane.Platform.Storage;

/// <summary>
/// The preferences file format: one flat JSON object; integers without a decimal point, floats always with
/// one, strings quoted, so each value's kind survives a round trip and a hand-written file reads as it stands.
/// </summary>
internal static class PrefsFile
{
    static readonly JsonWriterOptions writerOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly JsonWriterOptions compactOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Reads the file's text into <paramref name="into"/>; on failure says why in a few words.</summary>
    public static bool TryParse(ReadOnlySpan<byte> json, Dictionary<string, PrefValue> into, out string reason)
    {
        if (json.StartsWith("\uFEFF"u8)) json = json[3..];
        if (json.IsEmpty) { reason = "it is empty"; return false; }
        if (!Utf8.IsValid(json)) { reason = "it is not UTF-8 text"; return false; }
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) { reason = "it is not a JSON object"; return false; }
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject)
                {
                    if (reader.Read()) { reason = "it has text after the object"; return false; }
                    reason = "";
                    return true;
                }
                string key = reader.GetString() ?? "";
                reader.Read();
                if (!TryReadValue(ref reader, key, out var value, out reason)) return false;
                into[key] = value;
            }
            reason = "it is truncated";
            return false;
        }
        catch (JsonException ex)
        {
            reason = "it is not valid JSON (line " + ((ex.LineNumber ?? 0) + 1).ToString(CultureInfo.InvariantCulture) + ")";
            return false;
        }
        // An escape such as "\ud800" is valid JSON but names half a character, so there is no text to read.
        catch (InvalidOperationException)
        {
            reason = "it holds an escape that is not a whole character";
            return false;
        }
    }

    static bool TryReadValue(ref Utf8JsonReader reader, string key, out PrefValue value, out string reason)
    {
        value = default;
        reason = "";
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                value = PrefValue.Of(reader.GetString() ?? "");
                return true;
            case JsonTokenType.Number:
                var raw = reader.ValueSpan;
                if (raw.IndexOfAny("."u8) >= 0 || raw.IndexOfAny("eE"u8) >= 0)
                {
                    if (reader.TryGetDouble(out double d) && Math.Abs(d) <= float.MaxValue) { value = PrefValue.OfNumber(d); return true; }
                }
                else if (reader.TryGetInt32(out int i)) { value = PrefValue.Of(i); return true; }
                reason = "\"" + key + "\" holds a number out of range";
                return false;
            default:
                reason = "\"" + key + "\" holds " + reader.TokenType.ToString().ToLowerInvariant() + ", not a number or a string";
                return false;
        }
    }

    /// <summary>The file's bytes: indented with a final newline, or (<paramref name="oneLine"/>) compact, on one line.</summary>
    public static byte[] Write(IEnumerable<KeyValuePair<string, PrefValue>> entries, bool oneLine = false)
    {
        var sorted = new List<KeyValuePair<string, PrefValue>>(entries);
        sorted.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, oneLine ? compactOptions : writerOptions))
        {
            w.WriteStartObject();
            foreach (var (key, v) in sorted)
            {
                w.WritePropertyName(key);
                switch (v.Kind)
                {
                    case PrefKind.Int: w.WriteNumberValue(v.Int); break;
                    case PrefKind.Float: w.WriteRawValue(NumberText(v.Number)); break;
                    default: w.WriteStringValue(v.Text); break;
                }
            }
            w.WriteEndObject();
        }
        if (!oneLine) buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Always with a decimal point or exponent so it reads back as a float: a whole number in all its digits
    /// (a hand-written "123456789.0" stays exact), anything else in the float's shortest round-trip form.
    /// </summary>
    static string NumberText(double value)
    {
        if (value == Math.Floor(value) && Math.Abs(value) < 9007199254740992d)
            return value.ToString("F0", CultureInfo.InvariantCulture) + ".0";
        var s = ((float)value).ToString("R", CultureInfo.InvariantCulture);
        return s.Contains('.') || s.Contains('E') ? s : s + ".0";
    }
}
