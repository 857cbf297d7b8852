/*
 * Plays each of the 18 second-theme levels with its own recorded answer and checks the outcome,
 * then checks the levels as a course. The theory writes the answer into the strip, reads it back,
 * notes where the route preview ends, and only then presses Start and compares the run with it.
 * The course test reads level data alone and runs no scene.
 */
using RoboSteps.Game.Levels;
using RoboSteps.Game.Tests.Play;

namespace RoboSteps.Game.Tests.Theme2;

/// <summary>Every second-theme level: its expected program, put in through the real drag path, wins with every coin and its stars.</summary>
public sealed class Theme2LevelTests
{
    public static IEnumerable<object[]> Ids() => Enumerable.Range(1, 18).Select(i => new object[] { $"2-{i:00}" });

    [Theory]
    [MemberData(nameof(Ids))]
    public void The_expected_program_wins_with_all_coins_and_its_stars(string id)
    {
        var play = Theme2Play.Open(id);
        var level = play.Level;
        play.Write(level.MainAnswerRecords);
        Assert.Equal(Theme2Play.Describe(level.MainAnswerRecords), play.Program());
        var preview = play.PreviewEnd();
        play.PressStart();
        Assert.True(play.Runner.RunUntil(() => play.Won || play.Failed, 120f), id + ": the run never ended");
        Assert.True(play.Won, id + ": the expected program does not win");
        Assert.True(V3.SameCell(preview, play.Robot.transform.localPosition), $"{id}: the route ends at {preview}, the robot at {play.Robot.transform.localPosition}");
        Assert.True(App.GetData().eatAllcoins, id + ": not every coin was taken");
        play.Runner.RunFor(3f);
        // A level with NeedMatchOnStart expects 3 stars. Otherwise one is certain, one more comes
        // without appearPath and one more without NeedMatch: appearPath on and NeedMatch off gives
        // 0 + 1 + 1 = 2. The default of -1 makes an unsaved result fail.
        int stars = level.NeedMatchOnStart ? 3 : (level.appearPath ? 0 : 1) + 1 + (level.NeedMatch ? 0 : 1);
        Assert.Equal(stars, Prefs.GetInt(id, -1));
    }

    [Fact]
    public void The_course_never_repeats_a_program_and_the_repeat_becomes_necessary()
    {
        var levels = Ids().Select(o => LevelPlay.LevelOf((string)o[0])).ToList();
        var programs = levels.Select(l => string.Join(" ", Theme2Play.Describe(l.MainAnswerRecords))).ToList();
        Assert.Equal(programs.Count, programs.Distinct().Count());
        // written out, the program would not fit the strip: the repeat block is the way through
        int WrittenOut(LevelFile l) => l.MainAnswerRecords.Sum(o => o.ordername______ == "RePlay" ? o.repeatOrders.Count * o.repeatTimes : 1);
        // A repeat counts as body length times count, so two orders repeated three times make 6.
        // The comparison is strict: a program that exactly fills MainNumber does not need the
        // repeat.
        var needed = levels.Where(l => WrittenOut(l) > l.MainNumber).Select(l => l.Id).ToList();
        Assert.Contains("2-07", needed);
        Assert.True(needed.Count >= 8, "the repeat is needed in " + string.Join(", ", needed));
        Assert.All(levels.Take(3), l => Assert.True(l.NeedMatch && l.NeedMatchOnStart, l.Id + " is a tutorial"));
        Assert.Contains(levels[1].MainAnswerRecords, o => o.ordername______ == "RePlay");
    }
}
