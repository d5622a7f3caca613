using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.IO.Hashing;
using System.Text;
using Zorvane.Platform.Diagnostics;

namespace Zorvane.Desktop.Art;

/// <summary>
/// Finished atlas pages kept in the user's cache folder, so a later start uploads them instead of painting
/// them again. A file is named after the key of everything that went into the pixels (recipes, layout,
/// fonts, this build) and carries that key, its size and a checksum of its pixels; anything that does not
/// match is rebuilt, a damaged file with one warning line. Files are written beside their final name and
/// renamed over it, so a reader never sees half a page and two games starting at once cannot tear one.
/// </summary>
public sealed class AtlasCache
{
    static readonly byte[] Magic = "ZVATLAS2"u8.ToArray();
    const int KeySize = 16;
    const int HeaderSize = 8 + KeySize + 4 + 4 + 8;

    readonly string folder;
    readonly byte[] key;
    readonly string prefix;

    public AtlasCache(string folder, byte[] key)
    {
        this.folder = folder;
        this.key = key;
        prefix = "atlas-" + Convert.ToHexString(key, 0, 8).ToLowerInvariant() + "-";
    }

    /// <summary>$XDG_CACHE_HOME/zorvane, else ~/.cache/zorvane.</summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "zorvane");
    }

    /// <summary>
    /// A key over every text that decides the pixels; any change in one gives another key. It tells art apart,
    /// nobody forges it, so a fast 128-bit hash serves (a cryptographic one would load a library of its own).
    /// </summary>
    public static byte[] KeyOf(IEnumerable<string> parts)
    {
        var hash = new XxHash128();
        foreach (var part in parts)
        {
            hash.Append(Encoding.UTF8.GetBytes(part));
            hash.Append("\n"u8);
        }
        return hash.GetCurrentHash();
    }

    public string PathOf(int page) => Path.Combine(folder, prefix + page.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".rgba");

    /// <summary>Whether a file for the page is there at all; only <see cref="TryRead"/> tells whether it is sound.</summary>
    public bool Holds(int page) => File.Exists(PathOf(page));

    /// <summary>Reads a page of the expected size into <paramref name="pixels"/>; false when it must be rebuilt.</summary>
    public bool TryRead(int page, int width, int height, Span<byte> pixels) => Read(page, width, height, pixels, whole: true);

    /// <summary>Reads a page through without keeping it: true when it is sound, false when it must be rebuilt.</summary>
    public unsafe bool Check(int page, int width, int height)
    {
        const int Chunk = 1 << 20;
        var buffer = NativeMemory.Alloc(Chunk);
        try { return Read(page, width, height, new Span<byte>(buffer, Chunk), whole: false); }
        finally { NativeMemory.Free(buffer); }
    }

    /// <summary>A band of a page's rows, read in order from the top: valid only during the call.</summary>
    public delegate void BandRead(ReadOnlySpan<byte> pixels, int firstRow, int rows);

    /// <summary>
    /// Reads a page a band of rows at a time, each handed on as it is read, so the page is never whole in memory;
    /// false when it must be rebuilt, which is known only once the last band is in (the bands handed on are then void).
    /// </summary>
    public unsafe bool ReadInBands(int page, int width, int height, int bandRows, BandRead onBand)
    {
        // Bands of an even number of rows are whole words, so the checksum sums them as it sums the page.
        bandRows = Math.Max(2, bandRows & ~1);
        int length = width * 4 * bandRows;
        var buffer = NativeMemory.Alloc((nuint)length);
        try { return Read(page, width, height, new Span<byte>(buffer, length), whole: false, onBand); }
        finally { NativeMemory.Free(buffer); }
    }

    // Into the whole page at once, or through a smaller buffer whose contents are summed (and handed on, when asked).
    bool Read(int page, int width, int height, Span<byte> into, bool whole, BandRead? onBand = null)
    {
        var path = PathOf(page);
        if (!File.Exists(path)) return false;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderSize];
            long length = (long)width * height * 4;
            if (file.Length != HeaderSize + length || file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) != HeaderSize)
                return Damaged(path, "its length is wrong");
            if (!header[..8].SequenceEqual(Magic) || !header.Slice(8, KeySize).SequenceEqual(key)
                || BinaryPrimitives.ReadInt32LittleEndian(header[(8 + KeySize)..]) != width || BinaryPrimitives.ReadInt32LittleEndian(header[(12 + KeySize)..]) != height)
                return Damaged(path, "its header does not match");
            ulong sum = ChecksumStart(length);
            for (long left = length; left > 0;)
            {
                var part = whole ? into[..(int)length] : into[..(int)Math.Min(left, into.Length)];
                if (file.ReadAtLeast(part, part.Length, throwOnEndOfStream: false) != part.Length) return Damaged(path, "it ends early");
                sum = ChecksumAdd(sum, part);
                onBand?.Invoke(part, (int)((length - left) / (width * 4L)), part.Length / (width * 4));
                left -= part.Length;
            }
            if (ChecksumEnd(sum) != BinaryPrimitives.ReadUInt64LittleEndian(header[(16 + KeySize)..])) return Damaged(path, "its checksum does not match");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Damaged(path, ex.Message);
        }
    }

    /// <summary>Keeps a finished page, true once it is there; a cache that cannot be written only costs the next start its time.</summary>
    public bool Write(int page, int width, int height, ReadOnlySpan<byte> pixels)
    {
        var path = PathOf(page);
        var temp = path + ".tmp-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8];
        try
        {
            Directory.CreateDirectory(folder);
            Span<byte> header = stackalloc byte[HeaderSize];
            Magic.CopyTo(header);
            key.CopyTo(header[8..]);
            BinaryPrimitives.WriteInt32LittleEndian(header[(8 + KeySize)..], width);
            BinaryPrimitives.WriteInt32LittleEndian(header[(12 + KeySize)..], height);
            BinaryPrimitives.WriteUInt64LittleEndian(header[(16 + KeySize)..], Checksum(pixels));
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(header);
                file.Write(pixels);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            Log.Warn("could not keep the sprite atlas in " + folder + " (" + ex.Message + "); it is painted again at the next start");
            return false;
        }
    }

    /// <summary>How many other builds' pages are kept beside this one's, the most recently used first.</summary>
    public const int OtherBuildsKept = 2;

    /// <summary>
    /// Marks this key's pages as used now and removes the pages kept under other keys (an older build or older
    /// art), all but those of the <see cref="OtherBuildsKept"/> most recently used. Another build beside this one
    /// (a second install, the tests of a working copy) removed this one's pages at each of its starts, and this
    /// one its: each start of either painted every page again, and a page removed while a run went on was painted
    /// again in it, its memory never given back.
    /// </summary>
    public void RemoveOthers()
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            var now = DateTime.UtcNow;
            var others = new Dictionary<string, (DateTime Newest, List<string> Files)>(StringComparer.Ordinal);
            foreach (var file in Directory.EnumerateFiles(folder, "atlas-*.rgba"))
            {
                var name = Path.GetFileName(file);
                if (name.StartsWith(prefix, StringComparison.Ordinal))
                {
                    TryTouch(file, now);
                    continue;
                }
                int end = name.IndexOf('-', "atlas-".Length);
                var key = end < 0 ? name : name[..end];
                var written = File.GetLastWriteTimeUtc(file);
                if (!others.TryGetValue(key, out var set)) others[key] = set = (written, new List<string>());
                set.Files.Add(file);
                if (written > set.Newest) others[key] = (written, set.Files);
            }
            foreach (var set in others.Values.OrderByDescending(s => s.Newest).Skip(OtherBuildsKept))
                foreach (var file in set.Files) TryDelete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    static void TryTouch(string path, DateTime now)
    {
        try { File.SetLastWriteTimeUtc(path, now); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>A fast 64-bit checksum of the pixels; it guards against damage, not against tampering.</summary>
    public static ulong Checksum(ReadOnlySpan<byte> data) => ChecksumEnd(ChecksumAdd(ChecksumStart(data.Length), data));

    static ulong ChecksumStart(long length) => 0xCBF29CE484222325UL ^ (ulong)length;

    // Summed in parts, every part but the last a whole number of words, it gives the sum of the whole.
    static ulong ChecksumAdd(ulong h, ReadOnlySpan<byte> data)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        for (int i = 0; i < words.Length; i++) h = (BitRotate(h ^ words[i] * 0x9E3779B97F4A7C15UL, 29) + 0x632BE59BD9B4E019UL) * 0xBF58476D1CE4E5B9UL;
        for (int i = words.Length * 8; i < data.Length; i++) h = (h ^ data[i]) * 0x100000001B3UL;
        return h;
    }

    static ulong ChecksumEnd(ulong h) => h ^ (h >> 31);

    static ulong BitRotate(ulong x, int k) => (x << k) | (x >> (64 - k));

    static bool Damaged(string path, string why)
    {
        Log.Warn("sprite atlas cache " + path + " is damaged (" + why + "); painting it again");
        TryDelete(path);
        return false;
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
