using nkast.Aether.Physics2D.Collision.Shapes;

namespace RoboSteps.Engine;

/// <summary>
/// One or more closed outlines (paths) in the object's local space, shifted by <see cref="Collider2D.offset"/>.
/// Concave outlines are split into convex pieces; an outline that crosses itself is left out with a log line.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    List<Vector2[]> paths = new() { DefaultOutline() };

    /// <summary>A new polygon collider is a pentagon of radius 0.5.</summary>
    static Vector2[] DefaultOutline()
    {
        var p = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            float a = (90f + 72f * i) * Mathf.Deg2Rad;
            p[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.5f;
        }
        return p;
    }

    /// <summary>The first path (a copy).</summary>
    public Vector2[] points
    {
        get => paths.Count > 0 ? (Vector2[])paths[0].Clone() : Array.Empty<Vector2>();
        set => SetPath(0, value);
    }

    public int pathCount
    {
        get => paths.Count;
        set
        {
            int n = Math.Max(0, value);
            while (paths.Count > n) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < n) paths.Add(Array.Empty<Vector2>());
            Changed();
        }
    }

    public Vector2[] GetPath(int index) =>
        index >= 0 && index < paths.Count ? (Vector2[])paths[index].Clone() : Array.Empty<Vector2>();

    /// <summary>Sets path <paramref name="index"/>; the path list grows when the index is past its end.</summary>
    public void SetPath(int index, IReadOnlyList<Vector2>? path)
    {
        if (index < 0)
        {
            Debug.LogWarning($"PolygonCollider2D on '{name}': path index {index} is negative; ignored");
            return;
        }
        while (paths.Count <= index) paths.Add(Array.Empty<Vector2>());
        paths[index] = path?.ToArray() ?? Array.Empty<Vector2>();
        Changed();
    }

    public int GetTotalPointCount() => paths.Sum(p => p.Length);

    void Changed() { ClearWarning(); MarkShapeDirty(); }

    internal override void BuildShapes(in Affine2D toBody, List<Shape> shapes)
    {
        var o = offset;
        for (int i = 0; i < paths.Count; i++)
        {
            var path = paths[i];
            if (path.Length == 0) continue;
            if (path.Length < 3) { WarnOnce($"path {i} has {path.Length} points, a polygon needs at least 3; the path is left out"); continue; }
            var m = toBody;
            var world = path.Select(p => m.Apply(p + o)).ToArray();
            if (!ShapeBuilder.AddPolygon(shapes, world))
                WarnOnce($"path {i} crosses itself; the path is left out");
        }
    }
}
