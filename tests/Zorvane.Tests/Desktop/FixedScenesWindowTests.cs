/*
 * Walks the real game through five screens with a timed script, then judges the screenshots it
 * saved. The walk table drives both halves: it is turned into tap and screenshot commands, and
 * later names the pictures to read back. Run starts the game under a virtual display and returns
 * once it has quit, so the log and pictures are complete before they are read. The last part
 * samples the result screen on an arc around its light and compares each point with the backdrop.
 */
using System.Diagnostics;
using System.Globalization;
using Zorvane.Game.Scenes;

namespace Zorvane.Tests.Desktop;

/// <summary>The five fixed screens in the real window, walked through by their buttons as a player would.</summary>
public sealed class FixedScenesWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-fixed-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Tap is in seconds from the start of the script and must rise from row to row. The first row
    /// has no button, because the game is started on the title scene.
    /// </summary>
    static readonly (float Tap, string Button, string Shot)[] walk =
    {
        (0f, "", "title"), (0.7f, "btn_play", "play"), (1.6f, "btn_stage", "stage"),
        (2.6f, "btn_endpopup", "endpopup"), (4.4f, "btn_animation", "animation"),
    };

    // Picture point (720×1280, y down) of the turning light's centre on the result screen, and the ring sampled
    // above the popup, where only the light and the backdrop are drawn.
    static readonly int LightX = 360 + (int)FixedScenes.ResultLight.X, LightY = 640 - (int)FixedScenes.ResultLight.Y;
    /// <summary>
    /// Radius of the sampled ring, in picture pixels.
    /// </summary>
    const int Ring = 300;

    [WindowFact]
    [Trait("Category", "Window")]
    public void EveryFixedScreen_DrawsInTheWindow_AndTheResultLightIsLighterThanItsBackdrop()
    {
        var lines = new List<string>();
        for (int i = 0; i < walk.Length; i++)
        {
            var (tap, button, shot) = walk[i];
            if (button.Length > 0) lines.Add(Time(tap) + " tap " + button);
            // Each screen is pictured 0.1 s before the next tap, as late as its animations allow:
            // title at 0.6, play at 1.5. The last has no tap after it and is taken at 4.4 + 0.8 =
            // 5.2, before the quit at 5.4.
            float shotAt = i + 1 < walk.Length ? walk[i + 1].Tap - 0.1f : tap + 0.8f;
            lines.Add(Time(shotAt) + " screenshot " + Path.Combine(dir, shot + ".png"));
        }
        lines.Add(Time(walk[^1].Tap + 1f) + " quit");
        var script = Path.Combine(dir, "walk.txt");
        File.WriteAllLines(script, lines);
        var log = Path.Combine(dir, "walk.log");

        var (code, output, error) = Run(script, log);
        Assert.True(code == 0, "exit code " + code + "\n" + output + "\n" + error);
        var logLines = File.ReadAllLines(log);
        Assert.DoesNotContain(logLines, l => l.StartsWith("Exception in ", StringComparison.Ordinal));
        Assert.DoesNotContain(logLines, l => l.Contains("no sprite named") || l.Contains("no pictogram named") || l.Contains("is not registered"));

        PngImage? previous = null;
        foreach (var (_, _, shot) in walk)
        {
            var image = PngImage.Read(Path.Combine(dir, shot + ".png"));
            // The picture is 1280 high although the virtual display has 1024 rows, so its size
            // does not follow the display's.
            Assert.Equal((720, 1280), (image.Width, image.Height));
            Assert.True(image.BrightnessSpread() > 20, shot + " is nearly uniform");
            // A tap that missed its button would leave the same screen up, and this comparison
            // catches it.
            if (previous != null) Assert.True(image.DifferenceFrom(previous) > 4, shot + " hardly differs from the screen before it");
            previous = image;
        }

        var result = PngImage.Read(Path.Combine(dir, "endpopup.png"));
        int lighter = 0, darker = 0;
        // 30 to 150 degrees gives 121 samples on the upper part of the ring; at 90 the point lies
        // 300 pixels straight above the light.
        for (int degrees = 30; degrees <= 150; degrees++)
        {
            double a = degrees * Math.PI / 180.0;
            // Picture rows count downwards, so the sine is subtracted to go up.
            int x = LightX + (int)Math.Round(Ring * Math.Cos(a)), y = LightY - (int)Math.Round(Ring * Math.Sin(a));
            // The reference is taken in the same row near the left edge, so a backdrop that shades
            // from top to bottom cancels out.
            double difference = Brightness(result, x, y) - Brightness(result, 4, y);
            if (difference > 12) lighter++;
            if (difference < -12) darker++;
        }
        // At least 21 of the 121 samples must be lighter, but one darker sample is enough to fail.
        // Differences of up to 12 either way count as neither.
        Assert.True(lighter > 20 && darker == 0, "along the light's ring: " + lighter + " samples lighter than the backdrop, " + darker + " darker");
    }

    /// <summary>
    /// Averages the three colour bytes of one pixel, stored row by row. x must lie within the
    /// width, since a larger one would read from the next row.
    /// </summary>
    static double Brightness(PngImage image, int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        return (image.Rgb[i] + image.Rgb[i + 1] + image.Rgb[i + 2]) / 3.0;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point where the system would write a comma, and
    /// three decimals hide float noise such as 4.3000002.
    /// </summary>
    static string Time(float seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture);

    (int code, string output, string error) Run(string script, string log)
    {
        var info = new ProcessStartInfo(WindowFactAttribute.XvfbRun!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zorvane.dll"));
        foreach (var a in new[] { "--scene", "01_Title", "--script", script, "--seed", "7", "--quality", "low", "--lang", "English",
                     "--prefs", Path.Combine(dir, "prefs.json"), "--log", log, "--no-game-services" })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Reading both streams from the start keeps a full pipe from stalling the game.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException("the fixed screens did not finish"); }
        return (p.ExitCode, output.Result, error.Result);
    }
}
