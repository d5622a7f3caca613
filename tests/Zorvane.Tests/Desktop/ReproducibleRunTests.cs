using System.Text.Json;

namespace Zorvane.Tests.Desktop;

/// <summary>The headless game as a child process: one seed and one script, played twice.</summary>
public sealed class ReproducibleRunTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-replay-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // From the vehicle screen: the free-coins video, watched to its end, then closed.
    const string Script = """
        6 tap btn_items
        7 tap btn_video
        13 tap ad_close
        15 quit
        """;

    (string[] log, int coins) Play(string name)
    {
        var script = Path.Combine(dir, "video.txt");
        File.WriteAllText(script, Script);
        var prefs = Path.Combine(dir, name + ".json");
        var log = Path.Combine(dir, name + ".log");
        var (code, output, error) = ChildProcess.Run("zorvane.dll",
            new[] { "--headless", "--seed", "5", "--prefs", prefs, "--log", log, "--script", script });
        Assert.True(code == 0, "exit code " + code + "\n" + output + "\n" + error);
        using var saved = JsonDocument.Parse(File.ReadAllText(prefs));
        // The file's header line says when the run started; the messages after it are the run's log.
        var lines = File.ReadAllLines(log);
        Assert.StartsWith("Run started ", lines[0]);
        return (lines[1..], saved.RootElement.GetProperty("TOTAL_COIN").GetInt32());
    }

    [Fact]
    public void OneSeedAndOneScript_PlayedTwice_GiveTheSameLog_AdsIncluded_AndTheVideoPaysItsCoins()
    {
        var (first, firstCoins) = Play("first");
        var (second, secondCoins) = Play("second");
        Assert.Equal(first, second);
        Assert.Contains(first, l => l.Contains("Rewarded") && l.Contains("50 coins"));
        Assert.Equal(50, firstCoins);
        Assert.Equal(50, secondCoins);
    }
}
