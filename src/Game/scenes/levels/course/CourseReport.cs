namespace RoboSteps.Game.Levels;

/// <summary>What the course search found for one level.</summary>
public sealed class CourseReport
{
    public string Id = "";
    /// <summary>Winning programs within the strips' capacities that have no shorter winning prefix (a win ends the run).</summary>
    public long WinningPrograms;
    /// <summary>Distinct sequences of cells stood on among the winning programs.</summary>
    public int WinningRoutes;
    /// <summary>The route count stopped at the search's limit: there are at least <see cref="WinningRoutes"/>.</summary>
    public bool RoutesAtLeast;
    /// <summary>The fewest blocks of a winning program; 0 when nothing wins.</summary>
    public int ShortestWin;
    /// <summary>The fewest blocks of a winning program that takes every coin; 0 when none does.</summary>
    public int ShortestWinWithEveryCoin;
    /// <summary>Every winning program takes every coin (the coin star is then given away).</summary>
    public bool EveryWinTakesEveryCoin;
    /// <summary>How the search was bounded, when it was ("" for the full search).</summary>
    public string Bound = "";
    /// <summary>The expected program's run.</summary>
    public CourseRun Expected = new();
    /// <summary>Stars of the expected program played on a first try without opening the route.</summary>
    public int ExpectedStars;

    /// <summary>A winning program can leave a coin, so the coin star is earned.</summary>
    public bool CoinIsAChoice => WinningPrograms > 0 && !EveryWinTakesEveryCoin;
}
