/*
 * Runs the built game under xvfb-run with a timed script of taps, then judges the run by what it
 * leaves in a temporary folder: the log, the preferences JSON and PNG pictures. Each test hands
 * its script to Run, which blocks until the process has exited and returns the log lines; the
 * other files are read only after that. Shot gives the script and Canvas the same path for a name,
 * so the names must match in both. xUnit builds a new instance for each test, so each run starts
 * with an empty folder, which Dispose deletes.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zorvane.Tests.Desktop;

/// <summary>
/// The real executable in a real (virtual) window, in Japanese on a fresh preferences file: the free-coins video,
/// the leaderboard's interstitial and the end popup's share button, as a player meets them.
/// </summary>
[Trait("Category", "Window")]
public sealed class AdsWindowEndToEndTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-ads-window-").FullName;

    string Pictures => Path.Combine(dir, "Pictures");
    string Shot(string name) => Path.Combine(dir, name + ".png");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Each picture is timed to fall inside the state it shows: the video is tapped at 7 s, shot at
    /// 8 s and closed at 13 s. If an ad's length changes, its close and the steps after it must
    /// move too.
    /// </summary>
    [WindowFact]
    public void RewardedVideo_PaysFiftyCoins_AndTheLeaderboardInterstitial_CoversTheTitleUntilClosed()
    {
        // The video runs a few seconds of unscaled time; the interstitial's close button goes live after its countdown.
        var logLines = Run($"""
            5.5 screenshot {Shot("title")}
            6 tap btn_items
            7 tap btn_video
            8 screenshot {Shot("video")}
            13 tap ad_close
            14 tap btn_items_close
            15 tap btn_leaderboard
            16 screenshot {Shot("interstitial")}
            18.5 tap ad_close
            19.5 screenshot {Shot("closed")}
            20 quit
            """);

        // Given a plain string, Contains wants a whole log line equal to it; the predicate below
        // leaves the start of the line free.
        Assert.Contains("Video Click", logLines);
        Assert.Contains(logLines, l => l.EndsWith("event received for 50 coins"));
        Assert.DoesNotContain("Reward Failed!", logLines);
        Assert.Contains("Score Click", logLines);
        // The file did not exist before the run, so an exact 50 also rules out a reward paid
        // twice.
        using (var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json"))))
            Assert.Equal(50, prefs.RootElement.GetProperty("TOTAL_COIN").GetInt64());

        var title = Canvas("title");
        var video = Canvas("video");
        var interstitial = Canvas("interstitial");
        var closed = Canvas("closed");
        Assert.True(video.DifferenceFrom(title) > 25, "the rewarded card hardly covers the title (" + video.DifferenceFrom(title) + ")");
        Assert.True(interstitial.DifferenceFrom(title) > 25, "the interstitial hardly covers the title (" + interstitial.DifferenceFrom(title) + ")");
        Assert.True(closed.DifferenceFrom(title) < 5, "the title did not come back after the close (" + closed.DifferenceFrom(title) + ")");
    }

    [WindowFact]
    public void ShareButton_AfterTheCrash_SavesTheCanvasUnderPictures_AndPutsTheJapaneseMessageOnTheClipboard()
    {
        // The steering of the window ride test, which meets a truck before 35 s with this seed.
        var logLines = Run($"""
            5 tap btn_start
            5.1 autopilot on
            9 autopilot off
            9.1 tilt 1
            12 tilt -1
            15 tilt 1
            18 tilt -1
            21 tilt 1
            24 tilt -1
            27 tilt 1
            27.5 tilt 0
            35 tap 03_play
            36 quit
            """);

        Assert.Contains("Share Click", logLines);
        Assert.Contains("Share Result = Closed", logLines);
        // On a fresh file the high score is this run's own score, so the expected message can be
        // built from it.
        long score;
        using (var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json"))))
            score = prefs.RootElement.GetProperty("HIGHSCORE").GetInt64();
        Assert.True(score > 0, "the run scored nothing, so it did not reach the end popup");
        Assert.Contains("Clipboard holds: Zorvaneで" + score.ToString(CultureInfo.InvariantCulture)
            + "ポイントを獲得しました！ https://zorvane.game/store", logLines);

        // Single also fails on a second picture.
        var saved = Assert.Single(Directory.GetFiles(Pictures, "*.png"));
        Assert.Contains("Screenshot saved: " + saved, logLines);
        var picture = PngImage.Read(saved);
        Assert.Equal((720, 1280), (picture.Width, picture.Height));
        // A blank picture would pass the size check, so the content is tested as well.
        Assert.True(picture.BrightnessSpread() > 20, "the shared picture is nearly uniform");
    }

    PngImage Canvas(string name)
    {
        var image = PngImage.Read(Shot(name));
        Assert.Equal((720, 1280), (image.Width, image.Height));
        return image;
    }

    string[] Run(string script)
    {
        var scriptPath = Path.Combine(dir, "script.txt");
        File.WriteAllText(scriptPath, script);
        var log = Path.Combine(dir, "run.log");
        var info = new ProcessStartInfo(WindowFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The share sheet writes into the pictures folder; this keeps it out of the real home.
        info.Environment["XDG_PICTURES_DIR"] = Pictures;
        // The list passes each entry as one argument, so the screen settings after -s stay
        // together despite their spaces.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zorvane.dll"));
        // Both tests share seed 7; the steering script depends on it to crash in time.
        foreach (var a in new[] { "--script", scriptPath, "--seed", "7", "--quality", "low", "--lang", "Japanese",
                     "--prefs", Path.Combine(dir, "prefs.json"), "--log", log })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both streams are drained while waiting, since a full pipe would block the child.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        // The process started is xvfb-run, so the game beneath it must be killed with the tree.
        if (!p.WaitForExit(180_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the windowed run did not finish"); }
        Assert.True(p.ExitCode == 0, "exit code " + p.ExitCode + "\n" + output.Result + "\n" + error.Result);
        var lines = File.ReadAllLines(log);
        // A logged exception fails the test even when the exit code is 0.
        Assert.DoesNotContain(lines, l => l.StartsWith("Exception in "));
        return lines;
    }
}
