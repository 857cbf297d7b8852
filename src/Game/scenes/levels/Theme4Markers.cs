namespace RoboSteps.Game.Levels;

/// <summary>Marker codes of the fourth theme (the mine: free movement, drilling, the treasure box).</summary>
public static class Theme4Markers
{
    /// <summary>The robot's start cell.</summary>
    public const string Start = "000";
    /// <summary>The treasure box; the level is won on the cell left of it.</summary>
    public const string Goal = "1";
    /// <summary>A stone the drill breaks; paired in order with the level's stone groups.</summary>
    public const string Stone = "6";
    /// <summary>A box (a mine cart): a move into it is a crash.</summary>
    public const string Box = "7";
    /// <summary>A coin.</summary>
    public const string Coin = "8";
    /// <summary>Outside the play area: a move there ends the run.</summary>
    public const string Out = "10";

    public static readonly IReadOnlyList<string> All = new[] { Start, Goal, Stone, Box, Coin, Out };
}
