namespace RoboSteps.Game.Art;

/// <summary>
/// What a recipe draws with: an <see cref="ICanvas"/> seen through a placement (offset, uniform scale,
/// rotation, mirror) and an optional colour filter. Recipes draw in their own design units (a picture of
/// 100 x 130 design units draws from (0, 0) to (100, 130), y up); the library's root pen scales that to
/// the canvas's unit-high box. Sub-pens place one recipe inside another (a robot in a story frame) or turn
/// a glyph (the up arrow is the right arrow turned a quarter). Shapes the canvas cannot take turned
/// (rectangles, rounded rectangles, ellipses and gradients at angles that are not quarter turns) become
/// polygons. Polygons and triangles leave here counter-clockwise.
/// </summary>
internal sealed class Pen
{
    const int EllipseSegments = 32;
    const int GradientBands = 16;

    readonly ICanvas canvas;
    readonly float scale, tx, ty, degrees, cos, sin;
    readonly bool mirror, quarterTurn;
    readonly int quarter;
    readonly Func<Color, Color>? filter;

    public Pen(ICanvas canvas, float scale) : this(canvas, scale, 0f, false, 0f, 0f, null) { }

    Pen(ICanvas canvas, float scale, float degrees, bool mirror, float tx, float ty, Func<Color, Color>? filter)
    {
        this.canvas = canvas;
        this.scale = scale;
        this.mirror = mirror;
        this.tx = tx;
        this.ty = ty;
        this.filter = filter;
        float d = degrees % 360f;
        if (d < 0) d += 360f;
        this.degrees = d;
        float q = d / 90f;
        quarterTurn = MathF.Abs(q - MathF.Round(q)) < 1e-4f;
        if (quarterTurn)
        {
            quarter = ((int)MathF.Round(q)) % 4;
            (cos, sin) = quarter switch { 0 => (1f, 0f), 1 => (0f, 1f), 2 => (-1f, 0f), _ => (0f, -1f) };
        }
        else
        {
            float rad = d * MathF.PI / 180f;
            cos = MathF.Cos(rad);
            sin = MathF.Sin(rad);
        }
    }

    /// <summary>The canvas length of one design unit.</summary>
    public float Scale => scale;

    // ---- placement ----

    /// <summary>A pen whose origin sits at (x, y) of this one, drawing <paramref name="size"/> times as big,
    /// turned by <paramref name="turnDegrees"/> (counter-clockwise) and, when asked, mirrored left to right.</summary>
    public Pen At(float x, float y, float size = 1f, float turnDegrees = 0f, bool mirrored = false)
    {
        Vector2 o = Map(x, y);
        float d = degrees + (mirror ? -turnDegrees : turnDegrees);
        return new Pen(canvas, scale * size, d, mirror ^ mirrored, o.X, o.Y, filter);
    }

    /// <summary>The same drawing turned about the point (px, py).</summary>
    public Pen Turned(float px, float py, float turnDegrees) => At(px, py, 1f, turnDegrees).At(-px, -py);

    /// <summary>The same drawing mirrored about the vertical line x = cx.</summary>
    public Pen Mirrored(float cx) => At(cx, 0f, 1f, 0f, true).At(-cx, 0f);

    /// <summary>The same drawing scaled by <paramref name="size"/> about the point (px, py).</summary>
    public Pen Scaled(float px, float py, float size) => At(px, py, size).At(-px, -py);

    /// <summary>Every colour passes through <paramref name="f"/> (after the filters already in place).</summary>
    public Pen Filtered(Func<Color, Color> f)
    {
        Func<Color, Color>? before = filter;
        Func<Color, Color> both = before == null ? f : c => f(before(c));
        return new Pen(canvas, scale, degrees, mirror, tx, ty, both);
    }

    public Vector2 Map(float x, float y)
    {
        if (mirror) x = -x;
        float rx = x * cos - y * sin, ry = x * sin + y * cos;
        return new Vector2(tx + scale * rx, ty + scale * ry);
    }

    Color Tint(Color c) => filter == null ? c : filter(c);

    // ---- fills ----

    public void Rect(float x, float y, float w, float h, Color c)
    {
        if (w <= 0 || h <= 0) return;
        if (quarterTurn)
        {
            Vector2 a = Map(x, y), b = Map(x + w, y + h);
            canvas.FillRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y), Tint(c));
            return;
        }
        Poly(c, x, y, x + w, y, x + w, y + h, x, y + h);
    }

    public void RoundRect(float x, float y, float w, float h, float r, Color c)
    {
        if (w <= 0 || h <= 0) return;
        r = Math.Clamp(r, 0f, MathF.Min(w, h) / 2f);
        if (quarterTurn)
        {
            Vector2 a = Map(x, y), b = Map(x + w, y + h);
            canvas.FillRoundedRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y), r * scale, Tint(c));
            return;
        }
        PolyPoints(c, Shapes.RoundRectOutline(x, y, w, h, r));
    }

    public void Circle(float cx, float cy, float r, Color c)
    {
        if (r <= 0) return;
        Vector2 p = Map(cx, cy);
        canvas.FillCircle(p.X, p.Y, r * scale, Tint(c));
    }

    public void Ellipse(float cx, float cy, float rx, float ry, Color c)
    {
        if (rx <= 0 || ry <= 0) return;
        if (quarterTurn)
        {
            Vector2 p = Map(cx, cy);
            bool swap = quarter % 2 == 1;
            canvas.FillEllipse(p.X, p.Y, (swap ? ry : rx) * scale, (swap ? rx : ry) * scale, Tint(c));
            return;
        }
        var pts = new Vector2[EllipseSegments];
        for (int i = 0; i < EllipseSegments; i++)
        {
            float a = i * MathF.Tau / EllipseSegments;
            pts[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        PolyPoints(c, pts);
    }

    public void Tri(float ax, float ay, float bx, float by, float cx, float cy, Color c)
    {
        Vector2 a = Map(ax, ay), b = Map(bx, by), d = Map(cx, cy);
        float area = (b.X - a.X) * (d.Y - a.Y) - (d.X - a.X) * (b.Y - a.Y);
        if (MathF.Abs(area) < 1e-12f) return;
        if (area < 0) (b, d) = (d, b);
        canvas.FillTriangle(a, b, d, Tint(c));
    }

    /// <summary>A convex polygon (or a star shape, centre first, first rim point repeated) from x, y pairs.</summary>
    public void Poly(Color c, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        PolyPoints(c, pts);
    }

    public void PolyPoints(Color c, IReadOnlyList<Vector2> local)
    {
        if (local.Count < 3) return;
        // Points that repeat the one before them (where a rounded corner meets the next) are dropped.
        var list = new List<Vector2>(local.Count);
        foreach (Vector2 v in local)
        {
            Vector2 m = Map(v.X, v.Y);
            if (list.Count == 0 || Vector2.DistanceSquared(list[^1], m) > 1e-12f) list.Add(m);
        }
        while (list.Count > 1 && Vector2.DistanceSquared(list[^1], list[0]) <= 1e-12f) list.RemoveAt(list.Count - 1);
        if (list.Count < 3) return;
        Vector2[] pts = list.ToArray();
        float area = 0;
        for (int i = 1; i + 1 < pts.Length; i++)
            area += (pts[i].X - pts[0].X) * (pts[i + 1].Y - pts[0].Y) - (pts[i + 1].X - pts[0].X) * (pts[i].Y - pts[0].Y);
        if (MathF.Abs(area) < 1e-12f) return;
        if (area < 0) Array.Reverse(pts, 1, pts.Length - 1);
        canvas.FillPolygon(pts, Tint(c));
    }

    /// <summary>A rectangle shaded from top to bottom in its own (turned) frame.</summary>
    public void Gradient(float x, float y, float w, float h, Color top, Color bottom)
    {
        if (w <= 0 || h <= 0) return;
        if (quarterTurn && quarter % 2 == 0)
        {
            Vector2 a = Map(x, y), b = Map(x + w, y + h);
            bool flip = quarter == 2;
            canvas.FillVerticalGradient(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y),
                Tint(flip ? bottom : top), Tint(flip ? top : bottom));
            return;
        }
        float band = h / GradientBands;
        for (int i = 0; i < GradientBands; i++)
        {
            float t = (i + 0.5f) / GradientBands;
            // Bands overlap a little so no seam shows between them.
            Rect(x, y + i * band, w, band * (i + 1 < GradientBands ? 1.15f : 1f), Color.Lerp(bottom, top, t));
        }
    }

    // ---- strokes ----

    public void Line(float x1, float y1, float x2, float y2, float t, Color c)
    {
        if (t <= 0) return;
        canvas.StrokeLine(Map(x1, y1), Map(x2, y2), t * scale, Tint(c));
    }

    /// <summary>A line with round ends.</summary>
    public void RLine(float x1, float y1, float x2, float y2, float t, Color c)
    {
        Line(x1, y1, x2, y2, t, c);
        Circle(x1, y1, t / 2f, c);
        Circle(x2, y2, t / 2f, c);
    }

    /// <summary>Lines through x, y pairs, with round joins and ends.</summary>
    public void RPath(float t, Color c, params float[] xy)
    {
        if (xy.Length < 4) return;
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        Path(pts, t, c, false);
        Circle(pts[0].X, pts[0].Y, t / 2f, c);
        Circle(pts[^1].X, pts[^1].Y, t / 2f, c);
    }

    public void Path(IReadOnlyList<Vector2> local, float t, Color c, bool closed)
    {
        if (local.Count < 2 || t <= 0) return;
        var pts = new Vector2[local.Count];
        for (int i = 0; i < pts.Length; i++) pts[i] = Map(local[i].X, local[i].Y);
        canvas.StrokePolygon(pts, t * scale, Tint(c), closed);
        // Round joins, so thick outlines have no notches at their corners. Skipped for see-through
        // colours, where the overlaps would show as darker dots.
        if (c.a < 0.99f) return;
        for (int i = closed ? 0 : 1; i < (closed ? pts.Length : pts.Length - 1); i++)
            canvas.FillCircle(pts[i].X, pts[i].Y, t * scale / 2f, Tint(c));
    }

    public void Ring(float cx, float cy, float r, float t, Color c)
    {
        if (r <= 0 || t <= 0) return;
        Vector2 p = Map(cx, cy);
        canvas.StrokeCircle(p.X, p.Y, r * scale, t * scale, Tint(c));
    }

    /// <summary>The part of a ring between the two angles (either order).</summary>
    public void Arc(float cx, float cy, float r, float a0, float a1, float t, Color c)
    {
        if (r <= 0 || t <= 0) return;
        float lo = MathF.Min(a0, a1), hi = MathF.Max(a0, a1);
        if (hi - lo >= 360f) { Ring(cx, cy, r, t, c); return; }
        if (mirror) (lo, hi) = (180f - hi, 180f - lo);
        lo += degrees;
        hi += degrees;
        Vector2 p = Map(cx, cy);
        canvas.StrokeArc(p.X, p.Y, r * scale, lo, hi, t * scale, Tint(c));
    }

    /// <summary>An arc with round ends.</summary>
    public void RArc(float cx, float cy, float r, float a0, float a1, float t, Color c)
    {
        Arc(cx, cy, r, a0, a1, t, c);
        Vector2 e0 = Shapes.OnCircle(cx, cy, r, a0), e1 = Shapes.OnCircle(cx, cy, r, a1);
        Circle(e0.X, e0.Y, t / 2f, c);
        Circle(e1.X, e1.Y, t / 2f, c);
    }

    // ---- outlined shapes: the outline lies outside the given shape ----

    public void ORoundRect(float x, float y, float w, float h, float r, Color fill, float t, Color ink)
    {
        RoundRect(x - t, y - t, w + 2 * t, h + 2 * t, r + t, ink);
        RoundRect(x, y, w, h, r, fill);
    }

    public void OCircle(float cx, float cy, float r, Color fill, float t, Color ink)
    {
        Circle(cx, cy, r + t, ink);
        Circle(cx, cy, r, fill);
    }

    public void OEllipse(float cx, float cy, float rx, float ry, Color fill, float t, Color ink)
    {
        Ellipse(cx, cy, rx + t, ry + t, ink);
        Ellipse(cx, cy, rx, ry, fill);
    }

    /// <summary>A convex polygon with a rounded outline of thickness about t.</summary>
    public void OPoly(Color fill, float t, Color ink, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        OPolyPoints(fill, t, ink, pts);
    }

    public void OPolyPoints(Color fill, float t, Color ink, IReadOnlyList<Vector2> pts)
    {
        Path(pts, 2 * t, ink, true);
        PolyPoints(fill, pts);
    }

    /// <summary>A convex polygon with its corners rounded by r (the polygon grows by r all round).</summary>
    public void RoundPoly(Color c, float r, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        PolyPoints(c, pts);
        Path(pts, 2 * r, c, true);
    }
}
