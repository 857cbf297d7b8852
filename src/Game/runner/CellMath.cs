namespace RoboSteps.Game;

/// <summary>
/// Cell tests shared by the runners, the route previews and the marker maps: two positions are the same cell
/// when they differ by less than 0.1 in x and in y (z ignored).
/// </summary>
public static class CellMath
{
    /// <summary>One cell in scene units.</summary>
    public const float StepLength = 2.8f;

    public static bool SameCell(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 0.1f && MathF.Abs(a.Y - b.Y) < 0.1f;

    /// <summary>True when some listed position is the same cell as <paramref name="p"/>.</summary>
    public static bool ContainsCell(Vector3 p, List<Vector3>? list)
    {
        if (list == null) return false;
        foreach (var q in list) if (SameCell(p, q)) return true;
        return false;
    }

    /// <summary>The last listed position that is the same cell as <paramref name="p"/>; zero when none is.</summary>
    public static Vector3 FindCell(Vector3 p, List<Vector3>? list)
    {
        var found = Vector3.Zero;
        if (list == null) return found;
        foreach (var q in list) if (SameCell(p, q)) found = q;
        return found;
    }

    /// <summary>Empties the destination and appends every position of the source in order.</summary>
    public static void CopyCells(List<Vector3> destination, List<Vector3>? source)
    {
        destination.Clear();
        if (source != null) destination.AddRange(source);
    }

    /// <summary>The last record whose position is the same cell as <paramref name="p"/>; the empty record when none is.</summary>
    public static ObjandVector3 FindMarkerAt(Vector3 p, List<ObjandVector3>? records)
    {
        var found = ObjandVector3.Empty;
        if (records == null) return found;
        foreach (var r in records) if (SameCell(p, r.vector3)) found = r;
        return found;
    }

    public static bool HasMarkerAt(Vector3 p, List<ObjandVector3>? records)
    {
        if (records == null) return false;
        foreach (var r in records) if (SameCell(p, r.vector3)) return true;
        return false;
    }

    /// <summary>
    /// A point of an arc from a to b: x and z linear in t, y linear plus a bulge of h at the middle.
    /// </summary>
    public static Vector3 ArcPosition(Vector3 a, Vector3 b, float h, float t)
    {
        float x = a.X + (b.X - a.X) * t;
        float z = a.Z + (b.Z - a.Z) * t;
        float y = a.Y + (b.Y - a.Y) * t + 4f * (h * t - h * t * t);
        return new Vector3(x, y, z);
    }
}
