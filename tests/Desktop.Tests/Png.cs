/*
 * Decodes a PNG file into RGB bytes so that tests can examine a screenshot's pixels. Read joins
 * the compressed chunks, inflates them and undoes the row filters, keeping alpha only as a count
 * of see-through pixels. The indexer then serves DistinctColours and ChangedShare, which measure
 * how varied a picture is and how far it differs from another.
 */
using System.IO.Compression;

namespace RoboSteps.Desktop.Tests;

/// <summary>A screenshot read back from its PNG file: 8-bit grey, grey and alpha, RGB or RGBA, not interlaced.</summary>
public sealed class Png
{
    public readonly int Width, Height;
    /// <summary>Pixels as RGB, row by row from the top.</summary>
    readonly byte[] rgb;

    /// <summary>Pixels whose alpha is below full (a viewer shows them see-through).</summary>
    public int SeeThroughPixels { get; private init; }

    Png(int width, int height, byte[] rgb) { Width = width; Height = height; this.rgb = rgb; }

    /// <summary>
    /// x must stay below Width: the index is plain arithmetic, so a larger x lands in a later row.
    /// </summary>
    public (byte r, byte g, byte b) this[int x, int y]
    {
        get { int i = (y * Width + x) * 3; return (rgb[i], rgb[i + 1], rgb[i + 2]); }
    }

    public static Png Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The 8-byte signature and the 25-byte header chunk make 33 bytes, which the fixed offsets
        // below rely on.
        Assert.True(bytes.Length > 33 && bytes[1] == 'P' && bytes[2] == 'N' && bytes[3] == 'G', path + " is not a PNG");
        int width = BigEndian(bytes, 16), height = BigEndian(bytes, 20);
        Assert.True(bytes[24] == 8 && bytes[28] == 0, path + ": only 8-bit, non-interlaced pictures are read");
        int bpp = bytes[25] switch { 6 => 4, 2 => 3, 4 => 2, 0 => 1, var t => throw new InvalidDataException($"{path}: colour type {t} not read") };
        var idat = new MemoryStream();
        for (int pos = 8; pos + 8 <= bytes.Length;)
        {
            int len = BigEndian(bytes, pos);
            if (System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4) == "IDAT") idat.Write(bytes, pos + 8, len);
            // Length, type and checksum take 4 bytes each around the data, hence 12 + len to the
            // next chunk.
            pos += 12 + len;
        }
        idat.Position = 0;
        var raw = new MemoryStream();
        // The IDAT chunks together form one zlib stream, so they are joined before inflating.
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(raw);
        var data = raw.ToArray();

        int stride = width * bpp;
        // The row above the first counts as zeros, which a new array already holds.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var rgb = new byte[width * height * 3];
        int seeThrough = 0;
        for (int y = 0; y < height; y++)
        {
            int row = y * (stride + 1);
            byte filter = data[row];
            for (int x = 0; x < stride; x++)
            {
                // a is the same channel one pixel to the left, b the byte above, c the one above
                // left; outside the picture they are 0.
                int a = x >= bpp ? cur[x - bpp] : 0, b = prev[x], c = x >= bpp ? prev[x - bpp] : 0;
                int pred = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => 0 };
                // The sum wraps at 256, as PNG filtering requires: 200 + 100 is stored as 44.
                cur[x] = (byte)(data[row + 1 + x] + pred);
            }
            // Pixels are copied out before the swap below, which makes this row the one above for
            // the next.
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 3, i = x * bpp;
                if (bpp >= 3) { rgb[o] = cur[i]; rgb[o + 1] = cur[i + 1]; rgb[o + 2] = cur[i + 2]; }
                else rgb[o] = rgb[o + 1] = rgb[o + 2] = cur[i];
                if (bpp is 4 or 2 && cur[i + bpp - 1] < 255) seeThrough++;
            }
            (prev, cur) = (cur, prev);
        }
        return new Png(width, height, rgb) { SeeThroughPixels = seeThrough };
    }

    static int BigEndian(byte[] b, int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the target is 18, so b wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>How many different colours a sparse grid of samples over the picture finds.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < Height; y += 7)
            for (int x = 0; x < Width; x += 13)
            {
                var (r, g, b) = this[x, y];
                // The three channels are packed into one int, so only exactly equal colours count
                // as the same.
                seen.Add(r | g << 8 | b << 16);
            }
        return seen.Count;
    }

    /// <summary>The share of pixels inside the rectangle (game pixels, origin top left) whose colour differs noticeably from the other picture's.</summary>
    public double ChangedShare(Png other, int x0 = 0, int y0 = 0, int w = -1, int h = -1)
    {
        Assert.True(other.Width == Width && other.Height == Height, "pictures of different sizes");
        // A negative size means up to the picture's right or bottom edge.
        if (w < 0) w = Width - x0;
        if (h < 0) h = Height - y0;
        int changed = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                var (r1, g1, b1) = this[x, y];
                var (r2, g2, b2) = other[x, y];
                // Channel differences are summed: 8 + 8 + 8 = 24 still counts as unchanged, 25 as
                // changed.
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 24) changed++;
            }
        return changed / (double)(w * h);
    }
}
