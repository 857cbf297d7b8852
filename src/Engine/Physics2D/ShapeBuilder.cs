using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using static RoboSteps.Engine.AetherMath;
using Vector2 = System.Numerics.Vector2;

namespace RoboSteps.Engine;

/// <summary>Turns collider outlines (already in the carrying body's frame) into the physics library's shapes.</summary>
internal static class ShapeBuilder
{
    const float Density = 1f;
    const float MinArea = 1e-7f;
    const float MinLength = 1e-6f;

    public static void AddCircle(List<Shape> shapes, Vector2 center, float radius)
    {
        if (!(radius > MinLength) || !float.IsFinite(radius) || !Finite(center)) return;
        shapes.Add(new CircleShape(radius, Density) { Position = A(center) });
    }

    public static void AddEdge(List<Shape> shapes, Vector2 from, Vector2 to)
    {
        if (!Finite(from) || !Finite(to) || Vector2.Distance(from, to) < MinLength) return;
        shapes.Add(new EdgeShape(A(from), A(to)));
    }

    /// <summary>
    /// Adds a closed outline. Convex outlines of up to the library's vertex limit become one shape; others are
    /// split into convex pieces. Returns false when the outline could not be used (crossing itself);
    /// an outline with no area (a zero scale) adds nothing and counts as fine.
    /// </summary>
    public static bool AddPolygon(List<Shape> shapes, IReadOnlyList<Vector2> points)
    {
        var v = new Vertices(points.Count);
        foreach (var p in points)
        {
            if (!Finite(p)) return true;
            var q = A(p);
            if (v.Count > 0 && DistanceSquared(v[^1], q) < MinLength * MinLength) continue;
            v.Add(q);
        }
        while (v.Count > 1 && DistanceSquared(v[0], v[^1]) < MinLength * MinLength) v.RemoveAt(v.Count - 1);
        if (v.Count < 3) return true;
        float area = v.GetSignedArea();
        if (MathF.Abs(area) < MinArea) return true;
        if (area < 0) v.Reverse();

        if (v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && v.IsConvex())
        {
            shapes.Add(new PolygonShape(v, Density));
            return true;
        }
        if (!v.IsSimple()) return false;
        foreach (var algorithm in new[] { TriangulationAlgorithm.Bayazit, TriangulationAlgorithm.Earclip })
        {
            List<Vertices> parts;
            try { parts = Triangulate.ConvexPartition(v, algorithm, true, 0.001f, false); }
            catch (Exception) { continue; }
            var made = new List<Shape>();
            foreach (var part in parts)
            {
                if (part.Count < 3 || part.Count > nkast.Aether.Physics2D.Settings.MaxPolygonVertices) { made = null; break; }
                float a = part.GetSignedArea();
                if (MathF.Abs(a) < MinArea) continue;
                if (a < 0) part.Reverse();
                made.Add(new PolygonShape(part, Density));
            }
            if (made == null || made.Count == 0) continue;
            shapes.AddRange(made);
            return true;
        }
        return false;
    }

    static float DistanceSquared(nkast.Aether.Physics2D.Common.Vector2 a, nkast.Aether.Physics2D.Common.Vector2 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return dx * dx + dy * dy;
    }

    static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
