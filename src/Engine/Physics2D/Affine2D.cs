namespace RoboSteps.Engine;

/// <summary>
/// A 2D affine map: x' = a·x + c·y + tx, y' = b·x + d·y + ty.
/// Used to place a collider's outline (in its transform's local space) on the body that carries it.
/// </summary>
internal readonly struct Affine2D
{
    public readonly float a, b, c, d, tx, ty;

    public Affine2D(float a, float b, float c, float d, float tx, float ty)
    {
        this.a = a; this.b = b; this.c = c; this.d = d; this.tx = tx; this.ty = ty;
    }

    /// <summary>The x/y part of a local-to-world matrix (row vectors: p' = p·M).</summary>
    public static Affine2D FromMatrix(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>World to the local frame of a body at <paramref name="pos"/> turned by <paramref name="angle"/> radians.</summary>
    public static Affine2D InversePose(Vector2 pos, float angle)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        return new Affine2D(cos, -sin, sin, cos, -(cos * pos.X + sin * pos.Y), -(-sin * pos.X + cos * pos.Y));
    }

    public Vector2 Apply(Vector2 p) => new(a * p.X + c * p.Y + tx, b * p.X + d * p.Y + ty);

    /// <summary><paramref name="outer"/> after <paramref name="inner"/>.</summary>
    public static Affine2D operator *(Affine2D outer, Affine2D inner) => new(
        outer.a * inner.a + outer.c * inner.b,
        outer.b * inner.a + outer.d * inner.b,
        outer.a * inner.c + outer.c * inner.d,
        outer.b * inner.c + outer.d * inner.d,
        outer.a * inner.tx + outer.c * inner.ty + outer.tx,
        outer.b * inner.tx + outer.d * inner.ty + outer.ty);

    /// <summary>The larger of the two axis stretch factors (a circle's radius grows with it).</summary>
    public float MaxScale => MathF.Max(MathF.Sqrt(a * a + b * b), MathF.Sqrt(c * c + d * d));

    /// <summary>Equal up to float noise (the translation's tolerance grows with its size).</summary>
    public bool Near(in Affine2D o, float eps = 1e-5f) =>
        MathF.Abs(a - o.a) < eps && MathF.Abs(b - o.b) < eps && MathF.Abs(c - o.c) < eps && MathF.Abs(d - o.d) < eps &&
        MathF.Abs(tx - o.tx) < eps * (1f + MathF.Abs(tx)) && MathF.Abs(ty - o.ty) < eps * (1f + MathF.Abs(ty));
}
