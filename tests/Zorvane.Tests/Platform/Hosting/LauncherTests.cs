/*
 * Checks how a command line becomes a running game or a refusal. Most tests pass arguments through
 * LaunchProbe, which offers the scenes Loading and Menu, and then look at the launch, the exit
 * code and the two printed texts. A bad option or script gives code 2, a save already in use gives
 * 1, and help or success gives 0. Files live in a temporary folder made for each test. A launch
 * holds its save, and its log if one was asked for, until Shutdown, so tests that open the same
 * files again shut the earlier launch down first.
 */
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Hosting;

namespace Zorvane.Tests.Platform.Hosting;

public sealed class LauncherTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-launch-").FullName;

    public LauncherTests() => Log.ToStdout = false;

    public void Dispose()
    {
        // The log file may lie in the folder deleted next, and some systems refuse to delete a
        // file that is still open.
        Log.CloseFile();
        Directory.Delete(dir, recursive: true);
    }

    string FileWith(string name, string text)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    static (Launch? launch, int code, string output, string error) Prepare(params string[] args) => LaunchProbe.Prepare(args);

    /// <summary>
    /// Each row pairs a command line with the exact first line of the error text. Values come both
    /// as a separate argument and after an equals sign, as in --seed=1.5. A decimal comma is
    /// refused, and so is NaN, which a plain float parse would accept. The /tmp and /dev rows rely
    /// on those paths existing, so they need a Unix-like system.
    /// </summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { new[] { "--bogus" }, "zorvane: unknown option \"--bogus\"" },
        { new[] { "--seed", "x" }, "zorvane: option --seed: \"x\" is not a whole number" },
        { new[] { "--seed=1.5" }, "zorvane: option --seed: \"1.5\" is not a whole number" },
        { new[] { "--seed" }, "zorvane: option --seed needs a value" },
        { new[] { "--lang", "Klingon" }, "zorvane: option --lang: \"Klingon\" is not a language name (see --help)" },
        { new[] { "--script", "/no/such/script.txt" }, "zorvane: option --script: file \"/no/such/script.txt\" does not exist" },
        { new[] { "--settings", "/no/such/settings.json" }, "zorvane: option --settings: file \"/no/such/settings.json\" does not exist" },
        { new[] { "--fixed-dt", "0" }, "zorvane: option --fixed-dt: \"0\" is not a frame delta in seconds (above 0, at most 0.1)" },
        { new[] { "--fixed-dt", "0,016" }, "zorvane: option --fixed-dt: \"0,016\" is not a frame delta in seconds (above 0, at most 0.1)" },
        { new[] { "--quit-after", "-1" }, "zorvane: option --quit-after: \"-1\" is not a number of seconds" },
        { new[] { "--quit-after", "NaN" }, "zorvane: option --quit-after: \"NaN\" is not a number of seconds" },
        { new[] { "--window", "720by1280" }, "zorvane: option --window: \"720by1280\" is not a size like 720x1280" },
        { new[] { "--window", "0x0" }, "zorvane: option --window: \"0x0\" is not a size like 720x1280" },
        { new[] { "--quality", "ultra" }, "zorvane: option --quality: \"ultra\" is not low or high" },
        { new[] { "--bench-frames", "-5" }, "zorvane: option --bench-frames: \"-5\" is not a positive whole number" },
        { new[] { "--stats", "0" }, "zorvane: option --stats: \"0\" is not a number of seconds (at least 0.1)" },
        { new[] { "--stats", "often" }, "zorvane: option --stats: \"often\" is not a number of seconds (at least 0.1)" },
        { new[] { "--headless=yes" }, "zorvane: option --headless takes no value" },
        { new[] { "menu" }, "zorvane: unexpected argument \"menu\"" },
        { new[] { "--scene", "Nowhere" }, "zorvane: option --scene: unknown scene \"Nowhere\" (scenes: Loading, Menu)" },
        { new[] { "--setting", "Colour=red" }, "zorvane: option --setting: unknown setting \"Colour\"" },
        { new[] { "--setting", "PingAddress=-f 10.0.0.1" }, "zorvane: option --setting: setting \"PingAddress\" must be a dotted loopback address such as 127.0.0.1, not \"-f 10.0.0.1\"" },
        { new[] { "--setting", "PingAddress=localhost" }, "zorvane: option --setting: setting \"PingAddress\" must be a dotted loopback address such as 127.0.0.1, not \"localhost\"" },
        { new[] { "--setting", "PingAddress=192.168.1.1" }, "zorvane: option --setting: setting \"PingAddress\" must be a dotted loopback address such as 127.0.0.1, not \"192.168.1.1\"" },
        { new[] { "--script", "/tmp" }, "zorvane: option --script: \"/tmp\" is a folder, not a file" },
        { new[] { "--settings", "/tmp" }, "zorvane: option --settings: \"/tmp\" is a folder, not a file" },
        { new[] { "--prefs", "/dev/zero" }, "zorvane: option --prefs: \"/dev/zero\" is a device or a pipe, not a file to save in" },
        { new[] { "--prefs", "/dev/null" }, "zorvane: option --prefs: \"/dev/null\" is a device or a pipe, not a file to save in" },
        { new[] { "--setting", "StoreLink=file:///etc/passwd" }, "zorvane: option --setting: setting \"StoreLink\" has a bad value \"file:///etc/passwd\"" },
        { new[] { "--setting", "StoreLink" }, "zorvane: option --setting: \"StoreLink\" is not NAME=VALUE" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void BadOption_PrintsOneLineNamingIt_ThenTheUsage_AndExits2(string[] args, string message)
    {
        var (launch, code, output, error) = Prepare(args);
        Assert.Null(launch);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // Splitting on \n alone would leave a \r on the first line, so the exact comparison also
        // expects bare newlines.
        var lines = error.Split('\n');
        Assert.Equal(message, lines[0]);
        Assert.StartsWith("usage: zorvane", lines[1]);
    }

    [Fact]
    public void Help_PrintsTheUsage_AndExits0()
    {
        // The valid option before --help shows that help wins wherever it stands. Asked-for usage
        // goes to the normal output, while usage after a mistake goes to the error text.
        var (launch, code, output, error) = Prepare("--seed", "3", "--help");
        Assert.Null(launch);
        Assert.Equal(0, code);
        Assert.StartsWith("usage: zorvane", output);
        Assert.Equal("", error);
    }

    [Theory]
    [InlineData("0 jump", "2: unknown verb \"jump\"")]
    [InlineData("abc tap Play", "2: \"abc\" is not a time in seconds")]
    [InlineData("-1 quit", "2: \"-1\" is not a time in seconds")]
    [InlineData("2 quit\n1 quit", "3: time 1 is before the previous line's 2")]
    [InlineData("0 key Klingon", "2: unknown key name \"Klingon\"")]
    [InlineData("0 key left", "2: unknown key name \"left\"")]
    [InlineData("0 key Left sideways", "2: key takes down or up after the name, not \"sideways\"")]
    [InlineData("0 press 10", "2: press needs <x> <y>")]
    [InlineData("0 release 1,5 2", "2: release needs two numbers, not \"1,5 2\"")]
    [InlineData("0 tilt 3", "2: tilt needs one number from -1 to 1")]
    [InlineData("0 tilt", "2: tilt needs one number from -1 to 1")]
    [InlineData("0 tap", "2: tap needs an object name")]
    [InlineData("0 screenshot", "2: screenshot needs a file path")]
    [InlineData("0 autopilot maybe", "2: autopilot takes on or off")]
    [InlineData("0 quit now", "2: quit takes no arguments")]
    [InlineData("5", "2: expected '<seconds> <verb> <args>'")]
    public void BadScriptLine_PrintsFileLineAndReason_AndExits2BeforeTheGameStarts(string body, string message)
    {
        var script = FileWith("bad.txt", "# a comment\n" + body + "\n");
        var (launch, code, _, error) = Prepare("--headless", "--script", script);
        Assert.Null(launch);
        Assert.Equal(2, code);
        // Comparing the whole text shows that a script error is one line led by the script's path,
        // with neither the program name nor the usage that follows a bad option.
        Assert.Equal(script + ":" + message + "\n", error.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void GoodCommandLine_SetsUpPrefsSettingsSeedLanguageAndTheScene()
    {
        var prefs = Path.Combine(dir, "data", "prefs.json");
        // Mixes both ways of giving a value, and writes the language in lower case; the options
        // must hold it as "Japanese".
        var (launch, code, _, error) = Prepare("--headless", "--prefs", prefs, "--seed", "42", "--lang", "japanese",
            "--scene=Menu", "--setting", "PingAddress=127.0.0.2", "--developer", "--quality", "low");
        Assert.Equal("", error);
        Assert.Equal(0, code);
        var rt = launch!.Runtime;
        Assert.Equal("Menu", rt.Scenes.ActiveSceneName);
        Assert.Equal(prefs, rt.Prefs.Path);
        Assert.Equal("127.0.0.2", rt.Settings.PingAddress);
        Assert.Equal("Japanese", rt.Options.Language);
        Assert.True(rt.Options.Developer);
        Assert.Equal(QualityChoice.Low, rt.Options.Quality);
        // A seed cannot be read back from the generator, so the first draws are compared. This
        // also requires that preparing the launch has drawn nothing from the runtime's generator.
        Assert.Equal(new Zorvane.Platform.Diagnostics.Rng(42).NextUInt(), rt.Random.NextUInt());
    }

    [Fact]
    public void WithoutSceneOption_TheStartSceneLoads()
    {
        var (launch, _, _, _) = Prepare("--headless", "--prefs", Path.Combine(dir, "prefs.json"));
        Assert.Equal("Loading", launch!.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ScriptOverItsSizeLimit_IsRefusedWithOneLine_BeforeAnythingIsRead()
    {
        // The device /dev/zero never ends, so reading it to the end would not return; only a size
        // limit can produce this refusal.
        var (launch, code, _, error) = Prepare("--headless", "--prefs", Path.Combine(dir, "prefs.json"), "--script", "/dev/zero");
        Assert.Null(launch);
        Assert.Equal(2, code);
        Assert.Equal("zorvane: option --script: cannot use \"/dev/zero\": it is larger than 16 MB\n", error.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void SettingsOverItsSizeLimit_GivesOneWarning_AndDefaults()
    {
        using var log = new Zorvane.Tests.Platform.Services.LogCapture();
        // The same endless file given as settings does not stop the launch, unlike a script: it
        // costs one warning and the defaults apply.
        var (launch, _, _, _) = Prepare("--headless", "--prefs", Path.Combine(dir, "prefs.json"), "--settings", "/dev/zero");
        Assert.Equal("127.0.0.1", launch!.Runtime.Settings.PingAddress);
        Assert.Equal("WARNING: Settings file /dev/zero ignored, using defaults: it is larger than 16 MB", Assert.Single(log.Lines));
        launch.Shutdown();
    }

    [Theory]
    [InlineData("prefs.json", "preferences file")]
    [InlineData("settings.json", "settings file")]
    [InlineData("prefs.json.lock", "preferences lock file")]
    public void LogOntoTheGamesOwnFiles_IsRefused_AndTheSaveIsIntact(string name, string what)
    {
        var prefs = FileWith("prefs.json", "{\"TOTAL_COIN\": 1500}");
        FileWith("settings.json", "{}");
        var target = Path.Combine(dir, name);
        var link = Path.Combine(dir, "link.log");
        File.CreateSymbolicLink(link, target);
        // Tries the file's own path and a symbolic link to it, so comparing path texts alone would
        // not be enough. The message repeats the path as it was typed, not the link's target. In
        // the lock file row the test itself never writes the target.
        foreach (var logPath in new[] { target, link })
        {
            var (launch, code, output, error) = Prepare("--headless", "--prefs", prefs, "--log", logPath);
            Assert.Null(launch);
            Assert.Equal(2, code);
            Assert.Equal("", output);
            Assert.Equal("zorvane: option --log: \"" + logPath + "\" is the " + what + ", which the log would write into\n", error.ReplaceLineEndings("\n"));
        }
        Assert.Equal("{\"TOTAL_COIN\": 1500}", File.ReadAllText(prefs));
    }

    [Fact]
    public void ExistingLog_KeepsItsOldLines_AndEachRunBeginsWithItsStartTime()
    {
        var log = FileWith("run.log", "an earlier line\n");
        // Two runs append to the same file, each adding a start line and one message. With the
        // earlier line that makes five: starts at index 1 and 3, messages at 2 and 4.
        for (int run = 0; run < 2; run++)
        {
            var (launch, _, _, _) = Prepare("--headless", "--prefs", Path.Combine(dir, "prefs.json"), "--log", log);
            Zorvane.Platform.Diagnostics.Log.Write("run " + run);
            // Shutdown must come before the next round, which uses the same save and would
            // otherwise be refused.
            launch!.Shutdown();
        }
        var lines = File.ReadAllLines(log);
        Assert.Equal(5, lines.Length);
        Assert.Equal("an earlier line", lines[0]);
        Assert.Equal(("run 0", "run 1"), (lines[2], lines[4]));
        foreach (var start in new[] { lines[1], lines[3] })
        {
            Assert.StartsWith("Run started ", start);
            // The stamp is in UTC. Without AdjustToUniversal the parsed value would be turned into
            // local time, and the difference below would be off by the zone's offset.
            var when = DateTime.ParseExact(start["Run started ".Length..], "yyyy-MM-dd HH:mm:ss 'UTC'", System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.AssumeUniversal | System.Globalization.DateTimeStyles.AdjustToUniversal);
            // The stamp has whole seconds only, so a small age is normal; the range leaves a
            // second below zero and five minutes above for a slow run.
            Assert.InRange(DateTime.UtcNow - when, TimeSpan.Zero - TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(5));
        }
    }

    [Fact]
    public void SecondLaunchOnTheSameSave_IsRefusedWithExit1_UntilTheFirstShutsDown()
    {
        var prefs = Path.Combine(dir, "prefs.json");
        var link = Path.Combine(dir, "link.json");
        File.CreateSymbolicLink(link, prefs);
        var (first, _, _, _) = Prepare("--headless", "--prefs", prefs);
        // Each pair is the path as given and the path the message must name. The detour through
        // "." is tidied to the plain path, whereas a link keeps its own name even though it leads
        // to the same save.
        foreach (var (given, named) in new[] { (Path.Combine(dir, ".", "prefs.json"), prefs), (link, link) })
        {
            var (second, code, output, error) = Prepare("--headless", "--prefs", given, "--log", Path.Combine(dir, "second.log"));
            Assert.Null(second);
            Assert.Equal(1, code);
            Assert.Equal("", output);
            Assert.Equal("zorvane: the save " + named + " is in use by another game; close that one first\n", error.ReplaceLineEndings("\n"));
            // The save has to be claimed before the log is opened; otherwise a refused launch
            // would leave a new log file behind.
            Assert.False(File.Exists(Path.Combine(dir, "second.log")));
        }

        first!.Shutdown();
        // Succeeds only because Shutdown gave the save up, so a launch that ends without it would
        // keep blocking others in the same process.
        var (third, thirdCode, _, _) = Prepare("--headless", "--prefs", prefs);
        Assert.Equal(0, thirdCode);
        third!.Shutdown();
    }

    /// <summary>
    /// Each side is cut on its own and the shape is not kept: 540x2000 on a 1280x1024 screen
    /// becomes 540x1024. A window that fits is left as it is, and a screen size of 0x0 cuts
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(16384, 16384, 1280, 1024, 1280, 1024)]
    [InlineData(540, 2000, 1280, 1024, 540, 1024)]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(4000, 3000, 0, 0, 4000, 3000)]
    public void WindowLargerThanTheScreen_IsCutToTheScreen(int width, int height, int screenWidth, int screenHeight, int fitWidth, int fitHeight)
    {
        Assert.Equal(new WindowSize(fitWidth, fitHeight), new WindowSize(width, height).FitInto(screenWidth, screenHeight));
    }
}
