/*
 * Checks the course search on the real levels by brute force: programs are run one at a time
 * through CourseAnalysis.Run, and their wins, shortest win and coins are compared with the report
 * from CourseAnalysis.Analyse. The level set is loaded once and reports are kept by level id, so
 * the tests share both and must not change them. Programs lists the plain strips of themes 1 and
 * 6, LoopPrograms the strips with at most one repeat for themes 2 and 3. Both comparisons drop a
 * win whose last entry was not needed, or each longer strip beginning with a win would count
 * again. Other tests hold the level set to its course rules, and two build small levels from text.
 */
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Levels;

/// <summary>
/// The course search (what the level report prints) against trying every program one by one, and the course
/// rules of the level guide checked from it: real choices, no mirror images, no repeated answers, growing lengths.
/// </summary>
public class CourseAnalysisTests
{
    /// <summary>
    /// Loaded on first use and then shared by the tests, so the level folder is read once per run.
    /// </summary>
    static readonly Lazy<LevelSetLoadResult> loaded = new(() => LevelLoader.LoadAll(ContentPaths.LevelsFolder));
    /// <summary>
    /// Keyed by level id and guarded by its own lock in Report; a level used by several tests is
    /// searched only once.
    /// </summary>
    static readonly Dictionary<string, CourseReport> reports = new();

    static List<LevelFile> Theme(int theme) => loaded.Value.OfTheme(theme).OrderBy(l => l.Number).ToList();

    static CourseReport Report(LevelFile level)
    {
        // The lock spans the analysis as well as the lookup: a second caller for the same level
        // waits and gets the finished report instead of searching again.
        lock (reports)
        {
            if (!reports.TryGetValue(level.Id, out var r)) reports[level.Id] = r = CourseAnalysis.Analyse(level);
            return r;
        }
    }

    /// <summary>
    /// Ids are built from numbers, not from the loaded set, so a level that is missing or refused
    /// still has its case and fails there. The two-digit format gives 1-01 to 1-18 and 6-01 to
    /// 6-18, 36 cases.
    /// </summary>
    public static IEnumerable<object[]> LevelIds => new[] { 1, 6 }.SelectMany(t => Enumerable.Range(1, 18).Select(n => new object[] { $"{t}-{n:00}" }));

    /// <summary>Every program of the child's strip, shortest first, up to the capacity.</summary>
    static IEnumerable<List<string>> Programs(IReadOnlyList<string> kinds, int capacity)
    {
        // The seed is one empty program, which is never returned itself; each round extends the
        // layer before it by one block. With 3 kinds and capacity 2 this yields 3 programs of one
        // block, then 9 of two.
        var layer = new List<List<string>> { new() };
        for (int n = 1; n <= capacity; n++)
        {
            // ToList fixes the layer before it is handed out, so the next round extends finished
            // lists and does not run the whole chain of queries again.
            layer = layer.SelectMany(p => kinds.Select(k => p.Append(k).ToList())).ToList();
            foreach (var p in layer) yield return p;
        }
    }

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void The_state_search_counts_what_trying_every_program_counts(string id)
    {
        // Find gives null for a level that did not load, and the next line then throws, so a
        // refused level cannot pass unnoticed.
        var level = loaded.Value.Find(id)!;
        // With the main strip locked and the sub-routine open, the programs to try fill the
        // sub-routine and the main strip keeps its preset; otherwise it is the other way round.
        // Kinds, capacity and the order of arguments to Run below all follow from this.
        bool writesFun = level.LockMain && !level.LockFun;
        var kinds = writesFun ? level.Palette.Where(k => k != "fun").ToList() : level.Palette;
        int capacity = writesFun ? level.FunNumber : level.MainNumber;
        // The power is the size of the longest layer only. Three kinds in 10 slots give 59,049 and
        // are tried, 88,572 programs with the shorter layers; five kinds in 7 slots give 78,125,
        // and the case ends here without comparing anything.
        if (Math.Pow(kinds.Count, capacity) > 60_000) return;   // the long strips: the search alone
        var report = Report(level);

        long wins = 0;
        int shortest = 0;
        // Starts true and is only ever cleared, so for a level without wins the report is expected
        // to say true as well.
        bool everyCoin = true;
        var routes = new HashSet<string>();
        foreach (var program in Programs(kinds, capacity))
        {
            var run = writesFun ? CourseAnalysis.Run(level, level.Main.Preset, program) : CourseAnalysis.Run(level, program, level.Fun.Preset);
            // A program counts once: the one whose last block brings the win (what follows a win never runs).
            bool counts = writesFun ? run.Won && !PrefixWinsTheSameWay(level, program) : run.Won && run.BlocksRun == program.Count;
            if (!counts) continue;
            wins++;
            // Programs come shortest first, so the first one that counts has the least length.
            if (shortest == 0) shortest = program.Count;
            everyCoin &= run.TookEveryCoin;
            // A route is the sequence of cells visited, so different programs through the same
            // cells add one route.
            routes.Add(string.Join(" ", run.Trace.Cells));
        }
        Assert.Equal(wins, report.WinningPrograms);
        // The lister is checked apart from the counter, as both must agree with the brute force.
        Assert.Equal(wins, CourseAnalysis.WinningProgramList(level).Count());
        Assert.Equal(shortest, report.ShortestWin);
        Assert.Equal(everyCoin, report.EveryWinTakesEveryCoin);
        // When RoutesAtLeast is set, the report's number of routes is not held to the exact count.
        if (!report.RoutesAtLeast) Assert.Equal(routes.Count, report.WinningRoutes);
    }

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void The_listed_winning_programs_are_as_many_as_counted_and_each_wins_on_its_last_block(string id)
    {
        var level = loaded.Value.Find(id)!;
        var report = Report(level);
        if (report.WinningPrograms > 3000) return;   // the counting alone for the many-way levels
        bool writesFun = level.LockMain && !level.LockFun;
        var listed = CourseAnalysis.WinningProgramList(level).ToList();
        Assert.Equal(report.WinningPrograms, listed.Count);
        // Joined texts are compared because lists with the same blocks are not equal as objects; a
        // program listed twice would make the distinct count smaller.
        Assert.Equal(listed.Count, listed.Select(p => string.Join(" ", p)).Distinct().Count());
        foreach (var program in listed)
        {
            var run = writesFun ? CourseAnalysis.Run(level, level.Main.Preset, program) : CourseAnalysis.Run(level, program, level.Fun.Preset);
            // The last-block check applies to main strips only; for a sub-routine strip the win
            // alone is asked for.
            Assert.True(run.Won && (writesFun || run.BlocksRun == program.Count), $"{id} [{string.Join(" ", program)}]: {run}");
        }
    }

    /// <summary>A sub-routine whose last block never ran before the win: the same run as without that block.</summary>
    static bool PrefixWinsTheSameWay(LevelFile level, List<string> fun)
    {
        var full = CourseAnalysis.Run(level, level.Main.Preset, fun);
        // Dropping the last block of a one-block sub-routine leaves an empty strip, which is run
        // like any other. Callers must pass at least one block, as Programs does.
        var shorter = CourseAnalysis.Run(level, level.Main.Preset, fun.Take(fun.Count - 1).ToList());
        // A win alone is not enough: the shorter strip may win by another course. Only the same
        // events in the same order show that the last block had no part in it.
        return shorter.Won && shorter.Trace.Events.SequenceEqual(full.Trace.Events);
    }

    [Fact]
    public void A_coin_in_the_air_is_a_choice_and_a_coin_on_the_only_way_is_given_away()
    {
        // The raw string starts with two dollar signs, so single braces are plain JSON and only
        // double braces insert a row. The start is in column 1 and the plant in column 4 of the
        // ground row, and only the coin moves between the two calls.
        static LevelFile Level(string coinRow, string groundRow) => LevelLoader.Parse("1-06", $$"""
            {
              "id": "1-06", "theme": 1, "MainNumber": 5, "FunNumber": 0,
              "MainOrderAnswers": ["rightjump", "right", "light"], "istoright": true, "appearPath": false,
              "LockFun": true, "NeedMatch": false,
              "strips": { "main": { "MaxOrderNumber": 5, "preset": [] }, "fun": { "MaxOrderNumber": 0, "preset": [] } },
              "palette": ["right", "rightjump", "light"],
              "map": { "rows": [ "10  .  .  .  .  10", "{{coinRow}}", "{{groundRow}}" ] }
            }
            """).Level ?? throw new Xunit.Sdk.XunitException("the fixture did not load");

        // The coin hangs at (2,0), above the ground cell next to the start, so a walk along row 1
        // passes below it.
        var air = CourseAnalysis.Analyse(Level("10  .  8  .  .  10", "10+4  000+4  4  4  1+4  10+4"));
        Assert.True(air.Expected.Won && air.Expected.TookEveryCoin, air.Expected.ToString());
        Assert.True(air.CoinIsAChoice, $"{air.WinningPrograms} wins, every coin {air.EveryWinTakesEveryCoin}");
        Assert.Equal(3, air.ShortestWin);                  // a walk under the coin wins as fast as the jump for it
        Assert.Equal(3, air.ShortestWinWithEveryCoin);
        Assert.True(air.WinningRoutes >= 2);               // under the coin, or through it
        Assert.Equal(3, air.ExpectedStars);

        // Now the coin lies at (2,1), on the ground cell between start and plant, and no win can
        // leave it behind.
        var onTheWay = CourseAnalysis.Analyse(Level("10  .  .  .  .  10", "10+4  000+4  4+8  4  1+4  10+4"));
        Assert.True(onTheWay.EveryWinTakesEveryCoin);
        Assert.False(onTheWay.CoinIsAChoice);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Free_levels_offer_choices_that_the_stars_tell_apart(int theme)
    {
        // Levels 1 to 3 and levels that demand a match are left out, as only the others are meant
        // to be solved in the player's own way.
        var free = Theme(theme).Where(l => l.Number >= 4 && !l.NeedMatch).ToList();
        var reports = free.Select(Report).ToList();
        Assert.All(reports, r => Assert.True(r.WinningPrograms >= 2, $"{r.Id}: one way only"));
        var coinFree = reports.Where(r => !r.CoinIsAChoice).Select(r => r.Id).ToList();
        // Doubling the count asks for strictly less than half without rounding: of 10 free levels
        // 4 may give the coin away, 5 may not. A theme with no free level fails too, since 0 is
        // not less than 0.
        Assert.True(coinFree.Count * 2 < free.Count, $"the coin star is given away in {coinFree.Count} of {free.Count} free levels: {string.Join(", ", coinFree)}");
        var oneRoute = reports.Where(r => r.WinningRoutes < 2).Select(r => r.Id).ToList();
        Assert.True(oneRoute.Count * 2 < free.Count, $"one route only in {oneRoute.Count} of {free.Count} free levels: {string.Join(", ", oneRoute)}");
        // The coins lie one step off the shortest way: taking them all costs at most a step there and back.
        foreach (var r in reports.Where(r => r.CoinIsAChoice))
            Assert.True(r.ShortestWinWithEveryCoin - r.ShortestWin is >= 0 and <= 2, $"{r.Id}: shortest win {r.ShortestWin}, with every coin {r.ShortestWinWithEveryCoin}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void No_level_mirrors_another_or_repeats_its_answer(int theme)
    {
        var levels = Theme(theme);
        // Pairs are turned into texts such as "1-07/1-08" so that a failure names the levels.
        Assert.Empty(CourseAnalysis.MirrorPairs(levels).Select(p => $"{p.A.Id}/{p.B.Id}"));
        Assert.Empty(CourseAnalysis.SharedAnswers(levels).Select(p => $"{p.A.Id}/{p.B.Id}"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void No_loop_theme_level_repeats_another_levels_answer_with_its_repeat_bodies_and_counts(int theme)
    {
        var levels = Theme(theme);
        // Without this an empty theme would pass, as no levels share no answers.
        Assert.NotEmpty(levels);
        Assert.Empty(CourseAnalysis.SharedAnswers(levels).Select(p => $"{p.A.Id}/{p.B.Id}"));
    }

    [Fact]
    public void Mirror_images_and_repeated_answers_are_found()
    {
        // The answer goes into the JSON array as it stands, so callers pass each block name with
        // its own quotes.
        static LevelFile Level(string id, bool right, string answer, string row) => LevelLoader.Parse(id, $$"""
            {
              "id": "{{id}}", "theme": 1, "MainNumber": 5, "FunNumber": 0,
              "MainOrderAnswers": [{{answer}}], "istoright": {{(right ? "true" : "false")}}, "LockFun": true, "NeedMatch": false,
              "strips": { "main": { "MaxOrderNumber": 5, "preset": [] }, "fun": { "MaxOrderNumber": 0, "preset": [] } },
              "palette": ["left", "right", "light"],
              "map": { "rows": [ "10  .  .  .  .  10", "{{row}}" ] }
            }
            """).Level!;
        // Three levels give one pair of each sort and a cross pair: the second swaps start and
        // plant and walks left, the third repeats the first's answer with a coin added at column
        // 2.
        var a = Level("1-07", true, "\"right\", \"right\", \"light\"", "10+4  000+4  4  4  1+4  10+4");
        var mirror = Level("1-08", false, "\"left\", \"left\", \"light\"", "10+4  1+4  4  4  000+4  10+4");
        var same = Level("1-09", true, "\"right\", \"right\", \"light\"", "10+4  000+4  4+8  4  1+4  10+4");
        // The third level also pairs with the mirrored one, so the extra coin does not hide a
        // mirror image. The first and third face the same way and are no mirror pair.
        Assert.Equal(new[] { "1-07/1-08", "1-08/1-09" }, CourseAnalysis.MirrorPairs(new[] { a, mirror, same }).Select(p => $"{p.A.Id}/{p.B.Id}"));
        Assert.Equal(new[] { "1-07/1-09" }, CourseAnalysis.SharedAnswers(new[] { a, mirror, same }).Select(p => $"{p.A.Id}/{p.B.Id}"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Answers_grow_with_a_dip_after_each_new_idea_and_no_flat_stretch(int theme)
    {
        var levels = Theme(theme);
        var lengths = levels.Select(CourseAnalysis.ChildBlocks).ToList();
        // Goes into each failure message as number:length pairs, so the whole curve can be read at
        // once.
        string shown = string.Join(" ", levels.Select((l, i) => $"{l.Number}:{lengths[i]}"));
        // The first three levels are the theme's first steps; from the fourth on no stretch of three equal lengths.
        for (int i = 5; i < levels.Count; i++)
            Assert.False(lengths[i] == lengths[i - 1] && lengths[i] == lengths[i - 2], $"three levels of the same length up to {levels[i].Id}: {shown}");

        // A new block or a new kind of cell (a ceiling, a box) first comes in an answer no longer than the one before it.
        var blocks = new HashSet<string>();
        var codes = new HashSet<string>();
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            // HashSet.Add returns true only for a block not seen before, so this filter picks the
            // new blocks and records them in one pass. ToList makes that happen once, here; a lazy
            // query would add on its first reading and come out empty on the next. Levels 1 to 3
            // pass through as well, so their blocks count as known later.
            var freshBlocks = level.MainOrderAnswers.Concat(level.FunOrderAnswers).Where(blocks.Add).ToList();
            var freshCodes = level.Map.Markers.Select(m => m.Code).Where(codes.Add).ToList();
            if (level.Number > 3 && (freshBlocks.Count > 0 || freshCodes.Count > 0))
                Assert.True(lengths[i] <= lengths[i - 1], $"{level.Id} brings {string.Join(", ", freshBlocks.Concat(freshCodes))} with a longer answer: {shown}");
        }
        // The last answer must beat the first, and the longest from the thirteenth level on must
        // at least equal the longest of the first twelve. Max throws on an empty list, so a theme
        // needs more than 12 levels here.
        Assert.True(lengths[^1] > lengths[0] && lengths.Skip(12).Max() >= lengths.Take(12).Max(), $"the answers do not grow: {shown}");
    }

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void The_expected_program_scores_three_stars_or_two_where_the_match_is_forced(string id)
    {
        var level = loaded.Value.Find(id)!;
        var r = Report(level);
        // Three stars are expected unless the level demands a match that is not already there at
        // the start; then the best is two.
        Assert.Equal(level.NeedMatch && !level.NeedMatchOnStart ? 2 : 3, r.ExpectedStars);
    }

    public static IEnumerable<object[]> LoopLevelIds => new[] { 2, 3 }.SelectMany(t => Enumerable.Range(1, 18).Select(n => new object[] { $"{t}-{n:00}" }));

    /// <summary>Every main program of a loop theme with at most one repeat (bodies and counts as the search bounds them), within the strip's cells.</summary>
    static IEnumerable<List<string>> LoopPrograms(IReadOnlyList<string> blocks, bool repeats, int capacity)
    {
        // Each entry carries a flag for being a repeat, which lets the recursion below allow only
        // one per program.
        var entries = blocks.Select(b => (Entry: b, Repeat: false)).ToList();
        if (repeats)
        {
            var bodies = new List<List<string>> { new() };
            // A body stops at the search's own limit, or one cell short of the strip, whichever is
            // less. If the bounds differed from those of the search, the two counts could not
            // agree.
            for (int length = 1; length <= Math.Min(CourseAnalysis.RepeatBodyLimit, capacity - 1); length++)
            {
                // Bodies grow by one block a round: two blocks give 2 bodies of length 1, then 4
                // of length 2, and each is entered once for every count from 1 to RepeatTimesMax.
                bodies = bodies.SelectMany(b => blocks.Select(k => b.Append(k).ToList())).ToList();
                foreach (var body in bodies)
                    for (int times = 1; times <= CourseAnalysis.RepeatTimesMax; times++) entries.Add((CourseAnalysis.RepeatEntry(times, body), true));
            }
        }
        // One list serves as the stack for the whole recursion: an entry is added, everything that
        // can follow it is produced, then it is taken off again.
        var program = new List<string>();
        IEnumerable<List<string>> From(int cells, bool used)
        {
            foreach (var (entry, repeat) in entries)
            {
                // An entry that does not fit is skipped and the loop goes on, because a later one
                // may take fewer cells.
                if ((repeat && used) || cells + CourseAnalysis.Cells(entry) > capacity) continue;
                program.Add(entry);
                // A copy is handed out, since the shared list changes as soon as the caller asks
                // for the next program.
                yield return program.ToList();
                // Going deeper before trying the next entry means that programs do not come
                // shortest first, so a caller has to look for the least length itself.
                foreach (var p in From(cells + CourseAnalysis.Cells(entry), used || repeat)) yield return p;
                program.RemoveAt(program.Count - 1);
            }
        }
        return From(0, false);
    }

    [Theory]
    [InlineData("2-05")]   // walks and a repair
    [InlineData("2-17")]   // the repair inside the repeat
    [InlineData("3-08")]   // filling inside the repeat
    [InlineData("3-14")]   // filling and turning back
    public void The_loop_search_counts_what_trying_every_program_with_one_repeat_counts(string id)
    {
        var level = loaded.Value.Find(id)!;
        // Distinct matters because a kind that is in the palette twice would produce the same
        // program twice and raise the count of wins.
        var blocks = level.Palette.Where(k => k != "RePlay").Distinct().ToList();
        var report = Report(level);
        long wins = 0;
        int shortest = 0;
        bool everyCoin = true;
        foreach (var program in LoopPrograms(blocks, level.Palette.Contains("RePlay"), level.MainNumber))
        {
            // The win must come after more blocks than the program without its last entry can run.
            // With three single blocks before a last repeat, BlocksRun has to be 4 or more; a win
            // at 3 belongs to the shorter program.
            var run = CourseAnalysis.Run(level, program, Array.Empty<string>());
            // A program counts once: the one whose last entry brings the win (what follows a win never runs).
            if (!run.Won || run.BlocksRun <= BlocksOf(program.Take(program.Count - 1))) continue;
            wins++;
            // Length is measured in strip cells and not in blocks run, so the rounds of a repeat
            // do not add to it.
            int cells = program.Sum(CourseAnalysis.Cells);
            if (shortest == 0 || cells < shortest) shortest = cells;
            everyCoin &= run.TookEveryCoin;
        }
        Assert.Equal(wins, report.WinningPrograms);
        Assert.Equal(shortest, report.ShortestWin);
        Assert.Equal(everyCoin, report.EveryWinTakesEveryCoin);
        Assert.Equal(wins, CourseAnalysis.WinningProgramList(level).LongCount());
    }

    /// <summary>The blocks a program runs to its end: a repeat entry counts itself and its body once per round.</summary>
    static int BlocksOf(IEnumerable<string> program) => program.Sum(e =>
    {
        // A repeat entry holds its name, its count and then its body, separated by spaces. Three
        // rounds of a two-block body have four parts and come to 1 + 3 * 2 = 7 blocks; a single
        // block counts 1.
        var parts = e.Split(' ');
        return parts.Length == 1 ? 1 : 1 + int.Parse(parts[1]) * (parts.Length - 2);
    });

    [Theory]
    [MemberData(nameof(LoopLevelIds))]
    public void A_loop_levels_expected_program_wins_with_every_coin_within_its_strip_and_its_stars(string id)
    {
        var level = loaded.Value.Find(id)!;
        var r = Report(level);
        Assert.True(r.Expected.Won && r.Expected.TookEveryCoin, $"{id}: {r.Expected}");
        Assert.Empty(r.Expected.Anomalies);
        Assert.True(level.AnswerCells <= level.MainNumber, $"{id}: the answer fills {level.AnswerCells} cells of {level.MainNumber}");
        // Zero would mean that no such win was found. The expected program is itself a win with
        // every coin, so the shortest one must exist and take no more cells than the answer.
        Assert.True(r.ShortestWinWithEveryCoin is > 0 && r.ShortestWinWithEveryCoin <= level.AnswerCells, $"{id}: shortest win with every coin {r.ShortestWinWithEveryCoin}");
        Assert.Equal(level.NeedMatch && !level.NeedMatchOnStart ? 2 : 3, r.ExpectedStars);
    }
}
