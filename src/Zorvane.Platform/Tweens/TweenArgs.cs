using System.Collections;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Platform.Tweens;

/// <summary>
/// An option table of string keys for starting a tween, filled as
/// <c>new TweenArgs { { "x", 5f }, { "time", 0.3f }, { "easetype", "easeOutBack" } }</c>.
/// Keys are read without regard to case; integers count as floats.
/// </summary>
public sealed class TweenArgs : IEnumerable<KeyValuePair<string, object?>>
{
    readonly List<KeyValuePair<string, object?>> entries = new();

    /// <summary>Builds a table from alternating keys and values.</summary>
    public static TweenArgs Of(params object?[] keysAndValues)
    {
        var args = new TweenArgs();
        if (keysAndValues.Length % 2 != 0) Log.Write("Tween options: a key without a value at the end is ignored");
        for (int i = 0; i + 1 < keysAndValues.Length; i += 2)
        {
            if (keysAndValues[i] is string key) args.Add(key, keysAndValues[i + 1]);
            else Log.Write("Tween options: key " + (i / 2 + 1) + " is not a string; ignored");
        }
        return args;
    }

    public int Count => entries.Count;

    /// <summary>Adds a key; a key given twice keeps its last value.</summary>
    public void Add(string key, object? value)
    {
        for (int i = 0; i < entries.Count; i++)
            if (string.Equals(entries[i].Key, key, StringComparison.OrdinalIgnoreCase))
            {
                entries[i] = new(key, value);
                return;
            }
        entries.Add(new(key, value));
    }

    public object? this[string key]
    {
        get
        {
            foreach (var e in entries) if (string.Equals(e.Key, key, StringComparison.OrdinalIgnoreCase)) return e.Value;
            return null;
        }
        set => Add(key, value);
    }

    public List<KeyValuePair<string, object?>>.Enumerator GetEnumerator() => entries.GetEnumerator();
    IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator() => entries.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => entries.GetEnumerator();
}
