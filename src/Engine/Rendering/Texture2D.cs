namespace RoboSteps.Engine;

/// <summary>
/// A picture: a name for the host's recipe table and a pixel size; optionally its own pixels
/// (<see cref="SetPixel"/>) or an encoded PNG/JPEG image (<see cref="LoadImage"/>) that the host decodes.
/// </summary>
public sealed class Texture2D : Texture
{
    Color[]? pixels;
    /// <summary>The PNG or JPEG bytes given to <see cref="LoadImage"/>, for the host to decode.</summary>
    public byte[]? encodedData { get; private set; }
    /// <summary>Counts <see cref="Apply"/> calls, so the host knows when to upload the pixels again.</summary>
    public int version { get; private set; }

    public Texture2D(int width, int height) : this("", width, height) { }
    public Texture2D(string name, int width = 0, int height = 0) : base(name, width, height) { }

    public bool hasPixels => pixels != null;

    public void SetPixel(int x, int y, Color c)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        pixels ??= new Color[width * height];
        pixels[y * width + x] = c;
    }

    /// <summary>The pixel set at (x, y); clear for a procedural picture.</summary>
    public Color GetPixel(int x, int y) =>
        pixels == null || x < 0 || y < 0 || x >= width || y >= height ? Color.clear : pixels[y * width + x];

    public Color[] GetPixels() => pixels == null ? new Color[width * height] : (Color[])pixels.Clone();

    public void Apply() => version++;

    /// <summary>
    /// Takes an encoded PNG or JPEG picture: reads its pixel size from the header and keeps the bytes.
    /// Returns false (and leaves the texture as it was) when the bytes are not such a picture.
    /// </summary>
    public bool LoadImage(byte[]? data)
    {
        if (data == null || !TryReadSize(data, out int w, out int h))
        {
            Debug.LogWarning($"Texture '{name}': the data is not a PNG or JPEG picture");
            return false;
        }
        width = w; height = h;
        encodedData = data;
        pixels = null;
        version++;
        return true;
    }

    internal static bool TryReadSize(byte[] d, out int w, out int h)
    {
        w = h = 0;
        // PNG: signature, then the IHDR chunk with big-endian width and height
        if (d.Length >= 24 && d[0] == 0x89 && d[1] == 'P' && d[2] == 'N' && d[3] == 'G' && d[12] == 'I' && d[13] == 'H' && d[14] == 'D' && d[15] == 'R')
        {
            w = BigEndian(d, 16); h = BigEndian(d, 20);
            return w > 0 && h > 0;
        }
        // JPEG: walk the segments up to a start-of-frame marker
        if (d.Length >= 4 && d[0] == 0xFF && d[1] == 0xD8)
        {
            int i = 2;
            while (i + 9 < d.Length)
            {
                if (d[i] != 0xFF) return false;
                byte marker = d[i + 1];
                if (marker == 0xFF) { i++; continue; }
                int len = (d[i + 2] << 8) | d[i + 3];
                bool sof = marker is >= 0xC0 and <= 0xCF && marker != 0xC4 && marker != 0xC8 && marker != 0xCC;
                if (sof)
                {
                    h = (d[i + 5] << 8) | d[i + 6];
                    w = (d[i + 7] << 8) | d[i + 8];
                    return w > 0 && h > 0;
                }
                if (len < 2) return false;
                i += 2 + len;
            }
        }
        return false;
    }

    static int BigEndian(byte[] d, int at) => (d[at] << 24) | (d[at + 1] << 16) | (d[at + 2] << 8) | d[at + 3];
}
