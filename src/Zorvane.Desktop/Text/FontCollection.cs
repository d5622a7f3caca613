using System.Buffers.Binary;

namespace Zorvane.Desktop.Text;

/// <summary>
/// Font collections (.ttc) hold several fonts sharing tables; the font loader only takes a single font.
/// Moving the first font's table directory to the front of the file makes the bytes read as that font,
/// because the directory's table offsets are absolute and stay valid.
/// </summary>
public static class FontCollection
{
    const uint CollectionTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> file) =>
        file.Length >= 16 && BinaryPrimitives.ReadUInt32BigEndian(file) == CollectionTag;

    /// <summary>
    /// Makes the collection's bytes read as its first font, in place (only the collection's header and the
    /// directories after it are overwritten, never a table); false when the file is malformed, and then unchanged.
    /// </summary>
    public static bool MoveFirstFontToFront(Span<byte> file)
    {
        if (!IsCollection(file)) return false;
        uint fonts = BinaryPrimitives.ReadUInt32BigEndian(file[8..]);
        if (fonts == 0) return false;
        long directory = BinaryPrimitives.ReadUInt32BigEndian(file[12..]);
        if (directory + 12 > file.Length) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[((int)directory + 4)..]);
        long length = 12L + 16L * tables;
        if (directory + length > file.Length) return false;
        // A table that began inside the bytes the directory moves over would be overwritten.
        for (int t = 0; t < tables; t++)
            if (BinaryPrimitives.ReadUInt32BigEndian(file[((int)directory + 12 + 16 * t + 8)..]) < length) return false;
        file.Slice((int)directory, (int)length).CopyTo(file);
        return true;
    }
}
