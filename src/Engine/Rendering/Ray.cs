/*
 * Keeps a start point and a direction scaled to length one, so GetPoint's distance is a true
 * length along the ray.
 */
namespace RoboSteps.Engine;

/// <summary>A half line: origin and (normalised) direction.</summary>
public struct Ray
{
    public Vector3 origin;
    Vector3 dir;
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        // A zero direction stays zero, since normalising it would give NaN.
        dir = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : direction;
    }
    public Vector3 direction { get => dir; set => dir = value.LengthSquared() > 0 ? Vector3.Normalize(value) : value; }
    public Vector3 GetPoint(float distance) => origin + dir * distance;
    public override string ToString() => $"Origin: {origin}, Dir: {dir}";
}
