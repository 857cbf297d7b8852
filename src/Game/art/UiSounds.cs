namespace RoboSteps.Game.Art;

/// <summary>Interface sounds: clicks, ticks, pops, snaps, blips, chimes and the soft "wrong" buzz.</summary>
internal static class UiSounds
{
    static readonly float[] BellRatios = { 1f, 2.0f, 3.01f, 4.2f, 5.43f };

    public static float[] Click(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        var b = Synth.Buffer(0.12f);
        // A short wooden "tok" with a hard edge.
        Synth.Noise(b, ref rng, 0f, 0.012f, 0.5f, 0.0005f, 0.003f, SynthFilter.Highpass, 2500f);
        Synth.Tone(b, 0f, 0.06f, 1700f * p, 1150f * p, 0.6f, SynthWave.Sine, 0.001f, 0.012f);
        Synth.Tone(b, 0f, 0.08f, 620f * p, 560f * p, 0.5f, SynthWave.Triangle, 0.001f, 0.02f);
        switch (r.Variant)
        {
            case 1: // the title's start button: a fuller click-clack
                Synth.Tone(b, 0.035f, 0.07f, 900f * p, 760f * p, 0.45f, SynthWave.Triangle, 0.001f, 0.02f);
                break;
            case 3: // theme buttons: a rounder two-step
                Synth.Tone(b, 0.03f, 0.08f, 990f * p, 1320f * p, 0.35f, SynthWave.Sine, 0.002f, 0.025f);
                break;
            case 4: // robot pick: a little upward blip
                Synth.Tone(b, 0.02f, 0.09f, 800f * p, 1600f * p, 0.3f, SynthWave.Sine, 0.002f, 0.03f);
                break;
            case 5: // loop and condition blocks: rubbery
                Synth.Tone(b, 0f, 0.1f, 420f * p, 260f * p, 0.55f, SynthWave.Sine, 0.002f, 0.035f);
                break;
        }
        return b;
    }

    public static float[] Tick(in ClipRecipe r)
    {
        var b = Synth.Buffer(0.09f);
        Synth.Tone(b, 0f, 0.07f, 2200f * r.Pitch, 2150f * r.Pitch, 0.5f, SynthWave.Sine, 0.001f, 0.012f);
        Synth.Tone(b, 0f, 0.09f, 1100f * r.Pitch, 1080f * r.Pitch, 0.4f, SynthWave.Triangle, 0.001f, 0.02f);
        return b;
    }

    public static float[] Pop(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        if (r.Direction < 0)
        {
            // A block vanishing: a soft poof that falls away.
            var poof = Synth.Buffer(0.3f);
            Synth.Noise(poof, ref rng, 0f, 0.28f, 0.6f, 0.004f, 0.07f, SynthFilter.Bandpass, 2400f, 500f, 0.8f);
            Synth.Tone(poof, 0f, 0.22f, 760f * p, 190f * p, 0.5f, SynthWave.Sine, 0.003f, 0.06f);
            return poof;
        }
        var b = Synth.Buffer(r.Variant == 3 ? 0.45f : 0.14f);
        // A bubble pop: a quick rise in pitch.
        float lift = 1f + 0.08f * (r.Variant % 3);
        Synth.Tone(b, 0f, 0.11f, 320f * p * lift, 980f * p * lift, 0.7f, SynthWave.Sine, 0.002f, 0.045f);
        Synth.Noise(b, ref rng, 0f, 0.02f, 0.15f, 0.001f, 0.005f, SynthFilter.Bandpass, 3000f, 0f, 1.5f);
        if (r.Variant == 3)
        {
            // The theme's action block comes back: a pop with a small shine.
            Synth.Partials(b, 0.06f, 1318.5f * p, 0.25f, 0.12f, BellRatios);
            Synth.Partials(b, 0.12f, 1760f * p, 0.22f, 0.14f, BellRatios);
        }
        return b;
    }

    public static float[] Snap(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        var b = Synth.Buffer(0.2f);
        Synth.Noise(b, ref rng, 0f, 0.03f, 0.45f, 0.0005f, 0.008f, SynthFilter.Bandpass, 1600f * p, 0f, 1.4f);
        Synth.Tone(b, 0f, 0.12f, 430f * p, 300f * p, 0.7f, SynthWave.Sine, 0.001f, 0.03f);
        Synth.Tone(b, 0f, 0.06f, 1250f * p, 1200f * p, 0.3f, SynthWave.Sine, 0.001f, 0.015f);
        if (r.Variant == 1) // into a loop body: a plop
            Synth.Tone(b, 0.02f, 0.09f, 260f * p, 720f * p, 0.45f, SynthWave.Sine, 0.002f, 0.03f);
        if (r.Variant == 2) // a loop block: a heavier double click
        {
            Synth.Noise(b, ref rng, 0.045f, 0.03f, 0.35f, 0.0005f, 0.008f, SynthFilter.Bandpass, 1300f * p, 0f, 1.4f);
            Synth.Tone(b, 0.045f, 0.12f, 360f * p, 250f * p, 0.55f, SynthWave.Sine, 0.001f, 0.035f);
        }
        return b;
    }

    public static float[] Blip(in ClipRecipe r)
    {
        float p = r.Pitch;
        if (r.Variant == 3)
        {
            // The map cursor moving on: a light glide with a glint.
            var cursor = Synth.Buffer(0.3f);
            Synth.Tone(cursor, 0f, 0.12f, 900f * p, 1600f * p, 0.5f, SynthWave.Sine, 0.004f, 0.06f);
            Synth.Partials(cursor, 0.08f, 1800f * p, 0.2f, 0.08f, BellRatios);
            return cursor;
        }
        var b = Synth.Buffer(0.2f);
        if (r.Direction > 0)
            Synth.Tone(b, 0f, 0.15f, 480f * p, 980f * p, 0.5f, SynthWave.Square, 0.004f, 0.08f, lowpass: 2200f);
        else if (r.Direction < 0)
            Synth.Tone(b, 0f, 0.15f, 980f * p, 480f * p, 0.5f, SynthWave.Square, 0.004f, 0.08f, lowpass: 2200f);
        else
        {
            Synth.Tone(b, 0f, 0.07f, 700f * p, 700f * p, 0.45f, SynthWave.Square, 0.003f, 0.05f, lowpass: 2200f);
            Synth.Tone(b, 0.07f, 0.09f, 930f * p, 930f * p, 0.45f, SynthWave.Square, 0.003f, 0.05f, lowpass: 2200f);
        }
        return b;
    }

    /// <summary>Bell notes in sequence: semitones above the variant's base note, the gap between them, a length.</summary>
    public static float[] Chime(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        (int[] notes, float baseNote, float gap, float ring) = r.Variant switch
        {
            0 => (new[] { 0, 7 }, 76f, 0.09f, 0.35f),            // right: a rising fifth
            1 => (new[] { 0, 4, 7 }, 79f, 0.055f, 0.3f),         // sub-routine icons
            2 => (new[] { 0, 4, 7, 12 }, 72f, 0.06f, 0.45f),     // start: a quick rising chord
            3 => (new[] { 4, 0, 7 }, 72f, 0.11f, 0.35f),         // try again
            4 => (new[] { 12, 19, 24 }, 76f, 0.07f, 0.5f),       // a star
            _ => (new[] { 0, 4, 7, 12, 16 }, 72f, 0.07f, 0.5f),  // the programme board appears
        };
        float dur = r.Duration > 0f ? r.Duration : gap * notes.Length + ring * 2.2f;
        var b = Synth.Buffer(dur);
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Synth.Midi(baseNote + notes[i]) * p;
            float at = i * gap;
            if (r.Variant == 3)
                Synth.Tone(b, at, Math.Min(ring * 1.4f, dur - at), f, f, 0.5f, SynthWave.Triangle, 0.005f, ring * 0.4f, vibRate: 6f, vibDepth: 0.2f);
            else
                Synth.Partials(b, at, f, 0.45f, ring * 0.5f, BellRatios, Math.Min(ring * 2f, dur - at));
        }
        if (r.Variant == 2)
            Synth.Noise(b, ref rng, 0f, 0.3f, 0.12f, 0.12f, 0.08f, SynthFilter.Bandpass, 600f, 3000f, 1.2f);
        if (r.Variant == 5)
        {
            // A soft pad under the board's arpeggio.
            float root = Synth.Midi(60f) * p;
            foreach (float ratio in new[] { 1f, 1.25992f, 1.49831f })
                Synth.Tone(b, 0f, dur, root * ratio, root * ratio, 0.12f, SynthWave.Triangle, 0.15f, 0f, lowpass: 1800f, release: dur * 0.5f);
        }
        return b;
    }

    public static float[] Buzz(in ClipRecipe r)
    {
        float p = r.Pitch;
        var b = Synth.Buffer(0.42f);
        // "Uh-oh": two soft falling notes, not a harsh buzzer.
        Synth.Tone(b, 0f, 0.16f, 392f * p, 380f * p, 0.5f, SynthWave.Square, 0.006f, 0.12f, lowpass: 1200f);
        Synth.Tone(b, 0.17f, 0.25f, 311f * p, 290f * p, 0.5f, SynthWave.Square, 0.006f, 0.14f, lowpass: 1000f);
        return b;
    }
}
