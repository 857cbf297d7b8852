namespace RoboSteps.Game.Levels;

/// <summary>
/// What a runner carries from block to block beside the robot's cell (the fourth theme's: the sub-routine strip
/// armed by a crash, the crash cells and their count, the spot and count of loop rounds, the steps taken).
/// The themes that need none leave it at its default.
/// </summary>
public readonly record struct CourseMemory(
    bool Armed,
    (int C, int R) LastCrash,
    (int C, int R) RepeatCrash,
    int CrashCount,
    (int C, int R) LoopSpot,
    int SameSpot,
    int Steps);
