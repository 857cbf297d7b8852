namespace RoboSteps.Game.Art;

/// <summary>
/// The looks of the water world's sea: the colours of the water's body (its mesh is tinted per vertex from the
/// deep colour at the bottom to the surface colour at the top), the splash drops, the light streaks that sweep
/// under the surface, the things that float on it and the bubbles that rise through it.
/// </summary>
public static class WaterPictures
{
    /// <summary>The water's colour at its rest surface and above: a clear sea blue.</summary>
    public static readonly Color Surface = new(0.2f, 0.62f, 0.9f, 0.97f);
    /// <summary>The water's colour at its body's foot: a deep, nearly opaque blue.</summary>
    public static readonly Color Deep = new(0.03f, 0.2f, 0.48f, 1f);
    /// <summary>The drops of a splash.</summary>
    public static readonly Color Splash = new(0.86f, 0.97f, 1f, 0.95f);
    /// <summary>The story pond's water: a little greener and lighter than the sea.</summary>
    public static readonly Color PondSurface = new(0.6f, 0.92f, 0.95f, 0.85f), PondDeep = new(0.2f, 0.55f, 0.78f, 0.92f);

    public const string Light = "t3_water_light", FloatRing = "t3_float_ring", FloatBall = "t3_float_ball", Bubble = "t3_water_bubble", Island = "t3_island";

    static readonly Color Foam = Paint.Rgb(0xDDF6FF);

    internal static void Register(PictureSet set)
    {
        set.Add(Light, 200, 24, 0.3f, LightStreak);
        set.Add(FloatRing, 90, 90, 1.1f, Ring);
        set.Add(FloatBall, 90, 90, 1f, Ball);
        set.Add(Bubble, 30, 30, 0.3f, BubbleRing);
        set.Add(Island, 300, 50, 2f, FarIsland);
    }

    /// <summary>A soft, long glint: brightest in the middle, fading out to both ends.</summary>
    static void LightStreak(Pen p)
    {
        for (int i = 0; i < 5; i++)
        {
            float inset = i * 18f;
            p.RoundRect(inset, 4 + i * 1.5f, 200 - 2 * inset, 16 - i * 3f, 8 - i * 1.2f, Paint.Alpha(Paint.White, 0.16f + 0.1f * i));
        }
    }

    /// <summary>A red and white life ring, seen from the side as it rides the waves.</summary>
    static void Ring(Pen p)
    {
        p.OCircle(45, 45, 40, Paint.Red, 4, Paint.Ink);
        for (int i = 0; i < 4; i++)
        {
            float a = (45f + 90f * i) * MathF.PI / 180f;
            p.At(45 + 29 * MathF.Cos(a), 45 + 29 * MathF.Sin(a), 1f, 45f + 90f * i).Rect(-12, -7, 24, 14, Paint.White);
        }
        p.OCircle(45, 45, 18, Paint.Alpha(Foam, 0.0f), 4, Paint.Ink);
        p.Circle(45, 45, 16, Paint.Alpha(Paint.Rgb(0x1F86D1), 0.9f));
        p.Arc(45, 45, 34, 110, 160, 4, Paint.Alpha(Paint.White, 0.6f));
    }

    /// <summary>A striped beach ball.</summary>
    static void Ball(Pen p)
    {
        p.OCircle(45, 45, 40, Paint.White, 4, Paint.Ink);
        p.Poly(Paint.Red, 45, 85, 20, 70, 8, 45, 45, 45);
        p.Poly(Paint.Blue, 45, 85, 70, 70, 82, 45, 45, 45);
        p.Poly(Paint.Gold, 8, 45, 20, 20, 45, 5, 45, 45);
        p.Poly(Paint.Green, 82, 45, 70, 20, 45, 5, 45, 45);
        p.Ring(45, 45, 40, 4, Paint.Ink);
        p.OCircle(45, 45, 7, Paint.White, 3, Paint.Ink);
        p.Ellipse(30, 66, 10, 6, Paint.Alpha(Paint.White, 0.55f));
    }

    /// <summary>A low green island far out, its foot under the water line (the lower third of the picture).</summary>
    static void FarIsland(Pen p)
    {
        p.Ellipse(150, 24, 146, 22, Paint.Rgb(0x4F9F7A));
        p.Ellipse(150, 28, 100, 14, Paint.Rgb(0x6FC08F));
    }

    static void BubbleRing(Pen p)
    {
        p.Circle(15, 15, 12, Paint.Alpha(Foam, 0.25f));
        p.Ring(15, 15, 12, 2.5f, Paint.Alpha(Paint.White, 0.85f));
        p.Circle(10, 20, 3, Paint.Alpha(Paint.White, 0.9f));
    }
}
