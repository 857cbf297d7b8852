using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme4;

/// <summary>The eighteen fourth-theme levels: each loads, and each one's expected program, written through the real drag path, wins.</summary>
public class FourLevelsTests
{
    public static IEnumerable<object[]> LevelIds => Enumerable.Range(1, 18).Select(n => new object[] { $"4-{n:00}" });

    [Fact]
    public void All_eighteen_levels_load()
    {
        var all = LevelLoader.LoadAll(ContentPaths.LevelsFolder);
        var errors = all.Errors.Where(e => e.Contains("4-")).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        for (int n = 1; n <= 18; n++) Assert.NotNull(all.Find($"4-{n:00}"));
    }

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void The_expected_program_wins_beside_the_box_with_every_coin_and_three_stars(string id)
    {
        FourLevelPlay.FreshGame();
        var play = FourLevelPlay.Open(id);
        play.Write(play.Level.MainAnswerRecords);
        var routeEnd = play.PreviewEnd();
        play.PressStart();
        var atWin = play.RunToEnd(150f);

        var besideBox = play.Map.EndPosition - new Vector3(2.8f, 0f, 0f);
        Assert.True(play.Won, $"{id}: the expected program did not win (robot at {play.Robot.transform.localPosition})");
        Assert.True(PlayerManageForFour.SameCell(atWin, besideBox), $"{id}: the win came at {atWin}, not beside the box {besideBox}");
        // the preview runs every repeat block until its route ends, whatever its count: its end is the robot's
        // only where nothing follows the first repeat block
        var program = play.Level.MainAnswerRecords;
        int firstLoop = program.FindIndex(o => o.ordername______ == "RePlay");
        if (firstLoop < 0 || firstLoop == program.Count - 1)
            Assert.True(PlayerManageForFour.SameCell(routeEnd, besideBox), $"{id}: the route preview ends at {routeEnd}, not beside the box {besideBox}");
        Assert.True(App.GetData().eatAllcoins, $"{id}: not every coin was taken");
        play.Runner.RunFor(0.5f);
        Assert.Equal(3, Prefs.GetInt(id));
    }
}
