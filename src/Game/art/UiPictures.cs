/*
 * Registers the pictures used across scenes and paints them with small static painters, each
 * working in design units with y upward and layering back to front. Buttons pass through one
 * Button painter, which draws the disc and then calls a glyph delegate twice, for shadow and face.
 * Directional pictures are drawn once and reused by turning or mirroring the Pen. Arrow tips come
 * from BlockPictures, and the full star from Theme6Pictures. No state is kept, so a painter's
 * result depends on its pen, its arguments and, for the error hint, the time.
 */
namespace RoboSteps.Game.Art;

/// <summary>
/// Pictures every scene shares: coins and stars, the win and fail panels, the round buttons, the fail
/// icons, the route preview's markers, the error hint, the panel's cover and mask, the lock and plain white.
/// </summary>
internal static class UiPictures
{
    /// <summary>
    /// One world size for all the round buttons, so exchanging one for another, such as the open
    /// and closed eye, doesn't change its size on screen.
    /// </summary>
    const float ButtonWorld = 1.4f;

    public static void Register(PictureSet set)
    {
        // CoinCounter asks for this picture by the same name, so renaming it here means renaming
        // it there.
        set.Add("coin", 100, 100, 0.9f, Coin);
        set.Add("coin_counter", 260, 100, 1.2f, CoinCounter);
        // With radius 40 at (50, 48), StarShape gives an ink star of 46 and 24 and a fill of 40
        // and 20. Those are StarEmpty's numbers, so an empty star can turn into a full one without
        // shifting.
        set.Add("star_full", 100, 100, 1.2f, p => Theme6Pictures.StarShape(p, 50, 48, 40, Paint.Gold));
        set.Add("star_empty", 100, 100, 1.2f, StarEmpty);
        set.Add("panel_win", 500, 360, 8f, p => Panel(p, Paint.Rgb(0xFFF6DE), Paint.Red, true));
        set.Add("panel_fail", 500, 360, 8f, p => Panel(p, Paint.Rgb(0xE6F1FF), Paint.Blue, false));
        set.Add("win_title", 300, 100, 0.9f, WinTitle);
        set.Add("star_place", 100, 100, 1.4f, StarPlace);

        set.Add("btn_start", 100, 100, ButtonWorld, p => Button(p, Paint.Green, PlayGlyph));
        set.Add("btn_restart", 100, 100, ButtonWorld, p => Button(p, Paint.Orange, RestartGlyph));
        set.Add("btn_path_open", 100, 100, ButtonWorld, p => Button(p, Paint.Blue, EyeOpenGlyph));
        set.Add("btn_path_close", 100, 100, ButtonWorld, p => Button(p, Paint.SteelDark, EyeClosedGlyph));
        // ArrowGlyph takes no body colour, so a lambda adapts it to the three arguments a button's
        // glyph is called with.
        set.Add("btn_next", 100, 100, ButtonWorld, p => Button(p, Paint.Green, (q, g, h) => ArrowGlyph(q, g)));
        set.Add("btn_skip", 100, 100, ButtonWorld, p => Button(p, Paint.Purple, SkipGlyph));
        // The same arrow on a pen mirrored about x 50, the button's middle, so it points left. The
        // disc itself is not mirrored.
        set.Add("btn_back", 100, 100, ButtonWorld, p => Button(p, Paint.Blue, (q, g, h) => ArrowGlyph(q.Mirrored(50), g)));
        set.Add("btn_home", 100, 100, ButtonWorld, p => Button(p, Paint.Orange, HomeGlyph));
        set.Add("btn_map", 100, 100, ButtonWorld, p => Button(p, Paint.Teal, MapGlyph));
        set.Add("btn_ok", 100, 100, ButtonWorld, p => Button(p, Paint.Green, (q, g, h) => q.RPath(12, g, 31, 52, 45, 37, 70, 66)));
        set.Add("btn_cancel", 100, 100, ButtonWorld, p => Button(p, Paint.Red, CrossGlyph));

        set.Add("fail_out_left", 100, 100, 1.6f, p => FailOut(p));
        // FailOut draws the arrow leaving to the left, and the others turn the whole badge about
        // its centre. Positive angles turn counter-clockwise, so 180 points right, -90 up and 90
        // down.
        set.Add("fail_out_right", 100, 100, 1.6f, p => FailOut(p.Turned(50, 50, 180)));
        set.Add("fail_out_top", 100, 100, 1.6f, p => FailOut(p.Turned(50, 50, -90)));
        set.Add("fail_out_bottom", 100, 100, 1.6f, p => FailOut(p.Turned(50, 50, 90)));
        set.Add("fail_unfinished", 100, 100, 1.6f, FailUnfinished);
        set.Add("fail_crash", 100, 100, 1.6f, FailCrash);

        set.Add("route_dot", 100, 100, 0.4f, p => p.OCircle(50, 50, 32, Paint.White, 12, Paint.Rgb(0x3A8DFF, 0.85f)));
        set.Add("route_crash", 100, 100, 0.8f, RouteCrash);
        set.Add("route_out", 100, 100, 0.8f, RouteOut);
        set.Add("route_action", 100, 100, 0.8f, RouteAction);
        set.AddAnimated("error_hint", 100, 100, 1.2f, ErrorHint);
        set.Add("cover_page", 400, 300, 6f, CoverPage);
        set.Add("mask", 100, 100, 1f, p => p.Rect(0, 0, 100, 100, Paint.Alpha(Paint.Ink, 0.55f)));
        set.Add("lock", 100, 100, 1f, Lock);
        set.Add("white", 100, 100, 1f, p => p.Rect(0, 0, 100, 100, Paint.White));
    }

    // ---- coins and stars ----

    internal static void Coin(Pen p)
    {
        p.OCircle(50, 50, 40, Paint.Gold, 5, Paint.Ink);
        // A dark disc set low under a gold one set higher shows as a crescent at the bottom, from
        // 11 to 16, and gives the coin its thickness.
        p.Circle(50, 47, 36, Paint.GoldDark);
        p.Circle(50, 51, 35, Paint.Gold);
        p.Ring(50, 51, 27, 4, Paint.GoldDark);
        p.PolyPoints(Paint.GoldLight, Shapes.Star(50, 50, 17, 8, 5));
        p.Arc(50, 51, 31, 100, 160, 4, Paint.Alpha(Paint.White, 0.7f));
    }

    static void CoinCounter(Pen p)
    {
        p.RoundRect(4, 12, 252, 76, 38, Paint.Alpha(Paint.Ink, 0.6f));
        p.Path(Shapes.RoundRectOutline(10, 18, 240, 64, 32), 3, Paint.Alpha(Paint.White, 0.5f), true);
        // Reuses the registered coin picture instead of painting another, so a change to Coin
        // shows in the counter too.
        PictureLibrary.Nest("coin", p, 50, 8, 84, 0);
    }

    static void StarEmpty(Pen p)
    {
        // Centre and radii match the full star's ink and fill; keep them in step.
        p.PolyPoints(Paint.Alpha(Paint.Ink, 0.8f), Shapes.Star(50, 48, 46, 24, 5));
        p.PolyPoints(Paint.Rgb(0x8C94B8), Shapes.Star(50, 48, 40, 20, 5));
        p.PolyPoints(Paint.Rgb(0x6C7398), Shapes.Star(50, 45, 30, 15, 5));
    }

    // ---- panels ----

    static void Panel(Pen p, Color card, Color banner, bool win)
    {
        // The shadow is shifted right and down from the card and must be painted before it, so
        // that only the rim sticks out.
        p.RoundRect(26, 8, 460, 276, 44, Paint.Shadow);
        p.ORoundRect(20, 18, 460, 272, 40, card, 6, Paint.Ink);
        p.RoundRect(40, 38, 420, 206, 28, Paint.Light(card, 0.5f));
        // The banner across the top, with folded tails.
        Color dark = Paint.Dark(banner, 0.3f);
        Tail(p, dark);
        // 250 is the middle of the 500-unit picture. Both tails come before the banner, which
        // covers their inner ends from x 88 to 104.
        Tail(p.Mirrored(250), dark);
        p.ORoundRect(88, 262, 324, 84, 28, banner, 6, Paint.Ink);
        // the shine is mixed into the banner's colour: a see-through stroke would let the scene show through
        p.RoundRect(102, 318, 296, 18, 9, Paint.Light(banner, 0.3f));
        if (win)
        {
            // no stars on the banner: the panel shows the stars actually earned over the card
            Color[] confetti = { Paint.Pink, Paint.Blue, Paint.Gold, Paint.Green, Paint.Purple, Paint.Orange };
            for (int i = 0; i < 24; i++)
            {
                // Positions depend only on the index, so the confetti falls in the same places
                // each time the panel is painted.
                float x = 56 + 388 * Shapes.Hash01(31, i), y = 50 + 190 * Shapes.Hash01(32, i);
                // Thins out the middle of the card by moving pieces there 40 units away from
                // height 145: 120 goes to 80, 170 goes to 210. Moved pieces land between 50 and
                // 240, so they stay on the light inner card (38 to 244).
                if (x > 110 && x < 390 && y > 90 && y < 200) y = y < 145 ? y - 40 : y + 40;
                // The pen's origin is put at the piece's centre, and the rectangle is written
                // around 0, so each piece turns about its own middle. The remainder repeats the
                // six colours, four pieces to each.
                p.At(x, y, 1, 360 * Shapes.Hash01(33, i)).RoundRect(-7, -3.5f, 14, 7, 3, confetti[i % confetti.Length]);
            }
        }
        else
        {
            // A little cloud with a drop: "not yet".
            (float x, float y, float r)[] puffs = { (222, 300, 17), (252, 308, 23), (280, 298, 15) };
            // All the ink goes down before any white. Outlining puff by puff would leave ink lines
            // inside the cloud; this way only an outer rim of 4 remains.
            foreach (var (x, y, r) in puffs) p.Circle(x, y, r + 4, Paint.Ink);
            p.RoundRect(202, 280, 96, 26, 13, Paint.Ink);
            foreach (var (x, y, r) in puffs) p.Circle(x, y, r, Paint.White);
            p.RoundRect(206, 284, 88, 20, 10, Paint.White);
            Color drop = Paint.Rgb(0x8FD8FF);
            p.OCircle(236, 296, 5, drop, 2, Paint.Ink);
            // Turns the outlined circle into a drop. The triangle's base is 2.5 above the circle's
            // centre and 4.3 to either side, which lies on the circle of radius 5, so the sides
            // meet it without a step.
            p.Tri(231.7f, 298.5f, 240.3f, 298.5f, 236, 307, drop);
            p.Circle(258, 301, 3, Paint.Ink);
            p.Circle(272, 301, 3, Paint.Ink);
        }
    }

    /// <summary>The win panel's title on its ribbon: a gold cup between two sparkles.</summary>
    static void WinTitle(Pen p)
    {
        Color ink = Paint.Ink, gold = Paint.Gold;
        // handles behind the bowl
        foreach (float side in new[] { -1f, 1f })
        {
            // Each handle is the outer half of a circle: 90 to 270 degrees for the left, -90 to 90
            // for the right. The ink stroke of 9 under the gold one of 4 leaves 2.5 of outline on
            // both sides.
            p.Arc(150 + side * 27, 70, 14, side < 0 ? 90 : -90, side < 0 ? 270 : 90, 9, ink);
            p.Arc(150 + side * 27, 70, 14, side < 0 ? 90 : -90, side < 0 ? 270 : 90, 4, Paint.GoldDark);
        }
        p.ORoundRect(126, 6, 48, 15, 6, gold, 4, ink);
        p.ORoundRect(143, 19, 14, 22, 4, Paint.GoldDark, 4, ink);
        p.OPoly(gold, 4.5f, ink, 118, 92, 182, 92, 176, 62, 162, 44, 138, 44, 124, 62);
        p.RLine(132, 84, 136, 62, 5, Paint.GoldLight);
        p.PolyPoints(Paint.GoldLight, Shapes.Star(153, 68, 11, 5, 5));
        foreach (var (x, y, r) in new[] { (72f, 58f, 20f), (228f, 58f, 20f), (44f, 30f, 11f), (256f, 30f, 11f) })
        {
            p.PolyPoints(ink, Shapes.Star(x, y, r + 4, r * 0.3f + 3, 4));
            // The radius decides the colour: the two large sparkles (20) are gold, the two small
            // ones (11) white.
            p.PolyPoints(r > 15 ? Paint.GoldLight : Paint.White, Shapes.Star(x, y, r, r * 0.3f, 4));
        }
    }

    /// <summary>Where a star of the win panel stands: a star-shaped hollow in the card, a little larger than the star.</summary>
    static void StarPlace(Pen p)
    {
        // The hollow is registered at 1.4 and the stars at 1.2, so its points reach 0.67 world
        // units from the centre against 0.55 for a full star with its ink. That difference is the
        // rim that stays visible around the star.
        p.PolyPoints(Paint.Rgb(0xD8C59C), Shapes.Star(50, 48, 48, 24, 5));
        p.PolyPoints(Paint.Rgb(0xEEE0BE), Shapes.Star(50, 46, 40, 20, 5));
    }

    /// <summary>A banner tail with a notch, on the left (mirror the pen for the right one).</summary>
    static void Tail(Pen p, Color c)
    {
        // The notch at (62, 298) bends the outline inward, so the fill is painted as two plain
        // four-sided halves that meet at y 298. The points appear in both places and must be
        // changed together.
        Vector2[] outline = { new(44, 270), new(104, 270), new(104, 326), new(44, 326), new(62, 298) };
        p.Path(outline, 8, Paint.Ink, true);
        p.Poly(c, 44, 270, 104, 270, 104, 298, 62, 298);
        p.Poly(c, 62, 298, 104, 298, 104, 326, 44, 326);
    }

    // ---- round buttons: a raised disc in the button's colour, a white glyph ----

    internal static void Button(Pen p, Color body, Action<Pen, Color, Color> glyph)
    {
        // The ink disc holds a darker disc and, 5 higher, the bright face. The dark one shows only
        // below the face, from about 5 to 12, and makes the button look raised.
        p.Circle(50, 48, 47, Paint.Ink);
        p.Circle(50, 47, 42, Paint.Dark(body, 0.3f));
        p.Circle(50, 52, 40, body);
        p.Ellipse(50, 74, 26, 11, Paint.Light(body, 0.25f));
        // The glyph runs twice: first shifted right and down in a dark shade as a shadow, then in
        // white on top. A glyph should therefore draw its main shape with the colour it is given,
        // since a fixed colour would appear in the shadow pass as well. The last argument is the
        // button's own colour, for details that should look cut out.
        glyph(p.At(1.2f, -2.5f), Paint.Dark(body, 0.35f), body);
        glyph(p, Paint.White, body);
    }

    internal static void PlayGlyph(Pen p, Color g, Color h) => p.RoundPoly(g, 5, 41, 35, 68, 52, 41, 69);

    static void ArrowGlyph(Pen p, Color g)
    {
        p.RLine(28, 52, 54, 52, 14, g);
        p.RoundPoly(g, 4, 50, 34, 72, 52, 50, 70);
    }

    /// <summary>Fast forward: two triangles and a bar.</summary>
    static void SkipGlyph(Pen p, Color g, Color h)
    {
        p.RoundPoly(g, 3, 25, 37, 45, 52, 25, 67);
        p.RoundPoly(g, 3, 45, 37, 65, 52, 45, 67);
        p.RoundRect(67, 34, 9, 36, 3, g);
    }

    static void RestartGlyph(Pen p, Color g, Color h)
    {
        // The arc covers 265 degrees and leaves a gap of 95 between 290 and 25, where the arrow
        // head goes.
        p.RArc(50, 52, 20, 25, 290, 10, g);
        // The head sits at the arc's 25-degree end. (sin a, -cos a), about (0.42, -0.91), is the
        // direction along the circle toward smaller angles, so it points into the gap, clockwise.
        // The 25 is used in three places and the circle (50, 52, 20) in two; they must agree.
        float a = 25f * MathF.PI / 180f;
        BlockPictures.ArrowHead(p, Shapes.OnCircle(50, 52, 20, 25), new Vector2(MathF.Sin(a), -MathF.Cos(a)), 12, 12, g);
    }

    static void EyeOpenGlyph(Pen p, Color g, Color h)
    {
        p.PolyPoints(g, Shapes.Lens(50, 52, 29, 18));
        // The iris is a darker shade of the button's colour, so it looks like an opening in the
        // white eye on any button.
        p.Circle(50, 52, 12, Paint.Dark(h, 0.1f));
        p.Circle(50, 52, 6, Paint.Ink);
        p.Circle(46, 56, 3, g);
    }

    static void EyeClosedGlyph(Pen p, Color g, Color h)
    {
        // The lower part of a circle centred above the eye, 215 to 325 degrees, forms the closed
        // lid. The lashes start on that circle at radius 27 and run straight outward to 37.
        p.RArc(50, 66, 27, 215, 325, 7, g);
        foreach (float a in new[] { 240f, 270f, 300f })
        {
            Vector2 i = Shapes.OnCircle(50, 66, 27, a), o = Shapes.OnCircle(50, 66, 37, a);
            p.RLine(i.X, i.Y, o.X, o.Y, 5, g);
        }
    }

    static void HomeGlyph(Pen p, Color g, Color h)
    {
        p.RoundPoly(g, 4, 24, 52, 76, 52, 50, 74);
        p.RoundRect(32, 28, 36, 28, 4, g);
        // The door is painted in the button's colour, so it reads as a hole in the white house.
        p.RoundRect(44, 28, 12, 16, 3, h);
        p.Rect(62, 60, 7, 12, g);
    }

    static void MapGlyph(Pen p, Color g, Color h)
    {
        // The middle panel gets a light tint of the button's colour to look folded. Neighbouring
        // panels share their corner points at x 38 and 62, so no gap opens between them.
        Color fold = Paint.Light(h, 0.7f);
        p.Poly(g, 22, 30, 38, 36, 38, 74, 22, 68);
        p.Poly(fold, 38, 36, 62, 30, 62, 68, 38, 74);
        p.Poly(g, 62, 30, 78, 36, 78, 74, 62, 68);
        Color path = Paint.Red;
        foreach (var (x, y) in new[] { (28f, 40f), (34f, 48f), (42f, 52f), (50f, 48f), (58f, 52f) })
            p.Circle(x, y, 2.4f, path);
        p.OCircle(66, 60, 5.5f, path, 1.5f, Paint.Dark(path, 0.3f));
        // The triangle points down to (66, 48) and makes the circle above it a map pin. The small
        // dot comes last so that the triangle doesn't cover it.
        p.Tri(61.5f, 57, 70.5f, 57, 66, 48, path);
        p.Circle(66, 60, 2, g);
    }

    static void CrossGlyph(Pen p, Color g, Color h)
    {
        p.RLine(34, 36, 66, 68, 12, g);
        p.RLine(34, 68, 66, 36, 12, g);
    }

    // ---- fail icons ----

    static void Badge(Pen p, Color body)
    {
        p.OCircle(50, 50, 42, body, 5, Paint.Ink);
        p.Ellipse(50, 74, 26, 10, Paint.Alpha(Paint.White, 0.35f));
    }

    /// <summary>An arrow leaving a frame through its left side (turned for the other sides).</summary>
    static void FailOut(Pen p)
    {
        Badge(p, Paint.Rgb(0xFFE3D6));
        p.Path(Shapes.RoundRectOutline(36, 26, 44, 48, 9), 6, Paint.SteelDark, true);
        Color arrow = Paint.Rgb(0xF2543D);
        // The arrow crosses the frame's left side at x 36, so the frame has to be painted before
        // it. Below, shaft and head are first drawn in ink and then in red; the ink head goes
        // between the red shaft and the red head.
        p.RLine(64, 50, 30, 50, 16, Paint.Ink);
        p.RLine(64, 50, 30, 50, 10, arrow);
        BlockPictures.ArrowHead(p, new Vector2(31, 50), new Vector2(-1, 0), 14, 15, Paint.Ink);
        BlockPictures.ArrowHead(p, new Vector2(29, 50), new Vector2(-1, 0), 11, 11, arrow);
    }

    static void FailUnfinished(Pen p)
    {
        Badge(p, Paint.Rgb(0xFFF0C4));
        Color wood = Paint.Rgb(0xB07435), glass = Paint.Rgb(0xDDF3FF), sand = Paint.GoldDark;
        p.OPoly(glass, 2.5f, Paint.Ink, 34, 72, 66, 72, 50, 51);
        p.OPoly(glass, 2.5f, Paint.Ink, 34, 28, 66, 28, 50, 49);
        // The sand is two small triangles inside the glass, one above the neck and one below,
        // joined by the thin stream from 52 to 40, so the glass is seen still running.
        p.Poly(sand, 40, 68, 60, 68, 50, 58);
        p.Poly(sand, 38, 30, 62, 30, 50, 40);
        p.RLine(50, 52, 50, 40, 2.5f, sand);
        p.ORoundRect(28, 72, 44, 7, 3.5f, wood, 2.5f, Paint.Ink);
        p.ORoundRect(28, 21, 44, 7, 3.5f, wood, 2.5f, Paint.Ink);
    }

    static void FailCrash(Pen p)
    {
        p.PolyPoints(Paint.Ink, Shapes.Star(50, 50, 47, 30, 10, 0));
        p.PolyPoints(Paint.Rgb(0xFF6B3D), Shapes.Star(50, 50, 42, 26, 10, 0));
        // The gold burst is turned by 18 degrees, half the 36 between its ten points, so its
        // points face the notches of the orange one.
        p.PolyPoints(Paint.Gold, Shapes.Star(50, 50, 28, 18, 10, 18));
        Exclamation(p, 50, 50, 1f, Paint.White);
    }

    /// <summary>
    /// Draws the mark around (cx, cy) with every offset multiplied by s. At s = 1 the bar runs from
    /// 2 below the centre to 16 above and the dot sits 13 below; at 1.2 the dot is 15.6 below with
    /// a radius of 6.
    /// </summary>
    internal static void Exclamation(Pen p, float cx, float cy, float s, Color c)
    {
        p.RLine(cx, cy + 16 * s, cx, cy - 2 * s, 9 * s, c);
        p.Circle(cx, cy - 13 * s, 5 * s, c);
    }

    // ---- route markers ----

    static void RouteCrash(Pen p)
    {
        p.PolyPoints(Paint.Ink, Shapes.Star(50, 50, 46, 32, 8, 0));
        p.PolyPoints(Paint.Red, Shapes.Star(50, 50, 40, 27, 8, 0));
        p.RLine(37, 37, 63, 63, 10, Paint.White);
        p.RLine(37, 63, 63, 37, 10, Paint.White);
    }

    /// <summary>Where the route leaves the scene; the arrow points right, the scene turns the marker its way.</summary>
    static void RouteOut(Pen p)
    {
        p.OCircle(50, 50, 36, Paint.Red, 6, Paint.Ink);
        p.RLine(32, 50, 56, 50, 10, Paint.White);
        BlockPictures.ArrowHead(p, new Vector2(54, 50), new Vector2(1, 0), 14, 14, Paint.White);
    }

    static void RouteAction(Pen p)
    {
        p.OCircle(50, 50, 36, Paint.Gold, 6, Paint.Ink);
        p.PolyPoints(Paint.White, Shapes.Star(50, 50, 26, 8, 4));
    }

    static void ErrorHint(Pen p, double t)
    {
        float k = Paint.Pulse(t, 0.8);
        // Only this halo pulses; the disc and mark over it stay still and readable. For k from 0
        // to 1 its radius goes from 44 to 48, just inside the 100-unit picture.
        p.Circle(50, 50, 44 + 4 * k, Paint.Rgb(0xF2433D, 0.18f + 0.12f * k));
        p.OCircle(50, 50, 36, Paint.Red, 5, Paint.Ink);
        Exclamation(p, 50, 50, 1.2f, Paint.White);
    }

    // ---- the programming panel's cover, the lock ----

    static void CoverPage(Pen p)
    {
        p.RoundRect(0, 0, 400, 300, 30, Paint.Rgb(0xFFF6DE));
        p.Path(Shapes.RoundRectOutline(10, 10, 380, 280, 24), 4, Paint.Rgb(0xF0DDB0), true);
        // Odd rows are shifted by 23, about half the column step of 47, for a staggered pattern.
        // Dots run from x 35 to 387 and from y 30 to 270, which keeps their centres inside the
        // border line.
        for (int row = 0; row < 6; row++)
            for (int col = 0; col < 8; col++)
                p.Circle(35 + col * 47 + (row % 2) * 23, 30 + row * 48, 4, Paint.Rgb(0xF5E6C0));
    }

    internal static void Lock(Pen p)
    {
        // The shackle is an upper half circle, ink under steel. Its ends are carried down by the
        // straight legs, which stop at y 44, below the body's top at 54. The body must therefore
        // be painted after them to hide the cut ends.
        p.RArc(50, 58, 20, 0, 180, 16, Paint.Ink);
        p.Arc(50, 58, 20, 0, 180, 9, Paint.Steel);
        p.Rect(26, 44, 8, 16, Paint.Ink);
        p.Rect(66, 44, 8, 16, Paint.Ink);
        p.Rect(27.5f, 44, 5, 14, Paint.Steel);
        p.Rect(67.5f, 44, 5, 14, Paint.Steel);
        p.ORoundRect(20, 10, 60, 44, 10, Paint.Gold, 5, Paint.Ink);
        p.RoundRect(24, 40, 52, 9, 4.5f, Paint.Alpha(Paint.White, 0.35f));
        p.Circle(50, 34, 6, Paint.Ink);
        p.Tri(46, 30, 54, 30, 50, 18, Paint.Ink);
    }
}
