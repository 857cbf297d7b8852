/*
 * Stateless maths for vectors and floats: comparison with a tolerance, swapping one coordinate,
 * interpolation, and wrapping a value into a range.
 */
namespace RoboSteps.Engine;

/// <summary>Vector helpers with the game's own notions of equality.</summary>
public static class V3
{
    /// <summary>Vector equality: squared distance below 1e-10.</summary>
    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Same cell: |dx| &lt; 0.1 and |dy| &lt; 0.1, z ignored.</summary>
    public static bool SameCell(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 0.1f && MathF.Abs(a.Y - b.Y) < 0.1f;

    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 ToV3(this Vector2 v, float z = 0) => new(v.X, v.Y, z);

    /// <summary>
    /// t is not clamped here, so 1.5 goes half the distance past b, whereas Mathf.Lerp stops at the
    /// ends.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}

/// <summary>Float helpers.</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < 1e-5f;
    /// <summary>
    /// Returns the target itself once it is within maxDelta, so a positive step does not overshoot:
    /// 0 to 10 by 3 gives 3, 6, 9, 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    /// <summary>
    /// Floor rounds downwards, so negative input wraps up: t = -1 with length 4 gives -1 + 4 = 3.
    /// </summary>
    public static float Repeat(float t, float length) => Math.Clamp(t - MathF.Floor(t / length) * length, 0f, length);
    /// <summary>
    /// A full cycle is twice the length: t = 5 with length 4 gives 4 - |5 - 4| = 3.
    /// </summary>
    public static float PingPong(float t, float length) { t = Repeat(t, length * 2f); return length - MathF.Abs(t - length); }
}
