namespace RoboSteps.Game;

/// <summary>Which edge of a wide picture a range drag shows at start.</summary>
public enum RangeSide
{
    Center = 0,
    Left = 1,
    Right = 2,
}
