/*
 * Plays each level in its scene with the level's own main answers and checks that the robot, the
 * route preview and the map agree on the goal.
 */
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme3;

/// <summary>The eighteen third-theme levels: each one's expected program, written through the real drag path, wins.</summary>
public class ThreeLevelsTests
{
    public static IEnumerable<object[]> LevelIds => Enumerable.Range(1, 18).Select(n => new object[] { $"3-{n:00}" });

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void The_expected_program_wins_with_every_coin_and_three_stars_and_the_route_ends_at_the_goal(string id)
    {
        ThreeLevelPlay.FreshGame();
        var play = ThreeLevelPlay.Open(id);
        play.Write(play.Level.MainAnswerRecords);
        // Read before the start is pressed, so this is where the route of the written program
        // ends, untouched by the run.
        var routeEnd = play.PreviewEnd();
        play.PressStart();
        var atGoal = play.RunToEnd(120f);

        Assert.True(play.Won, $"{id}: the expected program did not win (robot at {play.Robot.transform.localPosition})");
        Assert.True(V3.Same(atGoal, play.Map.EndPosition), $"{id}: the goal was found at {atGoal}, not on the goal {play.Map.EndPosition}");
        Assert.True(V3.Same(routeEnd, play.Map.EndPosition), $"{id}: the route preview ends at {routeEnd}, the robot at the goal {play.Map.EndPosition}");
        Assert.True(App.GetData().eatAllcoins, $"{id}: not every coin was taken");
        // Half a second more is run before the stars are read from the preferences, where the
        // level id is the key.
        play.Runner.RunFor(0.5f);
        Assert.Equal(3, Prefs.GetInt(id));
    }
}
