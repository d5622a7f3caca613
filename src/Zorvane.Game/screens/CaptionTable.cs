using Zorvane.Platform;

namespace Zorvane.Game.Screens;

/// <summary>One row of a caption table: the text as the builders write it, and what a Japanese and a Turkish device reads.</summary>
public readonly record struct CaptionRow(string English, string Japanese, string Turkish);

/// <summary>
/// The captions one family of screens wrote for itself, in the two languages the game speaks besides
/// English. The builders keep writing the English text and ask the table for the device's wording, so a
/// text without a row (numbers, names, texts that stay as they always read) passes through unchanged.
/// </summary>
public sealed class CaptionTable
{
    readonly Dictionary<string, CaptionRow> byEnglish = new(StringComparer.Ordinal);

    public CaptionTable(string family, params CaptionRow[] rows)
    {
        Family = family;
        Rows = rows;
        foreach (var row in rows) byEnglish.Add(row.English, row);
    }

    public string Family { get; }
    public IReadOnlyList<CaptionRow> Rows { get; }

    /// <summary>The text in the named language: Japanese and Turkish read their column, every other language the English.</summary>
    public string For(string english, string language)
    {
        if (!byEnglish.TryGetValue(english, out var row)) return english;
        return language switch
        {
            LocalizationTable.Japanese => row.Japanese,
            LocalizationTable.Turkish => row.Turkish,
            _ => row.English,
        };
    }

    /// <summary>The text in the language the device reports.</summary>
    public string Say(string english) => For(english, Runtime.Current.Options.Language);
}
