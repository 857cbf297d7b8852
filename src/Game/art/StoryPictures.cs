/*
 * Registers eighteen small scenes with a picture set and paints each one on demand through the Pen
 * it is handed. Register turns a table of frame methods into numbered names, and each frame method
 * then builds its scene back to front: a full backdrop first, then the props, then the robot and
 * any glow or hearts, since later shapes cover earlier ones. Props that change between frames,
 * such as the machine, pond, rocks, houses and battery, take a flag that picks the troubled or the
 * solved look. Nothing is kept between frames, so scenes match only because they pass the same
 * positions and star seeds.
 */
namespace RoboSteps.Game.Art;

/// <summary>
/// The story frames "story_" + theme + "_" + frame (three per theme, 320 x 180): a problem, the robot
/// finding the theme's action block, the problem solved. The block the child will use floats over the
/// robot in the middle frame, so the story points at it without words.
/// </summary>
internal static class StoryPictures
{
    /// <summary>
    /// Picture units with y growing upwards: the ground fills 0 to 36, and props are placed
    /// relative to Floor so that they stand on it.
    /// </summary>
    const float W = 320, H = 180, Floor = 36;

    public static void Register(PictureSet set)
    {
        // The position in this table makes the name: row is theme, column is frame, both counted
        // from zero. Mine2 sits at [3][1] and so becomes "story_4_2"; moving an entry renames its
        // picture.
        Action<Pen>[][] frames =
        {
            new Action<Pen>[] { Garden1, Garden2, Garden3 },
            new Action<Pen>[] { Factory1, Factory2, Factory3 },
            new Action<Pen>[] { Water1, Water2, Water3 },
            new Action<Pen>[] { Mine1, Mine2, Mine3 },
            new Action<Pen>[] { City1, City2, City3 },
            new Action<Pen>[] { Space1, Space2, Space3 },
        };
        for (int t = 0; t < frames.Length; t++)
            for (int n = 0; n < frames[t].Length; n++)
                set.Add("story_" + (t + 1) + "_" + (n + 1), W, H, 22.5f, frames[t][n]);
    }

    // ---- shared stage pieces ----

    static readonly Color Night = Paint.Rgb(0x141C52);

    /// <summary>
    /// Paints over the whole picture, so it has to come before everything else in a frame. The dark
    /// variant derives its colours from the same palette, which keeps a theme recognisable at
    /// night.
    /// </summary>
    static void Stage(Pen p, ThemePalette pal, bool dark)
    {
        // Night weighs more at the top than at the horizon: the top keeps a quarter of its own
        // colour, the bottom 40 percent.
        Color top = dark ? Color.Lerp(pal.SkyTop, Night, 0.75f) : pal.SkyTop;
        Color bottom = dark ? Color.Lerp(pal.SkyBottom, Night, 0.6f) : pal.SkyBottom;
        p.Gradient(0, 0, W, H, top, bottom);
        Color ground = dark ? Paint.Dark(pal.Ground, 0.35f) : pal.Ground;
        Color grass = dark ? Paint.Dark(pal.Top, 0.35f) : pal.Top;
        p.Gradient(0, 0, W, Floor, ground, Paint.Dark(ground, 0.25f));
        // The ink band covers y 33 to 42 and the grass 35 to 40 on top of it, which leaves a
        // 2-unit ink line on both sides. In the other order the ink would hide the grass.
        p.Rect(0, Floor - 3, W, 9, Paint.Ink);
        p.Rect(0, Floor - 1, W, 5, grass);
    }

    /// <summary>
    /// Seeds seed, seed + 1 and seed + 2 give x, y and radius their own sequences; with one shared
    /// seed the three would rise together and the stars would line up. Stars keep 6 units from the
    /// sides and top, so minY 90 spreads them over y 90 to 174. Equal arguments give an equal sky.
    /// </summary>
    static void Stars(Pen p, uint seed, int count, float minY)
    {
        for (int i = 0; i < count; i++)
        {
            float x = 6 + (W - 12) * Shapes.Hash01(seed, i), y = minY + (H - minY - 6) * Shapes.Hash01(seed + 1, i);
            p.Circle(x, y, 0.8f + 1.3f * Shapes.Hash01(seed + 2, i), Paint.Alpha(Paint.White, 0.85f));
        }
    }

    static void Moon(Pen p, float x, float y) =>
        p.OCircle(x, y, 14, Paint.Rgb(0xFFF3C4), 2.5f, Paint.Rgb(0xE8D890));

    /// <summary>
    /// Builds the picture name from the pose, so a pose works only if a "robot_zise_" picture
    /// exists for it. The feet rest at y 38, inside the grass band.
    /// </summary>
    static void Robot(Pen p, string pose, float x, float height = 70, bool faceRight = false) =>
        PictureLibrary.Nest("robot_zise_" + pose, p, x, Floor + 2, height, 0, faceRight);

    /// <summary>The theme's block floating in a glow, with sparkles.</summary>
    static void FloatingBlock(Pen p, string block, float cx, float cy)
    {
        // The discs overlap: the inner 24 units get gold and white, the outer ring only gold. They
        // come before the block so that they shine from behind it.
        p.Circle(cx, cy, 30, Paint.Alpha(Paint.GoldLight, 0.35f));
        p.Circle(cx, cy, 24, Paint.Alpha(Paint.White, 0.35f));
        // Nested pictures stand on the given y, so going down by 19, half the height of 38,
        // centres the block on the glow.
        PictureLibrary.Nest(block, p, cx, cy - 19, 38, 0);
        // Four points make a fan of 2 * 4 + 2 = 10 vertices: the centre, eight rim points
        // alternating between radius 5 and 1.8, and the first rim point again to close it.
        p.PolyPoints(Paint.White, Shapes.Star(cx - 30, cy + 16, 5, 1.8f, 4));
        p.PolyPoints(Paint.White, Shapes.Star(cx + 28, cy - 18, 4, 1.5f, 4));
        p.PolyPoints(Paint.Gold, Shapes.Star(cx + 32, cy + 20, 4, 1.5f, 4));
    }

    static void Happy(Pen p, float x, float y)
    {
        RobotPictures.Heart(p, x, y, 1.4f, Paint.Pink);
        p.PolyPoints(Paint.Gold, Shapes.Star(x + 18, y + 10, 5, 2, 4));
    }

    // ---- 1: the garden whose flowers are dark ----

    static ThemePalette P(int theme) => ThemePalette.For(theme);

    static void Garden1(Pen p)
    {
        Stage(p, P(1), true);
        Stars(p, 101, 26, 90);
        Moon(p, 268, 150);
        foreach (float x in new[] { 60f, 110f, 160f }) PictureLibrary.Nest("t1_plant", p, x, Floor, 62, 0);
        Robot(p, "walk1", 256);
    }

    static void Garden2(Pen p)
    {
        Stage(p, P(1), true);
        // The same star arguments as in Garden1 keep the sky unchanged between the two frames.
        Stars(p, 101, 26, 90);
        PictureLibrary.Nest("t1_plant", p, 70, Floor, 62, 0);
        PictureLibrary.Nest("t1_plant_lit", p, 130, Floor, 62, 0);
        Robot(p, "light", 200);
        FloatingBlock(p, "block_light", 246, 132);
    }

    static void Garden3(Pen p)
    {
        Stage(p, P(1), false);
        Theme1Pictures.Sun(p, 276, 146, 16);
        PictureLibrary.Nest("t1_cloud", p, 160, 140, 24, 0);
        foreach (float x in new[] { 40f, 96f, 246f }) PictureLibrary.Nest("t1_plant_lit", p, x, Floor, 64, 0);
        PictureLibrary.Nest("t1_flower", p, 296, Floor, 26, 0);
        Robot(p, "happy", 170);
        Happy(p, 206, 126);
    }

    // ---- 2: the factory's machine is broken ----

    static void Machine(Pen p, float x, bool working)
    {
        // x is the left edge of the body, which is 90 wide; the side pipe and the loose gear reach
        // further right, to about x + 134, so leave that room free.
        ThemePalette pal = P(2);
        p.ORoundRect(x, Floor + 2, 90, 70, 8, Paint.Rgb(0xD8DEE8), 4, Paint.Ink);
        p.ORoundRect(x + 10, Floor + 40, 40, 22, 5, Paint.Rgb(0x2B3550), 3, Paint.Ink);
        if (working)
        {
            p.Arc(x + 30, Floor + 44, 12, 20, 160, 3, Paint.Green);
            p.Line(x + 30, Floor + 44, x + 38, Floor + 54, 3, Paint.Green);
        }
        else p.Line(x + 18, Floor + 50, x + 42, Floor + 50, 3, Paint.Red);
        // The lamps zigzag downwards: offsets (62, 56), (76, 44) and (62, 32) from x and Floor.
        // When broken, only the top one is red and the other two are unlit.
        foreach (int i in new[] { 0, 1, 2 })
            p.OCircle(x + 62 + (i % 2) * 14, Floor + 56 - i * 12, 4.5f, working ? Paint.Green : (i == 0 ? Paint.Red : Paint.SteelDark), 2, Paint.Ink);
        MenuPictures.Gear(p, x + 28, Floor + 20, 14, working ? pal.Top : Paint.SteelDark, working ? 20 : 0);
        p.ORoundRect(x + 90, Floor + 48, 30, 10, 3, Paint.SteelDark, 3, Paint.Ink);
        if (working) MenuPictures.Gear(p, x + 104, Floor + 84, 12, pal.Accent, 10);
        else
        {
            // The loose gear lies on the floor, smoke rises.
            MenuPictures.Gear(p, x + 124, Floor + 12, 10, Paint.SteelDark, 17);
            MenuPictures.Smoke(p.At(x + 30, Floor + 70, 0.5f));
        }
    }

    static void Factory1(Pen p)
    {
        Stage(p, P(2), false);
        Machine(p, 50, false);
        Robot(p, "sad", 250);
    }

    static void Factory2(Pen p)
    {
        Stage(p, P(2), false);
        Machine(p, 40, false);
        Robot(p, "light", 236);
        FloatingBlock(p, "block_weixiu", 278, 134);
    }

    static void Factory3(Pen p)
    {
        Stage(p, P(2), false);
        Machine(p, 50, true);
        Robot(p, "happy", 250);
        Happy(p, 284, 124);
    }

    // ---- 3: the pond has dried up ----

    static void Pond(Pen p, bool full)
    {
        ThemePalette pal = P(3);
        // Both states share one outline, x 30 to 210, so the pond stays in place while only its
        // fill and details change. The robot has to stand to the right of 210 to keep out of it.
        p.OEllipse(120, Floor - 2, 90, 16, full ? pal.Top : pal.GroundDark, 3, Paint.Ink);
        if (full)
        {
            p.Ellipse(120, Floor + 2, 80, 9, Paint.Light(pal.Top, 0.25f));
            p.Arc(92, Floor - 4, 10, 20, 160, 2.5f, Paint.Alpha(Paint.White, 0.8f));
            p.Arc(146, Floor - 6, 10, 20, 160, 2.5f, Paint.Alpha(Paint.White, 0.8f));
        }
        else
        {
            p.RPath(2.5f, Paint.Dark(pal.GroundDark, 0.3f), 70, Floor - 2, 84, Floor + 4, 96, Floor - 4, 110, Floor + 2);
            p.RPath(2.5f, Paint.Dark(pal.GroundDark, 0.3f), 134, Floor + 2, 150, Floor - 4, 166, Floor + 3);
        }
    }

    static void Water1(Pen p)
    {
        Stage(p, P(3), false);
        Theme1Pictures.Sun(p, 270, 144, 20);
        Pond(p, false);
        // Drawn after the pond, because the bed would otherwise cover the fish.
        PictureLibrary.Nest("fish", p, 120, Floor - 6, 22, 0);
        Robot(p, "sad", 250);
    }

    static void Water2(Pen p)
    {
        Stage(p, P(3), false);
        PictureLibrary.Nest("t1_cloud", p, 110, 136, 28, 0);
        Pond(p, false);
        Robot(p, "light", 236);
        FloatingBlock(p, "block_tian", 278, 134);
    }

    static void Water3(Pen p)
    {
        Stage(p, P(3), false);
        Theme1Pictures.Sun(p, 270, 144, 18);
        Pond(p, true);
        // Fish takes only a pen, so place, size, mirroring and tilt all come from the pen passed
        // in. The second fish is mirrored so that the two face opposite ways.
        MenuPictures.Fish(p.At(72, 52, 0.4f).Turned(60, 40, -25));
        MenuPictures.Fish(p.At(132, 64, 0.36f).Mirrored(60).Turned(60, 40, -20));
        Robot(p, "happy", 258);
        Happy(p, 290, 124);
    }

    // ---- 4: a friend is shut in the mine ----

    static void Rocks(Pen p, float x, bool broken)
    {
        ThemePalette pal = P(4);
        if (broken)
        {
            // Offsets are from x and Floor. The rubble is pushed to the sides and is at most 24
            // high, where the intact pile below reaches 102 and blocks the way.
            foreach (var (dx, dy, r) in new[] { (-22f, 8f, 9f), (26f, 6f, 8f), (34f, 18f, 6f) })
                p.OCircle(x + dx, Floor + dy, r, pal.Top, 3, Paint.Ink);
            return;
        }
        foreach (var (dx, dy, r) in new[] { (0f, 20f, 24f), (-18f, 54f, 18f), (16f, 58f, 20f), (0f, 86f, 16f) })
            p.OCircle(x + dx, Floor + dy, r, pal.Top, 3, Paint.Ink);
        p.RPath(2.5f, pal.TopDark, x - 6, Floor + 26, x + 4, Floor + 18, x - 2, Floor + 10);
    }

    static void Cave(Pen p)
    {
        ThemePalette pal = P(4);
        Stage(p, pal, true);
        // The ceiling is a hill flipped over the top edge. Hill rises from y 180 to 240 in the
        // middle and to 216 at the sides (160 / 200 = 0.8, so 60 * 0.6 = 36); 2 * H - y turns that
        // into a rock edge hanging to 120 in the middle and 144 at the sides.
        p.PolyPoints(Paint.Dark(pal.SkyTop, 0.45f), Shapes.Hill(160, H, 200, 60, H, 0, W).Select(v => new Vector2(v.X, 2 * H - v.Y)).ToArray());
        foreach (var (x, y, s, c) in new[] { (40f, 140f, 0.8f, pal.Accent), (290f, 120f, 0.7f, pal.Accent2), (200f, 156f, 0.6f, Paint.Gold) })
            p.OPoly(c, 2, Paint.Ink, x - 10 * s, y, x, y + 12 * s, x + 10 * s, y, x, y - 12 * s);
    }

    static void Mine1(Pen p)
    {
        Cave(p);
        PictureLibrary.Nest("helper_trapped", p, 70, Floor, 64, 0);
        Rocks(p, 132, false);
        Robot(p, "sad", 250);
    }

    static void Mine2(Pen p)
    {
        Cave(p);
        PictureLibrary.Nest("helper_trapped", p, 70, Floor, 64, 0);
        Rocks(p, 132, false);
        Robot(p, "light", 236);
        FloatingBlock(p, "block_zuan", 278, 134);
    }

    static void Mine3(Pen p)
    {
        Cave(p);
        // The rubble goes first here so that the freed helper stands in front of it; in Mine1 and
        // Mine2 the helper is drawn first and the pile comes after.
        Rocks(p, 132, true);
        PictureLibrary.Nest("helper_free", p, 110, Floor, 64, 0);
        Robot(p, "happy", 210);
        Happy(p, 160, 130);
    }

    // ---- 5: the city's lights are out ----

    static void Skyline(Pen p, bool lit)
    {
        ThemePalette pal = P(5);
        (float x, float w, float h)[] houses = { (10, 40, 70), (56, 46, 110), (108, 36, 84), (150, 50, 124), (206, 40, 92) };
        foreach (var (x, w, h) in houses)
        {
            p.ORoundRect(x, Floor + 2, w, h, 4, Paint.Rgb(0x3C3566), 3, Paint.Ink);
            // Both loop limits keep the windows inside the walls. A house 40 wide and 70 high gets
            // rows 0 to 2 and columns 0 and 1. When lit, windows where (row + col) % 3 is 1 stay
            // dark, so this house shows four of its six.
            for (int row = 0; row * 16 + 14 < h - 8; row++)
                for (int col = 0; col * 12 + 8 < w - 8; col++)
                    p.Rect(x + 6 + col * 12, Floor + 12 + row * 16, 6, 8,
                        lit && (row + col) % 3 != 1 ? pal.Top : Paint.Rgb(0x57507E));
        }
    }

    static void Battery(Pen p, float x, bool full)
    {
        ThemePalette pal = P(5);
        p.ORoundRect(x, Floor + 2, 40, 60, 8, Paint.Rgb(0xE8ECF4), 4, Paint.Ink);
        p.ORoundRect(x + 12, Floor + 62, 16, 7, 2, Paint.Steel, 3, Paint.Ink);
        // Four cells of height 10, spaced 13 apart, end at Floor + 57, just below the top of the
        // case at Floor + 62. The empty state keeps only the lowest cell, in red.
        if (full)
            for (int i = 0; i < 4; i++) p.RoundRect(x + 6, Floor + 8 + i * 13, 28, 10, 3, pal.Accent);
        else
            p.RoundRect(x + 6, Floor + 8, 28, 10, 3, Paint.Red);
    }

    static void City1(Pen p)
    {
        Stage(p, P(5), true);
        Stars(p, 501, 20, 120);
        Skyline(p, false);
        Battery(p, 262, false);
        Robot(p, "sad", 226, 64);
    }

    static void City2(Pen p)
    {
        Stage(p, P(5), true);
        Stars(p, 501, 20, 120);
        Skyline(p, false);
        Battery(p, 270, false);
        Robot(p, "light", 226, 64);
        FloatingBlock(p, "block_chongdian", 268, 142);
    }

    static void City3(Pen p)
    {
        // The stage stays dark although the problem is solved, so that the lit windows stand out
        // against the night.
        Stage(p, P(5), true);
        Stars(p, 501, 20, 120);
        Skyline(p, true);
        Battery(p, 270, true);
        Robot(p, "happy", 232, 64);
        Happy(p, 262, 128);
    }

    // ---- 6: off into space to find a friend ----

    static void SpaceStage(Pen p)
    {
        // There is no ground here, so stars may fall almost anywhere and the space frames give
        // each prop its own y instead of using Floor.
        ThemePalette pal = P(6);
        p.Gradient(0, 0, W, H, pal.SkyTop, pal.SkyBottom);
        Stars(p, 601, 46, 6);
    }

    static void Space1(Pen p)
    {
        SpaceStage(p);
        PictureLibrary.Nest("t6_planet", p, 70, 112, 50, 0);
        PictureLibrary.Nest("rocket", p, 230, 24, 130, 0);
        PictureLibrary.Nest("t6_star", p, 130, 130, 26, 0);
    }

    static void Space2(Pen p)
    {
        SpaceStage(p);
        PictureLibrary.Nest("t6_obstacle", p, 70, 20, 90, 0);
        PictureLibrary.Nest("helper_trapped", p, 70, 92, 48, 0);
        // Nested directly because Robot would fix the feet at ground height.
        PictureLibrary.Nest("robot6_zise", p, 232, 50, 80, 0);
        PictureLibrary.Nest("t6_shooting_star", p, 180, 140, 26, 0);
    }

    static void Space3(Pen p)
    {
        SpaceStage(p);
        PictureLibrary.Nest("t6_planet", p, 262, 120, 40, 0);
        // The cells reach up to y 60, and the helper and robot start at 50 and 48. Drawing the
        // cells first makes the two overlap them from the front.
        PictureLibrary.Nest("t6_cell", p, 140, 4, 56, 0);
        PictureLibrary.Nest("t6_cell", p, 196, 4, 56, 0);
        PictureLibrary.Nest("helper_free", p, 136, 50, 54, 0);
        PictureLibrary.Nest("robot6_zise", p, 200, 48, 60, 0);
        foreach (var (x, y) in new[] { (60f, 130f), (100f, 70f), (290f, 60f) })
            PictureLibrary.Nest("t6_star", p, x, y, 22, 0);
    }
}
