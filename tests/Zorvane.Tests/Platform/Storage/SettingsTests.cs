/*
 * Tests how Settings.Load builds its result from defaults, then the JSON file, then the overrides,
 * later ones winning. A missing file is normal and silent, but one that cannot be used is ignored
 * as a whole with a single warning that gives the reason. Each test writes its file, if it needs
 * one, into its own temporary folder and reads warnings from the log list. Values are often
 * compared with a fresh Settings, so those checks still hold when a default changes.
 */
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Storage;

namespace Zorvane.Tests.Platform.Storage;

public sealed class SettingsTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-settings-").FullName;
    readonly List<string> log = new();

    public SettingsTests()
    {
        Log.ToStdout = false;
        Log.AddListener(log.Add);
    }

    public void Dispose()
    {
        Log.RemoveListener(log.Add);
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The name is fixed because BadFile_GivesOneLine_AndAllDefaults expects this path in the
    /// warning.
    /// </summary>
    string FileWith(string text)
    {
        var path = Path.Combine(dir, "settings.json");
        File.WriteAllText(path, text);
        return path;
    }

    static KeyValuePair<string, string>[] None => Array.Empty<KeyValuePair<string, string>>();

    [Fact]
    public void SettingsPathThatIsAFolder_IsSaidToBeOne_AndDefaultsAreUsed()
    {
        // The path exists but cannot be read as a file, so unlike a missing file it earns a
        // warning, with a reason worded for this case.
        var folder = Path.Combine(dir, "settings.json");
        Directory.CreateDirectory(folder);
        var s = Settings.Load(folder, None);
        Assert.Equal("127.0.0.1", s.PingAddress);
        Assert.Equal("WARNING: Settings file " + folder + " ignored, using defaults: it is a folder, not a file", Assert.Single(log));
    }

    [Fact]
    public void Defaults_ThenFile_ThenOverrides()
    {
        var file = FileWith("{ \"PingAddress\": \"127.0.0.2\", \"StoreLink\": \"https://zorvane.game/s\", \"AdNetworkCTestMode\": false," +
                            " \"MoreGamesPages\": { \"Japanese\": \"https://zorvane.game/more/ja\" } }");
        // StoreLink is in both places, and the override's address ending in /t must beat the
        // file's /s.
        var s = Settings.Load(file, new[] { new KeyValuePair<string, string>("StoreLink", "https://zorvane.game/t") });

        Assert.Equal("127.0.0.2", s.PingAddress);
        Assert.Equal("https://zorvane.game/t", s.StoreLink);
        Assert.False(s.AdNetworkCTestMode);
        Assert.Equal("https://zorvane.game/more/ja", s.MoreGamesPageFor("Japanese"));
        // The file lists a page for Japanese only; another language gets the same page as it would
        // without a file.
        Assert.Equal(new Settings().MoreGamesPageFor("Turkish"), s.MoreGamesPageFor("Turkish"));
        Assert.Equal(new Settings().AdNetworkBSdkKey, s.AdNetworkBSdkKey);
        Assert.Empty(log);
    }

    [Fact]
    public void NoFile_GivesDefaults_Quietly()
    {
        // Most of the other failures warn, but having no settings file is not an error.
        var s = Settings.Load(Path.Combine(dir, "missing.json"), None);
        Assert.Equal("127.0.0.1", s.PingAddress);
        Assert.Empty(log);
    }

    /// <summary>
    /// Positions count from 1. The unclosed object in row two is 27 characters long, so the error
    /// is at column 28, just past its end. In row four the colon is missing after the name, and
    /// column 19 is the quote that stands in its place. Well-formed JSON can still fail on an
    /// unknown name, a wrong kind or a value that breaks its setting's rule.
    /// </summary>
    [Theory]
    [InlineData("", "it is not valid JSON (line 1, column 1)")]
    [InlineData("{\"PingAddress\": \"127.0.0.1\"", "it is not valid JSON (line 1, column 28)")]
    [InlineData("{\n  \"PingAddress\": \"127.0.0.1\"\n}\n}", "it is not valid JSON (line 4, column 1)")]
    [InlineData("{\n  \"PingAddress\": \"127.0.0.1\",\n  \"MoreGamesPage\" \"x\"\n}", "it is not valid JSON (line 3, column 19)")]
    [InlineData("[]", "it is not a JSON object")]
    [InlineData("{\"PingAddress\": \"127.0.0.1\", \"Colour\": \"red\"}", "unknown setting \"Colour\"")]
    [InlineData("{\"PingAddress\": 127}", "\"PingAddress\" must be a string or true/false")]
    [InlineData("{\"PingAddress\": \"127.0.0.1; reboot\"}", "setting \"PingAddress\" must be a dotted loopback address such as 127.0.0.1, not \"127.0.0.1; reboot\"")]
    [InlineData("{\"PingAddress\": \"10.0.0.1\"}", "setting \"PingAddress\" must be a dotted loopback address")]
    [InlineData("{\"PingAddress\": \"localhost\"}", "setting \"PingAddress\" must be a dotted loopback address")]
    [InlineData("{\"PingAddress\": \"::1\"}", "setting \"PingAddress\" must be a dotted loopback address")]
    [InlineData("{\"MoreGamesPage\": \"javascript:alert(1)\"}", "setting \"MoreGamesPage\" has a bad value")]
    [InlineData("{\"AdNetworkCTestMode\": \"sometimes\"}", "setting \"AdNetworkCTestMode\" must be True or False")]
    [InlineData("{\"MoreGamesPages\": {\"Japanese\": \"ftp://x\"}}", "\"MoreGamesPages\" for \"Japanese\" is not an http(s) address")]
    public void BadFile_GivesOneLine_AndAllDefaults(string text, string reason)
    {
        var s = Settings.Load(FileWith(text), None);
        Assert.Equal("127.0.0.1", s.PingAddress);
        Assert.Equal(new Settings().MoreGamesPage, s.MoreGamesPage);
        var line = Assert.Single(log);
        Assert.StartsWith("WARNING: Settings file " + Path.Combine(dir, "settings.json") + " ignored, using defaults: ", line);
        // Some rows give only the start of the reason, so this looks for a part of the line and
        // not its end.
        Assert.Contains(reason, line);
        // System.Text.Json puts these words in its own error messages, with positions counted from
        // 0. Their absence shows that the reason was reworded for the reader.
        Assert.DoesNotContain("BytePosition", line);
        Assert.DoesNotContain("LineNumber", line);
    }
}
