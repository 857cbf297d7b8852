/*
 * Checks the fifth theme's levels against the course rules by analysis, without opening a scene or
 * dragging blocks. One theory analyses each level id from a level set that its cases share; the
 * other feeds entry and state pairs straight to the servicing rule.
 */
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme5;

/// <summary>The level report's course analysis covers the fifth theme: every level's expected program wins by the rules with every coin and its stars.</summary>
public class FiveCourseTests
{
    /// <summary>
    /// The two-digit format turns 1 into "5-01", the form in which the level is looked up.
    /// </summary>
    public static IEnumerable<object[]> LevelIds => Enumerable.Range(1, 18).Select(n => new object[] { $"5-{n:00}" });

    /// <summary>
    /// Loaded on first use and then reused, so the folder is read once for all eighteen cases; an
    /// id missing from the set fails only its own case.
    /// </summary>
    static readonly Lazy<LevelSetLoadResult> set = new(() => LevelLoader.LoadAll(ContentPaths.LevelsFolder));

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void The_expected_program_wins_by_the_course_rules_and_the_search_finds_it(string id)
    {
        var level = set.Value.Find(id) ?? throw new Xunit.Sdk.XunitException($"{id} did not load");
        var report = CourseAnalysis.Analyse(level, countRoutes: false);
        Assert.True(report.Expected.Won, $"{id}: the expected program does not win by the rules ({string.Join(" ", report.Expected.Trace.Events)})");
        Assert.True(report.Expected.TookEveryCoin, $"{id}: the expected program leaves a coin");
        Assert.Empty(report.Expected.Trace.Anomalies);
        // A lower bound, so a level may have several solutions.
        Assert.True(report.WinningPrograms >= 1, $"{id}: the search finds no winning program");
        Assert.Equal(3, report.ExpectedStars);
    }

    /// <summary>
    /// A bare action must fit the state, while a "Judge" entry needs both its condition and its
    /// action to fit: "Judge low weixiu" fails on "lowpower". "Judge breakdown" without an action
    /// still services "sleep".
    /// </summary>
    public static IEnumerable<object[]> Entries => new[]
    {
        // a sub-routine entry, the helper's state, whether it services the helper
        new object[] { "chongdian", "lowpower", true },
        new object[] { "chongdian", "breaken", false },
        new object[] { "weixiu", "breaken", true },
        new object[] { "Judge low chongdian", "lowpower", true },
        new object[] { "Judge low weixiu", "lowpower", false },
        new object[] { "Judge low", "lowpower", false },
        new object[] { "Judge breakdown weixiu", "breaken", true },
        new object[] { "Judge breakdown weixiu", "lowpower", false },
        new object[] { "Judge breakdown", "sleep", true },
        new object[] { "weixiu", "sleep", true },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_sub_routine_entry_services_the_helper_its_state_fits(string entry, string state, bool services) =>
        Assert.Equal(services, CourseRulesForFive.Services(entry, state));
}
