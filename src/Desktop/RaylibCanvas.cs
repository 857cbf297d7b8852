/*
 * Turns shapes given in picture units into Raylib draw calls in pixels. Points go through P and
 * colours through C, while rectangles work out their own top-left corner; polygons are broken into
 * triangles and outlines into lines. It binds no render target, so the caller must have one open
 * for drawing.
 */
using Raylib_cs;
using RoboSteps.Game.Art;
using EColor = RoboSteps.Engine.Color;

namespace RoboSteps.Desktop;

/// <summary>The picture recipes' canvas on Raylib: picture units (y up, 1 = the picture's height) to texture pixels.</summary>
public sealed class RaylibCanvas : ICanvas
{
    /// <summary>
    /// Scales both axes, so a picture twice as wide as high runs from 0 to 2 in x.
    /// </summary>
    readonly float h;
    public RaylibCanvas(float heightPixels) { h = heightPixels; }

    /// <summary>
    /// With h = 100, (0.5, 0.25) lands on pixel (50, 75).
    /// </summary>
    Vector2 P(float x, float y) => new(x * h, (1 - y) * h);
    Vector2 P(Vector2 v) => P(v.X, v.Y);
    static Raylib_cs.Color C(EColor c) => new((byte)Math.Clamp(c.r * 255f, 0, 255), (byte)Math.Clamp(c.g * 255f, 0, 255), (byte)Math.Clamp(c.b * 255f, 0, 255), (byte)Math.Clamp(c.a * 255f, 0, 255));

    /// <summary>
    /// Raylib wants the top edge, which is y + height here: with h = 100, y 0.2 and height 0.3 give
    /// rows 50 to 80.
    /// </summary>
    public void FillRect(float x, float y, float width, float height, EColor color) =>
        Raylib.DrawRectangleRec(new Rectangle(x * h, (1 - y - height) * h, width * h, height * h), C(color));

    public void FillRoundedRect(float x, float y, float width, float height, float radius, EColor color)
    {
        float shorter = Math.Max(1e-4f, Math.Min(width, height));
        // Raylib takes the radius as a share of half the shorter side: 0.1 on a 0.4 by 1 box gives
        // 0.5. The floor above avoids dividing by zero.
        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        Raylib.DrawRectangleRounded(new Rectangle(x * h, (1 - y - height) * h, width * h, height * h), roundness, 12, C(color));
    }

    public void FillCircle(float cx, float cy, float radius, EColor color) => Raylib.DrawCircleV(P(cx, cy), radius * h, C(color));

    public void FillEllipse(float cx, float cy, float rx, float ry, EColor color)
    {
        var c = P(cx, cy);
        Raylib.DrawEllipse((int)c.X, (int)c.Y, rx * h, ry * h, C(color));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EColor color)
    {
        Vector2 pa = P(a), pb = P(b), pc = P(c);
        // Raylib wants counter-clockwise order in y-down screen space
        float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        // A positive cross product means clockwise on screen, which Raylib would cull; swapping
        // two corners keeps the shape and lets callers pass either order.
        if (cross > 0) (pb, pc) = (pc, pb);
        Raylib.DrawTriangle(pa, pb, pc, C(color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, EColor color)
    {
        if (points.Length < 3) return;
        // a fan from the centroid covers convex shapes and the star-shaped ones recipes use
        var centre = Vector2.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Length;
        for (int i = 0; i < points.Length; i++) FillTriangle(centre, points[i], points[(i + 1) % points.Length], color);
    }

    public void FillVerticalGradient(float x, float y, float width, float height, EColor top, EColor bottom) =>
        Raylib.DrawRectangleGradientV((int)MathF.Floor(x * h), (int)MathF.Floor((1 - y - height) * h), (int)MathF.Ceiling(width * h), (int)MathF.Ceiling(height * h), C(top), C(bottom));

    public void StrokeLine(Vector2 a, Vector2 b, float thickness, EColor color)
    {
        // Thin strokes are kept at least one pixel wide.
        Raylib.DrawLineEx(P(a), P(b), Math.Max(1f, thickness * h), C(color));
        // Discs round the ends and fill the notches where StrokePolygon's segments meet.
        Raylib.DrawCircleV(P(a), thickness * h / 2f, C(color));
        Raylib.DrawCircleV(P(b), thickness * h / 2f, C(color));
    }

    public void StrokeCircle(float cx, float cy, float radius, float thickness, EColor color)
    {
        float r = radius * h, t = Math.Max(1f, thickness * h);
        // The stroke straddles the radius; one thicker than twice the radius becomes a full disc.
        Raylib.DrawRing(P(cx, cy), Math.Max(0, r - t / 2), r + t / 2, 0, 360, 48, C(color));
    }

    public void StrokeArc(float cx, float cy, float radius, float startDegrees, float endDegrees, float thickness, EColor color)
    {
        float r = radius * h, t = Math.Max(1f, thickness * h);
        // y flips, so counter-clockwise picture angles become clockwise screen angles
        float a0 = -endDegrees, a1 = -startDegrees;
        // Angles 0 to 90 become -90 to 0, still the upper right quarter. The swap handles a start
        // beyond the end.
        if (a1 < a0) (a0, a1) = (a1, a0);
        Raylib.DrawRing(P(cx, cy), Math.Max(0, r - t / 2), r + t / 2, a0, a1, 32, C(color));
    }

    public void StrokePolygon(ReadOnlySpan<Vector2> points, float thickness, EColor color, bool closed = true)
    {
        for (int i = 0; i + 1 < points.Length; i++) StrokeLine(points[i], points[i + 1], thickness, color);
        // With two points the closing line would only retrace the first.
        if (closed && points.Length > 2) StrokeLine(points[^1], points[0], thickness, color);
    }
}
