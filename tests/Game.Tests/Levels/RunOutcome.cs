using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Levels;

internal enum RunEnd { Won, LeftArea, Unfinished }

/// <summary>What a simulated run did.</summary>
internal sealed class RunOutcome
{
    public RunEnd End;
    public (int C, int R) Cell;
    public int CoinsTaken;
    public int CoinsTotal;
    /// <summary>Something the level's map should have made impossible (a landing in mid-air, a cell off the map...).</summary>
    public readonly List<string> Anomalies = new();
    public readonly List<string> Trace = new();

    public override string ToString() =>
        $"{End} at ({Cell.C},{Cell.R}), coins {CoinsTaken}/{CoinsTotal}" +
        (Anomalies.Count > 0 ? ", anomalies: " + string.Join("; ", Anomalies) : "") +
        ", trace: " + string.Join(" ", Trace);
}
