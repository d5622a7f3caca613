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

    /// <summary>The bytes of the collection's first font as a standalone font; null when the file is malformed.</summary>
    public static byte[]? FirstFont(byte[] file)
    {
        if (!IsCollection(file)) return null;
        uint fonts = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(8));
        if (fonts == 0) return null;
        long directory = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12));
        if (directory + 12 > file.Length) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan((int)directory + 4));
        long length = 12L + 16L * tables;
        if (directory + length > file.Length) return null;
        var copy = (byte[])file.Clone();
        Array.Copy(file, directory, copy, 0, length);
        return copy;
    }
}
