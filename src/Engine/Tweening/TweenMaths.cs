/*
 * Supplies the arithmetic with which tweens blend numbers, vectors, colours and Euler angles. The
 * tween factories pick one of these shared, stateless sets by value type, and TweenMath.Lerp
 * combines its Add and Scale. Only Euler adds the two optional steps: DeltaAngle picks a nearby
 * end, and Wrap folds in-between values back.
 */
namespace RoboSteps.Engine;

/// <summary>The value types tweens know.</summary>
internal static class TweenMaths
{
    /// <summary>
    /// Without Normalize, Lerp returns the plain weighted sum: 2 to 6 at 0.25 gives 1.5 + 1.5 = 3.
    /// </summary>
    public static readonly TweenMath<float> Float = new()
    {
        Add = (a, b) => a + b, Subtract = (a, b) => a - b, Scale = (a, f) => a * f,
    };

    public static readonly TweenMath<Vector2> Vec2 = new()
    {
        Add = (a, b) => a + b, Subtract = (a, b) => a - b, Scale = (a, f) => a * f,
    };

    public static readonly TweenMath<Vector3> Vec3 = new()
    {
        Add = (a, b) => a + b, Subtract = (a, b) => a - b, Scale = (a, f) => a * f,
    };

    /// <summary>Euler angles in degrees: each axis turns the short way (at most 180 degrees).</summary>
    public static readonly TweenMath<Vector3> Euler = new()
    {
        Add = (a, b) => a + b, Subtract = (a, b) => a - b, Scale = (a, f) => a * f,
        InterpolationEnd = (start, end) => start + new Vector3(
            DeltaAngle(start.X, end.X), DeltaAngle(start.Y, end.Y), DeltaAngle(start.Z, end.Z)),
        Normalize = v => new Vector3(Wrap(v.X), Wrap(v.Y), Wrap(v.Z)),
    };

    public static readonly TweenMath<Color> Rgba = new()
    {
        Add = (a, b) => new Color(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a),
        Subtract = (a, b) => new Color(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a),
        Scale = (a, f) => a * f,
    };

    static float Wrap(float a)
    {
        // The remainder keeps the sign of a, so -30 stays -30 and needs the 360 added below to
        // become 330.
        a %= 360f;
        return a < 0f ? a + 360f : a;
    }

    /// <summary>The signed shortest turn from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    internal static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 gives -340, which the correction below turns into +20; a half turn either
        // way comes out as +180.
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
