namespace RoboSteps.Game.Levels;

/// <summary>What one program did on a level under its theme's course rules.</summary>
public sealed class CourseRun
{
    public CourseEnd End;
    public (int C, int R) Cell;
    public int CoinsTaken;
    public int CoinsTotal;
    /// <summary>What the runner remembered at the end (the themes that keep nothing: the default).</summary>
    public CourseMemory Memory;
    /// <summary>How many blocks ran (a sub-routine call and the blocks it ran count one each), up to the end.</summary>
    public int BlocksRun;
    public readonly CourseTrace Trace = new();

    public bool Won => End == CourseEnd.Won;
    public bool TookEveryCoin => CoinsTaken == CoinsTotal;
    public IReadOnlyList<string> Anomalies => Trace.Anomalies;

    public override string ToString() =>
        $"{(End == CourseEnd.None ? "Unfinished" : End.ToString())} at ({Cell.C},{Cell.R}), coins {CoinsTaken}/{CoinsTotal}" +
        (Anomalies.Count > 0 ? ", anomalies: " + string.Join("; ", Anomalies) : "") +
        ", trace: " + string.Join(" ", Trace.Events);
}
