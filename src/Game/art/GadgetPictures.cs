namespace RoboSteps.Game.Art;

/// <summary>
/// The moving scenery of the factory, the mine and space: the overhead rail with its trolley, hook and ore bucket,
/// gears, a valve wheel, a turning warning light, a chimney with its smoke puff, ore stones on their track, the
/// crane's coloured lamps, a satellite with its blinking light, an asteroid and a dust cloud.
/// </summary>
internal static class GadgetPictures
{
    static readonly Color Steel = Paint.Rgb(0x8A94A8), SteelDark = Paint.Rgb(0x586178), SteelLight = Paint.Rgb(0xC3CADA);
    static readonly Color Hazard = Paint.Rgb(0xFFC928), Rust = Paint.Rgb(0xB8663A);
    static readonly Color Ore = Paint.Rgb(0x6A5A58), OreDark = Paint.Rgb(0x43383A), Panel = Paint.Rgb(0x3E78D6);

    /// <summary>The three lamp colours a crane may get.</summary>
    public static readonly string[] Lamps = { "gadget_lamp_red", "gadget_lamp_green", "gadget_lamp_blue" };
    static readonly Color[] LampColours = { Paint.Red, Paint.Green, Paint.Rgb(0x3FA4F2) };

    public static void Register(PictureSet set)
    {
        set.Add("gadget_rail", 200, 24, 0.5f, Rail);
        set.Add("gadget_trolley", 80, 50, 0.9f, Trolley);
        set.Add("gadget_hook", 50, 70, 0.9f, Hook);
        set.Add("gadget_bucket", 80, 70, 1.1f, Bucket);
        set.Add("gadget_gear", 100, 100, 1.6f, Gear);
        set.Add("gadget_valve", 80, 80, 1f, Valve);
        set.Add("gadget_beacon", 60, 60, 0.9f, Beacon);
        set.Add("gadget_chimney", 60, 140, 2.6f, Chimney);
        set.Add("gadget_smoke", 60, 60, 0.6f, p => { p.Circle(30, 30, 28, Paint.Alpha(Paint.Rgb(0xE4E6EE), 0.85f)); p.Circle(22, 38, 14, Paint.Alpha(Paint.White, 0.6f)); });
        set.Add("gadget_ore", 60, 50, 0.8f, OreStone);
        set.Add("gadget_track", 180, 20, 0.35f, Track);
        for (int i = 0; i < Lamps.Length; i++)
        {
            var c = LampColours[i];
            set.Add(Lamps[i], 40, 40, 0.45f, p => { p.OCircle(20, 20, 16, c, 3, Paint.Ink); p.Circle(15, 25, 5, Paint.Alpha(Paint.White, 0.7f)); });
        }
        for (int k = 0; k < 4; k++)
        {
            int piece = k;
            set.Add("gadget_rock" + k, 50, 50, 0.6f, p => RockPiece(p, piece));
        }
        set.Add("gadget_satellite", 160, 80, 1.6f, Satellite);
        set.Add("gadget_satellite_light", 20, 20, 0.25f, p => p.Circle(10, 10, 8, Paint.Red));
        set.Add("gadget_asteroid", 80, 70, 1.3f, Asteroid);
        set.Add("gadget_dust", 160, 80, 2.4f, p => { p.Ellipse(80, 40, 76, 30, Paint.Alpha(Paint.Rgb(0xB79CF2), 0.35f)); p.Ellipse(60, 46, 40, 18, Paint.Alpha(Paint.White, 0.2f)); });
    }

    /// <summary>An I-beam with hazard stripes on its lower flange.</summary>
    static void Rail(Pen p)
    {
        p.Rect(0, 0, 200, 24, SteelDark);
        p.Rect(0, 4, 200, 16, Steel);
        p.Rect(0, 16, 200, 3, SteelLight);
        for (int x = 0; x < 190; x += 20) p.Poly(Hazard, x, 0, x + 8, 0, x + 12, 4, x + 4, 4);
    }

    /// <summary>A trolley: a box with two wheels on top that run on the rail.</summary>
    static void Trolley(Pen p)
    {
        p.ORoundRect(8, 4, 64, 30, 6, Hazard, 3, Paint.Ink);
        p.OCircle(22, 40, 9, SteelDark, 3, Paint.Ink);
        p.OCircle(58, 40, 9, SteelDark, 3, Paint.Ink);
        p.Rect(36, 0, 8, 6, SteelDark);
    }

    static void Hook(Pen p)
    {
        p.ORoundRect(15, 48, 20, 20, 4, Hazard, 3, Paint.Ink);
        p.Rect(22, 30, 6, 20, SteelDark);
        p.RArc(25, 20, 14, 180, 360, 7, Steel);
        p.Line(39, 20, 39, 28, 7, Steel);
    }

    static void Bucket(Pen p)
    {
        p.RArc(40, 50, 26, 0, 180, 4, SteelDark);
        p.OPoly(Rust, 3, Paint.Ink, 6, 46, 74, 46, 64, 4, 16, 4);
        p.Circle(28, 50, 9, Ore);
        p.Circle(46, 52, 10, OreDark);
        p.Circle(38, 50, 4, Paint.Gold);
    }

    static void Gear(Pen p)
    {
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5f;
            var (s, c) = MathF.SinCos(a);
            p.At(50 + 40 * c, 50 + 40 * s, 1f, a * 180f / MathF.PI).RoundRect(-9, -8, 18, 16, 3, SteelDark);
        }
        p.OCircle(50, 50, 38, Steel, 3, SteelDark);
        p.OCircle(50, 50, 12, SteelLight, 3, SteelDark);
        for (int i = 0; i < 4; i++) p.At(50, 50, 1f, 45 + i * 90).Circle(0, 24, 6, SteelDark);
    }

    static void Valve(Pen p)
    {
        p.Ring(40, 40, 30, 7, Paint.Red);
        p.Line(12, 40, 68, 40, 6, Paint.RedDark);
        p.Line(40, 12, 40, 68, 6, Paint.RedDark);
        p.OCircle(40, 40, 9, SteelLight, 3, Paint.Ink);
    }

    /// <summary>A warning light whose lit half points one way, so a turn shows.</summary>
    static void Beacon(Pen p)
    {
        p.OCircle(30, 30, 26, SteelDark, 3, Paint.Ink);
        p.Poly(Hazard, 30, 30, 54, 30, 48, 46, 30, 54, 12, 46, 6, 30);
        p.Circle(30, 30, 8, Paint.White);
    }

    static void Chimney(Pen p)
    {
        p.ORoundRect(10, 0, 40, 128, 4, Rust, 3, Paint.Ink);
        p.ORoundRect(4, 120, 52, 18, 4, SteelDark, 3, Paint.Ink);
        for (int y = 20; y < 120; y += 24) p.Rect(10, y, 40, 3, Paint.Alpha(Paint.Ink, 0.35f));
    }

    static void OreStone(Pen p)
    {
        p.OPoly(Ore, 3, Paint.Ink, 6, 10, 20, 2, 44, 4, 56, 18, 50, 40, 26, 46, 8, 34);
        p.Circle(22, 24, 4, Paint.Gold);
        p.Circle(38, 30, 3, Paint.GoldLight);
        p.Circle(40, 14, 3, Paint.Gold);
    }

    /// <summary>The track the ore stones ride on: a rail with sleepers.</summary>
    static void Track(Pen p)
    {
        for (int x = 3; x < 176; x += 12) p.Rect(x, 0, 5, 10, Paint.Rgb(0x7E4B22));
        p.Rect(0, 10, 180, 6, SteelDark);
        p.Rect(0, 14, 180, 2, SteelLight);
    }

    /// <summary>
    /// A quarter of a round boulder (0 bottom left, 1 bottom right, 2 top left, 3 top right): the boulder's middle is
    /// the piece's inner corner, so four pieces side by side make one rock with cracks between them.
    /// </summary>
    static void RockPiece(Pen p, int k)
    {
        float cx = k % 2 == 0 ? 50 : 0, cy = k / 2 == 0 ? 50 : 0;
        float from = k switch { 0 => 180f, 1 => 270f, 2 => 90f, _ => 0f };
        var outline = new List<Vector2> { new(cx, cy) };
        for (int i = 0; i <= 12; i++)
        {
            var (sin, cos) = MathF.SinCos((from + i * 7.5f) * MathF.PI / 180f);
            outline.Add(new Vector2(cx + 46f * cos, cy + 46f * sin));
        }
        p.OPolyPoints(Paint.Rgb(0x8C8A9E), 3, Paint.Ink, outline);
        p.Circle(cx + (k % 2 == 0 ? -22 : 22), cy + (k / 2 == 0 ? -18 : 20), 6, Paint.Rgb(0x6E6C80));
        p.Circle(cx + (k % 2 == 0 ? -12 : 14), cy + (k / 2 == 0 ? -32 : 10), 3, Paint.Rgb(0xB4B2C4));
    }

    static void Satellite(Pen p)
    {
        p.Line(30, 40, 130, 40, 4, SteelDark);
        foreach (float x in new[] { 4f, 110f })
        {
            p.ORoundRect(x, 22, 46, 36, 3, Panel, 3, Paint.Ink);
            p.Line(x + 23, 24, x + 23, 56, 2, Paint.Alpha(Paint.White, 0.5f));
        }
        p.ORoundRect(58, 20, 44, 40, 8, SteelLight, 3, Paint.Ink);
        p.RArc(80, 64, 12, 0, 180, 3, Paint.Ink);
        p.Line(80, 60, 80, 76, 3, Paint.Ink);
    }

    static void Asteroid(Pen p)
    {
        p.OPoly(Paint.Rgb(0x7A6E86), 3, Paint.Ink, 8, 24, 24, 6, 52, 4, 74, 22, 70, 52, 44, 66, 14, 54);
        p.Circle(30, 34, 8, Paint.Rgb(0x5B5168));
        p.Circle(52, 22, 5, Paint.Rgb(0x5B5168));
        p.Circle(54, 48, 6, Paint.Rgb(0x5B5168));
    }
}
