using nkast.Aether.Physics2D.Collision.Shapes;

namespace RoboSteps.Engine;

/// <summary>An open line through <see cref="points"/> (local space, shifted by <see cref="Collider2D.offset"/>); it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    Vector2[] pointsRaw = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The line's points (a copy); at least two are needed.</summary>
    public Vector2[] points
    {
        get => (Vector2[])pointsRaw.Clone();
        set
        {
            pointsRaw = value?.ToArray() ?? Array.Empty<Vector2>();
            ClearWarning();
            MarkShapeDirty();
        }
    }

    public int pointCount => pointsRaw.Length;
    public int edgeCount => Math.Max(0, pointsRaw.Length - 1);

    internal override void BuildShapes(in Affine2D toBody, List<Shape> shapes)
    {
        if (pointsRaw.Length < 2) { WarnOnce($"{pointsRaw.Length} points given, a line needs at least 2; it has no outline"); return; }
        var o = offset;
        for (int i = 0; i + 1 < pointsRaw.Length; i++)
            ShapeBuilder.AddEdge(shapes, toBody.Apply(pointsRaw[i] + o), toBody.Apply(pointsRaw[i + 1] + o));
    }
}
