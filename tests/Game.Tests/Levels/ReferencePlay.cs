using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Levels;

/// <summary>Runs a program on a level with the reference model of its theme.</summary>
internal static class ReferencePlay
{
    public static RunOutcome Run(LevelFile level, IReadOnlyList<string> main, IReadOnlyList<string> fun) =>
        level.Theme == 1 ? ReferenceRunnerForOne.Run(level, main) : ReferenceRunnerForSix.Run(level, main, fun);

    public static RunOutcome RunExpected(LevelFile level) => Run(level, level.MainOrderAnswers, level.FunOrderAnswers);

    /// <summary>The program written out: every "fun" replaced by the sub-routine's blocks.</summary>
    public static List<string> WrittenOut(LevelFile level) =>
        level.MainOrderAnswers.SelectMany(k => k == "fun" ? level.FunOrderAnswers : new List<string> { k }).ToList();
}
