namespace RoboSteps.Game.Art;

/// <summary>
/// The digits "digit_0" to "digit_9" (and "digit_10" for counters): thick rounded white strokes with a dark outline, so they read on any
/// background. Each digit is a few strokes (lines, arcs, rings) in a 70 x 100 box.
/// </summary>
internal static class DigitPictures
{
    const float Stroke = 13f, Outline = 21f;

    /// <summary>One stroke: a line (x1, y1, x2, y2), an arc (cx, cy, r, a0, a1) or an ring or upright stadium (cx, cy, rx, ry).</summary>
    readonly record struct Part(char Kind, float A, float B, float C, float D, float E = 0);

    static Part L(float x1, float y1, float x2, float y2) => new('L', x1, y1, x2, y2);
    static Part A(float cx, float cy, float r, float a0, float a1) => new('A', cx, cy, r, a0, a1);
    static Part O(float cx, float cy, float rx, float ry) => new('O', cx, cy, rx, ry);

    static readonly Part[][] digits =
    {
        new[] { O(35, 50, 20, 35) },
        new[] { L(37, 14, 37, 86), L(37, 86, 22, 74) },
        new[] { A(35, 66, 18, -35, 165), L(49.7f, 55.7f, 17, 14), L(17, 14, 54, 14) },
        new[] { A(34, 68, 16, -90, 150), A(34, 33, 19, -150, 90) },
        new[] { L(46, 86, 15, 36), L(15, 36, 57, 36), L(46, 58, 46, 14) },
        new[] { L(53, 86, 22, 86), L(22, 86, 20, 48), A(34, 34, 20, -150, 135) },
        new[] { O(35, 33, 19, 19), A(60, 40, 44, 102, 178) },
        new[] { L(16, 86, 55, 86), L(55, 86, 28, 14) },
        new[] { O(35, 69, 15, 15), O(35, 32, 19, 19) },
        new[] { O(35, 67, 19, 19), A(10, 60, 44, -78, -2) },
    };

    public static void Register(PictureSet set)
    {
        for (int d = 0; d < 10; d++)
        {
            Part[] parts = digits[d];
            set.Add("digit_" + d, 70, 100, 1f, p => Digit(p, parts));
        }
        // ten, for counters that reach it: a one and a nought side by side
        Part[] ten = digits[1].Select(x => Shift(x, -6)).Concat(digits[0].Select(x => Shift(x, 52))).ToArray();
        set.Add("digit_10", 122, 100, 1f, p => Digit(p, ten));
    }

    static Part Shift(Part s, float dx) => s.Kind == 'L' ? s with { A = s.A + dx, C = s.C + dx } : s with { A = s.A + dx };

    static void Digit(Pen p, Part[] parts)
    {
        foreach (Part part in parts) Draw(p, part, Outline, Paint.Ink);
        foreach (Part part in parts) Draw(p, part, Stroke, Paint.White);
    }

    static void Draw(Pen p, Part s, float t, Color c)
    {
        switch (s.Kind)
        {
            case 'L':
                p.RLine(s.A, s.B, s.C, s.D, t, c);
                break;
            case 'A':
                p.RArc(s.A, s.B, s.C, s.D, s.E, t, c);
                break;
            default:
                // A ring, or a stadium when it is taller than wide.
                float half = s.D - s.C;
                if (half <= 0) { p.Ring(s.A, s.B, s.C, t, c); break; }
                p.Arc(s.A, s.B + half, s.C, 0, 180, t, c);
                p.Arc(s.A, s.B - half, s.C, 180, 360, t, c);
                p.Line(s.A - s.C, s.B - half, s.A - s.C, s.B + half, t, c);
                p.Line(s.A + s.C, s.B - half, s.A + s.C, s.B + half, t, c);
                break;
        }
    }
}
