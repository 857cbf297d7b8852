namespace RoboSteps.Game.Levels;

/// <summary>Marker codes of the fifth theme (the sky port: driving right, helper robots, the rocket).</summary>
public static class Theme5Markers
{
    /// <summary>The robot's start cell.</summary>
    public const string Start = "000";
    /// <summary>An anti-gravity cell: it lifts the robot up its column.</summary>
    public const string AntiGravity = "1";
    /// <summary>Ground to stand on.</summary>
    public const string Ground = "4";
    /// <summary>A helper robot the condition blocks service.</summary>
    public const string Helper = "5";
    /// <summary>A box: an obstacle.</summary>
    public const string Box = "7";
    /// <summary>A coin.</summary>
    public const string Coin = "8";
    /// <summary>Outside the play area.</summary>
    public const string Out = "10";

    public static readonly IReadOnlyList<string> All = new[] { Start, AntiGravity, Ground, Helper, Box, Coin, Out };
}
