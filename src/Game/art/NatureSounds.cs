/*
 * Builds sounds that are mostly filtered noise, with sweeping tones, bell partials or Bubble blips
 * laid on top. Each public method works alone: it takes a recipe, sizes a buffer, adds its layers
 * and returns the samples. Where the recipe sets the length, a Duration of zero or less falls back
 * to that method's default. Scattered accents draw from the random generator passed by ref, so
 * adding or moving a draw changes the ones after it.
 */
namespace RoboSteps.Game.Art;

/// <summary>Air, fire and water: whooshes, jets, the rocket, splashes, the alarm and the ambience pieces.</summary>
internal static class NatureSounds
{
    static readonly float[] BellRatios = { 1f, 2.0f, 3.01f, 4.2f, 5.43f };

    public static float[] Whoosh(in ClipRecipe r, ref SynthRandom rng)
    {
        float dur = r.Duration > 0f ? r.Duration : 0.6f;
        var b = Synth.Buffer(dur);
        // A Direction of zero counts as upwards.
        bool up = r.Direction >= 0;
        // The envelope scales with the length, so short and long swishes keep their shape: at 0.6
        // s the attack takes 0.27 s and the release 0.18 s.
        Synth.Noise(b, ref rng, 0f, dur, 0.7f, dur * 0.45f, dur * 0.25f, SynthFilter.Bandpass,
            up ? 400f : 3000f, up ? 3200f : 400f, 1.3f, release: dur * 0.3f);
        if (r.Variant == 1)
        {
            // A medal flying: glints riding on the swish.
            for (int i = 0; i < 10; i++)
            {
                float at = dur * (0.2f + 0.06f * i);
                // Glints climb a whole tone each, from note 84 to 102. Each is cut to the time
                // left: at 0.6 s the last one starts at 0.444 s and gets 0.156 s instead of 0.3 s.
                Synth.Partials(b, at, Synth.Midi(84f + 2 * i) * r.Pitch, 0.15f, 0.08f, BellRatios, Math.Min(0.3f, dur - at));
            }
        }
        return b;
    }

    /// <summary>Jet bursts (take-off) and steady jet hiss (hovering, loopable).</summary>
    public static float[] Jet(in ClipRecipe r, ref SynthRandom rng)
    {
        float dur = r.Duration > 0f ? r.Duration : 0.6f;
        float tone = r.Variant == 1 ? 1.2f : 1f;
        if (r.Loop)
        {
            const float fade = 0.15f;
            // Renders 0.15 s more than the wanted length, because Synth.Seamless below needs spare
            // material to blend the end into the start.
            var loop = Synth.Buffer(dur + fade);
            float total = dur + fade;
            // Zero attack and release keep the level flat; a fade here would be heard as a dip on
            // each pass of the loop.
            Synth.Noise(loop, ref rng, 0f, total, 0.35f, 0f, 0f, SynthFilter.Bandpass, 1700f * tone, 0f, 0.6f, release: 0f);
            Synth.Noise(loop, ref rng, 0f, total, 0.6f, 0f, 0f, SynthFilter.Lowpass, 320f * tone, 0f, 0.8f, release: 0f);
            // A slow flutter, a whole number of cycles in the loop.
            float flutter = MathF.Round(9f * dur) / dur;
            // The gain swings between 0.7 and 1. At 0.6 s, 5.4 cycles round to 5, or 8.33 Hz, so
            // the spare tail has the same flutter phase as the start it is blended with.
            for (int i = 0; i < loop.Length; i++)
                loop[i] *= 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * flutter * i / Synth.Rate);
            return Synth.Seamless(loop, fade);
        }
        var b = Synth.Buffer(dur);
        Synth.Noise(b, ref rng, 0f, dur, 0.7f, 0.015f, dur * 0.4f, SynthFilter.Lowpass, 3000f * tone, 800f, 0.7f);
        Synth.Tone(b, 0f, dur, 70f, 45f, 0.4f, SynthWave.Sine, 0.01f, dur * 0.35f);
        // Fourteen crackles of 8 ms, kept to the first 60 % where the burst is still strong.
        for (int i = 0; i < 14; i++)
        {
            float at = rng.Range(0f, dur * 0.6f);
            Synth.Noise(b, ref rng, at, 0.008f, rng.Range(0.2f, 0.5f), 0.0005f, 0.002f, SynthFilter.Highpass, 2000f);
        }
        return b;
    }

    public static float[] Rocket(in ClipRecipe r, ref SynthRandom rng)
    {
        float dur = r.Duration > 0f ? r.Duration : 4f;
        var b = Synth.Buffer(dur);
        // The slow 0.8 s attack and 1.2 s release, with the filter opening from 180 to 420 Hz,
        // make the engine build up and then fade away.
        Synth.Noise(b, ref rng, 0f, dur, 0.8f, 0.8f, 0f, SynthFilter.Lowpass, 180f, 420f, 0.8f, release: 1.2f);
        Synth.Noise(b, ref rng, 0f, dur, 0.25f, 1.0f, 0f, SynthFilter.Bandpass, 900f, 1400f, 0.7f, release: 1.2f);
        Synth.Tone(b, 0f, dur, 42f, 55f, 0.45f, SynthWave.Sine, 0.6f, 0f, release: 1.2f);
        for (int i = 0; i < 50; i++)
        {
            // Crackles wait for the roar to rise and stop before its release begins: 0.3 to 2.8 s
            // at the default 4 s. The length must exceed 1.5 s for this range to run upwards.
            float at = rng.Range(0.3f, dur - 1.2f);
            Synth.Noise(b, ref rng, at, 0.01f, rng.Range(0.05f, 0.15f), 0.001f, 0.003f, SynthFilter.Highpass, 2500f);
        }
        return b;
    }

    /// <summary>
    /// The quick rise to 2.2 times the starting pitch, for example 500 to 1100 Hz in 60 ms, is what
    /// makes a plain sine sound like a bubble.
    /// </summary>
    static void Bubble(float[] b, float at, float f, float amp)
        => Synth.Tone(b, at, 0.06f, f, f * 2.2f, amp, SynthWave.Sine, 0.002f, 0.02f);

    /// <summary>Variant 0 splash, 1 spit, 2 droplet, 3 filling up.</summary>
    public static float[] Water(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        switch (r.Variant)
        {
            case 1:
            {
                var b = Synth.Buffer(0.3f);
                Synth.Noise(b, ref rng, 0f, 0.15f, 0.6f, 0.002f, 0.04f, SynthFilter.Lowpass, 2200f * p, 900f, 0.9f);
                // The latest bubble starts by 0.17 s and ends by 0.23 s, inside the 0.3 s buffer.
                for (int i = 0; i < 4; i++) Bubble(b, 0.02f + rng.Range(0f, 0.15f), rng.Range(350f, 700f) * p, 0.3f);
                return b;
            }
            case 2:
            {
                var b = Synth.Buffer(0.65f);
                Synth.Tone(b, 0f, 0.1f, 600f * p, 1500f * p, 0.6f, SynthWave.Sine, 0.002f, 0.04f);
                // The second, higher and quieter chirp answers the first like a rebounding drop.
                Synth.Tone(b, 0.22f, 0.1f, 800f * p, 1900f * p, 0.45f, SynthWave.Sine, 0.002f, 0.04f);
                for (int i = 0; i < 5; i++) Bubble(b, 0.3f + i * 0.05f, rng.Range(900f, 1400f) * p, 0.12f);
                return b;
            }
            case 3:
            {
                float dur = r.Duration > 0f ? r.Duration : 1.5f;
                var b = Synth.Buffer(dur);
                Synth.Noise(b, ref rng, 0f, dur, 0.4f, 0.1f, 0f, SynthFilter.Bandpass, 400f * p, 1300f * p, 2.5f, release: 0.2f);
                Synth.Noise(b, ref rng, 0f, dur, 0.12f, 0.1f, 0f, SynthFilter.Highpass, 4000f, 0f, 0.7f, release: 0.2f);
                // About 25 bubbles a second, rounded down: 1.5 s gives 37.
                int count = (int)(dur * 25f);
                for (int i = 0; i < count; i++)
                {
                    // Leaving out the last 0.1 s gives each 0.06 s bubble room to finish.
                    float at = rng.Range(0f, dur - 0.1f);
                    // The pitch factor grows from 1 towards 2 with time, like a vessel filling: a
                    // bubble halfway through is 1.5 times higher.
                    Bubble(b, at, rng.Range(300f, 500f) * p * (1f + at / dur), 0.15f);
                }
                return b;
            }
            default:
            {
                var b = Synth.Buffer(0.5f);
                Synth.Noise(b, ref rng, 0f, 0.4f, 0.6f, 0.003f, 0.09f, SynthFilter.Bandpass, 1600f * p, 600f * p, 0.8f);
                for (int i = 0; i < 8; i++) Bubble(b, 0.03f + rng.Range(0f, 0.3f), rng.Range(400f, 1000f) * p, 0.25f);
                return b;
            }
        }
    }

    /// <summary>A gentle two-tone alarm.</summary>
    public static float[] Alarm(in ClipRecipe r)
    {
        float dur = r.Duration > 0f ? r.Duration : 1.6f;
        var b = Synth.Buffer(dur);
        // Only whole 0.2 s slots get a beep. At 1.6 s there are 8; at 1.5 s there are 7 and the
        // last 0.1 s stays silent. Below 0.2 s there are none.
        int beeps = (int)(dur / 0.2f);
        for (int i = 0; i < beeps; i++)
        {
            float f = (i % 2 == 0 ? 880f : 660f) * r.Pitch;
            // Each beep fills 0.18 s of its slot, leaving a 20 ms gap between the two tones.
            Synth.Tone(b, i * 0.2f, 0.18f, f, f, 0.45f, SynthWave.Triangle, 0.01f, 0f, vibRate: 12f, vibDepth: 0.1f, lowpass: 2500f, release: 0.04f);
        }
        return b;
    }

    /// <summary>Soft background pieces: wind, a far-off machine, drips, a shimmering chord.</summary>
    public static float[] Ambience(in ClipRecipe r, ref SynthRandom rng)
    {
        float dur = r.Duration > 0f ? r.Duration : 3f;
        var b = Synth.Buffer(dur);
        // Used as both attack and release, so a piece swells in and out with no hard edge. At 3 s
        // that is 1.05 s each way, with 0.9 s at full level between.
        float edge = dur * 0.35f;
        switch (r.Variant % 4)
        {
            case 0:
                Synth.Noise(b, ref rng, 0f, dur, 0.5f, edge, 0f, SynthFilter.Bandpass, 350f, 900f, 1.5f, release: edge);
                Synth.Noise(b, ref rng, 0f, dur, 0.25f, edge, 0f, SynthFilter.Bandpass, 1200f, 600f, 2f, release: edge);
                break;
            case 1:
                // Overtones of an 82 Hz hum, each weaker in proportion to its number, as in a
                // distant motor.
                foreach (float h in new[] { 1f, 2f, 3f, 5f })
                    Synth.Tone(b, 0f, dur, 82f * h, 82f * h * 1.01f, 0.25f / h, SynthWave.Sine, edge, 0f, vibRate: 0.7f, vibDepth: 0.05f, release: edge);
                for (int i = 0; i < 3; i++)
                    Synth.Partials(b, 0.5f + i * 0.8f, rng.Range(600f, 900f), 0.12f, 0.2f, BellRatios, 0.8f);
                break;
            case 2:
                Synth.Noise(b, ref rng, 0f, dur, 0.1f, edge, 0f, SynthFilter.Lowpass, 500f, 0f, 0.7f, release: edge);
                for (int i = 0; i < 5; i++)
                {
                    // Drips are spread over evenly spaced slots with a random delay of up to 0.2
                    // s. At 3 s the slots are 0.48 s apart, so drips cannot swap places, and the
                    // last echo ends by 2.6 s.
                    float at = 0.2f + i * (dur - 0.6f) / 5f + rng.Range(0f, 0.2f);
                    float f = rng.Range(900f, 1500f);
                    Synth.Tone(b, at, 0.1f, f, f * 2f, 0.35f, SynthWave.Sine, 0.002f, 0.03f);
                    // The same drip again 0.18 s later at about a third of the level, as an echo.
                    Synth.Tone(b, at + 0.18f, 0.1f, f, f * 2f, 0.12f, SynthWave.Sine, 0.002f, 0.03f);
                }
                break;
            default:
                foreach (int n in new[] { 0, 7, 14, 16 })
                {
                    float f = Synth.Midi(62f + n);
                    // Each note wavers at its own speed, 0.5, 1.2, 1.9 and 2.1 Hz, so the chord
                    // shimmers instead of pulsing as one.
                    Synth.Tone(b, 0f, dur, f, f, 0.15f, SynthWave.Triangle, edge, 0f, vibRate: 0.5f + 0.1f * n, vibDepth: 0.08f, lowpass: 1600f, release: edge);
                }
                Synth.Noise(b, ref rng, 0f, dur, 0.06f, edge, 0f, SynthFilter.Highpass, 5000f, 0f, 0.7f, release: edge);
                break;
        }
        return b;
    }
}
