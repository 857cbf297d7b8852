/*
 * Paints the garden theme's pictures out of simple vector shapes and files them in a PictureSet
 * under names starting with "t1_". Register ties a name to the size of a drawing box, a height in
 * world units and a draw callback; the callbacks work in box units with y pointing up. They paint
 * back to front, so the order of the calls decides what hides what, and ink outlines mostly come
 * from a larger dark shape laid under a smaller coloured one. Earth is the base of the two plain
 * ground tiles, and Cliff is both a tile of its own and the base of GroundEdge. Background reaches
 * the cloud by its registered name, not by calling Cloud. Nothing here changes between draws: the
 * fields are constants or fixed tables, and movement comes from the time passed in.
 */
namespace RoboSteps.Game.Art;

/// <summary>
/// The garden of the first theme: ground tiles (one 2.8-unit cell each), the cliff at the end of the garden, the
/// three box looks (crate, step, stone), plants and the decorations that stand on the ground or float in the sky.
/// </summary>
internal static class Theme1Pictures
{
    /// <summary>
    /// World height of one full tile. A 100 x 100 box at this height gives 0.028 world units per
    /// box unit, and tiles that must line up have to keep that scale.
    /// </summary>
    const float Cell = 2.8f;
    /// <summary>
    /// A property, so the palette is asked for again at each use and no copy is held here.
    /// </summary>
    static ThemePalette P => ThemePalette.For(1);

    public static void Register(PictureSet set)
    {
        // The arguments are name, box width, box height, world height and painter. The shapes are
        // placed in box units, so changing a box size means redrawing, while changing the world
        // height only rescales the picture.
        set.Add("t1_ground", 100, 100, Cell, Ground);
        set.Add("t1_ground_inner", 100, 100, Cell, GroundInner);
        // The box is 30 high instead of 100, so the height shrinks by the same 0.3: 0.84 / 30 =
        // 0.028 per box unit, as on the full tiles. Changing one without the other would make the
        // slab wider or narrower than the cell it caps.
        set.Add("t1_ceiling", 100, 30, Cell * 0.3f, p => Ceiling(p, true));
        set.Add("t1_ceiling_bare", 100, 30, Cell * 0.3f, p => Ceiling(p, false));
        set.Add("t1_ground_edge", 100, 100, Cell, GroundEdge);
        set.Add("t1_cliff", 100, 100, Cell, Cliff);
        set.Add("t1_box", 100, 100, Cell, Box);
        set.Add("t1_box_step", 100, 100, Cell, Step);
        set.Add("t1_box_stone", 100, 100, Cell, Stone);
        set.Add("t1_plant_seed", 100, 100, 1.4f, Seed);
        // The sleeping plant never reads the time, so it is a still picture with t fixed at 0; the
        // lit one halos and twinkles and has to be redrawn with the running time.
        set.Add("t1_plant", 100, 140, 2.6f, p => Plant(p, false, 0));
        set.AddAnimated("t1_plant_lit", 100, 140, 2.6f, (p, t) => Plant(p, true, t));
        set.Add("t1_bg", 320, 180, 22.5f, Background);
        // Background nests this picture by the same name, so a rename has to be made in both
        // places.
        set.Add("t1_cloud", 160, 90, 2.6f, Cloud);
        set.Add("t1_tree", 120, 160, 4.4f, Tree);
        set.Add("t1_bush", 120, 70, 1.8f, Bush);
        set.Add("t1_flower", 60, 90, 1.2f, Flower);
        set.Add("t1_fence", 140, 80, 1.5f, Fence);
        set.Add("t1_rock", 100, 60, 0.9f, Rock);
        set.Add("t1_mushroom", 80, 100, 1.2f, Mushroom);
    }

    /// <summary>
    /// Fills the tile's full width with earth from the bottom up to top and scatters the given
    /// pebbles over it. The caller picks pebble spots that its later layers leave visible.
    /// </summary>
    static void Earth(Pen p, float top, (float x, float y, float rx, float ry)[] pebbles)
    {
        p.Gradient(0, 0, 100, top, P.Ground, P.GroundDark);
        Color pebble = Paint.Light(P.GroundDark, 0.15f);
        foreach (var (x, y, rx, ry) in pebbles)
        {
            p.Ellipse(x, y, rx, ry, pebble);
            // The glint is sized and shifted in proportion to the pebble, up and to the left. A
            // pebble at (20, 50) with radii 6 and 4 gets one at (18.5, 51.2) with radii 2.7 and
            // 1.4.
            p.Ellipse(x - rx * 0.25f, y + ry * 0.3f, rx * 0.45f, ry * 0.35f, Paint.Alpha(Paint.White, 0.25f));
        }
    }

    static void Ground(Pen p)
    {
        // The earth may stop at 80 because the grass band painted next starts at 68, which leaves
        // no gap between them.
        Earth(p, 80, new[] { (20f, 50f, 6f, 4f), (63f, 30f, 8f, 5f), (84f, 58f, 5f, 3.5f), (38f, 16f, 5f, 3.5f) });
        // Grass: a scalloped band, outlined on top, with drips over the earth. Scallops repeat every
        // 20 units and meet at the tile edges, so tiles join side by side.
        for (int i = 0; i <= 5; i++) p.Circle(i * 20, 86, 13, Paint.Ink);
        // Covers the lower part of the ink circles, so that ink stays visible just along the upper
        // rim of the grass.
        p.Rect(0, 68, 100, 18, P.TopDark);
        // The dark drips reach down to 60 and the light ones painted later to 65.5, which leaves a
        // shaded fringe under the grass.
        for (int i = 0; i < 5; i++) p.Circle(10 + i * 20, 68, 8, P.TopDark);
        // Same centres as the ink circles but radius 9.5 instead of 13, so a 3.5-unit outline is
        // left over. The circles at 0 and 100 are cut in half by the tile's sides, and the
        // neighbouring tile supplies the other half.
        for (int i = 0; i <= 5; i++) p.Circle(i * 20, 86, 9.5f, P.Top);
        p.Rect(0, 71, 100, 15, P.Top);
        for (int i = 0; i < 5; i++) p.Circle(10 + i * 20, 71, 5.5f, P.Top);
        for (int i = 0; i <= 5; i++) p.Arc(i * 20, 86, 5.5f, 100, 160, 2.5f, Paint.Alpha(Paint.White, 0.5f));
    }

    static void GroundInner(Pen p)
    {
        // Earth goes up to 100 here, as there is no grass to hide a gap at the top.
        Earth(p, 100, new[] { (24f, 70f, 7f, 4.5f), (70f, 84f, 5f, 3.5f), (58f, 40f, 8f, 5f), (18f, 24f, 5f, 3.5f), (86f, 16f, 6f, 4f) });
        Color root = Paint.Alpha(P.GroundDark, 0.7f);
        // The roots start exactly on the top edge at y = 100, so they seem to come down out of the
        // tile above.
        p.RPath(2.5f, root, 40, 100, 42, 88, 38, 78);
        p.RPath(2.5f, root, 84, 100, 82, 92, 86, 86);
    }

    /// <summary>
    /// A ceiling: a thin slab of rock with lumps and a short vine hanging from it, that caps the room of the cell below
    /// it (its bottom edge is where a jumping robot's head bumps). With grass on top it is also the floor of the room
    /// above; bare, its top is knobbly rock, nothing to stand on.
    /// </summary>
    static void Ceiling(Pen p, bool grass)
    {
        Color rock = Paint.Rgb(0xA08C7A), rockDark = Paint.Rgb(0x76634F);
        // The lumps sit at 20, 40, 60 and 80 with radius 9, so none touches the left or right edge
        // and slabs can be laid side by side without a cut lump.
        for (int i = 1; i <= 4; i++) p.Circle(i * 20, 14, 9, Paint.Ink);
        // Slab and fill run the full width without side outlines, so neighbouring ceilings read as
        // one long slab. The ink spans y 9 to 26.
        p.Rect(0, 9, 100, 17, Paint.Ink);
        for (int i = 1; i <= 4; i++) p.Circle(i * 20, 14, 6.5f, rock);
        // Starts 2.5 above the foot of the ink slab, which leaves the lower outline; the lumps'
        // fill is smaller than their ink by the same 2.5.
        p.Rect(0, 11.5f, 100, 4, rock);
        // Ends at 24, so 2 units of ink remain on top until the grass or the bare knobs are
        // painted over them.
        p.Rect(0, 13, 100, 11, rock);
        p.Ellipse(30, 17, 6, 2.5f, rockDark);
        p.Ellipse(74, 19, 5, 2, rockDark);
        p.RPath(3, P.TopDark, 46, 10, 48, 4, 45, 1);
        p.At(44, 5, 1, 30).OEllipse(0, 0, 4.5f, 2.5f, P.Top, 1.5f, Paint.Ink);
        // The grass covers the ink left on top of the slab, from 23 to 29, and its drips hang down
        // to 20.5. This variant ends here, so the knobs and cracks below belong to the bare one.
        if (grass)
        {
            p.Rect(0, 23, 100, 6, P.Top);
            for (int i = 0; i < 5; i++) p.Circle(10 + i * 20, 24, 3.5f, P.Top);
            return;
        }
        for (int i = 0; i < 5; i++) p.Circle(10 + i * 20, 24, 4.5f, Paint.Ink);
        for (int i = 0; i < 5; i++) p.Circle(10 + i * 20, 24, 2.5f, rock);
        // Paints rock over the lower halves of the knobs' ink circles, which would otherwise show
        // as dark arcs inside the slab.
        p.Rect(0, 20, 100, 4, rock);
        p.RLine(58, 22, 64, 16, 2, rockDark);
        p.RLine(14, 21, 19, 15, 2, rockDark);
    }

    static void Box(Pen p)
    {
        // The frame is painted in the dark wood and the lighter panel is laid inside it, so the
        // rim of the crate is what the panel leaves uncovered.
        Color wood = Paint.Rgb(0xE0A562), woodDark = Paint.Rgb(0xB07435), woodLight = Paint.Rgb(0xF0C48A);
        p.ORoundRect(8, 6, 84, 84, 9, woodDark, 4, Paint.Ink);
        p.RoundRect(18, 16, 64, 64, 4, wood);
        p.Line(18, 37, 82, 37, 2.5f, Paint.Alpha(woodDark, 0.7f));
        p.Line(18, 59, 82, 59, 2.5f, Paint.Alpha(woodDark, 0.7f));
        // Moves the origin to the middle of the panel and turns it by 45 degrees, so the brace can
        // be drawn as a level bar around (0, 0). Its half length of 44 becomes about 31 each way,
        // so its centre line runs from (19, 17) to (81, 79), corner to corner of the panel.
        Pen d = p.At(50, 48, 1, 45);
        d.RoundRect(-44, -7, 88, 14, 4, woodDark);
        d.RoundRect(-42, -4, 84, 6, 3, woodLight);
        p.RoundRect(12, 82, 76, 4, 2, Paint.Alpha(Paint.White, 0.3f));
        foreach (var (x, y) in new[] { (14f, 12f), (86f, 12f), (14f, 84f), (86f, 84f) })
            p.Circle(x, y, 2.6f, Paint.Ink);
    }

    static void Seed(Pen p)
    {
        p.OPolyPoints(P.Ground, 3, Paint.Ink, Shapes.Hill(50, 8, 40, 22, 8, 0, 100));
        // Painted after the mound in the same earth colour, so it hides whatever ink of the
        // mound's outline falls between y 6 and 10 along the foot.
        p.Rect(8, 6, 84, 4, P.Ground);
        // The seed is drawn around its own centre and tilted there; the glint on the next line
        // uses the same angle so that it lies along the seed.
        p.At(50, 32, 1, -15).OEllipse(0, 0, 10, 13, Paint.Rgb(0xD8A45C), 3, Paint.Ink);
        p.At(46, 35, 1, -15).Ellipse(0, 0, 3, 5, Paint.Alpha(Paint.White, 0.4f));
        p.RPath(4, P.TopDark, 52, 44, 53, 56, 50, 64);
        p.At(44, 64, 1, 25).OEllipse(0, 0, 8, 4.5f, P.Top, 2.5f, Paint.Ink);
        p.At(58, 66, 1, -25).OEllipse(0, 0, 8, 4.5f, P.Top, 2.5f, Paint.Ink);
        // A sleepy little face on the seed.
        p.Arc(47, 32, 2.2f, 200, 340, 1.6f, Paint.Ink);
        p.Arc(54, 30, 2.2f, 200, 340, 1.6f, Paint.Ink);
    }

    /// <summary>A plant in the 100 x 140 box: a closed sleeping bud, or an open glowing flower.</summary>
    internal static void Plant(Pen p, bool lit, double t)
    {
        // An unlit plant takes dull greens, a lit one the palette's fresh ones. Both states share
        // the stem and leaves below and differ in the halo before them and the head after them.
        Color leaf = lit ? P.Top : Paint.Rgb(0x7DA874), leafDark = lit ? P.TopDark : Paint.Rgb(0x5A7F52);
        // Centre of the open flower and its halos. The bud shares the x but sits on its own
        // heights, so moving fy shifts the open flower alone.
        float fx = 50, fy = 96;
        if (lit)
        {
            // The halos come before the stem so that they glow behind the plant. The three discs
            // are see-through and overlap, so the light grows denser towards the middle; as k goes
            // from 0 to 1 the outer one grows from radius 40 to 43 and its alpha from 0.3 to 0.4.
            float k = Paint.Pulse(t, 1.6);
            p.Circle(fx, fy, 40 + 3 * k, Paint.Alpha(Paint.GoldLight, 0.3f + 0.1f * k));
            p.Circle(fx, fy, 32 + 3 * k, Paint.Alpha(Paint.GoldLight, 0.4f + 0.1f * k));
            p.Circle(fx, fy, 24 + 2 * k, Paint.Alpha(Paint.White, 0.35f));
        }
        p.OEllipse(50, 10, 22, 7, P.TopDark, 3, Paint.Ink);
        // The same path is stroked twice, 9 wide in ink and then 4 wide in green, which leaves 2.5
        // of outline on either side. The two point lists have to stay equal.
        p.RPath(9, Paint.Ink, 50, 10, 47, 44, 50, 80);
        p.RPath(4, leafDark, 50, 10, 47, 44, 50, 80);
        p.At(34, 40, 1, 25).OEllipse(0, 0, 15, 7, leaf, 3, Paint.Ink);
        p.At(64, 56, 1, -25).OEllipse(0, 0, 15, 7, leaf, 3, Paint.Ink);
        p.At(34, 40, 1, 25).Line(-11, 0, 10, 0, 1.6f, leafDark);
        p.At(64, 56, 1, -25).Line(-10, 0, 11, 0, 1.6f, leafDark);
        if (!lit)
        {
            Color bud = Paint.Rgb(0xC79AB8);
            p.OCircle(fx, 92, 16, bud, 3.5f, Paint.Ink);
            p.OPoly(bud, 2, Paint.Ink, 38, 96, 62, 96, 50, 116);
            // Repeats the bud's fill without an outline, to cover the ink edge of the pointed tip
            // where it crosses the round part and make the two read as one shape.
            p.Circle(fx, 92, 16, bud);
            p.Line(50, 78, 50, 112, 2, Paint.Alpha(Paint.Ink, 0.3f));
            p.At(50, 80, 1).OEllipse(0, 0, 12, 5, leaf, 2.5f, Paint.Ink);
            // Asleep.
            p.Arc(44, 94, 3, 200, 340, 2, Paint.Ink);
            p.Arc(56, 94, 3, 200, 340, 2, Paint.Ink);
            // The bud is complete at this point; petals, smiling face and stars are for the lit
            // plant.
            return;
        }
        Color petal = P.Accent, petalLight = Paint.Light(P.Accent, 0.45f);
        // All the ink petals go down before any coloured one. With both in one loop, the ink of a
        // petal would cover part of the coloured petal before it.
        for (int i = 0; i < 6; i++) p.Turned(fx, fy, i * 60).Ellipse(fx, fy + 17, 11.5f, 16, Paint.Ink);
        for (int i = 0; i < 6; i++)
        {
            // Turns the pen about the flower's centre, so each petal is drawn as if it pointed
            // straight up. The coloured ellipse is 3 smaller than the ink in both radii, which
            // gives the outline.
            Pen q = p.Turned(fx, fy, i * 60);
            q.Ellipse(fx, fy + 17, 8.5f, 13, petal);
            q.Ellipse(fx, fy + 20, 4, 7, petalLight);
        }
        p.OCircle(fx, fy, 12, P.Accent2, 3, Paint.Ink);
        p.RArc(fx - 4.5f, fy + 2, 2.2f, 20, 160, 1.8f, Paint.Ink);
        p.RArc(fx + 4.5f, fy + 2, 2.2f, 20, 160, 1.8f, Paint.Ink);
        p.Arc(fx, fy - 2, 4, 200, 340, 2, Paint.Ink);
        p.Circle(fx - 8, fy - 3, 2.2f, Paint.Blush);
        p.Circle(fx + 8, fy - 3, 2.2f, Paint.Blush);
        // Both twinkles share s, one growing with it and the other with 1 - s. At s = 0 their
        // outer radii are 4 and 6, at s = 1 they are 7 and 3, so one swells while the other
        // shrinks.
        float s = Paint.Pulse(t, 1.2, 0.3);
        p.PolyPoints(Paint.White, Shapes.Star(20, 118, 4 + 3 * s, 1.5f, 4));
        p.PolyPoints(Paint.White, Shapes.Star(82, 122, 3 + 3 * (1 - s), 1.2f, 4));
    }

    static void Background(Pen p)
    {
        p.Gradient(0, 0, 320, 180, P.SkyTop, P.SkyBottom);
        Sun(p, 270, 142, 18);
        // Draws the registered cloud picture into this one. It is looked up by name, so the text
        // must match the entry in Register.
        PictureLibrary.Nest("t1_cloud", p, 70, 128, 26, 0);
        PictureLibrary.Nest("t1_cloud", p, 185, 146, 18, 0);
        Color far = Paint.Rgb(0xA9E29A), mid = Paint.Rgb(0x86D673);
        // The hills go from far to near, each layer covering the feet of the one behind; the sun
        // and clouds are already down, so hills may overlap them too.
        p.PolyPoints(far, Shapes.Hill(60, 0, 130, 78, 0, 0, 320));
        p.PolyPoints(far, Shapes.Hill(250, 0, 120, 92, 0, 0, 320));
        p.PolyPoints(mid, Shapes.Hill(160, 0, 120, 58, 0, 0, 320));
        p.PolyPoints(P.Top, Shapes.Hill(20, 0, 110, 40, 0, 0, 320));
        p.PolyPoints(P.Top, Shapes.Hill(300, 0, 100, 44, 0, 0, 320));
        for (int i = 0; i < 14; i++)
        {
            // The positions come from a hash of fixed numbers and the index, not from a random
            // source, so the flowers stay put when the picture is drawn again. The first argument
            // differs for x and y so that the two do not follow each other along a line.
            float x = 10 + 300 * Shapes.Hash01(11, i), y = 6 + 22 * Shapes.Hash01(12, i);
            p.Circle(x, y, 2.2f, i % 2 == 0 ? Paint.White : P.Accent2);
        }
    }

    /// <summary>A smiling sun with rays.</summary>
    internal static void Sun(Pen p, float cx, float cy, float r)
    {
        // Everything is a multiple of r, so the sun can be drawn at any size. With r = 18 the
        // twelve rays, 30 degrees apart, reach from 23.4 to 29.7 units from the centre.
        for (int i = 0; i < 12; i++)
        {
            Vector2 a = Shapes.OnCircle(cx, cy, r * 1.3f, i * 30), b = Shapes.OnCircle(cx, cy, r * 1.65f, i * 30);
            p.RLine(a.X, a.Y, b.X, b.Y, r * 0.18f, Paint.Alpha(Paint.Gold, 0.9f));
        }
        p.OCircle(cx, cy, r, Paint.Gold, r * 0.12f, Paint.GoldDark);
        p.RArc(cx - r * 0.35f, cy + r * 0.1f, r * 0.14f, 20, 160, r * 0.09f, Paint.Ink);
        p.RArc(cx + r * 0.35f, cy + r * 0.1f, r * 0.14f, 20, 160, r * 0.09f, Paint.Ink);
        p.Arc(cx, cy - r * 0.15f, r * 0.3f, 200, 340, r * 0.09f, Paint.Ink);
    }

    /// <summary>
    /// Centre and radius of the round puffs. Cloud goes through the table once for the rim and once
    /// for the white, so a puff added here gets both.
    /// </summary>
    static readonly (float x, float y, float r)[] cloudPuffs = { (40, 36, 22), (76, 50, 30), (112, 40, 25), (136, 30, 16) };

    static void Cloud(Pen p)
    {
        Color edge = Paint.Rgb(0xA9CFEA);
        foreach (var (x, y, r) in cloudPuffs) p.Circle(x, y, r + 4, edge);
        p.RoundRect(16, 10, 130, 36, 18, edge);
        // Starts after all the rim circles are down, so the white covers the rims inside the cloud
        // and leaves just the outer contour, 4 units wide. The white bar on the next line is inset
        // by 4 for the same reason.
        foreach (var (x, y, r) in cloudPuffs) p.Circle(x, y, r, Paint.White);
        p.RoundRect(20, 14, 122, 30, 15, Paint.White);
        p.RoundRect(28, 14, 106, 10, 5, Paint.Alpha(edge, 0.35f));
        p.RArc(68, 36, 3, 200, 340, 2.2f, Paint.Alpha(Paint.Ink, 0.7f));
        p.RArc(86, 36, 3, 200, 340, 2.2f, Paint.Alpha(Paint.Ink, 0.7f));
        p.Circle(60, 30, 3, Paint.Blush);
        p.Circle(94, 30, 3, Paint.Blush);
    }

    /// <summary>
    /// The crown's puffs, walked three times by Tree. The highest one ends at 126 + 28, plus 4 of
    /// outline, which is 158 of the 160 available; a larger or higher puff would leave the box.
    /// </summary>
    static readonly (float x, float y, float r)[] treePuffs = { (60, 96, 38), (32, 84, 24), (88, 84, 24), (60, 126, 28) };

    static void Tree(Pen p)
    {
        Color bark = Paint.Rgb(0xA8683A);
        // The trunk goes up to 72 and the crown is painted over it from about 58, so its rounded
        // top stays hidden in the leaves.
        p.ORoundRect(51, 6, 18, 66, 7, bark, 4, Paint.Ink);
        p.RPath(3, Paint.Dark(bark, 0.25f), 58, 14, 56, 30, 60, 44);
        foreach (var (x, y, r) in treePuffs) p.Circle(x, y, r + 4, Paint.Ink);
        foreach (var (x, y, r) in treePuffs) p.Circle(x, y, r, P.TopDark);
        // Shrinking the light green to 0.85 and moving it up and to the left leaves the dark green
        // showing as shade mainly at the lower right.
        foreach (var (x, y, r) in treePuffs) p.Circle(x - r * 0.12f, y + r * 0.12f, r * 0.85f, P.Top);
        p.Circle(48, 128, 10, Paint.Alpha(Paint.White, 0.25f));
        foreach (var (x, y) in new[] { (36f, 90f), (74f, 104f), (56f, 118f), (86f, 80f) })
        {
            p.OCircle(x, y, 5, Paint.Red, 2, Paint.Ink);
            p.Circle(x - 1.5f, y + 1.5f, 1.5f, Paint.Alpha(Paint.White, 0.6f));
        }
    }

    static readonly (float x, float y, float r)[] bushPuffs = { (30, 28, 22), (62, 38, 28), (94, 28, 22) };

    static void Bush(Pen p)
    {
        foreach (var (x, y, r) in bushPuffs) p.Circle(x, y, r + 4, Paint.Ink);
        // Fills the gaps between the puffs near the ground. Its green counterpart is inset by 4,
        // matching the r + 4 of the ink circles, so the outline keeps one width all round.
        p.RoundRect(4, 2, 112, 30, 10, Paint.Ink);
        foreach (var (x, y, r) in bushPuffs) p.Circle(x, y, r, P.TopDark);
        p.RoundRect(8, 6, 104, 24, 8, P.TopDark);
        foreach (var (x, y, r) in bushPuffs) p.Circle(x - 2, y + 3, r * 0.82f, P.Top);
        foreach (var (x, y) in new[] { (26f, 30f), (58f, 46f), (72f, 30f), (96f, 34f) })
            p.OCircle(x, y, 3.5f, P.Accent, 1.5f, Paint.Ink);
    }

    static void Flower(Pen p)
    {
        p.RPath(7, Paint.Ink, 30, 4, 30, 58);
        p.RPath(3.5f, P.TopDark, 30, 4, 30, 58);
        p.At(20, 24, 1, 30).OEllipse(0, 0, 10, 5, P.Top, 2.5f, Paint.Ink);
        p.At(40, 32, 1, -30).OEllipse(0, 0, 10, 5, P.Top, 2.5f, Paint.Ink);
        float cx = 30, cy = 64;
        // Five petals 72 degrees apart, the first at 90 degrees and so straight up at (30, 76).
        // The ink loop runs to its end before the coloured one, so that no outline cuts into a
        // neighbouring petal.
        for (int i = 0; i < 5; i++) { Vector2 c = Shapes.OnCircle(cx, cy, 12, 90 + i * 72); p.Circle(c.X, c.Y, 11.5f, Paint.Ink); }
        for (int i = 0; i < 5; i++) { Vector2 c = Shapes.OnCircle(cx, cy, 12, 90 + i * 72); p.Circle(c.X, c.Y, 9, P.Accent); }
        p.OCircle(cx, cy, 7.5f, P.Accent2, 2.5f, Paint.Ink);
        p.RArc(cx, cy + 0.5f, 3, 200, 340, 1.6f, Paint.Ink);
    }

    // ---- the end of the garden ----

    /// <summary>Where the cliff's face runs: the robot's feet (the middle of the cell) stand on its brink.</summary>
    const float Brink = 60f;

    /// <summary>
    /// The last bit of ground before the garden ends: grass and earth from the left edge to the brink just past the
    /// middle, rounded over, and a rocky face dropping away on the right (mirror it for a cliff on the left).
    /// </summary>
    static void GroundEdge(Pen p)
    {
        // The cliff is the bottom layer: it brings the earth, the rocks and the pebbles, and the
        // grass below is painted over its upper part.
        Cliff(p);
        // The same heights and radii as in Ground, so the left side joins a plain ground tile. The
        // scallops stop at x = 40, and a separate circle at Brink - 6 rounds the grass off.
        for (int i = 0; i <= 2; i++) p.Circle(i * 20, 86, 13, Paint.Ink);
        p.Circle(Brink - 6, 84, 14, Paint.Ink);
        p.Rect(0, 68, Brink - 6, 18, P.TopDark);
        p.Circle(Brink - 8, 74, 10, P.TopDark);
        for (int i = 0; i <= 2; i++) p.Circle(i * 20, 86, 9.5f, P.Top);
        p.Circle(Brink - 6, 84, 10.5f, P.Top);
        p.Rect(0, 71, Brink - 6, 15, P.Top);
        for (int i = 0; i < 2; i++) p.Circle(10 + i * 20, 71, 5.5f, P.Top);
        // grass drips over the brink
        p.OEllipse(Brink + 1, 70, 4, 7, P.Top, 2, Paint.Ink);
        for (int i = 0; i <= 2; i++) p.Arc(i * 20, 86, 5.5f, 100, 160, 2.5f, Paint.Alpha(Paint.White, 0.5f));
    }

    /// <summary>The cliff's face under the edge: earth on the left, a jagged rocky side on the right, nothing beyond.</summary>
    static void Cliff(Pen p)
    {
        Color rock = Paint.Rgb(0x9C7A5A), rockDark = Paint.Dark(P.GroundDark, 0.2f);
        // The earth fill begins 2 units outside the left edge, so the tile has no visible border
        // on the side that meets the ground.
        p.Gradient(-2, 0, Brink + 2, 100, P.Ground, P.GroundDark);
        // the face: stacked rocks, outlined on the open side
        for (int i = 0; i < 4; i++)
        {
            // Centres lie at y = 12, 37, 62 and 87, and x switches between 52 and 57 for the
            // jagged side. The next rock would sit at 112, which is 12 in the tile above, and four
            // is an even number, so the pattern carries on when cliff tiles are stacked.
            float y = 12 + i * 25, x = Brink - 8 + (i % 2) * 5;
            p.OEllipse(x, y, 10, 13, i % 2 == 0 ? rock : rockDark, 3, Paint.Ink);
            p.Ellipse(x - 3, y + 4, 4, 4, Paint.Alpha(Paint.White, 0.18f));
        }
        Color pebble = Paint.Light(P.GroundDark, 0.15f);
        p.Ellipse(18, 50, 6, 4, pebble);
        p.Ellipse(34, 22, 5, 3.5f, pebble);
    }

    // ---- box looks ----

    /// <summary>A step: a block of warm garden bricks with moss along its top.</summary>
    static void Step(Pen p)
    {
        Color brick = Paint.Rgb(0xE3B487), brickDark = Paint.Rgb(0xB98356), mortar = Paint.Rgb(0xF5DDBF);
        p.ORoundRect(6, 4, 88, 88, 8, mortar, 4, Paint.Ink);
        for (int row = 0; row < 4; row++)
        {
            // Rows start at 8, 29, 50 and 71. Bricks are 18 high on a step of 21, so 3 units of
            // the mortar block show between them.
            float y = 8 + row * 21;
            // Odd rows move left by 19, half of the 38-unit brick step, which gives the staggered
            // joints.
            float shift = row % 2 == 0 ? 0 : -19;
            for (int k = 0; k < 3; k++)
            {
                // Cuts the bricks to the block's inside, 9 to 91. In an odd row the first brick
                // would run from -10 to 25 and becomes 9 to 25; in an even row the third would run
                // from 85 to 120 and becomes 85 to 91.
                float x0 = MathF.Max(9, 9 + shift + k * 38), x1 = MathF.Min(91, 9 + shift + k * 38 + 35);
                // Drops slivers, including bricks that the cut turned inside out. The 85 to 91
                // brick is exactly 6 wide and stays.
                if (x1 - x0 < 6) continue;
                p.RoundRect(x0, y, x1 - x0, 18, 3, row % 2 == 0 ? brick : Paint.Light(brick, 0.08f));
                p.Rect(x0 + 2, y + 2, x1 - x0 - 4, 3, Paint.Alpha(brickDark, 0.45f));
            }
        }
        // moss
        p.RoundRect(6, 86, 88, 8, 4, P.TopDark);
        foreach (float x in new[] { 16f, 38f, 62f, 84f }) p.Circle(x, 88, 5, P.Top);
    }

    /// <summary>A stone: a heavy grey block with cracks and a patch of moss.</summary>
    static void Stone(Pen p)
    {
        Color stone = Paint.Rgb(0xA9B0BC), stoneDark = Paint.Rgb(0x7C8496), stoneLight = Paint.Rgb(0xC9CED8);
        p.ORoundRect(6, 4, 88, 88, 16, stone, 4, Paint.Ink);
        // The light patch has to come before the cracks, because the second crack runs across its
        // right end and would be covered otherwise.
        p.RoundRect(14, 60, 56, 24, 10, stoneLight);
        p.RPath(3, stoneDark, 28, 8, 34, 26, 28, 40);
        p.RPath(3, stoneDark, 70, 92, 66, 74, 74, 62);
        p.Ellipse(68, 30, 10, 6, Paint.Alpha(stoneDark, 0.6f));
        p.Ellipse(24, 84, 12, 5, P.Top);
        p.Ellipse(34, 88, 8, 4, P.TopDark);
    }

    // ---- decorations on the ground ----

    /// <summary>A short picket fence: two posts, three pickets, two rails.</summary>
    static void Fence(Pen p)
    {
        Color wood = Paint.Rgb(0xF2E2C4), woodDark = Paint.Rgb(0xC9B08A);
        // The rails are painted first so that the pickets stand in front of them.
        p.ORoundRect(6, 30, 128, 10, 4, woodDark, 3, Paint.Ink);
        p.ORoundRect(6, 54, 128, 10, 4, woodDark, 3, Paint.Ink);
        foreach (float x in new[] { 14f, 44f, 74f, 104f, 126f })
        {
            // The exact float comparison holds because x comes from the same literals in the list
            // above; moving an end post means changing it in both places.
            bool post = x == 14f || x == 126f;
            float w = post ? 14 : 12, h = post ? 70 : 62;
            // Five corners: a straight board with a point 8 above its shoulders. A post ends at
            // 78, close under the box height of 80, and a picket at 70.
            p.OPoly(wood, 3, Paint.Ink, x - w / 2, 2, x + w / 2, 2, x + w / 2, h, x, h + 8, x - w / 2, h);
            p.Rect(x - w / 2 + 2, 4, 3, h - 6, Paint.Alpha(Paint.White, 0.5f));
        }
        // Painted last, so the strip of grass covers the feet of the boards.
        p.Ellipse(70, 4, 64, 3, Paint.Alpha(P.TopDark, 0.6f));
    }

    /// <summary>A round grey rock with moss on its top and a pebble beside it.</summary>
    static void Rock(Pen p)
    {
        Color stone = Paint.Rgb(0xA4ABB8), stoneDark = Paint.Rgb(0x7C8496);
        p.OPolyPoints(stone, 3.5f, Paint.Ink, Shapes.Hill(46, 2, 38, 48, 2, 4, 90));
        p.Ellipse(36, 28, 14, 10, Paint.Alpha(Paint.White, 0.25f));
        p.RPath(2.5f, stoneDark, 58, 6, 62, 18, 56, 28);
        p.Ellipse(40, 47, 16, 4, P.Top);
        p.OEllipse(86, 8, 9, 6, stoneDark, 2.5f, Paint.Ink);
    }

    /// <summary>A red toadstool with white spots and a sleepy smile.</summary>
    static void Mushroom(Pen p)
    {
        Color cap = Paint.Red, stem = Paint.Cream;
        // The stem reaches up to 54 while the cap starts at 48 and is painted later, so the cap
        // hides the stem's upper end. The face sits lower, between about 22 and 35, and stays
        // visible.
        p.ORoundRect(28, 4, 24, 50, 10, stem, 3.5f, Paint.Ink);
        p.RArc(35, 32, 2.5f, 20, 160, 2, Paint.Ink);
        p.RArc(45, 32, 2.5f, 20, 160, 2, Paint.Ink);
        p.Arc(40, 26, 3.5f, 200, 340, 2, Paint.Ink);
        p.OPolyPoints(cap, 3.5f, Paint.Ink, Shapes.Hill(40, 48, 36, 42, 48, 2, 78));
        foreach (var (x, y, r) in new[] { (26f, 62f, 6f), (46f, 74f, 7f), (60f, 58f, 5f), (36f, 84f, 4f) })
            p.Circle(x, y, r, Paint.White);
    }
}
