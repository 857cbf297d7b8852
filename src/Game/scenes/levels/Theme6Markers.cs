namespace RoboSteps.Game.Levels;

/// <summary>Marker codes of the sixth theme (four directions, grab, sub-routine).</summary>
public static class Theme6Markers
{
    /// <summary>The robot's start cell.</summary>
    public const string Start = "000";
    /// <summary>An obstacle: a move into it is a crash, the robot stays.</summary>
    public const string Obstacle = "1";
    /// <summary>A trapped robot; "zhua" frees it from the cell on its left.</summary>
    public const string Robot = "2";
    /// <summary>A coin, taken half-way through the move onto its cell.</summary>
    public const string Coin = "3";
    /// <summary>Outside the play area: a move there ends the run.</summary>
    public const string Out = "4";

    public static readonly IReadOnlyList<string> All = new[] { Start, Obstacle, Robot, Coin, Out };
}
