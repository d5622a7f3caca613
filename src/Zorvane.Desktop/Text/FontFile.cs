using System.IO.MemoryMappedFiles;

namespace Zorvane.Desktop.Text;

/// <summary>
/// A font file mapped into memory for the one load that reads it, instead of read into the heap: the loader
/// reads only the tables and glyphs it needs, so of the CJK font's 20 MB only those pages are ever resident
/// (read whole and then copied out of its collection, it was 40 MB of garbage at each load, the peak of a cold
/// start). The mapping is private: a collection's first font is moved to the front of the process's own copy
/// of the first page, and the file on disk is never written.
/// </summary>
public sealed unsafe class FontFile : IDisposable
{
    readonly MemoryMappedFile map;
    readonly MemoryMappedViewAccessor view;
    byte* start;

    FontFile(MemoryMappedFile map, MemoryMappedViewAccessor view, byte* start, int length)
    {
        this.map = map;
        this.view = view;
        this.start = start;
        Length = length;
    }

    /// <summary>The font's bytes, a collection's already turned into its first font's; valid until disposed.</summary>
    public byte* Data => start;

    public int Length { get; }

    public Span<byte> Bytes => new(start, Length);

    /// <summary>Maps a font file; null when it cannot be read, is empty, or is a malformed collection.</summary>
    public static FontFile? Open(string path)
    {
        MemoryMappedFile? map = null;
        MemoryMappedViewAccessor? view = null;
        try
        {
            long length = new FileInfo(path).Length;
            if (length == 0 || length > int.MaxValue) return null;
            map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.CopyOnWrite);
            view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.CopyOnWrite);
            byte* pointer = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
            var file = new FontFile(map, view, pointer + view.PointerOffset, (int)length);
            if (FontCollection.IsCollection(file.Bytes) && !FontCollection.MoveFirstFontToFront(file.Bytes))
            {
                file.Dispose();
                return null;
            }
            return file;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            view?.Dispose();
            map?.Dispose();
            return null;
        }
    }

    public void Dispose()
    {
        if (start != null)
        {
            start = null;
            view.SafeMemoryMappedViewHandle.ReleasePointer();
        }
        view.Dispose();
        map.Dispose();
    }
}
