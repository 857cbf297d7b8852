/*
 * Paints the fifth theme's pictures and lists them, by name, in the PictureSet given to Register.
 * A painter gets a Pen in the picture's own design units, with y growing upward, and draws back to
 * front, so the order of calls decides what covers what. Pictures added with AddAnimated also get
 * a time t and work out their motion from it alone; nothing is kept between frames. The helper and
 * the rocket have one painter for several names, with a look or flag choosing the variant. The
 * static colours are the only shared data and are never changed.
 */
namespace RoboSteps.Game.Art;

/// <summary>
/// The sky port of the fifth theme: platform tiles with girders below them, the barrier where the area ends, the
/// crate in the way, the anti-gravity lift, the helper robots (asleep, battery low, broken down, and happy once
/// serviced) with their condition signs, bubble and smile, the rocket (waiting and lifting off), the city sky
/// behind everything, and port scenery (lamps, antennas, fuel tanks, flags).
/// </summary>
internal static class Theme5Pictures
{
    /// <summary>
    /// World size of a full 100-unit tile. Heights scale with it: the barrier is 85 units high and
    /// is added at 0.85 of a cell, which keeps its units as large as those of the tiles beside it.
    /// </summary>
    const float Cell = 2.8f;

    static readonly Color Deck = Paint.Rgb(0x8FA3C7), DeckDark = Paint.Rgb(0x56678C), DeckLight = Paint.Rgb(0xC6D4EE);
    static readonly Color Girder = Paint.Rgb(0x4A5878), GirderDark = Paint.Rgb(0x313B55);
    static readonly Color Stripe = Paint.Rgb(0xFFC928), Warn = Paint.Rgb(0xF2433D);
    static readonly Color Body = Paint.Rgb(0x7FD1C9), BodyDark = Paint.Rgb(0x3E9A91);
    static readonly Color Crate = Paint.Rgb(0xE0944A), CrateDark = Paint.Rgb(0x9A5A25);
    static readonly Color Glow = Paint.Rgb(0x9BE7FF);
    static readonly Color SkyTop = Paint.Rgb(0x3A4E9C), SkyLow = Paint.Rgb(0xF7B58C), City = Paint.Rgb(0x5B5F8F), CityDark = Paint.Rgb(0x3D406B);

    public static void Register(PictureSet set)
    {
        set.Add("t5_ground", 100, 100, Cell, Ground);
        set.Add("t5_ground_inner", 100, 100, Cell, Inner);
        set.Add("t5_edge", 60, 85, Cell * 0.85f, Edge);
        set.Add("t5_box", 100, 100, Cell * 0.9f, Box);
        set.AddAnimated("t5_antigravity", 100, 100, Cell, Lift);
        set.Add("t5_helper_sleep", 100, 110, 2.2f, p => Helper(p, HelperLook.Asleep));
        set.Add("t5_helper_lowpower", 100, 110, 2.2f, p => Helper(p, HelperLook.LowBattery));
        set.Add("t5_helper_breaken", 100, 110, 2.2f, p => Helper(p, HelperLook.Broken));
        // Happy is the one helper look that reads the time, so it alone is added as animated; the
        // three above leave t at its default of 0.
        set.AddAnimated("t5_helper_happy", 100, 110, 2.2f, (p, t) => Helper(p, HelperLook.Happy, t));
        // Both rocket names share one painter and one size, so the rocket keeps its place and
        // scale when one picture replaces the other. The 0 is never read, because the time matters
        // only while the engine fires.
        set.Add("t5_rocket", 100, 190, Cell * 2.4f, p => Rocket(p, false, 0));
        set.AddAnimated("t5_rocket_fire", 100, 190, Cell * 2.4f, (p, t) => Rocket(p, true, t));
        set.Add("t5_bubble", 100, 80, 1.3f, Bubble);
        set.Add("t5_sign_sleep", 80, 80, 0.8f, SignSleep);
        set.Add("t5_sign_lowpower", 80, 80, 0.8f, SignBattery);
        set.Add("t5_sign_breaken", 80, 80, 0.8f, SignBroken);
        set.Add("t5_smile", 80, 80, 0.9f, Smile);
        set.Add("t5_bg", 320, 180, 22.5f, Background);
        set.AddAnimated("t5_lamp", 40, 120, 2.4f, Lamp);
        set.Add("t5_antenna", 60, 120, 2.2f, Antenna);
        set.Add("t5_tank", 90, 80, 1.6f, Tank);
        set.Add("t5_flag", 60, 110, 2f, Flag);
    }

    // ---- cells ----

    /// <summary>A deck plate: its top edge is where the robot stands, with a yellow safety stripe.</summary>
    static void Ground(Pen p)
    {
        p.Rect(0, 0, 100, 100, GirderDark);
        // Three overlapping bands build the plate: the dark one stays visible from 58 to 64, where
        // the stripe goes, and the light one covers the top 8 units.
        p.Rect(0, 58, 100, 42, DeckDark);
        p.Rect(0, 64, 100, 34, Deck);
        p.Rect(0, 92, 100, 8, DeckLight);
        // Slanted marks every 20 units, each 10 wide and leaning 6 to the right. Five steps make
        // exactly 100, so the pattern runs on unbroken into the next tile; the last mark ends at x
        // 96, inside this one.
        for (int i = 0; i < 5; i++) p.Poly(Stripe, i * 20, 58, i * 20 + 10, 58, i * 20 + 16, 64, i * 20 + 6, 64);
        Truss(p, 0, 58);
        foreach (var x in new[] { 12f, 50f, 88f }) p.Circle(x, 78, 2.5f, DeckDark);
    }

    /// <summary>The girders under a deck, down to the next floor.</summary>
    static void Inner(Pen p)
    {
        p.Rect(0, 0, 100, 100, Paint.Alpha(GirderDark, 0.9f));
        // The posts run the full height and stand at the same x as those under a deck plate, so
        // stacked tiles read as one continuous girder.
        Truss(p, 0, 100);
    }

    /// <summary>
    /// Draws two posts and a cross brace between the heights y0 and y1. y1 must be the upper one,
    /// since the post height is y1 - y0. The brace stops 4 units short at both ends: for a deck
    /// plate (0 to 58) it runs from 4 to 54.
    /// </summary>
    static void Truss(Pen p, float y0, float y1)
    {
        p.Rect(6, y0, 10, y1 - y0, Girder);
        p.Rect(84, y0, 10, y1 - y0, Girder);
        p.RLine(16, y0 + 4, 84, y1 - 4, 5, Girder);
        p.RLine(84, y0 + 4, 16, y1 - 4, 5, Girder);
    }

    /// <summary>The end of the port: a striped barrier with a red light.</summary>
    static void Edge(Pen p)
    {
        p.ORoundRect(20, 0, 20, 70, 4, Paint.Rgb(0xEDEDF5), 3, Paint.Ink);
        for (int i = 0; i < 3; i++) p.Rect(20, 10 + i * 20, 20, 9, Warn);
        // The lamp's centre is 6 above the post's top at 70 and its radius is 7, so it overlaps
        // the post by a unit and looks fixed to it.
        p.OCircle(30, 76, 7, Warn, 3, Paint.Ink);
        p.Circle(28, 78, 2.5f, Paint.White);
    }

    static void Box(Pen p)
    {
        p.ORoundRect(4, 2, 92, 92, 8, Crate, 4, Paint.Ink);
        p.Rect(10, 44, 80, 8, CrateDark);
        p.Rect(44, 8, 8, 80, CrateDark);
        p.RoundRect(12, 70, 24, 12, 4, Paint.Alpha(Paint.White, 0.35f));
    }

    /// <summary>The lift: a soft blue column with rising rings.</summary>
    static void Lift(Pen p, double t)
    {
        p.RoundRect(6, 2, 88, 96, 14, Paint.Alpha(Glow, 0.35f));
        for (int i = 0; i < 3; i++)
        {
            // The rings climb 20 units per unit of t and wrap after 48, which takes 2.4. The wrap
            // length must stay the ring count times the spacing (3 * 16), or the gaps become
            // uneven. At t = 2 the rings stand at 66, 34 and 50. With a radius of 20 they reach
            // from 6 to 94, inside the column. t must not be negative, as % would then give a
            // negative remainder.
            float y = 26 + (float)((t * 20 + i * 16) % 48);
            p.Ring(50, y, 20, 4, Paint.Alpha(Paint.White, 0.6f));
        }
        p.Tri(38, 60, 62, 60, 50, 78, Paint.Alpha(Paint.White, 0.7f));
    }

    // ---- helper robots ----

    enum HelperLook { Asleep, LowBattery, Broken, Happy }

    /// <summary>
    /// Draws one robot in four conditions: the look picks the colours, the hop and the face, while
    /// the rest is common to all. Wheels, body, head and visor come first because the face is
    /// painted on top of the visor.
    /// </summary>
    static void Helper(Pen p, HelperLook look, double t = 0)
    {
        var body = look == HelperLook.Broken ? Paint.Rgb(0xA9B4B8) : Body;
        var dark = look == HelperLook.Broken ? Paint.Rgb(0x6E787C) : BodyDark;
        // Abs turns the sine into bounces that never dip below the ground: 0 at t = 0, the full 4
        // units near t = 0.26, and back to 0 near 0.52. Every other look gets 0.
        float hop = look == HelperLook.Happy ? (float)Math.Abs(Math.Sin(t * 6)) * 4 : 0;
        // wheels and body
        p.OCircle(30, 10 + hop, 9, Paint.Rgb(0x444A5E), 3, Paint.Ink);
        p.OCircle(70, 10 + hop, 9, Paint.Rgb(0x444A5E), 3, Paint.Ink);
        p.ORoundRect(16, 14 + hop, 68, 44, 12, body, 4, Paint.Ink);
        p.RoundRect(24, 22 + hop, 52, 10, 5, dark);
        // head
        p.ORoundRect(22, 56 + hop, 56, 40, 14, body, 4, Paint.Ink);
        p.RLine(50, 96 + hop, 50, 106 + hop, 3, Paint.Ink);
        p.OCircle(50, 106 + hop, 4, look == HelperLook.Broken ? Paint.Rgb(0x888888) : Stripe, 2, Paint.Ink);
        p.RoundRect(28, 62 + hop, 44, 28, 10, Paint.Rgb(0x22304A));
        // The first three faces use fixed heights, which fits only because their hop is 0. A look
        // that starts to hop needs "+ hop" here too, or its face would stay behind while the head
        // moves.
        switch (look)
        {
            case HelperLook.Asleep:
                p.RLine(34, 76, 44, 76, 3, Glow);
                p.RLine(56, 76, 66, 76, 3, Glow);
                break;
            case HelperLook.LowBattery:
                p.RLine(34, 74, 44, 78, 3, Glow);
                p.RLine(56, 78, 66, 74, 3, Glow);
                p.ORoundRect(40, 30, 20, 12, 2, Paint.White, 2, Paint.Ink);
                p.Rect(42, 32, 5, 8, Warn);
                break;
            case HelperLook.Broken:
                p.RLine(34, 72, 42, 80, 3, Warn);
                p.RLine(34, 80, 42, 72, 3, Warn);
                p.RLine(58, 72, 66, 80, 3, Warn);
                p.RLine(58, 80, 66, 72, 3, Warn);
                // Two joined strokes make a crack across the body, turning at (34, 30).
                p.RLine(20, 40, 34, 30, 3, Paint.Ink);
                p.RLine(34, 30, 30, 22, 3, Paint.Ink);
                break;
            // Happy has no case of its own, so a new look without a case would also get this
            // smile. Angles run counter-clockwise from the right, so 200 to 340 passes through the
            // bottom of the circle and gives an upturned mouth.
            default:
                p.Circle(39, 78 + hop, 5, Glow);
                p.Circle(61, 78 + hop, 5, Glow);
                p.RArc(50, 70 + hop, 8, 200, 340, 3, Glow);
                break;
        }
    }

    static void Bubble(Pen p)
    {
        p.OEllipse(50, 46, 44, 30, Paint.White, 3, Paint.Ink);
        p.OPoly(Paint.White, 3, Paint.Ink, 40, 20, 54, 20, 46, 4);
        // Must come last: it paints out the ink along the tail's upper edge at y 20, so that
        // bubble and tail look like one shape.
        p.Rect(40, 18, 16, 6, Paint.White);
    }

    /// <summary>Asleep: a moon and "z z".</summary>
    static void SignSleep(Pen p)
    {
        p.OCircle(40, 40, 30, Paint.Rgb(0x6C7BD6), 3, Paint.Ink);
        p.Circle(52, 48, 22, Paint.Rgb(0xFFE88A));
        // Cuts the crescent by covering the yellow circle with one shifted right and up. Its
        // colour must stay equal to the disc's, or the cut shows as a circle of its own.
        p.Circle(62, 56, 18, Paint.Rgb(0x6C7BD6));
        p.RPath(4, Paint.White, 58, 22, 70, 22, 58, 10, 70, 10);
    }

    /// <summary>A low battery: a battery with one red bar.</summary>
    static void SignBattery(Pen p)
    {
        p.OCircle(40, 40, 32, Paint.White, 3, Paint.Ink);
        p.ORoundRect(18, 28, 40, 24, 4, Paint.White, 4, Paint.Ink);
        p.Rect(58, 34, 6, 12, Paint.Ink);
        // The charge bar is 9 wide in a case 40 wide, which is what makes the battery look nearly
        // empty.
        p.Rect(23, 33, 9, 14, Warn);
    }

    /// <summary>A breakdown: a spanner over a red gear.</summary>
    static void SignBroken(Pen p)
    {
        p.OCircle(40, 40, 32, Paint.White, 3, Paint.Ink);
        for (int i = 0; i < 8; i++)
        {
            // Eight teeth, 45 degrees apart and 18 from the centre. The hub of radius 16, drawn
            // afterwards, hides their inner parts and leaves about 8 units sticking out (18 + 6 -
            // 16).
            double a = i * Math.PI / 4;
            p.Circle(40 + (float)Math.Cos(a) * 18, 40 + (float)Math.Sin(a) * 18, 6, Warn);
        }
        p.OCircle(40, 40, 16, Warn, 3, Paint.Ink);
        p.Circle(40, 40, 6, Paint.White);
        p.RLine(22, 20, 58, 58, 6, Paint.Rgb(0x7D8799));
    }

    static void Smile(Pen p)
    {
        p.OCircle(40, 40, 32, Stripe, 3, Paint.Ink);
        p.Circle(29, 48, 4, Paint.Ink);
        p.Circle(51, 48, 4, Paint.Ink);
        p.RArc(40, 38, 16, 200, 340, 4, Paint.Ink);
    }

    // ---- the rocket ----

    static void Rocket(Pen p, bool fire, double t)
    {
        // The flames go first so that the fins and hull cover their flat upper ends at y 22.
        if (fire)
        {
            // Flicker of 3 units either way, about every 0.31 of t. The outer tip moves between 1
            // and 7, so it stays inside the picture, and the inner one keeps 6 above it because
            // both use the same f.
            float f = (float)(Math.Sin(t * 20) * 3);
            p.Poly(Paint.Rgb(0xFF8A2A), 32, 22, 68, 22, 50, 4 + f);
            p.Poly(Stripe, 40, 22, 60, 22, 50, 10 + f);
        }
        // fins, body, window, nose
        p.OPoly(Warn, 4, Paint.Ink, 20, 20, 30, 60, 30, 30);
        p.OPoly(Warn, 4, Paint.Ink, 80, 20, 70, 30, 70, 60);
        // Drawn after the fins, whose inner edges at x 30 and 70 lie inside the hull (28 to 72)
        // and are hidden by it.
        p.ORoundRect(28, 20, 44, 120, 18, Paint.Rgb(0xEDEDF5), 4, Paint.Ink);
        p.OPoly(Warn, 4, Paint.Ink, 28, 132, 72, 132, 50, 182);
        p.OCircle(50, 104, 12, Glow, 4, Paint.Ink);
        p.Circle(46, 108, 4, Paint.White);
        p.ORoundRect(38, 24, 24, 40, 6, Paint.Rgb(0x56678C), 3, Paint.Ink);
        p.Rect(28, 70, 44, 6, Stripe);
    }

    // ---- the sky and scenery ----

    static void Background(Pen p)
    {
        p.Gradient(0, 0, 320, 180, SkyTop, SkyLow);
        p.Circle(250, 130, 18, Paint.Alpha(Paint.White, 0.85f));
        foreach (var (x, y) in new[] { (30f, 160f), (80f, 140f), (150f, 165f), (210f, 150f), (300f, 168f), (120f, 120f) })
            p.Circle(x, y, 1.5f, Paint.White);
        var heights = new[] { 40, 62, 48, 80, 36, 70, 54, 90, 44, 66, 38, 74, 50 };
        for (int i = 0; i < heights.Length; i++)
        {
            // Towers are 22 wide at steps of 25, which leaves gaps of 3. The 13 heights reach from
            // x -4 to 318; fewer entries would leave the right side of the sky without towers.
            float x = i * 25 - 4, h = heights[i];
            p.Rect(x, 0, 22, h, City);
            // k counts through two columns (k % 2) and two rows (k / 2) of windows, measured down
            // from the roof. For the lowest tower, 36 high, the rows start at 22 and 6, still
            // above the ground.
            for (int k = 0; k < 4; k++) p.Rect(x + 4 + (k % 2) * 8, h - 14 - (k / 2) * 16, 5, 7, Paint.Alpha(Stripe, 0.7f));
        }
        // A nearer, darker row in front of the towers. The remainder gives uneven heights from 22
        // to 39 that are the same on every draw: 22, 29, 36, 25 and so on. The last block runs
        // over the right edge, so no gap is left there.
        for (int i = 0; i < 16; i++) p.Rect(i * 21, 0, 18, 22 + (i * 7) % 18, CityDark);
    }

    static void Lamp(Pen p, double t)
    {
        p.Rect(17, 0, 6, 100, Girder);
        p.ORoundRect(6, 96, 28, 18, 6, Girder, 3, Paint.Ink);
        // Opacity swings between 0.6 and 1, so the lamp dims but never goes out. One swing takes
        // about 1.57 of t.
        float a = 0.6f + 0.4f * (float)Math.Abs(Math.Sin(t * 2));
        p.Circle(20, 105, 7, Paint.Alpha(Stripe, a));
    }

    static void Antenna(Pen p)
    {
        p.OPoly(Girder, 3, Paint.Ink, 20, 0, 40, 0, 32, 80, 28, 80);
        // The dish reaches down to y 78 and so covers the mast's top at 80.
        p.OEllipse(30, 90, 26, 12, Paint.Rgb(0xEDEDF5), 3, Paint.Ink);
        p.RLine(30, 90, 30, 112, 3, Paint.Ink);
        p.Circle(30, 114, 4, Warn);
    }

    static void Tank(Pen p)
    {
        p.ORoundRect(6, 4, 78, 64, 24, Paint.Rgb(0xD8DDE8), 4, Paint.Ink);
        p.Rect(6, 30, 78, 10, Warn);
        p.Rect(20, 68, 8, 8, Girder);
        p.Rect(62, 68, 8, 8, Girder);
    }

    static void Flag(Pen p)
    {
        p.Rect(8, 0, 5, 108, Girder);
        // The pennant starts at x 13, exactly where the pole (8 to 13) ends, so moving or widening
        // the pole means moving these points too.
        p.OPoly(Stripe, 3, Paint.Ink, 13, 104, 56, 92, 13, 78);
    }
}
