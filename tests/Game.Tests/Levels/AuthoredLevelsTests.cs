/*
 * Plays the authored levels of two themes through a reference simulation and checks them against
 * the rules of the course. All tests share one level set, loaded on first use, and a level that
 * failed to load is reported with the loader's errors. Some tests run the expected program,
 * shortened copies of it or seeded random programs through ReferencePlay, and for theme 1 they
 * compare the end with a separate route preview. Others read only level data: the order in which
 * blocks are introduced, strip sizes, coins, gadgets and scenery.
 */
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Levels;

/// <summary>The 36 authored levels of themes 1 and 6: they load, their expected programs win, and they follow the course.</summary>
public class AuthoredLevelsTests
{
    static readonly Lazy<LevelSetLoadResult> loaded = new(() => LevelLoader.LoadAll(ContentPaths.LevelsFolder));

    static LevelSetLoadResult Set => loaded.Value;

    /// <summary>
    /// The ids "1-01" to "1-18" and "6-01" to "6-18" are built from numbers and not from the loaded
    /// set, so a missing level fails its own test instead of dropping out of the list.
    /// </summary>
    public static IEnumerable<object[]> LevelIds =>
        new[] { 1, 6 }.SelectMany(t => Enumerable.Range(1, 18).Select(n => new object[] { $"{t}-{n:00}" }));

    static LevelFile Level(string id) => Set.Find(id) ?? throw new Xunit.Sdk.XunitException($"{id} did not load: {string.Join(" | ", Set.Errors)}");

    /// <summary>
    /// Sorted by number because callers rely on it: the course test gathers known blocks level by
    /// level, and others take the first and last level by index.
    /// </summary>
    static List<LevelFile> Theme(int theme) => Set.OfTheme(theme).OrderBy(l => l.Number).ToList();

    [Fact]
    public void EveryFileLoadsAndBothThemesAreComplete()
    {
        Assert.Empty(Set.Errors);
        // The comparison covers order too, so the set must list theme 1 before theme 6 and each
        // theme by rising number.
        var expected = LevelIds.Select(o => (string)o[0]).ToList();
        // the loop themes' levels are checked by their own tests
        Assert.Equal(expected, Set.Levels.Where(l => l.Theme is 1 or 6).Select(l => l.Id).ToList());
    }

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void ExpectedProgramWinsAndTakesEveryCoin(string id)
    {
        var level = Level(id);
        var run = ReferencePlay.RunExpected(level);
        Assert.True(run.Won, $"{id}: {run}");
        Assert.True(run.CoinsTaken == run.CoinsTotal, $"{id}: {run}");
        Assert.Empty(run.Anomalies);
        // No expected block is idle: without any one of them the level is lost or a coin is missed,
        // so the child copying the answer never places a block that does nothing.
        for (int i = 0; i < level.MainOrderAnswers.Count; i++)
            AssertNeeded(level, Without(level.MainOrderAnswers, i), level.FunOrderAnswers, $"main block {i}");
        for (int i = 0; i < level.FunOrderAnswers.Count; i++)
            AssertNeeded(level, level.MainOrderAnswers, Without(level.FunOrderAnswers, i), $"sub-routine block {i}");
        if (level.Theme == 1)
        {
            // The preview sees only the main program. It must stay on the board and end in the
            // cell where the run ended.
            var preview = ReferencePreviewForOne.Preview(level, level.MainOrderAnswers);
            Assert.False(preview.Out, id);
            Assert.Equal(run.Cell, preview.Cell);
        }
    }

    /// <summary>
    /// Removes by position, not by kind, so a repeated block loses one copy: two "right" blocks
    /// become one.
    /// </summary>
    static List<string> Without(List<string> list, int index) => list.Where((_, i) => i != index).ToList();

    /// <summary>
    /// Losing the level or missing a coin is enough to show that the block was needed; only a win
    /// with all coins fails the check.
    /// </summary>
    static void AssertNeeded(LevelFile level, List<string> main, List<string> fun, string what)
    {
        var run = ReferencePlay.Run(level, main, fun);
        Assert.False(run.Won && run.TookEveryCoin, $"{level.Id}: {what} of the expected program is not needed");
    }

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void RandomProgramsNeverStrandTheRobotAndThePreviewAgreesWithTheRun(string id)
    {
        var level = Level(id);
        var rng = new Random(level.Theme * 100 + level.Number);   // the same programs on every run
        var kinds = level.Palette;
        for (int i = 0; i < 300; i++)
        {
            // A locked strip cannot be edited by the player, so its preset is played and only
            // unlocked strips get random blocks.
            var main = level.LockMain ? level.Main.Preset : RandomProgram(rng, kinds, level.MainNumber);
            // "fun" is left out of the sub-routine's own choices, so a random sub-routine cannot
            // call itself.
            var fun = level.LockFun ? level.Fun.Preset : RandomProgram(rng, kinds.Where(k => k != "fun").ToList(), level.FunNumber);
            var run = ReferencePlay.Run(level, main, fun);
            string program = $"{id}: main [{string.Join(",", main)}] fun [{string.Join(",", fun)}] -> {run}";
            Assert.True(run.Anomalies.Count == 0, program);
            if (level.Theme != 1) continue;
            var preview = ReferencePreviewForOne.Preview(level, main);
            // Both sides must agree on whether the robot leaves the area. End cells are compared
            // only when it stays, as a walk that goes out has no common end cell to check.
            Assert.True(preview.Out == (run.End == CourseEnd.LeftArea), program + $"; preview out {preview.Out}");
            if (!preview.Out) Assert.True(preview.Cell == run.Cell, program + $"; preview ends at {preview.Cell}");
        }
    }

    static List<string> RandomProgram(Random rng, IReadOnlyList<string> kinds, int capacity)
    {
        // A strip with no room or no kinds gives an empty program. Otherwise the length runs from
        // 1 to capacity, since the upper bound of Next is exclusive, and kinds may repeat.
        if (capacity == 0 || kinds.Count == 0) return new List<string>();
        int n = rng.Next(1, capacity + 1);
        return Enumerable.Range(0, n).Select(_ => kinds[rng.Next(kinds.Count)]).ToList();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void CourseTeachesOneNewBlockAtATimeWithTutorialsCoinsAndEarlyRoutes(int theme)
    {
        // Kinds met so far in the theme. It is updated after fresh is taken, so each level is
        // compared only with the levels before it.
        var seen = new HashSet<string>();
        foreach (var level in Theme(theme))
        {
            string id = level.Id;
            int n = level.Number;
            var kinds = level.MainOrderAnswers.Concat(level.FunOrderAnswers).ToHashSet();
            var fresh = kinds.Except(seen).ToList();
            seen.UnionWith(kinds);
            int coins = level.Coins.Count();
            int blocks = level.MainOrderAnswers.Count + level.FunOrderAnswers.Count;

            if (n == 1)
            {
                Assert.True(blocks <= 2, $"{id}: level 1 needs one or two blocks");
                Assert.True(coins == 0, $"{id}: no coins in level 1");
                Assert.True(level.appearPath, $"{id}: the route is shown in the first level");
            }
            else Assert.True(fresh.Count <= 1, $"{id}: more than one new block: {string.Join(", ", fresh)}");

            // Levels 1 and 2 are tutorials whatever they contain; later ones only when they bring
            // in a new kind.
            bool tutorial = n <= 2 || (n > 1 && fresh.Count > 0);
            if (tutorial) Assert.True(level.NeedMatch && level.NeedMatchOnStart, $"{id}: a tutorial level sets NeedMatch and NeedMatchOnStart");
            if (level.NeedMatchOnStart) Assert.True(level.NeedMatch, $"{id}: NeedMatchOnStart without NeedMatch");
            // The route shown from the start belongs to the first, guided levels; a free level is solved without it.
            if (level.appearPath) Assert.True(n <= 5 && level.NeedMatch, $"{id}: the route is shown from the start only in the first, guided levels");
            if (n >= 3) Assert.True(coins is >= 1 and <= 3, $"{id}: {coins} coins; from level 3 on one to three");
            else Assert.True(coins <= 3, id);

            // The strip may hold two blocks more than the answer, or the general minimum if that
            // is larger. An answer of 6 blocks allows 8 places unless the minimum is higher.
            Assert.True(level.MainNumber <= Math.Max(LevelLimits.MinMainWithoutFun, level.MainOrderAnswers.Count + 2),
                $"{id}: MainNumber {level.MainNumber} is far above the expected program's {level.MainOrderAnswers.Count}");
            if (level.FunOrderAnswers.Count > 0)
            {
                Assert.True(level.FunNumber <= level.FunOrderAnswers.Count + 2, $"{id}: FunNumber far above the sub-routine");
                Assert.True(n >= 9, $"{id}: sub-routine levels start in the middle of the theme");
                // With a main strip of 6 places, for instance, the written-out program needs at
                // least 7 blocks. Raising MainNumber on such a level can therefore break this
                // rule.
                Assert.True(ReferencePlay.WrittenOut(level).Count > level.MainNumber,
                    $"{id}: the program written out must not fit the main strip, so the sub-routine is the way through");
            }
        }
    }

    [Fact]
    public void ThemesGrowFromOneGadgetToSeveralAndTheSubRoutineArrivesInTheMiddle()
    {
        var one = Theme(1);
        var six = Theme(6);
        Assert.Single(one[0].Map.MarkersOf(Theme1Markers.Plant));
        Assert.Single(six[0].Map.MarkersOf(Theme6Markers.Robot));
        Assert.Contains(one, l => l.Map.MarkersOf(Theme1Markers.Plant).Count() >= 2);
        Assert.Contains(six, l => l.Map.MarkersOf(Theme6Markers.Robot).Count() >= 3);
        Assert.Contains(one, l => l.Map.MarkersOf(Theme1Markers.Ceiling).Any());
        Assert.Contains(one, l => l.Map.MarkersOf(Theme1Markers.Box).Any());
        // First throws when no level of the theme has a sub-routine, so the test also fails if
        // they are all removed.
        var firstFun = six.First(l => l.FunOrderAnswers.Count > 0);
        Assert.InRange(firstFun.Number, 9, 11);
        // Both ways of a sub-routine level occur: the child writes the sub-routine, or calls a given one.
        Assert.Contains(six, l => l.FunOrderAnswers.Count > 0 && l.LockMain);
        Assert.Contains(six, l => l.FunOrderAnswers.Count > 0 && l.LockFun);
        // The last levels ask for the longest programs.
        Assert.True(ReferencePlay.WrittenOut(one[^1]).Count >= one.Take(15).Max(l => ReferencePlay.WrittenOut(l).Count));
        // Theme 6 has a fixed floor of 10 written-out blocks, while the last level of theme 1 is
        // measured against the longest of its first 15.
        Assert.True(ReferencePlay.WrittenOut(six[^1]).Count >= 10);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void NoTwoLevelsOfAThemeLookAlike(int theme)
    {
        var levels = Theme(theme);
        // Maps and decorations are compared separately, so two levels with the same map fail even
        // if their scenery differs, and the other way round.
        Assert.Equal(levels.Count, levels.Select(l => string.Join("/", l.Map.RowTexts)).Distinct().Count());
        // The text follows the listed order, so the same decorations listed in another order count
        // as different.
        Assert.Equal(levels.Count, levels.Select(l => string.Join("/", l.Decor.Select(d => $"{d.Kind}@{d.Column},{d.Row}"))).Distinct().Count());
        Assert.All(levels, l => Assert.True(l.Decor.Count >= 2, $"{l.Id}: give the scenery a few decorations"));
    }
}
