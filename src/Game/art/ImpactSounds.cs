/*
 * Builds the samples for collisions and rolling objects as float arrays at the synth's sample
 * rate. Crash and Bump choose a fixed mix of layers by material, while Roll is shaped by duration,
 * looping, direction and variant. Each builder makes its own buffer, mixes tones, noise and
 * ringing partials into it through Synth, and returns it. The random generator comes in by
 * reference, so the order and number of draws decide which value each later layer receives; adding
 * a draw early on changes the rest of the clip.
 */
namespace RoboSteps.Game.Art;

/// <summary>Crashes, bumps and rolling things.</summary>
internal static class ImpactSounds
{
    static readonly float[] WoodRatios = { 1f, 2.3f, 3.9f };
    static readonly float[] MetalRatios = { 1f, 2.76f, 5.4f, 8.93f, 13.3f };
    static readonly float[] RattleRatios = { 1f, 1.8f, 2.9f, 4.1f };
    static readonly float[] GlassRatios = { 1f, 2.32f, 4.25f, 6.63f };

    /// <summary>
    /// Mixes a thump into b at time at, without clearing what is there. The pitch factor p scales
    /// the falling tone and the noise's filter range alike, so the thump keeps its character when
    /// it is retuned.
    /// </summary>
    static void Thud(float[] b, ref SynthRandom rng, float at, float amp, float p)
    {
        Synth.Tone(b, at, 0.4f, 95f * p, 38f * p, amp, SynthWave.Sine, 0.002f, 0.14f);
        Synth.Noise(b, ref rng, at, 0.3f, amp * 0.7f, 0.002f, 0.1f, SynthFilter.Lowpass, 1500f * p, 300f * p, 0.8f);
    }

    public static float[] Crash(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        switch (r.Material)
        {
            case ClipMaterial.Wood:
            {
                var b = Synth.Buffer(0.75f);
                Thud(b, ref rng, 0f, 0.8f, p);
                Synth.Noise(b, ref rng, 0f, 0.06f, 0.5f, 0.001f, 0.02f, SynthFilter.Bandpass, 2500f, 0f, 1.2f);
                Synth.Partials(b, 0f, 160f * p, 0.5f, 0.08f, WoodRatios, 0.5f);
                // Splinters start between 0.06 and 0.51 s and last 0.12 s, so the latest ends at
                // 0.63 s, inside the 0.75 s buffer.
                for (int i = 0; i < 7; i++)
                    Synth.Partials(b, 0.06f + rng.Range(0f, 0.45f), rng.Range(280f, 620f) * p, rng.Range(0.08f, 0.2f), 0.025f, WoodRatios, 0.12f);
                return b;
            }
            case ClipMaterial.Iron:
            {
                var b = Synth.Buffer(1.05f);
                Thud(b, ref rng, 0f, 0.8f, p);
                Synth.Partials(b, 0f, 260f * p, 0.55f, 0.3f, MetalRatios, 1.0f);
                // A second, higher strike 0.08 s after the first makes the iron clatter. It ends
                // at 1.03 s, just inside the buffer.
                Synth.Partials(b, 0.08f, 370f * p, 0.35f, 0.22f, MetalRatios, 0.95f);
                Synth.Noise(b, ref rng, 0f, 0.15f, 0.3f, 0.001f, 0.04f, SynthFilter.Highpass, 2500f);
                return b;
            }
            case ClipMaterial.Glass:
            {
                var b = Synth.Buffer(0.95f);
                Thud(b, ref rng, 0f, 0.4f, p * 1.3f);
                Synth.Noise(b, ref rng, 0f, 0.6f, 0.45f, 0.001f, 0.13f, SynthFilter.Highpass, 3000f);
                for (int i = 0; i < 22; i++)
                {
                    // Multiplying two draws crowds the shards towards the impact: 0.4 times 0.5
                    // gives a start of 0.2 s.
                    float at = rng.Range(0f, 0.5f) * rng.Next();
                    // The ring is limited to what is left of the 0.95 s buffer; a start at 0.5 s
                    // still leaves the full 0.45 s.
                    Synth.Partials(b, at, rng.Range(1800f, 4800f) * p, rng.Range(0.08f, 0.22f), rng.Range(0.04f, 0.12f), GlassRatios, Math.Min(0.45f, 0.95f - at));
                }
                return b;
            }
            case ClipMaterial.Stone:
            {
                // Stones breaking: a thump, then a crumble that thins out.
                var b = Synth.Buffer(1.3f);
                Thud(b, ref rng, 0f, 0.9f, p * 0.9f);
                Synth.Noise(b, ref rng, 0f, 1.2f, 0.35f, 0.01f, 0.35f, SynthFilter.Lowpass, 500f, 250f, 0.8f);
                for (int i = 0; i < 40; i++)
                {
                    // The product of two draws bunches the grains near 0.05 s and leaves few near
                    // 1.05 s. The level factor 1.2 - at falls with it, from 1.15 to 0.15, so late
                    // grains are both rarer and quieter.
                    float at = 0.05f + 1.0f * rng.Next() * rng.Next();
                    Synth.Noise(b, ref rng, at, 0.04f, rng.Range(0.1f, 0.35f) * (1.2f - at), 0.001f, 0.008f,
                        SynthFilter.Bandpass, rng.Range(700f, 2200f), 0f, 2f);
                }
                return b;
            }
            default:
            {
                // The robot runs into something: a thump and a metal rattle.
                var b = Synth.Buffer(0.75f);
                Thud(b, ref rng, 0f, 1f, p);
                Synth.Partials(b, 0f, 340f * p, 0.4f, 0.1f, RattleRatios, 0.5f);
                for (int i = 0; i < 6; i++)
                    Synth.Partials(b, 0.05f + rng.Range(0f, 0.35f), rng.Range(700f, 1400f) * p, 0.1f, 0.02f, RattleRatios, 0.1f);
                return b;
            }
        }
    }

    /// <summary>
    /// Bumps are shorter than crashes and have no scattered debris. Materials other than glass and
    /// stone share the default sound.
    /// </summary>
    public static float[] Bump(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        switch (r.Material)
        {
            case ClipMaterial.Glass:
            {
                var b = Synth.Buffer(0.55f);
                // This knock has fixed frequencies; only the glass rings above it follow the
                // recipe's pitch.
                Synth.Tone(b, 0f, 0.1f, 160f, 90f, 0.3f, SynthWave.Sine, 0.002f, 0.03f);
                Synth.Partials(b, 0f, 2300f * p, 0.45f, 0.16f, GlassRatios, 0.5f);
                if (r.Variant == 1)
                    Synth.Partials(b, 0.07f, 3050f * p, 0.4f, 0.14f, GlassRatios, 0.45f);
                return b;
            }
            case ClipMaterial.Stone:
            {
                var b = Synth.Buffer(0.5f);
                Thud(b, ref rng, 0f, 1f, p * 0.9f);
                Synth.Noise(b, ref rng, 0f, 0.06f, 0.4f, 0.001f, 0.02f, SynthFilter.Bandpass, 1200f, 0f, 1.5f);
                Synth.Tone(b, 0f, 0.25f, 240f * p, 150f * p, 0.35f, SynthWave.Triangle, 0.002f, 0.07f);
                return b;
            }
            default:
            {
                var b = Synth.Buffer(0.32f);
                Synth.Tone(b, 0f, 0.2f, 120f * p, 60f * p, 0.7f, SynthWave.Sine, 0.002f, 0.05f);
                Synth.Tone(b, 0f, 0.28f, 320f * p, 190f * p, 0.4f, SynthWave.Triangle, 0.002f, 0.07f);
                Synth.Noise(b, ref rng, 0f, 0.05f, 0.3f, 0.001f, 0.012f, SynthFilter.Lowpass, 1800f);
                return b;
            }
        }
    }

    /// <summary>A box or ball rolling: a low rumble with the knocks of its edges. Distant ones are duller.</summary>
    public static float[] Roll(in ClipRecipe r, ref SynthRandom rng)
    {
        float p = r.Pitch;
        float dur = r.Duration > 0f ? r.Duration : 1.2f;
        bool distant = r.Direction < 0;
        // A loop is rendered 0.1 s longer than asked, which gives Synth.Seamless a tail to join
        // the end to the start with.
        float extra = r.Loop ? 0.1f : 0f;
        var b = Synth.Buffer(dur + extra);
        float total = dur + extra;
        if (r.Loop)
            Synth.Noise(b, ref rng, 0f, total, 0.5f, 0f, 0f, SynthFilter.Lowpass, 320f * p, 0f, 0.8f, release: 0f);
        else
            Synth.Noise(b, ref rng, 0f, dur, 0.5f, 0.15f, dur * 0.6f, SynthFilter.Lowpass, 380f * p, 250f * p, 0.8f, release: 0.2f);
        // The knocks: evenly spaced in a loop so the loop keeps its beat, slowing down otherwise.
        float t = 0.02f;
        // A 1.2 s loop gets a gap of 0.15 s. Knocks fall at 0.02, 0.17 and so on, and the ninth,
        // at 1.22 s, lies in the extra tail exactly one loop length after the first. One-shots
        // start with 0.13, 0.15 or 0.17 s, depending on the variant.
        float gap = r.Loop ? dur / 8f : 0.13f + 0.02f * (r.Variant % 3);
        int k = 0;
        while (t < total - 0.05f)
        {
            // One-shot knocks fade in a straight line, to half at 0.6 s of 1.2 s, but never below
            // 0.15.
            float fall = r.Loop ? 1f : MathF.Max(0.15f, 1f - t / dur);
            Synth.Tone(b, t, 0.09f, 105f * p, 60f * p, 0.45f * fall, SynthWave.Sine, 0.002f, 0.03f);
            // The knocks alternate between two pitches. Eight per loop is an even number, so the
            // alternation carries on across the seam; an odd number would repeat a pitch there.
            Synth.Partials(b, t, (k % 2 == 0 ? 260f : 300f) * p, 0.18f * fall, 0.02f, WoodRatios, 0.08f);
            t += r.Loop ? gap : gap * (1f + 0.12f * t);
            k++;
        }
        // Filtering comes before the join, so the tail and the start that meet at the seam have
        // both been through the same filter.
        if (distant) Synth.Lowpass(b, 700f);
        return r.Loop ? Synth.Seamless(b, extra) : b;
    }
}
