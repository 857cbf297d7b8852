namespace RoboSteps.Game.Art;

/// <summary>Point lists for the shapes recipes build from polygons and paths.</summary>
internal static class Shapes
{
    public static Vector2 OnCircle(float cx, float cy, float r, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }

    /// <summary>The outline of a rounded rectangle, counter-clockwise, a few points per corner.</summary>
    public static Vector2[] RoundRectOutline(float x, float y, float w, float h, float r, int perCorner = 6)
    {
        r = Math.Clamp(r, 0f, MathF.Min(w, h) / 2f);
        var pts = new List<Vector2>(4 * (perCorner + 1));
        (float cx, float cy, float start)[] corners =
        {
            (x + w - r, y + r, 270f), (x + w - r, y + h - r, 0f), (x + r, y + h - r, 90f), (x + r, y + r, 180f),
        };
        foreach (var (cx, cy, start) in corners)
            for (int i = 0; i <= perCorner; i++)
                pts.Add(OnCircle(cx, cy, r, start + 90f * i / perCorner));
        return pts.ToArray();
    }

    /// <summary>Points of an ellipse, counter-clockwise from angle a0 to a1 (degrees).</summary>
    public static Vector2[] EllipseArc(float cx, float cy, float rx, float ry, float a0, float a1, int segments = 24)
    {
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = (a0 + (a1 - a0) * i / segments) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>A star as a fan: its centre, then 2n rim points (outer and inner by turns), then the first rim point again.</summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int n, float turnDegrees = 90f)
    {
        var pts = new Vector2[2 * n + 2];
        pts[0] = new Vector2(cx, cy);
        for (int i = 0; i < 2 * n; i++)
            pts[i + 1] = OnCircle(cx, cy, i % 2 == 0 ? outer : inner, turnDegrees + 180f * i / n);
        pts[^1] = pts[1];
        return pts;
    }

    /// <summary>A lumpy round outline as a fan (centre first): radii vary by a fixed seed, so the shape is always the same.</summary>
    public static Vector2[] Blob(float cx, float cy, float r, float wobble, int n, uint seed)
    {
        var pts = new Vector2[n + 2];
        pts[0] = new Vector2(cx, cy);
        for (int i = 0; i < n; i++)
            pts[i + 1] = OnCircle(cx, cy, r * (1f - wobble * Hash01(seed, i)), 360f * i / n);
        pts[^1] = pts[1];
        return pts;
    }

    /// <summary>The slice of a circle between two heights (convex), counter-clockwise.</summary>
    public static Vector2[] CircleBand(float cx, float cy, float r, float y0, float y1, int segments = 12)
    {
        float lo = Math.Clamp(MathF.Min(y0, y1), cy - r, cy + r), hi = Math.Clamp(MathF.Max(y0, y1), cy - r, cy + r);
        float aLo = MathF.Asin((lo - cy) / r), aHi = MathF.Asin((hi - cy) / r);
        var pts = new List<Vector2>(2 * segments + 2);
        for (int i = 0; i <= segments; i++) // right side, bottom to top
        {
            float a = aLo + (aHi - aLo) * i / segments;
            pts.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
        for (int i = 0; i <= segments; i++) // left side, top to bottom
        {
            float a = aHi + (aLo - aHi) * i / segments;
            pts.Add(new Vector2(cx - r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
        return pts.ToArray();
    }

    /// <summary>
    /// The upper part of an ellipse standing on the line y = baseY (baseY at or above the centre), cut to
    /// x0..x1: a convex polygon, for hills that must keep inside a picture box.
    /// </summary>
    public static Vector2[] Hill(float cx, float cy, float rx, float ry, float baseY, float x0, float x1, int segments = 24)
    {
        float k = Math.Clamp((baseY - cy) / ry, -1f, 1f);
        float half = rx * MathF.Sqrt(1 - k * k);
        float xa = MathF.Max(x0, cx - half), xb = MathF.Min(x1, cx + half);
        var pts = new List<Vector2>(segments + 3) { new(xa, baseY), new(xb, baseY) };
        for (int i = 0; i <= segments; i++)
        {
            float x = xb + (xa - xb) * i / segments;
            float u = Math.Clamp((x - cx) / rx, -1f, 1f);
            pts.Add(new Vector2(x, MathF.Max(baseY, cy + ry * MathF.Sqrt(1 - u * u))));
        }
        return pts.ToArray();
    }

    /// <summary>An almond (the white of an eye): two circle arcs meeting at (cx ± halfWidth, cy), halfHeight tall each way.</summary>
    public static Vector2[] Lens(float cx, float cy, float halfWidth, float halfHeight, int segments = 12)
    {
        float r = (halfWidth * halfWidth + halfHeight * halfHeight) / (2 * halfHeight);
        float a = MathF.Asin(halfWidth / r) * 180f / MathF.PI;
        var pts = new List<Vector2>(2 * segments + 2);
        Vector2[] top = EllipseArc(cx, cy + halfHeight - r, r, r, 90 - a, 90 + a, segments);
        Vector2[] bottom = EllipseArc(cx, cy - halfHeight + r, r, r, 270 - a, 270 + a, segments);
        pts.AddRange(top);
        pts.AddRange(bottom.Skip(1).Take(segments - 1));
        return pts.ToArray();
    }

    /// <summary>A fixed pseudo-random fraction 0..1 for (seed, index): recipes use it for scattered stars and pebbles.</summary>
    public static float Hash01(uint seed, int index)
    {
        uint h = seed * 0x9E3779B1u ^ (uint)index * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
