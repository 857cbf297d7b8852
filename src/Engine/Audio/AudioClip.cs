namespace RoboSteps.Engine;

/// <summary>
/// A sound clip: mono samples in -1..1 at a fixed sample rate. Pure data; sources play it, backends
/// upload it. The clip takes ownership of the sample array it is given and never changes it; nobody
/// else should either.
/// </summary>
public sealed class AudioClip
{
    readonly float[] data;

    /// <param name="name">the clip name sources and tables use</param>
    /// <param name="samples">mono samples, -1..1; the clip keeps this array</param>
    /// <param name="frequency">samples per second, above 0</param>
    /// <param name="loopable">whether the clip was made to loop without a seam (music, engine hums)</param>
    public AudioClip(string name, float[] samples, int frequency, bool loopable = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        this.name = name ?? "";
        data = samples;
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

    /// <summary>The samples, read-only.</summary>
    public ReadOnlySpan<float> Data => data;

    /// <summary>
    /// Copies samples from <paramref name="offsetSamples"/> on into <paramref name="buffer"/>; a buffer
    /// longer than what is left gets zeros after the end. False when the offset lies outside the clip.
    /// </summary>
    public bool GetData(float[] buffer, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (offsetSamples < 0 || offsetSamples > data.Length) return false;
        int n = Math.Min(buffer.Length, data.Length - offsetSamples);
        Array.Copy(data, offsetSamples, buffer, 0, n);
        if (n < buffer.Length) Array.Clear(buffer, n, buffer.Length - n);
        return true;
    }

    public override string ToString() => $"AudioClip({name}, {length:0.###} s)";
}
