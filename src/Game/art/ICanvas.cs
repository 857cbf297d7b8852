namespace RoboSteps.Game.Art;

/// <summary>
/// The surface a picture recipe draws on. The host implements it (the desktop with Raylib, into a render
/// texture it caches; the tests with a recording canvas).
/// <para>
/// Coordinates are picture-local and y points up. The picture box is <c>Aspect</c> wide and 1 high:
/// (0, 0) is its bottom-left corner, (Aspect, 1) its top-right corner. Lengths (radii, thicknesses) are in
/// the same unit, so circles stay round whatever the picture's aspect. A host drawing into a texture of
/// H pixels high maps a point to (x * H, (1 - y) * H) in y-down pixels and multiplies lengths by H.
/// A recipe keeps inside the box, except that tiles meant to repeat side by side may reach a little past
/// their left and right edges (the texture clips that).
/// </para>
/// <para>
/// Angles are degrees, counter-clockwise from +x with y up (90 = straight up). Triangles and polygons
/// arrive counter-clockwise as seen on screen, so a host whose primitives cull clockwise faces needs no
/// reordering after it flips y into screen pixels (the picture looks the same, only the numbers flip).
/// Colours are the engine's RGBA, straight (not premultiplied) alpha, blended over what is already drawn.
/// </para>
/// </summary>
public interface ICanvas
{
    /// <summary>An axis-aligned rectangle; (x, y) is its bottom-left corner.</summary>
    void FillRect(float x, float y, float width, float height, Color color);

    /// <summary>
    /// An axis-aligned rectangle with corners rounded by <paramref name="radius"/> (never more than half
    /// the shorter side). With Raylib: roundness = min(1, 2 * radius / min(width, height)).
    /// </summary>
    void FillRoundedRect(float x, float y, float width, float height, float radius, Color color);

    void FillCircle(float cx, float cy, float radius, Color color);

    /// <summary>An axis-aligned ellipse with half-axes rx (along x) and ry (along y).</summary>
    void FillEllipse(float cx, float cy, float rx, float ry, Color color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>
    /// A filled fan around points[0]: the triangles (p0, p[i], p[i + 1]) for i = 1 .. n - 2, every one
    /// counter-clockwise. A convex polygon is given by its corners; a star shape by its centre first and
    /// its rim after it, the first rim point repeated at the end. Raylib: DrawTriangleFan.
    /// </summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>A rectangle shaded from <paramref name="top"/> at its upper edge to <paramref name="bottom"/> at its lower edge.</summary>
    void FillVerticalGradient(float x, float y, float width, float height, Color top, Color bottom);

    /// <summary>A straight line of the given thickness, centred on the segment, square (butt) ends.</summary>
    void StrokeLine(Vector2 a, Vector2 b, float thickness, Color color);

    /// <summary>A ring centred on the circle of the given radius (it reaches radius ± thickness / 2).</summary>
    void StrokeCircle(float cx, float cy, float radius, float thickness, Color color);

    /// <summary>
    /// Part of a ring: from <paramref name="startDegrees"/> counter-clockwise to <paramref name="endDegrees"/>
    /// (end ≥ start, end - start ≤ 360). Raylib's DrawRing, whose angles turn the other way on a y-down
    /// screen, takes (-end, -start).
    /// </summary>
    void StrokeArc(float cx, float cy, float radius, float startDegrees, float endDegrees, float thickness, Color color);

    /// <summary>Lines through the points, joined back to the first one when <paramref name="closed"/>.</summary>
    void StrokePolygon(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed = true);
}
