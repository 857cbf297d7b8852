namespace RoboSteps.Game.Tests.Play;

/// <summary>Every first-theme level, played with its expected program through the real drag path.</summary>
public class Theme1PlayTests : IDisposable
{
    public Theme1PlayTests() => LevelPlay.FreshGame();
    public void Dispose() => EngineLoop.ResetAll();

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
        play.Write(level.MainOrderAnswers, Array.Empty<string>());
        Assert.Equal(level.MainOrderAnswers, play.MainStrip);

        var route = EngineObject.FindObjectsOfType<PathManageForOne>().Single();
        var tags = EngineObject.FindObjectsOfType<GetTagsForOne>().Single();
        var robot = EngineObject.FindObjectsOfType<PlayerManageForOne>().Single();
        play.Runner.RunFor(0.3f);
        Vector3 previewEnd = tags.playPosition;

        play.PressStart();
        Assert.True(play.Runner.RunUntil(() => LevelPlay.Shown<winPanel>() || LevelPlay.Shown<FailForOne>(), 120f), id + ": the run never ended");
        Assert.True(LevelPlay.Shown<winPanel>(), id + ": the expected program did not win");
        Assert.True(App.GetData().eatAllcoins, id + ": not every coin was taken");
        Assert.True(V3.SameCell(previewEnd, robot.transform.localPosition), $"{id}: the route ends at {previewEnd}, the robot at {robot.transform.localPosition}");

        play.Runner.RunFor(1.5f);
        // a first try without opening the route: a star for that, one for the coins, one unless the level is matched
        int expected = level.NeedMatchOnStart ? 3 : 2 + (level.NeedMatch ? 0 : 1);
        Assert.Equal(expected, Prefs.GetInt(id));
    }
}
