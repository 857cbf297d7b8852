namespace RoboSteps.Game.Art;

/// <summary>
/// The mine of the fourth theme: the tunnel floor of a cell the robot can drive on, the solid rock wall of the
/// cells outside the area, the pieces of a drillable stone, the mine cart in the way, the treasure box (closed and
/// open), the cave behind everything, and mine scenery (lanterns, crystals, beams, rails, a pickaxe).
/// </summary>
internal static class Theme4Pictures
{
    const float Cell = 2.8f;

    static readonly Color Earth = Paint.Rgb(0x6B4A33), EarthDark = Paint.Rgb(0x4A3122), EarthLight = Paint.Rgb(0x8E6848);
    static readonly Color Rock = Paint.Rgb(0x5C5A6E), RockDark = Paint.Rgb(0x3B394A), RockLight = Paint.Rgb(0x85839A);
    static readonly Color Stone = Paint.Rgb(0xA48D72), StoneDark = Paint.Rgb(0x6E5A45), StoneLight = Paint.Rgb(0xD2BC9C);
    static readonly Color Iron = Paint.Rgb(0x7D8799), IronDark = Paint.Rgb(0x4C5566);
    static readonly Color Wood = Paint.Rgb(0xB9773F), WoodDark = Paint.Rgb(0x7E4B22);

    public static void Register(PictureSet set)
    {
        set.Add("t4_floor", 100, 100, Cell, Floor);
        set.Add("t4_wall", 100, 100, Cell, Wall);
        set.Add("t4_stone", 100, 100, Cell, WholeStone);
        for (int i = 0; i < 6; i++)
        {
            int k = i;
            set.Add("t4_stone_piece" + i, 50, 50, Cell / 2f, p => StonePiece(p, k));
        }
        set.Add("t4_cart", 100, 100, Cell, Cart);
        set.Add("t4_crate", 100, 100, Cell, Crate);
        set.Add("t4_chest", 100, 100, Cell, p => Chest(p, false));
        set.Add("t4_chest_open", 100, 100, Cell, p => Chest(p, true));
        set.AddAnimated("t4_bg", 320, 180, 22.5f, Background);
        set.AddAnimated("t4_lantern", 50, 80, 1.4f, Lantern);
        set.Add("t4_crystal", 70, 70, 1.3f, Crystal);
        set.Add("t4_beam", 100, 100, Cell, Beam);
        set.Add("t4_rail", 100, 30, 0.8f, Rail);
        set.Add("t4_pickaxe", 80, 80, 1.2f, Pickaxe);
        set.Add("t4_dust", 20, 20, 0.3f, p => p.Circle(10, 10, 8, Paint.Alpha(StoneLight, 0.9f)));
    }

    // ---- cells ----

    /// <summary>The tunnel: dark earth with a few pebbles, a lighter floor strip at the bottom.</summary>
    static void Floor(Pen p)
    {
        p.Rect(0, 0, 100, 100, EarthDark);
        p.Rect(2, 2, 96, 96, Earth);
        p.Rect(0, 0, 100, 14, EarthLight);
        p.Rect(0, 14, 100, 2, EarthDark);
        foreach (var (x, y, r) in new[] { (20f, 60f, 3f), (70f, 40f, 2.5f), (48f, 80f, 2f), (84f, 76f, 3f), (30f, 30f, 2f) })
            p.Circle(x, y, r, Paint.Alpha(EarthDark, 0.7f));
    }

    /// <summary>Solid rock: the end of the tunnel, where nothing can drive.</summary>
    static void Wall(Pen p)
    {
        p.Rect(0, 0, 100, 100, RockDark);
        foreach (var (x, y, w, h) in new[] { (4f, 56f, 44f, 40f), (52f, 60f, 44f, 36f), (4f, 6f, 30f, 46f), (38f, 4f, 58f, 50f) })
            p.ORoundRect(x, y, w, h, 10, Rock, 3, Paint.Alpha(Paint.Ink, 0.6f));
        p.RoundRect(10, 80, 20, 8, 4, Paint.Alpha(RockLight, 0.6f));
        p.RoundRect(46, 36, 24, 8, 4, Paint.Alpha(RockLight, 0.6f));
    }

    static void WholeStone(Pen p)
    {
        p.OPoly(Stone, 4, Paint.Ink, 12, 10, 88, 10, 94, 52, 76, 90, 26, 92, 6, 50);
        p.Poly(StoneLight, 26, 80, 50, 86, 44, 70, 22, 66);
        p.RLine(30, 20, 50, 50, 3, StoneDark);
        p.RLine(50, 50, 76, 38, 3, StoneDark);
    }

    /// <summary>One of the six pieces of a stone group (two columns of three), each a chunk with a crack line.</summary>
    static void StonePiece(Pen p, int k)
    {
        var c = k % 2 == 0 ? Stone : Paint.Dark(Stone, 0.08f);
        p.OPoly(c, 3, Paint.Ink, 4, 6, 46, 4, 47, 44, 6, 46);
        p.Poly(Paint.Alpha(StoneLight, 0.8f), 10, 38, 26, 40, 22, 32, 10, 30);
        p.RLine(12 + k * 3, 14, 36, 24 + k * 2, 2, StoneDark);
    }

    /// <summary>A mine cart on its wheels, full of ore.</summary>
    static void Cart(Pen p)
    {
        p.Ellipse(50, 74, 34, 14, RockDark);
        p.Circle(36, 72, 6, RockLight);
        p.Circle(58, 76, 7, Rock);
        p.OPoly(Iron, 4, Paint.Ink, 8, 78, 92, 78, 82, 26, 18, 26);
        p.Rect(14, 50, 72, 4, IronDark);
        p.OCircle(28, 20, 11, IronDark, 4, Paint.Ink);
        p.OCircle(72, 20, 11, IronDark, 4, Paint.Ink);
        p.Circle(28, 20, 4, Iron);
        p.Circle(72, 20, 4, Iron);
    }

    static void Crate(Pen p)
    {
        p.ORoundRect(6, 4, 88, 88, 6, Wood, 4, Paint.Ink);
        p.Rect(6, 44, 88, 6, WoodDark);
        p.RLine(12, 10, 88, 86, 6, WoodDark);
    }

    /// <summary>The treasure box: a wooden chest with gold bands; open, the lid stands up over gold coins and a gem.</summary>
    static void Chest(Pen p, bool open)
    {
        p.ORoundRect(10, 6, 80, 46, 6, Wood, 4, Paint.Ink);
        p.Rect(10, 22, 80, 6, Paint.GoldDark);
        p.Rect(44, 6, 12, 46, Paint.Gold);
        if (!open)
        {
            p.ORoundRect(8, 50, 84, 30, 14, Paint.Dark(Wood, 0.1f), 4, Paint.Ink);
            p.Rect(44, 50, 12, 30, Paint.Gold);
            p.ORoundRect(42, 40, 16, 16, 4, Paint.GoldLight, 3, Paint.Ink);
            return;
        }
        p.ORoundRect(12, 70, 76, 26, 10, Paint.Dark(Wood, 0.2f), 4, Paint.Ink);
        foreach (var (x, y) in new[] { (26f, 56f), (40f, 60f), (54f, 57f), (68f, 60f), (33f, 64f), (60f, 66f) })
            p.OCircle(x, y, 7, Paint.Gold, 2, Paint.GoldDark);
        p.OPoly(Paint.Pink, 2, Paint.Ink, 46, 62, 54, 62, 58, 70, 50, 78, 42, 70);
        foreach (var (x, y) in new[] { (20f, 84f), (80f, 86f), (50f, 92f) })
            p.Circle(x, y, 2.5f, Paint.GoldLight);
    }

    // ---- the cave and its scenery ----

    static void Background(Pen p, double t)
    {
        p.Gradient(0, 0, 320, 180, Paint.Rgb(0x2D2338), Paint.Rgb(0x14101C));
        foreach (var (x, y, r) in new[] { (30f, 150f, 26f), (120f, 164f, 34f), (220f, 156f, 28f), (300f, 166f, 30f), (70f, 20f, 30f), (250f, 14f, 34f) })
            p.Circle(x, y, r, Paint.Alpha(Rock, 0.35f));
        for (int i = 0; i < 14; i++)
        {
            float x = 12 + i * 23, y = 40 + (i * 37) % 100;
            float glow = 0.35f + 0.35f * Paint.Pulse(t, 3.0, i * 0.37);
            p.Circle(x, y, 2.2f, Paint.Alpha(Paint.Rgb(0x9FE8FF), glow));
        }
    }

    static void Lantern(Pen p, double t)
    {
        float glow = 0.35f + 0.15f * Paint.Pulse(t, 1.6);
        p.Circle(25, 36, 22, Paint.Alpha(Paint.GoldLight, glow));
        p.RLine(25, 78, 25, 62, 3, IronDark);
        p.ORoundRect(13, 20, 24, 40, 6, Paint.Alpha(Paint.GoldLight, 0.9f), 3, Paint.Ink);
        p.Rect(11, 56, 28, 6, IronDark);
        p.Rect(11, 16, 28, 6, IronDark);
        p.Circle(25, 38, 6, Paint.Gold);
    }

    static void Crystal(Pen p)
    {
        p.OPoly(Paint.Rgb(0x7FD8FF), 3, Paint.Ink, 20, 6, 36, 6, 42, 50, 28, 66, 14, 50);
        p.OPoly(Paint.Rgb(0xB78CFF), 3, Paint.Ink, 40, 6, 56, 6, 62, 36, 50, 48, 38, 36);
        p.Poly(Paint.Alpha(Paint.White, 0.6f), 24, 50, 28, 58, 30, 20, 26, 16);
    }

    /// <summary>A timber frame propping the tunnel (two posts and a lintel), drawn behind the cells.</summary>
    static void Beam(Pen p)
    {
        p.ORoundRect(6, 0, 12, 96, 3, Wood, 3, Paint.Ink);
        p.ORoundRect(82, 0, 12, 96, 3, Wood, 3, Paint.Ink);
        p.ORoundRect(0, 84, 100, 14, 3, WoodDark, 3, Paint.Ink);
    }

    static void Rail(Pen p)
    {
        for (int i = 0; i < 5; i++) p.Rect(4 + i * 20, 4, 10, 14, WoodDark);
        p.Rect(0, 16, 100, 4, IronDark);
        p.Rect(0, 6, 100, 3, IronDark);
    }

    static void Pickaxe(Pen p)
    {
        p.RLine(20, 10, 60, 62, 7, WoodDark);
        p.RLine(20, 10, 60, 62, 4, Wood);
        p.OPoly(Iron, 3, Paint.Ink, 26, 64, 82, 56, 84, 64, 28, 76);
    }
}
