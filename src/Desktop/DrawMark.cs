namespace RoboSteps.Desktop;

/// <summary>
/// What one item of the draw list paints this frame, as far as the scene's composite needs to know: a signature of
/// everything that decides its pixels (texture, source and target rectangles, turn, colour, clip), the pixels it
/// may touch (columns <see cref="X0"/> to <see cref="X1"/> and rows <see cref="Y0"/> to <see cref="Y1"/>, the
/// ends excluded), and whether it is of a kind that is drawn anew every frame whatever its signature (lines,
/// particles, meshes, downloaded pictures). <see cref="Key"/> tells the item from frame to frame (its object and
/// kind; the drawer sets it), so an item keeps its history when others come and go before it in the list.
/// </summary>
public readonly record struct DrawMark(int Signature, int X0, int Y0, int X1, int Y1, bool Changing = false, long Key = 0)
{
    /// <summary>
    /// How far a shape's edge may stray from where it was computed (rounding on its way through the GL driver),
    /// in pixels: a pixel whose centre lies this close outside a shape counts as touched.
    /// </summary>
    public const float Slack = 0.05f;

    /// <summary>
    /// The mark of a shape within the box from (x0, y0) to (x1, y1), in pixels with y down: the GL driver fills the
    /// pixels whose centres fall inside a shape, so those are the pixels it may touch, widened by
    /// <paramref name="margin"/> pixels for shapes that reach beyond the box they are measured by (a text's glyphs).
    /// </summary>
    public static DrawMark Covering(int signature, float x0, float y0, float x1, float y1, bool changing = false, float margin = 0)
    {
        float m = margin + Slack;
        return new DrawMark(signature, Pixel(x0 - m, up: true), Pixel(y0 - m, up: true), Pixel(x1 + m, up: false), Pixel(y1 + m, up: false), changing);
    }

    /// <summary>The first pixel whose centre lies at or after <paramref name="edge"/>, or the end of the last one before it.</summary>
    static int Pixel(float edge, bool up)
    {
        float p = MathF.Min(MathF.Max(edge - 0.5f, -1e6f), 1e6f);
        return up ? (int)MathF.Ceiling(p) : (int)MathF.Floor(p) + 1;
    }

    /// <summary>An item that paints nothing this frame.</summary>
    public static DrawMark Nothing(int signature) => new(signature, 0, 0, 0, 0);

    public bool Empty => X1 <= X0 || Y1 <= Y0;

    /// <summary>Whether the two may touch a pixel in common (then the order they are drawn in matters).</summary>
    public bool Overlaps(in DrawMark other) =>
        !Empty && !other.Empty && X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;
}
