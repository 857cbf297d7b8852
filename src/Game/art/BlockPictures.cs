/*
 * Registers named pictures in a PictureSet, each with a size and a callback that paints it through
 * a Pen. Block paints a tile and runs the glyph delegate from the kinds table on top, while slots,
 * strips and pointers have painters of their own. Coordinates run upwards in y, mostly on a 100 by
 * 100 square. Later shapes cover earlier ones, so the order of calls matters, and a glyph's holes
 * are only paint in the tile colour. Animated painters also get a time and derive the whole frame
 * from it, keeping no state.
 */
namespace RoboSteps.Game.Art;

/// <summary>
/// The command blocks ("block_" + block kind, and the grey locked look "block_" + kind + "_G"), the
/// strip slots and strips, and the pointers of the programming panel. A block is a rounded tile in the
/// kind's colour with one big white glyph a child can read without words.
/// </summary>
internal static class BlockPictures
{
    /// <summary>
    /// Shared by the blocks and both slot pictures, so that a block and its slot keep the same size
    /// when this changes.
    /// </summary>
    const float BlockWorld = 1.6f;

    /// <summary>Block kinds and their tile colours.</summary>
    static readonly (string kind, int colour, Action<Pen, Color, Color> glyph)[] kinds =
    {
        ("left", 0x3A8DFF, (p, g, h) => Arrow(p.Mirrored(50), g)),
        ("right", 0x3A8DFF, (p, g, h) => Arrow(p, g)),
        ("leftjump", 0xFF8E25, (p, g, h) => Jump(p.Mirrored(50), g)),
        ("rightjump", 0xFF8E25, (p, g, h) => Jump(p, g)),
        ("up", 0x35BE58, (p, g, h) => Arrow(p.Turned(50, 53, 90), g)),
        ("down", 0x35BE58, (p, g, h) => Arrow(p.Turned(50, 53, -90), g)),
        ("light", 0xF0A000, Bulb),
        ("zhua", 0x17ADA0, Claw),
        ("fun", 0x9A5CF0, Routine),
        ("weixiu", 0xEE5048, Wrench),
        ("tian", 0x2AA8E8, Bucket),
        ("zuan", 0xC47632, Drill),
        ("chongdian", 0x6DBE3A, Battery),
        ("RePlay", 0x5B6CF0, Repeat),
        ("Judge", 0xFF5C9E, Question),
    };

    public static void Register(PictureSet set)
    {
        // The kind's exact spelling, capitals included, becomes part of the picture name.
        foreach (var (kind, colour, glyph) in kinds)
        {
            // Declared inside the loop so that each callback captures its own colour.
            Color body = Paint.Rgb(colour);
            set.Add("block_" + kind, 100, 100, BlockWorld, p => Block(p, body, glyph));
            // The locked look reuses the same painter with a colour filter on the pen, so a
            // changed glyph changes both looks.
            set.Add("block_" + kind + "_G", 100, 100, BlockWorld, p => Block(p.Filtered(Paint.Greyed), body, glyph));
        }
        set.Add("slot_empty", 100, 100, BlockWorld, SlotEmpty);
        set.AddAnimated("slot_hint", 100, 100, BlockWorld, SlotHint);
        set.Add("strip_main", 600, 100, 2f, p => Strip(p, Paint.Rgb(0xFFF1CF)));
        set.Add("strip_fun", 600, 100, 2f, p => Strip(p, Paint.Rgb(0xF1E6FF)));
        set.Add("strip_cap_main", 100, 100, 1.26f, p => StripCap(p, Paint.Green, false));
        set.Add("strip_cap_fun", 100, 100, 1.26f, p => StripCap(p, Paint.Purple, true));
        set.Add("pointer", 80, 100, 1f, Pointer);
        set.Add("hand", 100, 120, 1.8f, Hand);
        set.AddAnimated("finger_click", 100, 100, 1.4f, FingerClick);
    }

    /// <summary>The tile: an outlined raised face over a darker lip, a soft gloss, the glyph with its shadow.</summary>
    internal static void Block(Pen p, Color body, Action<Pen, Color, Color> glyph)
    {
        // The lip spans y 8 to 92 and the face 14 to 92, so the tops meet and 6 units of dark lip
        // show below.
        p.ORoundRect(8, 8, 84, 84, 18, Paint.Dark(body, 0.28f), 4, Paint.Ink);
        p.RoundRect(8, 14, 84, 78, 18, body);
        p.RoundRect(16, 62, 68, 26, 13, Paint.Alpha(Paint.White, 0.2f));
        // The shadow pass goes first, shifted right and down, so that the white pass covers all
        // but its edge.
        glyph(p.At(1.5f, -3f), Paint.Dark(body, 0.3f), body);
        glyph(p, Paint.White, body);
    }

    // ---- glyphs: drawn in colour g, with holes cut in colour h (the tile colour) ----

    static void Arrow(Pen p, Color g)
    {
        // Centred on y = 53, the middle of the face (14 + 78 / 2), which is also the pivot that
        // turns this arrow into up and down. The shaft ends at 56, past the head's base at 52, so
        // no seam shows.
        p.RLine(22, 53, 56, 53, 18, g);
        p.RoundPoly(g, 4, 52, 29, 80, 53, 52, 77);
    }

    static void Jump(Pen p, Color g)
    {
        p.RLine(16, 24, 32, 24, 5, Paint.Alpha(g, 0.75f));
        p.RLine(68, 24, 84, 24, 5, Paint.Alpha(g, 0.75f));
        p.RArc(50, 34, 28, 34, 168, 10, g);
        // The head sits where the arc ends at 34 degrees, about (73.2, 49.7). The direction (sin
        // a, -cos a) is the clockwise tangent, here (0.56, -0.83), so the jump comes down to the
        // right.
        Vector2 end = Shapes.OnCircle(50, 34, 28, 34);
        float a = 34f * MathF.PI / 180f;
        ArrowHead(p, end, new Vector2(MathF.Sin(a), -MathF.Cos(a)), 15, 13, g);
    }

    /// <summary>A rounded arrow head whose base sits on <paramref name="at"/>, pointing along <paramref name="dir"/>.</summary>
    internal static void ArrowHead(Pen p, Vector2 at, Vector2 dir, float length, float halfWidth, Color g)
    {
        // Normalizing makes length independent of the size of dir, which must not be zero or the
        // points become NaN. The base starts 2 units behind the stroke's end to overlap it: at (0,
        // 0), dir (1, 0), length 15 and half width 13 give (15, 0), (-2, 13) and (-2, -13).
        dir = Vector2.Normalize(dir);
        var n = new Vector2(-dir.Y, dir.X);
        Vector2 tip = at + dir * length, b = at - dir * 2f;
        Vector2 l = b + n * halfWidth, r = b - n * halfWidth;
        p.RoundPoly(g, 3, tip.X, tip.Y, l.X, l.Y, r.X, r.Y);
    }

    static void Bulb(Pen p, Color g, Color h)
    {
        // The rays keep to the upper half, as the neck and socket are below, and start at radius
        // 24 to stay clear of the glass of radius 18.
        foreach (float a in new[] { 15f, 55f, 90f, 125f, 165f })
        {
            Vector2 i = Shapes.OnCircle(50, 60, 24, a), o = Shapes.OnCircle(50, 60, 30, a);
            p.RLine(i.X, i.Y, o.X, o.Y, 5, g);
        }
        p.Circle(50, 60, 18, g);
        p.Poly(g, 40, 48, 60, 48, 57, 36, 43, 36);
        p.RoundRect(41, 24, 18, 13, 4, g);
        p.Line(42, 30.5f, 58, 30.5f, 2.5f, h);
        p.RPath(3, h, 43, 58, 46.5f, 64, 50, 58, 53.5f, 64, 57, 58);
        p.RLine(50, 58, 50, 46, 3, h);
    }

    static void Claw(Pen p, Color g, Color h)
    {
        p.RLine(50, 88, 50, 64, 11, g);
        // The two arms mirror each other about x = 50 (46 and 54, 30 and 70), so a point moved in
        // one must be moved in the other.
        p.RPath(8, g, 46, 60, 30, 46, 33, 30, 41, 25);
        p.RPath(8, g, 54, 60, 70, 46, 67, 30, 59, 25);
        p.Circle(50, 62, 10, g);
        p.Circle(50, 62, 4, h);
        p.Circle(50, 33, 7, Paint.Alpha(g, 0.6f));
    }

    static void Routine(Pen p, Color g, Color h)
    {
        p.PolyPoints(g, Shapes.Star(50, 63, 23, 10, 5));
        p.RoundRect(20, 20, 60, 16, 6, g);
        // The holes span 25 to 39, 43 to 57 and 61 to 75, leaving 5 units of the bar at either
        // end.
        for (int i = 0; i < 3; i++) p.RoundRect(25 + i * 18, 24, 14, 8, 2.5f, h);
    }

    static void Wrench(Pen p, Color g, Color h)
    {
        // The wrench is laid out upright around its own origin; this pen moves and tilts it as a
        // whole.
        Pen w = p.At(50, 52, 1f, -45f);
        w.RLine(0, -30, 0, 8, 13, g);
        w.Circle(0, 17, 17, g);
        // The slot reaches y = 43, past the head's top at 17 + 17 = 34, which opens the jaw
        // instead of leaving a closed hole.
        w.RoundRect(-6, 21, 12, 22, 3, h);
        w.Circle(0, -28, 3.5f, h);
    }

    static void Bucket(Pen p, Color g, Color h)
    {
        // The handle's ends lie at y = 62 + 21 sin 20, about 69, and so meet the top of the rim
        // drawn below.
        p.Arc(50, 62, 21, 20, 160, 5, g);
        p.Poly(g, 30, 64, 70, 64, 64, 24, 36, 24);
        p.RoundRect(26, 60, 48, 9, 4.5f, g);
        p.Line(35, 45, 65, 45, 3, h);
        p.Circle(80, 40, 6, g);
        // The base corners lie on the drop's circle (5.4 across and 2.6 up is a distance of 6), so
        // the point runs smoothly into the round part.
        p.Tri(74.6f, 42.6f, 85.4f, 42.6f, 80, 54, g);
    }

    static void Drill(Pen p, Color g, Color h)
    {
        p.RoundRect(24, 22, 14, 28, 5, g);
        p.RoundRect(16, 44, 42, 24, 9, g);
        p.Rect(56, 49, 7, 14, g);
        p.Tri(62, 46, 62, 66, 88, 56, g);
        p.Line(67, 48.5f, 70.5f, 62.5f, 2.5f, h);
        // The grooves follow the taper: at x = 75 the bit reaches 5 units either side of y = 56,
        // so this one starts at 51.
        p.Line(75, 51f, 77.5f, 60f, 2.5f, h);
        for (int i = 0; i < 3; i++) p.Circle(26 + i * 8, 56, 2.3f, h);
    }

    static void Battery(Pen p, Color g, Color h)
    {
        p.Path(Shapes.RoundRectOutline(20, 32, 52, 42, 9), 7, g, true);
        p.RoundRect(72, 44, 10, 18, 3, g);
        // The bolt is two triangles overlapping around (48, 52); changing one alone can break it
        // apart.
        p.Tri(56, 68, 36, 48, 51, 50, g);
        p.Tri(42, 56, 57, 54, 40, 36, g);
    }

    static void Repeat(Pen p, Color g, Color h)
    {
        p.Arc(50, 53, 23, 35, 160, 10, g);
        // This is the first arc turned by 180 degrees, which leaves a gap of 55 degrees after each
        // arc for its arrow head.
        p.Arc(50, 53, 23, 215, 340, 10, g);
        p.Circle(Shapes.OnCircle(50, 53, 23, 35).X, Shapes.OnCircle(50, 53, 23, 35).Y, 5, g);
        p.Circle(Shapes.OnCircle(50, 53, 23, 215).X, Shapes.OnCircle(50, 53, 23, 215).Y, 5, g);
        foreach (float a in new[] { 160f, 340f })
        {
            float r = a * MathF.PI / 180f;
            // The arcs run counterclockwise here, so the tangent is (-sin, cos), opposite in sign
            // to the one in Jump.
            ArrowHead(p, Shapes.OnCircle(50, 53, 23, a), new Vector2(-MathF.Sin(r), MathF.Cos(r)), 13, 12, g);
        }
    }

    static void Question(Pen p, Color g, Color h)
    {
        p.RoundPoly(g, 5, 50, 82, 79, 53, 50, 24, 21, 53);
        p.RArc(50, 60, 9, -50, 180, 6, h);
        // The stem starts at the hook's lower end, about (55.8, 53.1), so the two strokes join.
        Vector2 e = Shapes.OnCircle(50, 60, 9, -50);
        p.RLine(e.X, e.Y, 50, 47, 6, h);
        p.Circle(50, 37.5f, 4, h);
    }

    // ---- slots, strips and pointers ----

    static void SlotEmpty(Pen p)
    {
        p.RoundRect(6, 6, 88, 88, 18, Paint.Alpha(Paint.Ink, 0.22f));
        p.RoundRect(11, 11, 78, 78, 14, Paint.Alpha(Paint.White, 0.45f));
        Color dash = Paint.Alpha(Paint.White, 0.95f);
        for (int i = 0; i < 3; i++)
        {
            // The dashes start at 32, 47 and 62 and are 7 long; the same steps serve all four
            // sides.
            float a = 32 + i * 15, b = a + 7;
            p.RLine(a, 15, b, 15, 4, dash);
            p.RLine(a, 85, b, 85, 4, dash);
            p.RLine(15, a, 15, b, 4, dash);
            p.RLine(85, a, 85, b, 4, dash);
        }
        // Radius 14 around a centre at 29 touches 15, the line of the straight dashes; using only
        // 50 of each corner's 90 degrees leaves gaps.
        foreach (var (cx, cy, a0) in new[] { (29f, 29f, 180f), (71f, 29f, 270f), (71f, 71f, 0f), (29f, 71f, 90f) })
            p.Arc(cx, cy, 14, a0 + 20, a0 + 70, 4, dash);
    }

    static void SlotHint(Pen p, double t)
    {
        float k = Paint.Pulse(t, 1.0);
        p.RoundRect(10, 10, 80, 80, 16, Paint.Alpha(Paint.GoldLight, 0.25f + 0.2f * k));
        p.Path(Shapes.RoundRectOutline(5, 5, 90, 90, 21), 6, Paint.Alpha(Paint.Gold, 0.2f + 0.35f * k), true);
        // With k at 0 this ring still has alpha 0.65, and with k at 1 it is opaque, so the hint
        // stays visible while the outer halo fades to 0.2.
        p.Path(Shapes.RoundRectOutline(10, 10, 80, 80, 16), 6, Paint.Alpha(Paint.Gold, 0.65f + 0.35f * k), true);
    }

    /// <summary>A program strip's body; its start mark is a picture of its own, so stretching the strip leaves the mark round.</summary>
    static void Strip(Pen p, Color body)
    {
        p.ORoundRect(6, 12, 588, 76, 30, body, 4, Paint.Ink);
        // The inset starts at 96 to leave the left end free for the cap.
        p.RoundRect(96, 20, 488, 60, 20, Paint.Dark(body, 0.08f));
        p.RoundRect(104, 60, 472, 14, 7, Paint.Alpha(Paint.White, 0.35f));
    }

    /// <summary>The start mark at a strip's left end: a play triangle, or a star on a sub-routine's strip.</summary>
    static void StripCap(Pen p, Color cap, bool routine)
    {
        // The disc with its outline is 2 * (30 + 4) = 68 wide, so this scale makes it fill the 100
        // unit picture.
        p = p.Scaled(50, 50, 100f / 68f);
        p.OCircle(50, 50, 30, cap, 4, Paint.Ink);
        p.Circle(50, 56, 22, Paint.Alpha(Paint.White, 0.18f));
        if (routine) p.PolyPoints(Paint.White, Shapes.Star(50, 49, 20, 9, 5));
        else p.RoundPoly(Paint.White, 4, 42, 35, 64, 50, 42, 65);
    }

    static void Pointer(Pen p)
    {
        Color fill = Paint.Rgb(0xFF5A3C);
        // Both ink shapes come before both fills, so the outline follows the joined arrow, with no
        // line between shaft and head.
        p.RoundRect(24, 40, 32, 52, 10, Paint.Ink);
        p.RoundPoly(Paint.Ink, 8, 12, 46, 68, 46, 40, 14);
        p.RoundRect(29, 46, 22, 42, 7, fill);
        p.RoundPoly(fill, 4, 17, 49, 63, 49, 40, 19);
        p.RoundRect(33, 54, 7, 28, 3.5f, Paint.Alpha(Paint.White, 0.45f));
    }

    static void Hand(Pen p)
    {
        // The fingertip of the pointing finger is the top of the picture, a little left of the centre.
        void Parts(Pen q, Color? ink)
        {
            // The ink pass grows each part by 4 on every side: the 17 by 58 finger becomes 25 by
            // 66. The skin pass on top then leaves an outline around the whole hand only.
            float e = ink.HasValue ? 4f : 0f;
            Color skin = ink ?? Paint.Skin;
            q.RoundRect(66 - e, 48 - e, 13 + 2 * e, 20 + 2 * e, 6.5f + e, skin);
            q.RoundRect(55 - e, 52 - e, 14 + 2 * e, 22 + 2 * e, 7 + e, skin);
            q.RoundRect(44 - e, 54 - e, 14 + 2 * e, 22 + 2 * e, 7 + e, skin);
            q.RoundRect(30 - e, 56 - e, 17 + 2 * e, 58 + 2 * e, 8.5f + e, skin);
            q.RoundRect(26 - e, 24 - e, 56 + 2 * e, 42 + 2 * e, 18 + e, skin);
            q.At(26, 46, 1, 25).Ellipse(0, 0, 9 + e, 15 + e, skin);
            q.RoundRect(28 - e, 4 - e, 50 + 2 * e, 22 + 2 * e, 8 + e, ink ?? Paint.Blue);
        }
        Parts(p, Paint.Ink);
        Parts(p, null);
        // The skin parts merge without inner outlines, so these creases separate the folded
        // fingers.
        p.Line(46, 56, 46, 62, 2.5f, Paint.Alpha(Paint.Ink, 0.35f));
        p.Line(58, 54, 58, 60, 2.5f, Paint.Alpha(Paint.Ink, 0.35f));
        p.Ellipse(38.5f, 104, 5, 6, Paint.Light(Paint.Skin, 0.55f));
        p.RoundRect(32, 9, 40, 6, 3, Paint.Alpha(Paint.White, 0.35f));
    }

    static void FingerClick(Pen p, double t)
    {
        for (int k = 0; k < 2; k++)
        {
            // Two rings run half a cycle apart, each lasting 0.9 of t: at t = 0 their f is 0 and
            // 0.5. Alpha reaches 0 as f nears 1, which hides the jump back to radius 14.
            double phase = t / 0.9 + k * 0.5;
            float f = (float)(phase - Math.Floor(phase));
            p.Ring(50, 50, 14 + 30 * f, 6 - 2 * f, Paint.Alpha(Paint.White, 0.95f * (1 - f)));
            p.Ring(50, 50, 14 + 30 * f, 2.5f, Paint.Alpha(Paint.Gold, 0.8f * (1 - f)));
        }
        p.OCircle(50, 50, 9, Paint.Alpha(Paint.White, 0.9f), 3, Paint.Alpha(Paint.Gold, 0.9f));
    }
}
