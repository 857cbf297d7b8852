namespace RoboSteps.Engine;

/// <summary>The arithmetic a value tween needs for one value type.</summary>
internal sealed class TweenMath<T>
{
    public required Func<T, T, T> Add { get; init; }
    public required Func<T, T, T> Subtract { get; init; }
    public required Func<T, float, T> Scale { get; init; }
    /// <summary>Optional: the end to interpolate towards (angles take the short way round).</summary>
    public Func<T, T, T>? InterpolationEnd { get; init; }
    /// <summary>Optional: brings a value between the ends into its usual range (angles into 0..360).</summary>
    public Func<T, T>? Normalize { get; init; }

    /// <summary>Exact at both ends: 0 gives <paramref name="a"/>, 1 gives <paramref name="b"/>.</summary>
    public T Lerp(T a, T b, float t)
    {
        var v = Add(Scale(a, 1f - t), Scale(b, t));
        return Normalize != null && t != 0f && t != 1f ? Normalize(v) : v;
    }
}
