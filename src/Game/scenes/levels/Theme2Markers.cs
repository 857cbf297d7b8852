namespace RoboSteps.Game.Levels;

/// <summary>Marker codes of the second theme (walk, jump, repair, anti-gravity, repeat).</summary>
public static class Theme2Markers
{
    /// <summary>The robot's start cell.</summary>
    public const string Start = "000";
    /// <summary>A broken helper robot; "weixiu" repairs it from the cell beside it.</summary>
    public const string Helper = "1";
    /// <summary>An anti-gravity cell: the robot floats up its column and hovers; a drop stops in it.</summary>
    public const string AntiGravity = "2";
    /// <summary>Ground.</summary>
    public const string Ground = "4";
    /// <summary>A ceiling right above the cell: a jump started there bumps.</summary>
    public const string Ceiling = "5";
    /// <summary>Scenery position of a platform.</summary>
    public const string Platform = "6";
    /// <summary>An obstacle: walking or jumping into it is a crash.</summary>
    public const string Box = "7";
    /// <summary>A coin.</summary>
    public const string Coin = "8";
    /// <summary>Outside the play area: a walk there ends the run.</summary>
    public const string Out = "10";

    public static readonly IReadOnlyList<string> All = new[] { Start, Helper, AntiGravity, Ground, Ceiling, Platform, Box, Coin, Out };
}
