/*
 * Checks how a font file on disk is opened: a collection reads as its first font, a single font
 * reads unchanged, and a file that can't serve gives null. Each test writes its bytes to a
 * temporary folder through Write, opens them with FontFile.Open and compares what it reads. The
 * collections come from FontCollectionTests.
 */
using System.Buffers.Binary;
using Zorvane.Desktop.Text;

namespace Zorvane.Tests.Desktop.Text;

public sealed class FontFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zorvane-fontfile-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void ACollection_ReadsAsItsFirstFont_WhileTheFileOnDiskStaysAsItWas()
    {
        var collection = FontCollectionTests.Collection(out _);
        var path = Write("collection.ttc", collection);
        // The expected bytes come from the same move that FontCollectionTests checks, so a fault
        // there shows up in those tests and not here.
        var expected = (byte[])collection.Clone();
        Assert.True(FontCollection.MoveFirstFontToFront(expected));
        using (var font = FontFile.Open(path))
        {
            Assert.NotNull(font);
            Assert.Equal(expected, font.Bytes.ToArray());
            Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font.Bytes));
        }
        // Read back after the font is closed, so a change written out on closing would be caught
        // too.
        Assert.Equal(collection, File.ReadAllBytes(path));
    }

    [Fact]
    public void ASingleFont_ReadsAsItIs()
    {
        var single = new byte[300];
        BinaryPrimitives.WriteUInt32BigEndian(single, 0x00010000);
        for (int i = 4; i < single.Length; i++) single[i] = (byte)i;
        using var font = FontFile.Open(Write("single.ttf", single));
        Assert.NotNull(font);
        Assert.Equal(single, font.Bytes.ToArray());
    }

    public static TheoryData<string, byte[]?> Unreadable()
    {
        var malformed = FontCollectionTests.Collection(out _);
        BinaryPrimitives.WriteUInt32BigEndian(malformed.AsSpan(12), 5000);
        // Null bytes mean that no file is written, so the path opened doesn't exist.
        return new() { { "missing", null }, { "empty", Array.Empty<byte>() }, { "a malformed collection", malformed } };
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AFileThatCannotServe_OpensAsNull(string why, byte[]? bytes)
    {
        var path = bytes == null ? Path.Combine(folder, "none.ttf") : Write("bad.ttc", bytes);
        Assert.True(FontFile.Open(path) == null, why);
    }
}
