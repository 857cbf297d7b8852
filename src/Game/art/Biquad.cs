/*
 * Filters a sound sample by sample from five coefficients and the last two inputs and outputs. A
 * Set method derives the coefficients through Prepare, already divided by a0, and Process then
 * applies them in time order. Setting again keeps the history, so a filter can be retuned
 * mid-stream; a copy of the struct carries its own history.
 */
namespace RoboSteps.Game.Art;

/// <summary>A second-order filter (the usual audio cookbook shapes), one sample at a time.</summary>
internal struct Biquad
{
    float b0, b1, b2, a1, a2;
    float x1, x2, y1, y2;

    public static Biquad Lowpass(float cutoff, float q = 0.707f) { var f = new Biquad(); f.SetLowpass(cutoff, q); return f; }
    public static Biquad Highpass(float cutoff, float q = 0.707f) { var f = new Biquad(); f.SetHighpass(cutoff, q); return f; }
    public static Biquad Bandpass(float center, float q) { var f = new Biquad(); f.SetBandpass(center, q); return f; }

    public void SetLowpass(float cutoff, float q = 0.707f)
    {
        Prepare(cutoff, q, out float cos, out float alpha);
        float a0 = 1 + alpha;
        b0 = (1 - cos) / 2 / a0; b1 = (1 - cos) / a0; b2 = b0;
        a1 = -2 * cos / a0; a2 = (1 - alpha) / a0;
    }

    public void SetHighpass(float cutoff, float q = 0.707f)
    {
        Prepare(cutoff, q, out float cos, out float alpha);
        float a0 = 1 + alpha;
        b0 = (1 + cos) / 2 / a0; b1 = -(1 + cos) / a0; b2 = b0;
        a1 = -2 * cos / a0; a2 = (1 - alpha) / a0;
    }

    /// <summary>Band pass with a peak gain of 1 at the centre.</summary>
    public void SetBandpass(float center, float q)
    {
        Prepare(center, q, out float cos, out float alpha);
        float a0 = 1 + alpha;
        b0 = alpha / a0; b1 = 0; b2 = -alpha / a0;
        a1 = -2 * cos / a0; a2 = (1 - alpha) / a0;
    }

    static void Prepare(float f, float q, out float cos, out float alpha)
    {
        // Staying below half of Synth.Rate keeps sin(w) positive, so alpha is above 0 and a0 above
        // 1; the floor on q avoids a division by zero.
        f = Math.Clamp(f, 10f, Synth.Rate * 0.45f);
        float w = 2f * MathF.PI * f / Synth.Rate;
        cos = MathF.Cos(w);
        alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value moves first; the other way round x2 would end up as the new x.
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
