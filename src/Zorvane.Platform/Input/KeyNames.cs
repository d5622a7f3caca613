namespace Zorvane.Platform.Input;

/// <summary>
/// The key names the game, hosts and scripts agree on ("Left", "Space", "Escape", "F11", "C"...).
/// Names are case-sensitive so a script line and the code that reads it spell a key the same way.
/// </summary>
public static class KeyNames
{
    static readonly string[] all = Build();
    static readonly Dictionary<string, int> index = BuildIndex();

    public static IReadOnlyList<string> All => all;

    public static bool IsKnown(string name) => index.ContainsKey(name);

    internal static int Count => all.Length;

    /// <summary>The slot of a key name, or -1 when the name is not one of ours.</summary>
    internal static int IndexOf(string name) => index.TryGetValue(name, out int i) ? i : -1;

    static string[] Build()
    {
        var names = new List<string>
        {
            "Left", "Right", "Up", "Down", "Space", "Escape", "Enter", "Tab", "Backspace",
            "LeftShift", "RightShift", "LeftControl", "RightControl",
        };
        for (char c = 'A'; c <= 'Z'; c++) names.Add(c.ToString());
        for (char c = '0'; c <= '9'; c++) names.Add(c.ToString());
        for (int f = 1; f <= 12; f++) names.Add("F" + f.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return names.ToArray();
    }

    static Dictionary<string, int> BuildIndex()
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < all.Length; i++) map[all[i]] = i;
        return map;
    }
}
