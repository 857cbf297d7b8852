namespace RoboSteps.Game.Levels;

/// <summary>Marker codes of the third theme (walk, jump, fill, goal, repeat).</summary>
public static class Theme3Markers
{
    /// <summary>The robot's start cell.</summary>
    public const string Start = "000";
    /// <summary>The goal cell.</summary>
    public const string Goal = "1";
    /// <summary>Ground.</summary>
    public const string Ground = "4";
    /// <summary>A ceiling right above the cell: a jump started there bumps.</summary>
    public const string Ceiling = "5";
    /// <summary>An obstacle: walking or jumping into it is a crash.</summary>
    public const string Box = "7";
    /// <summary>A coin.</summary>
    public const string Coin = "8";
    /// <summary>Outside the play area: a walk there ends the run.</summary>
    public const string Out = "10";

    public static readonly IReadOnlyList<string> All = new[] { Start, Goal, Ground, Ceiling, Box, Coin, Out };
}
