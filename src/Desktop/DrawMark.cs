namespace RoboSteps.Desktop;

/// <summary>
/// What one item of the draw list paints this frame, as far as the scene's composite needs to know: a signature of
/// everything that decides its pixels (texture, source and target rectangles, turn, colour, clip), the box of the
/// game's pixels it may touch (x0, y0 top left, x1, y1 bottom right, with a margin), and whether it is of a kind
/// that is drawn anew every frame whatever its signature (lines, particles, meshes, downloaded pictures).
/// </summary>
public readonly record struct DrawMark(int Signature, float X0, float Y0, float X1, float Y1, bool Changing = false)
{
    /// <summary>Extra pixels around the box: filtering and antialiased edges reach a little beyond a shape.</summary>
    public const float Margin = 2f;

    /// <summary>A mark around the given corners, widened by <see cref="Margin"/>.</summary>
    public static DrawMark Around(int signature, float x0, float y0, float x1, float y1, bool changing = false) =>
        new(signature, x0 - Margin, y0 - Margin, x1 + Margin, y1 + Margin, changing);

    /// <summary>An item that paints nothing this frame.</summary>
    public static DrawMark Nothing(int signature) => new(signature, 0, 0, 0, 0);

    public bool Empty => X1 <= X0 || Y1 <= Y0;

    public bool Overlaps(in DrawMark other) =>
        !Empty && !other.Empty && X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;
}
