/*
 * Paints the factory theme's pictures and files them in a PictureSet under names starting with
 * "t2_". Register passes a box size, a world height and a draw callback for each; the callbacks
 * draw in box units with y pointing up, later shapes covering earlier ones. The box looks are
 * drawn through FullCell, which stretches them to the whole tile, and Helper paints both the
 * broken and the repaired state of the robots listed in Helpers. The steel, hazard and lift
 * colours are fixed fields shared by the painters, and the animated pictures get their movement
 * purely from the time argument.
 */
namespace RoboSteps.Game.Art;

/// <summary>
/// The factory of the second theme: steel floor tiles (one 2.8-unit cell each), girders under ceilings, metal
/// crates, anti-gravity lifts, the broken and repaired helper robots of its three kinds, and the factory hall's
/// scenery (pipes, gears, tanks, a crane hook, lamps, control panels, chimneys).
/// </summary>
internal static class Theme2Pictures
{
    /// <summary>
    /// World height of a full tile; 100 box units in 2.8 world units, so tiles meant to join have
    /// to share this box and height.
    /// </summary>
    const float Cell = 2.8f;
    /// <summary>
    /// Shared by most painters below, so a change of shade here shows on floor, crates, robots and
    /// scenery together.
    /// </summary>
    static readonly Color Steel = Paint.Rgb(0x8C9BB5), SteelDark = Paint.Rgb(0x5A6784), SteelLight = Paint.Rgb(0xC9D3E6);
    static readonly Color Hazard = Paint.Rgb(0xFFC233), Lift = Paint.Rgb(0x4FD6FF);

    /// <summary>The helper kinds and their body colours.</summary>
    public static readonly (string kind, int colour)[] Helpers =
    {
        ("fadianjiqiren", 0xF5B53A), ("duqijiqiren", 0x6BCB5B), ("duyejiqiren", 0xB173E8),
    };

    public static void Register(PictureSet set)
    {
        set.Add("t2_ground", 100, 100, Cell, Ground);
        set.Add("t2_ground_inner", 100, 100, Cell, GroundInner);
        set.Add("t2_ceiling", 100, 100, Cell, Ceiling);
        // The argument is the height where the box's outline ends: the crate's body goes from 2 to
        // 90 and its outline adds 4, which gives -2 and 94. FullCell then scales by 100 / 96 and
        // lifts by 2, so that span becomes 0 to 100. Whoever changes a box's height or outline has
        // to change this number with it.
        set.Add("t2_box_crate", 100, 100, Cell, p => Crate(FullCell(p, 94)));
        // The barrel's body ends at 92, so with 4 of outline its top is at 96, not 94.
        set.Add("t2_box_barrel", 100, 100, Cell, p => Barrel(FullCell(p, 96)));
        set.Add("t2_box_machine", 100, 100, Cell, p => Machine(FullCell(p, 94)));
        set.AddAnimated("t2_antigravity", 100, 100, Cell, AntiGravity);
        set.Add("t2_bg", 320, 180, 22.5f, Hall);
        foreach (var (kind, colour) in Helpers)
        {
            // Declared inside the loop, so the callbacks made in this round keep their own colour
            // even though they run later.
            var body = Paint.Rgb(colour);
            // The name is built from the kind, for example "t2_helper_duqijiqiren_broken", so
            // changing a kind in Helpers renames its two pictures. The broken robot flickers and
            // needs the time; the fixed one is still and gets 0.
            set.AddAnimated("t2_helper_" + kind + "_broken", 100, 120, 2.6f, (p, t) => Helper(p, body, false, t));
            set.Add("t2_helper_" + kind + "_fixed", 100, 120, 2.6f, p => Helper(p, body, true, 0));
        }
        set.Add("t2_edge", 80, 120, 2.4f, Edge);
        set.Add("t2_pipe", 120, 60, 1.6f, Pipe);
        set.AddAnimated("t2_gear", 100, 100, 1.8f, Gear);
        set.Add("t2_tank", 90, 130, 3f, Tank);
        set.Add("t2_crane", 60, 160, 4f, Crane);
        set.Add("t2_lamp", 60, 110, 2.2f, Lamp);
        set.AddAnimated("t2_panel", 110, 90, 1.8f, ControlPanel);
        set.Add("t2_chimney", 70, 180, 4.5f, Chimney);
    }

    // ---- floor, girders, crates, lifts ----

    static void Ground(Pen p)
    {
        p.Gradient(0, 0, 100, 80, SteelDark, Paint.Dark(SteelDark, 0.25f));
        // The ink spans 70 to 100 and the steel on top of it 73 to 97, which leaves a 3-unit line
        // above and below. Both cover the full width with no line at the sides, so floor tiles
        // join.
        p.Rect(0, 70, 100, 30, Paint.Ink);
        p.Rect(0, 73, 100, 24, Steel);
        p.Rect(0, 88, 100, 7, SteelLight);
        // Slanted stripes 10 wide on a step of 20. The first has its upper edge at -8 to 2, partly
        // past the tile's left side, because the slant shifts the top 8 units left of the foot.
        for (int i = 0; i < 5; i++) p.Poly(Hazard, i * 20, 73, i * 20 + 10, 73, i * 20 + 2, 80, i * 20 - 8, 80);
        // Draws the line again, since the steel and the stripes start right at 73.
        p.Rect(0, 73, 100, 2, Paint.Ink);
        foreach (float x in new[] { 12f, 50f, 88f }) p.OCircle(x, 84, 2.8f, SteelLight, 1.5f, Paint.Ink);
        // The seam stops at the floor plate. It has the same x and width as the one in
        // GroundInner, so it carries on through the tiles below.
        p.Rect(48, 0, 4, 70, Paint.Alpha(Paint.Ink, 0.35f));
    }

    static void GroundInner(Pen p)
    {
        p.Gradient(0, 0, 100, 100, Paint.Dark(SteelDark, 0.15f), Paint.Dark(SteelDark, 0.35f));
        p.Rect(48, 0, 4, 100, Paint.Alpha(Paint.Ink, 0.35f));
        p.Line(0, 50, 100, 50, 3, Paint.Alpha(Paint.Ink, 0.3f));
        foreach (var (x, y) in new[] { (20f, 25f), (80f, 25f), (20f, 75f), (80f, 75f) }) p.Circle(x, y, 3, Paint.Alpha(SteelLight, 0.5f));
    }

    static void Ceiling(Pen p)
    {
        // The girder takes up the top 40 units alone; nothing is painted below 60, which leaves
        // the rest of the tile open.
        p.Rect(0, 60, 100, 40, Paint.Ink);
        p.Rect(0, 64, 100, 32, Paint.Rgb(0xD9573B));
        // Dark triangles standing on their bases, one per 25 units, suggest the lattice of the
        // girder. Four steps fill the 100 units, so the spacing continues in the next tile.
        for (int i = 0; i < 4; i++) p.Poly(Paint.Dark(Paint.Rgb(0xD9573B), 0.3f), i * 25 + 4, 68, i * 25 + 22, 68, i * 25 + 13, 92);
        p.Rect(0, 64, 100, 4, Paint.Alpha(Paint.White, 0.3f));
    }

    /// <summary>
    /// A pen that grows a box drawn from y = -2 (its outline's foot) to <paramref name="top"/> to the whole cell, so the
    /// box's lid is where whatever stands on it stands (the cell's top) and its foot is on the floor.
    /// </summary>
    static Pen FullCell(Pen p, float top) => p.At(50f, 0f, 100f / (top + 2f)).At(-50f, 2f);

    static void Crate(Pen p)
    {
        p.ORoundRect(6, 2, 88, 88, 8, Steel, 4, Paint.Ink);
        p.Rect(12, 8, 76, 76, Paint.Dark(Steel, 0.12f));
        p.RLine(14, 10, 86, 82, 8, SteelLight);
        p.RLine(86, 10, 14, 82, 8, SteelLight);
        // The hazard band goes over the crossed braces and hides the point where they meet.
        p.Rect(6, 40, 88, 10, Hazard);
        for (int i = 0; i < 4; i++) p.Poly(Paint.Ink, 10 + i * 22, 40, 18 + i * 22, 40, 12 + i * 22, 50, 4 + i * 22, 50);
        // The rivets come last, so they cover the ends of the braces in the corners.
        foreach (var (x, y) in new[] { (14f, 10f), (86f, 10f), (14f, 82f), (86f, 82f) }) p.OCircle(x, y, 3, SteelLight, 1.5f, Paint.Ink);
    }

    static void Barrel(Pen p)
    {
        p.ORoundRect(14, 2, 72, 90, 14, Paint.Rgb(0x4C8C6A), 4, Paint.Ink);
        foreach (float y in new[] { 18f, 46f, 74f }) p.Rect(14, y, 72, 7, Paint.Rgb(0x2F5E45));
        // Laid over the hoops, so the strip of light runs down the barrel without a break.
        p.RoundRect(24, 10, 10, 74, 5, Paint.Alpha(Paint.White, 0.25f));
        p.OCircle(50, 46, 11, Hazard, 3, Paint.Ink);
        p.Tri(44, 41, 56, 41, 50, 52, Paint.Ink);
    }

    static void Machine(Pen p)
    {
        p.ORoundRect(4, 2, 92, 88, 10, SteelDark, 4, Paint.Ink);
        p.ORoundRect(14, 44, 44, 36, 6, Paint.Rgb(0x1F3B4D), 3, Paint.Ink);
        // The trace's points stay within the screen painted just before, which spans x 14 to 58
        // and y 44 to 80.
        p.RPath(3, Paint.Green, 18, 60, 28, 70, 36, 54, 46, 66, 54, 58);
        p.OCircle(76, 66, 8, Paint.Red, 3, Paint.Ink);
        p.OCircle(76, 40, 8, Hazard, 3, Paint.Ink);
        for (int i = 0; i < 4; i++) p.Rect(14 + i * 12, 14, 8, 18, Steel);
    }

    static void AntiGravity(Pen p, double t)
    {
        float k = Paint.Pulse(t, 1.2);
        p.Rect(8, 0, 84, 100, Paint.Alpha(Lift, 0.16f + 0.08f * k));
        p.Rect(4, 0, 6, 100, Paint.Alpha(Lift, 0.7f));
        p.Rect(90, 0, 6, 100, Paint.Alpha(Lift, 0.7f));
        for (int i = 0; i < 3; i++)
        {
            // Three arrows share one cycle, a third of it apart. One cycle takes 1 / 0.8 = 1.25
            // units of time.
            double ph = t * 0.8 + i / 3.0;
            // Keeps the fraction of the phase, so y climbs from 0 to 100 and starts over. At t = 0
            // the arrows are at about 0, 33 and 67. Taking off the floor keeps the result from
            // going below 0 even for a negative phase.
            float y = (float)(ph - Math.Floor(ph)) * 100f;
            var c = Paint.Alpha(Paint.White, 0.75f);
            // The middle point is 14 above the two ends, which makes the arrow point up, the way
            // it travels.
            p.RPath(6, c, 30, y - 8, 50, y + 6, 70, y - 8);
        }
    }

    static void Hall(Pen p)
    {
        p.Gradient(0, 0, 320, 180, Paint.Rgb(0x33406A), Paint.Rgb(0x8FA6D1));
        // Six windows on a step of 52, from x = 14 to 308, leave nearly equal margins in the
        // 320-unit hall.
        for (int i = 0; i < 6; i++)
        {
            float x = 14 + i * 52;
            p.RoundRect(x, 92, 34, 52, 6, Paint.Rgb(0x2A3557));
            p.RoundRect(x + 3, 95, 28, 46, 4, Paint.Rgb(0xB9E3FF));
            p.Line(x + 17, 95, x + 17, 141, 3, Paint.Rgb(0x2A3557));
            p.Line(x + 3, 118, x + 31, 118, 3, Paint.Rgb(0x2A3557));
        }
        p.Rect(0, 160, 320, 8, Paint.Rgb(0x4A5478));
        // Sixteen slanted bars of 20 units fill the width of the roof beam, each starting below
        // where the one before it ended.
        for (int i = 0; i < 16; i++) p.RLine(i * 20, 160, i * 20 + 20, 168, 3, Paint.Rgb(0x39415F));
        // A see-through dark layer over the lowest third, painted last. It stays below the
        // windows, which start at 92.
        p.Rect(0, 0, 320, 60, Paint.Alpha(Paint.Rgb(0x252E4D), 0.6f));
    }

    // ---- helper robots ----

    static void Helper(Pen p, Color body, bool fixedUp, double t)
    {
        // drawn 3 lower than designed so the wheels' outline touches the picture's foot: the helper stands on its cell
        p = p.At(0f, -3f);
        p.Ellipse(50, 6, 30, 5, Paint.Alpha(Paint.Ink, 0.25f));
        p.ORoundRect(22, 8, 56, 16, 6, SteelDark, 3, Paint.Ink);
        foreach (float x in new[] { 32f, 50f, 68f }) p.OCircle(x, 12, 6, Steel, 2.5f, Paint.Ink);
        p.ORoundRect(20, 24, 60, 50, 12, body, 4, Paint.Ink);
        p.RoundRect(28, 58, 44, 10, 5, Paint.Alpha(Paint.White, 0.3f));
        p.ORoundRect(26, 74, 48, 34, 10, Paint.Light(body, 0.35f), 4, Paint.Ink);
        p.Rect(48, 108, 4, 8, Paint.Ink);
        // The lamp on the antenna tells the two states apart by colour, along with the face and
        // the chest screen below.
        p.OCircle(50, 116, 4, fixedUp ? Paint.Green : Paint.Red, 2, Paint.Ink);
        // The repaired robot gets open eyes, a smile and a bright screen. Nothing in this branch
        // reads t, which is why Register can make it a still picture.
        if (fixedUp)
        {
            p.OCircle(40, 92, 6, Paint.White, 2.5f, Paint.Ink);
            p.OCircle(60, 92, 6, Paint.White, 2.5f, Paint.Ink);
            p.Circle(41, 92, 2.5f, Paint.Ink);
            p.Circle(61, 92, 2.5f, Paint.Ink);
            p.Arc(50, 84, 9, 200, 340, 3, Paint.Ink);
            p.ORoundRect(36, 38, 28, 18, 5, Paint.Rgb(0x9CF29A), 3, Paint.Ink);
        }
        else
        {
            p.RLine(35, 87, 45, 97, 3.5f, Paint.Ink);
            p.RLine(45, 87, 35, 97, 3.5f, Paint.Ink);
            p.RLine(55, 87, 65, 97, 3.5f, Paint.Ink);
            p.RLine(65, 87, 55, 97, 3.5f, Paint.Ink);
            // Angles 20 to 160 take the upper part of the circle and so give a frown; the smile of
            // the repaired robot uses 200 to 340, the lower part.
            p.Arc(50, 78, 8, 20, 160, 3, Paint.Ink);
            p.ORoundRect(36, 38, 28, 18, 5, Paint.Rgb(0x3A3A4A), 3, Paint.Ink);
            float k = Paint.Pulse(t, 0.6);
            // The two sparks fade against each other: at k = 1 the right one has full alpha and
            // the left one 0.5, and at k = 0 it is the other way round.
            p.RPath(3, Paint.Alpha(Hazard, 0.5f + 0.5f * k), 82, 100, 90, 106, 86, 112, 94, 118);
            p.RPath(3, Paint.Alpha(Hazard, 0.5f + 0.5f * (1 - k)), 16, 96, 8, 102, 12, 108, 4, 114);
            p.Circle(70, 116 + 3 * k, 3, Paint.Alpha(Paint.Rgb(0xCCCCCC), 0.7f));
        }
    }

    /// <summary>The end of the factory floor: a striped barrier with a stop sign.</summary>
    static void Edge(Pen p)
    {
        foreach (float x in new[] { 14f, 66f }) p.ORoundRect(x - 5, 0, 10, 80, 4, SteelDark, 3, Paint.Ink);
        p.ORoundRect(4, 40, 72, 22, 6, Paint.White, 3, Paint.Ink);
        // The slant carries the first stripe out to x = 2, past the board's left side at 4.
        for (int i = 0; i < 4; i++) p.Poly(Paint.Red, 8 + i * 18, 42, 18 + i * 18, 42, 12 + i * 18, 60, 2 + i * 18, 60);
        // Repeats the board with a clear fill, so that just its ink outline lands on top and
        // covers the stripe that ran over the edge.
        p.ORoundRect(4, 40, 72, 22, 6, Paint.Clear, 3, Paint.Ink);
        // Eight corners make the stop sign. It is painted after the board and posts, so it stands
        // in front of them.
        p.OPoly(Paint.Red, 3, Paint.Ink, 30, 78, 50, 78, 62, 90, 62, 106, 50, 118, 30, 118, 18, 106, 18, 90);
        p.RoundRect(26, 95, 28, 6, 3, Paint.White);
    }

    // ---- scenery ----

    static void Pipe(Pen p)
    {
        p.ORoundRect(0, 20, 120, 22, 8, Steel, 3, Paint.Ink);
        p.Rect(0, 34, 120, 4, SteelLight);
        // The collars are taller than the pipe, 14 to 48 against 20 to 42, and are painted over
        // it, so they look clamped around it.
        foreach (float x in new[] { 20f, 100f }) p.ORoundRect(x - 8, 14, 16, 34, 4, SteelDark, 3, Paint.Ink);
        p.OCircle(60, 31, 8, Paint.Red, 3, Paint.Ink);
        p.Line(54, 31, 66, 31, 3, Paint.White);
    }

    static void Gear(Pen p, double t)
    {
        // Turns 30 degrees per unit of time, one full round in 12. The remainder is taken while
        // the value is still a double, so the angle stays small and exact enough as a float after
        // a long run.
        var q = p.Turned(50, 50, (float)(t * 30 % 360));
        // Eight teeth, 45 degrees apart, turned on top of the gear's own turn. They come before
        // the disc, which covers their inner ends: a tooth starts 30 units from the centre and the
        // disc reaches 34.
        for (int i = 0; i < 8; i++) q.Turned(50, 50, i * 45).ORoundRect(43, 80, 14, 16, 3, SteelDark, 3, Paint.Ink);
        q.OCircle(50, 50, 34, Steel, 4, Paint.Ink);
        q.OCircle(50, 50, 12, SteelDark, 3, Paint.Ink);
        // Drawn with the turned pen, so the glint goes round with the gear and makes the turning
        // easier to see.
        q.Arc(50, 50, 26, 100, 170, 4, SteelLight);
    }

    static void Tank(Pen p)
    {
        p.ORoundRect(10, 10, 70, 110, 30, Paint.Rgb(0x5FA8D3), 4, Paint.Ink);
        p.RoundRect(20, 60, 14, 50, 7, Paint.Alpha(Paint.White, 0.3f));
        p.Rect(10, 40, 70, 8, SteelDark);
        p.Rect(10, 80, 70, 8, SteelDark);
        // The feet are painted after the tank and reach up to 14, over its lower edge at 10, so
        // they join it without a gap.
        p.ORoundRect(30, 0, 12, 14, 3, SteelDark, 3, Paint.Ink);
        p.ORoundRect(50, 0, 12, 14, 3, SteelDark, 3, Paint.Ink);
    }

    static void Crane(Pen p)
    {
        // The cable runs up to 160, the top of the box, so the hook seems to hang from something
        // above the picture.
        p.Rect(27, 40, 6, 120, Paint.Ink);
        p.Rect(28, 40, 4, 120, SteelDark);
        // Degrees 180 to 360 give the lower half of the circle. The arc is drawn 6 wide in ink and
        // then 3 wide in yellow, which leaves the outline.
        p.Arc(30, 30, 12, 180, 360, 6, Paint.Ink);
        p.Arc(30, 30, 12, 180, 360, 3, Hazard);
        // Comes last to hide the joint between the cable, which ends at 40, and the hook.
        p.ORoundRect(22, 38, 16, 10, 3, Hazard, 3, Paint.Ink);
    }

    static void Lamp(Pen p)
    {
        p.Rect(27, 0, 6, 80, Paint.Ink);
        p.Rect(28, 0, 4, 80, SteelDark);
        p.OPoly(SteelDark, 3, Paint.Ink, 10, 80, 50, 80, 42, 96, 18, 96);
        p.Circle(30, 80, 10, Paint.Alpha(Paint.GoldLight, 0.9f));
        // The cone of light widens from 32 units at the shade to 56 at y = 40. It is see-through
        // and painted last, so the pole still shows in it.
        p.Poly(Paint.Alpha(Paint.GoldLight, 0.25f), 14, 78, 46, 78, 58, 40, 2, 40);
    }

    static void ControlPanel(Pen p, double t)
    {
        p.ORoundRect(5, 5, 100, 80, 10, Steel, 4, Paint.Ink);
        p.ORoundRect(15, 45, 50, 30, 5, Paint.Rgb(0x1F3B4D), 3, Paint.Ink);
        float k = Paint.Pulse(t, 1.5);
        p.RPath(3, Paint.Alpha(Paint.Green, 0.6f + 0.4f * k), 20, 55, 30, 65, 40, 52, 50, 68, 60, 58);
        // The cast counts half units of time, and even counts are bright: bright from 0 to 0.5,
        // dark from 0.5 to 1, then over again.
        p.OCircle(82, 64, 7, (int)(t * 2) % 2 == 0 ? Paint.Red : Paint.Dark(Paint.Red, 0.4f), 2.5f, Paint.Ink);
        p.OCircle(82, 40, 7, Paint.Green, 2.5f, Paint.Ink);
        for (int i = 0; i < 3; i++) p.ORoundRect(18 + i * 16, 15, 12, 18, 3, SteelLight, 2, Paint.Ink);
    }

    static void Chimney(Pen p)
    {
        p.ORoundRect(15, 0, 40, 150, 6, Paint.Rgb(0xB4533A), 4, Paint.Ink);
        // Six joints, 22 apart from y = 20 to 130, all below the cap.
        for (int i = 0; i < 6; i++) p.Line(15, 20 + i * 22, 55, 20 + i * 22, 2.5f, Paint.Dark(Paint.Rgb(0xB4533A), 0.3f));
        // The cap spans 145 to 155 and hides the upper edge of the stack at 150. The two puffs of
        // smoke start above it, and the higher one is smaller and fainter.
        p.ORoundRect(10, 145, 50, 10, 4, SteelDark, 3, Paint.Ink);
        p.Circle(40, 166, 10, Paint.Alpha(Paint.White, 0.5f));
        p.Circle(52, 174, 8, Paint.Alpha(Paint.White, 0.35f));
    }
}
