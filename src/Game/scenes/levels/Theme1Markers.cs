namespace RoboSteps.Game.Levels;

/// <summary>Marker codes of the first theme (walk, jump, light).</summary>
public static class Theme1Markers
{
    /// <summary>The robot's start cell.</summary>
    public const string Start = "000";
    /// <summary>A plant that "light" switches on from the cell beside it.</summary>
    public const string Plant = "1";
    /// <summary>Ground: a robot ending a move on a cell without it falls.</summary>
    public const string Ground = "4";
    /// <summary>A ceiling right above the cell: a jump started there bumps.</summary>
    public const string Ceiling = "5";
    /// <summary>Scenery position of a shelf.</summary>
    public const string Shelf = "6";
    /// <summary>An obstacle: walking or jumping into it is a crash.</summary>
    public const string Box = "7";
    /// <summary>A coin.</summary>
    public const string Coin = "8";
    /// <summary>Scenery position of a pen.</summary>
    public const string Pen = "9";
    /// <summary>Outside the play area: a move there ends the run.</summary>
    public const string Out = "10";

    public static readonly IReadOnlyList<string> All = new[] { Start, Plant, Ground, Ceiling, Shelf, Box, Coin, Pen, Out };
}
