namespace RoboSteps.Game.Levels;

/// <summary>What a run did block by block, collected when asked for: the cells the robot stood on, events and impossibilities.</summary>
public sealed class CourseTrace
{
    /// <summary>The cells the robot stood on or jumped through, in order (a block that leaves it in place adds nothing).</summary>
    public readonly List<(int C, int R)> Cells = new();
    /// <summary>Block kinds and what happened ("crash", "bump", "lit", "freed", "fun{" ... "}").</summary>
    public readonly List<string> Events = new();
    /// <summary>Things the level's rules should have made impossible (a drop into nothing, a cell off the map...).</summary>
    public readonly List<string> Anomalies = new();

    public void Clear()
    {
        Cells.Clear();
        Events.Clear();
        Anomalies.Clear();
    }

    internal void StoodOn((int C, int R) cell)
    {
        if (Cells.Count == 0 || Cells[^1] != cell) Cells.Add(cell);
    }
}
