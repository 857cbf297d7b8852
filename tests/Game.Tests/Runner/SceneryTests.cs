using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Runner;

/// <summary>
/// The scenery of the garden and space levels as the scene builds it: ground under everything the robot stands on
/// and nowhere else, cliffs where the garden ends, decorations on the ground or in the sky and behind all that plays,
/// thin decks that keep to their row, the cell marks shown with the route, and each level framed in the view.
/// </summary>
public class SceneryTests : IDisposable
{
    const float Cell = MarkerGrid.CellSize;
    static Func<IReadOnlyList<LevelFile>>? savedSource;

    public void Dispose()
    {
        if (savedSource != null) LevelSceneBuilder.LevelSource = savedSource;
        EngineLoop.ResetAll();
    }

    /// <summary>A built level: its file and its marker root (every scenery piece sits under it).</summary>
    sealed record Built(LevelFile Level, Transform Root)
    {
        public IEnumerable<SpriteRenderer> Sprites(string group) =>
            Root.Find(group) is { } g ? g.GetComponentsInChildren<SpriteRenderer>(true) : Enumerable.Empty<SpriteRenderer>();
        public Transform Scenery => Root.parent!;
    }

    /// <summary>Builds a theme's level scene for each of its levels (the authored files, or the given levels) and returns each level built.</summary>
    static IEnumerable<Built> BuildTheme(int theme, params LevelFile[] levels)
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        Audio.Backend = new NullAudioBackend();
        RoboStepsGame.Install();
        if (levels.Length > 0)
        {
            savedSource ??= LevelSceneBuilder.LevelSource;
            LevelSceneBuilder.LevelSource = () => levels;
        }
        var all = levels.Length > 0 ? levels.ToList() : LevelLoader.LoadAll(ContentPaths.LevelsFolder).Levels.Where(l => l.Theme == theme).ToList();
        // the scene holds the entered level alone: each level is entered in turn when the caller comes to it
        foreach (var level in all)
        {
            LevelEntry.Prepare(level.Id);
            SceneManager.LoadScene(LevelSceneBuilder.SceneName(theme));
            var root = EngineObject.FindObjectsOfType<MarkerMapBase>(true).Select(m => m.tags!.transform).Single(r => r.parent!.name == level.Id + " Scene");
            yield return new Built(level, root);
        }
    }

    static LevelFile Parse(int theme, string id, string rows, string gadgets = "[]", string decor = "[]")
    {
        string json = theme == 1
            ? $$"""
              { "id": "{{id}}", "theme": 1, "MainNumber": 6, "FunNumber": 0, "MainOrderAnswers": ["right", "light"],
                "istoright": true, "LockFun": true, "NeedMatch": false,
                "strips": { "main": { "MaxOrderNumber": 6, "preset": [] }, "fun": { "MaxOrderNumber": 0, "preset": [] } },
                "palette": ["left", "right", "leftjump", "rightjump", "light"],
                "map": { "rows": {{rows}} }, "gadgets": {{gadgets}}, "decor": {{decor}} }
              """
            : $$"""
              { "id": "{{id}}", "theme": 6, "MainNumber": 6, "FunNumber": 0, "MainOrderAnswers": ["right", "zhua"],
                "LockFun": true, "NeedMatch": false,
                "strips": { "main": { "MaxOrderNumber": 6, "preset": [] }, "fun": { "MaxOrderNumber": 0, "preset": [] } },
                "palette": ["left", "right", "up", "down", "zhua"],
                "map": { "rows": {{rows}} }, "gadgets": {{gadgets}}, "decor": {{decor}} }
              """;
        var r = LevelLoader.Parse(id, json);
        Assert.True(r.Ok, string.Join("\n", r.Errors));
        return r.Level!;
    }

    /// <summary>A sprite's rectangle in its marker root's frame (the scenery groups sit at the root's origin, unscaled).</summary>
    static (float X0, float Y0, float X1, float Y1) Rect(SpriteRenderer s, Transform root)
    {
        var b = s.sprite!.bounds;
        var lo = root.InverseTransformPoint(s.transform.TransformPoint(b.center - b.extents));
        var hi = root.InverseTransformPoint(s.transform.TransformPoint(b.center + b.extents));
        return (MathF.Min(lo.X, hi.X), MathF.Min(lo.Y, hi.Y), MathF.Max(lo.X, hi.X), MathF.Max(lo.Y, hi.Y));
    }

    static bool Overlap((float X0, float Y0, float X1, float Y1) a, (float X0, float Y0, float X1, float Y1) b, float slack = 0.05f) =>
        a.X0 < b.X1 - slack && b.X0 < a.X1 - slack && a.Y0 < b.Y1 - slack && b.Y0 < a.Y1 - slack;

    // A step on the bottom row, a tower of two boxes beside it, and the garden ending in "10" on both sides.
    static LevelFile BoxesFixture() => Parse(1, "1-02",
        """["10 . . . . . 10", "10 . . . 4 . 10", "10 . . 4 7 . 10", "10+4 000+4 1+4 7 7 4 10+4"]""",
        """[{"kind":"box","cell":[3,3],"look":"step"},{"kind":"box","cell":[4,2],"look":"stone"}]""",
        """[{"kind":"tree","cell":[1,0]},{"kind":"mushroom","cell":[4,0]},{"kind":"fence","cell":[0,0]},{"kind":"cloud","cell":[5,0]},{"kind":"cloud","cell":[4,3]}]""");

    [Fact]
    public void GardenGroundRunsUnbrokenUnderEveryColumnNeverCrossesABoxAndEndsInACliffWhereTheAreaEnds()
    {
        foreach (bool own in new[] { false, true })
        foreach (var b in own ? BuildTheme(1, BoxesFixture()) : BuildTheme(1))
        {
            var grid = b.Level.Map;
            var tiles = b.Sprites("Ground").ToList();
            var boxes = b.Sprites("Boxes").Where(s => s.gameObject.name == "box").Select(s => Rect(s, b.Root)).ToList();
            // no grass or soil behind a box (no grass strip between stacked boxes), nor in the room of a cell the robot stands on
            var rooms = grid.Markers.Where(m => m.Code == Theme1Markers.Ground && !grid.Has(m.Column, m.Row, Theme1Markers.Out))
                .Select(m => (m.Local.X - Cell / 2f, m.Local.Y, m.Local.X + Cell / 2f, m.Local.Y + Cell)).ToList();
            foreach (var t in tiles)
            {
                Assert.False(boxes.Any(x => Overlap(x, Rect(t, b.Root))), $"{b.Level.Id}: {t.sprite!.name} at {t.transform.localPosition} lies behind a box");
                Assert.False(rooms.Any(x => Overlap(x, Rect(t, b.Root))), $"{b.Level.Id}: {t.sprite!.name} at {t.transform.localPosition} fills a room the robot stands in");
            }
            for (int col = 0; col < grid.Columns; col++)
            {
                float x = grid.CellToLocal(col, 0).X;
                var here = tiles.Select(t => Rect(t, b.Root)).Concat(boxes).Where(r => r.X0 < x && x < r.X1).OrderByDescending(r => r.Y1).ToList();
                if (GardenGround.SurfaceFor(grid, col, grid.Rows - 1) is not int surface) { Assert.Empty(here); continue; }
                // from the lowest surface down, ground, soil and boxes follow each other without a hole, past the view's bottom
                float y = grid.CellToLocal(col, surface).Y;
                foreach (var r in here.Where(r => r.Y1 <= y + 0.01f)) { if (r.Y1 >= y - 0.01f) y = MathF.Min(y, r.Y0); }
                Assert.True(y <= grid.CellToLocal(col, grid.Rows - 1).Y - 4 * Cell, $"{b.Level.Id}: the ground of column {col} stops at {y}");
            }
            // the robot's cells outside the area are a cliff's brink, never ordinary grass
            foreach (var m in grid.MarkersOf(Theme1Markers.Out).Where(m => grid.Has(m.Column, m.Row, Theme1Markers.Ground) && !grid.Has(m.Column, m.Row + 1, Theme1Markers.Box)))
            {
                var at = tiles.Where(t => V3.Same(t.transform.localPosition, m.Local)).Select(t => t.sprite!.name).ToList();
                Assert.Equal(new[] { "t1_ground_edge" }, at);
                var edge = tiles.First(t => V3.Same(t.transform.localPosition, m.Local));
                bool areaOnRight = !grid.Has(m.Column + 1, m.Row, Theme1Markers.Out) && GardenGround.IsSurface(grid, m.Column + 1, m.Row);
                bool areaOnLeft = !grid.Has(m.Column - 1, m.Row, Theme1Markers.Out) && GardenGround.IsSurface(grid, m.Column - 1, m.Row);
                if (areaOnLeft != areaOnRight) Assert.Equal(areaOnRight, edge.flipX);   // the brink faces the garden
            }
        }
    }

    [Fact]
    public void ACeilingWearsGrassOnlyWhereItIsTheFloorOfTheCellAboveIt()
    {
        // a ledge over the third cell that is the floor of a room above it, and a bare ceiling over the fourth
        var fixture = Parse(1, "1-03", """["10 . . . . 10", "10 . 4 . . 10", "10+4 000+4 4+5 4+5 1+4 10+4"]""");
        foreach (bool own in new[] { false, true })
        foreach (var b in own ? BuildTheme(1, fixture) : BuildTheme(1))
        {
            var grid = b.Level.Map;
            var slabs = b.Sprites("Ceilings").Where(s => s.gameObject.name == "ceiling").ToList();
            Assert.Equal(grid.MarkersOf(Theme1Markers.Ceiling).Count(m => !grid.Has(m.Column, m.Row - 1, Theme1Markers.Box)), slabs.Count);
            foreach (var slab in slabs)
            {
                Assert.True(grid.LocalToCell(slab.transform.localPosition, out int col, out int above), $"{b.Level.Id}: a ceiling between cells");
                string expected = GardenGround.IsSurface(grid, col, above) ? "t1_ceiling" : "t1_ceiling_bare";
                Assert.True(expected == slab.sprite!.name, $"{b.Level.Id}: the ceiling under cell ({col}, {above}) is {slab.sprite.name}, not {expected}");
            }
            if (own) Assert.Equal(new[] { "t1_ceiling", "t1_ceiling_bare" }, slabs.OrderBy(s => s.transform.localPosition.X).Select(s => s.sprite!.name));
        }
    }

    [Fact]
    public void GroundDecorationsStandOnTheGroundOfTheirColumnCloudsStayInTheSkyAndAllDrawBehindWhatPlays()
    {
        foreach (bool own in new[] { false, true })
        foreach (var b in own ? BuildTheme(1, BoxesFixture()) : BuildTheme(1))
        {
            var grid = b.Level.Map;
            var decor = b.Sprites("Decor").ToList();
            Assert.Equal(b.Level.Decor.Count, decor.Count);
            for (int i = 0; i < decor.Count; i++)
            {
                var d = b.Level.Decor[i];
                var p = decor[i].transform.localPosition;
                Assert.Equal(grid.CellToLocal(d.Column, 0).X, p.X, 3);
                if (LevelThemes.DecorStandsOnGround(1, d.Kind))
                {
                    float floor = grid.CellToLocal(d.Column, GardenGround.SurfaceFor(grid, d.Column, d.Row)!.Value).Y;
                    Assert.InRange(p.Y, floor - 0.3f, floor);                       // its foot in the grass of that floor
                    Assert.Equal(0f, decor[i].sprite!.pivot.Y);
                }
                else
                {
                    // in open sky: at its cell, or lifted above the ground it was written in
                    Assert.True(grid.LocalToCell(p - new Vector3(0f, Cell / 2f, 0f), out _, out int row));
                    Assert.True(GardenGround.IsSky(grid, d.Column, row) && row <= d.Row, $"{b.Level.Id}: a {d.Kind} at ({d.Column},{row})");
                }
            }
            AssertSceneryBehindTheMarks(b, "Ground", "Decor", "Boxes", "Ceilings");
        }
        // the fixture's tree drops from the sky onto the start's ground, the mushroom onto the tower of boxes, the fence
        // onto the brink where the garden ends
        var fixture = BuildTheme(1, BoxesFixture()).Single();
        var placed = fixture.Sprites("Decor").GroupBy(s => s.gameObject.name).ToDictionary(g => g.Key, g => g.First().transform.localPosition);
        Assert.Equal(fixture.Level.Map.CellToLocal(1, 3).Y, placed["tree"].Y, 0.3f);
        Assert.Equal(fixture.Level.Map.CellToLocal(4, 1).Y, placed["mushroom"].Y, 0.3f);
        Assert.Equal(fixture.Level.Map.CellToLocal(0, 3).Y, placed["fence"].Y, 0.3f);
        // the cloud written into the tower of boxes floats above it
        var lifted = fixture.Sprites("Decor").Last().transform.localPosition;
        Assert.Equal(fixture.Level.Map.CellToLocal(4, 0).Y + Cell / 2f, lifted.Y, 3);
    }

    /// <summary>Every scenery sprite draws under the cell marks (-100); the robot, coins, plants and trapped robots over them.</summary>
    static void AssertSceneryBehindTheMarks(Built b, params string[] groups)
    {
        foreach (var s in groups.SelectMany(b.Sprites))
            Assert.True(s.sortingOrder < -100, $"{b.Level.Id}: {s.gameObject.name} draws at {s.sortingOrder}");
        var playing = b.Root.GetComponentsInChildren<Renderer>(true)
            .Where(r => r.GetComponentInParent<RunnerBase>() != null || r.GetComponentInParent<PlantManage>() != null
                        || r.GetComponentInParent<robotManage>() != null || r.gameObject.name == "coin" || r.transform.parent?.name == "coin")
            .ToList();
        Assert.NotEmpty(playing);
        Assert.All(playing, r => Assert.True(r.sortingOrder > -100, $"{b.Level.Id}: {r.gameObject.name} draws at {r.sortingOrder}"));
    }

    [Fact]
    public void SpaceDecksAreThinSlabsUnderTheirOwnCellSoNoRowReachesIntoTheOneBelow()
    {
        foreach (var b in BuildTheme(6))
        {
            var grid = b.Level.Map;
            var decks = b.Sprites("Platforms").ToList();
            int free = Enumerable.Range(0, grid.Rows).Sum(r => Enumerable.Range(0, grid.Columns)
                .Count(c => !grid.Has(c, r, Theme6Markers.Out) && !grid.Has(c, r, Theme6Markers.Obstacle)));
            Assert.Equal(free, decks.Count);
            foreach (var d in decks)
            {
                var r = Rect(d, b.Root);
                Assert.True(grid.LocalToCell(new Vector3((r.X0 + r.X1) / 2f, MathF.Round(r.Y1 / Cell) * Cell, 0f), out _, out _));
                float point = MathF.Round(r.Y1 / Cell) * Cell;
                Assert.InRange(r.Y1 - point, 0f, 0.1f);                     // its top under the feet of a robot on the cell
                // a trapped robot's cage (2.2 high) below it keeps clear of it
                Assert.True(point - Cell + PictureSizeOf("helper_trapped").Y <= r.Y0, $"{b.Level.Id}: a deck reaches down to {r.Y0 - point + Cell}");
            }
            AssertSceneryBehindTheMarks(b, "Platforms", "Obstacles", "Decor");
            // decorations float outside the area, where the robot never goes
            foreach (var d in b.Sprites("Decor"))
            {
                var p = d.transform.localPosition - new Vector3(0f, Cell / 2f, 0f);
                grid.LocalToCell(new Vector3(MathF.Round(p.X / Cell) * Cell, MathF.Round(p.Y / Cell) * Cell, 0f), out int c, out int r);   // stars bob about their place
                Assert.True(grid.Has(c, r, Theme6Markers.Out), $"{b.Level.Id}: a {d.gameObject.name} floats in the area at ({c},{r})");
            }
            // each trapped robot stands on a deck of its own cell
            foreach (var m in grid.MarkersOf(Theme6Markers.Robot))
                Assert.Contains(decks, d => V3.Same(d.transform.localPosition - new Vector3(0f, 0.05f, 0f), m.Local));
        }
    }

    static Vector2 PictureSizeOf(string name) => RoboSteps.Game.Art.PictureLibrary.DefaultSize(name);

    [Fact]
    public void EveryLevelIsFramedInTheViewAboveThePanelAndSmallOnesAreEnlarged()
    {
        float viewH = SceneryFrame.ViewTop - SceneryFrame.ViewBottom;
        foreach (int theme in new[] { 1, 6 })
            foreach (var b in BuildTheme(theme))
            {
                var grid = b.Level.Map;
                var cells = Enumerable.Range(0, grid.Rows).SelectMany(r => Enumerable.Range(0, grid.Columns).Select(c => (c, r)))
                    .Where(p => theme == 1 || !grid.Has(p.c, p.r, Theme6Markers.Out)).ToList();
                Vector3 World(int c, int r, float up) => b.Root.TransformPoint(grid.CellToLocal(c, r) + new Vector3(0f, up, 0f));
                var low = World(cells.Min(p => p.c), cells.Max(p => p.r), 0f);
                var high = World(cells.Max(p => p.c), cells.Min(p => p.r), Cell);
                float scale = b.Scenery.localScale.X;
                // the framed cells (their rooms) lie inside the view and fill its height or width, or are enlarged to the limit
                float x0 = low.X - scale * Cell / 2f, x1 = high.X + scale * Cell / 2f;
                Assert.True(low.Y >= SceneryFrame.ViewBottom - 0.01f && high.Y <= 10.05f, $"{b.Level.Id}: rows span {low.Y}..{high.Y}");
                Assert.True(x0 >= -SceneryFrame.ViewWidth / 2f - 0.01f && x1 <= SceneryFrame.ViewWidth / 2f + 0.01f, $"{b.Level.Id}: columns span {x0}..{x1}");
                bool fills = high.Y - low.Y >= 0.65f * viewH || x1 - x0 >= 0.65f * SceneryFrame.ViewWidth;
                Assert.True(fills || scale >= 1.49f, $"{b.Level.Id}: framed {high.Y - low.Y:F1} high at scale {scale:F2}");
            }
    }

    [Fact]
    public void EachCellMarkShowsWhatTheRobotMeetsThereAndFollowsTheRouteDisplay()
    {
        var garden = BuildTheme(1, BoxesFixture()).Single();
        string Mark(Built b, string code, int c, int r) =>
            b.Root.Cast<Transform>().Single(t => t.name == code && V3.Same(t.localPosition, b.Level.Map.CellToLocal(c, r)))
                .GetComponent<SpriteRenderer>()!.sprite!.name;
        Assert.Equal("marker_stand", Mark(garden, "4", 4, 1));          // on top of the tower
        Assert.Equal("marker_stand", Mark(garden, "4", 2, 3));
        Assert.Equal("marker_start", Mark(garden, "000", 1, 3));
        Assert.Equal("marker_edge", Mark(garden, "4", 0, 3));          // ground, but out of the area
        Assert.Equal("marker_out", Mark(garden, "10", 0, 3));
        Assert.Equal("marker_bump", Mark(garden, "7", 3, 3));
        Assert.Equal("marker_goal", Mark(garden, "1", 2, 3));

        var space = BuildTheme(6, Parse(6, "6-02", """["4 4 4 4 4 4", "4 000 . 3 2 4", "4 . 1 . . 4", "4 4 4 4 4 4"]""")).Single();
        var map = space.Root.GetComponentInChildren<GetTags>()!;
        var zeros = space.Root.Cast<Transform>().Where(t => t.name == "0").ToList();
        // a tile on every free cell (coins included), none on the start, the robot, the obstacle or the border
        Assert.Equal(new[] { (2, 1), (3, 1), (1, 2), (3, 2), (4, 2) }.OrderBy(p => p),
            zeros.Select(t => { space.Level.Map.LocalToCell(t.localPosition, out int c, out int r); return (c, r); }).OrderBy(p => p));
        Assert.Equal("marker_bump", Mark(space, "1", 2, 2));
        Assert.Equal("marker_out", Mark(space, "4", 0, 0));

        foreach (bool shown in new[] { true, false })
        {
            map._dorute = shown;
            map.ClearMarkerLists();
            map.ReadLevelMarkers();
            Assert.All(zeros, z => Assert.Equal(shown, z.GetComponent<SpriteRenderer>()!.enabled));
            Assert.All(zeros, z => Assert.Equal(-100, z.GetComponent<SpriteRenderer>()!.sortingOrder));
            // the tiles are marks only: no list the runner or the route reads takes a free cell
            var grid = space.Level.Map;
            bool On(Vector3 p, string code) => grid.LocalToCell(p, out int c, out int r) && grid.Has(c, r, code);
            Assert.All(map.crashpoint, p => Assert.True(On(p, "1")));
            Assert.All(map.coins, p => Assert.True(On(p, "3")));
            Assert.All(map.ends, p => Assert.True(On(p, "4")));
            Assert.All(map.robot, p => Assert.True(On(p, "2")));
        }
    }
}
