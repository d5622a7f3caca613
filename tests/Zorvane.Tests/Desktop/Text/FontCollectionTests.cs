/*
 * Checks the in-place change that turns a font collection into its first font. Collection builds a
 * small 200-byte file, the first test moves its directory to the front, and Malformed spoils
 * copies of it in one place each to show that they are refused. FontFileTests builds on the same
 * file, so a change to its layout reaches those tests too.
 */
using System.Buffers.Binary;
using Zorvane.Desktop.Text;

namespace Zorvane.Tests.Desktop.Text;

public class FontCollectionTests
{
    // A collection of two fonts; the first font's directory (2 tables) sits at offset 20.
    internal static byte[] Collection(out int directory)
    {
        var file = new byte[200];
        "ttcf"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 2);
        directory = 20;
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12), (uint)directory);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), 100);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(directory), 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(directory + 4), 2);
        // Two table records of 16 bytes each follow the 12-byte header; the rising values make a
        // shifted or lost byte show.
        for (int i = 0; i < 32; i++) file[directory + 12 + i] = (byte)(i + 1);
        return file;
    }

    [Fact]
    public void FirstFont_MovesTheFirstDirectoryToTheFront_KeepingTheTables()
    {
        var file = Collection(out int dir);
        // The move rewrites the array it is given, so a clone keeps the original for comparison.
        var font = (byte[])file.Clone();
        Assert.True(FontCollection.MoveFirstFontToFront(font));
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)));
        Assert.Equal(file.AsSpan(dir + 12, 32).ToArray(), font.AsSpan(12, 32).ToArray());
        // Table offsets count from the start of the file, so the table data must stay where it is
        // when the directory moves.
        Assert.Equal(file.AsSpan(100).ToArray(), font.AsSpan(100).ToArray());
        Assert.False(FontCollection.IsCollection(font));
    }

    public static TheoryData<string, byte[]> Malformed()
    {
        var data = new TheoryData<string, byte[]> { { "empty", Array.Empty<byte>() }, { "not a collection", new byte[64] } };
        var pastEnd = Collection(out _);
        BinaryPrimitives.WriteUInt32BigEndian(pastEnd.AsSpan(12), 5000);
        data.Add("directory past the end", pastEnd);
        var tooMany = Collection(out int dir);
        BinaryPrimitives.WriteUInt16BigEndian(tooMany.AsSpan(dir + 4), 60000);
        data.Add("more tables than bytes", tooMany);
        var none = Collection(out _);
        BinaryPrimitives.WriteUInt32BigEndian(none.AsSpan(8), 0);
        data.Add("no fonts", none);
        var early = Collection(out int at);
        // Sets the second record's offset to 30. The moved directory fills bytes 0 to 43 (12 + 2 ×
        // 16), so it would overwrite that table.
        BinaryPrimitives.WriteUInt32BigEndian(early.AsSpan(at + 12 + 16 + 8), 30);
        data.Add("a table inside the bytes the directory moves over", early);
        return data;
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void FirstFont_OfAMalformedFile_IsRefused_AndTheBytesAreLeftAsTheyWere(string why, byte[] file)
    {
        var before = (byte[])file.Clone();
        Assert.False(FontCollection.MoveFirstFontToFront(file), why);
        // A refusal must come before the first write, or the caller would be left with a
        // half-changed file.
        Assert.Equal(before, file);
    }
}
