/*
 * Draws the menu screens' pictures from plain shapes on a Pen, with y growing upward. Register is
 * the entry point: it ties each name to a drawing size and a drawing method, and those methods are
 * handed a pen (animated ones also a time) and keep nothing between calls. Each method paints from
 * back to front, so the order of its lines decides what hides what. Bigger pictures reuse smaller
 * ones, either by calling a shared helper such as RocketBody or NightStars, or by nesting a
 * registered picture by its name.
 */
namespace RoboSteps.Game.Art;

/// <summary>
/// The pictures of the splash, title, theme and level selection and robot selection screens, and the
/// scenery pieces they share (skies, a ground strip, a rocket, a fish, smoke, lamps).
/// </summary>
internal static class MenuPictures
{
    /// <summary>
    /// The names are keys that other code draws by: Water nests "fish" and Space nests "rocket", so
    /// renaming an entry here means changing those strings too. The two numbers after a name are
    /// the width and height of the coordinate space the method draws in, and its literals only fit
    /// that size.
    /// </summary>
    public static void Register(PictureSet set)
    {
        set.Add("logo_brand", 200, 200, 5f, LogoBrand);
        set.Add("title_robosteps", 400, 200, 9f, Title);
        set.AddAnimated("btn_play_big", 200, 200, 3f, PlayBig);
        for (int theme = 1; theme <= 6; theme++)
        {
            // The lambda captures a variable, not its value, and a for loop has one variable for
            // all its rounds. Without this copy a picture drawn after the loop would see theme 7,
            // and all six buttons would fall to the default case of ThemeButton.
            int n = theme;
            set.Add("theme_btn_" + n, 200, 200, 3.2f, p => ThemeButton(p, n));
        }
        set.Add("medal_normal", 100, 130, 1.8f, p => Medal(p, false));
        set.Add("medal_all", 100, 130, 1.8f, p => Medal(p, true));
        set.Add("level_btn_open", 100, 100, 1.6f, LevelOpen);
        set.Add("level_btn_closed", 100, 100, 1.6f, LevelClosed);
        set.Add("level_arrow", 100, 100, 1.2f, LevelArrow);
        set.Add("lamp_on", 80, 140, 2.2f, p => Lamp(p, true));
        set.Add("lamp_off", 80, 140, 2.2f, p => Lamp(p, false));
        set.AddAnimated("rocket", 100, 160, 3.5f, Rocket);
        set.Add("rocket_landed", 100, 160, 3.5f, RocketLanded);
        set.Add("robot_select_frame", 200, 240, 5f, RobotSelectFrame);
        set.Add("star_plate", 250, 100, 1.2f, StarPlate);
        set.Add("bubble", 120, 100, 1.2f, Bubble);
        set.Add("sky_day", 320, 180, 22.5f, SkyDay);
        set.Add("sky_night", 320, 180, 22.5f, SkyNight);
        set.Add("sky_day_plain", 320, 180, 22.5f, SkyDayPlain);
        set.Add("sky_night_plain", 320, 180, 22.5f, SkyNightPlain);
        set.Add("title_plate", 400, 100, 1f, TitlePlate);
        set.Add("ground_strip", 400, 60, 1.5f, GroundStrip);
        set.Add("fish", 120, 80, 1.2f, Fish);
        set.Add("smoke", 100, 100, 1.5f, Smoke);
    }

    // ---- splash and title ----

    static void LogoBrand(Pen p)
    {
        p.ORoundRect(16, 16, 168, 168, 40, Paint.Rgb(0x2E3D94), 6, Paint.Ink);
        p.RoundRect(26, 140, 148, 36, 18, Paint.Alpha(Paint.White, 0.1f));
        // Nine rays fan from 200 down to -20 degrees in steps of 27.5 (200 - 8 * 27.5 = -20), even
        // on both sides of straight up at 90. The open part below is left for the bulb's neck and
        // cap.
        for (int i = 0; i < 9; i++)
        {
            float a = 200 - i * 27.5f;
            Vector2 u = Shapes.OnCircle(100, 112, 48, a), v = Shapes.OnCircle(100, 112, 62, a);
            p.RLine(u.X, u.Y, v.X, v.Y, 7, Paint.Gold);
        }
        p.OCircle(100, 112, 36, Paint.GoldLight, 5, Paint.Ink);
        p.Circle(100, 112, 30, Paint.Gold);
        p.Circle(90, 122, 9, Paint.Alpha(Paint.White, 0.5f));
        p.Poly(Paint.Ink, 80, 86, 120, 86, 114, 68, 86, 68);
        p.ORoundRect(84, 56, 32, 16, 5, Paint.Steel, 4, Paint.Ink);
        p.Line(86, 64, 114, 64, 3, Paint.SteelDark);
        // Arcs from 20 to 160 degrees are the upper part of a circle and make happy closed eyes;
        // 200 to 340 is the lower part and makes the smile.
        p.RArc(90, 116, 4, 20, 160, 3, Paint.Ink);
        p.RArc(110, 116, 4, 20, 160, 3, Paint.Ink);
        p.Arc(100, 108, 8, 200, 340, 3.5f, Paint.Ink);
        p.RoundRect(46, 30, 28, 12, 6, Paint.Pink);
        p.RoundRect(82, 30, 36, 12, 6, Paint.Green);
        p.RoundRect(126, 30, 28, 12, 6, Paint.Orange);
    }

    static void Title(Pen p)
    {
        // Command blocks making a staircase, a robot climbing it, a star at the top.
        string[] steps = { "block_right", "block_rightjump", "block_up", "block_light", "block_right" };
        // Each step is 62 to the right and 26 up from the last, so the fifth block is nested at
        // (296, 112).
        for (int k = 0; k < steps.Length; k++)
        {
            float x = 48 + k * 62, y = 8 + k * 26;
            // The column starts at 8 and is y - 4 high, so its top lies at y + 4 and the block,
            // drawn afterwards, covers the joint: step 1 has y = 34 and a column from 8 to 38.
            // Step 0 already stands at 8 and needs none.
            if (k > 0) p.ORoundRect(x - 28, 8, 56, y - 4, 10, Paint.Light(Paint.Purple, 0.55f - 0.05f * k), 3, Paint.Ink);
            PictureLibrary.Nest(steps[k], p, x, y, 64, 0);
        }
        RobotPictures.Robot(p.At(75, 95, 0.72f).Mirrored(50), RobotSkin.Default, RobotPose.Named("walk1"));
        Theme6Pictures.StarShape(p, 366, 156, 26, Paint.Gold);
        p.PolyPoints(Paint.White, Shapes.Star(330, 186, 6, 2, 4));
        p.PolyPoints(Paint.White, Shapes.Star(392, 112, 5, 1.8f, 4));
    }

    /// <summary>
    /// The ring widens while it fades: k = 0 gives radius 88 and alpha 0.8, k = 1 gives radius 94
    /// and alpha 0.15. The added 0.15 keeps it from vanishing at the wide end. The button comes
    /// last and does not move.
    /// </summary>
    static void PlayBig(Pen p, double t)
    {
        float k = Paint.Pulse(t, 1.4);
        p.Ring(100, 98, 88 + 6 * k, 6, Paint.Alpha(Paint.White, 0.65f * (1 - k) + 0.15f));
        UiPictures.Button(p.At(14, 12, 1.72f), Paint.Green, UiPictures.PlayGlyph);
    }

    // ---- theme selection: round world icons ----

    const float Cx = 100, Cy = 100, R = 86;

    /// <summary>
    /// Cuts a horizontal stripe to the round world, so the scenes can stack full-width layers
    /// without spilling over the edge. The disc reaches from Cy - R = 14 to Cy + R = 186; scenes
    /// pass Cy - R as the lower end to fill down to the bottom.
    /// </summary>
    static void Band(Pen p, float y0, float y1, Color c) => p.PolyPoints(c, Shapes.CircleBand(Cx, Cy, R, y0, y1));

    /// <summary>
    /// Builds the gradient from eight flat bands, since the sky has to follow the circle. With a
    /// horizon of 70 each band is (186 - 70) / 8 = 14.5 high. Its colour is taken at the middle of
    /// the band, and each band starts half a unit low so that no seam shows between neighbours.
    /// </summary>
    static void Sky(Pen p, ThemePalette pal, float horizon)
    {
        const int bands = 8;
        float top = Cy + R, step = (top - horizon) / bands;
        for (int i = 0; i < bands; i++)
            Band(p, horizon + i * step - 0.5f, horizon + (i + 1) * step, Color.Lerp(pal.SkyBottom, pal.SkyTop, (i + 0.5f) / bands));
    }

    static void ThemeButton(Pen p, int theme)
    {
        // The shadow is 2 units larger than the ink disc but 3 lower: its top at 193 stays behind
        // the disc's 194, while its bottom at 1 shows below the disc's 6.
        ThemePalette pal = ThemePalette.For(theme);
        p.Circle(Cx, Cy - 3, R + 10, Paint.Shadow);
        p.Circle(Cx, Cy, R + 8, Paint.Ink);
        switch (theme)
        {
            case 1: Garden(p, pal); break;
            case 2: Factory(p, pal); break;
            case 3: Water(p, pal); break;
            case 4: Mine(p, pal); break;
            case 5: City(p, pal); break;
            // Register passes 1 to 6, so this is theme 6; any other number would also get the
            // space scene.
            default: Space(p, pal); break;
        }
        // The rim has to follow the scene, because it covers the edge of the bands at R; the shine
        // goes on top of both.
        p.Ring(Cx, Cy, R + 3, 8, Paint.Ink);
        p.Arc(Cx, Cy, R - 8, 105, 160, 6, Paint.Alpha(Paint.White, 0.45f));
    }

    static void Garden(Pen p, ThemePalette pal)
    {
        Sky(p, pal, 70);
        Theme1Pictures.Sun(p, 142, 140, 16);
        // The meadow reaches 74, above the sky's horizon at 70, so the two overlap without a gap.
        // The ground then covers the meadow up to 48, and the dark strip from 44 to 50 hides that
        // edge; the plants are nested at 46, inside the strip.
        Band(p, Cy - R, 74, pal.Top);
        p.PolyPoints(Paint.Light(pal.Top, 0.25f), Shapes.Hill(60, 60, 60, 28, 70, 20, 130));
        Band(p, Cy - R, 48, pal.Ground);
        Band(p, 44, 50, pal.TopDark);
        PictureLibrary.Nest("t1_tree", p, 138, 46, 84, 0);
        PictureLibrary.Nest("t1_flower", p, 60, 46, 52, 0);
        PictureLibrary.Nest("t1_flower", p, 88, 46, 38, 0);
    }

    /// <summary>
    /// Each tooth is drawn upright by a pen moved to the gear's centre and turned by a further 45
    /// degrees. All the ink shapes come before the coloured ones, so the outline runs around the
    /// whole gear and not between a tooth and the wheel. For r = 26 the ink teeth end at 29.9 and
    /// the coloured ones at 28.6. The turn is in degrees.
    /// </summary>
    internal static void Gear(Pen p, float cx, float cy, float r, Color c, float turn = 0)
    {
        for (int i = 0; i < 8; i++) p.At(cx, cy, 1, turn + i * 45).RoundRect(-r * 0.22f, r * 0.6f, r * 0.44f, r * 0.55f, r * 0.08f, Paint.Ink);
        p.Circle(cx, cy, r + 3, Paint.Ink);
        for (int i = 0; i < 8; i++) p.At(cx, cy, 1, turn + i * 45).RoundRect(-r * 0.15f, r * 0.62f, r * 0.3f, r * 0.48f, r * 0.06f, c);
        p.Circle(cx, cy, r, c);
        p.Circle(cx, cy, r * 0.42f, Paint.Dark(c, 0.25f));
        p.Circle(cx, cy, r * 0.22f, Paint.Ink);
    }

    static void Factory(Pen p, ThemePalette pal)
    {
        Sky(p, pal, 60);
        Band(p, Cy - R, 62, pal.Ground);
        Band(p, 56, 62, pal.GroundDark);
        Smoke(p.At(128, 142, 0.32f));
        // The chimney comes before the hall, whose wall then hides its foot; the smoke is even
        // further back.
        p.ORoundRect(120, 96, 16, 50, 3, Paint.Rgb(0xC8553D), 3, Paint.Ink);
        p.ORoundRect(40, 62, 110, 44, 4, Paint.Rgb(0xE0E6F0), 3, Paint.Ink);
        // Four saw-tooth roof pieces of 27.5 make up the wall's width of 110, from 40 to 150.
        // Changing the wall means changing this step as well.
        for (int i = 0; i < 4; i++) p.OPoly(Paint.Rgb(0xB8C3D6), 2, Paint.Ink, 40 + i * 27.5f, 106, 67.5f + i * 27.5f, 106, 67.5f + i * 27.5f, 124);
        for (int i = 0; i < 3; i++) p.RoundRect(50 + i * 32, 76, 20, 16, 3, pal.Accent2);
        Gear(p, 66, 54, 26, pal.Top, 10);
        Gear(p, 120, 40, 16, pal.Accent, 0);
    }

    static void Water(Pen p, ThemePalette pal)
    {
        Sky(p, pal, 84);
        PictureLibrary.Nest("t1_cloud", p, 70, 136, 30, 0);
        // The three water layers all start at the bottom and each covers the lower part of the one
        // before. What stays visible is 58 to 88, 34 to 58 and 14 to 34, so the order must run
        // from the highest layer to the lowest.
        Band(p, Cy - R, 88, pal.Top);
        Band(p, Cy - R, 58, Paint.Light(pal.Top, 0.1f));
        Band(p, Cy - R, 34, pal.TopDark);
        Color foam = Paint.Alpha(Paint.White, 0.8f);
        for (int i = 0; i < 4; i++) p.Arc(40 + i * 40, 82, 12, 20, 160, 4, foam);
        // The second row of waves is moved 18 to the right and is fainter, so that its crests do
        // not line up with the front row's.
        for (int i = 0; i < 3; i++) p.Arc(58 + i * 40, 52, 12, 20, 160, 4, Paint.Alpha(Paint.White, 0.5f));
        PictureLibrary.Nest("fish", p, 104, 88, 50, 0);
        foreach (var (x, y, r) in new[] { (62f, 112f, 5f), (74f, 124f, 3.5f), (150f, 110f, 4f) })
            p.Ring(x, y, r, 2, Paint.Alpha(Paint.White, 0.9f));
    }

    /// <summary>
    /// All corners are offsets from (cx, cy) times s, but the outline keeps its 2.5 width. At s = 1
    /// the gem is 24 wide and 23 high, with its point 12 below the centre. The pale facet and the
    /// glint share the upper left, as if lit from there.
    /// </summary>
    static void Gem(Pen p, float cx, float cy, float s, Color c)
    {
        p.OPoly(c, 2.5f, Paint.Ink, cx - 12 * s, cy + 4 * s, cx - 6 * s, cy + 11 * s, cx + 6 * s, cy + 11 * s, cx + 12 * s, cy + 4 * s, cx, cy - 12 * s);
        p.Poly(Paint.Light(c, 0.45f), cx - 6 * s, cy + 11 * s, cx, cy + 4 * s, cx - 12 * s, cy + 4 * s);
        p.Poly(Paint.Alpha(Paint.White, 0.5f), cx - 4 * s, cy + 9 * s, cx + 2 * s, cy + 9 * s, cx - 1 * s, cy + 5 * s);
    }

    static void Mine(Pen p, ThemePalette pal)
    {
        // With the horizon at the bottom of the disc the sky bands fill the whole circle, here as
        // the cave's back wall.
        Sky(p, pal, Cy - R);
        p.PolyPoints(Paint.Dark(pal.SkyTop, 0.35f), Shapes.Hill(100, 100, 58, 60, 40, 30, 170));
        Band(p, Cy - R, 44, pal.GroundDark);
        Band(p, 40, 46, pal.Ground);
        foreach (var (x, y, r) in new[] { (40f, 52f, 14f), (164f, 56f, 12f), (150f, 46f, 9f) })
            p.OCircle(x, y, r, pal.Top, 3, Paint.Ink);
        Gem(p, 60, 118, 1.3f, pal.Accent);
        Gem(p, 150, 92, 1f, pal.Accent2);
        Gem(p, 128, 140, 0.8f, Paint.Gold);
        Pen drill = p.At(58, 52, 1.1f);
        // The three ink shapes are the silhouette of handle, body and bit, and they must all come
        // before the colours. Outlining each part on its own would leave ink lines where the parts
        // meet. The coloured body is the ink body made 3 smaller on each side.
        drill.RoundRect(8, -24, 16, 30, 5, Paint.Ink);
        drill.RoundRect(-2, 0, 52, 32, 11, Paint.Ink);
        drill.Tri(46, -2, 46, 34, 92, 16, Paint.Ink);
        drill.RoundRect(11, -21, 10, 26, 4, Paint.SteelDark);
        drill.RoundRect(1, 3, 46, 26, 9, Paint.Orange);
        drill.RoundRect(5, 20, 38, 6, 3, Paint.Alpha(Paint.White, 0.35f));
        drill.Tri(49, 3, 49, 29, 86, 16, Paint.Steel);
        drill.Line(58, 6, 61, 25, 3, Paint.SteelDark);
        drill.Line(69, 9, 71, 22, 3, Paint.SteelDark);
    }

    static void City(Pen p, ThemePalette pal)
    {
        Sky(p, pal, 50);
        for (int i = 0; i < 8; i++)
        {
            // Hash01 is given a fixed seed and the star's number rather than a random source, so a
            // redraw puts the stars in the same places. The x and y use different seeds, otherwise
            // the stars would lie on a line.
            float x = 30 + 140 * Shapes.Hash01(41, i), y = 120 + 50 * Shapes.Hash01(42, i);
            p.Circle(x, y, 1.6f, Paint.Alpha(Paint.White, 0.85f));
        }
        (float x, float w, float h)[] houses = { (24, 26, 52), (52, 30, 78), (86, 24, 60), (112, 32, 90), (146, 28, 56) };
        foreach (var (x, w, h) in houses)
        {
            p.ORoundRect(x, 40, w, h, 4, Paint.Rgb(0x3C3566), 3, Paint.Ink);
            // The limits keep the windows inside the wall. The house 26 wide and 52 high gets rows
            // at 0, 14 and 28 (12, 26 and 40 are below 46) and two columns (6 and 16 are below
            // 20). Windows where row + col divides by 3 are dark, the rest are lit.
            for (int row = 0; row * 14 + 12 < h - 6; row++)
                for (int col = 0; col * 10 + 6 < w - 6; col++)
                    p.Rect(x + 5 + col * 10, 48 + row * 14, 5, 7, (row + col) % 3 == 0 ? Paint.Rgb(0x6E66A0) : pal.Top);
        }
        // Drawn after the houses, which start at 40, so that the ground hides their feet.
        Band(p, Cy - R, 44, pal.GroundDark);
        Pen b = p.At(100, 40, 1);
        b.ORoundRect(-26, -26, 52, 34, 8, pal.Accent, 4, Paint.Ink);
        b.ORoundRect(26, -16, 7, 14, 2, Paint.Steel, 3, Paint.Ink);
        b.RoundRect(-22, -2, 44, 6, 3, Paint.Alpha(Paint.White, 0.4f));
        b.Tri(4, 4, -10, -10, 2, -9, Paint.White);
        b.Tri(-3, -6, 10, -6, -4, -22, Paint.White);
    }

    static void Space(Pen p, ThemePalette pal)
    {
        Sky(p, pal, Cy - R);
        for (int i = 0; i < 16; i++)
        {
            // The square root spreads the stars evenly over the disc; a plain hash as distance
            // would crowd them in the middle. A hash of 0.25 gives 37, half of the greatest
            // distance 74, and the inner half of a disc holds a quarter of its area. The limit of
            // 74 keeps stars clear of the rim at 86.
            float a = 360 * Shapes.Hash01(51, i), d = 74 * MathF.Sqrt(Shapes.Hash01(52, i));
            Vector2 s = Shapes.OnCircle(Cx, Cy, d, a);
            p.Circle(s.X, s.Y, 1 + 1.6f * Shapes.Hash01(53, i), Paint.Alpha(Paint.White, 0.9f));
        }
        PictureLibrary.Nest("t6_planet", p, 66, 112, 48, 0);
        PictureLibrary.Nest("rocket", p, 128, 36, 112, 0);
        p.PolyPoints(Paint.GoldLight, Shapes.Star(56, 62, 8, 3, 4));
        Theme6Pictures.StarShape(p, 150, 156, 8, Paint.Gold);
    }

    // ---- medals, level map ----

    static void Medal(Pen p, bool all)
    {
        Color metal = all ? Paint.Gold : Paint.Rgb(0xD3DCEB), metalDark = all ? Paint.GoldDark : Paint.SteelDark;
        // The ribbons go first, because the medal's disc reaches up to 88 and has to cover their
        // ends at 72.
        p.OPoly(Paint.Blue, 2.5f, Paint.Ink, 28, 126, 46, 126, 58, 72, 40, 72);
        p.OPoly(Paint.Red, 2.5f, Paint.Ink, 54, 126, 72, 126, 60, 72, 42, 72);
        p.OCircle(50, 50, 38, metalDark, 5, Paint.Ink);
        // The bright face is smaller than the dark disc and 2 higher, so about 5 units of dark
        // edge show at the bottom and 1 at the top, which makes the medal look thick.
        p.Circle(50, 52, 35, metal);
        p.Ring(50, 52, 27, 3, metalDark);
        if (all)
        {
            Theme6Pictures.StarShape(p, 50, 51, 18, Paint.GoldLight);
            for (int i = 0; i < 3; i++) p.PolyPoints(Paint.White, Shapes.Star(34 + i * 16, 22, 5, 2.2f, 5));
        }
        else
        {
            p.RPath(9, Paint.Ink, 37, 53, 47, 42, 64, 63);
            p.RPath(5, Paint.White, 37, 53, 47, 42, 64, 63);
        }
        p.Arc(50, 52, 31, 110, 160, 4, Paint.Alpha(Paint.White, 0.7f));
    }

    static void LevelOpen(Pen p)
    {
        Color body = Paint.Rgb(0xFFB02E);
        p.ORoundRect(8, 8, 84, 84, 22, Paint.Dark(body, 0.25f), 4, Paint.Ink);
        // The lighter body starts at 14 over a darker one that starts at 8, leaving a 6-unit lip
        // below that makes the button look raised.
        p.RoundRect(8, 14, 84, 78, 22, body);
        p.RoundRect(16, 62, 68, 24, 12, Paint.Alpha(Paint.White, 0.3f));
    }

    static void LevelClosed(Pen p)
    {
        Color body = Paint.Rgb(0xA9B1C4);
        // Same shapes as LevelOpen, so the two kinds of button line up in the level map; change
        // the sizes in both.
        p.ORoundRect(8, 8, 84, 84, 22, Paint.Dark(body, 0.25f), 4, Paint.Ink);
        p.RoundRect(8, 14, 84, 78, 22, body);
        p.RoundRect(16, 62, 68, 24, 12, Paint.Alpha(Paint.White, 0.25f));
        UiPictures.Lock(p.At(24, 22, 0.52f));
    }

    /// <summary>A fat arrow pointing down at the furthest open level.</summary>
    static void LevelArrow(Pen p)
    {
        Color c = Paint.Rgb(0xFF5A3C);
        // Shaft and head are both laid down in ink first and then in colour. Outlining them one at
        // a time would draw a line across the arrow where they join.
        p.RoundRect(32, 44, 36, 50, 10, Paint.Ink);
        p.RoundPoly(Paint.Ink, 8, 12, 50, 88, 50, 50, 10);
        p.RoundRect(37, 50, 26, 40, 7, c);
        p.RoundPoly(c, 4, 17, 53, 83, 53, 50, 15);
        p.RoundRect(41, 58, 8, 26, 4, Paint.Alpha(Paint.White, 0.45f));
    }

    // ---- scenery pieces ----

    static void Lamp(Pen p, bool on)
    {
        Color glass = on ? Paint.GoldLight : Paint.Rgb(0xC9D2E0);
        p.Line(40, 140, 40, 104, 4, Paint.Ink);
        if (on)
        {
            p.Circle(40, 62, 38, Paint.Alpha(Paint.GoldLight, 0.3f));
            p.Circle(40, 62, 30, Paint.Alpha(Paint.GoldLight, 0.4f));
            // The rays point only sideways and down, since the cap and the cord are above the
            // bulb.
            foreach (float a in new[] { 200f, 240f, 270f, 300f, 340f })
            {
                Vector2 u = Shapes.OnCircle(40, 62, 30, a), v = Shapes.OnCircle(40, 62, 37, a);
                p.RLine(u.X, u.Y, v.X, v.Y, 4, Paint.Gold);
            }
        }
        p.OPoly(glass, 2, Paint.Ink, 30, 84, 50, 84, 54, 72, 26, 72);
        p.OCircle(40, 62, 22, glass, 4, Paint.Ink);
        // Fills the neck a second time without an outline: the bulb drawn just before put its ink
        // edge across the neck, and this wipes it away so that the glass looks like one piece.
        p.Poly(glass, 30, 84, 50, 84, 54, 72, 26, 72);
        p.Circle(32, 70, 6, Paint.Alpha(Paint.White, 0.6f));
        p.ORoundRect(30, 84, 20, 20, 4, Paint.Steel, 3, Paint.Ink);
        p.Line(31, 91, 49, 91, 2.5f, Paint.SteelDark);
        p.Line(31, 97, 49, 97, 2.5f, Paint.SteelDark);
        if (on)
        {
            p.RArc(33, 62, 3, 20, 160, 2.5f, Paint.Ink);
            p.RArc(47, 62, 3, 20, 160, 2.5f, Paint.Ink);
            p.Arc(40, 56, 5, 200, 340, 2.5f, Paint.Ink);
        }
        else
        {
            // The unlit lamp has its eye arcs turned over, lower halves instead of upper ones, and
            // a small round mouth, so it looks asleep.
            p.RArc(33, 62, 3, 200, 340, 2.5f, Paint.Ink);
            p.RArc(47, 62, 3, 200, 340, 2.5f, Paint.Ink);
            p.Ring(40, 53, 2, 2, Paint.Ink);
        }
    }

    static void Rocket(Pen p, double t)
    {
        // The remainder is taken while the time is still a double, because a large time turned
        // into a float would lose the fractions and make the flicker jerky. The sine is moved into
        // 0 to 1 and runs about 3.3 times a second (21 / 2π); the outer flame's tip moves between
        // 6 and 2.
        float k = 0.5f + 0.5f * MathF.Sin((float)(t % 1000.0) * 21f);
        p.Poly(Paint.Rgb(0xFF8E25, 0.9f), 38, 34, 62, 34, 50, 6 - 4 * k);
        p.Poly(Paint.Rgb(0xFFE066), 43, 34, 57, 34, 50, 16 - 3 * k);
        // The body comes after the flames, so that the nozzle covers their flat upper ends at 34.
        RocketBody(p);
    }

    /// <summary>The rocket standing on the ground: its engine out, on two landing legs that reach down to the picture's bottom.</summary>
    static void RocketLanded(Pen p)
    {
        foreach (var (top, foot) in new[] { (36f, 20f), (64f, 80f) })
        {
            // A wide ink line under a narrower steel one leaves an outline on both sides. The legs
            // start at 40, where the body drawn last hides their upper ends.
            p.Line(top, 40, foot, 6, 7, Paint.Ink);
            p.Line(top, 40, foot, 6, 3.5f, Paint.Steel);
            p.ORoundRect(foot - 9, 2, 18, 6, 3, Paint.SteelDark, 2.5f, Paint.Ink);
        }
        RocketBody(p);
    }

    /// <summary>
    /// Shared by the flying and the landed rocket, so a change shows in both. The space below the
    /// nozzle at 30 is left to the callers for flames or legs.
    /// </summary>
    static void RocketBody(Pen p)
    {
        Color red = Paint.Red, body = Paint.Rgb(0xF4F6FB);
        p.OPoly(red, 3, Paint.Ink, 30, 74, 30, 44, 12, 30, 14, 48);
        p.OPoly(red, 3, Paint.Ink, 70, 74, 70, 44, 88, 30, 86, 48);
        p.ORoundRect(38, 30, 24, 10, 4, Paint.SteelDark, 3, Paint.Ink);
        p.OPoly(red, 4, Paint.Ink, 32, 112, 68, 112, 50, 154);
        p.ORoundRect(30, 38, 40, 84, 20, body, 4, Paint.Ink);
        // The hull's rounded top reaches 122, into the nose, so the red is painted once more over
        // it. The red band from 104 to 114 then covers the line where nose and hull meet.
        p.Poly(red, 33, 114, 67, 114, 50, 150);
        p.RoundRect(30, 104, 40, 10, 4, red);
        p.RoundRect(60, 46, 5, 56, 2.5f, Paint.Alpha(Paint.Steel, 0.7f));
        p.OCircle(50, 82, 13, Paint.Rgb(0x8FD8FF), 4, Paint.SteelDark);
        p.Circle(46, 86, 4, Paint.Alpha(Paint.White, 0.7f));
    }

    static void RobotSelectFrame(Pen p)
    {
        p.ORoundRect(14, 14, 172, 212, 30, Paint.Rgb(0xEDE4FF), 6, Paint.Ink);
        p.RoundRect(26, 74, 148, 140, 22, Paint.Rgb(0xF8F4FF));
        // The light cone is 32 wide at the top and 120 at the bottom. It lies over the panel but
        // under the podium, which hides the middle of its lower edge.
        p.Poly(Paint.Alpha(Paint.GoldLight, 0.45f), 84, 214, 116, 214, 160, 66, 40, 66);
        p.OEllipse(100, 56, 66, 16, Paint.Rgb(0xB89CF5), 4, Paint.Ink);
        p.Ellipse(100, 60, 56, 10, Paint.Rgb(0xD2C0FF));
        p.RoundRect(30, 24, 140, 14, 7, Paint.Alpha(Paint.Purple, 0.35f));
        for (int i = 0; i < 3; i++) p.PolyPoints(Paint.Gold, Shapes.Star(36 + i * 64, 200 - (i % 2) * 10, 6, 2.4f, 4));
    }

    /// <summary>The level map's plate for the theme's star count: a soft dark pill with a light rim.</summary>
    static void StarPlate(Pen p)
    {
        // A corner radius of half the height makes the ends full half circles: 45 for 90 here, 39
        // for 78 in the rim. Change height and radius together.
        p.RoundRect(3, 5, 244, 90, 45, Paint.Alpha(Paint.Ink, 0.55f));
        // An opaque rim: a see-through stroke would show darker dots where its segments overlap.
        p.Path(Shapes.RoundRectOutline(9, 11, 232, 78, 39), 4, Paint.Rgb(0xC9D2F2), true);
        p.RoundRect(40, 70, 170, 10, 5, Paint.Alpha(Paint.White, 0.12f));
    }

    /// <summary>A speech bubble: a white cloud, its tail pointing down to the left, at the speaker.</summary>
    static void Bubble(Pen p)
    {
        (float x, float y, float r)[] puffs = { (36, 66, 19), (62, 72, 21), (88, 65, 18), (28, 46, 15), (96, 44, 15) };
        // The outline's thickness. Every part is first drawn in ink, grown by t, and only then are
        // all parts filled white, so one outline runs around the whole cloud: a puff of radius 19
        // gets an ink disc of 24. The tail gets its 5 units from a closed stroke of width 2 * t,
        // half of which falls outside.
        const float t = 5;
        foreach (var (x, y, r) in puffs) p.Circle(x, y, r + t, Paint.Ink);
        p.RoundRect(16 - t, 28 - t, 92 + 2 * t, 44 + 2 * t, 22 + t, Paint.Ink);
        p.Path(new Vector2[] { new(30, 36), new(16, 8), new(52, 31) }, 2 * t, Paint.Ink, true);
        p.Poly(Paint.White, 30, 36, 16, 8, 52, 31);
        p.RoundRect(16, 28, 92, 44, 22, Paint.White);
        foreach (var (x, y, r) in puffs) p.Circle(x, y, r, Paint.White);
        p.RoundRect(26, 31, 72, 8, 4, Paint.Rgb(0xE6F1FF));
    }

    static void SkyDay(Pen p)
    {
        ThemePalette pal = ThemePalette.For(1);
        p.Gradient(0, 0, 320, 180, pal.SkyTop, pal.SkyBottom);
        Theme1Pictures.Sun(p, 264, 136, 22);
        PictureLibrary.Nest("t1_cloud", p, 70, 118, 34, 0);
        PictureLibrary.Nest("t1_cloud", p, 176, 142, 24, 0);
        PictureLibrary.Nest("t1_cloud", p, 256, 40, 28, 0);
    }

    /// <summary>
    /// The day sky of the full menus (the level maps): no sun, and two small clouds in the band between the two rows
    /// of level buttons, so that nothing in the sky is half hidden behind a button or the title.
    /// </summary>
    static void SkyDayPlain(Pen p)
    {
        ThemePalette pal = ThemePalette.For(1);
        p.Gradient(0, 0, 320, 180, pal.SkyTop, pal.SkyBottom);
        PictureLibrary.Nest("t1_cloud", p, 82, 73, 13, 0);
        PictureLibrary.Nest("t1_cloud", p, 232, 74, 11, 0);
    }

    /// <summary>
    /// The night sky of the full menus (the theme selection, the space map): only the small stars, and none in the
    /// bands where the theme selection writes its heading and its first row of names.
    /// </summary>
    static void SkyNightPlain(Pen p) => NightStars(p, y => Math.Abs(y - 92) < 7 || y > 158);

    /// <summary>The plate behind a menu's title: light enough that the dark title reads on any sky.</summary>
    static void TitlePlate(Pen p)
    {
        p.RoundRect(8, 4, 388, 88, 44, Paint.Shadow);
        p.ORoundRect(4, 10, 392, 84, 42, TitlePlateFill, 5, Paint.Ink);
        // The shine is mixed from the fill, so it follows when TitlePlateFill changes.
        p.RoundRect(30, 70, 340, 12, 6, Paint.Light(TitlePlateFill, 0.6f));
    }

    /// <summary>The fill of the title plate; the menus' dark title ink stands on it.</summary>
    internal static readonly Color TitlePlateFill = Paint.Rgb(0xFFF6DE);

    /// <summary>
    /// Paints the whole background and then up to 50 stars. keepClear gets a star's height and
    /// returns true where no star may be; with null all the stars are drawn.
    /// </summary>
    static void NightStars(Pen p, Func<float, bool>? keepClear = null)
    {
        p.Gradient(0, 0, 320, 180, Paint.Rgb(0x141C52), Paint.Rgb(0x4A3C8C));
        for (int i = 0; i < 50; i++)
        {
            float x = 4 + 312 * Shapes.Hash01(71, i), y = 30 + 146 * Shapes.Hash01(72, i);
            // A skipped star does not move the others, because each place depends only on i. The
            // plain night sky therefore has the same stars as the full one, less those in the
            // cleared bands.
            if (keepClear?.Invoke(y) == true) continue;
            p.Circle(x, y, 0.7f + 1.4f * Shapes.Hash01(73, i), Paint.Alpha(Paint.White, 0.85f));
        }
    }

    static void SkyNight(Pen p)
    {
        // Has to come first, since its gradient fills the whole picture; the opaque moon then
        // hides any star behind it.
        NightStars(p);
        p.Circle(256, 136, 26, Paint.Alpha(Paint.Rgb(0xFFF3C4), 0.2f));
        p.OCircle(256, 136, 20, Paint.Rgb(0xFFF3C4), 3, Paint.Rgb(0xE8D890));
        p.Circle(250, 142, 4, Paint.Rgb(0xEADFAE));
        p.Circle(262, 128, 3, Paint.Rgb(0xEADFAE));
        p.RArc(250, 132, 2.2f, 200, 340, 2, Paint.Ink);
        p.RArc(262, 134, 2.2f, 200, 340, 2, Paint.Ink);
        PictureLibrary.Nest("t6_star", p, 60, 120, 24, 0);
    }

    static void GroundStrip(Pen p)
    {
        ThemePalette pal = ThemePalette.For(1);
        p.Gradient(0, 0, 400, 40, pal.Ground, pal.GroundDark);
        // Ink bumps of radius 8.5 stand 16 apart, so they overlap and form an unbroken outline;
        // the green ones of 5.5 leave 3 units of it showing. The first and last are centred on the
        // side edges, so two strips set side by side share a whole bump.
        for (int i = 0; i <= 25; i++) p.Circle(i * 16, 46, 8.5f, Paint.Ink);
        p.Rect(0, 32, 400, 14, pal.TopDark);
        for (int i = 0; i <= 25; i++) p.Circle(i * 16, 46, 5.5f, pal.Top);
        p.Rect(0, 35, 400, 11, pal.Top);
        // Green drops hang from the grass down to 30, over the dark strip that starts at 32, so
        // the lower edge looks ragged. They need to follow that strip.
        for (int i = 0; i < 25; i++) p.Circle(8 + i * 16, 34, 4, pal.Top);
        for (int i = 0; i < 8; i++) p.Ellipse(22 + i * 50, 14 + 8 * Shapes.Hash01(81, i), 5, 3, Paint.Light(pal.GroundDark, 0.15f));
    }

    internal static void Fish(Pen p)
    {
        Color body = Paint.Orange, fin = Paint.Rgb(0xFF6B3D);
        // The fish looks to the left. Tail and back fin come before the body, which covers their
        // roots.
        p.OPoly(fin, 3, Paint.Ink, 84, 40, 112, 64, 106, 40, 112, 16);
        p.OPoly(fin, 3, Paint.Ink, 44, 58, 62, 72, 72, 56);
        p.OEllipse(52, 40, 38, 26, body, 4, Paint.Ink);
        p.Ellipse(46, 48, 22, 10, Paint.Alpha(Paint.White, 0.25f));
        p.Arc(66, 40, 12, 130, 230, 3, Paint.Alpha(fin, 0.9f));
        p.At(58, 30, 1, -20).OEllipse(0, 0, 9, 5, fin, 2.5f, Paint.Ink);
        p.Circle(32, 46, 7.5f, Paint.White);
        p.Circle(30, 46, 4.2f, Paint.Ink);
        p.Circle(29, 48, 1.6f, Paint.White);
        p.Arc(24, 34, 6, 210, 300, 2.5f, Paint.Ink);
        p.Circle(40, 34, 3.5f, Paint.Blush);
    }

    internal static void Smoke(Pen p)
    {
        (float x, float y, float r)[] puffs = { (34, 36, 22), (60, 44, 26), (48, 66, 22), (72, 68, 18) };
        // Three passes over the same puffs: rims, bodies, highlights. Finishing one puff at a time
        // would leave grey rims inside the cloud. The highlight sits a quarter of the radius up
        // and to the left: for r = 22 it is 5.5 each way, with radius 9.9.
        foreach (var (x, y, r) in puffs) p.Circle(x, y, r + 3, Paint.Rgb(0x9AA3B5, 0.6f));
        foreach (var (x, y, r) in puffs) p.Circle(x, y, r, Paint.Rgb(0xE3E7EF));
        foreach (var (x, y, r) in puffs) p.Circle(x - r * 0.25f, y + r * 0.25f, r * 0.45f, Paint.Alpha(Paint.White, 0.7f));
    }
}
