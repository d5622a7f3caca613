/*
 * Starts the real game under a virtual display with a chosen ALSA configuration and reads what it
 * prints about sound. PlayWithSound writes the configuration and a script that quits after half a
 * second, runs the process to its end and returns its exit code and both streams. One test
 * describes a card that does not exist, the other a null device, and each compares the lines
 * picked by AudioLines with the single line it expects.
 */
using System.Diagnostics;

namespace Zorvane.Tests.Desktop.Audio;

[Trait("Category", "Window")]
public sealed class DesktopAudioTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-audio-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // The sound configuration the game is started with: ALSA told what its default device is, the other
    // backends given nothing to find.
    (int code, string output, string error) PlayWithSound(string alsaConfig)
    {
        var alsa = Path.Combine(dir, "asound.conf");
        File.WriteAllText(alsa, alsaConfig);
        var script = Path.Combine(dir, "quit.txt");
        File.WriteAllText(script, "0.5 quit\n");

        var info = new ProcessStartInfo(WindowFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // With -a, xvfb-run picks a free display number, so parallel runs do not collide.
        foreach (var a in new[] { "-a", "-s", "-screen 0 640x480x24" }) info.ArgumentList.Add(a);
        // The SDK names its own host in DOTNET_HOST_PATH; when that is unset or empty, the dotnet
        // on the PATH is used.
        info.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zorvane.dll"));
        foreach (var a in new[] { "--script", script, "--seed", "7", "--quality", "low", "--prefs", Path.Combine(dir, "prefs.json"), "--no-game-services" })
            info.ArgumentList.Add(a);
        // ALSA reads this file in place of the system's configuration, so the default device must
        // be defined in it.
        info.Environment["ALSA_CONFIG_PATH"] = alsa;
        // No socket exists at this path, which keeps the game from playing through a PulseAudio
        // server running on the machine.
        info.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(dir, "no-such-socket");
        info.Environment["JACK_NO_START_SERVER"] = "1";
        info.Environment["XDG_CACHE_HOME"] = Path.Combine(dir, "cache");
        using var p = Process.Start(info)!;
        // Both streams are read while the game runs; a full pipe that nobody empties would block
        // it and end in the timeout.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        // The X server and the game are children of xvfb-run, so the whole tree is killed.
        if (!p.WaitForExit(120_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the game did not quit"); }
        return (p.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// Case is ignored because the warning says "audio device" and the success line "Audio device".
    /// </summary>
    static List<string> AudioLines(string output) =>
        output.Split('\n').Where(l => l.Contains("audio device", StringComparison.OrdinalIgnoreCase)).ToList();

    [WindowFact]
    public void WithoutASoundCard_ThePlayerSeesOurOneWarning_AndNoneOfTheSoundLibrarysOwnLines()
    {
        // Every device is a card that is not there, as on a machine with none.
        var (code, output, error) = PlayWithSound("pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");

        Assert.True(code == 0, "exit code " + code + "\n" + output + "\n" + error);
        Assert.DoesNotContain("ALSA", error);
        Assert.DoesNotContain("ALSA", output);
        // Comparing the whole list also rejects a repeated warning.
        Assert.Equal(new[] { "WARNING: no audio device could be opened; the game runs silent" }, AudioLines(output));
    }

    // The clips are synthesised on a worker while the window opens; every one of them reaches the device.
    [WindowFact]
    public void WithASoundDevice_EveryClipSynthesisedBesideTheWindow_IsLoaded()
    {
        // The null device accepts sound and discards it, so the test needs no sound card.
        var (code, output, error) = PlayWithSound("pcm.!default { type null }\nctl.!default { type hw card 97 }\n");

        Assert.True(code == 0, "exit code " + code + "\n" + output + "\n" + error);
        int clips = Zorvane.Game.GameContent.Catalogue().Sounds.Count;
        // Without this check, an empty catalogue would pass with "0 clips synthesised".
        Assert.True(clips > 0);
        Assert.Equal(new[] { "Audio device open: " + clips + " clips synthesised" }, AudioLines(output));
        Assert.DoesNotContain("could not be loaded", output);
    }
}
