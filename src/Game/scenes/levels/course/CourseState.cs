namespace RoboSteps.Game.Levels;

/// <summary>
/// Where a run stands between two blocks: the robot's cell and facing, the coins taken and the goal gadgets done
/// (plants lit, robots freed, the goal reached), one bit per coin and per gadget in marker order, and the cells
/// filled with energy boxes or cleared by the drill (one bit per cell, numbered as they are first changed), and what
/// the theme's runner remembers beyond that (<see cref="CourseMemory"/>). Two runs in the same state go on alike, so
/// the course search merges them.
/// </summary>
public readonly record struct CourseState(int Column, int Row, bool FacingRight, int Coins, int Goals, long Filled = 0, CourseMemory Memory = default)
{
    public (int C, int R) Cell => (Column, Row);

    public CourseState At((int C, int R) cell) => this with { Column = cell.C, Row = cell.R };
}
