/*
 * Paints the space theme's pictures and registers them by name through Register. Painters work in
 * design units with y upward and layer their shapes back to front; outlines are often a larger ink
 * shape with a smaller coloured one on top. Theme colours come from ThemePalette through P, while
 * colours that belong to one object are written in its painter. Animated painters derive
 * everything from t, and the sky's scattered stars depend only on their index, so they hold their
 * places from frame to frame. StarShape is also used by UiPictures, so a change to it reaches the
 * shared star picture as well.
 */
namespace RoboSteps.Game.Art;

/// <summary>
/// Space, the sixth theme: the thin floating deck under every cell of the area, the three obstacle looks (asteroid,
/// crate, pipe junction), the night sky with its stars, planets and nebulae, and the bits of space station that float
/// around the area (pipe, gear, antenna, lamp, solar panel).
/// </summary>
internal static class Theme6Pictures
{
    const float Cell = 2.8f;
    /// <summary>
    /// Looks up the palette on each use. For answers unknown numbers with theme 1's colours instead
    /// of failing, so a wrong number here would show as a garden-coloured space, not as an error.
    /// </summary>
    static ThemePalette P => ThemePalette.For(6);

    public static void Register(PictureSet set)
    {
        // Width and height keep one scale: 20 of 100 units gives a world height of 0.56, and the
        // deck is still a full cell, 2.8, wide. Changing DeckHeight alone keeps this right, but
        // Platform's coordinates are written for 20.
        set.Add("t6_cell", 100, DeckHeight, Cell * DeckHeight / 100f, Platform);
        // The three obstacles share one design size and world size, so any of them can stand in
        // for another without a change of layout.
        set.Add("t6_obstacle", 100, 100, Cell, Asteroid);
        set.Add("t6_obstacle_crate", 100, 100, Cell, Crate);
        set.Add("t6_obstacle_pipe", 100, 100, Cell, PipeJunction);
        set.Add("t6_pipe", 140, 70, 1.6f, Pipe);
        set.Add("t6_gear", 100, 100, 1.6f, Gear);
        set.Add("t6_antenna", 100, 120, 2f, Antenna);
        set.AddAnimated("t6_lamp", 60, 120, 2f, Lamp);
        set.Add("t6_panel", 160, 80, 1.5f, SolarPanel);
        set.AddAnimated("t6_bg", 320, 180, 22.5f, Background);
        set.AddAnimated("t6_star", 100, 100, 1.2f, Star);
        set.Add("t6_shooting_star", 200, 80, 2.4f, ShootingStar);
        set.Add("t6_planet", 140, 100, 3f, Planet);
        set.Add("t6_cloud", 160, 100, 3.5f, Nebula);
    }

    /// <summary>Design height of the deck: a thin slab, so that the row below keeps its room.</summary>
    const float DeckHeight = 20f;

    /// <summary>A thin floating deck: a flat glowing top to stand on (the top edge of the picture) over a shallow rocky keel.</summary>
    static void Platform(Pen p)
    {
        p.OPoly(P.GroundDark, 2.5f, Paint.Ink, 20, 8, 34, 2, 66, 2, 80, 8);
        // Shades the right half of the keel. It repeats the keel's corners from x 50 onward, so
        // both shapes must be changed together.
        p.Poly(Paint.Dark(P.GroundDark, 0.2f), 50, 2, 66, 2, 80, 8, 50, 8);
        // Covers the keel's upper edge (the slab starts at 6, the keel ends at 8). The corner
        // radius is half the height of 11, which makes the ends fully round.
        p.ORoundRect(4, 6, 92, 11, 5.5f, P.Ground, 2.5f, Paint.Ink);
        p.RoundRect(8, 12, 84, 4, 2, P.Top);
        p.RoundRect(14, 14.5f, 36, 1.2f, 0.6f, Paint.Alpha(Paint.White, 0.55f));
        foreach (float x in new[] { 26f, 50f, 74f })
        {
            // A faint wide disc under a small solid one makes the light seem to glow.
            p.Circle(x, 9.5f, 2.4f, Paint.Alpha(P.Accent, 0.35f));
            p.Circle(x, 9.5f, 1.4f, P.Accent);
        }
    }

    static void Asteroid(Pen p)
    {
        Color rock = Paint.Rgb(0x9A8FB8), rockDark = Paint.Rgb(0x6E6490);
        // The ink and rock blobs differ only in radius, 45 against 40.5, and share their last
        // three arguments so that their outlines follow each other. Change these in one call only
        // and the ink rim becomes uneven.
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
            // Pupils sit one unit left of and below the centre of the eyes, which gives the
            // sidelong look.
            p.Circle(x - 1, 51, 3, Paint.Ink);
        }
        // The brows drop toward the middle (61 outside, 59 inside), and the mouth below uses the
        // top of a circle, 40 to 140 degrees, which curves it downward.
        p.RLine(33, 61, 45, 59, 3, Paint.Ink);
        p.RLine(53, 59, 65, 61, 3, Paint.Ink);
        p.RArc(49, 36, 6, 40, 140, 2.6f, Paint.Ink);
    }

    static void Background(Pen p, double t)
    {
        p.Gradient(0, 0, 320, 180, P.SkyTop, P.SkyBottom);
        // Each glow is four circles of falling size, e.g. 56, 44.8, 33.6 and 22.4, at 0.035
        // opacity. They add up to about 0.13 in the middle and fade in steps toward the rim.
        foreach (var (x, y, r, c) in new[] { (80f, 60f, 56f, 0xFF6FA8), (116f, 82f, 40f, 0xA58BFF), (250f, 50f, 46f, 0x59F0FF) })
            for (int k = 0; k < 4; k++) p.Circle(x, y, r * (1 - 0.2f * k), Paint.Rgb(c, 0.035f));
        for (int i = 0; i < 70; i++)
        {
            // Position and size come from Hash01 with a different first number for each property
            // and the star's index for the second. t is left out on purpose of these calls: with
            // it the stars would jump about.
            float x = 4 + 312 * Shapes.Hash01(61, i), y = 4 + 172 * Shapes.Hash01(62, i);
            float r = 0.6f + 1.5f * Shapes.Hash01(63, i);
            // Every fifth star twinkles, 14 of the 70, and the rest stay at 0.85. The term i % 3
            // gives them three different rates: star 0 gets 1.5, star 5 gets 3.5, star 10 gets
            // 2.5.
            float twinkle = i % 5 == 0 ? 0.35f + 0.65f * Paint.Pulse(t, 1.5 + i % 3, Shapes.Hash01(64, i)) : 0.85f;
            p.Circle(x, y, r, Paint.Alpha(Paint.White, twinkle));
        }
        // A far ringed planet and a crescent moon.
        p.Circle(56, 138, 14, Paint.Rgb(0xFFB36B));
        // The arc leaves out the 140 degrees around the bottom, so the ring crosses the planet
        // only above its centre.
        p.Path(Shapes.EllipseArc(56, 138, 24, 6, -20, 200), 2.5f, Paint.Rgb(0xFFE0B0, 0.8f), false);
        p.Circle(268, 148, 16, Paint.Rgb(0xFFF3C4));
        // Makes the crescent by covering part of the moon with sky. The colour is the gradient's
        // at this circle's centre, 153 of 180 up, or 0.85 of the way from bottom to top. If the
        // moon moves up or down, the 153 in the Lerp must follow.
        p.Circle(276, 153, 14, Color.Lerp(P.SkyBottom, P.SkyTop, 153f / 180f));
    }

    /// <summary>A five-pointed star with a face, twinkling.</summary>
    static void Star(Pen p, double t)
    {
        float k = Paint.Pulse(t, 1.2);
        p.Circle(50, 50, 40 + 6 * k, Paint.Alpha(Paint.GoldLight, 0.14f + 0.1f * k));
        // Star and face are drawn with the scaled pen and so grow and shrink together about the
        // star's centre. The halo and the sparkle use the plain pen and follow k in their own way.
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
        // The ink star is 6 larger at the points and 4 larger at the notches, whatever r is, so
        // small stars get a relatively heavier outline. For r = 38 it is 44 and 23 around 38 and
        // 19. The 6 also needs room: r plus 6 must fit inside the picture.
        p.PolyPoints(Paint.Ink, Shapes.Star(cx, cy, r + 6, r * 0.5f + 4, 5));
        p.PolyPoints(fill, Shapes.Star(cx, cy, r, r * 0.5f, 5));
        // The highlight's size and offset are fractions of r, so it stays in the same place on
        // stars of any size.
        p.PolyPoints(Paint.Alpha(Paint.White, 0.35f), Shapes.Star(cx - r * 0.12f, cy + r * 0.14f, r * 0.45f, r * 0.22f, 5));
    }

    static void ShootingStar(Pen p)
    {
        Color[] trail = { Paint.Rgb(0xFFE88A, 0.25f), Paint.Rgb(0xFFE88A, 0.45f), Paint.Rgb(0xFFFFFF, 0.7f) };
        for (int i = 0; i < trail.Length; i++)
        {
            // Each layer is narrower, shorter and more opaque than the one before: half-widths 18,
            // 12 and 6, with tips near x 192, 162 and 132. The trail therefore brightens toward
            // the star. A fourth colour would get a width of 0, so the step of 6 belongs to the
            // three entries.
            float w = 18 - i * 6;
            p.Poly(trail[i], 40, 40 - w, 40, 40 + w, 192 - i * 30, 62 - i * 4, 194 - i * 30, 56 - i * 4);
        }
        // Drawn last to hide the blunt ends of the trail at x 40. The pen turns about the star's
        // own centre, so the tilt doesn't move it.
        StarShape(p.Turned(40, 40, 12), 40, 40, 24, Paint.Gold);
    }

    static void Planet(Pen p)
    {
        Color ring = Paint.Rgb(0xFFE0B0), body = Paint.Rgb(0xFF9F6B), band = Paint.Rgb(0xE8744A);
        // The ring wraps round the planet by drawing order: the far half (0 to 180 degrees) goes
        // before the body, the near half (180 to 360) after it. Stroke widths of 11 and 6 leave
        // 2.5 of ink on either side.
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
        // Round caps where the two ring halves meet, at 70 - 62 = 8 and 70 + 62 = 132. Their
        // radii, 5.5 and 3, are half the stroke widths, so they hide the joints without a bulge;
        // all these numbers change together.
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
        // Two passes: all the wide puffs first, then all the cores at 0.65 of the radius. In a
        // single loop a later wide puff would tint the core of its neighbour.
        foreach (var (x, y, r, c) in puffs) p.Circle(x, y, r, Paint.Rgb(c, 0.22f));
        foreach (var (x, y, r, c) in puffs) p.Circle(x, y, r * 0.65f, Paint.Rgb(c, 0.25f));
        foreach (var (x, y) in new[] { (60f, 62f), (98f, 50f), (80f, 76f), (120f, 40f) })
            p.PolyPoints(Paint.White, Shapes.Star(x, y, 4, 1.3f, 4));
    }

    // ---- obstacle looks ----

    /// <summary>A heavy space crate: riveted steel with a glowing hazard stripe.</summary>
    static void Crate(Pen p)
    {
        Color steel = Paint.Rgb(0x8E98B8), steelDark = Paint.Rgb(0x5D6688);
        p.ORoundRect(8, 6, 84, 84, 10, steel, 4, Paint.Ink);
        p.RoundRect(16, 14, 68, 68, 6, steelDark);
        // Set 4 units inside the dark plate, which leaves a dark groove all round the panel.
        p.RoundRect(20, 18, 60, 60, 5, steel);
        p.RoundRect(20, 42, 60, 12, 3, P.Accent2);
        // Slanted ink bars, 7 wide at steps of 15, leaning 6 to the right over the stripe's full
        // height from 42 to 54. If the stripe's height changes, these ends must follow.
        for (int i = 0; i < 4; i++) p.Poly(Paint.Ink, 24 + i * 15, 42, 31 + i * 15, 42, 37 + i * 15, 54, 30 + i * 15, 54);
        p.RoundRect(24, 70, 52, 4, 2, Paint.Alpha(Paint.White, 0.35f));
        foreach (var (x, y) in new[] { (14f, 12f), (86f, 12f), (14f, 84f), (86f, 84f) }) p.OCircle(x, y, 3, Paint.Steel, 1.5f, Paint.Ink);
    }

    /// <summary>A pipe junction: a fat pipe across the cell with flanges and a red valve wheel on top.</summary>
    static void PipeJunction(Pen p)
    {
        Color pipe = Paint.Rgb(0x7FD3C8), pipeDark = Paint.Rgb(0x3E9C92);
        p.ORoundRect(4, 24, 92, 40, 12, pipe, 4, Paint.Ink);
        p.RoundRect(10, 50, 80, 7, 3.5f, Paint.Alpha(Paint.White, 0.4f));
        // The flanges come after the pipe's highlight, so they cut across it and seem to clamp the
        // pipe.
        foreach (float x in new[] { 10f, 78f }) p.ORoundRect(x, 18, 12, 52, 4, pipeDark, 3, Paint.Ink);
        p.ORoundRect(40, 62, 20, 14, 3, pipeDark, 3, Paint.Ink);
        // The valve wheel is a wide ink ring under a thinner red one. The spokes reach 11 from the
        // centre, the ring's radius, and the hub drawn last hides their crossing.
        p.Ring(50, 84, 11, 5, Paint.Ink);
        p.Ring(50, 84, 11, 2.5f, Paint.Red);
        p.RLine(39, 84, 61, 84, 3, Paint.Red);
        p.RLine(50, 73, 50, 95, 3, Paint.Red);
        p.OCircle(50, 84, 3.5f, Paint.RedDark, 1.5f, Paint.Ink);
        p.Rect(14, 6, 72, 10, Paint.Alpha(Paint.Ink, 0.2f));
    }

    // ---- station bits floating around the area ----

    /// <summary>A floating bent pipe with flanges at both ends.</summary>
    static void Pipe(Pen p)
    {
        Color pipe = Paint.Rgb(0xB8C3D6), pipeDark = Paint.Rgb(0x7F8BA3);
        p.ORoundRect(10, 12, 80, 22, 10, pipe, 3.5f, Paint.Ink);
        p.ORoundRect(72, 12, 22, 50, 10, pipe, 3.5f, Paint.Ink);
        p.RoundRect(74, 16, 18, 18, 8, pipe);
        p.RoundRect(16, 26, 62, 4, 2, Paint.Alpha(Paint.White, 0.5f));
        // The flanges are drawn after the pipes and hide their rounded ends: this one lies across
        // x 10, the next across y 62.
        p.ORoundRect(4, 8, 12, 30, 4, pipeDark, 3, Paint.Ink);
        p.ORoundRect(68, 54, 30, 12, 4, pipeDark, 3, Paint.Ink);
        p.OCircle(40, 23, 4, P.Accent, 1.5f, Paint.Ink);
        p.PolyPoints(Paint.Alpha(Paint.White, 0.8f), Shapes.Star(122, 40, 8, 2.5f, 4));
    }

    /// <summary>A floating cog with a hub and a bolt.</summary>
    static void Gear(Pen p)
    {
        Color metal = Paint.Rgb(0xFFC95C), metalDark = Paint.Rgb(0xD8962A);
        // One tooth is written for the top of the wheel and repeated by turning the pen about the
        // centre in 45-degree steps. Its inner end is 26 from the centre, within the body's radius
        // of 32, so the disc drawn next hides it.
        for (int i = 0; i < 8; i++) p.Turned(50, 50, i * 45).ORoundRect(42, 76, 16, 18, 3, metalDark, 3, Paint.Ink);
        p.OCircle(50, 50, 32, metal, 4, Paint.Ink);
        p.Circle(50, 50, 24, metalDark);
        p.Circle(50, 50, 20, metal);
        p.Circle(44, 58, 7, Paint.Alpha(Paint.White, 0.35f));
        p.OCircle(50, 50, 8, Paint.Steel, 2.5f, Paint.Ink);
        p.Circle(50, 50, 3, Paint.Ink);
    }

    /// <summary>A satellite dish on a little base, its tip glowing.</summary>
    static void Antenna(Pen p)
    {
        Color body = Paint.Rgb(0xDDE3EE), bodyDark = Paint.Rgb(0x9AA6BE);
        p.ORoundRect(28, 6, 44, 22, 6, bodyDark, 3.5f, Paint.Ink);
        p.RoundRect(34, 18, 32, 5, 2.5f, Paint.Alpha(Paint.White, 0.4f));
        p.ORoundRect(45, 26, 10, 28, 4, body, 3, Paint.Ink);
        // the dish, tipped up to the right
        Pen d = p.At(50, 62, 1, 25);
        d.OPolyPoints(body, 3.5f, Paint.Ink, Shapes.EllipseArc(0, 0, 38, 30, 180, 360, 16));
        d.Rect(-32, -2, 64, 3, Paint.Alpha(bodyDark, 0.7f));
        d.RLine(0, 0, 0, 30, 3, Paint.Ink);
        d.Circle(0, 33, 9, Paint.Alpha(P.Accent, 0.35f));
        d.OCircle(0, 33, 5, P.Accent, 2, Paint.Ink);
    }

    /// <summary>A beacon lamp on a short post, its light pulsing.</summary>
    static void Lamp(Pen p, double t)
    {
        float k = Paint.Pulse(t, 1.8);
        p.ORoundRect(16, 4, 28, 12, 4, Paint.SteelDark, 3, Paint.Ink);
        p.ORoundRect(25, 14, 10, 50, 4, Paint.Steel, 3, Paint.Ink);
        // Both halos go behind the lamp glass, so the glass keeps its full colour while the glow
        // pulses. If k runs from 0 to 1, the larger halo grows to 29 and spans x 1 to 59 in a
        // picture 60 wide, so there is no room for more.
        p.Circle(30, 84, 26 + 3 * k, Paint.Alpha(Paint.GoldLight, 0.18f + 0.12f * k));
        p.Circle(30, 84, 18 + 2 * k, Paint.Alpha(Paint.GoldLight, 0.3f + 0.1f * k));
        p.ORoundRect(18, 62, 24, 8, 3, Paint.SteelDark, 3, Paint.Ink);
        p.OCircle(30, 82, 12, Paint.Gold, 3, Paint.Ink);
        p.Circle(26, 86, 4, Paint.Alpha(Paint.White, 0.7f));
        p.ORoundRect(22, 94, 16, 6, 3, Paint.SteelDark, 3, Paint.Ink);
    }

    /// <summary>A solar panel: two blue wings of cells on a small body.</summary>
    static void SolarPanel(Pen p)
    {
        Color cell = Paint.Rgb(0x3A6FE0), cellLight = Paint.Rgb(0x6FA0FF);
        // The two wings start at 6 and 94 and are 60 wide, which places them evenly about the
        // body's centre at x 80.
        foreach (float x0 in new[] { 6f, 94f })
        {
            p.ORoundRect(x0, 16, 60, 48, 4, cell, 3.5f, Paint.Ink);
            // Two upright lines at a third and two thirds of the wing, with the crossbar below,
            // divide it into six cells.
            for (int i = 1; i < 3; i++) p.Line(x0 + i * 20, 18, x0 + i * 20, 62, 2, Paint.Alpha(Paint.Ink, 0.6f));
            p.Line(x0 + 2, 40, x0 + 58, 40, 2, Paint.Alpha(Paint.Ink, 0.6f));
            p.Poly(Paint.Alpha(cellLight, 0.6f), x0 + 4, 58, x0 + 14, 62, x0 + 24, 62, x0 + 4, 44);
        }
        // The strut spans just the gap between the wings, 66 to 94, and the body painted next
        // covers its middle.
        p.RLine(66, 40, 94, 40, 4, Paint.SteelDark);
        p.ORoundRect(70, 26, 20, 28, 6, Paint.Steel, 3, Paint.Ink);
        p.OCircle(80, 40, 4, P.Accent, 1.5f, Paint.Ink);
    }
}
