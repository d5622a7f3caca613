/*
 * Writes a damaged preferences or settings file, launches the game headless for one frame and
 * checks what was logged, which values were used and what became of the file. Both theories take
 * their cases from Damages, whose labels BadPreferences and BadSettings turn into bytes. The two
 * files are treated differently: damaged preferences are kept aside under a new name and the next
 * launch is quiet, while a damaged settings file stays in place and is reported at every launch.
 */
using System.Text;
using Zorvane.Platform.Hosting;
using Zorvane.Platform.Scenes;
using Zorvane.Platform.Storage;
using Zorvane.Tests.Platform.Services;

namespace Zorvane.Tests.Platform.Storage;

/// <summary>Launches on damaged preferences and settings files: one warning, defaults, the damage kept, no crash.</summary>
public sealed class BadFileLaunchTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-badfile-").FullName;
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    string PrefsPath => Path.Combine(dir, "prefs.json");
    string SettingsPath => Path.Combine(dir, "settings.json");

    /// <summary>
    /// The scene reads these as integers, and the "four bad keys" preferences give each of them a
    /// value that is not one.
    /// </summary>
    static readonly string[] gameKeys = { "TOTAL_COIN", "HIGHSCORE", "SELECTED_CAR", "Tutorial" };

    static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Joins raw bytes because a C# string encoded as UTF-8 cannot yield an invalid sequence.
    /// </summary>
    static byte[] Spliced(string before, byte[] bad, string after) => [.. Bytes(before), .. bad, .. Bytes(after)];

    /// <summary>
    /// The padding alone is as long as the limit, so the key and punctuation push the file over it:
    /// with the key "pad" they add 11 bytes.
    /// </summary>
    static byte[] Oversized(string key, int limit) => Bytes("{\"" + key + "\": \"" + new string('x', limit) + "\"}");

    /// <summary>
    /// A label without an arm of its own falls to the oversized case in both switches, so a new
    /// label needs an arm in each.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "invalid UTF-8 in a key", "invalid UTF-8 in a value", "a lone surrogate", "a UTF-16 file", "four bad keys", "an oversized file",
    };

    /// <summary>
    /// 0xFF never occurs in UTF-8, and 0xC3 opens a two-byte sequence that 0x28 does not continue.
    /// The surrogate case is plain ASCII on disk: the fault lies in the JSON escape, which names
    /// half of a pair. The four bad keys are well-formed JSON and go wrong only when read as
    /// integers.
    /// </summary>
    static byte[] BadPreferences(string damage) => damage switch
    {
        "invalid UTF-8 in a key" => Spliced("{\"TOTAL", [0xFF, 0xFE], "_COIN\": 5}"),
        "invalid UTF-8 in a value" => Spliced("{\"Name\": \"a", [0xC3, 0x28], "\"}"),
        "a lone surrogate" => Bytes("{\"Name\": \"\\ud800\", \"TOTAL_COIN\": 5}"),
        "a UTF-16 file" => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("{\"TOTAL_COIN\": 5}")],
        "four bad keys" => Bytes("{\"TOTAL_COIN\": \"many\", \"HIGHSCORE\": 1.5, \"SELECTED_CAR\": \"two\", \"Tutorial\": \"done\", \"number\": 3}"),
        _ => Oversized("pad", LimitedFile.PreferencesLimit),
    };

    /// <summary>
    /// 0xE2 0x82 begins a three-byte sequence that the closing quote cuts short. The four bad
    /// entries fail in different ways: an unknown name, an address that is not loopback, a link
    /// that is not http, and a flag that is neither true nor false.
    /// </summary>
    static byte[] BadSettings(string damage) => damage switch
    {
        "invalid UTF-8 in a key" => Spliced("{\"Ping", [0xFF], "Address\": \"127.0.0.1\"}"),
        "invalid UTF-8 in a value" => Spliced("{\"StoreLink\": \"https://zorvane.game/", [0xE2, 0x82], "\"}"),
        "a lone surrogate" => Bytes("{\"StoreLink\": \"https://zorvane.game/\\udc00\"}"),
        "a UTF-16 file" => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("{\"PingAddress\": \"127.0.0.2\"}")],
        "four bad keys" => Bytes("{\"Colour\": \"red\", \"PingAddress\": \"10.0.0.1\", \"StoreLink\": \"ftp://x\", \"AdNetworkCTestMode\": \"maybe\"}"),
        _ => Oversized("StoreLink", LimitedFile.SettingsLimit),
    };

    // A launch as the game makes one: the scene's start reads its keys, then a frame ends (and flushes).
    Launch LaunchAndPlayAFrame()
    {
        // Only the preferences path is passed, yet the launch also reads settings.json from the
        // same folder, which is how the settings cases take effect.
        var launch = Launcher.Prepare(new[] { "--headless", "--prefs", PrefsPath }, s => s.Register("Loading", _ => new SceneObject("Spinner")),
            "Loading", TextWriter.Null, TextWriter.Null, out int code);
        Assert.True(launch != null, "exit code " + code);
        // A value of the wrong kind comes to light only when its key is read, so the reads must
        // come before the step whose flush reports them.
        foreach (var key in gameKeys) launch.Runtime.Prefs.GetInt(key, 0);
        launch.Runtime.Step(1f / 60f);
        launch.Shutdown();
        // The tests go on reading Prefs and Settings from the runtime after the shutdown.
        return launch;
    }

    List<string> Warnings() => log.Lines.FindAll(l => l.StartsWith("WARNING: "));

    [Theory]
    [MemberData(nameof(Damages))]
    public void BadPreferencesFile_OneWarning_DefaultsAndTheFileKeptAside_ThenACleanLaunch(string damage)
    {
        var content = BadPreferences(damage);
        File.WriteAllBytes(PrefsPath, content);
        var launch = LaunchAndPlayAFrame();

        foreach (var key in gameKeys) Assert.Equal(0, launch.Runtime.Prefs.GetInt(key, 0));
        var warning = Assert.Single(Warnings());
        // The warning must name this backup, so that a player can find the old data.
        var backup = Assert.Single(Directory.GetFiles(dir, "prefs.json.bad-*"));
        Assert.Contains(Path.GetFileName(backup), warning);
        Assert.True(content.AsSpan().SequenceEqual(File.ReadAllBytes(backup)), damage + ": the kept file differs from the damaged one");
        // This file parses, so only the wrong keys are lost and "number" keeps its 3. In the other
        // cases the file as a whole is unreadable.
        if (damage == "four bad keys")
        {
            foreach (var key in gameKeys) Assert.Contains("\"" + key + "\"", warning);
            Assert.Equal(3, launch.Runtime.Prefs.GetInt("number"));
        }

        // The first launch has dealt with the damage, so a second one must neither warn nor make
        // another backup.
        log.Clear();
        LaunchAndPlayAFrame();
        Assert.Empty(Warnings());
        Assert.Single(Directory.GetFiles(dir, "prefs.json.bad-*"));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void BadSettingsFile_OneLineAndDefaults_TheFileLeftAsItIs_AndTheNextLaunchTheSame(string damage)
    {
        var content = BadSettings(damage);
        File.WriteAllBytes(SettingsPath, content);
        // Nothing repairs the settings file, so the second launch must give the same single
        // warning and the same defaults.
        for (int launchNumber = 0; launchNumber < 2; launchNumber++)
        {
            log.Clear();
            var launch = LaunchAndPlayAFrame();
            var defaults = new Settings();
            Assert.Equal(defaults.PingAddress, launch.Runtime.Settings.PingAddress);
            Assert.Equal(defaults.StoreLink, launch.Runtime.Settings.StoreLink);
            var warning = Assert.Single(Warnings());
            Assert.StartsWith("WARNING: Settings file " + SettingsPath + " ignored, using defaults: ", warning);
            Assert.True(content.AsSpan().SequenceEqual(File.ReadAllBytes(SettingsPath)), damage + ": the settings file was changed");
        }
        Assert.Empty(Directory.GetFiles(dir, "*.bad-*"));
    }
}
