namespace RoboSteps.Game.Levels;

/// <summary>Sizes a level file may not exceed (the panels and the screen have room for no more).</summary>
public static class LevelLimits
{
    public const int MaxRows = 16;
    public const int MaxColumns = 24;
    /// <summary>Most slots one strip can show.</summary>
    public const int MaxSlots = 12;
    /// <summary>Fewest main slots with which "Start" runs a program without a sub-routine.</summary>
    public const int MinMainWithoutFun = 5;
}
