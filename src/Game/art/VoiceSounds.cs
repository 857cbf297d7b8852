/*
 * Builds a clip in two stages: Voice lays out a list of syllables for the recipe's mood, then
 * sizes one buffer and has Render add each syllable into it. Render filters a pitched source and a
 * burst of noise through bandpasses that glide between two vowels. Robot clips get a ring
 * modulator over the finished mix. One random generator is passed by reference through planning
 * and rendering, so an extra draw anywhere changes the sound of what follows.
 */
namespace RoboSteps.Game.Art;

/// <summary>
/// Babbled voices without words: a buzzing source at the voice's pitch shaped by vowel formants,
/// syllable by syllable. The robot voices add a square source, pitch steps and a ring modulator.
/// </summary>
internal static class VoiceSounds
{
    const float TwoPi = MathF.PI * 2f;

    /// <summary>Formant frequencies of the vowels a, e, i, o, u, a little above an adult's.</summary>
    static readonly float[][] Vowels =
    {
        new[] { 900f, 1350f, 2800f },
        new[] { 520f, 2150f, 3000f },
        new[] { 360f, 2550f, 3400f },
        new[] { 580f, 950f, 2700f },
        new[] { 420f, 820f, 2600f },
    };

    /// <summary>
    /// Row indexes into Vowels; reordering either one without the other changes the spoken vowels.
    /// </summary>
    const int A = 0, E = 1, I = 2, O = 3, U = 4;

    /// <summary>One syllable: when, how long, pitch from and to (Hz), vowel from and to, loudness, breath at the onset.</summary>
    readonly record struct Syllable(float At, float Dur, float F0, float F1, int V0, int V1, float Amp = 1f, float Breath = 0.1f);

    public static float[] Voice(in ClipRecipe r, ref SynthRandom rng)
    {
        // Variants 0 to 4 scale the pitch by 0.92, 0.96, 1, 1.04 and 1.08, then the cycle repeats,
        // so variant 2 keeps the recipe's own pitch.
        float p = r.Pitch * (1f + 0.04f * ((r.Variant % 5) - 2));
        var syllables = new List<Syllable>();
        bool robot = r.Mood is VoiceMood.Robot or VoiceMood.RobotLaugh or VoiceMood.RobotWake;
        float vib = 0f;
        switch (r.Mood)
        {
            case VoiceMood.Laugh:
            case VoiceMood.RobotLaugh:
            {
                int count = 4 + r.Variant % 3;
                float f = robot ? 300f : 440f;
                for (int i = 0; i < count; i++)
                    syllables.Add(new Syllable(i * 0.13f, 0.09f, f * (1.08f - 0.04f * i), f * (0.98f - 0.04f * i), A, A, 1f - 0.1f * i, 0.35f));
                break;
            }
            case VoiceMood.Ouch:
                syllables.Add(new Syllable(0f, 0.12f, 520f, 680f, A, A, 1f, 0.2f));
                // Starts 0.01 s before the first syllable ends; Render adds to the buffer, so the
                // two blend without a gap.
                syllables.Add(new Syllable(0.11f, 0.28f, 660f, 330f, A, U, 0.9f, 0f));
                if (r.Variant == 2) syllables.Add(new Syllable(0.45f, 0.15f, 380f, 300f, O, U, 0.5f, 0.1f));
                break;
            case VoiceMood.Dizzy:
                syllables.Add(new Syllable(0f, 0.75f, 380f, 300f, O, U, 1f, 0.1f));
                syllables.Add(new Syllable(0.7f, 0.3f, 320f, 260f, U, O, 0.6f, 0f));
                // Vibrato depth in semitones: the pitch swings three up and three down.
                vib = 3f;
                break;
            case VoiceMood.Whoa:
                syllables.Add(new Syllable(0f, 0.18f, 300f, 360f, U, O, 0.8f, 0.15f));
                syllables.Add(new Syllable(0.16f, 0.32f, 380f, 620f, O, A, 1f, 0f));
                break;
            case VoiceMood.Hello:
                syllables.Add(new Syllable(0f, 0.16f, 380f, 430f, E, E, 1f, 0.45f));
                syllables.Add(new Syllable(0.17f, 0.3f, 470f, 360f, O, U, 1f, 0.05f));
                if (r.Variant == 3) syllables.Add(new Syllable(0.5f, 0.14f, 520f, 560f, I, I, 0.7f, 0.1f));
                break;
            case VoiceMood.Happy:
                syllables.Add(new Syllable(0f, 0.15f, 420f, 500f, I, E, 1f, 0.2f));
                syllables.Add(new Syllable(0.15f, 0.3f, 520f, 600f, A, I, 1f, 0f));
                for (int i = 0; i < 3; i++)
                    syllables.Add(new Syllable(0.5f + i * 0.12f, 0.08f, 560f - 20f * i, 520f - 20f * i, A, A, 0.6f, 0.35f));
                break;
            case VoiceMood.Sad:
                syllables.Add(new Syllable(0f, 0.45f, 400f, 300f, O, U, 1f, 0.1f));
                syllables.Add(new Syllable(0.48f, 0.45f, 310f, 230f, O, U, 0.8f, 0.1f));
                vib = 0.8f;
                break;
            case VoiceMood.RobotWake:
            {
                int[] steps = { 0, 4, 7, 12 };
                for (int i = 0; i < steps.Length; i++)
                {
                    // Semitone steps above 260 Hz: 260, about 328, about 390 and 520, the pitch at
                    // which the closing glide begins.
                    float f = 260f * MathF.Pow(2f, steps[i] / 12f);
                    syllables.Add(new Syllable(i * 0.12f, 0.11f, f, f, U, I, 0.8f, 0f));
                }
                syllables.Add(new Syllable(0.5f, 0.3f, 520f, 600f, A, I, 1f, 0f));
                break;
            }
            default: // speech and robot chatter: a run of syllables with a rising-then-falling tune
            {
                float dur = r.Duration > 0f ? r.Duration : 1f;
                float f = robot ? 260f : 340f;
                float t = 0f;
                int prev = A;
                // At least 0.12 s is left on entry, so the cap below still leaves a syllable over
                // 0.1 s. A positive duration of 0.12 s or less adds no syllable and yields a short
                // silent buffer.
                while (t < dur - 0.12f)
                {
                    float len = Math.Min(rng.Range(0.12f, 0.2f), dur - t - 0.02f);
                    float u = t / dur;
                    // The human tune goes from 1 through 1.2 midway to 0.8 at the end. For robots
                    // the subtracted term is negative, so theirs goes from 1 through about 1.33 to
                    // 1.15 and ends above its start.
                    float tune = 1f + 0.25f * MathF.Sin(MathF.PI * u) - (robot ? -0.15f * u : 0.2f * u * u);
                    float f0 = f * tune * rng.Range(0.92f, 1.1f);
                    int v = rng.Range(0, 5);
                    // Moving two rows on guarantees a different vowel, so each syllable glides; it
                    // starts on the vowel where the last one ended.
                    if (v == prev) v = (v + 2) % 5;
                    syllables.Add(new Syllable(t, len, f0, f0 * rng.Range(0.9f, 1.08f), prev, v, rng.Range(0.7f, 1f), 0.3f));
                    prev = v;
                    t += len + rng.Range(0.02f, 0.06f);
                }
                break;
            }
        }

        // Takes the latest end over the whole list, since syllables may overlap; the extra 0.05 s
        // leaves a short tail.
        float end = 0f;
        foreach (var s in syllables) end = MathF.Max(end, s.At + s.Dur);
        var b = Synth.Buffer(end + 0.05f);
        foreach (var s in syllables) Render(b, s, p, robot, vib, ref rng);
        if (robot) RingModulate(b, r.Mood == VoiceMood.RobotWake ? 0f : 55f);
        return b;
    }

    /// <summary>
    /// Adds one syllable to the buffer, with filters and phase starting afresh. F0 and F1 must be
    /// above zero, because the glide uses their ratio and the robot path a logarithm.
    /// </summary>
    static void Render(float[] b, in Syllable s, float p, bool robot, float vib, ref SynthRandom rng)
    {
        int s0 = Synth.Samples(s.At), n = Synth.Samples(s.Dur);
        var f1 = new Biquad(); var f2 = new Biquad(); var f3 = new Biquad();
        var breath = Biquad.Highpass(2500f);
        float phase = 0f;
        float shift = robot ? 1f : 1.1f;
        for (int i = 0; i < n && s0 + i < b.Length; i++)
        {
            float u = i / (float)n;
            float t = i / (float)Synth.Rate;
            // Retuning every 32 samples saves work while the vowel still glides smoothly. Sample 0
            // passes the test, so the filters are tuned before their first use.
            if ((i & 31) == 0)
            {
                float[] a = Vowels[s.V0], c = Vowels[s.V1];
                f1.SetBandpass((a[0] + (c[0] - a[0]) * u) * shift, 5f);
                f2.SetBandpass((a[1] + (c[1] - a[1]) * u) * shift, 7f);
                f3.SetBandpass((a[2] + (c[2] - a[2]) * u) * shift, 9f);
            }
            // Glides by equal ratios, as pitch is heard: 660 to 330 Hz passes about 467 halfway,
            // not 495.
            float f0 = s.F0 * MathF.Pow(s.F1 / s.F0, u) * p;
            // Rounds to the nearest semitone, so a robot's glide becomes steps: 300 Hz gives note
            // 62.37, hence 62, about 293.7 Hz.
            if (robot) f0 = Synth.Midi(MathF.Round(69f + 12f * MathF.Log2(f0 / 440f)));
            if (vib > 0f) f0 *= MathF.Pow(2f, vib / 12f * MathF.Sin(TwoPi * 4.5f * t));
            f0 *= 1f + 0.004f * rng.Bipolar();
            float src = Synth.Osc(robot ? SynthWave.Square : SynthWave.Saw, phase, f0);
            // Phase is summed in cycles because the pitch changes at each sample; deriving it from
            // time times pitch would make the wave jump.
            phase += f0 / Synth.Rate;
            if (phase >= 1f) phase -= 1f;
            float voiced = f1.Process(src) * 1.0f + f2.Process(src) * 0.7f + f3.Process(src) * 0.35f;
            float air = breath.Process(rng.Bipolar()) * s.Breath * MathF.Exp(-t / 0.03f);
            // The last value is at most 40% of the syllable, so a 0.08 s one gets 0.032 s instead
            // of 0.06.
            float env = Synth.Envelope(t, s.Dur, 0.02f, 0f, Math.Min(0.06f, s.Dur * 0.4f));
            b[s0 + i] += (voiced * 2.2f + air) * env * s.Amp;
        }
    }

    static void RingModulate(float[] b, float freq)
    {
        // Zero means no modulation, which RobotWake uses. Without this return the sine would stay
        // at 0 and scale the clip to 0.55; otherwise the gain swings between 0.1 and 1.
        if (freq <= 0f) return;
        for (int i = 0; i < b.Length; i++)
            b[i] *= 0.55f + 0.45f * MathF.Sin(TwoPi * freq * i / Synth.Rate);
    }
}
