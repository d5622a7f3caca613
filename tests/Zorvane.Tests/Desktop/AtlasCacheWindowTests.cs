namespace Zorvane.Tests.Desktop;

/// <summary>
/// The real executable with its own cache folder: a first start paints the atlas and keeps it, dropping pages
/// of other art but those of the two other builds used most recently; a page damaged on disk is painted again with one line and the game still reaches its title;
/// the start after that reads every page back without a word.
/// </summary>
[Trait("Category", "Window")]
public sealed class AtlasCacheWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-cache-window-").FullName;

    string CacheFolder => Path.Combine(dir, "cache", "zorvane");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [WindowFact]
    public void DamagedOrStaleCache_IsRebuilt_AndTheGameStartsNormally()
    {
        Directory.CreateDirectory(CacheFolder);
        var others = new List<string>();
        for (int k = 0; k <= 2; k++)
        {
            var other = Path.Combine(CacheFolder, "atlas-" + k + "123456789abcdef-0.rgba");
            File.WriteAllText(other, "pages of art that no longer exists");
            File.SetLastWriteTimeUtc(other, DateTime.UtcNow.AddDays(-1 - k));
            others.Add(other);
        }

        var first = Start("first");
        Assert.DoesNotContain(first, l => l.Contains("is damaged"));
        Assert.True(File.Exists(others[0]) && File.Exists(others[1]), "the pages of the two other builds used last went");
        Assert.False(File.Exists(others[2]), "the pages of an older build stayed");
        foreach (var other in others) File.Delete(other);
        var pages = Directory.GetFiles(CacheFolder, "atlas-*.rgba");
        Assert.NotEmpty(pages);

        var damaged = pages[pages.Length / 2];
        var bytes = File.ReadAllBytes(damaged);
        bytes[bytes.Length / 2] ^= 0xFF;
        File.WriteAllBytes(damaged, bytes);

        var second = Start("second");
        Assert.Single(second, l => l.StartsWith("WARNING: sprite atlas cache " + damaged + " is damaged (its checksum does not match)"));
        Assert.True(File.Exists(damaged), "the damaged page was not painted and kept again");

        var third = Start("third");
        Assert.DoesNotContain(third, l => l.Contains("sprite atlas"));
        Assert.Equal(pages.Order(), Directory.GetFiles(CacheFolder, "atlas-*.rgba").Order());
    }

    /// <summary>Starts the game in a window until its title takes taps; returns the log, having checked it started normally.</summary>
    List<string> Start(string name)
    {
        var script = Path.Combine(dir, name + ".txt");
        File.WriteAllText(script, "12 quit\n");
        var lines = CachedWindowRun.Run(dir, name, "start", "--script", script, "--start-probe");
        Assert.Contains(lines, l => l.StartsWith("Start probe: scene \"Game\" interactive "));
        Assert.DoesNotContain(lines, l => l.StartsWith("Exception in ") || l.Contains("no sprite named"));
        return lines;
    }
}
