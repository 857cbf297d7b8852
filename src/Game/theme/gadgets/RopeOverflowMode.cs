namespace RoboSteps.Game;

/// <summary>What a rope does with the length its segments do not fill when they are made.</summary>
public enum RopeOverflowMode
{
    Round = 0,
    Shrink = 1,
    Extend = 2,
}
