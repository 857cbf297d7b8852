using AV = nkast.Aether.Physics2D.Common.Vector2;

namespace RoboSteps.Engine;

/// <summary>Conversions between our vectors and the physics library's.</summary>
internal static class AetherMath
{
    public static AV A(Vector2 v) => new(v.X, v.Y);
    public static Vector2 N(AV v) => new(v.X, v.Y);
}
