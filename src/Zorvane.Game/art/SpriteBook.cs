namespace Zorvane.Game.Art;

/// <summary>
/// Every UI sprite of the game by name. Fixed names are built once; names of the language-suffixed families
/// ("select_", "buy_", "loading_", "menu_", "start_", "change_", "video_" + a language name, and
/// "settings_" + a language name + "@sprite") resolve for any language name, with that language's captions
/// or the English ones for a language that has none of its own.
/// </summary>
public static partial class SpriteBook
{
    /// <summary>The languages with their own captions, used to list the family members known in advance.</summary>
    public static readonly string[] CaptionedLanguages = { "English", "Japanese", "Turkish" };

    const string SettingsSuffix = "@sprite";

    static readonly (string prefix, Func<string, string, SpriteCaptions, SpriteRecipe> build)[] families =
    {
        ("select_", (name, _, c) => Card(name, c.Select, Palette.Teal, Palette.TealDark)),
        ("buy_", (name, _, c) => Card(name, c.Buy, Palette.Gold, Palette.GoldDark, Icons.Coin)),
        ("loading_", (name, _, c) => LoadingCaption(name, c.Loading)),
        ("menu_", (name, _, c) => TitleLogo(name, c.Subtitle)),
        ("start_", (name, _, c) => StartButton(name, c.Start)),
        ("change_", (name, _, c) => WideButton(name, c.Change, Icons.Bike, Palette.Teal, Palette.TealDark)),
        ("video_", (name, _, c) => WideButton(name, c.Video, Icons.Video, Palette.Gold, Palette.GoldDark)),
        ("settings_", (name, _, c) => SettingsPanel(name, c)),
    };

    // Built on first use: the recipes read tables declared across the partial files, whose order of
    // static initialisation is not defined.
    static readonly Lazy<Dictionary<string, SpriteRecipe>> fixedSprites = new(BuildFixed);
    static readonly Lazy<List<string>> staticNames = new(ListStaticNames);
    static readonly Dictionary<string, SpriteRecipe> familyCache = new();

    /// <summary>The recipe of a sprite name, or null when no sprite of the game has that name.</summary>
    public static SpriteRecipe? Find(string name)
    {
        if (fixedSprites.Value.TryGetValue(name, out var recipe)) return recipe;
        lock (familyCache)
        {
            if (familyCache.TryGetValue(name, out recipe)) return recipe;
            recipe = BuildFamilyMember(name);
            if (recipe != null) familyCache[name] = recipe;
            return recipe;
        }
    }

    /// <summary>Every fixed sprite plus each family in the captioned languages: what the atlas draws at start.</summary>
    public static IReadOnlyList<string> StaticNames => staticNames.Value;

    /// <summary>Every name the atlas may be asked for in this language: the static names plus the families in <paramref name="language"/>.</summary>
    public static IEnumerable<string> NamesFor(string language)
    {
        foreach (var name in StaticNames) yield return name;
        foreach (var (prefix, _) in families)
        {
            var name = FamilyName(prefix, language);
            if (!fixedSprites.Value.ContainsKey(name) && Array.IndexOf(CaptionedLanguages, language) < 0) yield return name;
        }
    }

    /// <summary>Gives the UI toolkit the native size of every sprite a scene may show in this language.</summary>
    public static void RegisterSizes(Zorvane.Platform.Ui.SpriteAtlas atlas, string language)
    {
        foreach (var name in NamesFor(language))
        {
            var recipe = Find(name)!;
            atlas.Register(name, recipe.Width, recipe.Height);
        }
    }

    static SpriteRecipe? BuildFamilyMember(string name)
    {
        foreach (var (prefix, build) in families)
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            string language = name[prefix.Length..];
            if (prefix == "settings_")
            {
                if (!language.EndsWith(SettingsSuffix, StringComparison.Ordinal)) return null;
                language = language[..^SettingsSuffix.Length];
            }
            if (language.Length == 0) return null;
            return build(name, language, SpriteCaptions.For(language));
        }
        return null;
    }

    static string FamilyName(string prefix, string language) =>
        prefix == "settings_" ? prefix + language + SettingsSuffix : prefix + language;

    static List<string> ListStaticNames()
    {
        var names = new List<string>(fixedSprites.Value.Keys);
        foreach (var (prefix, _) in families)
            foreach (var language in CaptionedLanguages) names.Add(FamilyName(prefix, language));
        return names;
    }

    static Dictionary<string, SpriteRecipe> BuildFixed()
    {
        var all = new Dictionary<string, SpriteRecipe>(StringComparer.Ordinal);
        void Add(SpriteRecipe r) => all.Add(r.Name, r);
        foreach (var r in Cars()) Add(r);
        foreach (var r in Switches()) Add(r);
        foreach (var r in IconButtons()) Add(r);
        foreach (var r in RideButtons()) Add(r);
        foreach (var r in Panels()) Add(r);
        foreach (var r in LoadingSprites()) Add(r);
        foreach (var r in AdSprites.All) Add(r);
        foreach (var r in HudSprites()) Add(r);
        foreach (var r in FixedSceneSprites()) Add(r);
        foreach (var r in MenuPlates()) Add(r);
        return all;
    }
}
