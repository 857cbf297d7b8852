using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Play;

/// <summary>
/// Random programs of the free first-theme levels, written through the real drag path and run in the real scene:
/// they end as the course rules (what the level report searches with) say, on the same cell, with the same coins.
/// </summary>
public class Theme1RandomProgramTests : IDisposable
{
    public Theme1RandomProgramTests() => LevelPlay.FreshGame();
    public void Dispose() => EngineLoop.ResetAll();

    const int ProgramsPerLevel = 2;

    public static TheoryData<string, int> Cases()
    {
        var d = new TheoryData<string, int>();
        foreach (var level in LevelLoader.LoadAll(ContentPaths.LevelsFolder).OfTheme(1).Where(l => !l.NeedMatch))
            for (int i = 0; i < ProgramsPerLevel; i++) d.Add(level.Id, i);
        return d;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_random_program_takes_the_coins_and_ends_where_the_course_rules_say(string id, int round)
    {
        var level = LevelPlay.LevelOf(id);
        var random = new Random(level.Number * 97 + round);
        // Programs from the palette, leaning on the level's own moves, so that they travel and meet the coins.
        var kinds = level.Palette.Concat(level.MainOrderAnswers).ToList();
        var program = Enumerable.Range(0, random.Next(3, level.MainNumber + 1)).Select(_ => kinds[random.Next(kinds.Count)]).ToList();
        string label = $"{id} [{string.Join(" ", program)}]";
        var model = CourseAnalysis.Run(level, program, Array.Empty<string>());

        var play = LevelPlay.Open(id);
        play.Write(program, Array.Empty<string>());
        Assert.Equal(program, play.MainStrip);
        var robot = EngineObject.FindObjectsOfType<PlayerManageForOne>().Single();
        var coins = EngineObject.FindObjectsOfType<CoinManageForOne>().Single();
        play.PressStart();
        Assert.True(play.Runner.RunUntil(() => LevelPlay.Shown<winPanel>() || LevelPlay.Shown<FailForOne>(), 120f), label + ": the run never ended");

        var end = LevelPlay.Shown<winPanel>() ? CourseEnd.Won : robot.isend ? CourseEnd.LeftArea : CourseEnd.None;
        Assert.True(end == model.End, $"{label}: the run ended {end}, the course rules say {model}");
        Assert.True(coins.CollectCoinNumber == model.CoinsTaken, $"{label}: {coins.CollectCoinNumber} coins taken, the course rules say {model}");
        if (end != CourseEnd.LeftArea)
            Assert.True(level.Map.LocalToCell(robot.transform.localPosition, out int c, out int r) && (c, r) == model.Cell,
                $"{label}: the robot ends at {robot.transform.localPosition}, the course rules say {model}");
    }
}
