using Zorvane.Platform.Art;

namespace Zorvane.Desktop.Art;

/// <summary>
/// The road's whole cross-section, verge to verge, as the road surface model lays it out (u runs from the left
/// edge of the left hard shoulder to the right edge of the right one, v along the road, repeating): grey
/// shoulders, a red and white kerb on the inner side of each, and the lanes' asphalt with its wheel tracks.
/// The colours are painted here in full, so the model's own colour is white; the kerbs are pattern, not
/// geometry, because the software rasteriser pays for every vertex and nothing for a stripe.
/// </summary>
public static class RoadTexture
{
    /// <summary>Each shoulder's share of the width (2.2 m of 18.8), and the kerb's share inside it (0.48 m).</summary>
    public const float ShoulderShare = 2.2f / 18.8f, KerbShare = 0.48f / 18.8f;

    public const int Lanes = 4;

    /// <summary>
    /// Kerb blocks, red and white in turn, in one repeat of the texture along the road; an even count keeps
    /// the rhythm unbroken wherever a whole number of blocks fits between two seams of the road.
    /// </summary>
    public const int KerbBlocksPerRepeat = 8;

    public static readonly Rgba Asphalt = Rgba.Hex(0x3B3E44), Shoulder = Rgba.Hex(0x5B5F66),
        KerbRed = Rgba.Hex(0xD22B26), KerbWhite = Rgba.Hex(0xF2F2EE);

    public static PixelCanvas Paint(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                c.Blend(x, y, At((x + 0.5f) / width, y, height), 1f);
        return c;
    }

    static Rgba At(float u, int y, int height)
    {
        float grain = Audio.SoundSynth.Noise((int)(u * 4096f) * 7919 + y * 104729) * 9f;
        float lanesU = (u - ShoulderShare) / (1f - 2f * ShoulderShare);
        if (lanesU is >= 0f and < 1f) return Lane(lanesU, y, height, grain);
        float fromLanes = lanesU < 0f ? ShoulderShare - u : u - (1f - ShoulderShare);
        if (fromLanes < KerbShare) return Kerb(y, height, grain);
        return ShoulderSlab(y, height, grain);
    }

    // Concrete slabs two kerb blocks long, in two faintly different tones with a dark joint between them: a
    // ground rhythm right beside the bike, coarse enough not to shimmer at speed.
    static Rgba ShoulderSlab(int y, int height, float grain)
    {
        float rows = 2f * height / KerbBlocksPerRepeat;
        float within = y % rows;
        float tone = (int)(y / rows) % 2 == 0 ? 240f : 226f;
        float joint = within < 1.5f ? 0.62f : 1f;
        return Tint(Shoulder, (tone + grain * 1.5f) * joint);
    }

    // Fine grain, faint patches and darker wheel tracks in each lane.
    static Rgba Lane(float lanesU, int y, int height, float grain)
    {
        float patch = MathF.Sin(lanesU * MathF.Tau * 2f + 1.3f) * MathF.Sin(y * MathF.Tau / height * 3f) * 5f;
        float lane = lanesU * Lanes % 1f;
        float track = MathF.Exp(-MathF.Pow((lane - 0.3f) / 0.07f, 2f)) + MathF.Exp(-MathF.Pow((lane - 0.7f) / 0.07f, 2f));
        return Tint(Asphalt, 222f + grain * 2f + patch * 2f - track * 26f);
    }

    // A thin darker joint between blocks keeps their edges crisp when the kerb is seen at a glancing angle.
    static Rgba Kerb(int y, int height, float grain)
    {
        float rows = height / (float)KerbBlocksPerRepeat;
        float within = y % rows;
        bool red = (int)(y / rows) % 2 == 0;
        float joint = within < 1f || within >= rows - 1f ? 0.8f : 1f;
        return Tint(red ? KerbRed : KerbWhite, (246f + grain * 0.8f) * joint);
    }

    static Rgba Tint(Rgba c, float level)
    {
        float k = Math.Clamp(level, 0f, 255f) / 255f;
        return new Rgba((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k));
    }
}
