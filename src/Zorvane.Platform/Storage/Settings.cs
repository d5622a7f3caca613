using System.Globalization;
using System.Net;
using System.Reflection;
using System.Text.Json;
using System.Text.Unicode;
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Services;

namespace Zorvane.Platform.Storage;

/// <summary>
/// Build values: ad unit ids, keys, the ping address, web addresses. Defaults live here; a
/// settings.json beside the preferences overrides any of them, and "--setting NAME=VALUE" overrides both.
/// A bad file (not JSON, not UTF-8 text, over 16 MB, a bad value) is reported in one line and ignored as a
/// whole, so a half-applied file never mixes with defaults; the game never writes it, so it stays where it is.
/// Addresses must be absolute http(s) addresses, because they end up opened, and the ping address a dotted
/// loopback address, because nothing is pinged beyond this machine.
/// </summary>
public sealed class Settings
{
    public string AdNetworkARewardedUnitId { get; set; } = "zorvane-ad-4821903375610284/7305518926";
    public string AdNetworkAInterstitialUnitId { get; set; } = "zorvane-ad-4821903375610284/1948026637";
    public string AdNetworkBSdkKey { get; set; } = "zvk-Rd7Qm2Lx9Vt4Kp6Wc1Nz8Hs3Jf5Yb0Ge2Ua7Xo4Ti9Pl6Mq1Sv3Dw8Ck5Zn0Bh2Ry7Fe4Ga9Lu6Io1Ej3O";
    public string AdNetworkBRewardedUnitId { get; set; } = "3f9a0c7e5b21d864";
    public string AdNetworkBInterstitialUnitId { get; set; } = "a7c41e09d3b5f268";
    public string AdNetworkCGameId { get; set; } = "4720913";
    public bool AdNetworkCTestMode { get; set; }
    public string AdNetworkCRewardedPlacement { get; set; } = "Android_Rewarded";
    public string AdNetworkCInterstitialPlacement { get; set; } = "Android_Interstitial";
    public string PingAddress { get; set; } = "127.0.0.1";
    public string StoreLink { get; set; } = "https://zorvane.game/store";
    public string MoreGamesPage { get; set; } = "https://zorvane.game/more";
    public string MenuCataloguePage { get; set; } = "https://zorvane.game/catalogue";

    /// <summary>More-games pages by language name ("Japanese"); languages not listed use <see cref="MoreGamesPage"/>.</summary>
    public Dictionary<string, string> MoreGamesPages { get; } = new(StringComparer.Ordinal)
    {
        ["Japanese"] = "https://zorvane.game/more/ja",
        ["Turkish"] = "https://zorvane.game/more/tr",
    };

    public string MoreGamesPageFor(string language) =>
        MoreGamesPages.TryGetValue(language, out var page) ? page : MoreGamesPage;

    static readonly PropertyInfo[] properties = Array.FindAll(
        typeof(Settings).GetProperties(BindingFlags.Public | BindingFlags.Instance),
        static p => p.CanWrite && (p.PropertyType == typeof(string) || p.PropertyType == typeof(bool)));

    public static IEnumerable<string> Names => Array.ConvertAll(properties, static p => p.Name);

    /// <summary>Each value that differs from its default, by name, as the text <see cref="TrySet"/> takes.</summary>
    public List<KeyValuePair<string, string>> ChangedFromDefaults()
    {
        var defaults = new Settings();
        var changed = new List<KeyValuePair<string, string>>();
        foreach (var p in properties)
        {
            var value = p.GetValue(this);
            if (Equals(value, p.GetValue(defaults))) continue;
            changed.Add(new(p.Name, value is bool b ? (b ? "True" : "False") : (string)value!));
        }
        return changed;
    }

    /// <summary>settings.json in the folder of the preferences file.</summary>
    public static string PathBeside(string prefsPath) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(prefsPath)) ?? ".", "settings.json");

    /// <summary>Defaults, then the file when it exists (all or nothing), then the overrides in order.</summary>
    public static Settings Load(string? filePath, IEnumerable<KeyValuePair<string, string>> overrides)
    {
        var settings = new Settings();
        if (filePath != null && Directory.Exists(filePath))
            Log.Warn("Settings file " + filePath + " ignored, using defaults: it is a folder, not a file");
        else if (filePath != null && File.Exists(filePath))
        {
            var fromFile = new Settings();
            if (fromFile.TryReadFile(filePath, out var reason)) settings = fromFile;
            else Log.Warn("Settings file " + filePath + " ignored, using defaults: " + reason);
        }
        foreach (var (name, value) in overrides)
            if (!settings.TrySet(name, value, out var reason)) throw new ArgumentException(reason);
        return settings;
    }

    bool TryReadFile(string filePath, out string reason)
    {
        var bytes = LimitedFile.Read(filePath, LimitedFile.SettingsLimit, out reason);
        if (bytes == null) return false;
        if (!Utf8.IsValid(bytes)) { reason = "it is not UTF-8 text"; return false; }
        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException ex) { reason = "it is not valid JSON (" + Where(ex) + ")"; return false; }
        // An escape such as "\ud800" is valid JSON but names half a character, so there is no text to read.
        try { return TryReadDocument(doc, out reason); }
        catch (InvalidOperationException) { reason = "it holds an escape that is not a whole character"; return false; }
        finally { doc.Dispose(); }
    }

    // The parser's own message is for its developers; a person editing the file wants the place of the fault.
    static string Where(JsonException ex) =>
        "line " + ((ex.LineNumber ?? 0) + 1).ToString(CultureInfo.InvariantCulture)
        + ", column " + ((ex.BytePositionInLine ?? 0) + 1).ToString(CultureInfo.InvariantCulture);

    bool TryReadDocument(JsonDocument doc, out string reason)
    {
        if (doc.RootElement.ValueKind != JsonValueKind.Object) { reason = "it is not a JSON object"; return false; }
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (entry.Name == nameof(MoreGamesPages))
            {
                if (!TryReadPages(entry.Value, out reason)) return false;
                continue;
            }
            var v = entry.Value;
            string? text = v.ValueKind switch
            {
                JsonValueKind.String => v.GetString(),
                JsonValueKind.True => "True",
                JsonValueKind.False => "False",
                _ => null,
            };
            if (text == null) { reason = "\"" + entry.Name + "\" must be a string or true/false"; return false; }
            if (!TrySet(entry.Name, text, out reason)) return false;
        }
        reason = "";
        return true;
    }

    bool TryReadPages(JsonElement pages, out string reason)
    {
        if (pages.ValueKind != JsonValueKind.Object) { reason = "\"MoreGamesPages\" must map language names to addresses"; return false; }
        foreach (var page in pages.EnumerateObject())
        {
            var address = page.Value.ValueKind == JsonValueKind.String ? page.Value.GetString() ?? "" : "";
            if (!IsWebAddress(address)) { reason = "\"MoreGamesPages\" for \"" + page.Name + "\" is not an http(s) address"; return false; }
            MoreGamesPages[page.Name] = address;
        }
        reason = "";
        return true;
    }

    /// <summary>Sets one value by its name, checking it; the reason names the setting and what is wrong.</summary>
    public bool TrySet(string name, string value, out string reason)
    {
        var property = Array.Find(properties, p => p.Name == name);
        if (property == null) { reason = "unknown setting \"" + name + "\""; return false; }
        if (property.PropertyType == typeof(bool))
        {
            if (!bool.TryParse(value, out bool flag)) { reason = "setting \"" + name + "\" must be True or False"; return false; }
            property.SetValue(this, flag);
            reason = "";
            return true;
        }
        if (name == nameof(PingAddress) && !IsLoopback(value))
        {
            reason = "setting \"PingAddress\" must be a dotted loopback address such as 127.0.0.1, not \"" + value + "\"";
            return false;
        }
        if (!IsValid(name, value))
        {
            reason = "setting \"" + name + "\" has a bad value \"" + value + "\"";
            return false;
        }
        property.SetValue(this, value);
        reason = "";
        return true;
    }

    static bool IsValid(string name, string value) => name switch
    {
        nameof(StoreLink) or nameof(MoreGamesPage) or nameof(MenuCataloguePage) => IsWebAddress(value),
        _ => value.Length > 0,
    };

    static bool IsWebAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    // A dotted address only: nothing that a ping tool could read as an option or a second argument.
    static bool IsLoopback(string value) => IcmpPing.TryDottedIPv4(value, out var ip) && IPAddress.IsLoopback(ip);
}
