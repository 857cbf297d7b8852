/*
 * Checks the drawing that the route display makes of a program before it runs. Walk opens a board,
 * fills the strips, refreshes the display and steps the scene once, in that order, because the
 * refresh reads the strips as they stand. Summary turns the drawing into sorted marker names and a
 * segment count, which the table of walks compares, while other tests look at marker cells, stones
 * and the step bound. The coin test opens its board directly and checks placement instead of a
 * route.
 */
namespace RoboSteps.Game.Tests.GridEdit;

/// <summary>The grid route display: the walk of the program over the board cells and the markers it draws.</summary>
public class GridRouteDisplayTests
{
    static GridEditFixture.BoardCells Board() => new();

    /// <summary>
    /// The trigger flag also picks the level, "4-5" instead of "4-1". A null function strip leaves
    /// that strip unfilled.
    /// </summary>
    static GridEditFixture Walk(GridEditFixture.BoardCells board, string[] main, string[]? fx = null, bool needTrigger = false)
    {
        var f = GridEditFixture.Open(board, levelId: needTrigger ? "4-5" : "4-1", needTrigger: needTrigger);
        f.PutMain(main);
        if (fx != null) f.PutFx(fx);
        f.Route.RefreshRouteDisplay();
        f.Scene.Step();
        return f;
    }

    /// <summary>
    /// Ordinal sorting makes the text independent of drawing order. With no markers the text starts
    /// with a space, which is why The_walk_draws_its_markers trims both sides.
    /// </summary>
    static string Summary(GridEditFixture f) =>
        string.Join(" ", f.Markers().OrderBy(m => m, StringComparer.Ordinal)) + $" | {f.Segments} segments";

    /// <summary>
    /// The walk starts at cell (1, 1). A move into a "1" cell is a bump, "2" can be drilled by
    /// "zuan", "3" is won from the cell before it and "4" leaves the board. Commands behind a win,
    /// an exit, an empty loop or a filled one add no segment. For example, "right, right, up" with
    /// "1" at (2, 1) bumps twice, shows one CrashPoint and then draws only the "up". An "Empty" gap
    /// leaves the whole route undrawn.
    /// </summary>
    public static IEnumerable<object[]> Walks => new[]
    {
        // board cells, main program, function strip, trigger, expected markers (sorted) and segments
        new object[] { Board(), new[] { "right", "right" }, null!, false, "PlayerPoint | 2 segments" },
        new object[] { Board().With("1", (2, 1)), new[] { "right", "right", "up" }, null!, false, "CrashPoint PlayerPoint | 1 segments" },
        new object[] { Board().With("2", (2, 1)), new[] { "zuan", "right", "right" }, null!, false, "BreakPoint PlayerPoint | 2 segments" },
        new object[] { Board().With("4", (3, 1)), new[] { "right", "right", "up" }, null!, false, "OutPoint PlayerPoint | 1 segments" },
        new object[] { Board().With("3", (3, 1)), new[] { "right", "up" }, null!, false, "PlayerPoint WinPoint | 1 segments" },
        new object[] { Board().With("3", (2, 1)), new[] { "right", "up" }, null!, false, "PlayerPoint | 1 segments" },
        new object[] { Board(), new[] { "up", "RePlay", "right" }, null!, false, "PlayerPoint | 1 segments" },
        new object[] { Board().With("1", (2, 1)), new[] { "RePlay(right)", "up" }, null!, false, "CrashPoint | 0 segments" },
        new object[] { Board().With("4", (4, 1)), new[] { "RePlay(right)", "up" }, null!, false, "OutPoint PlayerPoint | 2 segments" },
        new object[] { Board().With("1", (2, 1)), new[] { "right" }, new[] { "zuan" }, true, "FxPoint FxPoint | 0 segments" },
        new object[] { Board().With("2", (2, 1)).With("3", (4, 1)), new[] { "right", "right", "right" }, new[] { "zuan" }, true,
            "BreakPoint FxPoint PlayerPoint WinPoint | 2 segments" },
        new object[] { Board(), new[] { "right", "Empty", "right" }, null!, false, " | 0 segments" },
        // the main runner's loop of a trigger board drives on after each function run
        new object[] { Board().With("2", (2, 1), (4, 1)).With("3", (6, 1)), new[] { "Loop(right)" }, new[] { "zuan" }, true,
            "BreakPoint BreakPoint FxPoint FxPoint PlayerPoint WinPoint | 4 segments" },
        new object[] { Board().With("1", (3, 1)).With("4", (6, 2)), new[] { "Loop(right)" }, new[] { "up" }, true, "FxPoint OutPoint PlayerPoint | 5 segments" },
    };

    /// <summary>
    /// The last row traced: "right" reaches (2, 1), the bump at (3, 1) runs "up" to (2, 2), and the
    /// loop then goes right to (5, 2) before leaving at (6, 2). That makes 1 + 1 + 3 = 5 segments.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void The_walk_draws_its_markers(GridEditFixture.BoardCells board, string[] main, string[]? fx, bool needTrigger, string expected)
    {
        var f = Walk(board, main, fx, needTrigger);
        Assert.Equal(expected.Trim(), Summary(f).Trim());
    }

    [Fact]
    public void Markers_sit_on_their_cells()
    {
        // From (1, 1) the "up" bumps at (1, 2), two moves reach (3, 1), and the third would enter
        // the "4" at (4, 1).
        var f = Walk(Board().With("4", (4, 1)).With("1", (1, 2)), new[] { "up", "right", "right", "right" });
        Assert.Equal(new[] { (1f, 2f) }, f.MarkerCells("CrashPoint"));
        // The exit marker sits on the edge between the last cell and the one outside, hence column
        // 3.5.
        Assert.Equal(new[] { (3.5f, 1f) }, f.MarkerCells("OutPoint"));
        Assert.Equal(new[] { (3f, 1f) }, f.MarkerCells("PlayerPoint"));
        // segment ends are pulled back 0.1 toward where the segment comes from
        var first = f.Route.lineSet!.transform.GetChild(0);
        // Children 1 and 2 of a segment are its two ends, here at columns 1 and 2.
        Assert.Equal(1f * GridEditFixture.Cell - 0.1f, first.GetChild(1).localPosition.X, 3);
        Assert.Equal(2f * GridEditFixture.Cell - 0.1f, first.GetChild(2).localPosition.X, 3);
    }

    [Fact]
    public void A_drilled_stone_comes_back_at_the_next_refresh()
    {
        var f = Walk(Board().With("2", (2, 1)), new[] { "zuan", "right" });
        Assert.Equal(new[] { (2f, 1f) }, f.MarkerCells("BreakPoint"));
        Assert.Empty(f.Route.stoneCells);
        // The block is changed in place to "up", so the new walk goes (1, 2), (2, 2) and misses
        // the stone. An empty stoneCells after this refresh would mean the first walk's drilling
        // had leaked into the second.
        f.Main.transform.GetChild(0).gameObject.GetComponent<Attribute>()!.order = "up";
        f.Route.RefreshRouteDisplay();
        f.Scene.Step();
        Assert.Single(f.Route.stoneCells);
        Assert.Empty(f.MarkerCells("BreakPoint"));
    }

    /// <summary>
    /// In the last row the robot moves to (2, 1), bumps at (3, 1), is sent left to (1, 1) by the
    /// function strip and starts over, so only a step bound can end the walk.
    /// </summary>
    public static IEnumerable<object[]> EndlessWalks => new[]
    {
        // a loop that keeps moving over a board with no border in its way
        new object[] { Board(), new[] { "RePlay(right)" }, null!, false },
        new object[] { Board(), new[] { "RePlay(up,right,right)" }, null!, false },
        // a bump whose function strip sends the robot back and forth, never bumping twice at one cell in a row
        new object[] { Board().With("1", (2, 1), (2, 2)), new[] { "Loop(right)" }, new[] { "up", "down", "left", "right", }, true },
        new object[] { Board().With("1", (3, 0), (3, 1), (3, 2)), new[] { "Loop(right)" }, new[] { "left" }, true },
    };

    [Theory]
    [MemberData(nameof(EndlessWalks))]
    public void No_program_holds_the_frame_the_walk_stops_at_its_bound_and_draws(GridEditFixture.BoardCells board, string[] main, string[]? fx, bool needTrigger)
    {
        var f = Walk(board, main, fx, needTrigger);
        Assert.True(f.Route.stopped);
        // The counter may pass maxWalkSteps by one at most. A larger excess would mean some path
        // through the loops does not check the bound.
        Assert.True(f.Route.walkSteps <= f.Route.maxWalkSteps + 1, $"{f.Route.walkSteps} steps");
        Assert.True(f.Route.markerSet != null && f.Route.lineSet != null, "the route is drawn");
    }

    [Fact]
    public void Space_hides_the_display_and_a_second_press_brings_the_same_drawing_back()
    {
        var f = Walk(Board().With("1", (2, 2)), new[] { "right", "up", "right" });
        string before = Summary(f);
        var cells = f.MarkerCells("PlayerPoint");
        f.Scene.Key(KeyCode.Space);
        Assert.False(f.Route._dorute);
        // Hiding also switches off the renderers of the board cells, so both the drawing and the
        // cells are checked after each press.
        Assert.Equal(" | 0 segments", Summary(f));
        Assert.All(f.Board.transform.Cast<Transform>(), t => Assert.False(t.gameObject.GetComponent<SpriteRenderer>()!.enabled));
        f.Scene.Key(KeyCode.Space);
        Assert.Equal(before, Summary(f));
        // Summary holds no positions, so the cells are compared as well to show that the same
        // route came back.
        Assert.Equal(cells, f.MarkerCells("PlayerPoint"));
        Assert.All(f.Board.transform.Cast<Transform>(), t => Assert.True(t.gameObject.GetComponent<SpriteRenderer>()!.enabled));
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 1, false)]
    public void Coins_go_to_their_cells_only_when_the_counts_agree(int markers, int coins, bool placed)
    {
        // The first two markers are fixed and Range adds markers - 2 more from column 4, which is
        // none for the value 2 used here.
        var board = Board().With("5", (2, 1), (3, 1)).With("5", Enumerable.Range(4, markers - 2).Select(c => (c, 1)).ToArray());
        var f = GridEditFixture.Open(board, coins: coins);
        var first = f.Coins.transform.GetChild(0).position;
        // A coin is placed 0.45 below the centre of its cell. When the counts differ, the first
        // coin must not be there and the mismatch must be logged.
        var expected = f.Board.transform.position + new Vector3(2f * GridEditFixture.Cell, 1f * GridEditFixture.Cell - 0.45f, 0f);
        Assert.Equal(placed, Vector3.Distance(first, expected) < 0.01f);
        Assert.Equal(!placed, Debug.Contains("金币数量与棋盘设置不符合"));
        Assert.Equal(f.Board.transform.Find("000")!.position, f.Controller.Player!.transform.position);
    }

    [Fact]
    public void The_walked_segment_goes_as_the_robot_moves_on()
    {
        var f = Walk(Board(), new[] { "right", "right", "up" });
        Assert.Equal(3, f.Segments);
        // The first advance adds a player point. The second adds another, and by then one of the
        // three segments has gone.
        f.Route.AdvanceRouteDisplay();
        f.Scene.RunFor(0.2f);
        Assert.Equal(1, f.Route.PlayerPoints!.transform.childCount);
        f.Route.AdvanceRouteDisplay();
        f.Scene.RunFor(0.2f);
        Assert.Equal(2, f.Segments);
        Assert.Equal(2, f.Route.PlayerPoints.transform.childCount);
    }
}
