/*
 * Plays first-theme levels in the real scene and compares the outcome with the level's data and
 * the course search. Each test opens a level through LevelPlay, and the shared Play method writes
 * the program, notes where the previewed route ends and runs until a win or fail panel shows.
 * Stars are read from Prefs under the level's id a little after the panel.
 */
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Play;

/// <summary>Every first-theme level, played with its expected program through the real drag path.</summary>
public class Theme1PlayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each starts with a reset engine and
    /// preferences in memory, and no stars pass from one case to the next.
    /// </summary>
    public Theme1PlayTests() => LevelPlay.FreshGame();
    public void Dispose() => EngineLoop.ResetAll();

    /// <summary>
    /// Ids carry two digits, from "1-01" to "1-18", and must match the loaded level files.
    /// </summary>
    public static TheoryData<string> Levels()
    {
        var d = new TheoryData<string>();
        for (int i = 1; i <= 18; i++) d.Add("1-" + i.ToString("00"));
        return d;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_expected_program_wins_takes_every_coin_and_stores_the_stars(string id)
    {
        var play = LevelPlay.Open(id);
        var level = play.Level;
        var robot = Play(play, level.MainOrderAnswers, out var previewEnd);
        Assert.True(LevelPlay.Shown<winPanel>(), id + ": the expected program did not win");
        Assert.True(App.GetData().eatAllcoins, id + ": not every coin was taken");
        Assert.True(V3.SameCell(previewEnd, robot.transform.localPosition), $"{id}: the route ends at {previewEnd}, the robot at {robot.transform.localPosition}");

        play.Runner.RunFor(1.5f);
        // a first try without opening the route: a star for that, one for the coins, one unless the level is matched
        int expected = CourseAnalysis.Analyse(level, countRoutes: false).ExpectedStars;
        // Checks the analysis against the rule by hand: a free level gives 2 + 1 = 3, a matched
        // one 2 + 0 = 2, and one matched from the start 3.
        Assert.Equal(level.NeedMatchOnStart ? 3 : 2 + (level.NeedMatch ? 0 : 1), expected);
        Assert.Equal(expected, Prefs.GetInt(id));
    }

    public static TheoryData<string> LevelsWithACoinToChoose()
    {
        var d = new TheoryData<string>();
        // Keeps free levels for which the search finds a win with fewer coins than the total; a
        // null result means no such win was found.
        foreach (var level in LevelLoader.LoadAll(ContentPaths.LevelsFolder).OfTheme(1))
            if (!level.NeedMatch && CourseAnalysis.ShortestWin(level, (taken, total) => taken < total) != null) d.Add(level.Id);
        return d;
    }

    /// <summary>The course search says a coin can be left; the real game agrees: the win comes without the coin star.</summary>
    [Theory]
    [MemberData(nameof(LevelsWithACoinToChoose))]
    public void The_shortest_win_that_leaves_a_coin_wins_without_the_coin_star(string id)
    {
        var play = LevelPlay.Open(id);
        // The same search chose these ids, so it finds a program here too.
        var program = CourseAnalysis.ShortestWin(play.Level, (taken, total) => taken < total)!;
        Play(play, program, out _);
        Assert.True(LevelPlay.Shown<winPanel>(), $"{id} [{string.Join(" ", program)}]: no win");
        Assert.False(App.GetData().eatAllcoins, $"{id} [{string.Join(" ", program)}]: every coin was taken after all");
        play.Runner.RunFor(1.5f);
        // A free level is worth three stars, and the coin left behind costs one of them.
        Assert.Equal(2, Prefs.GetInt(id));
    }

    /// <summary>
    /// Returns the robot whichever panel ends the run, so callers must check for the win
    /// themselves. It fails if neither panel shows within 120 s.
    /// </summary>
    static PlayerManageForOne Play(LevelPlay play, IReadOnlyList<string> program, out Vector3 previewEnd)
    {
        string id = play.Level.Id;
        play.Write(program, Array.Empty<string>());
        Assert.Equal(program, play.MainStrip);
        var tags = EngineObject.FindObjectsOfType<GetTagsForOne>().Single();
        var robot = EngineObject.FindObjectsOfType<PlayerManageForOne>().Single();
        play.Runner.RunFor(0.3f);
        // Read after a short wait and before the start, so that it is the end of the route
        // previewed from the strip, not a result of the run.
        previewEnd = tags.playPosition;
        play.PressStart();
        Assert.True(play.Runner.RunUntil(() => LevelPlay.Shown<winPanel>() || LevelPlay.Shown<FailForOne>(), 120f), id + ": the run never ended");
        return robot;
    }
}
