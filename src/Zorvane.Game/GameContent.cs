using System.Reflection;
using System.Text;
using Zorvane.Game.Art;
using Zorvane.Game.Screens;
using Zorvane.Platform.Art;
using Zorvane.Platform.Input;

namespace Zorvane.Game;

/// <summary>The game's art, sounds, caption texts and gamepad bindings, handed to the host at start.</summary>
public static class GameContent
{
    // Buttons that stand for a tap on whichever of these on-screen buttons is showing first, and buttons
    // that hold the ride's own keys: brake (Down), nitrous (Space), camera (C), back (Escape).
    static readonly PadBindings pad = new(
        new (PadButton, string[])[]
        {
            (PadButton.FaceDown, new[] { "btn_start", "btn_play", "btn_end_restart", "btn_ride_again" }),
            (PadButton.Start, new[] { "pause", "btn_play" }),
        },
        new (PadButton, string)[]
        {
            (PadButton.FaceLeft, "Down"), (PadButton.LeftTrigger, "Down"),
            (PadButton.FaceRight, "Space"), (PadButton.RightTrigger, "Space"),
            (PadButton.FaceUp, "C"), (PadButton.Back, "Escape"),
        });

    public static ContentCatalogue Catalogue() => new()
    {
        Meshes = MeshBook.All,
        SpriteNames = SpriteBook.StaticNames,
        FindSprite = SpriteBook.Find,
        Sounds = SoundBook.All,
        Captions = Captions(),
        Pad = pad,
    };

    /// <summary>
    /// The texts of every sprite drawn at start, every string of the caption tables and every text constant of
    /// the game, read from the code itself so a caption added anywhere is in the list without anyone keeping it.
    /// </summary>
    public static IReadOnlyList<string> Captions()
    {
        var texts = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var name in SpriteBook.StaticNames)
            if (SpriteBook.Find(name) is { } recipe)
                foreach (var layer in recipe.Layers)
                    if (layer is TextLayer text) texts.Add(text.Text);
        foreach (var language in SpriteBook.CaptionedLanguages) AddStrings(SpriteCaptions.For(language), texts);
        foreach (var captions in new[] { LocalizationTable.English, LocalizationTable.JapaneseCaptions, LocalizationTable.TurkishCaptions }) AddStrings(captions, texts);
        foreach (var table in CaptionTables.All)
            foreach (var row in table.Rows) texts.UnionWith(new[] { row.English, row.Japanese, row.Turkish });
        // Texts the scene builders author as constants; plain ASCII is in the fonts anyway, so only the rest counts.
        foreach (var type in typeof(GameContent).Assembly.GetTypes())
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
                if (field.IsLiteral && field.GetRawConstantValue() is string text && !Ascii.IsValid(text)) texts.Add(text);
        return texts.ToArray();
    }

    static void AddStrings(object table, SortedSet<string> texts)
    {
        foreach (var property in table.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.PropertyType == typeof(string) && property.GetValue(table) is string text) texts.Add(text);
    }
}
