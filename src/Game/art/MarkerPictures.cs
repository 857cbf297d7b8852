namespace RoboSteps.Game.Art;

/// <summary>
/// The cell marks shown with the route: each one a cell (one 2.8-unit square, its floor at the bottom edge), drawn
/// behind the robot, the gadgets and the coins, so that they read as marks painted on the world: a soft tile where
/// the robot can stand, a bright bump mark on a box or asteroid, a red cross where the robot would leave the area,
/// a bump band under a ceiling, and small rings for the start, the goals and the coins.
/// </summary>
internal static class MarkerPictures
{
    const float Cell = 2.8f;
    static readonly Color Glow = Paint.Rgb(0xE6FBFF);
    static readonly Color Bump = Paint.Rgb(0xFF7A1A);
    static readonly Color Out = Paint.Rgb(0xF2433D);

    public static void Register(PictureSet set)
    {
        set.Add("marker_stand", 100, 100, Cell, Stand);
        set.Add("marker_bump", 100, 100, Cell, BumpMark);
        set.Add("marker_out", 100, 100, Cell, OutMark);
        set.Add("marker_ceiling", 100, 100, Cell, Ceiling);
        set.Add("marker_start", 100, 100, Cell, Start);
        set.Add("marker_goal", 100, 100, Cell, Goal);
        set.Add("marker_coin", 100, 100, Cell, Coin);
        set.Add("marker_edge", 100, 100, Cell, Edge);
    }

    /// <summary>A soft rounded outline of the cell's room with a light pad on its floor.</summary>
    static void Stand(Pen p)
    {
        p.RoundRect(7, 4, 86, 88, 14, Paint.Alpha(Glow, 0.16f));
        // a dark hem under a white line, so that the tile reads on a light sky and on a night sky alike
        p.Path(Shapes.RoundRectOutline(7, 4, 86, 88, 14), 5, Paint.Alpha(Paint.Ink, 0.18f), true);
        p.Path(Shapes.RoundRectOutline(7, 4, 86, 88, 14), 2.5f, Paint.Alpha(Glow, 0.85f), true);
        p.Ellipse(50, 7, 36, 6, Paint.Alpha(Glow, 0.5f));
        p.Ellipse(50, 7, 24, 3.5f, Paint.Alpha(Paint.White, 0.7f));
    }

    /// <summary>Where the robot would bump: an orange outline and a burst in the middle.</summary>
    static void BumpMark(Pen p)
    {
        p.RoundRect(7, 6, 86, 86, 14, Paint.Alpha(Bump, 0.2f));
        p.Path(Shapes.RoundRectOutline(7, 6, 86, 86, 14), 5, Paint.Alpha(Bump, 0.9f), true);
        Burst(p, 50, 49, 17);
    }

    static void Burst(Pen p, float cx, float cy, float r)
    {
        p.PolyPoints(Paint.Ink, Shapes.Star(cx, cy, r + 4, r * 0.55f + 3, 8, 0));
        p.PolyPoints(Bump, Shapes.Star(cx, cy, r, r * 0.55f, 8, 0));
        p.PolyPoints(Paint.GoldLight, Shapes.Star(cx, cy, r * 0.55f, r * 0.3f, 8, 0));
    }

    /// <summary>Where the robot would leave the area: a red dashed outline around a red cross.</summary>
    static void OutMark(Pen p)
    {
        p.RoundRect(7, 6, 86, 86, 14, Paint.Alpha(Out, 0.16f));
        var outline = Shapes.RoundRectOutline(7, 6, 86, 86, 14, 4);
        for (int i = 0; i + 1 < outline.Length; i += 2)
            p.RLine(outline[i].X, outline[i].Y, outline[i + 1].X, outline[i + 1].Y, 3.5f, Paint.Alpha(Out, 0.7f));
        foreach (var (x1, y1, x2, y2) in new[] { (38f, 37f, 62f, 61f), (38f, 61f, 62f, 37f) })
        {
            p.RLine(x1, y1, x2, y2, 11, Paint.Alpha(Paint.Ink, 0.8f));
            p.RLine(x1, y1, x2, y2, 6, Out);
        }
    }

    /// <summary>Under a ceiling: an orange band along the top of the cell where the head would bump, with a burst.</summary>
    static void Ceiling(Pen p)
    {
        p.RoundRect(7, 80, 86, 14, 7, Paint.Alpha(Bump, 0.35f));
        p.Path(Shapes.RoundRectOutline(7, 80, 86, 14, 7), 3, Paint.Alpha(Bump, 0.9f), true);
        Burst(p, 50, 76, 12);
    }

    /// <summary>The start: a blue ring on the floor.</summary>
    static void Start(Pen p)
    {
        p.Ellipse(50, 8, 40, 8, Paint.Alpha(Paint.Blue, 0.35f));
        p.Path(Shapes.EllipseArc(50, 8, 40, 8, 0, 360), 3, Paint.Alpha(Paint.Blue, 0.9f), true);
    }

    /// <summary>A goal (a plant to light, a robot to free): a golden glow on the floor with a small star.</summary>
    static void Goal(Pen p)
    {
        p.Ellipse(50, 8, 42, 8, Paint.Alpha(Paint.GoldLight, 0.55f));
        p.Path(Shapes.EllipseArc(50, 8, 42, 8, 0, 360), 3, Paint.Alpha(Paint.Gold, 0.9f), true);
        p.PolyPoints(Paint.Alpha(Paint.White, 0.9f), Shapes.Star(84, 24, 7, 2.2f, 4));
        p.PolyPoints(Paint.Alpha(Paint.White, 0.9f), Shapes.Star(16, 30, 5, 1.6f, 4));
    }

    /// <summary>A coin's place: a golden ring at the height the coin floats.</summary>
    static void Coin(Pen p)
    {
        p.Ring(50, 43, 24, 4, Paint.Alpha(Paint.Gold, 0.75f));
        p.PolyPoints(Paint.Alpha(Paint.White, 0.9f), Shapes.Star(76, 64, 6, 2, 4));
    }

    /// <summary>Ground outside the area: a red pad on the floor where the robot would stop out of bounds.</summary>
    static void Edge(Pen p)
    {
        p.Ellipse(50, 8, 40, 8, Paint.Alpha(Out, 0.3f));
        p.Path(Shapes.EllipseArc(50, 8, 40, 8, 0, 360), 3, Paint.Alpha(Out, 0.85f), true);
    }
}
