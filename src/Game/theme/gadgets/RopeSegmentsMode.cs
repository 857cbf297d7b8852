namespace RoboSteps.Game;

/// <summary>How a rope's segment pictures are chosen when its segments are made.</summary>
public enum RopeSegmentsMode
{
    RoundRobin = 0,
    Random = 1,
}
