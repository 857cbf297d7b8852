namespace RoboSteps.Engine;

/// <summary>
/// A sound clip: mono samples in -1..1 at a fixed sample rate. Pure data; sources play it, backends
/// upload it. The clip keeps its samples as 16-bit values (what a sound device plays), half the memory of
/// floats: the game keeps every clip it has played.
/// </summary>
public sealed class AudioClip
{
    readonly short[] data;

    /// <param name="name">the clip name sources and tables use</param>
    /// <param name="samples">mono samples, -1..1 (beyond is clipped); the clip keeps a 16-bit copy</param>
    /// <param name="frequency">samples per second, above 0</param>
    /// <param name="loopable">whether the clip was made to loop without a seam (music, engine hums)</param>
    public AudioClip(string name, float[] samples, int frequency, bool loopable = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        this.name = name ?? "";
        data = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) data[i] = ToPcm(samples[i]);
        this.frequency = frequency;
        this.loopable = loopable;
    }

    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Always 1: clips are mono.</summary>
    public int channels => 1;

    /// <summary>Number of samples.</summary>
    public int samples => data.Length;

    /// <summary>Length in seconds.</summary>
    public float length => data.Length / (float)frequency;

    /// <summary>Made to loop seamlessly (its end joins its start without a click).</summary>
    public bool loopable { get; }

    /// <summary>The samples as the clip keeps them: 16-bit, full scale 32767.</summary>
    public ReadOnlySpan<short> Pcm => data;

    /// <summary>A copy of the samples as floats in -1..1 (made at each call).</summary>
    public float[] Data
    {
        get
        {
            var copy = new float[data.Length];
            for (int i = 0; i < data.Length; i++) copy[i] = data[i] / 32767f;
            return copy;
        }
    }

    static short ToPcm(float v) => float.IsNaN(v) ? (short)0 : (short)MathF.Round(Math.Clamp(v, -1f, 1f) * 32767f);

    /// <summary>
    /// Copies samples from <paramref name="offsetSamples"/> on into <paramref name="buffer"/>; a buffer
    /// longer than what is left gets zeros after the end. False when the offset lies outside the clip.
    /// </summary>
    public bool GetData(float[] buffer, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (offsetSamples < 0 || offsetSamples > data.Length) return false;
        int n = Math.Min(buffer.Length, data.Length - offsetSamples);
        for (int i = 0; i < n; i++) buffer[i] = data[offsetSamples + i] / 32767f;
        if (n < buffer.Length) Array.Clear(buffer, n, buffer.Length - n);
        return true;
    }

    public override string ToString() => $"AudioClip({name}, {length:0.###} s)";
}
