/*
 * Starts the built program as a child process and checks what a caller sees: exit code, both
 * output streams, the log and the save. Short runs go through the Zorvane helper, which returns
 * once the child has ended. The test of two games on one save keeps its first process running,
 * waits for its progress to reach the disk, and starts the second meanwhile. Files go into a
 * temporary directory made for each test and deleted by Dispose.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zorvane.Tests.Desktop;

/// <summary>The built executable, run the way tools and players run it.</summary>
public sealed class ProgramTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-exe-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static (int code, string output, string error) Zorvane(IDictionary<string, string>? environment, params string[] args) =>
        ChildProcess.Run("zorvane.dll", args, environment);

    [Theory]
    [InlineData("--lang", "Klingon", "zorvane: option --lang: \"Klingon\" is not a language name (see --help)")]
    [InlineData("--seed", "x", "zorvane: option --seed: \"x\" is not a whole number")]
    [InlineData("--frobnicate", "", "zorvane: unknown option \"--frobnicate\"")]
    public void BadOption_ExitsWith2_AndOneLineThenTheUsage(string option, string value, string message)
    {
        // An empty value stands for an option given alone; passing it on would add an empty
        // argument to the command line.
        var args = value.Length == 0 ? new[] { option } : new[] { option, value };
        var (code, output, error) = Zorvane(null, args);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        var lines = error.ReplaceLineEndings("\n").Split('\n');
        Assert.Equal(message, lines[0]);
        Assert.StartsWith("usage: zorvane", lines[1]);
    }

    [Fact]
    public void BadScriptLine_ExitsWith2_BeforeTheGameStarts()
    {
        var script = Path.Combine(dir, "run.txt");
        File.WriteAllText(script, "0 tap PlayButton\n1 jump\n");
        var (code, output, error) = Zorvane(null, "--headless", "--prefs", Path.Combine(dir, "prefs.json"), "--script", script);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Equal(script + ":2: unknown verb \"jump\"\n", error.ReplaceLineEndings("\n"));
        Assert.False(File.Exists(Path.Combine(dir, "prefs.json")));
    }

    [Fact]
    public void Help_ExitsWith0()
    {
        var (code, output, _) = Zorvane(null, "--help");
        Assert.Equal(0, code);
        Assert.StartsWith("usage: zorvane", output);
    }

    [Fact]
    public void HeadlessRun_UnderATurkishLocale_ReadsItsLanguage_AndWritesInvariantNumbers()
    {
        var log = Path.Combine(dir, "run.log");
        // Turkish writes decimals with a comma, so a log line ending in 0.05 shows that numbers
        // ignore the locale, while the language is still taken from it. XDG_DATA_HOME points data
        // lookups at the temporary directory.
        var env = new Dictionary<string, string> { ["LC_ALL"] = "tr_TR.UTF-8", ["LANG"] = "tr_TR.UTF-8", ["XDG_DATA_HOME"] = dir };
        var (code, output, error) = Zorvane(env, "--headless", "--quit-after", "0.25", "--fixed-dt", "0.05", "--log", log, "--seed", "1");
        Assert.True(code == 0, error);
        var lines = File.ReadAllLines(log);
        Assert.StartsWith("Run started ", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("Headless: ") && l.EndsWith(", language Turkish, frame delta 0.05"));
        Assert.Contains(lines[1], output);
    }

    /// <summary>
    /// Process.Kill ends a program at once on Unix, with no chance to save, so the polite signal
    /// has to be sent through libc.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    const int Terminate = 15;

    /// <summary>
    /// Polls every 20 ms until the file holds the wanted text, and returns the text read. It gives
    /// up after 90 seconds, or sooner if the process ends, since nothing would write the file then.
    /// </summary>
    static string WaitForFile(string path, string wanted, Process whileRunning)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(90) && !whileRunning.HasExited)
        {
            // A file that doesn't exist yet, or can't be opened at the moment, throws an
            // IOException and simply leads to another try.
            try { if (File.ReadAllText(path) is var text && text.Contains(wanted)) return text; }
            catch (IOException) { }
            Thread.Sleep(20);
        }
        throw new TimeoutException(path + " never held " + wanted + (whileRunning.HasExited ? " (the game ended)" : ""));
    }

    // The first game rides on; the second, on the same save, says so in one line and ends without touching a
    // file; the first's progress is on disk after it is stopped the way a desktop stops programs.
    [Fact]
    public async Task TwoGamesOnOneSave_TheSecondExits1WithOneLine_AndTheFirstsProgressIsSaved()
    {
        var prefs = Path.Combine(dir, "prefs.json");
        var script = Path.Combine(dir, "ride.txt");
        File.WriteAllText(script, "5 tap btn_start\n5.1 autopilot on\n");
        // The quit time is far beyond the length of the test, so the first game is still running
        // when the second one starts.
        using var first = ChildProcess.Start("zorvane.dll", new[] { "--headless", "--prefs", prefs, "--seed", "5", "--script", script,
            "--quit-after", "100000", "--log", Path.Combine(dir, "first.log"), "--no-game-services" });
        var firstOutput = first.StandardOutput.ReadToEndAsync();
        var firstError = first.StandardError.ReadToEndAsync();
        try
        {
            WaitForFile(prefs, "\"Tutorial\": 1", first);
            // Taken once the first game has saved, so its own files are already listed. The later
            // comparison is by name: a second.log would make it fail.
            var filesBefore = Directory.GetFiles(dir);

            var (code, output, error) = Zorvane(null, "--headless", "--prefs", prefs, "--log", Path.Combine(dir, "second.log"), "--quit-after", "1");
            Assert.Equal(1, code);
            Assert.Equal("", output);
            Assert.Equal("zorvane: the save " + prefs + " is in use by another game; close that one first\n", error.ReplaceLineEndings("\n"));
            Assert.Equal(filesBefore, Directory.GetFiles(dir));
            Assert.False(first.HasExited, "the first game ended before the second one tried");
        }
        finally
        {
            // In a finally block so that a failed assertion doesn't leave the game running. A game
            // that ignores the signal for 60 seconds is killed outright.
            kill(first.Id, Terminate);
            if (!first.WaitForExit(60_000)) first.Kill();
        }
        // A process ended by an unhandled signal 15 would report 143, so 0 means the game caught
        // the signal and shut down by itself.
        Assert.True(first.ExitCode == 0, await firstError);
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(prefs));
        Assert.Equal(1, saved.RootElement.GetProperty("Tutorial").GetInt32());
        Assert.DoesNotContain("WARNING", await firstOutput);
    }
}
