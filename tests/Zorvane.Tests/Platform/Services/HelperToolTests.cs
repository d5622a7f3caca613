/*
 * Runs small shell scripts through HelperTool.Ask to pin down its contract: the output of a tool
 * that exits with 0, and null for one that fails, is missing or overruns its time. The scripts
 * need a Unix sh, and the process checks read /proc.
 */
using System.Diagnostics;
using Zorvane.Platform.Services;

namespace Zorvane.Tests.Platform.Services;

public sealed class HelperToolTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-tool-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static string? Shell(string command, double waitSeconds = 5) => HelperTool.Ask("sh", ["-c", command], TimeSpan.FromSeconds(waitSeconds));

    /// <summary>
    /// Output printed before a non-zero exit is dropped. A tool that closes its output and exits
    /// with 0 gives an empty string, which differs from null.
    /// </summary>
    [Theory]
    [InlineData("echo /home/player/Pictures", "/home/player/Pictures\n")]
    [InlineData("echo partial; exit 3", null)]
    [InlineData("exec 1>&-; exit 0", "")]
    public void Answer_IsTheOutputOfAToolThatExitedWith0(string command, string? expected)
    {
        Assert.Equal(expected, Shell(command));
    }

    [Fact]
    public void ToolWritingMoreThanAPipeHolds_IsReadWhileItRuns()
    {
        // 300,000 letters plus the newline of the last echo make 300,001; the noise on stderr is
        // not counted. A reader that waited for the exit before reading would hang, since the tool
        // blocks on a full pipe.
        Assert.Equal(300_001, Shell("head -c 300000 /dev/zero | tr '\\0' x; echo >&2 noise; echo")?.Length);
    }

    [Fact]
    public void MissingTool_IsAbsent()
    {
        Assert.Null(HelperTool.Ask(Path.Combine(dir, "no-such-tool"), [], TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public void ToolThatHangs_IsKilledWithWhatItStarted_AndCountsAsAbsent()
    {
        var pids = Path.Combine(dir, "pids");
        var clock = Stopwatch.StartNew();
        // $$ is the shell and $! the sleep it started, so the file names both processes; wait
        // keeps the shell alive past the half second.
        Assert.Null(Shell("sleep 60 & echo $$ $! > " + pids + "; wait", waitSeconds: 0.5));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "waited " + clock.Elapsed);

        foreach (var pid in File.ReadAllText(pids).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var gone = Stopwatch.StartNew();
            while (IsAlive(pid) && gone.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(20);
            Assert.False(IsAlive(pid), "process " + pid + " is still running");
        }
    }

    // A killed child that nobody has reaped yet is a zombie: dead, whatever its entry in /proc says.
    static bool IsAlive(string pid)
    {
        // The stat line reads "pid (name) state ...", so the first character after ") " is the
        // state. The entry can vanish between the check and the read, which also means dead.
        var status = Path.Combine("/proc", pid, "stat");
        if (!File.Exists(status)) return false;
        try { return File.ReadAllText(status).Split(") ", 2)[1][0] != 'Z'; }
        catch (IOException) { return false; }
    }
}
