/*
 * Runs the on-disk cache of atlas pages against real files in a temporary folder, made anew for
 * each test and deleted after it. The usual path is to write page 0 for a key, change its file,
 * its key or the size asked for, and then check what the read returns, which files are left and
 * which log lines were collected. The log is static, so the constructor hooks a listener into it
 * and Dispose must take it out again, or it would go on feeding a finished test.
 */
using Zorvane.Desktop.Art;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Tests.Desktop.Art;

/// <summary>
/// The cache of finished atlas pages is never trusted blindly: a page is read back only when its file is whole,
/// made for the same key and of the same size, with matching pixels; anything else is dropped, with one line
/// when the file was damaged, so the page is painted again.
/// </summary>
public sealed class AtlasCacheTests : IDisposable
{
    const int Width = 16, Height = 8;
    readonly string dir = Directory.CreateTempSubdirectory("zorvane-atlas-").FullName;
    readonly List<string> log = new();

    public AtlasCacheTests()
    {
        Log.ToStdout = false;
        Log.AddListener(Collect);
    }

    void Collect(string line) { lock (log) log.Add(line); }

    public void Dispose()
    {
        Log.RemoveListener(Collect);
        Directory.Delete(dir, recursive: true);
    }

    static byte[] Key(string what) => AtlasCache.KeyOf(new[] { what });

    /// <summary>
    /// Fills the page with a pattern that shows misplaced data: each byte is 7 more than the one
    /// before, modulo 256, starting at 3. Row 0 begins with 3 and row 1, 64 bytes on, with 451 -
    /// 256 = 195, so swapped neighbouring rows do not compare equal.
    /// </summary>
    static byte[] Pixels()
    {
        var pixels = new byte[Width * Height * 4];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7 + 3);
        return pixels;
    }

    [Fact]
    public void WrittenPage_ReadsBackTheSamePixels_WithoutALine()
    {
        var cache = new AtlasCache(dir, Key("art"));
        cache.Write(0, Width, Height, Pixels());
        var back = new byte[Width * Height * 4];
        Assert.True(cache.TryRead(0, Width, Height, back));
        Assert.Equal(Pixels(), back);
        Assert.Empty(log);
        Assert.Single(Directory.GetFiles(dir));
    }

    /// <summary>
    /// Each pair differs in one way that must change the key: a digit in a size, the order of the
    /// entries, two entries joined into one, and a boundary moved by a letter. In the last two the
    /// plain concatenation is the same, as "logo" + "coin" and "log" + "ocoin" both give
    /// "logocoin", so the key has to cover where each entry ends.
    /// </summary>
    public static TheoryData<string[], string[]> OtherArt() => new()
    {
        { new[] { "logo 560x300", "coin 48x48" }, new[] { "logo 560x300", "coin 48x49" } },
        { new[] { "logo 560x300", "coin 48x48" }, new[] { "coin 48x48", "logo 560x300" } },
        { new[] { "logo 560x300", "coin" }, new[] { "logo 560x300coin" } },
        { new[] { "logo", "coin" }, new[] { "log", "ocoin" } },
    };

    [Theory]
    [MemberData(nameof(OtherArt))]
    public void KeysOfOtherArt_Differ_AndTheSameArtKeepsItsKey(string[] art, string[] other)
    {
        Assert.Equal(AtlasCache.KeyOf(art), AtlasCache.KeyOf((string[])art.Clone()));
        Assert.NotEqual(AtlasCache.KeyOf(art), AtlasCache.KeyOf(other));
    }

    public static TheoryData<string, Action<string>> Damage() => new()
    {
        { "a pixel changed", path => Poke(path, -5) },
        { "cut short", path => { using var f = File.OpenWrite(path); f.SetLength(f.Length - 3); } },
        { "header scrambled", path => Poke(path, 2) },
        { "other key inside", path => Poke(path, 20) },
        { "empty", path => File.WriteAllBytes(path, Array.Empty<byte>()) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedPage_IsNotRead_ItsFileGoes_AndOneLineSaysSo(string what, Action<string> damage)
    {
        var cache = new AtlasCache(dir, Key("art"));
        cache.Write(0, Width, Height, Pixels());
        damage(cache.PathOf(0));

        Assert.False(cache.TryRead(0, Width, Height, new byte[Width * Height * 4]), what);
        var line = Assert.Single(log);
        Assert.StartsWith("WARNING: sprite atlas cache " + cache.PathOf(0) + " is damaged", line);
        Assert.False(File.Exists(cache.PathOf(0)));

        cache.Write(0, Width, Height, Pixels());
        Assert.True(cache.TryRead(0, Width, Height, new byte[Width * Height * 4]));
    }

    /// <summary>
    /// The page has 8 rows, so 3 does not divide it, 8 takes it whole and 64 asks for more than
    /// there is; in each case the rows handed on must add up to 8.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(64)]
    public void PageReadInBands_HandsOnEveryRowOnce_InOrder(int bandRows)
    {
        var cache = new AtlasCache(dir, Key("art"));
        cache.Write(0, Width, Height, Pixels());
        var back = new List<byte>();
        int nextRow = 0;
        Assert.True(cache.ReadInBands(0, Width, Height, bandRows, (pixels, first, rows) =>
        {
            Assert.Equal(nextRow, first);
            Assert.Equal(rows * Width * 4, pixels.Length);
            back.AddRange(pixels.ToArray());
            nextRow += rows;
        }));
        Assert.Equal(Pixels(), back);
        Assert.Empty(log);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedPage_ReadInBands_IsRejected_WithOneLine(string what, Action<string> damage)
    {
        var cache = new AtlasCache(dir, Key("art"));
        cache.Write(0, Width, Height, Pixels());
        damage(cache.PathOf(0));
        // The callback ignores its rows, so this leaves open whether some bands are handed on
        // before the damage is found; only the returned false tells a caller to discard them.
        Assert.False(cache.ReadInBands(0, Width, Height, 2, (_, _, _) => { }), what);
        Assert.StartsWith("WARNING: sprite atlas cache " + cache.PathOf(0) + " is damaged", Assert.Single(log));
    }

    [Fact]
    public void PageOfOtherArt_OrOfAnotherSize_IsRebuilt()
    {
        new AtlasCache(dir, Key("old art")).Write(0, Width, Height, Pixels());
        var cache = new AtlasCache(dir, Key("new art"));
        Assert.False(cache.Holds(0));
        Assert.False(cache.TryRead(0, Width, Height, new byte[Width * Height * 4]));
        // A page for another key is an ordinary miss and logs nothing, whereas the wrong size
        // below, under the right key, costs one line.
        Assert.Empty(log);

        cache.Write(0, Width, Height, Pixels());
        Assert.False(cache.TryRead(0, Width, Height * 2, new byte[Width * Height * 8]));
        Assert.Single(log);
    }

    [Fact]
    public void RemoveOthers_KeepsItsOwn_AndTheMostRecentlyUsedOtherBuilds_AndDropsTheRest()
    {
        var start = DateTime.UtcNow.AddDays(-10);
        var others = new List<AtlasCache>();
        // Two builds more than the limit, so that the two used longest ago have to go.
        for (int k = 0; k < AtlasCache.OtherBuildsKept + 2; k++)
        {
            var other = new AtlasCache(dir, Key("build " + k));
            other.Write(0, Width, Height, Pixels());
            other.Write(1, Width, Height, Pixels());
            // Build 0 was used last; each later one a day before it, its second page written a little after its first.
            File.SetLastWriteTimeUtc(other.PathOf(0), start.AddDays(-k));
            File.SetLastWriteTimeUtc(other.PathOf(1), start.AddDays(-k).AddMinutes(1));
            others.Add(other);
        }
        var cache = new AtlasCache(dir, Key("this build"));
        cache.Write(0, Width, Height, Pixels());
        // Put thirty days before start, so the later check that its time is after start can pass
        // only if RemoveOthers renewed it.
        File.SetLastWriteTimeUtc(cache.PathOf(0), start.AddDays(-30));
        var unrelated = Path.Combine(dir, "notes.txt");
        File.WriteAllText(unrelated, "kept");

        cache.RemoveOthers();

        var kept = new List<string> { cache.PathOf(0), unrelated };
        foreach (var other in others.Take(AtlasCache.OtherBuildsKept)) kept.AddRange([other.PathOf(0), other.PathOf(1)]);
        Assert.Equal(kept.Order(), Directory.GetFiles(dir).Order());
        Assert.True(File.GetLastWriteTimeUtc(cache.PathOf(0)) > start, "its own pages are marked as used now");
        Assert.True(cache.TryRead(0, Width, Height, new byte[Width * Height * 4]), "its own page is still sound");
    }

    [Fact]
    public void UnwritableFolder_CostsOnlyTheNextStart_WithOneLine()
    {
        // A file takes the folder's name, so the cache folder cannot be created below it; Write
        // must log this and not throw.
        var blocked = Path.Combine(dir, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var cache = new AtlasCache(Path.Combine(blocked, "zorvane"), Key("art"));
        cache.Write(0, Width, Height, Pixels());
        Assert.StartsWith("WARNING: could not keep the sprite atlas", Assert.Single(log));
        Assert.False(cache.TryRead(0, Width, Height, new byte[Width * Height * 4]));
    }

    /// <summary>
    /// Flips bits of one byte; XOR with a value other than zero cannot leave it as it was. Offset
    /// -5 in a file of 100 bytes means index 95.
    /// </summary>
    static void Poke(string path, int offset)
    {
        var bytes = File.ReadAllBytes(path);
        int at = offset >= 0 ? offset : bytes.Length + offset;
        bytes[at] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }
}
