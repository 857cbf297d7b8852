namespace RoboSteps.Game.Art;

/// <summary>Space, the sixth theme: floating platform cells, asteroids, the night sky and its stars, planets and nebulae.</summary>
internal static class Theme6Pictures
{
    const float Cell = 2.8f;
    static ThemePalette P => ThemePalette.For(6);

    public static void Register(PictureSet set)
    {
        set.Add("t6_cell", 100, 100, Cell, Platform);
        set.Add("t6_obstacle", 100, 100, Cell, Asteroid);
        set.AddAnimated("t6_bg", 320, 180, 22.5f, Background);
        set.AddAnimated("t6_star", 100, 100, 1.2f, Star);
        set.Add("t6_shooting_star", 200, 80, 2.4f, ShootingStar);
        set.Add("t6_planet", 140, 100, 3f, Planet);
        set.Add("t6_cloud", 160, 100, 3.5f, Nebula);
    }

    static void Platform(Pen p)
    {
        // A floating island: a rocky point underneath, a flat glowing top to stand on.
        p.OPoly(P.GroundDark, 3.5f, Paint.Ink, 10, 60, 30, 26, 50, 8, 70, 26, 90, 60);
        p.Poly(Paint.Dark(P.GroundDark, 0.2f), 50, 8, 70, 26, 90, 60, 60, 60);
        p.ORoundRect(6, 54, 88, 26, 12, P.Ground, 4, Paint.Ink);
        p.RoundRect(10, 68, 80, 10, 5, P.Top);
        p.RoundRect(16, 73, 40, 3, 1.5f, Paint.Alpha(Paint.White, 0.5f));
        foreach (float x in new[] { 26f, 50f, 74f })
        {
            p.Circle(x, 61, 4.5f, Paint.Alpha(P.Accent, 0.35f));
            p.Circle(x, 61, 2.6f, P.Accent);
        }
        p.Ellipse(40, 36, 5, 3, Paint.Alpha(Paint.Ink, 0.3f));
        p.Ellipse(58, 24, 3.5f, 2.2f, Paint.Alpha(Paint.Ink, 0.3f));
    }

    static void Asteroid(Pen p)
    {
        Color rock = Paint.Rgb(0x9A8FB8), rockDark = Paint.Rgb(0x6E6490);
        p.PolyPoints(Paint.Ink, Shapes.Blob(50, 50, 45, 0.14f, 14, 7));
        p.PolyPoints(rock, Shapes.Blob(50, 50, 40.5f, 0.14f, 14, 7));
        p.Circle(40, 60, 22, Paint.Alpha(Paint.White, 0.12f));
        p.OEllipse(68, 66, 8, 6, rockDark, 2, Paint.Alpha(Paint.Ink, 0.5f));
        p.OEllipse(30, 34, 6, 4.5f, rockDark, 2, Paint.Alpha(Paint.Ink, 0.5f));
        p.OEllipse(64, 28, 4.5f, 3.5f, rockDark, 2, Paint.Alpha(Paint.Ink, 0.5f));
        // A grumpy-but-friendly face.
        foreach (float x in new[] { 40f, 58f })
        {
            p.Circle(x, 52, 6, Paint.White);
            p.Circle(x - 1, 51, 3, Paint.Ink);
        }
        p.RLine(33, 61, 45, 59, 3, Paint.Ink);
        p.RLine(53, 59, 65, 61, 3, Paint.Ink);
        p.RArc(49, 36, 6, 40, 140, 2.6f, Paint.Ink);
    }

    static void Background(Pen p, double t)
    {
        p.Gradient(0, 0, 320, 180, P.SkyTop, P.SkyBottom);
        foreach (var (x, y, r, c) in new[] { (80f, 60f, 56f, 0xFF6FA8), (116f, 82f, 40f, 0xA58BFF), (250f, 50f, 46f, 0x59F0FF) })
            for (int k = 0; k < 4; k++) p.Circle(x, y, r * (1 - 0.2f * k), Paint.Rgb(c, 0.035f));
        for (int i = 0; i < 70; i++)
        {
            float x = 4 + 312 * Shapes.Hash01(61, i), y = 4 + 172 * Shapes.Hash01(62, i);
            float r = 0.6f + 1.5f * Shapes.Hash01(63, i);
            float twinkle = i % 5 == 0 ? 0.35f + 0.65f * Paint.Pulse(t, 1.5 + i % 3, Shapes.Hash01(64, i)) : 0.85f;
            p.Circle(x, y, r, Paint.Alpha(Paint.White, twinkle));
        }
        // A far ringed planet and a crescent moon.
        p.Circle(56, 138, 14, Paint.Rgb(0xFFB36B));
        p.Path(Shapes.EllipseArc(56, 138, 24, 6, -20, 200), 2.5f, Paint.Rgb(0xFFE0B0, 0.8f), false);
        p.Circle(268, 148, 16, Paint.Rgb(0xFFF3C4));
        p.Circle(276, 153, 14, Color.Lerp(P.SkyBottom, P.SkyTop, 153f / 180f));
    }

    /// <summary>A five-pointed star with a face, twinkling.</summary>
    static void Star(Pen p, double t)
    {
        float k = Paint.Pulse(t, 1.2);
        p.Circle(50, 50, 40 + 6 * k, Paint.Alpha(Paint.GoldLight, 0.14f + 0.1f * k));
        Pen s = p.Scaled(50, 48, 0.94f + 0.08f * k);
        StarShape(s, 50, 48, 38, Paint.Gold);
        s.RArc(43, 52, 2.6f, 20, 160, 2, Paint.Ink);
        s.RArc(57, 52, 2.6f, 20, 160, 2, Paint.Ink);
        s.Arc(50, 46, 4, 200, 340, 2, Paint.Ink);
        p.PolyPoints(Paint.White, Shapes.Star(82, 82, 4 + 4 * k, 1.4f, 4));
    }

    /// <summary>An outlined five-pointed star of outer radius r.</summary>
    internal static void StarShape(Pen p, float cx, float cy, float r, Color fill)
    {
        p.PolyPoints(Paint.Ink, Shapes.Star(cx, cy, r + 6, r * 0.5f + 4, 5));
        p.PolyPoints(fill, Shapes.Star(cx, cy, r, r * 0.5f, 5));
        p.PolyPoints(Paint.Alpha(Paint.White, 0.35f), Shapes.Star(cx - r * 0.12f, cy + r * 0.14f, r * 0.45f, r * 0.22f, 5));
    }

    static void ShootingStar(Pen p)
    {
        Color[] trail = { Paint.Rgb(0xFFE88A, 0.25f), Paint.Rgb(0xFFE88A, 0.45f), Paint.Rgb(0xFFFFFF, 0.7f) };
        for (int i = 0; i < trail.Length; i++)
        {
            float w = 18 - i * 6;
            p.Poly(trail[i], 40, 40 - w, 40, 40 + w, 192 - i * 30, 62 - i * 4, 194 - i * 30, 56 - i * 4);
        }
        StarShape(p.Turned(40, 40, 12), 40, 40, 24, Paint.Gold);
    }

    static void Planet(Pen p)
    {
        Color ring = Paint.Rgb(0xFFE0B0), body = Paint.Rgb(0xFF9F6B), band = Paint.Rgb(0xE8744A);
        p.Path(Shapes.EllipseArc(70, 48, 62, 15, 0, 180), 11, Paint.Ink, false);
        p.Path(Shapes.EllipseArc(70, 48, 62, 15, 0, 180), 6, ring, false);
        p.OCircle(70, 50, 34, body, 4, Paint.Ink);
        p.PolyPoints(band, Shapes.CircleBand(70, 50, 34, 58, 66));
        p.PolyPoints(band, Shapes.CircleBand(70, 50, 34, 30, 36));
        p.Circle(58, 64, 9, Paint.Alpha(Paint.White, 0.25f));
        p.RArc(62, 50, 2.5f, 20, 160, 2, Paint.Ink);
        p.RArc(78, 50, 2.5f, 20, 160, 2, Paint.Ink);
        p.Arc(70, 46, 4, 200, 340, 2, Paint.Ink);
        p.Path(Shapes.EllipseArc(70, 48, 62, 15, 180, 360), 11, Paint.Ink, false);
        p.Path(Shapes.EllipseArc(70, 48, 62, 15, 180, 360), 6, ring, false);
        p.Circle(8, 48, 5.5f, Paint.Ink);
        p.Circle(132, 48, 5.5f, Paint.Ink);
        p.Circle(8, 48, 3, ring);
        p.Circle(132, 48, 3, ring);
    }

    static void Nebula(Pen p)
    {
        (float x, float y, float r, int c)[] puffs =
        {
            (50, 50, 34, 0xFF6FA8), (88, 60, 36, 0xA58BFF), (118, 44, 28, 0x59F0FF), (76, 34, 26, 0xFF9FD0),
        };
        foreach (var (x, y, r, c) in puffs) p.Circle(x, y, r, Paint.Rgb(c, 0.22f));
        foreach (var (x, y, r, c) in puffs) p.Circle(x, y, r * 0.65f, Paint.Rgb(c, 0.25f));
        foreach (var (x, y) in new[] { (60f, 62f), (98f, 50f), (80f, 76f), (120f, 40f) })
            p.PolyPoints(Paint.White, Shapes.Star(x, y, 4, 1.3f, 4));
    }
}
