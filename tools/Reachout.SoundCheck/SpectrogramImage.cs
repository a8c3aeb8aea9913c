/*
 * Turns power spectra into a PNG file without an imaging library. Write fills a pixel buffer row
 * by row, one column per frame, taking for each pixel the strongest bin in the row's frequency
 * band and passing its level to Colour. It then writes the signature and the chunks in the order
 * the format requires, each framed by Chunk with a checksum from Crc. The frames must come from
 * Spectrum.Frames, since the bin width is worked out from Spectrum.Size.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Reachout.SoundCheck;

/// <summary>
/// Draws a spectrogram as a PNG: time left to right, frequency bottom to top on a log scale
/// from 40 Hz to 16 kHz, level as colour from dark blue (-90 dB) through red to yellow (0 dB).
/// </summary>
internal static class SpectrogramImage
{
    private const int Height = 360;
    private const double LowHz = 40, HighHz = 16000, FloorDb = -90;

    public static void Write(string path, List<double[]> frames, int sampleRate)
    {
        int width = frames.Count;
        double peak = frames.Max(f => f.Max());
        double binHz = sampleRate / (double)Spectrum.Size;
        // Each row is one filter byte, left at 0 for no filtering, then three bytes per pixel.
        var rgb = new byte[Height * (1 + width * 3)];
        for (int y = 0; y < Height; y++)
        {
            int row = y * (1 + width * 3);
            // Row 0 is the top, its band ending at 16 kHz; row 359 starts at 40 Hz. Each row's f1
            // is the f0 of the row above.
            double f0 = LowHz * Math.Pow(HighHz / LowHz, (Height - 1 - y) / (double)Height);
            double f1 = LowHz * Math.Pow(HighHz / LowHz, (Height - y) / (double)Height);
            // A low row can be narrower than a bin, so k1 is kept above k0 to read at least one.
            // Bin 0, the constant offset, is skipped.
            int k0 = Math.Max(1, (int)(f0 / binHz)), k1 = Math.Max(k0 + 1, (int)Math.Ceiling(f1 / binHz));
            bool gridLine = new[] { 100.0, 600, 2000, 5000, 10000 }.Any(g => g >= f0 && g < f1);
            for (int x = 0; x < width; x++)
            {
                double power = 0;
                for (int k = k0; k < k1 && k < frames[x].Length; k++) power = Math.Max(power, frames[x][k]);
                // Level against the loudest bin of all frames; the 1e-12 keeps the logarithm
                // finite. A level of -45 dB becomes 0.5 on the colour scale.
                double db = 10 * Math.Log10(Math.Max(power / peak, 1e-12));
                var (r, g, b) = Colour(Math.Clamp(1 - db / FloorDb, 0, 1));
                if (gridLine && x % 6 < 3) (r, g, b) = (255, 255, 255);
                int at = row + 1 + x * 3;
                rgb[at] = r; rgb[at + 1] = g; rgb[at + 2] = b;
            }
        }
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        header[8] = 8; header[9] = 2; // 8-bit RGB
        Chunk(file, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // The compressor must be closed before ToArray, because closing writes the end of the
            // compressed data.
            using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(rgb);
            Chunk(file, "IDAT", packed.ToArray());
        }
        Chunk(file, "IEND", []);
    }

    /// <summary>
    /// For x from 0 to 1: 0 gives (0, 0, 89) and 1 gives (255, 255, 0).
    /// </summary>
    private static (byte, byte, byte) Colour(double x)
    {
        // dark blue -> purple -> red -> orange -> yellow
        double r = Math.Clamp(x * 2.2 - 0.3, 0, 1), g = Math.Clamp(x * 2 - 1, 0, 1), b = Math.Clamp(0.35 + x * 1.2 - x * x * 1.8, 0, 1);
        return ((byte)(r * 255), (byte)(g * 255), (byte)(b * 255));
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        file.Write(head);
        file.Write(data);
        // The checksum covers type and data but not the length. The first result is carried into
        // the second call, and the bits are inverted once, at the end.
        uint crc = Crc(head.AsSpan(4), 0xFFFFFFFF);
        crc = Crc(data, crc) ^ 0xFFFFFFFF;
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        file.Write(tail);
    }

    private static uint Crc(ReadOnlySpan<byte> data, uint crc)
    {
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return crc;
    }
}
