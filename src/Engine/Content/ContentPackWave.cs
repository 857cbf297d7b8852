/*
 * Turns the bytes of a WAVE file into a mono AudioClip. Decode checks the header, then walks the
 * chunks from offset 12 and keeps the fmt fields until it meets the data chunk. Samples then
 * scales that data to floats and averages the channels, so fmt has to come before data.
 */
namespace RoboSteps.Engine;

/// <summary>Reads a RIFF/WAVE sound file (8-, 16-, 24- or 32-bit PCM, or 32-bit float) into a mono clip.</summary>
internal static class ContentPackWave
{
    public static AudioClip Decode(string clipName, byte[] b)
    {
        if (b.Length < 12 || Ascii(b, 0) != "RIFF" || Ascii(b, 8) != "WAVE") throw new InvalidDataException("not a WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        int pos = 12;
        while (pos + 8 <= b.Length)
        {
            string id = Ascii(b, pos);
            int size = BitConverter.ToInt32(b, pos + 4);
            int body = pos + 8;
            if (size < 0 || body + size > b.Length) size = b.Length - body; // a truncated last chunk
            if (id == "fmt " && size >= 16)
            {
                format = BitConverter.ToUInt16(b, body);
                channels = BitConverter.ToUInt16(b, body + 2);
                rate = BitConverter.ToInt32(b, body + 4);
                bits = BitConverter.ToUInt16(b, body + 14);
                // The sub-format starts at offset 24 and its first two bytes hold the plain format
                // code, hence the minimum of 26 bytes.
                if (format == 0xFFFE && size >= 26) format = BitConverter.ToUInt16(b, body + 24); // extensible: sub-format
            }
            else if (id == "data")
            {
                if (channels <= 0 || rate <= 0) throw new InvalidDataException("data before a valid fmt chunk");
                return new AudioClip(clipName, Samples(b, body, size, format, channels, bits), rate);
            }
            // Chunks are padded to an even length: a body at 20 with size 5 puts the next chunk at
            // 26.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    static float[] Samples(byte[] b, int start, int size, int format, int channels, int bits)
    {
        int bytesPer = bits / 8;
        if (bytesPer is < 1 or > 4 || !(format == 1 || (format == 3 && bits == 32)))
            throw new InvalidDataException($"unsupported sample format {format} with {bits} bits");
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
        // frames.
        int frames = size / (bytesPer * channels);
        var outp = new float[frames];
        int p = start;
        for (int f = 0; f < frames; f++)
        {
            float sum = 0;
            // 8-bit samples are unsigned with silence at 128, wider integers signed. The 24-bit
            // case casts its top byte to sbyte to keep the sign, so bytes 00 00 80 give -8388608,
            // which scales to -1.
            for (int c = 0; c < channels; c++, p += bytesPer)
                sum += format == 3 ? BitConverter.ToSingle(b, p) : bytesPer switch
                {
                    1 => (b[p] - 128) / 128f,
                    2 => BitConverter.ToInt16(b, p) / 32768f,
                    3 => ((b[p] | (b[p + 1] << 8) | ((sbyte)b[p + 2] << 16))) / 8388608f,
                    _ => BitConverter.ToInt32(b, p) / 2147483648f,
                };
            outp[f] = Math.Clamp(sum / channels, -1f, 1f);
        }
        return outp;
    }

    static string Ascii(byte[] b, int at) => at + 4 <= b.Length ? System.Text.Encoding.ASCII.GetString(b, at, 4) : "";
}
