/*
 * Builds PNG files in memory, so tests need no picture files on disk. Make writes raw RGBA rows,
 * compresses them and wraps them in chunks; Chunk adds the length and the checksum. Huge starts
 * from a picture made by Make and overwrites the size in its header.
 */
using System.IO.Compression;

namespace RoboSteps.Game.Tests.Services;

/// <summary>Small PNG pictures of one colour for the fixture servers, and a header that claims a huge size.</summary>
public static class TestPng
{
    public static byte[] Make(int width, int height, byte r = 200, byte g = 120, byte b = 60)
    {
        using var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Every PNG row starts with a filter byte; 0 means the pixels follow unfiltered.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++) { raw.WriteByte(r); raw.WriteByte(g); raw.WriteByte(b); raw.WriteByte(255); }
        }
        using var packed = new MemoryStream();
        // Disposing the compressor writes its last bytes, so this must end before packed is read;
        // the true keeps packed open.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, true)) raw.WriteTo(z);
        using var png = new MemoryStream();
        png.Write(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 });
        var header = new byte[13];
        BigEndian(header, 0, width); BigEndian(header, 4, height);
        // Eight bits per channel, colour type 6 (RGBA); the remaining three bytes stay 0.
        header[8] = 8; header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    /// <summary>A PNG header that says 40000 x 40000 pixels, which must never be decoded.</summary>
    public static byte[] Huge()
    {
        var small = Make(2, 2);
        // The width sits at 16, after the 8-byte signature and the chunk's length and type; the
        // height follows at 20.
        BigEndian(small, 16, 40000);
        BigEndian(small, 20, 40000);
        return small;
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BigEndian(len, 0, data.Length);
        s.Write(len);
        // The checksum covers type and data, but not the length.
        var body = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(body);
        var crc = new byte[4];
        BigEndian(crc, 0, (int)Crc(body));
        s.Write(crc);
    }

    static void BigEndian(byte[] d, int at, int v) { d[at] = (byte)(v >> 24); d[at + 1] = (byte)(v >> 16); d[at + 2] = (byte)(v >> 8); d[at + 3] = (byte)v; }

    static uint Crc(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte x in data)
        {
            c ^= x;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFF;
    }
}
