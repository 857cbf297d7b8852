namespace RoboSteps.Engine;

/// <summary>
/// The game's random numbers. Whole-number ranges exclude the maximum, fraction ranges include it.
/// Seedable so tests can replay a run.
/// </summary>
public static class Rng
{
    /// <summary>The seed of a fresh process (and of every engine reset).</summary>
    public const int StartSeed = 12345;
    static System.Random random = new(StartSeed);

    public static void InitState(int seed) => random = new System.Random(seed);

    /// <summary>A whole number from min up to but not including max (min when the range is empty).</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A fraction from min to max, both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        double u = random.Next(0, 1 << 24) / (double)((1 << 24) - 1);
        return (float)(min + (max - min) * u);
    }

    /// <summary>A fraction from 0 to 1, both included.</summary>
    public static float value => Range(0f, 1f);

    public static Vector2 insideUnitCircle
    {
        get
        {
            float ang = Range(0f, MathF.PI * 2f), rad = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(ang) * rad, MathF.Sin(ang) * rad);
        }
    }
}
