using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Levels;

/// <summary>Runs a program on a level with its theme's course rules (the same rules the level report searches with).</summary>
internal static class ReferencePlay
{
    public static CourseRun Run(LevelFile level, IReadOnlyList<string> main, IReadOnlyList<string> fun) => CourseAnalysis.Run(level, main, fun);

    public static CourseRun RunExpected(LevelFile level) => CourseAnalysis.RunExpected(level);

    /// <summary>The program written out: every "fun" replaced by the sub-routine's blocks.</summary>
    public static List<string> WrittenOut(LevelFile level) =>
        level.MainOrderAnswers.SelectMany(k => k == "fun" ? level.FunOrderAnswers : new List<string> { k }).ToList();
}
