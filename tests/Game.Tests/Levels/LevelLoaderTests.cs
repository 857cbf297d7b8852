/*
 * Feeds level texts to LevelLoader and checks both outcomes: a sound text becomes a level with its
 * cells, gadgets and defaults filled in, and a broken one gives no level but errors that name the
 * file and field, also written to the log. Most cases take a valid fixture and change a few fields
 * through LevelFixtures.Edit, so the reason looked for comes from that change. Log checks clear
 * the shared Debug entries before loading. Tests that swap the picture check or create temporary
 * folders undo this in a finally block, because what they touch outlives the test.
 */
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Levels;

/// <summary>The level format: what a good file becomes, and why a broken one is refused (without throwing).</summary>
public class LevelLoaderTests
{
    [Fact]
    public void GoodFileBecomesTheLevelWithMarkersGadgetsAndDecorInPlace()
    {
        // The first argument stands for the file name without its extension; the id inside the
        // text has to match it.
        var r = LevelLoader.Parse("1-04", LevelFixtures.ThemeOne);
        // The joined errors are the failure message, so a refused fixture shows why before Level
        // is read.
        Assert.True(r.Ok, string.Join("\n", r.Errors));
        var l = r.Level!;
        Assert.Equal(("1-04", 1, 4), (l.Id, l.Theme, l.Number));
        Assert.Equal(new[] { "right", "right", "light" }, l.MainOrderAnswers);
        Assert.True(l.LockFun && !l.LockMain && !l.NeedMatch && l.istoright);
        Assert.Equal((6, 2), (l.Map.Columns, l.Map.Rows));
        // Bottom-left cell (0,1) sits one cell up and right of the origin.
        Assert.True(V3.Same(new Vector3(2.8f * 2, 2.8f, 0), l.Start.Local));
        // The cell is written "000+4", and its codes come back separately in the order written.
        Assert.Equal(new[] { "000", "4" }, l.Map.CodesAt(1, 1));
        // Assert.Single both demands exactly one coin and returns it for the position check.
        var coin = Assert.Single(l.Coins);
        Assert.Equal((3, 1), (coin.Column, coin.Row));
        var plant = Assert.Single(l.Gadgets);
        Assert.Equal((GadgetData.Plant, "植物2", 4, 1), (plant.Kind, plant.Look, plant.Column, plant.Row));
        // The gadget's position is expected to be that of its cell, worked out by the map's own
        // conversion.
        Assert.True(V3.Same(l.Map.CellToLocal(4, 1), plant.Local));
        var tree = Assert.Single(l.Decor);
        // The exact comparison of the scale holds because 1.5 has an exact float value.
        Assert.True(tree.Flip && tree.Scale == 1.5f && V3.Same(l.Map.CellToLocal(2, 0), tree.Local));
    }

    [Fact]
    public void MissingOptionalFieldsTakeTheRecordDefaultsAndGadgetsWithoutEntryGetTheDefaultLook()
    {
        // The new map has a box at (2,1) in the direct way and robots at (4,1) and (4,2). The
        // answer goes down to (1,2), right to (3,2), grabs, goes up to (3,1) and grabs again. That
        // takes six blocks, so MainNumber and the strip's MaxOrderNumber rise to 6 together; they
        // may not differ.
        var r = LevelLoader.Parse("6-04", LevelFixtures.Edit(6,
            "-NeedMatch ; -NeedMatchOnStart ; -istoright ; -appearPath ; -LockMain ; -FunOrderAnswers ; -gadgets ; " +
            "map.rows=[\"4 4 4 4 4 4\",\"4 000 1 . 2 4\",\"4 . . . 2 4\",\"4 4 4 4 4 4\"] ; MainOrderAnswers=[\"down\",\"right\",\"right\",\"zhua\",\"up\",\"zhua\"] ; " +
            "MainNumber=6 ; strips.main.MaxOrderNumber=6"));
        Assert.True(r.Ok, string.Join("\n", r.Errors));
        var l = r.Level!;
        Assert.True(l.NeedMatch);                     // a new level record demands the match
        Assert.False(l.NeedMatchOnStart || l.istoright || l.appearPath || l.LockMain);
        // With the gadgets field removed, each box and robot marker still yields a gadget. The
        // expected order is row by row from the top, left to right within a row.
        Assert.Equal(new[] { (GadgetData.Box, 2, 1, "crate"), (GadgetData.Robot, 4, 1, "blue"), (GadgetData.Robot, 4, 2, "blue") },
            l.Gadgets.Select(g => (g.Kind, g.Column, g.Row, g.Look)));
    }

    /// <summary>
    /// Each case names the fixture by theme, the edits that break it and a piece of the expected
    /// error. Some edits change two or more fields so that only the wanted rule is at issue:
    /// MainNumber and strips.main.MaxOrderNumber move together, for example, or the error about
    /// their difference would join in. Cells in the reasons are (column,row), counted from 0 at the
    /// top left.
    /// </summary>
    [Theory]
    // the file itself
    [InlineData(1, "raw:{ \"id\": \"1-04\", ", "1-04.json: json: not valid JSON")]
    [InlineData(1, "raw:", "1-04.json: json: the file is empty")]
    [InlineData(1, "raw:[1, 2]", "json: the file must hold one JSON object")]
    [InlineData(1, "MainNumbr=5", "MainNumbr: unknown field (did you mean \"MainNumber\"?)")]
    [InlineData(1, "MainNumber=\"5\"", "1-04.json: MainNumber: expected a whole number, found a text")]
    [InlineData(1, "-MainOrderAnswers", "MainOrderAnswers: missing")]
    [InlineData(1, "id=\"1-05\"", "id: \"1-05\" does not match the file name 1-04.json")]
    [InlineData(1, "theme=3", "theme: 3 does not match the id")]
    // record, strips and palette
    [InlineData(1, "palette=[\"left\",\"right\",\"jump\",\"light\"]", "palette[2]: unknown block kind \"jump\" for theme 1")]
    [InlineData(6, "MainOrderAnswers=[\"right\",\"light\",\"zhua\"]", "MainOrderAnswers[1]: unknown block kind \"light\" for theme 6")]
    [InlineData(1, "MainOrderAnswers=[\"right\",\"right\",\"left\",\"right\",\"right\",\"left\",\"light\"]", "1-04.json: MainOrderAnswers: length 7 exceeds MainNumber 5")]
    [InlineData(1, "FunNumber=2 ; strips.fun.MaxOrderNumber=2", "FunNumber: 2: theme 1 has no sub-routine slots")]
    [InlineData(1, "palette=[\"right\",\"light\",\"fun\"]", "palette[2]: \"fun\": theme 1 carries out no sub-routine")]
    [InlineData(1, "LockMain=true", "LockMain: must not be set in theme 1")]
    [InlineData(1, "LockFun=false", "LockFun: must be set in theme 1")]
    [InlineData(1, "MainNumber=4 ; strips.main.MaxOrderNumber=4", "MainNumber: 4: a theme-1 main strip needs at least 5 slots")]
    [InlineData(1, "strips.main.MaxOrderNumber=6", "strips.main.MaxOrderNumber: 6 differs from MainNumber 5")]
    [InlineData(1, "strips.main.preset=[\"right\"]", "strips.main.preset: preset blocks in an unlocked strip are thrown away")]
    [InlineData(1, "palette=[\"right\"]", "palette: lacks \"light\", which MainOrderAnswers needs")]
    [InlineData(6, "MainNumber=4 ; strips.main.MaxOrderNumber=4", "MainNumber: 4 is below 5 while the sub-routine strip stays empty")]
    [InlineData(6, "FunNumber=2 ; strips.fun.MaxOrderNumber=2", "FunNumber: 2: a main strip of 5 or more slots shows no sub-routine slots")]
    [InlineData(6, "LockFun=false", "LockFun: must be set: the level has no sub-routine answer")]
    [InlineData(6, "MainNumber=2 ; strips.main.MaxOrderNumber=2 ; FunNumber=3 ; strips.fun.MaxOrderNumber=3 ; MainOrderAnswers=[\"fun\"] ; FunOrderAnswers=[\"right\",\"right\",\"zhua\"] ; LockFun=false",
        "exactly one strip is preset and locked")]
    [InlineData(6, "MainNumber=2 ; strips.main.MaxOrderNumber=2 ; FunNumber=3 ; strips.fun.MaxOrderNumber=3 ; MainOrderAnswers=[\"fun\"] ; FunOrderAnswers=[\"right\",\"right\",\"zhua\"] ; LockFun=false ; LockMain=true ; strips.main.preset=[\"right\"]",
        "strips.main.preset: a locked strip keeps its preset blocks through every reset, so they must be its expected program [fun]")]
    [InlineData(6, "MainOrderAnswers=[\"right\",\"fun\",\"zhua\"] ; palette=[\"right\",\"fun\",\"zhua\"]", "MainOrderAnswers: calls \"fun\" but FunOrderAnswers is empty")]
    // the marker map
    [InlineData(1, "map.rows=[\"10 . . . . 10\",\"10+4 4 4 4+8 1+4 10+4\"]", "1-04.json: map: no start marker \"000\"")]
    [InlineData(6, "map.rows=[\"4 4 4 4 4 4\",\"4 000 000 3 2 4\",\"4 4 4 4 4 4\"]", "map: 2 start markers")]
    [InlineData(1, "map.rows=[\"10 . . . 10\",\"10+4 000+4 4 4+8 1+4 10+4\"]", "map.rows[1]: 6 cells, but row 0 has 5: the grid must be rectangular")]
    [InlineData(1, "map.rows=[\"10 . . 2 . 10\",\"10+4 000+4 4 4+8 1+4 10+4\"]", "map cell (3,0): \"2\" is not a marker code of this theme")]
    [InlineData(1, "map.rows=[\"10 . . . . 10\",\"10+4 000+4 4 4++8 1+4 10+4\"]", "map cell (3,1): \"4++8\" has an empty code")]
    [InlineData(1, "map.origin=[1, 1]", "map cell (1,1): a marker at the origin (0,0)")]
    [InlineData(1, "map.rows=[\"10 . . . . 10\",\"10+4 000+4 4 4 4 10+4\"]", "map: no plant \"1\"")]
    [InlineData(6, "map.rows=[\"4 4 4 4 4 4\",\"4 000 . 3 . 4\",\"4 4 4 4 4 4\"] ; -gadgets", "map: no trapped robot \"2\"")]
    [InlineData(1, "map.rows=[\"10 . . . . 10\",\"10+4 000 4 4+8 1+4 10+4\"]", "map cell (1,1): the start cell must carry ground \"4\"")]
    [InlineData(1, "map.rows=[\"10 . . . . 10\",\"10+4 000+4 4 7+8 1+4 10+4\"]", "map cell (3,1): coin on an obstacle (a box \"7\")")]
    [InlineData(6, "map.rows=[\"4 4 4 4 4 4\",\"4 000 . 1+3 2 4\",\"4 4 4 4 4 4\"]", "map cell (3,1): coin on an obstacle \"1\"")]
    [InlineData(6, "map.rows=[\"4 4 4 4 4 4\",\"4 000 3 1 2 4\",\"4 4 4 4 4 4\"]", "map cell (4,1): the trapped robot has no free cell on its left: (3,1) holds \"1\"")]
    [InlineData(6, "map.rows=[\"4 4 4 4 4\",\"2 000 . 3 4\",\"4 4 4 4 4\"] ; -gadgets", "map cell (0,1): the trapped robot has no free cell on its left (map edge)")]
    [InlineData(6, "map.rows=[\"4 4 4 4 4 4\",\"4 000 . 3 2 .\",\"4 4 4 4 4 4\"]", "map cell (5,1): moving right leaves the map without an out-of-area cell")]
    [InlineData(6, "map.rows=[\"4 4 4 4 4 4\",\"4 000 1 3 2 4\",\"4 4 4 4 4 4\"]", "map cell (3,1): the coin lies where the robot can never walk")]
    [InlineData(1, "map.rows=[\"10 . . . . 10\",\"10+4 000+4 4 4+8 1+4 .\"]", "map cell (5,1): walking right from (4,1) drops with no ground within 3 cells below")]
    [InlineData(1, "map.rows=[\"10 7 . . . 10\",\"10+4 000+4 4 4+8 1+4 10+4\"]", "map cell (1,1): a box right above the robot's cell: it needs a ceiling \"5\"")]
    [InlineData(1, "map.rows=[\"10+4 . . . . 10\",\"10+4 000+4 4 4+8 1+4 10+4\"]", "map cell (0,0): ground on an out-of-area cell within a jump's reach")]
    [InlineData(1, "map.rows=[\"10 . . . . 10\",\"10+4 000+4 4 8 1+4 10+4\",\"10 . . 7 . 10\",\"10 . . 4 . 10\"]",
        "map cell (3,1): walking right from (2,1) drops through the box at (3,2)")]
    [InlineData(1, "map.rows=[\"10 . . . .\",\"10+4 000+4 4 4+8 1+4\"]", "map cell (4,1): walking right leaves the map at (5,1), which is no out-of-area cell")]
    // gadgets and decor
    [InlineData(1, "gadgets=[{\"kind\":\"plant\",\"cell\":[3,1]}]", "gadgets[0].cell: (3,1) carries no \"1\" marker for this plant")]
    [InlineData(1, "gadgets=[{\"kind\":\"robot\",\"cell\":[4,1]}]", "gadgets[0].kind: \"robot\" is not a gadget of theme 1")]
    [InlineData(1, "gadgets=[{\"kind\":\"plant\",\"cell\":[4,1],\"look\":\"rose\"}]", "gadgets[0].look: \"rose\" is not a look of a plant")]
    [InlineData(1, "decor=[{\"kind\":\"gear\",\"cell\":[9,9]}]", "decor[0].cell: (9,9) is outside the map")]
    [InlineData(1, "map.rows=[\"10 . . . . 10 10\",\"10+4 000+4 4 4+8 1+4 10+4 10\"] ; decor=[{\"kind\":\"tree\",\"cell\":[6,0]}]",
        "decor[0].cell: a tree stands on the ground, but column 6 has no ground")]
    [InlineData(6, "theme=5 ; id=\"5-04\"", "\"3\" is not a marker code of this theme")]
    public void BrokenFileIsRefusedWithItsReasonAndLoggedWithoutThrowing(int theme, string edits, string reason)
    {
        // Warnings left from an earlier case could satisfy the log checks below, so the log is
        // emptied before parsing.
        Debug.ClearTail();
        // The id follows the fixture and not the edits, so a case that changes the id inside the
        // text is still parsed under the fixture's name.
        string id = theme == 1 ? "1-04" : "6-04";
        var r = LevelLoader.Parse(id, LevelFixtures.Edit(theme, edits));
        Assert.Null(r.Level);
        Assert.False(r.Ok);
        // One edit may break several rules, so the reason only has to be among the errors. The
        // failure message lists them all.
        Assert.True(r.Errors.Any(e => e.Contains(reason, StringComparison.Ordinal)), $"expected \"{reason}\" in:\n{string.Join("\n", r.Errors)}");
        // Every error starts with the file name, not just the expected one, so a line in the log
        // can be traced to its level.
        Assert.All(r.Errors, e => Assert.StartsWith(id + ".json: ", e));
        // The same reason must reach the log as a warning; a refused level is not reported as an
        // error or exception there.
        Assert.Contains(Debug.Entries, e => e.Type == LogType.Warning && e.Message.Contains(reason, StringComparison.Ordinal));
        Assert.True(Debug.Contains($"{id}.json: level skipped"));
    }

    [Fact]
    public void EveryDecorationKindAndBoxLookTheLoaderAcceptsHasItsOwnPicture()
    {
        // Going through the supported themes and the loader's own lists of looks means that a look
        // added there is checked here without a change to the test.
        foreach (int theme in LevelThemes.Supported)
        {
            // Decorations and box looks are put into one list per theme, so a decoration that
            // shares its picture with a box is found as well.
            var pictures = LevelThemes.DecorKinds(theme).Select(k => RoboSteps.Game.Art.SceneryLooks.Decor(theme, k))
                .Concat(LevelThemes.GadgetLooks(theme, GadgetData.Box).Select(l => RoboSteps.Game.Art.SceneryLooks.Box(theme, l))).ToList();
            Assert.All(pictures, n => Assert.True(RoboSteps.Game.Art.PictureLibrary.Has(n), $"theme {theme}: no picture {n}"));
            // Names are compared within one theme only; two themes may use the same picture.
            Assert.Equal(pictures.Count, pictures.Distinct().Count());   // no two looks drawn the same
        }
    }

    /// <summary>
    /// The three cases reach the picture check by different ways: the fixture's tree, a box with a
    /// look set in gadgets, and a box without an entry, which falls back to "crate" and is
    /// therefore reported by its map cell.
    /// </summary>
    [Theory]
    [InlineData("t1_tree", "[]", "decor[0].kind: \"tree\" has no picture (\"t1_tree\")")]
    [InlineData("t1_box_step", "[{\"kind\":\"box\",\"cell\":[3,0],\"look\":\"step\"}]", "gadgets[0].look: the box look \"step\" has no picture (\"t1_box_step\")")]
    [InlineData("t1_box", "[]", "map cell (3,0): the box look \"crate\" has no picture (\"t1_box\")")]
    public void ALookWithoutAPictureIsRefusedNamingItsField(string missing, string gadgets, string reason)
    {
        const int theme = 1;
        // The box stands at (3,0), right above a cell the robot walks through, so the cell below
        // needs the ceiling code "5"; without it the level would be refused for another reason.
        string edits = "map.rows=[\"10 . . 7 . 10\",\"10+4 000+4 4 4+5+8 1+4 10+4\"] ; gadgets=" + gadgets;
        // PictureExists is static and seen by every load, so the current check is kept to be put
        // back afterwards.
        var before = LevelValidator.PictureExists;
        // The replacement denies just the one name and passes all others on to the kept check, so
        // no other picture can cause the refusal.
        LevelValidator.PictureExists = n => n != missing && before(n);
        // The finally block restores the check even when an assertion throws; otherwise later
        // loads would still miss the picture.
        try
        {
            var r = LevelLoader.Parse("1-04", LevelFixtures.Edit(theme, edits));
            Assert.True(r.Errors.Any(e => e.Contains(reason, StringComparison.Ordinal)), $"expected \"{reason}\" in:\n{string.Join("\n", r.Errors)}");
            Assert.Null(r.Level);
        }
        finally { LevelValidator.PictureExists = before; }
        // Parsing the same edits again with the check restored shows that the missing picture was
        // the only thing wrong with them.
        var good = LevelLoader.Parse("1-04", LevelFixtures.Edit(theme, edits));
        Assert.True(good.Ok, string.Join("\n", good.Errors));
    }

    [Fact]
    public void LoadAllKeepsGoodFilesAndSkipsBrokenAndUnreadableOnes()
    {
        // The random name keeps runs at the same time out of each other's folder, and the finally
        // block below deletes it with its contents whether or not the test passes.
        string dir = Path.Combine(Path.GetTempPath(), "roboSteps-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, "1-04.json"), LevelFixtures.ThemeOne);
            File.WriteAllText(Path.Combine(dir, "6-04.json"), LevelFixtures.ThemeSix);
            File.WriteAllText(Path.Combine(dir, "1-05.json"), LevelFixtures.ThemeOne);          // id says 1-04
            // Four bytes that do not make up a JSON text; the file can be opened, so the refusal
            // comes from the json step and not from reading.
            File.WriteAllBytes(Path.Combine(dir, "1-06.json"), new byte[] { 0xff, 0xfe, 0x00, 0x01 });
            // The name fits the pattern of a level file, so this entry must not stop the good
            // files from loading.
            Directory.CreateDirectory(Path.Combine(dir, "1-07.json"));                        // a folder, not a file
            File.WriteAllText(Path.Combine(dir, "readme.txt"), "not a level");

            // Cleared after the files are written and just before loading, so the messages checked
            // below come from these loads.
            Debug.ClearTail();
            var set = LevelLoader.LoadAll(dir);
            // Comparing the whole list fixes the order and shows that nothing else got in, neither
            // the folder nor the text file.
            Assert.Equal(new[] { "1-04", "6-04" }, set.Levels.Select(l => l.Id));
            Assert.NotNull(set.Find("6-04"));
            // A refused file cannot be found under its file name, although its content is a sound
            // level with another id.
            Assert.Null(set.Find("1-05"));
            // Errors of the skipped files are gathered in the set, each with its file name and the
            // field or step that failed.
            Assert.Contains(set.Errors, e => e.StartsWith("1-05.json: id:", StringComparison.Ordinal));
            Assert.Contains(set.Errors, e => e.StartsWith("1-06.json: json:", StringComparison.Ordinal));
            Assert.True(Debug.Contains("1-05.json: level skipped") && Debug.Contains("1-06.json: level skipped"));

            // Loading a single absent file returns a failed result with exactly one error instead
            // of throwing.
            var missing = LevelLoader.Load(Path.Combine(dir, "1-09.json"));
            Assert.False(missing.Ok);
            Assert.StartsWith("1-09.json: file: cannot be read", Assert.Single(missing.Errors));

            // An absent folder is treated in the same way: the set is empty and the log says so.
            var none = LevelLoader.LoadAll(Path.Combine(dir, "nowhere"));
            Assert.Empty(none.Levels);
            Assert.True(Debug.Contains("level folder not found"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// A cell is 2.8 units wide and high. Local x is (col - originCol) * 2.8, and y is (originRow -
    /// row) * 2.8, as rows count downwards while y points up. For origin (-1,2) and cell (3,1) this
    /// gives 4 * 2.8 = 11.2 and 1 * 2.8 = 2.8; for origin (2,0) and cell (4,3) it gives 5.6 and
    /// -8.4.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 0, 0, 2.8f, 5.6f)]     // default origin: one left of and below the bottom-left cell of a 2-row grid
    [InlineData(-1, 2, 3, 1, 11.2f, 2.8f)]
    [InlineData(2, 0, 2, 0, 0f, 0f)]          // origin moved onto a cell
    [InlineData(2, 0, 4, 3, 5.6f, -8.4f)]
    public void CellsAndLocalPositionsConvertBothWays(int originCol, int originRow, int col, int row, float x, float y)
    {
        // The fixture has no origin field, so the edit adds one. An origin on a cell is accepted
        // only where that cell has no marker, which is why (2,0) is used.
        var parsed = LevelLoader.Parse("1-04", LevelFixtures.Edit(1, $"map.origin=[{originCol},{originRow}]"));
        Assert.True(parsed.Ok, string.Join("\n", parsed.Errors));
        var grid = parsed.Level!.Map;
        var local = grid.CellToLocal(col, row);
        Assert.True(V3.Same(new Vector3(x, y, 0), local), $"{local}");
        // A position slightly off still finds its cell. An offset of 0.09 on both axes passes
        // though its length is about 0.127, while 0.12 on x alone is refused below, so the
        // tolerance applies to each axis and not to the distance. The z offset of 7 plays no part.
        Assert.True(grid.LocalToCell(local + new Vector3(0.09f, -0.09f, 7f), out int c, out int r));
        Assert.Equal((col, row), (c, r));
        Assert.False(grid.LocalToCell(local + new Vector3(0.12f, 0, 0), out _, out _));
    }

    [Fact]
    public void ContentFolderIsFoundBesideTheAssemblyAndFromBelowTheRepository()
    {
        // This half needs the real content folder and uses 1-01.json as the sign that the right
        // one was found.
        Assert.True(File.Exists(Path.Combine(ContentPaths.LevelsFolder, "1-01.json")), ContentPaths.LevelsFolder);
        // A made-up repository in the temp folder, so the search upwards is tested apart from the
        // real folders.
        string deep = Path.Combine(Path.GetTempPath(), "roboSteps-paths-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(deep, "content", "levels"));
        Directory.CreateDirectory(Path.Combine(deep, "bin", "Debug"));
        try
        {
            // The search starts two levels down, in bin/Debug, and has to climb to the folder that
            // holds content/levels. The full path is compared, so finding another levels folder
            // would fail.
            Assert.Equal(Path.Combine(deep, "content", "levels"), ContentPaths.FindLevelsFolder(Path.Combine(deep, "bin", "Debug")));
        }
        finally { Directory.Delete(deep, recursive: true); }
    }
}
