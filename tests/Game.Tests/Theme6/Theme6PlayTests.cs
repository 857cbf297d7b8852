using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme6;

/// <summary>Every sixth-theme level played through the real scene: the expected program dragged in, "Start", the win.</summary>
public class Theme6PlayTests
{
    public static TheoryData<string> Levels => new(Theme6Scene.LevelIds);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_expected_program_written_by_drag_wins_with_every_coin_and_stores_the_stars(string id)
    {
        var s = Theme6Scene.Enter(id);
        s.WriteExpected();
        Assert.Equal(s.Level.MainOrderAnswers, s.Kinds(false));
        Assert.Equal(s.Level.FunOrderAnswers, s.Kinds(true));
        Assert.True(s.StartEnabled, "the start button is off after the expected program");
        s.Runner.RunFor(0.2f);
        var previewEnd = s.Map.rutePosition[^1];
        s.ClickStart();
        Assert.NotNull(s.RunToEnd(80f));
        Assert.True(s.WinPanel.activeSelf, "no win: " + string.Join(" | ", Debug.Entries.TakeLast(10).Select(e => e.Message)));
        Assert.True(V3.SameCell(previewEnd, s.Robot.transform.localPosition), $"preview ends at {previewEnd}, the robot at {s.Robot.transform.localPosition}");
        Assert.Equal(s.Level.Coins.Count(), s.Robot.collectedCoins);
        Assert.True(App.GetData().eatAllcoins);
        s.Runner.Step(2); // the win panel does its work on its first frame
        // a first try without opening the route: a star for that, one for the coins, one unless the level is matched
        int expected = CourseAnalysis.Analyse(s.Level, countRoutes: false).ExpectedStars;
        Assert.Equal(s.Level.NeedMatchOnStart ? 3 : 2 + (s.Level.NeedMatch ? 0 : 1), expected);
        Assert.Equal(expected, Prefs.GetInt(id));
        Assert.DoesNotContain(Debug.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }
}
