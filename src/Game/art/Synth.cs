namespace RoboSteps.Game.Art;

/// <summary>
/// The building blocks of the synthesised clips: tones with pitch glides and envelopes, filtered
/// noise bursts, metallic partials, plucked notes, and the finishing steps (normalising, soft edges,
/// seamless loops). Everything writes into (adds to) a sample buffer at <see cref="Rate"/>.
/// </summary>
internal static class Synth
{
    public const int Rate = 22050;
    const float TwoPi = MathF.PI * 2f;

    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    public static float[] Buffer(float seconds) => new float[Math.Max(1, Samples(seconds))];

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    static float PolyBlep(float t, float dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }

    /// <summary>The wave's value at a phase of 0..1 for a tone of the given frequency.</summary>
    public static float Osc(SynthWave wave, float phase, float freq)
    {
        float dt = Math.Clamp(freq / Rate, 1e-6f, 0.5f);
        switch (wave)
        {
            case SynthWave.Sine:
                return MathF.Sin(TwoPi * phase);
            case SynthWave.Triangle:
                return phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase;
            case SynthWave.Square:
            {
                float v = phase < 0.5f ? 1f : -1f;
                v += PolyBlep(phase, dt);
                float p2 = phase + 0.5f; if (p2 >= 1f) p2 -= 1f;
                return v - PolyBlep(p2, dt);
            }
            default:
                return 2f * phase - 1f - PolyBlep(phase, dt);
        }
    }

    /// <summary>
    /// Adds a tone: pitch glides exponentially from f0 to f1 over the duration, the level rises over
    /// <paramref name="attack"/> and then falls with time constant <paramref name="decay"/> (0: holds),
    /// with a short release at the end so nothing clicks. Optional vibrato (semitones) and lowpass.
    /// </summary>
    public static void Tone(float[] buf, float start, float dur, float f0, float f1, float amp,
        SynthWave wave = SynthWave.Sine, float attack = 0.004f, float decay = 0f,
        float vibRate = 0f, float vibDepth = 0f, float lowpass = 0f, float release = 0.012f)
    {
        int s0 = Samples(start), n = Samples(dur);
        if (n <= 0 || s0 >= buf.Length) return;
        if (f1 <= 0f) f1 = f0;
        Biquad lp = lowpass > 0f ? Biquad.Lowpass(lowpass) : default;
        float glide = MathF.Pow(f1 / f0, 1f / n);
        float f = f0, phase = 0f;
        var env = new EnvelopeSteps(n, attack, decay, Math.Min(release, dur * 0.5f));
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float fi = f;
            if (vibDepth > 0f) fi *= MathF.Pow(2f, vibDepth / 12f * MathF.Sin(TwoPi * vibRate * i / Rate));
            float v = Osc(wave, phase, fi);
            phase += fi / Rate;
            if (phase >= 1f) phase -= MathF.Floor(phase);
            f *= glide;
            if (lowpass > 0f) v = lp.Process(v);
            buf[s0 + i] += v * amp * env.Next();
        }
    }

    /// <summary>Attack, exponential decay (0: none) and a release ramp into the end.</summary>
    public static float Envelope(float t, float dur, float attack, float decay, float release)
    {
        float e = attack > 0f && t < attack ? t / attack : 1f;
        if (decay > 0f) e *= MathF.Exp(-MathF.Max(0f, t - attack) / decay);
        float left = dur - t;
        if (release > 0f && left < release) e *= MathF.Max(0f, left / release);
        return e;
    }

    /// <summary>
    /// Adds a noise burst coloured by a filter whose frequency sweeps exponentially from f0 to f1.
    /// </summary>
    public static void Noise(float[] buf, ref SynthRandom rng, float start, float dur, float amp,
        float attack, float decay, SynthFilter filter, float f0, float f1 = 0f, float q = 0.9f, float release = 0.015f)
    {
        int s0 = Samples(start), n = Samples(dur);
        if (n <= 0 || s0 >= buf.Length) return;
        if (f1 <= 0f) f1 = f0;
        var bq = new Biquad();
        float sweep = MathF.Pow(f1 / f0, 16f / n), f = f0;
        var env = new EnvelopeSteps(n, attack, decay, Math.Min(release, dur * 0.5f));
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            if ((i & 15) == 0 && filter != SynthFilter.None)
            {
                if (filter == SynthFilter.Lowpass) bq.SetLowpass(f, q);
                else if (filter == SynthFilter.Highpass) bq.SetHighpass(f, q);
                else bq.SetBandpass(f, q);
                f *= sweep;
            }
            float v = rng.Bipolar();
            if (filter != SynthFilter.None) v = bq.Process(v);
            buf[s0 + i] += v * amp * env.Next();
        }
    }

    /// <summary>
    /// Adds a struck, ringing body: sine partials at freq times each ratio, the higher ones dying faster.
    /// Inharmonic ratios give metal and glass, near-harmonic ones give bells.
    /// </summary>
    public static void Partials(float[] buf, float start, float freq, float amp, float decay, ReadOnlySpan<float> ratios, float dur = 0f)
    {
        if (dur <= 0f) dur = decay * 6f;
        int s0 = Samples(start), n = Samples(dur);
        if (n <= 0 || s0 >= buf.Length) return;
        float rel = Math.Min(0.02f, dur * 0.5f);
        for (int k = 0; k < ratios.Length; k++)
        {
            float f = freq * ratios[k];
            if (f >= Rate * 0.45f) continue;
            float a = amp / (1f + k * 0.8f);
            float d = decay / (1f + k * 0.6f);
            float step = f / Rate, phase = k * 0.137f;
            var env = new EnvelopeSteps(n, 0.001f, d, rel);
            for (int i = 0; i < n && s0 + i < buf.Length; i++)
            {
                buf[s0 + i] += MathF.Sin(TwoPi * phase) * a * env.Next();
                phase += step;
                if (phase >= 1f) phase -= 1f;
            }
        }
    }

    /// <summary>
    /// Adds a plucked or struck note: harmonics whose level falls with their number and which die
    /// faster the higher they are (<paramref name="brightness"/> 0..1 sets how many speak).
    /// </summary>
    public static void Pluck(float[] buf, float start, float dur, float freq, float amp, float brightness, float decay)
    {
        int s0 = Samples(start), n = Samples(dur);
        if (n <= 0 || s0 >= buf.Length) return;
        int harmonics = 1 + (int)(brightness * 7f);
        float rel = Math.Min(0.03f, dur * 0.5f);
        for (int h = 1; h <= harmonics; h++)
        {
            float f = freq * h;
            if (f >= Rate * 0.45f) break;
            float a = amp / (h * (1.4f - brightness * 0.6f));
            float d = decay / (1f + (h - 1) * 0.9f);
            float step = f / Rate, phase = 0f;
            var env = new EnvelopeSteps(n, 0.002f, d, rel);
            for (int i = 0; i < n && s0 + i < buf.Length; i++)
            {
                buf[s0 + i] += MathF.Sin(TwoPi * phase) * a * env.Next();
                phase += step;
                if (phase >= 1f) phase -= 1f;
            }
        }
    }

    /// <summary>Adds a frequency-modulated tone (bells, glassy chimes): the modulation index decays.</summary>
    public static void Fm(float[] buf, float start, float dur, float freq, float ratio, float index, float amp, float attack, float decay, float indexDecay)
    {
        int s0 = Samples(start), n = Samples(dur);
        if (n <= 0 || s0 >= buf.Length) return;
        float rel = Math.Min(0.03f, dur * 0.5f);
        float pc = 0f, pm = 0f, sc = freq / Rate, sm = freq * ratio / Rate;
        var env = new EnvelopeSteps(n, attack, decay, rel);
        float idx = index, idxFactor = MathF.Exp(-1f / (indexDecay * Rate));
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            buf[s0 + i] += MathF.Sin(TwoPi * pc + idx * MathF.Sin(TwoPi * pm)) * amp * env.Next();
            idx *= idxFactor;
            pc += sc; if (pc >= 1f) pc -= 1f;
            pm += sm; if (pm >= 1f) pm -= 1f;
        }
    }

    public static void Lowpass(float[] buf, float cutoff, float q = 0.707f)
    {
        var f = Biquad.Lowpass(cutoff, q);
        for (int i = 0; i < buf.Length; i++) buf[i] = f.Process(buf[i]);
    }

    public static void Highpass(float[] buf, float cutoff, float q = 0.707f)
    {
        var f = Biquad.Highpass(cutoff, q);
        for (int i = 0; i < buf.Length; i++) buf[i] = f.Process(buf[i]);
    }

    /// <summary>Gentle saturation: loud peaks are rounded off instead of clipped.</summary>
    public static void SoftClip(float[] buf, float drive = 1f)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(buf[i] * drive);
    }

    public static float Peak(ReadOnlySpan<float> buf)
    {
        float m = 0f;
        foreach (float v in buf) m = MathF.Max(m, MathF.Abs(v));
        return m;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buf, float peak)
    {
        float m = Peak(buf);
        if (m < 1e-9f) return;
        float g = peak / m;
        for (int i = 0; i < buf.Length; i++) buf[i] *= g;
    }

    /// <summary>Ramps the first and last few milliseconds so the clip starts and ends at silence.</summary>
    public static void FadeEdges(float[] buf, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        int a = Math.Min(Samples(fadeIn), buf.Length / 2), b = Math.Min(Samples(fadeOut), buf.Length / 2);
        for (int i = 0; i < a; i++) buf[i] *= i / (float)a;
        for (int i = 0; i < b; i++) buf[buf.Length - 1 - i] *= i / (float)b;
    }

    /// <summary>
    /// Turns a buffer of loop length plus <paramref name="crossfade"/> seconds into a seamless loop of
    /// loop length: the extra tail is faded into the head, so the last sample runs straight on into
    /// the first.
    /// </summary>
    public static float[] Seamless(float[] longer, float crossfade)
    {
        int x = Samples(crossfade);
        int n = longer.Length - x;
        var loop = new float[n];
        Array.Copy(longer, loop, n);
        for (int i = 0; i < x; i++)
        {
            float w = (i + 0.5f) / x;
            loop[i] = longer[i] * w + longer[n + i] * (1f - w);
        }
        return loop;
    }

    /// <summary>Removes a steady offset (one-pole high pass around 15 Hz).</summary>
    public static void RemoveDc(float[] buf)
    {
        float prevIn = 0f, prevOut = 0f;
        const float r = 0.9957f;
        for (int i = 0; i < buf.Length; i++)
        {
            float y = buf[i] - prevIn + r * prevOut;
            prevIn = buf[i];
            prevOut = y;
            buf[i] = y;
        }
    }
}
