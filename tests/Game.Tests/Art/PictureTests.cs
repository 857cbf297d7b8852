/*
 * Draws the pictures of PictureLibrary into a canvas that writes text instead of pixels, and
 * checks names, proportions, change over time, grey block variants and the fallback for unknown
 * names. Record makes a fresh RecordingCanvas, as wide as the picture's aspect and 1 high, draws
 * once and hands the canvas back. The drawing methods of that canvas check their own arguments and
 * then pass through Shape, which fills Calls, Colours, Problems and the visible extent. The tests
 * read those results, and two drawings count as equal when their Calls match as text.
 */
using RoboSteps.Game.Art;

namespace RoboSteps.Game.Tests.Art;

public class PictureTests
{
    /// <summary>
    /// A kind stands for two required names: "left" asks for block_left and block_left_G. Case
    /// matters, because the library must not know block_left_g.
    /// </summary>
    static readonly string[] blockKinds =
        { "left", "right", "leftjump", "rightjump", "up", "down", "light", "zhua", "fun", "weixiu", "tian", "zuan", "chongdian", "RePlay", "Judge" };

    static readonly string[] skins = { "zise", "lanse", "huangse", "lvse" };
    static readonly string[] poses = { "idle", "walk1", "walk2", "jump", "fall", "happy", "sad", "light" };

    /// <summary>The names scenes and panels ask for.</summary>
    static IEnumerable<string> RequiredNames()
    {
        foreach (string k in blockKinds) { yield return "block_" + k; yield return "block_" + k + "_G"; }
        // Nine names per skin, robot6_zise and eight poses such as robot_zise_walk1, so 36 in all.
        foreach (string s in skins)
        {
            yield return "robot6_" + s;
            foreach (string pose in poses) yield return "robot_" + s + "_" + pose;
        }
        for (int d = 0; d <= 9; d++) yield return "digit_" + d;
        for (int t = 1; t <= 6; t++)
        {
            yield return "theme_btn_" + t;
            for (int n = 1; n <= 3; n++) yield return "story_" + t + "_" + n;
        }
        string[] others =
        {
            "slot_empty", "slot_hint", "strip_main", "strip_fun", "strip_cap_main", "strip_cap_fun", "pointer", "hand", "finger_click",
            "helper_trapped", "helper_free",
            "t1_ground", "t1_ground_inner", "t1_ceiling", "t1_box", "t1_plant_seed", "t1_plant", "t1_plant_lit", "t1_bg",
            "t1_cloud", "t1_tree", "t1_bush", "t1_flower", "t1_fence", "t1_rock", "t1_mushroom", "t1_ground_edge", "t1_cliff",
            "t1_box_step", "t1_box_stone", "t1_ceiling_bare",
            "t6_cell", "t6_obstacle", "t6_bg", "t6_star", "t6_shooting_star", "t6_planet", "t6_cloud", "t6_obstacle_crate",
            "t6_obstacle_pipe", "t6_pipe", "t6_gear", "t6_antenna", "t6_lamp", "t6_panel",
            "marker_stand", "marker_bump", "marker_out", "marker_ceiling", "marker_start", "marker_goal", "marker_coin", "marker_edge",
            "coin", "coin_counter", "star_full", "star_empty", "panel_win", "panel_fail", "btn_start", "btn_restart",
            "btn_path_open", "btn_path_close", "btn_next", "btn_home", "btn_back", "btn_map", "btn_ok", "btn_cancel",
            "fail_out_left", "fail_out_right", "fail_out_top", "fail_out_bottom", "fail_unfinished", "fail_crash",
            "route_dot", "route_crash", "route_out", "route_action", "error_hint", "cover_page", "mask", "lock", "white",
            "logo_brand", "title_robosteps", "btn_play_big", "medal_normal", "medal_all", "level_btn_open",
            "level_btn_closed", "level_arrow", "lamp_on", "lamp_off", "rocket", "robot_select_frame", "sky_day",
            "sky_night", "ground_strip", "fish", "smoke",
        };
        foreach (string o in others) yield return o;
    }

    /// <summary>
    /// Taken from the library and not from RequiredNames, so a picture added there is tested
    /// without a change here.
    /// </summary>
    public static IEnumerable<object[]> AllNames() => PictureLibrary.Names.Select(n => new object[] { n });

    /// <summary>
    /// Zero must stay first: OnlyAnimatedPicturesChangeWithTime skips the first entry because it is
    /// the still drawing the others are compared with. Several times are needed, since a moving
    /// picture can happen to look like its still at one of them.
    /// </summary>
    static readonly double[] times = { 0, 0.37, 1.9, 12.5, 86400.25 };

    static RecordingCanvas Record(string? name, double time)
    {
        // Aspect is asked only for known names; an unknown one gets width 1, the same box the
        // placeholder is drawn in for comparison.
        var canvas = new RecordingCanvas(PictureLibrary.Has(name) ? PictureLibrary.Aspect(name) : 1f);
        PictureLibrary.Draw(name, canvas, time);
        return canvas;
    }

    [Fact]
    public void EveryRequiredNameHasAPicture()
    {
        // Collects the missing names before asserting, so one failure lists them all.
        string[] missing = RequiredNames().Where(n => !PictureLibrary.Has(n)).ToArray();
        Assert.True(missing.Length == 0, "missing pictures: " + string.Join(", ", missing));
        // A name listed twice would make the distinct count smaller than the full count.
        Assert.Equal(PictureLibrary.Names.Distinct().Count(), PictureLibrary.Names.Count);
        Assert.All(PictureLibrary.Names, n => Assert.True(PictureLibrary.Has(n)));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void PictureDrawsVisibleShapesInsideItsBoxAtAnyTime(string name)
    {
        float aspect = PictureLibrary.Aspect(name);
        Vector2 size = PictureLibrary.DefaultSize(name);
        Assert.True(aspect > 0.1f && aspect < 10f, $"aspect {aspect}");
        Assert.True(size.X > 0 && size.Y > 0);
        Assert.Equal(aspect, size.X / size.Y, 3);

        foreach (double t in times)
        {
            RecordingCanvas canvas = Record(name, t);
            Assert.True(canvas.Problems.Count == 0, $"at t={t}: " + string.Join("; ", canvas.Problems.Take(5)));
            // The extent check that follows needs only one direction to reach 0.3. With aspect 2 a
            // picture passes if it spans 0.6 across or 0.3 up, so thin bars and flat strips are
            // accepted.
            Assert.True(canvas.VisibleShapes > 0, "draws nothing visible");
            // A recipe that draws a speck in a corner is as wrong as one that draws nothing.
            Assert.True(canvas.VisibleWidth >= 0.3f * aspect || canvas.VisibleHeight >= 0.3f,
                $"covers only {canvas.VisibleWidth:F2} x {canvas.VisibleHeight:F2} of {aspect:F2} x 1");
            // Draws a second time at the same moment. A recipe that used random numbers or kept
            // state between draws would give other calls and fail.
            Assert.Equal(canvas.Calls, Record(name, t).Calls);
        }
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void OnlyAnimatedPicturesChangeWithTime(string name)
    {
        List<string> still = Record(name, 0).Calls;
        // One differing time is enough to count as animated. The result must equal IsAnimated, so
        // a moving picture not marked as such fails, and so does a marked one that stands still.
        bool changes = times.Skip(1).Any(t => !Record(name, t).Calls.SequenceEqual(still));
        Assert.Equal(PictureLibrary.IsAnimated(name), changes);
        // A time that is not finite must give the drawing of time 0; otherwise it would spread
        // into the coordinates.
        Assert.Equal(still, Record(name, double.NaN).Calls);
        Assert.Equal(still, Record(name, double.PositiveInfinity).Calls);
    }

    /// <summary>
    /// Leaves out the _G names, since the test adds that suffix itself and would otherwise look for
    /// block_left_G_G.
    /// </summary>
    public static IEnumerable<object[]> BlockNames() =>
        PictureLibrary.Names.Where(n => n.StartsWith("block_", StringComparison.Ordinal) && !n.EndsWith("_G", StringComparison.Ordinal))
            .Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(BlockNames))]
    public void EveryBlockHasAGreyLockedLook(string name)
    {
        string locked = name + "_G";
        Assert.True(PictureLibrary.Has(locked), locked + " missing");
        Assert.Equal(PictureLibrary.Aspect(name), PictureLibrary.Aspect(locked));
        Assert.All(Record(locked, 0).Colours, c => Assert.True(Saturation(c) < 0.02f, $"{locked} uses colour {c}"));
        // The normal block needs at least one strong, mostly opaque colour. Without this a block
        // that was grey from the start would pass the test above.
        Assert.Contains(Record(name, 0).Colours, c => Saturation(c) > 0.3f && c.a > 0.5f);
        // Same shapes, other colours: the locked block is the block, greyed.
        Assert.Equal(Record(name, 0).Calls.Count, Record(locked, 0).Calls.Count);
    }

    /// <summary>
    /// Spread of the channels relative to the brightest one, ignoring alpha: (1, 0.5, 0.5) gives
    /// 0.5 and pure grey gives 0. Black returns 0 early, which avoids dividing by zero.
    /// </summary>
    static float Saturation(Color c)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        return max <= 0 ? 0 : (max - min) / max;
    }

    /// <summary>
    /// Near misses as well as empty input: a wrong letter case, a pose that is not in the list and
    /// a theme after the sixth must all be unknown, so the lookup may neither ignore case nor match
    /// by prefix.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("block_left_g")]
    [InlineData("BLOCK_LEFT")]
    [InlineData("robot_zise_dance")]
    [InlineData("story_7_1")]
    public void UnknownNameHasNoPictureAndDrawsThePlaceholder(string? name)
    {
        Assert.False(PictureLibrary.Has(name));
        Assert.Equal(1f, PictureLibrary.Aspect(name));
        Assert.Equal(Vector2.One, PictureLibrary.DefaultSize(name));
        Assert.False(PictureLibrary.IsAnimated(name));

        RecordingCanvas drawn = Record(name, 0);
        var placeholder = new RecordingCanvas(1f);
        PictureLibrary.DrawPlaceholder(placeholder);
        Assert.Empty(placeholder.Problems);
        // The placeholder must contain a strong magenta, which makes a missing picture easy to
        // spot on screen.
        Assert.Contains(placeholder.Colours, c => c.r > 0.9f && c.g < 0.1f && c.b > 0.9f);
        Assert.Equal(placeholder.Calls, drawn.Calls);
    }

    [Fact]
    public void UnknownNameIsLoggedOncePerName()
    {
        // The log is shared static state, so it is emptied first; the total at the end would
        // otherwise include entries from earlier tests.
        RoboSteps.Engine.Debug.ClearTail();
        // The two names alternate on purpose. Code that remembered only the last missing name
        // would write six warnings here instead of two.
        for (int i = 0; i < 3; i++)
        {
            Record("no_such_picture_a", i);
            Record("no_such_picture_b", i);
        }
        Record("coin", 0);
        Assert.Equal(1, RoboSteps.Engine.Debug.Count("\"no_such_picture_a\""));
        Assert.Equal(1, RoboSteps.Engine.Debug.Count("\"no_such_picture_b\""));
        Assert.All(RoboSteps.Engine.Debug.Entries, e => Assert.Equal(LogType.Warning, e.Type));
        // A total of two also proves that drawing the known "coin" logged nothing.
        Assert.Equal(2, RoboSteps.Engine.Debug.Entries.Count);
    }
}

/// <summary>
/// A canvas that records every call and notes what a host could not draw: numbers that are not finite,
/// shapes far outside the picture box, non-positive sizes, clockwise or non-convex fans, arcs that run
/// backwards, colours outside 0..1.
/// </summary>
sealed class RecordingCanvas : ICanvas
{
    /// <summary>
    /// How far a shape may reach past the box on any side before it is a problem. For a picture of
    /// width 2, x may run from -0.15 to 2.15.
    /// </summary>
    const float Margin = 0.15f;
    /// <summary>
    /// Lets points that lie on one line pass even when rounding makes their area slightly negative.
    /// </summary>
    const float AreaTolerance = 1e-8f;
    readonly float width;
    /// <summary>
    /// Starts inverted so that the first visible shape replaces all four values. They mean nothing
    /// before that, which is why the extent properties test VisibleShapes first.
    /// </summary>
    float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;

    public RecordingCanvas(float width) => this.width = width;

    public List<string> Calls { get; } = new();
    public List<string> Problems { get; } = new();
    public List<Color> Colours { get; } = new();
    public int VisibleShapes { get; private set; }
    /// <summary>
    /// The span between the outermost visible edges, cut to the box. It is not a covered area:
    /// shapes from -0.1 to 0.2 and from 0.9 to 1.1 in a box of width 1 give 1.
    /// </summary>
    public float VisibleWidth => VisibleShapes == 0 ? 0 : Math.Min(maxX, width) - Math.Max(minX, 0);
    public float VisibleHeight => VisibleShapes == 0 ? 0 : Math.Min(maxY, 1) - Math.Max(minY, 0);

    /// <summary>
    /// Common end of the drawing methods. The four coordinates are the bounding box used for the
    /// checks, while numbers holds the values that go into the call text.
    /// </summary>
    void Shape(string call, Color c, float x0, float y0, float x1, float y1, params float[] numbers)
    {
        // The "R" format keeps enough digits to read the same float back, so even a tiny change in
        // a value shows up when Calls are compared.
        Calls.Add(call + " " + string.Join(",", numbers.Select(n => n.ToString("R"))) + $" {c.r:R},{c.g:R},{c.b:R},{c.a:R}");
        Colours.Add(c);
        // Stops here because NaN or infinity would spoil the extent for all later shapes. The call
        // itself has already been recorded.
        if (numbers.Any(n => !float.IsFinite(n))) { Problems.Add(call + ": a number that is not finite"); return; }
        // Written as a negated range so that NaN, which fails both comparisons, is reported too.
        foreach (float ch in new[] { c.r, c.g, c.b, c.a })
            if (!(ch >= 0 && ch <= 1)) Problems.Add($"{call}: colour {c}");
        if (x0 < -Margin || y0 < -Margin || x1 > width + Margin || y1 > 1 + Margin)
            Problems.Add($"{call}: reaches ({x0:F3},{y0:F3})-({x1:F3},{y1:F3}) outside {width:F2} x 1");
        if (c.a > 0.01f && x1 > x0 && y1 > y0)
        {
            VisibleShapes++;
            minX = Math.Min(minX, x0); minY = Math.Min(minY, y0); maxX = Math.Max(maxX, x1); maxY = Math.Max(maxY, y1);
        }
    }

    /// <summary>
    /// The negated test also catches NaN. A bad size is only noted, and the caller still records
    /// its shape.
    /// </summary>
    void Positive(string call, params float[] sizes)
    {
        if (sizes.Any(s => !(s > 0))) Problems.Add(call + ": a size that is not positive");
    }

    /// <summary>
    /// Twice the signed area, positive when the points run counter-clockwise with y upwards: (0,0),
    /// (1,0), (0,1) gives 1, and swapping the last two gives -1.
    /// </summary>
    static float Area(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);

    public void FillRect(float x, float y, float w, float h, Color c)
    {
        Positive("FillRect", w, h);
        Shape("FillRect", c, x, y, x + w, y + h, x, y, w, h);
    }

    public void FillRoundedRect(float x, float y, float w, float h, float r, Color c)
    {
        Positive("FillRoundedRect", w, h);
        // The radius may be at most half the shorter side, so 0.1 for 0.4 x 0.2, with a little
        // room for rounding.
        if (!(r >= 0 && r <= Math.Min(w, h) / 2 + 1e-5f)) Problems.Add($"FillRoundedRect: radius {r} for {w} x {h}");
        Shape("FillRoundedRect", c, x, y, x + w, y + h, x, y, w, h, r);
    }

    public void FillCircle(float cx, float cy, float r, Color c)
    {
        Positive("FillCircle", r);
        Shape("FillCircle", c, cx - r, cy - r, cx + r, cy + r, cx, cy, r);
    }

    public void FillEllipse(float cx, float cy, float rx, float ry, Color c)
    {
        Positive("FillEllipse", rx, ry);
        Shape("FillEllipse", c, cx - rx, cy - ry, cx + rx, cy + ry, cx, cy, rx, ry);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color col)
    {
        if (Area(a, b, c) < -AreaTolerance) Problems.Add("FillTriangle: clockwise");
        Points("FillTriangle", col, new[] { a, b, c }, 0);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c)
    {
        if (points.Length < 3) Problems.Add("FillPolygon: fewer than 3 points");
        // Checks the fan around the first point: four points give triangles 0-1-2 and 0-2-3. It
        // stops at the first clockwise one to report a polygon once.
        for (int i = 1; i + 1 < points.Length; i++)
            if (Area(points[0], points[i], points[i + 1]) < -AreaTolerance) { Problems.Add($"FillPolygon: fan triangle {i} is clockwise"); break; }
        Points("FillPolygon", c, points.ToArray(), 0);
    }

    public void FillVerticalGradient(float x, float y, float w, float h, Color top, Color bottom)
    {
        Positive("FillVerticalGradient", w, h);
        Shape("FillVerticalGradient", top, x, y, x + w, y + h, x, y, w, h);
        // Shape takes a single colour, so the bottom one is added by hand. A gradient therefore
        // leaves two entries in Calls and in Colours, and the grey check sees both.
        Colours.Add(bottom);
        Calls.Add($"  bottom {bottom.r:R},{bottom.g:R},{bottom.b:R},{bottom.a:R}");
    }

    public void StrokeLine(Vector2 a, Vector2 b, float thickness, Color c)
    {
        Positive("StrokeLine", thickness);
        Points("StrokeLine", c, new[] { a, b }, thickness / 2);
    }

    public void StrokeCircle(float cx, float cy, float r, float t, Color c)
    {
        Positive("StrokeCircle", r, t);
        // The stroke lies half outside the radius: r 0.4 with t 0.1 reaches 0.45 from the centre.
        float o = r + t / 2;
        Shape("StrokeCircle", c, cx - o, cy - o, cx + o, cy + o, cx, cy, r, t);
    }

    public void StrokeArc(float cx, float cy, float r, float start, float end, float t, Color c)
    {
        Positive("StrokeArc", r, t);
        if (!(end >= start && end - start <= 360.001f)) Problems.Add($"StrokeArc: from {start} to {end}");
        var pts = new List<Vector2>();
        // Samples 33 points along the arc, in degrees, so that a quarter arc gets the box of the
        // quarter and not of the whole circle. On a full turn the steps are 11.25 degrees, which
        // keeps the box within about half a percent of the radius.
        for (int i = 0; i <= 32; i++)
        {
            float a = (start + (end - start) * i / 32) * MathF.PI / 180f;
            pts.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
        float x0 = pts.Min(p => p.X) - t / 2, x1 = pts.Max(p => p.X) + t / 2, y0 = pts.Min(p => p.Y) - t / 2, y1 = pts.Max(p => p.Y) + t / 2;
        Shape("StrokeArc", c, x0, y0, x1, y1, cx, cy, r, start, end, t);
    }

    public void StrokePolygon(ReadOnlySpan<Vector2> points, float thickness, Color c, bool closed = true)
    {
        Positive("StrokePolygon", thickness);
        if (points.Length < 2) Problems.Add("StrokePolygon: fewer than 2 points");
        Points(closed ? "StrokePolygon closed" : "StrokePolygon open", c, points.ToArray(), thickness / 2);
    }

    void Points(string call, Color c, Vector2[] pts, float pad)
    {
        float[] numbers = pts.SelectMany(p => new[] { p.X, p.Y }).Append(pad).ToArray();
        // Min and Max throw on an empty array, so no points are recorded as an empty box, which
        // never counts as visible.
        if (pts.Length == 0) { Shape(call, c, 0, 0, 0, 0, numbers); return; }
        Shape(call, c, pts.Min(p => p.X) - pad, pts.Min(p => p.Y) - pad, pts.Max(p => p.X) + pad, pts.Max(p => p.Y) + pad, numbers);
    }
}
