/*
 * Synthesises the musical and magical effects, each recipe method returning a new buffer built
 * from layered Synth calls. Melodies are written as MIDI-style note numbers, turned into
 * frequencies by Synth.Midi and then multiplied by the recipe's pitch, so a whole tune shifts
 * without changing its intervals. Sparkle and Win scatter random notes through PentatonicNote, and
 * Jingle's plant tune is played with Marimba, which mixes into the caller's buffer. Sparkle
 * follows the recipe's duration; the other clips have fixed lengths that their note times are
 * fitted to. The generator is shared by reference, so the order of draws matters.
 */
namespace RoboSteps.Game.Art;

/// <summary>Rewards and magic: sparkles, coins, growing plants, short tunes, the win and the fail sound.</summary>
internal static class MagicSounds
{
    static readonly float[] BellRatios = { 1f, 2.0f, 3.01f, 4.2f, 5.43f };
    static readonly float[] GlassRatios = { 1f, 2.32f, 4.25f, 6.63f };
    /// <summary>
    /// Semitone steps of the major pentatonic scale. It has no semitone neighbours, so notes picked
    /// at random still sound well together.
    /// </summary>
    static readonly int[] Pentatonic = { 0, 2, 4, 7, 9 };

    /// <summary>
    /// Returns a note number, not a frequency. The step is drawn first, then the octave; both upper
    /// limits are exclusive, so two octaves adds 0 or 12, and a base of 79 gives notes from 79 to
    /// 100.
    /// </summary>
    static float PentatonicNote(ref SynthRandom rng, float baseNote, int octaves)
        => baseNote + Pentatonic[rng.Range(0, Pentatonic.Length)] + 12 * rng.Range(0, octaves);

    /// <summary>Glittering pings from a pentatonic set; some variants add a rising glide or a zap.</summary>
    public static float[] Sparkle(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        float dur = r.Duration > 0f ? r.Duration : 1f;
        var b = Synth.Buffer(dur);
        float baseNote = r.Variant switch { 1 => 81f, 2 => 76f, 5 => 84f, 6 => 79f, 7 => 86f, _ => 79f };
        bool rising = r.Variant is 2 or 5;
        float[] ratios = r.Variant is 5 or 7 ? GlassRatios : BellRatios;
        // About 22 pings a second: a 1 s clip gets 22. All start in the first 65 %, which leaves
        // the rest for them to ring out.
        int count = (int)(dur * 22f);
        float span = dur * 0.65f;
        for (int i = 0; i < count; i++)
        {
            float u = i / (float)count;
            // Rising variants space their pings evenly and draw no random start, so they use one
            // draw fewer per ping than the others.
            float at = rising ? u * span : rng.Range(0f, span);
            // The rise adds almost an octave over the clip, on top of the random note.
            float note = PentatonicNote(ref rng, baseNote, 2) + (rising ? u * 12f : 0f);
            // Rising pings grow from 0.6 of the full level towards 1. Scattered ones fade with
            // their start time instead, to 0.61 at 65 % of the clip.
            float level = 0.28f * (rising ? 0.6f + 0.4f * u : 1f - 0.6f * at / dur);
            // The ring is shortened to fit the clip: a ping at 0.65 s of 1 s gets 0.35 s instead
            // of 0.5 s.
            Synth.Partials(b, at, Synth.Midi(note) * p, level, rng.Range(0.05f, 0.14f), ratios, Math.Min(0.5f, dur - at));
        }
        // A breath of air under the glitter.
        Synth.Noise(b, ref rng, 0f, dur, 0.05f, dur * 0.3f, dur * 0.3f, SynthFilter.Highpass, 6000f);
        // Adds one more layer for the variants listed; any other variant keeps just the pings and
        // the air.
        switch (r.Variant)
        {
            case 1: // the robot's light: a soft electric zip first
                Synth.Tone(b, 0f, 0.18f, 300f * p, 2400f * p, 0.35f, SynthWave.Saw, 0.005f, 0.08f, lowpass: 3000f);
                break;
            case 2: // a plant lighting up: a warm swell under the pings
            case 5: // glass forming
                // The swell glides up a fifth, from an octave below the base note to five
                // semitones below it: 64 to 71 for variant 2.
                Synth.Tone(b, 0f, dur * 0.8f, Synth.Midi(baseNote - 12f) * p, Synth.Midi(baseNote - 5f) * p, 0.25f,
                    SynthWave.Triangle, dur * 0.3f, 0f, vibRate: 5f, vibDepth: 0.15f, release: dur * 0.35f);
                break;
            case 6: // a medal shining
                Synth.Partials(b, 0f, Synth.Midi(84f) * p, 0.4f, 0.35f, BellRatios, dur);
                break;
            case 7: // a shooting star: a falling glint
                Synth.Tone(b, 0f, dur * 0.7f, Synth.Midi(96f) * p, Synth.Midi(84f) * p, 0.15f, SynthWave.Sine, 0.01f, dur * 0.2f);
                break;
        }
        return b;
    }

    public static float[] Coin(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        if (r.Variant == 1)
        {
            // A coin flying to the counter: a rising swish and a ding at the end.
            var fly = Synth.Buffer(0.7f);
            Synth.Noise(fly, ref rng, 0f, 0.4f, 0.25f, 0.25f, 0.06f, SynthFilter.Bandpass, 800f, 4000f, 1.5f);
            Synth.Tone(fly, 0f, 0.35f, 700f * p, 1400f * p, 0.15f, SynthWave.Sine, 0.2f, 0f);
            // The ding starts just before the glide ends at 0.35 s and rings to the end of the 0.7
            // s buffer.
            Synth.Partials(fly, 0.33f, 1975.5f * p, 0.5f, 0.12f, BellRatios, 0.37f);
            return fly;
        }
        var b = Synth.Buffer(0.45f);
        Synth.Tone(b, 0f, 0.075f, 987.8f * p, 987.8f * p, 0.45f, SynthWave.Square, 0.002f, 0f, lowpass: 4500f);
        // The second note starts exactly when the first stops and is a fourth higher (1318.5 /
        // 987.8 is about 4/3). Changing the first note's length means moving this start and the
        // bell's below.
        Synth.Tone(b, 0.075f, 0.37f, 1318.5f * p, 1318.5f * p, 0.45f, SynthWave.Square, 0.002f, 0.11f, lowpass: 4500f);
        Synth.Partials(b, 0.075f, 2637f * p, 0.12f, 0.08f, BellRatios, 0.3f);
        return b;
    }

    /// <summary>Something growing: a rising glide with pings climbing along.</summary>
    public static float[] Grow(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        float dur = 1.1f;
        var b = Synth.Buffer(dur);
        Synth.Tone(b, 0f, 0.9f, 260f * p, 780f * p, 0.35f, SynthWave.Triangle, 0.05f, 0f, vibRate: 7f, vibDepth: 0.3f, release: 0.25f);
        // This voice runs at 1.5 times the frequency of the first throughout, so the glide climbs
        // in parallel fifths.
        Synth.Tone(b, 0f, 0.9f, 390f * p, 1170f * p, 0.15f, SynthWave.Sine, 0.08f, 0f, release: 0.25f);
        for (int i = 0; i < 8; i++)
        {
            float at = i * 0.09f;
            // The remainder picks the scale step and the division the octave: i = 0 to 4 gives 72,
            // 74, 76, 79, 81, and i = 5 goes on at 84. The last ping starts at 0.63 s and ends at
            // 0.98 s, inside the 1.1 s clip.
            Synth.Partials(b, at, Synth.Midi(72f + Pentatonic[i % 5] + 12 * (i / 5)) * p, 0.22f, 0.1f, BellRatios, 0.35f);
        }
        if (r.Variant == 4) // a robot chosen: a bright ding at the top
            Synth.Partials(b, 0.75f, Synth.Midi(91f) * p, 0.4f, 0.12f, BellRatios, 0.35f);
        Synth.Noise(b, ref rng, 0f, dur, 0.04f, 0.4f, 0.3f, SynthFilter.Highpass, 5000f);
        return b;
    }

    /// <summary>Short tunes: the brand sounds and the plant tune. Notes are (semitones, start in beats, length in beats).</summary>
    public static float[] Jingle(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        switch (r.Variant)
        {
            case 0: // an idea: ding-ding!
            {
                var b = Synth.Buffer(0.8f);
                Synth.Partials(b, 0f, Synth.Midi(79f) * p, 0.45f, 0.15f, BellRatios, 0.5f);
                // The same note an octave higher, timed to ring until the buffer ends at 0.8 s.
                Synth.Partials(b, 0.12f, Synth.Midi(91f) * p, 0.45f, 0.18f, BellRatios, 0.68f);
                return b;
            }
            case 1: // aha: a sliding pair of notes
            {
                var b = Synth.Buffer(0.65f);
                Synth.Tone(b, 0f, 0.2f, Synth.Midi(67f) * p, Synth.Midi(72f) * p, 0.45f, SynthWave.Triangle, 0.01f, 0.15f);
                Synth.Tone(b, 0.2f, 0.42f, Synth.Midi(76f) * p, Synth.Midi(74f) * p, 0.45f, SynthWave.Triangle, 0.01f, 0.2f, vibRate: 6f, vibDepth: 0.2f);
                return b;
            }
            case 2: // the brand: a small fanfare
            {
                var b = Synth.Buffer(1.7f);
                int[] run = { 0, 4, 7, 12 };
                // The four notes start 0.12 s apart, and the last still sounds until 0.56 s, so
                // the chord at 0.5 s enters without a gap.
                for (int i = 0; i < run.Length; i++)
                    Synth.Tone(b, i * 0.12f, 0.2f, Synth.Midi(67f + run[i]) * p, 0f, 0.35f, SynthWave.Square, 0.005f, 0.12f, lowpass: 2600f);
                // The chord holds the same four notes as the run, with a bell an octave above
                // each. It lasts from 0.5 s to the end of the buffer at 1.7 s.
                foreach (int n in run)
                {
                    Synth.Tone(b, 0.5f, 1.2f, Synth.Midi(67f + n) * p, 0f, 0.2f, SynthWave.Square, 0.01f, 0.5f, vibRate: 5f, vibDepth: 0.08f, lowpass: 2200f, release: 0.3f);
                    Synth.Partials(b, 0.5f, Synth.Midi(79f + n) * p, 0.12f, 0.3f, BellRatios, 1.1f);
                }
                Synth.Tone(b, 0.5f, 1.0f, Synth.Midi(43f) * p, 0f, 0.35f, SynthWave.Triangle, 0.01f, 0.35f);
                return b;
            }
            case 3: // the end: one soft bell chord
            {
                var b = Synth.Buffer(1.2f);
                // Each note is delayed by 4 ms per semitone, so the top one comes 64 ms after the
                // lowest and the chord sounds gently strummed.
                foreach (int n in new[] { 0, 7, 12, 16 })
                    Synth.Partials(b, n * 0.004f, Synth.Midi(72f + n) * p, 0.3f, 0.35f, BellRatios, 1.15f);
                return b;
            }
            default: // the plant tune: every plant lit
            {
                var b = Synth.Buffer(2.6f);
                const float beat = 0.21f;
                (int note, float at, float len)[] tune =
                {
                    (0, 0, 1), (4, 1, 1), (7, 2, 1), (9, 3, 1), (7, 4, 1), (12, 5, 2), (11, 7, 0.5f), (12, 7.5f, 3),
                };
                // Beats become seconds here, and the extra 0.3 s lets each bar ring over the next.
                // The last note starts at 7.5 * 0.21 = 1.575 s and ends at about 2.5 s, within the
                // 2.6 s buffer; a longer tune or slower beat needs a larger one.
                foreach (var (note, at, len) in tune)
                    Marimba(b, at * beat, len * beat + 0.3f, Synth.Midi(72f + note) * p, 0.45f);
                // A quiet major triad an octave below the tune's root is held under the whole
                // melody.
                foreach (int n in new[] { 0, 4, 7 })
                    Synth.Tone(b, 0f, 2.55f, Synth.Midi(60f + n) * p, 0f, 0.1f, SynthWave.Triangle, 0.2f, 0f, lowpass: 1500f, release: 0.8f);
                Synth.Noise(b, ref rng, 1.5f, 1.0f, 0.04f, 0.2f, 0.3f, SynthFilter.Highpass, 6000f);
                return b;
            }
        }
    }

    /// <summary>A struck wooden bar: fundamental plus a quickly fading fourth harmonic.</summary>
    public static void Marimba(float[] b, float at, float dur, float f, float amp)
    {
        // The decay follows the note's length, so long notes ring longer. The overtones below are
        // capped at 0.12 and 0.2 s and vanish early, which gives the hard strike and the soft
        // tail.
        Synth.Tone(b, at, dur, f, f, amp, SynthWave.Sine, 0.002f, dur * 0.35f);
        Synth.Tone(b, at, Math.Min(dur, 0.12f), f * 4f, f * 4f, amp * 0.25f, SynthWave.Sine, 0.001f, 0.025f);
        Synth.Tone(b, at, Math.Min(dur, 0.2f), f * 2f, f * 2f, amp * 0.15f, SynthWave.Sine, 0.001f, 0.06f);
    }

    /// <summary>The win jingle (and the treasure box): a rising run, a held major chord, glitter.</summary>
    public static float[] Win(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        bool treasure = r.Variant == 1;
        // The treasure version is seven semitones lower; the run, chord, bass and glitter are all
        // built on this root.
        float root = treasure ? 65f : 72f;
        var b = Synth.Buffer(treasure ? 2.1f : 2.3f);
        int[] run = { 0, 4, 7, 12 };
        for (int i = 0; i < run.Length; i++)
        {
            float f = Synth.Midi(root + run[i]) * p;
            Synth.Tone(b, i * 0.11f, 0.22f, f, f, 0.35f, SynthWave.Square, 0.004f, 0.12f, lowpass: 3000f);
            Synth.Partials(b, i * 0.11f, f * 2f, 0.12f, 0.1f, BellRatios, 0.3f);
        }
        // The chord, its bass and the glitter are timed from here. The last run note starts at
        // 0.33 s and lasts until 0.55 s, so it overlaps the chord. With 1.6 s chord notes
        // everything held ends at 2.08 s, just inside the shorter 2.1 s treasure buffer.
        float hold = 0.48f;
        foreach (int n in new[] { 0, 4, 7, 12 })
        {
            float f = Synth.Midi(root + n) * p;
            Synth.Tone(b, hold, 1.6f, f, f, 0.2f, SynthWave.Square, 0.01f, 0.7f, vibRate: 5.5f, vibDepth: 0.1f, lowpass: 2400f, release: 0.4f);
            // A copy tuned 0.3 % sharp beats slowly against the first voice, about 1.6 times a
            // second at 523 Hz, which makes the chord sound fuller.
            Synth.Tone(b, hold, 1.6f, f * 1.003f, f * 1.003f, 0.15f, SynthWave.Triangle, 0.01f, 0.8f, release: 0.4f);
        }
        Synth.Tone(b, hold, 1.3f, Synth.Midi(root - 24f) * p, 0f, 0.25f, SynthWave.Triangle, 0.01f, 0.5f);
        for (int i = 0; i < (treasure ? 30 : 18); i++)
        {
            float at = hold + rng.Range(0f, 1.1f);
            // The glitter uses scale steps above the chord's root, an octave or more up, so random
            // notes stay in key. The latest starts at 1.58 s and ends at 1.98 s.
            Synth.Partials(b, at, Synth.Midi(PentatonicNote(ref rng, root + 12f, 2)) * p, 0.16f, rng.Range(0.05f, 0.12f), BellRatios, 0.4f);
        }
        if (treasure)
            Synth.Noise(b, ref rng, 0.4f, 1.4f, 0.08f, 0.1f, 0.5f, SynthFilter.Highpass, 5000f);
        return b;
    }

    /// <summary>A soft falling slide whistle with a little deflating hiss.</summary>
    public static float[] Fail(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        var b = Synth.Buffer(1.0f);
        Synth.Tone(b, 0f, 0.9f, 880f * p, 220f * p, 0.5f, SynthWave.Triangle, 0.02f, 0f, vibRate: 6f, vibDepth: 0.5f, release: 0.2f);
        // The second voice stays exactly an octave below the first while both fall two octaves. It
        // has no vibrato, so it steadies the wavering whistle.
        Synth.Tone(b, 0f, 0.9f, 440f * p, 110f * p, 0.2f, SynthWave.Sine, 0.02f, 0f, release: 0.2f);
        Synth.Noise(b, ref rng, 0.05f, 0.8f, 0.08f, 0.05f, 0.3f, SynthFilter.Bandpass, 2500f, 600f, 1.2f);
        return b;
    }
}
