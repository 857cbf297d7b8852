/*
 * Synthesises machine noises, each public method turning a recipe into a new sample buffer. Drill,
 * Engine and Hum compute their main sound sample by sample with running phases, while Servo,
 * Clank, Repair and Zap layer Synth calls at set times. Ratchet, Fixed and Crackle are shared
 * building blocks that mix into a buffer their caller owns. Loops are closed in two ways: Engine
 * and Servo render a short extra tail and hand it to Synth.Seamless, and Hum rounds its
 * frequencies to whole cycles per loop. Random draws advance the caller's generator, so their
 * order is part of the sound.
 */
namespace RoboSteps.Game.Art;

/// <summary>Machines: drills, the engine, motor hums, servos, clanks, repairs and electric zaps.</summary>
internal static class MachineSounds
{
    const float TwoPi = MathF.PI * 2f;
    static readonly float[] MetalRatios = { 1f, 2.76f, 5.4f, 8.93f };
    static readonly float[] BellRatios = { 1f, 2.0f, 3.01f, 4.2f, 5.43f };

    /// <summary>
    /// Mixes a low-passed saw, the motor, with band-passed noise, the grit. Variant 1 drills stone:
    /// lower pitch, duller motor, louder grit and added chips. A duration of zero or less means 1.2
    /// s.
    /// </summary>
    public static float[] Drill(in ClipRecipe r, ref SynthRandom rng)
    {
        float dur = r.Duration > 0f ? r.Duration : 1.2f;
        bool stone = r.Variant == 1;
        float f0 = (stone ? 70f : 95f) * r.Pitch;
        var b = Synth.Buffer(dur);
        // Both filters are created once, outside the loop, because each output depends on the
        // samples before it.
        var lp = Biquad.Lowpass(stone ? 1600f : 2200f);
        var grit = Biquad.Bandpass(stone ? 1800f : 3200f, 1.2f);
        float phase = 0f;
        int n = b.Length;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.Rate;
            // Spin up over 0.15 s, spin down over the last 0.2 s.
            float speed = MathF.Min(1f, 0.4f + 0.6f * t / 0.15f) * MathF.Min(1f, 0.5f + 0.5f * (dur - t) / 0.2f);
            float f = f0 * speed;
            float v = Synth.Osc(SynthWave.Saw, phase, f);
            // Phase is counted in cycles and advanced by each sample's own frequency. Working it
            // out as frequency times time would make the wave jump whenever the speed changes.
            phase += f / Synth.Rate;
            if (phase >= 1f) phase -= 1f;
            // This tremor swings the motor's level between 0.5 and 1, and slows down with the
            // drill.
            float am = 0.75f + 0.25f * MathF.Sin(TwoPi * 33f * speed * t);
            // One random value is drawn per sample, and the slow sine moves the grit's level
            // between 0.2 and 1 of its maximum.
            float g = grit.Process(rng.Bipolar()) * (stone ? 0.9f : 0.5f) * (0.6f + 0.4f * MathF.Sin(TwoPi * 17f * t));
            b[i] = (lp.Process(v) * 0.7f * am + g) * Synth.Envelope(t, dur, 0.03f, 0f, 0.2f);
        }
        // Chips are added after the loop, so the clip's envelope does not fade them. In a 1.2 s
        // clip they start between 0.1 and 1.0 s; the duration must exceed 0.3 s for that range to
        // stay the right way round.
        if (stone)
            for (int i = 0; i < 25; i++)
                Synth.Noise(b, ref rng, rng.Range(0.1f, dur - 0.2f), 0.015f, 0.3f, 0.001f, 0.004f, SynthFilter.Bandpass, rng.Range(900f, 2500f), 0f, 2f);
        return b;
    }

    /// <summary>A small putt-putt engine: +1 revving up, 0 idling (loopable), -1 running down.</summary>
    public static float[] Engine(in ClipRecipe r, ref SynthRandom rng)
    {
        float dur = r.Duration > 0f ? r.Duration : 0.7f;
        bool whine = r.Variant == 1;
        int n = Synth.Samples(dur);
        // Only a loop gets the extra 0.1 s, which Synth.Seamless uses up at the end.
        float fade = r.Loop ? 0.1f : 0f;
        var b = new float[n + Synth.Samples(fade)];
        float total = b.Length / (float)Synth.Rate;
        // Firing rate in pulses per second; the idle loop holds a whole number of pulses.
        float idle = r.Loop ? MathF.Round(13f * dur) / dur : 13f;
        var lp = Biquad.Lowpass(whine ? 1400f : 500f);
        // The phase starts just short of a full cycle, so the first pulse fires almost at once: at
        // 13 pulses a second the missing 0.001 takes about 0.08 ms. Starting pulseT at 1 s keeps
        // the thump and its noise practically silent until then.
        float pulsePhase = 0.999f, tonePhase = 0f, pulseT = 1f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            // The clamp matters in the loop's extra tail, where t runs past dur.
            float u = Math.Clamp(t / dur, 0f, 1f);
            // Revving climbs from 8 to 24 pulses a second and running down falls from 22 to 5. For
            // a 0.7 s idle loop, 13 * 0.7 = 9.1 rounds to 9 pulses, so the rate is 9 / 0.7, about
            // 12.86.
            float rate = r.Direction > 0 ? 8f + 16f * u : r.Direction < 0 ? 22f - 17f * u : idle;
            // Running down fades to 0.15 of full level, revving up grows from 0.6 to 1, and idling
            // stays level.
            float level = r.Direction < 0 ? 1f - 0.85f * u : r.Direction > 0 ? 0.6f + 0.4f * u : 1f;
            pulsePhase += rate / Synth.Rate;
            // Subtracting 1 instead of setting the phase to zero keeps the leftover fraction, so
            // the pulse rate does not drift. Resetting pulseT restarts both decays below.
            if (pulsePhase >= 1f) { pulsePhase -= 1f; pulseT = 0f; }
            pulseT += 1f / Synth.Rate;
            // The thump dies away with a 25 ms time constant; at the idle rate about 5 % is left
            // when the next pulse arrives.
            float thump = MathF.Sin(TwoPi * 62f * pulseT) * MathF.Exp(-pulseT / 0.025f);
            // The whine falls from 620 to 120 Hz. Otherwise the body runs at four times the pulse
            // rate, so an idle loop with 9 pulses also holds a whole 36 body cycles.
            float f = whine ? 120f + 500f * (1f - u) : rate * 4f;
            float body = Synth.Osc(SynthWave.Saw, tonePhase, f);
            tonePhase += f / Synth.Rate;
            if (tonePhase >= 1f) tonePhase -= 1f;
            float noise = rng.Bipolar() * MathF.Exp(-pulseT / 0.012f) * 0.3f;
            float v = thump * 0.8f + lp.Process(body) * (whine ? 0.45f : 0.3f) + noise;
            // A loop skips the envelope, because a fade at either end would be heard as a dip on
            // each repeat.
            b[i] = v * level * (r.Loop ? 1f : Synth.Envelope(t, total, 0.01f, 0f, 0.05f));
        }
        return r.Loop ? Synth.Seamless(b, fade) : b;
    }

    /// <summary>
    /// A motor hum: a few harmonics with a slow beat. Looping hums use frequencies that fit the loop a
    /// whole number of times, so the loop has no seam. One-shot hums swell, and may rise (+1).
    /// </summary>
    public static float[] Hum(in ClipRecipe r, ref SynthRandom rng)
    {
        float dur = r.Duration > 0f ? r.Duration : 1.5f;
        float f0 = r.Variant switch { 1 => 130f, 2 => 90f, 3 => 110f, _ => 100f } * r.Pitch;
        var b = Synth.Buffer(dur);
        bool loop = r.Loop;
        // For a loop, rounds a frequency so that a whole number of cycles, at least one, fits the
        // duration. With 1.5 s, 3 Hz would give 4.5 cycles; MathF.Round takes halves to the even
        // number, so it becomes 4 cycles, or about 2.67 Hz. One-shots keep the frequency as it is.
        float Fit(float f) => loop ? MathF.Max(1f, MathF.Round(f * dur)) / dur : f;
        float[] harmonics = r.Variant == 2 ? new[] { 1f, 1.5f, 2f, 3f } : new[] { 1f, 2f, 3f, 4f, 8f };
        float beat = Fit(3f), wobble = Fit(0.5f);
        for (int k = 0; k < harmonics.Length; k++)
        {
            float fa = Fit(f0 * harmonics[k]);
            // The second voice is 0.6 % sharper and drifts against the first, which makes the slow
            // beating. In a 1.5 s loop at 100 Hz the two fit 150 and 151 cycles, so they drift
            // apart and meet again once per loop.
            float fb = Fit(f0 * harmonics[k] * 1.006f);
            // Levels fall as 0.5, 0.25, 0.17 and so on. The last entry of the five-part set, the
            // eighth harmonic, is held at 0.08 to stay a faint edge.
            float amp = (k == harmonics.Length - 1 && r.Variant != 2 ? 0.08f : 0.5f / (k + 1));
            // Different starting phases keep the harmonics from all starting at zero together and
            // adding up to one sharp peak.
            float pa = 0.1f * k, pb = 0.37f * k;
            for (int i = 0; i < b.Length; i++)
            {
                float t = i / (float)Synth.Rate;
                // A rising hum ends at 1.25 times its starting frequency. The whole cycle counts
                // from Fit hold only while rise stays 1, so a seamless loop needs a direction of
                // zero or below.
                float rise = r.Direction > 0 ? 1f + 0.25f * t / dur : 1f;
                b[i] += (MathF.Sin(TwoPi * pa) + 0.6f * MathF.Sin(TwoPi * pb)) * amp;
                pa += fa * rise / Synth.Rate; if (pa >= 1f) pa -= 1f;
                pb += fb * rise / Synth.Rate; if (pb >= 1f) pb -= 1f;
            }
        }
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            // The level moves between 0.7 and 1. Both rates went through Fit, so in a loop this
            // movement also ends where it began.
            float am = 0.85f + 0.1f * MathF.Sin(TwoPi * beat * t) + 0.05f * MathF.Sin(TwoPi * wobble * t);
            b[i] *= am * (r.Loop ? 1f : Synth.Envelope(t, dur, dur * 0.25f, 0f, dur * 0.3f));
        }
        // This airy layer goes in after the envelope loop and therefore brings its own fades, each
        // 30 % of the duration. It is the only part of Hum that draws from the generator.
        if (r.Variant == 2)
            Synth.Noise(b, ref rng, 0f, dur, 0.1f, dur * 0.3f, 0f, SynthFilter.Bandpass, 2000f, 4000f, 2f, release: dur * 0.3f);
        return b;
    }

    /// <summary>
    /// Robot joints: a single turn (+1 rising whine), an accelerating walk, or a walking loop of
    /// whirr-and-step pairs (loopable).
    /// </summary>
    public static float[] Servo(in ClipRecipe r, ref SynthRandom rng)
    {
        float dur = r.Duration > 0f ? r.Duration : 0.5f;
        float p = r.Pitch;
        if (r.Loop)
        {
            const float fade = 0.05f;
            // The extra 0.05 s is the overlap that Synth.Seamless joins at the end.
            var loop = Synth.Buffer(dur + fade);
            int steps = r.Variant == 3 ? 3 : 2;
            float gap = dur / steps;
            // The loop runs one pass more than there are steps, so the tail holds the beginning of
            // the next whirr. With two steps in 0.5 s the passes start at 0, 0.25 and 0.5 s. The
            // last pass's step would fall at 0.65 s, beyond the 0.55 s buffer, so this relies on
            // the Synth calls accepting a start past the end.
            for (int s = 0; s <= steps; s++)
            {
                float at = s * gap;
                // Whirrs alternate between rising and falling. With two steps the extra pass is
                // even again and matches the first one.
                bool up = s % 2 == 0;
                Synth.Tone(loop, at, gap * 0.6f, (up ? 260f : 330f) * p, (up ? 420f : 250f) * p, 0.3f, SynthWave.Saw, 0.02f, 0f, lowpass: 1600f, release: 0.05f);
                Synth.Tone(loop, at + gap * 0.6f, 0.12f, 130f * p, 70f * p, 0.55f, SynthWave.Sine, 0.002f, 0.03f);
                Synth.Noise(loop, ref rng, at + gap * 0.6f, 0.05f, 0.25f, 0.001f, 0.012f, SynthFilter.Lowpass, 1100f);
            }
            return Synth.Seamless(loop, fade);
        }
        var b = Synth.Buffer(dur);
        if (r.Variant == 2)
        {
            // Speeding up: the whine climbs and the steps come closer together.
            Synth.Tone(b, 0f, dur, 200f * p, 700f * p, 0.3f, SynthWave.Saw, 0.05f, 0f, lowpass: 1800f, release: 0.1f);
            // Each gap is three quarters of the one before. In a 0.5 s clip the steps fall at
            // 0.05, 0.25 and 0.4 s, and the loop stops because the next would come after 0.42 s.
            float t = 0.05f, gap = 0.2f;
            while (t < dur - 0.08f)
            {
                Synth.Tone(b, t, 0.08f, 140f * p, 80f * p, 0.45f, SynthWave.Sine, 0.002f, 0.02f);
                t += gap;
                gap *= 0.75f;
            }
            return b;
        }
        // A direction of zero counts as rising; only a negative one gives the falling turn.
        bool rise = r.Direction >= 0;
        Synth.Tone(b, 0f, dur * 0.85f, (rise ? 250f : 520f) * p, (rise ? 520f : 250f) * p, 0.4f, SynthWave.Saw, 0.02f, 0f, lowpass: 1700f, release: 0.06f);
        // A quiet sine one octave above follows the same glide and brightens the whirr.
        Synth.Tone(b, 0f, dur * 0.85f, (rise ? 500f : 1040f) * p, (rise ? 1040f : 500f) * p, 0.08f, SynthWave.Sine, 0.02f, 0f, release: 0.06f);
        // A small click marks the joint stopping. It starts as the whirr fades and lasts exactly
        // to the end of the clip.
        Synth.Partials(b, dur * 0.82f, 900f * p, 0.25f, 0.02f, MetalRatios, dur * 0.18f);
        return b;
    }

    /// <summary>Variant 0 air-brake stop, 1 stop with a squeak, 2 a hand grabbing a rock.</summary>
    public static float[] Clank(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        switch (r.Variant)
        {
            case 0:
            {
                var b = Synth.Buffer(0.45f);
                Synth.Tone(b, 0f, 0.15f, 120f * p, 60f * p, 0.6f, SynthWave.Sine, 0.002f, 0.04f);
                Synth.Partials(b, 0f, 300f * p, 0.3f, 0.05f, MetalRatios, 0.2f);
                // The hiss of released air starts 0.05 s after the contact, so the clank is heard
                // first.
                Synth.Noise(b, ref rng, 0.05f, 0.38f, 0.3f, 0.01f, 0.12f, SynthFilter.Highpass, 3000f);
                return b;
            }
            case 1:
            {
                var b = Synth.Buffer(0.35f);
                Synth.Tone(b, 0f, 0.15f, 120f * p, 60f * p, 0.6f, SynthWave.Sine, 0.002f, 0.04f);
                Synth.Partials(b, 0f, 340f * p, 0.3f, 0.05f, MetalRatios, 0.2f);
                Synth.Tone(b, 0.06f, 0.16f, 1250f * p, 950f * p, 0.2f, SynthWave.Sine, 0.01f, 0.06f, vibRate: 25f, vibDepth: 0.6f);
                return b;
            }
            default:
            {
                // Any variant other than 0 and 1 is the grab. The closing whirr lasts 0.25 s, and
                // three contact layers start together at 0.24 s, so the whirr runs straight into
                // the grip. Move those three starts together if the timing changes.
                var b = Synth.Buffer(0.6f);
                Synth.Tone(b, 0f, 0.25f, 300f * p, 520f * p, 0.25f, SynthWave.Saw, 0.02f, 0f, lowpass: 1500f, release: 0.05f);
                Synth.Partials(b, 0.24f, 420f * p, 0.45f, 0.08f, MetalRatios, 0.34f);
                Synth.Tone(b, 0.24f, 0.25f, 110f * p, 60f * p, 0.6f, SynthWave.Sine, 0.002f, 0.06f);
                Synth.Noise(b, ref rng, 0.24f, 0.08f, 0.35f, 0.001f, 0.02f, SynthFilter.Bandpass, 1300f, 0f, 1.5f);
                return b;
            }
        }
    }

    /// <summary>
    /// Mixes evenly spaced clicks into b, the first at time at. Five clicks with a gap of 0.06 s
    /// start at 0 to 0.24 s after it. Every second click rings 3 % higher, which stops the row from
    /// sounding mechanical copies of one click.
    /// </summary>
    static void Ratchet(float[] b, ref SynthRandom rng, float at, int clicks, float gap, float p)
    {
        for (int i = 0; i < clicks; i++)
        {
            float t = at + i * gap;
            Synth.Noise(b, ref rng, t, 0.02f, 0.35f, 0.0005f, 0.005f, SynthFilter.Bandpass, 2600f * p, 0f, 1.5f);
            Synth.Partials(b, t, 780f * p * (1f + 0.03f * (i % 2)), 0.2f, 0.015f, MetalRatios, 0.05f);
        }
    }

    /// <summary>
    /// Mixes two bells into b, the second a fourth higher (79 to 84, five semitones) and 0.1 s
    /// later. Together they cover 0.7 s from at.
    /// </summary>
    static void Fixed(float[] b, float at, float p)
    {
        Synth.Partials(b, at, Synth.Midi(79f) * p, 0.35f, 0.15f, BellRatios, 0.5f);
        Synth.Partials(b, at + 0.1f, Synth.Midi(84f) * p, 0.35f, 0.2f, BellRatios, 0.6f);
    }

    /// <summary>Something put right: ratchets, whirrs and zaps, then (mostly) a pleased two-note bell.</summary>
    public static float[] Repair(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        // Only variant 3 follows the recipe's duration; the others have fixed lengths that suit
        // their hand-set timings.
        switch (r.Variant)
        {
            case 0: // the poison leak stopped: a ratchet, the hiss dies, a bell
            {
                var b = Synth.Buffer(1.0f);
                Ratchet(b, ref rng, 0f, 5, 0.06f, p);
                Synth.Noise(b, ref rng, 0f, 0.45f, 0.2f, 0.01f, 0.15f, SynthFilter.Highpass, 3500f);
                // The bell waits until 0.35 s, after the last ratchet click at 0.24 s.
                Fixed(b, 0.35f, p);
                return b;
            }
            case 1: // the spitting stopped: a last gulp, then the bell
            {
                var b = Synth.Buffer(0.95f);
                Synth.Tone(b, 0f, 0.12f, 300f * p, 700f * p, 0.4f, SynthWave.Sine, 0.002f, 0.04f);
                Synth.Tone(b, 0.1f, 0.12f, 250f * p, 600f * p, 0.3f, SynthWave.Sine, 0.002f, 0.04f);
                Ratchet(b, ref rng, 0.15f, 3, 0.05f, p);
                Fixed(b, 0.3f, p);
                return b;
            }
            case 2: // a broken machine mended: a clank and the bell
            {
                var b = Synth.Buffer(0.95f);
                Synth.Partials(b, 0f, 300f * p, 0.45f, 0.08f, MetalRatios, 0.3f);
                Synth.Tone(b, 0f, 0.2f, 110f * p, 60f * p, 0.5f, SynthWave.Sine, 0.002f, 0.05f);
                Ratchet(b, ref rng, 0.12f, 3, 0.06f, p);
                Fixed(b, 0.32f, p);
                return b;
            }
            case 3: // welding or charging: crackle with a rising hum, then a ratchet
            {
                float dur = r.Duration > 0f ? r.Duration : 1.2f;
                var b = Synth.Buffer(dur);
                // The stages are fractions of the duration, so they stretch together. At 1.2 s the
                // crackle's bursts start before 0.72 s, the hum stops at 0.78 s, and the ratchet
                // begins there, its four clicks 0.055 s apart.
                Crackle(b, ref rng, 0f, dur * 0.6f, 0.4f);
                Synth.Tone(b, 0f, dur * 0.65f, 180f * p, 420f * p, 0.25f, SynthWave.Square, 0.05f, 0f, lowpass: 1800f, release: 0.05f);
                Ratchet(b, ref rng, dur * 0.65f, 4, 0.055f, p);
                return b;
            }
            case 4: // a helper robot repaired: ratchet, whirr, a bright triad
            {
                var b = Synth.Buffer(1.1f);
                Ratchet(b, ref rng, 0f, 4, 0.06f, p);
                Synth.Tone(b, 0.22f, 0.25f, 250f * p, 520f * p, 0.25f, SynthWave.Saw, 0.02f, 0f, lowpass: 1600f, release: 0.05f);
                // Each note starts 0.08 s later and is 0.08 s shorter, so the three ring as a
                // chord and stop together at 1.05 s.
                for (int i = 0; i < 3; i++)
                    Synth.Partials(b, 0.45f + i * 0.08f, Synth.Midi(76f + new[] { 0, 4, 7 }[i]) * p, 0.3f, 0.18f, BellRatios, 0.6f - i * 0.08f);
                return b;
            }
            default: // the craft's claw: whirr out, clamp, latch
            {
                var b = Synth.Buffer(0.75f);
                Synth.Tone(b, 0f, 0.3f, 320f * p, 600f * p, 0.3f, SynthWave.Saw, 0.02f, 0f, lowpass: 1700f, release: 0.05f);
                Synth.Partials(b, 0.3f, 480f * p, 0.4f, 0.06f, MetalRatios, 0.25f);
                Synth.Tone(b, 0.3f, 0.15f, 130f * p, 70f * p, 0.5f, SynthWave.Sine, 0.002f, 0.04f);
                Ratchet(b, ref rng, 0.45f, 2, 0.07f, p);
                return b;
            }
        }
    }

    /// <summary>
    /// Mixes about 60 short noise bursts per second into b at random places. A length of 0.72 s
    /// gives 43 bursts, since the count is cut down to a whole number, and below 1/60 s there are
    /// none. A burst may start at the very end of the span and outlast it by up to 0.02 s.
    /// </summary>
    static void Crackle(float[] b, ref SynthRandom rng, float at, float dur, float amp)
    {
        int bursts = (int)(dur * 60f);
        for (int i = 0; i < bursts; i++)
        {
            float t = at + rng.Range(0f, dur);
            Synth.Noise(b, ref rng, t, rng.Range(0.004f, 0.02f), amp * rng.Range(0.3f, 1f), 0.0005f, 0.004f, SynthFilter.Highpass, 1800f);
        }
    }

    /// <summary>Electricity: 0 anti-gravity push, 1 an energy cell powering up, 2 a charging link.</summary>
    public static float[] Zap(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        float dur = r.Duration > 0f ? r.Duration : 0.8f;
        var b = Synth.Buffer(dur);
        switch (r.Variant)
        {
            case 0:
                Synth.Tone(b, 0f, dur, 200f * p, 1400f * p, 0.3f, SynthWave.Sine, 0.02f, 0f, vibRate: 30f, vibDepth: 0.6f, release: dur * 0.4f);
                Synth.Tone(b, 0f, dur, 110f * p, 140f * p, 0.25f, SynthWave.Square, 0.02f, dur * 0.5f, lowpass: 900f);
                Crackle(b, ref rng, 0f, dur * 0.7f, 0.35f);
                break;
            case 1:
                Synth.Tone(b, 0f, dur * 0.7f, 120f * p, 480f * p, 0.3f, SynthWave.Square, 0.05f, 0f, lowpass: 1500f, release: 0.05f);
                Crackle(b, ref rng, 0.05f, dur * 0.5f, 0.25f);
                // The bell takes the last 32 % of the clip and starts slightly before the hum ends
                // at 70 %, so no gap opens between them.
                Synth.Partials(b, dur * 0.68f, Synth.Midi(84f) * p, 0.45f, 0.12f, BellRatios, dur * 0.32f);
                break;
            default:
                // Two zaps start at 0 and 35 % of the duration, and the closing rise at 60 %. With
                // 0.8 s that is 0, 0.28 and 0.48 s.
                for (int k = 0; k < 2; k++)
                {
                    float at = k * dur * 0.35f;
                    Synth.Tone(b, at, dur * 0.3f, 400f * p, 1800f * p, 0.3f, SynthWave.Saw, 0.005f, 0.08f, lowpass: 3000f);
                    Crackle(b, ref rng, at, dur * 0.2f, 0.3f);
                }
                Synth.Tone(b, dur * 0.6f, dur * 0.4f, 500f * p, 1000f * p, 0.3f, SynthWave.Sine, 0.01f, 0.12f);
                break;
        }
        return b;
    }
}
