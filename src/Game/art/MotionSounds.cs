/*
 * Builds each robot movement sound by layering short Synth calls into one buffer: partials for
 * ring, a falling sine for weight and filtered noise for grit. Step chooses a complete set of
 * layers per material, while Jump and Land write a common body first and then add a material layer
 * on top. The only data kept here are the read-only ratio tables. The random generator comes in by
 * ref, so draws made here move the caller's generator on, and reordering the random calls changes
 * the sound a seed gives.
 */
namespace RoboSteps.Game.Art;

/// <summary>The robot's footsteps, jumps and landings, coloured by the ground.</summary>
internal static class MotionSounds
{
    /// <summary>
    /// Multiples of the base frequency handed to Synth.Partials. The steps are not whole numbers,
    /// so the result sounds struck rather than sung: a base of 230 Hz goes with 529 and 897 Hz.
    /// </summary>
    static readonly float[] WoodRatios = { 1f, 2.3f, 3.9f };
    static readonly float[] MetalRatios = { 1f, 2.76f, 5.4f, 8.93f };
    static readonly float[] GlassRatios = { 1f, 2.32f, 4.25f };

    /// <summary>Small differences between the sounds of a series (walk01..walk04).</summary>
    static float Wobble(int variant) => 1f + ((variant % 4) - 1.5f) * 0.05f;

    public static float[] Step(in ClipRecipe r, ref SynthRandom rng)
    {
        // Wobble gives 0.925, 0.975, 1.025 and 1.075 for variants 0 to 3, then repeats, so variant
        // 4 has the same pitch as variant 0.
        float p = r.Pitch * Wobble(r.Variant);
        switch (r.Material)
        {
            case ClipMaterial.Wood:
            {
                var b = Synth.Buffer(0.18f);
                Synth.Partials(b, 0f, 230f * p, 0.6f, 0.03f, WoodRatios, 0.17f);
                Synth.Noise(b, ref rng, 0f, 0.05f, 0.35f, 0.001f, 0.012f, SynthFilter.Bandpass, 1300f * p, 0f, 2.5f);
                Synth.Tone(b, 0f, 0.1f, 120f * p, 80f * p, 0.4f, SynthWave.Sine, 0.002f, 0.025f);
                return b;
            }
            case ClipMaterial.Iron:
            {
                var b = Synth.Buffer(0.3f);
                // The ring lasts 0.28 s in a 0.3 s buffer; lengthen the buffer as well if the ring
                // is made longer.
                Synth.Partials(b, 0f, 470f * p, 0.4f, 0.05f, MetalRatios, 0.28f);
                Synth.Tone(b, 0f, 0.1f, 130f * p, 75f * p, 0.5f, SynthWave.Sine, 0.002f, 0.025f);
                Synth.Noise(b, ref rng, 0f, 0.03f, 0.25f, 0.001f, 0.006f, SynthFilter.Highpass, 3000f);
                return b;
            }
            case ClipMaterial.Glass:
            {
                var b = Synth.Buffer(0.3f);
                Synth.Partials(b, 0f, 1900f * p, 0.3f, 0.06f, GlassRatios, 0.28f);
                Synth.Tone(b, 0f, 0.08f, 150f * p, 90f * p, 0.4f, SynthWave.Sine, 0.002f, 0.02f);
                Synth.Noise(b, ref rng, 0f, 0.02f, 0.2f, 0.001f, 0.004f, SynthFilter.Highpass, 4500f);
                return b;
            }
            case ClipMaterial.Tracks:
            {
                // Caterpillar tracks: a short gritty rumble with a clatter in it.
                var b = Synth.Buffer(0.42f);
                Synth.Noise(b, ref rng, 0f, 0.4f, 0.7f, 0.03f, 0.15f, SynthFilter.Lowpass, 700f * p, 400f * p, 0.9f);
                Synth.Tone(b, 0f, 0.4f, 85f * p, 70f * p, 0.35f, SynthWave.Saw, 0.03f, 0.15f, lowpass: 300f);
                // Six clatters 55 ms apart, each shifted by up to 10 ms so they don't sound
                // mechanical yet stay in order. The last starts by 0.315 s and ends by 0.375 s,
                // inside the 0.42 s buffer.
                for (int i = 0; i < 6; i++)
                    Synth.Partials(b, 0.03f + i * 0.055f + rng.Range(0f, 0.01f), rng.Range(500f, 700f) * p, 0.12f, 0.012f, MetalRatios, 0.06f);
                return b;
            }
            case ClipMaterial.Servo:
            {
                var b = Synth.Buffer(0.32f);
                Synth.Tone(b, 0f, 0.22f, 300f * p, 560f * p, 0.3f, SynthWave.Saw, 0.01f, 0f, lowpass: 1500f, release: 0.05f);
                // The thud starts at 0.2 s, while the motor whine is in its 0.05 s release, so the
                // two overlap for 20 ms. It ends at 0.32 s, exactly the buffer's length.
                Synth.Tone(b, 0.2f, 0.12f, 140f * p, 70f * p, 0.6f, SynthWave.Sine, 0.002f, 0.03f);
                Synth.Noise(b, ref rng, 0.2f, 0.05f, 0.3f, 0.001f, 0.01f, SynthFilter.Lowpass, 1200f);
                return b;
            }
            default:
            {
                // A robot foot on the ground: a soft thud and a tiny joint chirp.
                var b = Synth.Buffer(0.2f);
                Synth.Tone(b, 0f, 0.14f, 150f * p, 70f * p, 0.8f, SynthWave.Sine, 0.002f, 0.03f);
                Synth.Noise(b, ref rng, 0f, 0.08f, 0.45f, 0.002f, 0.02f, SynthFilter.Lowpass, 1000f * p);
                // Even variants chirp upwards (380 to 520 Hz) and odd ones downwards, so steps
                // played in sequence alternate.
                bool up = (r.Variant & 1) == 0;
                Synth.Tone(b, 0.02f, 0.07f, (up ? 380f : 520f) * p, (up ? 520f : 380f) * p, 0.12f, SynthWave.Saw, 0.005f, 0.03f, lowpass: 1400f);
                return b;
            }
        }
    }

    public static float[] Jump(in ClipRecipe r, ref SynthRandom rng)
    {
        // Only the recipe's pitch counts here; the variant is not read.
        float p = r.Pitch;
        var b = Synth.Buffer(0.45f);
        // A springy rise and a puff of air.
        Synth.Tone(b, 0f, 0.3f, 220f * p, 660f * p, 0.55f, SynthWave.Triangle, 0.004f, 0.15f, vibRate: 18f, vibDepth: 0.4f);
        Synth.Noise(b, ref rng, 0f, 0.35f, 0.25f, 0.05f, 0.1f, SynthFilter.Bandpass, 700f, 2600f, 1.0f);
        // These layers use fixed frequencies, so the recipe's pitch moves the spring above but not
        // the ground's own sound. A material without a case keeps just the spring and the air.
        switch (r.Material)
        {
            case ClipMaterial.Wood: // the plank creaks as it lets go
                Synth.Tone(b, 0f, 0.22f, 140f, 95f, 0.25f, SynthWave.Saw, 0.02f, 0.08f, vibRate: 30f, vibDepth: 1f, lowpass: 900f);
                Synth.Partials(b, 0f, 210f, 0.3f, 0.03f, WoodRatios, 0.15f);
                break;
            case ClipMaterial.Iron:
                Synth.Partials(b, 0f, 520f, 0.3f, 0.07f, MetalRatios, 0.35f);
                break;
            case ClipMaterial.Glass:
                Synth.Partials(b, 0f, 2100f, 0.25f, 0.08f, GlassRatios, 0.4f);
                break;
        }
        return b;
    }

    public static float[] Land(in ClipRecipe r, ref SynthRandom rng)
    {
        // Variant 1 lands 8 % higher; other variants keep the recipe's pitch.
        float p = r.Pitch * (r.Variant == 1 ? 1.08f : 1f);
        // Iron needs the longer buffer because its ring below lasts 0.54 s. The longest layer of
        // the other materials is 0.36 s, which fits in 0.38 s.
        var b = Synth.Buffer(r.Material == ClipMaterial.Iron ? 0.55f : 0.38f);
        Synth.Tone(b, 0f, 0.3f, 115f * p, 45f * p, 0.9f, SynthWave.Sine, 0.002f, 0.08f);
        Synth.Noise(b, ref rng, 0f, 0.2f, 0.5f, 0.002f, 0.05f, SynthFilter.Lowpass, 700f * p);
        switch (r.Material)
        {
            case ClipMaterial.Wood:
                Synth.Partials(b, 0f, 180f * p, 0.5f, 0.05f, WoodRatios, 0.3f);
                Synth.Noise(b, ref rng, 0f, 0.04f, 0.3f, 0.001f, 0.01f, SynthFilter.Bandpass, 1100f, 0f, 2.5f);
                break;
            case ClipMaterial.Iron:
                Synth.Partials(b, 0f, 330f * p, 0.45f, 0.12f, MetalRatios, 0.54f);
                break;
            case ClipMaterial.Glass:
                Synth.Partials(b, 0f, 1750f * p, 0.3f, 0.09f, GlassRatios, 0.36f);
                // A second, quieter pane about a third higher, 30 ms late, makes the glass rattle
                // instead of ringing as one piece. It ends at 0.33 s.
                Synth.Partials(b, 0.03f, 2350f * p, 0.2f, 0.07f, GlassRatios, 0.3f);
                break;
        }
        if (r.Variant == 2) // the jets brake the fall: a hiss before the thud
            Synth.Noise(b, ref rng, 0f, 0.3f, 0.2f, 0.02f, 0.12f, SynthFilter.Highpass, 2500f);
        return b;
    }
}
