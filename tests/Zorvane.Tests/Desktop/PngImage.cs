/*
 * Decodes a PNG into plain RGB bytes and measures how much pictures vary or differ. Read walks the
 * file's chunks, joins the compressed data, inflates it, undoes the filter of each row and drops
 * any alpha. The result can't be changed through its setters after Read, and the measuring methods
 * work straight on Rgb. Unsupported formats end in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zorvane.Tests.Desktop;

/// <summary>Reads the 8-bit RGB and RGBA PNG files the game writes, enough to compare pictures in tests.</summary>
sealed class PngImage
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    /// <summary>Rows top to bottom, three bytes (R, G, B) a pixel.</summary>
    public byte[] Rgb { get; private init; } = Array.Empty<byte>();

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (!file.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 })) throw new InvalidDataException(path + " is not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, which is
        // stepped over unread. That makes 12 bytes besides the data, hence the advance at the end
        // of the loop.
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Bytes 8, 9 and 12 of the header are bit depth, colour type (2 is RGB, 6 is RGBA)
                // and interlacing. The row loop below relies on one byte a channel and on rows
                // stored in order.
                if (data[8] != 8 || (data[9] != 2 && data[9] != 6) || data[12] != 0) throw new InvalidDataException(path + ": only 8-bit RGB or RGBA without interlacing is read here");
                channels = data[9] == 2 ? 3 : 4;
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        // The IDAT chunks are slices of one zlib stream, so they are inflated together after the
        // loop, not one by one.
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        var bytes = raw.ToArray();
        int stride = width * channels;
        var rows = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            // Each stored row has a filter byte in front, so rows lie stride + 1 bytes apart here
            // but stride apart in the output.
            int filter = bytes[y * (stride + 1)];
            var line = bytes.AsSpan(y * (stride + 1) + 1, stride);
            var row = rows.AsSpan(y * stride, stride);
            // The row above the first one counts as zeros.
            var up = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int i = 0; i < stride; i++)
            {
                // Left, above and above-left, one whole pixel back, taken from rows already
                // decoded. This is why rows and bytes must be handled in ascending order.
                int a = i >= channels ? row[i - channels] : 0, b = up[i], c = i >= channels ? up[i - channels] : 0;
                int predicted = filter switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => throw new InvalidDataException("bad filter") };
                // The sum wraps at 256, as the format requires: 200 + 100 gives 44.
                row[i] = (byte)(line[i] + predicted);
            }
        }
        var rgb = new byte[width * height * 3];
        for (int p = 0; p < width * height; p++)
            for (int k = 0; k < 3; k++) rgb[p * 3 + k] = rows[p * channels + k];
        return new PngImage { Width = width, Height = height, Rgb = rgb };
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Standard deviation of the brightness: near 0 for a blank or single-colour picture.</summary>
    public double BrightnessSpread()
    {
        double sum = 0, sq = 0;
        int n = Width * Height;
        for (int p = 0; p < n; p++)
        {
            double v = 0.299 * Rgb[p * 3] + 0.587 * Rgb[p * 3 + 1] + 0.114 * Rgb[p * 3 + 2];
            sum += v; sq += v * v;
        }
        double mean = sum / n;
        // Rounding can bring the variance of a flat picture slightly below zero, and its root
        // would then be NaN.
        return Math.Sqrt(Math.Max(0, sq / n - mean * mean));
    }

    /// <summary>Mean absolute difference per channel from another picture of the same size (0..255).</summary>
    public double DifferenceFrom(PngImage other)
    {
        long total = 0;
        for (int i = 0; i < Rgb.Length; i++) total += Math.Abs(Rgb[i] - other.Rgb[i]);
        // The cast keeps the fraction, which matters to callers that compare with limits such as
        // 0.5.
        return total / (double)Rgb.Length;
    }

    /// <summary>The largest difference of one channel of one pixel from another picture (0..255); any other size counts as 255.</summary>
    public int MaxChannelDifference(PngImage other)
    {
        if (other.Width != Width || other.Height != Height) return 255;
        int most = 0;
        for (int i = 0; i < Rgb.Length; i++) most = Math.Max(most, Math.Abs(Rgb[i] - other.Rgb[i]));
        return most;
    }
}
