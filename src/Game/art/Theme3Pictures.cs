namespace RoboSteps.Game.Art;

/// <summary>
/// The water world of the third theme: wooden docks over the sea (one 2.8-unit cell each) on stone pillars, a
/// low roof, barrels in the way, the glass energy box the robot shoots, the glowing goal pad, the machine with
/// its lamps and light streaks, the sky behind everything (the sea in front of it is the level's water), and
/// seaside scenery. The robot of this theme ("robot3_" + skin + "_" + pose) is the player robot facing right.
/// </summary>
internal static class Theme3Pictures
{
    const float Cell = 2.8f;
    const float RobotWorld = 2.4f;
    static ThemePalette P => ThemePalette.For(3);

    static readonly Color Wood = Paint.Rgb(0xC98B4E), WoodDark = Paint.Rgb(0x8E5A2C), WoodLight = Paint.Rgb(0xE6AE6E);
    static readonly Color Stone = Paint.Rgb(0x8FA6B8), StoneDark = Paint.Rgb(0x5F7A90);
    static readonly Color Sea = Paint.Rgb(0x1F86D1), SeaDeep = Paint.Rgb(0x0F4F8F), Foam = Paint.Rgb(0xDDF6FF);
    static readonly Color Energy = Paint.Rgb(0xFF9E2C), EnergyLight = Paint.Rgb(0xFFE27A);

    public static void Register(PictureSet set)
    {
        set.Add("t3_ground", 100, 100, Cell, Dock);
        set.Add("t3_ground_inner", 100, 100, Cell, Pillar);
        set.Add("t3_ceiling", 100, 100, Cell, Roof);
        set.Add("t3_box_crate", 100, 100, Cell, Crate);
        set.Add("t3_box_barrel", 100, 100, Cell, Barrel);
        set.AddAnimated("t3_edge", 100, 100, Cell, Edge);
        set.Add("t3_energy", 100, 100, Cell * 0.8f, EnergyCube);
        set.AddAnimated("t3_goal", 100, 140, Cell * 1.4f, Goal);
        set.Add("t3_bg", 320, 180, 22.5f, Background);
        set.Add("t3_machine", 120, 200, 5.6f, Machine);
        set.Add("t3_lamp_red", 40, 40, 0.5f, p => Lamp(p, Paint.Red));
        set.Add("t3_lamp_green", 40, 40, 0.5f, p => Lamp(p, Paint.Green));
        set.Add("t3_light", 40, 100, 1.2f, LightStreak);
        set.Add("t3_seaweed", 60, 120, 2.2f, Seaweed);
        set.Add("t3_coral", 100, 80, 1.6f, Coral);
        set.Add("t3_shell", 60, 50, 0.8f, Shell);
        set.Add("t3_buoy", 80, 110, 1.8f, Buoy);
        set.Add("t3_starfish", 60, 60, 0.9f, Starfish);
        set.Add("t3_cloud", 160, 90, 2.6f, Cloud);
        set.Add("t3_palm", 120, 180, 4.4f, Palm);
        foreach (RobotSkin skin in RobotSkin.All)
        {
            set.Add("robot3_" + skin.Name, 100, 130, RobotWorld, p => RobotPictures.Robot(p.Mirrored(50), skin, RobotPose.Idle));
            foreach (RobotPose pose in RobotPose.All)
                set.Add("robot3_" + skin.Name + "_" + pose.Name, 100, 130, RobotWorld, p => RobotPictures.Robot(p.Mirrored(50), skin, pose));
        }
    }

    // ---- docks, pillars, roof, barrels ----

    static void Dock(Pen p)
    {
        // The deck: three planks along the top, outlined, on a beam.
        p.Rect(0, 62, 100, 38, Paint.Ink);
        p.Rect(0, 66, 100, 30, Wood);
        for (int i = 0; i < 3; i++) p.Rect(0, 68 + i * 9, 100, 2.2f, Paint.Alpha(WoodLight, 0.8f));
        foreach (float x in new[] { 16f, 50f, 84f })
        {
            p.Circle(x, 90, 2.4f, WoodDark);
            p.Circle(x, 72, 2.4f, WoodDark);
        }
        p.Rect(0, 96, 100, 4, WoodDark);
        // The beam and the top of the stone pillar under it.
        p.Rect(8, 40, 84, 24, Paint.Ink);
        p.Rect(12, 44, 76, 20, Stone);
        p.Rect(12, 58, 76, 4, Paint.Light(Stone, 0.2f));
        p.Ellipse(34, 50, 7, 3.5f, StoneDark);
        p.Ellipse(66, 52, 5, 2.5f, StoneDark);
        // Sea around the pillar.
        p.Rect(0, 0, 8, 40, Paint.Alpha(Sea, 0.6f));
        p.Rect(92, 0, 8, 40, Paint.Alpha(Sea, 0.6f));
        p.Rect(8, 0, 84, 44, Paint.Ink);
        p.Rect(12, 0, 76, 44, Stone);
        p.Rect(12, 18, 76, 5, Paint.Alpha(Foam, 0.45f));
    }

    static void Pillar(Pen p)
    {
        p.Rect(0, 0, 100, 100, Paint.Alpha(Sea, 0.55f));
        p.Rect(8, 0, 84, 100, Paint.Ink);
        p.Rect(12, 0, 76, 100, Stone);
        p.Rect(12, 62, 76, 4, Paint.Alpha(StoneDark, 0.7f));
        p.Rect(12, 26, 76, 4, Paint.Alpha(StoneDark, 0.7f));
        p.Ellipse(40, 80, 8, 4, StoneDark);
        p.Ellipse(64, 44, 6, 3, StoneDark);
        p.Ellipse(30, 12, 5, 3, Paint.Rgb(0x5BB36A));
        p.Ellipse(70, 8, 7, 3.5f, Paint.Rgb(0x5BB36A));
    }

    static void Roof(Pen p)
    {
        // A striped awning hanging from a beam: the robot's head bumps into it.
        p.Rect(0, 82, 100, 18, Paint.Ink);
        p.Rect(0, 86, 100, 10, WoodDark);
        p.Rect(0, 50, 100, 34, Paint.Ink);
        for (int i = 0; i < 5; i++) p.Rect(i * 20, 54, 20, 30, i % 2 == 0 ? Paint.Red : Paint.Cream);
        for (int i = 0; i < 5; i++)
        {
            p.Circle(10 + i * 20, 54, 10.5f, Paint.Ink);
            p.Circle(10 + i * 20, 54, 7.5f, i % 2 == 0 ? Paint.Red : Paint.Cream);
        }
        p.Rect(0, 78, 100, 3, Paint.Alpha(Paint.White, 0.35f));
    }

    /// <summary>A sturdy cargo crate filling its cell: stacked, crates make the quay's walls and steps.</summary>
    static void Crate(Pen p)
    {
        p.Rect(0, 0, 100, 100, Paint.Ink);
        p.Rect(4, 4, 92, 92, Wood);
        p.Rect(4, 4, 92, 12, WoodDark);
        p.Rect(4, 84, 92, 12, WoodDark);
        p.Rect(4, 4, 12, 92, WoodDark);
        p.Rect(84, 4, 12, 92, WoodDark);
        // the cross brace
        p.Poly(Paint.Ink, 14, 20, 24, 14, 86, 80, 76, 86);
        p.Poly(WoodLight, 17, 20, 23, 17, 83, 80, 77, 83);
        foreach (var (x, y) in new[] { (10f, 10f), (90f, 10f), (10f, 90f), (90f, 90f) })
            p.OCircle(x, y, 4.5f, Paint.Steel, 2, Paint.Ink);
    }

    /// <summary>The end of the quay: open water with a warning buoy, where a robot would fall into the sea.</summary>
    static void Edge(Pen p, double t)
    {
        float bob = 3f * MathF.Sin((float)t * 2f);
        for (int i = 0; i < 3; i++) p.RArc(18 + i * 32, 30, 12, 20, 160, 3, Paint.Alpha(Foam, 0.9f));
        p.OEllipse(50, 34, 26, 6, Paint.Alpha(Foam, 0.6f), 0, Paint.Ink);
        Pen b = p.At(0, bob - 8);
        b.ORoundRect(38, 40, 24, 40, 10, Paint.Red, 4, Paint.Ink);
        b.Rect(40, 56, 20, 9, Paint.White);
        b.Rect(47, 80, 6, 12, Paint.Ink);
        b.OCircle(50, 94, 5, Paint.GoldLight, 2.5f, Paint.Ink);
    }

    static void Barrel(Pen p)
    {
        p.ORoundRect(14, 2, 72, 90, 18, WoodDark, 4, Paint.Ink);
        p.RoundRect(22, 6, 56, 82, 14, Wood);
        foreach (float y in new[] { 18f, 74f })
        {
            p.Rect(14, y - 4, 72, 9, Paint.Ink);
            p.Rect(16, y - 2, 68, 5, Paint.SteelDark);
        }
        p.Rect(36, 10, 4, 76, Paint.Alpha(WoodLight, 0.7f));
        p.Rect(58, 10, 3, 76, Paint.Alpha(WoodDark, 0.6f));
        p.OEllipse(50, 92, 34, 6, WoodLight, 3, Paint.Ink);
    }

    // ---- the energy box and the goal ----

    static void EnergyCube(Pen p)
    {
        p.ORoundRect(4, 4, 92, 92, 14, Paint.Rgb(0x9FE7FF, 0.85f), 5, Paint.Ink);
        p.RoundRect(12, 12, 76, 76, 10, Paint.Rgb(0xCFF6FF, 0.8f));
        p.Circle(50, 50, 26, Paint.Alpha(Energy, 0.45f));
        // A lightning bolt of energy inside the glass.
        p.RPath(12, Energy, 58, 82, 40, 50, 60, 52, 42, 18);
        p.RPath(5, EnergyLight, 58, 82, 40, 50, 60, 52, 42, 18);
        p.Poly(Paint.Alpha(Paint.White, 0.7f), 16, 84, 34, 84, 16, 66);
    }

    static void Goal(Pen p, double t)
    {
        float k = 0.5f + 0.5f * MathF.Sin((float)t * 3f);
        // A beam of light rising from the pad, with arrows going up.
        p.Poly(Paint.Alpha(EnergyLight, 0.18f + 0.12f * k), 22, 24, 78, 24, 68, 140, 32, 140);
        for (int i = 0; i < 3; i++)
        {
            float y = 40 + ((float)(t * 30) + i * 30) % 90;
            float a = 1f - (y - 40) / 90f;
            p.RPath(6, Paint.Alpha(Paint.White, 0.7f * a), 38, y, 50, y + 12, 62, y);
        }
        // The pad.
        p.OEllipse(50, 18, 44, 14, Paint.Rgb(0x2D3E66), 4, Paint.Ink);
        p.Ellipse(50, 21, 34, 9, Paint.Alpha(Energy, 0.7f + 0.3f * k));
        p.Ellipse(50, 22, 22, 5, EnergyLight);
    }

    // ---- the machine ----

    static void Machine(Pen p)
    {
        // A tall water pump: a tank on legs with a window in which the light streaks run.
        p.Rect(22, 0, 12, 40, Paint.Ink);
        p.Rect(86, 0, 12, 40, Paint.Ink);
        p.Rect(25, 0, 6, 40, Paint.SteelDark);
        p.Rect(89, 0, 6, 40, Paint.SteelDark);
        p.ORoundRect(8, 30, 104, 150, 22, Paint.Steel, 5, Paint.Ink);
        p.RoundRect(16, 40, 88, 10, 5, Paint.Alpha(Paint.White, 0.35f));
        p.ORoundRect(30, 60, 60, 100, 12, SeaDeep, 4, Paint.Ink);
        p.Rect(36, 66, 48, 88, Paint.Alpha(Sea, 0.6f));
        p.ORoundRect(40, 176, 40, 20, 8, Paint.SteelDark, 4, Paint.Ink);
        p.OCircle(60, 186, 5, Energy, 2, Paint.Ink);
    }

    static void Lamp(Pen p, Color c)
    {
        p.OCircle(20, 20, 16, c, 4, Paint.Ink);
        p.Circle(15, 25, 5, Paint.Alpha(Paint.White, 0.6f));
    }

    static void LightStreak(Pen p)
    {
        p.RoundRect(8, 0, 24, 100, 12, Paint.Alpha(EnergyLight, 0.35f));
        p.RoundRect(14, 6, 12, 88, 6, Paint.Alpha(Paint.White, 0.7f));
    }

    // ---- the sky ----

    static void Background(Pen p)
    {
        // the sky only: the sea in front of it is the level's water (it moves with the world when the camera tours)
        p.Gradient(0, 0, 320, 180, P.SkyTop, P.SkyBottom);
        p.Circle(262, 156, 14, Paint.Alpha(Paint.GoldLight, 0.6f));
        p.Circle(262, 156, 10, Paint.GoldLight);
    }

    static void Cloud(Pen p)
    {
        foreach (var (x, y, r) in new[] { (40f, 40f, 24f), (74f, 52f, 30f), (110f, 42f, 24f), (132f, 36f, 16f) })
            p.Circle(x, y, r + 4, Paint.Alpha(Paint.Ink, 0.18f));
        foreach (var (x, y, r) in new[] { (40f, 40f, 24f), (74f, 52f, 30f), (110f, 42f, 24f), (132f, 36f, 16f) })
            p.Circle(x, y, r, Paint.White);
        p.Rect(24, 18, 116, 22, Paint.White);
    }

    // ---- seaside scenery ----

    static void Seaweed(Pen p)
    {
        Color leaf = Paint.Rgb(0x3FBF7F), leafDark = Paint.Rgb(0x2A8F5C);
        p.RPath(12, Paint.Ink, 30, 0, 22, 40, 36, 76, 26, 116);
        p.RPath(8, leaf, 30, 0, 22, 40, 36, 76, 26, 116);
        p.RPath(10, Paint.Ink, 40, 0, 48, 30, 38, 62, 46, 90);
        p.RPath(6, leafDark, 40, 0, 48, 30, 38, 62, 46, 90);
    }

    static void Coral(Pen p)
    {
        Color c = Paint.Rgb(0xFF7F8E);
        p.RPath(14, Paint.Ink, 50, 0, 50, 40, 30, 64);
        p.RPath(14, Paint.Ink, 50, 36, 72, 70);
        p.RPath(12, Paint.Ink, 48, 18, 20, 40);
        p.RPath(9, c, 50, 0, 50, 40, 30, 64);
        p.RPath(9, c, 50, 36, 72, 70);
        p.RPath(7, c, 48, 18, 20, 40);
        foreach (var (x, y) in new[] { (30f, 64f), (72f, 70f), (20f, 40f) }) p.OCircle(x, y, 6, Paint.Light(c, 0.2f), 2.5f, Paint.Ink);
    }

    static void Shell(Pen p)
    {
        p.OPoly(Paint.Rgb(0xFFC9A8), 3, Paint.Ink, 6, 8, 54, 8, 30, 46);
        p.OEllipse(30, 22, 24, 18, Paint.Rgb(0xFFD9BE), 3, Paint.Ink);
        foreach (float x in new[] { 20f, 30f, 40f }) p.RLine(30, 6, x, 38, 2.2f, Paint.Rgb(0xE59F7E));
    }

    static void Buoy(Pen p)
    {
        p.OEllipse(40, 20, 34, 12, Paint.Alpha(Sea, 0.7f), 0, Paint.Ink);
        p.ORoundRect(22, 14, 36, 60, 16, Paint.Red, 4, Paint.Ink);
        p.Rect(24, 36, 32, 14, Paint.White);
        p.Rect(36, 72, 8, 24, Paint.Ink);
        p.OCircle(40, 100, 8, Paint.GoldLight, 3, Paint.Ink);
    }

    static void Starfish(Pen p)
    {
        p.PolyPoints(Paint.Ink, Shapes.Star(30, 28, 28, 12, 5));
        p.PolyPoints(Paint.Orange, Shapes.Star(30, 28, 23, 9, 5));
        p.Circle(26, 30, 2.2f, Paint.Ink);
        p.Circle(34, 30, 2.2f, Paint.Ink);
    }

    static void Palm(Pen p)
    {
        Color trunk = Paint.Rgb(0xB07A45), leaf = Paint.Rgb(0x43B357), leafDark = Paint.Rgb(0x2F8A41);
        p.RPath(16, Paint.Ink, 56, 0, 60, 60, 70, 130);
        p.RPath(11, trunk, 56, 0, 60, 60, 70, 130);
        foreach (float y in new[] { 24f, 50f, 76f, 102f }) p.RLine(52, y, 66, y + 2, 2, Paint.Alpha(Paint.Ink, 0.35f));
        foreach (var (dx, dy, c) in new[] { (-46f, -22f, leafDark), (46f, -26f, leafDark), (-40f, 14f, leaf), (42f, 10f, leaf), (0f, 30f, leaf) })
        {
            p.RPath(16, Paint.Ink, 70, 132, 70 + dx * 0.5f, 132 + dy * 0.3f + 14, 70 + dx, 132 + dy);
            p.RPath(11, c, 70, 132, 70 + dx * 0.5f, 132 + dy * 0.3f + 14, 70 + dx, 132 + dy);
        }
        p.OCircle(64, 128, 6, Paint.Rgb(0x8A5A2C), 2.5f, Paint.Ink);
        p.OCircle(76, 126, 6, Paint.Rgb(0x8A5A2C), 2.5f, Paint.Ink);
    }
}
