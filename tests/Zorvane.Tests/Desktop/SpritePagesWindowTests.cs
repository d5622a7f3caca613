namespace Zorvane.Tests.Desktop;

/// <summary>
/// Sprite pages go up when a scene first draws from them and are let go when the scenes stop: a page let go
/// at a scene change comes back from the cache when a scene draws from it again, with the same pixels as
/// when it was painted, whether the start painted the pages (empty cache) or read them (filled cache).
/// </summary>
[Trait("Category", "Window")]
public sealed class SpritePagesWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-pages-window-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [WindowFact]
    public void APageLetGo_ComesBackTheSame_WhenASceneDrawsFromItAgain()
    {
        var painted = Walk("painted");
        var read = Walk("read");
        foreach (var shot in new[] { "title-again", "endpopup" })
        {
            var a = PngImage.Read(Path.Combine(dir, "painted-" + shot + ".png"));
            var b = PngImage.Read(Path.Combine(dir, "read-" + shot + ".png"));
            Assert.True(a.MaxChannelDifference(b) <= 2, shot + ": the start that read its pages shows another picture than the one that painted them");
        }
        Assert.Contains(painted, l => l.StartsWith("Sprite pages let go: "));
        Assert.Contains(read, l => l.StartsWith("Sprite pages let go: "));
    }

    // The title, the end popup's screen (drawn from other pages), and the title again, each a second after it was loaded.
    List<string> Walk(string name)
    {
        var script = Path.Combine(dir, name + ".txt");
        File.WriteAllLines(script, new[]
        {
            "1 screenshot " + Shot(name, "title"),
            "1.1 tap btn_endpopup",
            "2.1 screenshot " + Shot(name, "endpopup"),
            "2.2 tap btn_title",
            "3.2 screenshot " + Shot(name, "title-again"),
            "3.4 quit",
        });
        var lines = CachedWindowRun.Run(dir, name, "walk", "--scene", "01_Title", "--script", script);
        Assert.DoesNotContain(lines, l => l.StartsWith("Exception in ") || l.Contains("no sprite named") || l.Contains("sprite atlas"));
        var first = PngImage.Read(Shot(name, "title"));
        var again = PngImage.Read(Shot(name, "title-again"));
        Assert.True(first.MaxChannelDifference(again) <= 2, name + ": the title drawn again from pages that came back differs from the first");
        return lines;
    }

    string Shot(string walk, string what) => Path.Combine(dir, walk + "-" + what + ".png");
}
