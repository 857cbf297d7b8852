/*
 * Supplies the rectangle's four corners to the collider base class; a changed size marks the shape
 * dirty, and the next Sync rebuilds it through BuildShapes.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace RoboSteps.Engine;

/// <summary>A rectangle of <see cref="size"/> centred on <see cref="Collider2D.offset"/> in the object's local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 sizeRaw = Vector2.One;

    public Vector2 size
    {
        get => sizeRaw;
        set { if (sizeRaw != value) { sizeRaw = value; MarkShapeDirty(); } }
    }

    internal override void BuildShapes(in Affine2D toBody, List<Shape> shapes)
    {
        // Taking absolute values keeps the corners counter-clockwise in local space: size (2, -4)
        // gives half extents (1, 2).
        var h = Vector2.Abs(sizeRaw) * 0.5f;
        var o = offset;
        ShapeBuilder.AddPolygon(shapes, new[]
        {
            toBody.Apply(o + new Vector2(-h.X, -h.Y)),
            toBody.Apply(o + new Vector2(h.X, -h.Y)),
            toBody.Apply(o + new Vector2(h.X, h.Y)),
            toBody.Apply(o + new Vector2(-h.X, h.Y)),
        });
    }
}
