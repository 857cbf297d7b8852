/*
 * Renders a song by adding each voice into one shared sample buffer. Render places the melody
 * first, then walks the bars and lets Comp, Bass and Drums add their patterns for the bar's chord,
 * and finally levels the whole mix. Times passed between the methods are seconds from the start of
 * the loop. The helpers receive Render's Fit function as a delegate and must pass each note length
 * through it, since they don't know where the loop ends. The random generator is shared by ref, so
 * lead and drum noise draw from one sequence in call order.
 */
namespace RoboSteps.Game.Art;

/// <summary>
/// Plays a <see cref="Song"/> into a loop: melody, chords, bass and light drums, soft timbres.
/// The loop is exactly the song's bars long; every note ends before the loop does and the edges are
/// ramped, so the end joins the start without a click.
/// </summary>
internal static class MusicSynth
{
    public static float[] Render(Song song, ref SynthRandom rng)
    {
        // Parse problems are only logged; rendering goes on with the notes that were returned.
        var (notes, problems) = song.ParseMelody();
        foreach (string problem in problems) Debug.LogError("Music: " + problem);

        int length = song.BarSamples * song.Bars;
        var mix = new float[length];
        // Taken from the sample count, so Fit below measures against the real buffer. In an 8 s
        // loop, a note at 7.9 s asking for 0.5 s gets 0.097 s, and one starting after 7.997 s gets
        // 0.
        float loop = length / (float)Synth.Rate;
        float eighth = song.BarSeconds / Song.EighthsPerBar;

        // Nothing may ring past the end of the loop: clip each note's length to what is left.
        float Fit(float at, float dur) => MathF.Max(0f, MathF.Min(dur, loop - at - 0.003f));

        foreach (var note in notes)
        {
            // A note without a Midi number stays silent. Later notes don't shift, because each
            // carries its own start.
            if (note.Midi is not int midi) continue;
            // Start and Length are counted in eighths and become seconds here.
            float at = note.Start * eighth;
            Lead(mix, song.LeadVoice, at, note.Length * eighth, Synth.Midi(midi), Fit, ref rng);
        }

        for (int bar = 0; bar < song.Bars; bar++)
        {
            float barStart = bar * song.BarSeconds;
            // The song must have a chord entry for each bar, as this is indexed directly by bar
            // number.
            int chord = song.Chords[bar];
            float[] tones = ChordTones(song.Root, chord);
            Comp(mix, song.ChordStyle, barStart, eighth, tones, Fit);
            Bass(mix, song, chord, barStart, eighth, Fit);
            Drums(mix, song.Drums, barStart, eighth, Fit, ref rng);
        }

        // The order matters: an offset would distort the peak measurement, so it goes first;
        // normalizing then gives the soft clip the same drive for loud and quiet songs; the edge
        // fade comes last so that no later step alters the ramped ends.
        Synth.RemoveDc(mix);
        Synth.Normalize(mix, 1f);
        Synth.SoftClip(mix, 1.3f);
        Synth.FadeEdges(mix, 0.004f, 0.02f);
        return mix;
    }

    /// <summary>The triad on a scale degree, voiced just below the melody.</summary>
    static float[] ChordTones(int root, int degree)
    {
        var tones = new float[3];
        for (int k = 0; k < 3; k++)
        {
            // Every second scale degree stacks the triad, then whole octaves fold each tone into
            // root-10 to root+3. That window is wider than an octave, so the two loops cannot undo
            // each other. With root 60 and offsets 0, 4 and 7, the tones 48, 52 and 55 become 60,
            // 52 and 55.
            int midi = root - 12 + Song.Degree(degree + 2 * k);
            while (midi < root - 10) midi += 12;
            while (midi > root + 3) midi -= 12;
            tones[k] = Synth.Midi(midi);
        }
        // Folding can change the order, and Comp relies on low to high for its strum, its arpeggio
        // and the octave above tones[0].
        Array.Sort(tones);
        return tones;
    }

    static int BassNote(int root, int degree)
    {
        // The range 36 to 47 holds exactly twelve notes, so each pitch has one place in it. With
        // root 60, a degree offset of 9 gives 45 and stays, while 14 gives 50 and folds to 38.
        int midi = root - 24 + Song.Degree(degree);
        while (midi < 36) midi += 12;
        while (midi > 47) midi -= 12;
        return midi;
    }

    /// <summary>
    /// Takes a start and a wanted length in seconds and returns the length that still fits in the
    /// loop.
    /// </summary>
    delegate float Fitter(float at, float dur);

    /// <summary>
    /// Struck voices get extra time past the written length to ring out, while sustained ones stop
    /// a little early so that repeated notes stay separate. Only the flute draws random numbers.
    /// </summary>
    static void Lead(float[] b, Song.Lead voice, float at, float len, float f, Fitter fit, ref SynthRandom rng)
    {
        switch (voice)
        {
            case Song.Lead.Marimba:
                MagicSounds.Marimba(b, at, fit(at, len + 0.25f), f, 0.5f);
                break;
            case Song.Lead.Pluck:
                Synth.Pluck(b, at, fit(at, len + 0.2f), f, 0.45f, 0.55f, 0.28f);
                break;
            case Song.Lead.Bell:
                Synth.Fm(b, at, fit(at, len + 0.4f), f, 4f, 1.6f, 0.35f, 0.003f, 0.5f, 0.25f);
                Synth.Tone(b, at, fit(at, len), f * 2f, f * 2f, 0.04f, SynthWave.Sine, 0.005f, 0.2f);
                break;
            case Song.Lead.SoftSaw:
                Synth.Tone(b, at, fit(at, len * 0.92f), f, f, 0.28f, SynthWave.Saw, 0.015f, 0.8f, vibRate: 5f, vibDepth: 0.06f, lowpass: 1300f, release: 0.06f);
                // A second saw 0.4 % sharp beats slowly against the first: at 440 Hz it plays
                // 441.76 Hz, about 1.8 beats a second.
                Synth.Tone(b, at, fit(at, len * 0.92f), f * 1.004f, f * 1.004f, 0.12f, SynthWave.Saw, 0.015f, 0.8f, lowpass: 1100f, release: 0.06f);
                break;
            case Song.Lead.Flute:
                Synth.Tone(b, at, fit(at, len * 0.95f), f, f, 0.36f, SynthWave.Triangle, 0.05f, 0f, vibRate: 5f, vibDepth: 0.15f, lowpass: 2500f, release: 0.08f);
                Synth.Tone(b, at, fit(at, len * 0.95f), f * 2f, f * 2f, 0.04f, SynthWave.Sine, 0.05f, 0f, release: 0.08f);
                // A short breath at the note's start, its band centred an octave above the note so
                // it follows the melody.
                Synth.Noise(b, ref rng, at, fit(at, 0.15f), 0.05f, 0.02f, 0.05f, SynthFilter.Bandpass, f * 2f, 0f, 4f);
                break;
            default:
                Synth.Tone(b, at, fit(at, len * 0.9f), f, f, 0.3f, SynthWave.Square, 0.01f, 0.6f, vibRate: 5f, vibDepth: 0.08f, lowpass: 1800f, release: 0.06f);
                break;
        }
    }

    /// <summary>
    /// The patterns count a bar as four beats of two eighths, so a different bar length would need
    /// new loops here, in Bass and in Drums.
    /// </summary>
    static void Comp(float[] b, Song.Comping style, float barStart, float eighth, float[] tones, Fitter fit)
    {
        float beat = eighth * 2f;
        switch (style)
        {
            case Song.Comping.Offbeat:
                for (int k = 0; k < 4; k++)
                {
                    float at = barStart + k * beat + eighth;
                    foreach (float f in tones) Synth.Pluck(b, at, fit(at, eighth * 0.9f), f, 0.1f, 0.4f, 0.12f);
                }
                break;
            case Song.Comping.Arpeggio:
            {
                // Index 3 means the lowest tone an octave up. Tones 52, 55 and 60 therefore play
                // as 52, 55, 60, 64, 60, 55, 60, 55.
                int[] order = { 0, 1, 2, 3, 2, 1, 2, 1 };
                for (int k = 0; k < 8; k++)
                {
                    float at = barStart + k * eighth;
                    int i = order[k];
                    float f = i == 3 ? tones[0] * 2f : tones[i];
                    Synth.Pluck(b, at, fit(at, eighth * 1.6f), f, 0.13f, 0.35f, 0.15f);
                }
                break;
            }
            case Song.Comping.Pad:
            {
                float bar = eighth * Song.EighthsPerBar;
                foreach (float f in tones)
                {
                    Synth.Tone(b, barStart, fit(barStart, bar), f, f, 0.09f, SynthWave.Triangle, 0.25f, 0f, lowpass: 1400f, release: 0.3f);
                    // The 0.5 % detuned copy with a slower attack makes the pad drift gently
                    // instead of standing still.
                    Synth.Tone(b, barStart, fit(barStart, bar), f * 1.005f, f * 1.005f, 0.05f, SynthWave.Triangle, 0.3f, 0f, lowpass: 1200f, release: 0.3f);
                }
                break;
            }
            default: // strum on beats one and three
                for (int k = 0; k < 4; k += 2)
                    for (int i = 0; i < tones.Length; i++)
                    {
                        // Each string follows 12 ms after the one below it, so the chord sounds
                        // strummed.
                        float at = barStart + k * beat + i * 0.012f;
                        Synth.Pluck(b, at, fit(at, beat * 1.8f), tones[i], 0.12f, 0.6f, 0.3f);
                    }
                break;
        }
    }

    /// <summary>
    /// Expects a duration already passed through the fitter, since it does no clipping itself. The
    /// half-level sine strengthens the fundamental under the filtered triangle.
    /// </summary>
    static void BassTone(float[] b, float at, float dur, int midi, float amp)
    {
        float f = Synth.Midi(midi);
        Synth.Tone(b, at, dur, f, f, amp, SynthWave.Triangle, 0.005f, 0.35f, lowpass: 800f, release: 0.04f);
        Synth.Tone(b, at, dur, f, f, amp * 0.5f, SynthWave.Sine, 0.005f, 0.35f, release: 0.04f);
    }

    static void Bass(float[] b, Song song, int chord, float barStart, float eighth, Fitter fit)
    {
        float beat = eighth * 2f;
        int root = BassNote(song.Root, chord);
        switch (song.BassStyle)
        {
            case Song.Bassline.Half:
                BassTone(b, barStart, fit(barStart, beat * 1.9f), root, 0.4f);
                // Seven semitones above the root is a fifth.
                BassTone(b, barStart + 2 * beat, fit(barStart + 2 * beat, beat * 1.9f), root + 7, 0.35f);
                break;
            case Song.Bassline.Eighths:
                for (int k = 0; k < 8; k++)
                {
                    float at = barStart + k * eighth;
                    BassTone(b, at, fit(at, eighth * 0.8f), root, k % 2 == 0 ? 0.4f : 0.27f);
                }
                break;
            case Song.Bassline.Walk:
            {
                int[] steps = { 0, 2, 4, 5 };
                for (int k = 0; k < 4; k++)
                {
                    // The difference of two Degree values is the interval from the chord's root
                    // within the scale. It is added after folding, so the line climbs without
                    // octave jumps: with root 60, chord 4 and degree offsets 7, 11, 14 and 16, it
                    // walks 43, 47, 50, 52.
                    int midi = BassNote(song.Root, chord) + Song.Degree(chord + steps[k]) - Song.Degree(chord);
                    float at = barStart + k * beat;
                    BassTone(b, at, fit(at, beat * 0.85f), midi, 0.38f);
                }
                break;
            }
            default:
                for (int k = 0; k < 4; k++)
                {
                    float at = barStart + k * beat;
                    BassTone(b, at, fit(at, beat * 0.85f), k % 2 == 0 ? root : root + 7, 0.38f);
                }
                break;
        }
    }

    /// <summary>
    /// The fast fall from 150 to 45 Hz supplies the punch, so no noise is needed.
    /// </summary>
    static void Kick(float[] b, float at, float amp, Fitter fit)
        => Synth.Tone(b, at, fit(at, 0.16f), 150f, 45f, amp, SynthWave.Sine, 0.001f, 0.07f);

    static void Snare(float[] b, ref SynthRandom rng, float at, float amp, Fitter fit)
    {
        Synth.Noise(b, ref rng, at, fit(at, 0.14f), amp, 0.001f, 0.05f, SynthFilter.Bandpass, 1800f, 0f, 0.8f);
        Synth.Tone(b, at, fit(at, 0.08f), 210f, 170f, amp * 0.4f, SynthWave.Sine, 0.001f, 0.03f);
    }

    static void Hat(float[] b, ref SynthRandom rng, float at, float amp, Fitter fit)
        => Synth.Noise(b, ref rng, at, fit(at, 0.05f), amp, 0.0005f, 0.015f, SynthFilter.Highpass, 7000f);

    static void Shaker(float[] b, ref SynthRandom rng, float at, float amp, Fitter fit)
        => Synth.Noise(b, ref rng, at, fit(at, 0.07f), amp, 0.01f, 0.02f, SynthFilter.Bandpass, 5500f, 0f, 1.2f);

    /// <summary>
    /// Levels 1 to 3 grow busier; any other level adds nothing and draws no random numbers.
    /// </summary>
    static void Drums(float[] b, int level, float barStart, float eighth, Fitter fit, ref SynthRandom rng)
    {
        float beat = eighth * 2f;
        switch (level)
        {
            case 1:
                Kick(b, barStart, 0.45f, fit);
                for (int k = 0; k < 8; k++) Shaker(b, ref rng, barStart + k * eighth, k % 2 == 0 ? 0.05f : 0.08f, fit);
                break;
            case 2:
                for (int k = 0; k < 4; k++)
                {
                    float at = barStart + k * beat;
                    // Kick on beats one and three, snare on two and four, with the hat between
                    // beats.
                    if (k % 2 == 0) Kick(b, at, 0.5f, fit);
                    else Snare(b, ref rng, at, 0.2f, fit);
                    Hat(b, ref rng, at + eighth, 0.07f, fit);
                }
                break;
            case 3:
                for (int k = 0; k < 4; k++)
                {
                    float at = barStart + k * beat;
                    // Here the kick falls on every beat and the snare joins it on two and four.
                    // Hats play every eighth, louder off the beat.
                    Kick(b, at, 0.5f, fit);
                    if (k % 2 == 1) Snare(b, ref rng, at, 0.2f, fit);
                    Hat(b, ref rng, at, 0.05f, fit);
                    Hat(b, ref rng, at + eighth, 0.08f, fit);
                }
                break;
        }
    }
}
