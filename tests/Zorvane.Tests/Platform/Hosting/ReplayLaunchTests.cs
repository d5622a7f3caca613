/*
 * Covers the launch side of recording and replaying: the header's text, the options and
 * preferences a replay takes from it, and the refusals. Tests either write a recording by hand or
 * make one by running a launch with --record, then prepare a second launch with --replay. A log
 * listener collects the lines that announce overridden options.
 */
using Zorvane.Platform.Diagnostics;
using Zorvane.Platform.Hosting;

namespace Zorvane.Tests.Platform.Hosting;

/// <summary>--record writes a header a replay reads back; --replay takes its options from it and refuses what is not a recording.</summary>
public sealed class ReplayLaunchTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-replay-launch-").FullName;
    readonly List<string> log = new();

    public ReplayLaunchTests()
    {
        Log.ToStdout = false;
        Log.AddListener(log.Add);
    }

    public void Dispose()
    {
        Log.RemoveListener(log.Add);
        Log.CloseFile();
        Directory.Delete(dir, recursive: true);
    }

    string FileWith(string name, string text)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Drops the normal output, which no test here looks at.
    /// </summary>
    static (Launch? launch, int code, string error) Prepare(params string[] args)
    {
        var (launch, code, _, error) = LaunchProbe.Prepare(args);
        return (launch, code, error);
    }

    [Theory]
    [InlineData("0 tap PlayButton\n", "rec.txt:1: not a recording: it does not begin with \"# Zorvane recording\"")]
    [InlineData("# Zorvane recording\n# option --prefs /tmp/x.json\n", "rec.txt:2: option \"--prefs\" does not belong in a recording")]
    [InlineData("# Zorvane recording\n# option --lang English\n# option --seed five\n", "rec.txt:3: option --seed: \"five\" is not a whole number")]
    [InlineData("# Zorvane recording\n# prefs [1, 2]\n", "rec.txt:2: the starting preferences cannot be read: ")]
    [InlineData("# Zorvane recording\n# prefs {}\n0 delta 0.02\n1 jump\n", "rec.txt:4: unknown verb \"jump\"")]
    [InlineData("# Zorvane recording\n0 delta 0\n", "rec.txt:2: delta needs a frame delta in seconds (above 0, at most 0.1)")]
    public void FileThatIsNotARecording_IsRefusedWithItsLine_AndExitCode2(string text, string expected)
    {
        var path = FileWith("rec.txt", text);

        var (launch, code, error) = Prepare("--headless", "--replay", path);

        Assert.Null(launch);
        Assert.Equal(2, code);
        // Each expected text starts with the file name, so joining it to the folder gives the full
        // path the message begins with. Only the start is compared because the preferences row
        // ends in further detail that the test leaves open.
        Assert.StartsWith(Path.Combine(dir, expected), error.TrimEnd());
        Assert.Single(error.TrimEnd().Split('\n'));
    }

    [Fact]
    public void Recording_NamesTheSeedOptionsAndStartingPreferences_AndAReplayRunsWithThem()
    {
        var prefs = FileWith("prefs.json", "{ \"TOTAL_COIN\": 70, \"Speed\": 1.5 }");
        var record = Path.Combine(dir, "rec.txt");
        var (first, _, firstError) = Prepare("--headless", "--scene", "Menu", "--lang", "Turkish", "--developer",
            "--setting", "PingAddress=127.0.0.2", "--prefs", prefs, "--record", record);
        Assert.True(first != null, firstError);
        first!.Runtime.Step(1f / 60f);
        // The recording is read only after Shutdown, when the closing quit line is expected to be
        // in it.
        first.Shutdown();
        var text = File.ReadAllText(record);

        var (replay, _, error) = Prepare("--headless", "--replay", record);

        Assert.True(replay != null, error);
        var o = replay!.Options;
        // No --seed was given, so the header must hold the seed the first launch ended up with;
        // without it a replay would draw other random numbers.
        Assert.Equal(first.Options.Seed, o.Seed);
        Assert.Equal(("Menu", "Turkish", true), (o.Scene, o.Language, o.Developer));
        Assert.Equal("127.0.0.2", replay.Runtime.Settings.PingAddress);
        Assert.Equal(70, replay.Runtime.Prefs.GetInt("TOTAL_COIN"));
        // With no --prefs the replay's preferences belong to no file, so replaying cannot change
        // the player's save.
        Assert.Null(replay.Runtime.Prefs.Path);
        // The header holds compact JSON with Speed before TOTAL_COIN, although the file had them
        // the other way round.
        Assert.Contains("\n# prefs {\"Speed\":1.5,\"TOTAL_COIN\":70}\n", text);
        // One frame brings the clock to 0.0167, which is cut to 0.01 rather than rounded up to
        // 0.02.
        Assert.EndsWith("\n0.01 quit\n", text);
        Assert.Empty(log);
    }

    [Fact]
    public void OptionGivenWithTheReplay_OverridesTheHeaders_WithOneLineSayingSo()
    {
        var path = FileWith("rec.txt", "# Zorvane recording\n# option --lang English\n# option --seed 5\n# option --setting PingAddress=127.0.0.2\n# prefs {}\n");
        var mine = Path.Combine(dir, "mine.json");

        var (launch, _, error) = Prepare("--headless", "--replay", path, "--seed", "9", "--lang", "English", "--setting", "PingAddress=127.0.0.3", "--prefs", mine);

        Assert.True(launch != null, error);
        Assert.Equal(9, launch!.Options.Seed);
        Assert.Equal("127.0.0.3", launch.Runtime.Settings.PingAddress);
        // Only values that differ are announced: --lang English matches the header and gives no
        // line.
        Assert.Equal(new[]
        {
            "Replay: --seed 9 from the command line overrides the recording's --seed 5",
            "Replay: --setting PingAddress=127.0.0.3 from the command line overrides the recording's --setting PingAddress=127.0.0.2",
        }, log);
        launch.Shutdown();
        // A --prefs path given with the replay does get a file, holding the recording's empty
        // starting preferences and not the defaults of some other save.
        Assert.Equal("{}", File.ReadAllText(mine).Trim());
    }

    [Fact]
    public void ReplayAndScriptTogether_AreRefused()
    {
        // One existing file serves both options, so the refusal can only come from their
        // combination.
        var path = FileWith("rec.txt", "# Zorvane recording\n");
        var (launch, code, error) = Prepare("--replay", path, "--script", path);
        Assert.Null(launch);
        Assert.Equal(2, code);
        Assert.StartsWith("zorvane: options --replay and --script do not go together", error);
    }
}
