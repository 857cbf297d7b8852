namespace RoboSteps.Game.Art;

/// <summary>
/// A small deterministic random source for sound synthesis (xorshift32). Seeded from the clip name,
/// so a clip comes out the same on every run and every machine.
/// </summary>
internal struct SynthRandom
{
    uint state;

    public SynthRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A seed from a text that does not change between runs (FNV-1a; string.GetHashCode does).</summary>
    public static uint SeedOf(string text)
    {
        uint h = 2166136261u;
        foreach (char c in text)
        {
            h ^= c;
            h *= 16777619u;
        }
        return h == 0 ? 1u : h;
    }

    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>0 (included) to 1 (excluded).</summary>
    public float Next() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>-1 to 1: white noise.</summary>
    public float Bipolar() => Next() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>A whole number from min up to but not including max.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextUInt() % (uint)(max - min));
}
