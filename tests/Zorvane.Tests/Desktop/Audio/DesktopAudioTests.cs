using System.Diagnostics;

namespace Zorvane.Tests.Desktop.Audio;

[Trait("Category", "Window")]
public sealed class DesktopAudioTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-audio-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [WindowFact]
    public void WithoutASoundCard_ThePlayerSeesOurOneWarning_AndNoneOfTheSoundLibrarysOwnLines()
    {
        // A sound configuration whose every device is a card that is not there, as on a machine with none.
        var alsa = Path.Combine(dir, "asound.conf");
        File.WriteAllText(alsa, "pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");
        var script = Path.Combine(dir, "quit.txt");
        File.WriteAllText(script, "0.5 quit\n");

        var info = new ProcessStartInfo(WindowFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 640x480x24" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zorvane.dll"));
        foreach (var a in new[] { "--script", script, "--seed", "7", "--quality", "low", "--prefs", Path.Combine(dir, "prefs.json"), "--no-game-services" })
            info.ArgumentList.Add(a);
        info.Environment["ALSA_CONFIG_PATH"] = alsa;
        info.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(dir, "no-such-socket");
        info.Environment["JACK_NO_START_SERVER"] = "1";
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the game did not quit"); }

        Assert.True(p.ExitCode == 0, "exit code " + p.ExitCode + "\n" + output.Result + "\n" + error.Result);
        Assert.DoesNotContain("ALSA", error.Result);
        Assert.DoesNotContain("ALSA", output.Result);
        var warnings = output.Result.Split('\n').Where(l => l.Contains("audio device", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "WARNING: no audio device could be opened; the game runs silent" }, warnings);
    }
}
