/*
 * Loads the level set from the levels folder and plays the expected program of each fifth-theme
 * level in a fresh game. The play goes in a fixed order: the program is written, the route
 * preview's end is taken before the start, and the run's end is then held against it. Winning
 * alone is not enough, as the coins and the saved stars are checked too.
 */
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme5;

/// <summary>The eighteen fifth-theme levels: each loads, and each one's expected program, written through the real drag path, wins with its stars.</summary>
public class FiveLevelsTests
{
    public static IEnumerable<object[]> LevelIds => Enumerable.Range(1, 18).Select(n => new object[] { $"5-{n:00}" });

    [Fact]
    public void All_eighteen_levels_load()
    {
        var all = LevelLoader.LoadAll(ContentPaths.LevelsFolder);
        // Only errors that mention "5-" count here, so a broken level of another theme does not
        // fail this test.
        var errors = all.Errors.Where(e => e.Contains("5-")).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        for (int n = 1; n <= 18; n++) Assert.NotNull(all.Find($"5-{n:00}"));
    }

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void The_expected_program_wins_with_every_coin_and_three_stars(string id)
    {
        FiveLevelPlay.FreshGame();
        var play = FiveLevelPlay.Open(id);
        play.WriteExpectedProgram();
        var routeEnd = play.PreviewEnd();
        play.PressStart();
        var atEnd = play.RunToEnd(200f);

        Assert.True(play.Won, $"{id}: the expected program did not win (robot at {play.Robot.transform.localPosition}, failed {play.Failed}): "
            + string.Join(" | ", Debug.Entries.Where(e => e.Type != LogType.Log || e.Message.Length < 40).Select(e => e.Message).TakeLast(10)));
        Assert.True(V3.SameCell(atEnd, routeEnd), $"{id}: the run finished at {atEnd}, the route preview ends at {routeEnd}");
        Assert.True(App.GetData().eatAllcoins, $"{id}: not every coin was taken");
        play.Runner.RunFor(0.5f);
        Assert.Equal(3, Prefs.GetInt(id));
    }
}
