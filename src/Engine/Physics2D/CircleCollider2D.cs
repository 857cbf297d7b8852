using nkast.Aether.Physics2D.Collision.Shapes;

namespace RoboSteps.Engine;

/// <summary>A circle of <see cref="radius"/> around <see cref="Collider2D.offset"/>; it grows with the larger scale axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radiusRaw = 0.5f;

    public float radius
    {
        get => radiusRaw;
        set { if (radiusRaw != value) { radiusRaw = value; MarkShapeDirty(); } }
    }

    internal override void BuildShapes(in Affine2D toBody, List<Shape> shapes) =>
        ShapeBuilder.AddCircle(shapes, toBody.Apply(offset), MathF.Abs(radiusRaw) * toBody.MaxScale);
}
