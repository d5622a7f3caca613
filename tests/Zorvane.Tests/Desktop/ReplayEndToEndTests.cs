using System.Diagnostics;

namespace Zorvane.Tests.Desktop;

/// <summary>
/// The real executable records a session and plays the recording back: the same log byte for byte and the
/// same saved file, headless to headless, window to headless, and up to the cut for a killed session.
/// </summary>
public sealed class ReplayEndToEndTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-replay-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    string At(string name) => Path.Combine(dir, name);

    // Taps, a quick and a held key, a press and release on the start button by coordinates, tilts across the
    // lanes until the traffic ends the ride, the end popup's restart, and a second start.
    const string Ride = """
        4.5 press 0 -230
        4.55 release 0 -230
        5.5 key C
        6 key Space down
        6.3 key Space up
        6.5 key Down down
        7 key Down up
        7.2 tap btn_camera
        8 tilt 1
        10 tilt -1
        12 tilt 1
        14 tilt -1
        16 tilt 1
        18 tilt -1
        20 tilt 1
        22 tilt -0.5
        24 tilt 1
        26 tilt -1
        28 tilt 0.25
        30 tilt 0
        40 tap btn_end_restart
        42 tap btn_start
        44 quit
        """;

    static string[] Game(params string[] args) =>
        new[] { "--headless", "--no-game-services" }.Concat(args).ToArray();

    [Fact]
    public void HeadlessRecording_PlayedBack_GivesTheSameLogAndSavedFile_ByteForByte()
    {
        File.WriteAllText(At("ride.txt"), Ride);
        var recorded = ChildProcess.Run("zorvane.dll", Game("--seed", "5", "--lang", "English", "--script", At("ride.txt"),
            "--prefs", At("a.json"), "--log", At("a.log"), "--record", At("rec.txt")));
        Assert.True(recorded.code == 0, recorded.error);

        var replayed = ChildProcess.Run("zorvane.dll", Game("--replay", At("rec.txt"), "--prefs", At("b.json"), "--log", At("b.log")));
        Assert.True(replayed.code == 0, replayed.error);

        var log = AfterStartLine(File.ReadAllText(At("a.log")));
        Assert.Contains("Start Click\n", log);
        Assert.Contains("\nRestart Click\n", log);
        Assert.Equal(log, AfterStartLine(File.ReadAllText(At("b.log"))));
        Assert.Equal(File.ReadAllBytes(At("a.json")), File.ReadAllBytes(At("b.json")));
        var rec = File.ReadAllLines(At("rec.txt"));
        Assert.Equal("# Zorvane recording", rec[0]);
        Assert.Single(rec, l => l.Contains(" delta "));
        Assert.Contains("4.55 release 0 -230", rec);
        Assert.Contains("5.5 key C down", rec);
        Assert.Contains("44 quit", rec);
    }

    [Fact]
    public void RecordingCutOffBySigkill_PlaysBackUpToWhereItStopped()
    {
        // A long autopilot ride with input every second, killed partway through.
        var lines = new List<string> { "4.5 tap btn_start", "5 autopilot on" };
        for (int s = 6; s < 900; s++) lines.Add(s + (s % 2 == 0 ? " key C" : " tap btn_camera"));
        File.WriteAllLines(At("long.txt"), lines);
        string[] Session(string prefs, string log, params string[] more) =>
            Game(new[] { "--seed", "3", "--lang", "English", "--script", At("long.txt"), "--quit-after", "900", "--prefs", At(prefs), "--log", At(log) }.Concat(more).ToArray());

        using (var killed = ChildProcess.Start("zorvane.dll", Session("k.json", "k.log", "--record", At("cut.txt"))))
        {
            var watch = Stopwatch.StartNew();
            while (!killed.HasExited && watch.Elapsed < TimeSpan.FromSeconds(60) && !ReachedTime(At("cut.txt"), 60)) Thread.Sleep(5);
            Assert.False(killed.HasExited, "the session ended before it could be killed");
            killed.Kill();
            killed.WaitForExit();
        }
        var full = ChildProcess.Run("zorvane.dll", Session("f.json", "f.log"));
        Assert.True(full.code == 0, full.error);

        var replayed = ChildProcess.Run("zorvane.dll", Game("--replay", At("cut.txt"), "--log", At("r.log")));

        Assert.True(replayed.code == 0, replayed.error);
        var cut = File.ReadAllLines(At("cut.txt"));
        Assert.DoesNotContain(cut, l => l.EndsWith(" quit"));
        var reference = AfterStartLine(File.ReadAllText(At("f.log"))).Split('\n');
        var replay = AfterStartLine(File.ReadAllText(At("r.log"))).TrimEnd('\n').Split('\n');
        Assert.Contains("Start Click", replay);
        Assert.True(replay.Length < reference.Length, "the replay should stop where the recording was cut");
        Assert.Equal(reference[..replay.Length], replay);
    }

    // Each log opens with the moment its run started; every line after it must match.
    internal static string AfterStartLine(string log) => log.StartsWith("Run started ", StringComparison.Ordinal) ? log[(log.IndexOf('\n') + 1)..] : log;

    static bool ReachedTime(string recording, float seconds)
    {
        try
        {
            using var read = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            read.Seek(Math.Max(0, read.Length - 200), SeekOrigin.Begin);
            var tail = new StreamReader(read).ReadToEnd().Split('\n');
            return tail.Length > 1 && float.TryParse(tail[^2].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture, out float t) && t >= seconds;
        }
        catch (IOException) { return false; }
    }
}
